namespace Chimerush.Game;

public sealed partial class FeedbackPopupController
{
    private readonly Label title, subTitle, messageError, emailError, sendError;
    private readonly TextInput txtMessage, txtEmail;
    private readonly TextButton btnSubmit;

    public FeedbackPopupController()
    {
        title = Add(new PopupPanel("", OnCloseButtonClicked,
            subTitle = Label(Style.Message),
            Column(gap: Space.Tiny,
                txtMessage = new TextInput(Text.Of("form_message"), lines: 5).Named("message"),
                messageError = Error(Text.Of("pu_requestsong_megss"))),
            Column(gap: Space.Tiny,
                txtEmail = new TextInput(Text.Of("form_email")).Named("email"),
                emailError = Error(Text.Of("pu_requestsong_email_megss"))),
            sendError = Error(Text.Of("form_failed")),
            btnSubmit = Button("", OnSubmitButtonClicked, Style.Primary).Named("submit"))).Heading!;
        txtMessage.Changed = _ => messageError.Active = false;
        txtEmail.Changed = _ => emailError.Active = false;
    }

    public override void OnShow() => txtMessage.Focus();

    // Under its field rather than in it: a placeholder cannot be seen behind the text that was refused.
    private static Label Error(Text text) =>
        Label(text, Style.Caption with { Color = Palette.Red, Weight = FontWeight.Bold, MaxLines = 3 }).Padded(Space.Small, 0).Hidden();
}
