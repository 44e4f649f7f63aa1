/*
 * Lays out the message box with empty texts; OnSet later fills the label and captions, hides
 * buttons without a caption and shows the panel's close button only when neither button is left.
 */
namespace Chimerush.Game;

public sealed partial class MessageBoxController
{
    private readonly PopupPanel panel;
    private readonly Label lbMessage;
    private readonly TextButton btnYes;
    private readonly TextButton btnNo;

    public MessageBoxController() => Add(panel = new PopupPanel(title: null, CloseSelf,
        Icon(Art.Logo, 132).Centered(),
        lbMessage = Label(Style.Message with { Size = 42, Color = Palette.White }).Padded(0, Space.Small),
        Column(gap: Space.Medium,
            btnYes = Button("", OnYesButtonClicked, Style.Primary).Named("message-yes"),
            btnNo = Button("", OnNoButtonClicked).Named("message-no"))));
}
