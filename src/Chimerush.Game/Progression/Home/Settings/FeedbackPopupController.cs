namespace Chimerush.Game;

/// <param name="type">"UserFeedback" or "SongRequest".</param>
public sealed record FeedbackDataModel(Text title, Text subtitle, Text buttonLabel, string type);

/// <summary>The form for feedback and song requests. Its opening data is a <see cref="FeedbackDataModel"/>.</summary>
public sealed partial class FeedbackPopupController : SceneController
{
    private const int ShortestMessage = 8;
    private const int ShortestCheckedEmail = 4;
    private const double waitBeforeDone = 1;
    private const double waitBeforeClose = 0.25;

    private FeedbackDataModel? model;

    public override void OnSet(object? data)
    {
        if (data is not FeedbackDataModel form)
            return;
        model = form;
        title.Text = form.title;
        subTitle.Text = form.subtitle;
        txtMessage.Value = "";
        messageError.Active = emailError.Active = sendError.Active = false;
        ShowButton(form.buttonLabel, isEnabled: true);
    }

    public void OnSubmitButtonClicked()
    {
        string email = txtEmail.Value;
        messageError.Active = txtMessage.Value.Length < ShortestMessage;
        emailError.Active = email.Length >= ShortestCheckedEmail && !(email.Contains('@') && email.Contains('.'));
        sendError.Active = false;
        if (model is not null && !messageError.Active && !emailError.Active)
            Run(Submit(model));
    }

    public void OnCloseButtonClicked() => CloseSelf();

    private IEnumerator<Wait> Submit(FeedbackDataModel form)
    {
        FeedbackOutcome? outcome = null;
        ShowButton(Text.Of("pu_requestsong_btn_submit"), isEnabled: false);
        OnlineSdks.Current.Backend.SendFeedback(new Feedback(form.type, txtMessage.Value, txtEmail.Value), answer => outcome = answer);
        yield return Wait.Seconds(waitBeforeDone);
        while (outcome is null)
            yield return Wait.Frame;

        if (outcome == FeedbackOutcome.Failed)
        {
            sendError.Active = true;
            ShowButton(form.buttonLabel, isEnabled: true);
            yield break;
        }

        // The popup closes too soon for its button to be read, so a toast repeats the word.
        var done = outcome == FeedbackOutcome.Sent ? Text.Of("pu_requestsong_btn_done") : Text.Of("pu_requestsong_btn_saved");
        ShowButton(done, isEnabled: false);
        Toast.Show(done);
        yield return Wait.Seconds(waitBeforeClose);
        CloseSelf();
    }

    private void ShowButton(Text caption, bool isEnabled) => (btnSubmit.Caption.Text, btnSubmit.IsEnabled) = (caption, isEnabled);
}
