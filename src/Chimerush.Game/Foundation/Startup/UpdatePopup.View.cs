/*
 * Lays out the update prompt without a close action; OnSet later supplies the instruction's text.
 */
namespace Chimerush.Game;

public sealed partial class UpdatePopup
{
    private readonly Label instruction;
    /// <summary>
    /// Its Active flag also decides whether the back key continues, so a mandatory prompt turns off
    /// both.
    /// </summary>
    private readonly Button continueButton;

    public UpdatePopup() => Add(new PopupPanel(Text.Of("update_title"), close: null,
        Icon(Art.Logo, 240).Centered(),
        instruction = Label(Style.Message),
        Column(gap: Space.Medium,
            Button(Text.Of("update_now"), OpenStore, Style.Primary),
            continueButton = Button(Text.Of("continue"), Continue).Named("update-continue"))));
}
