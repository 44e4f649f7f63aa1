namespace Chimerush.Game;

/// <summary>A message with up to two buttons. A button runs its callback and then closes the box.</summary>
public sealed partial class MessageBoxController : SceneController
{
    private MessageBoxDataModel data = new();

    public override void OnSet(object? data)
    {
        this.data = data as MessageBoxDataModel ?? new();
        lbMessage.Text = this.data.message;
        Caption(btnYes, this.data.messageYes);
        Caption(btnNo, this.data.messageNo);
        panel.CloseButton!.Active = !btnYes.Active && !btnNo.Active;
    }

    public void OnYesButtonClicked() => Answer(data.OnYesButtonClicked);

    public void OnNoButtonClicked() => Answer(data.OnNoButtonClicked);

    /// <summary>Acts as the only button, if there is just one: its callback may pay a reward or report a failure.</summary>
    public override void OnKeyBack() => Answer((btnYes.Active, btnNo.Active) switch
    {
        (true, false) => data.OnYesButtonClicked,
        (false, true) => data.OnNoButtonClicked,
        _ => null,
    });

    private static void Caption(TextButton button, Text caption) =>
        (button.Caption.Text, button.Active) = (caption, caption.ToString().Length > 0);

    private static void Answer(Action? callback)
    {
        if (callback is not null)
            Log.Guard(callback);
        SceneManager.Instance.CloseScene();
    }
}
