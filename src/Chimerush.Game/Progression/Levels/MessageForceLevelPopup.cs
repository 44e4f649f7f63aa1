namespace Chimerush.Game;

/// <summary>Tells the player that their level has been set from their records. Its opening data is the level.</summary>
public sealed class MessageForceLevelPopup : SceneController
{
    private readonly Label lbLevel;

    public MessageForceLevelPopup() => Add(new PopupPanel(title: null, ClickOK,
        Stack(Icon(Art.Glow, 480, Palette.Gold.Faded(0.3f)), Icon(Art.Trophy, 220, Palette.Gold)).Sized(height: 280),
        lbLevel = Label(Style.Headline.Centered()),
        Message(Text.Of("level_forced")),
        Button(Text.Of("ok"), ClickOK, Style.Primary)));

    public override void OnSet(object? data) => lbLevel.Text = Text.Of("level_n", data ?? ProfileHelper.Instance.GetUserLevel());

    public void ClickOK() => SceneManager.Instance.CloseScene();
}
