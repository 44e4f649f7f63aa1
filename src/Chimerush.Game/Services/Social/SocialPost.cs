/*
 * Carries one share through several waits, with isProcessing held from ShareScreenshot until
 * EndShare. Capture stores the picture and opens the comment popup, after which the share rests
 * until ShareProgress continues it with the comment or SendCancel ends it. Each outcome, be it
 * upload, refusal or cancel, must reach EndShare, or the icon stays hidden and later shares are
 * ignored.
 */
namespace Chimerush.Game;

/// <summary>
/// Shares a screenshot of the result screen: captures it, asks for a comment, asks for the publishing permission when it
/// is missing, and uploads. One share at a time.
/// </summary>
public sealed class SocialPost : Widget
{
    private readonly Widget waitingObject, shareIcon;

    /// <param name="shareIcon">The share button's icon, hidden while a share runs.</param>
    public SocialPost(Widget shareIcon, TextArea status)
    {
        (this.shareIcon, textAreaScript) = (shareIcon, status);
        waitingObject = Add(new Spinner().Sized(72, 72).Centered().Hidden());
        Name = "share-busy";
    }

    public TextArea textAreaScript { get; }

    public bool isTakingScreenshot { get; private set; }

    public bool isProcessing { get; private set; }

    public byte[] screenShot { get; private set; } = [];

    public void ShareScreenshot()
    {
        if (isProcessing)
            return;
        (isTakingScreenshot, isProcessing) = (true, true);
        Run(Capture());
    }

    public void OnShareScreanShotToFacebookClick() => ShareScreenshot();

    public void ShareProgress(string? status)
    {
        // A comment that arrives while no share is running is ignored.
        if (!isProcessing)
            return;
        var social = FacebookManager.Instance;
        if (social.IsLogin() && social.CheckHavePublishActionPermision())
        {
            Upload(status);
            return;
        }

        // The reply's code is not used; login and permission are checked afresh, and they decide
        // between uploading and telling the player which of the two is missing.
        social.RequestPublishAction(_ =>
        {
            if (social.IsLogin() && social.CheckHavePublishActionPermision())
            {
                Upload(status);
                return;
            }

            textAreaScript.Show(Text.Of(social.IsLogin() ? "resultscene_needpublishpermission" : "resultscene_notlogin"));
            EndShare();
        });
    }

    public void SendCancel()
    {
        isTakingScreenshot = false;
        EndShare();
    }

    public void OnResultUIEnable() => textAreaScript.Hide();

    private IEnumerator<Wait> Capture()
    {
        // The frame is drawn whole before it is read.
        yield return Wait.Frame;
        // The bytes stay in screenShot, since the popup shows them now and Upload sends them
        // later.
        screenShot = Engine.Current.Stage.CapturePng();
        isTakingScreenshot = false;
        (waitingObject.Active, shareIcon.Active) = (true, false);
        textAreaScript.Show(Text.Of("resultscene_postingtoFB"));
        SceneManager.Instance.OpenPopup(Scenes.ShareFacebookPopUp, screenShot);
    }

    /// <summary>
    /// The share ends only when the upload has answered, whether it succeeded or failed.
    /// </summary>
    private void Upload(string? status) => FacebookManager.Instance.ShareFeedWithScreenShot(status, screenShot, succeeded =>
    {
        textAreaScript.Show(Text.Of(succeeded ? "resultscene_successfullyposted" : "resultscene_failedtopost"));
        EndShare();
    });

    private void EndShare()
    {
        (waitingObject.Active, shareIcon.Active) = (false, true);
        isProcessing = false;
    }
}
