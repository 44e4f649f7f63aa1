namespace Chimerush.Game;

/// <summary>
/// Asks the player to update. Its opening data is the action that goes on with the start; a mandatory prompt has no way on.
/// </summary>
public sealed partial class UpdatePopup : SceneController
{
    public const string Optional = "optional", Mandatory = "mandatory";

    private Action? onContinue;

    public override void OnSet(object? data)
    {
        bool isMandatory = GameManager.Instance.GameConfigs.updatePrompt == Mandatory;
        onContinue = data as Action;
        continueButton.Active = !isMandatory;
        instruction.Text = Text.Of(isMandatory ? "356" : "355");
    }

    public override void OnKeyBack()
    {
        if (continueButton.Active)
            Continue();
    }

    private static void OpenStore()
    {
        if (!Engine.Current.OpenUrl(Engine.Current.Settings["addresses.storePage"]))
            Toast.Show(Text.Of("link_not_set"));
    }

    private void Continue()
    {
        SceneManager.Instance.CloseScene();
        onContinue?.Invoke();
    }
}
