/*
 * Handles sharing, the login invitation and the promoted apps of the result screen. OnShow
 * subscribes to the share messages and OnHide ends those subscriptions, while ShowLoginPrompt runs
 * from OnEnableFS at each showing. A tap on the prompt starts the login, and OnLoginDone either
 * replaces the invitation with the friends ranking or makes the prompt usable again.
 */
namespace Chimerush.Game;

// Sharing, rating and the promoted apps of the result screen.
public sealed partial class ResultSceneController
{
    private const double CrossResultDelay = 0.2;
    private const string LoginPlace = "ResultSingle";
    private const int FriendsToShareWith = 20;

    // The first says how many friends may be challenged.
    private static readonly string[] LoginTextKeys = ["292", "293"];

    // One before the first text, so that the first showing invites with it.
    private int facebookTextChoice = 1;
    /// <summary>
    /// Key of the invitation last shown, kept so that a login can report which text led to it.
    /// </summary>
    private string facebookText = "";

    public SocialPost socialPostScript => socialPost;

    public void Share()
    {
        AnalyticsHelper.Instance.LogClickItem("Share Facebook in RESULT");
        socialPost.ShareScreenshot();
    }

    public void LoginFacebook()
    {
        loginPrompt.StartLoading();
        AnalyticsHelper.Instance.LogClickItem("Login Facebook in RESULT");
        // Place and text are set before the login starts, so that they are in place while it runs.
        FacebookManager.Instance.loginPlace = LoginPlace;
        FacebookManager.Instance.incentiveTextChoice = facebookText;
        ProfileHelper.Instance.LoginFacebook(OnLoginDone);
    }

    public void OpenRatePopup() => SceneManager.Instance.OpenPopup(Scenes.RatePopupNew);

    public override void OnShow()
    {
        // Each subscription needs its counterpart in OnHide; one left behind would keep handling
        // shares after the screen is hidden, and a further showing would add to it.
        MessageBus.Instance.Subscribe(MessageBusType.CompletedPostStatusShareFacebook, OnSharePosted);
        MessageBus.Instance.Subscribe(MessageBusType.CancelPostStatusShareFacebook, OnShareCancelled);
        socialPost.OnResultUIEnable();
        itemCross.Active = itemCross.RanCross();
        crossResult.Hide();
        // Behind the hidden promoted apps the card would be played and counted as shown unseen.
        if (Static.canShowCrossResult && cross.Active)
            After(CrossResultDelay, crossResult.TryShowCrossResult).As(nameof(crossResult.TryShowCrossResult));
        // Cleared even when no card was scheduled, so each showing uses up the permission until it
        // is set again elsewhere.
        Static.canShowCrossResult = false;
    }

    public override void OnHide()
    {
        MessageBus.Instance.Unsubscribe(MessageBusType.CompletedPostStatusShareFacebook, OnSharePosted);
        MessageBus.Instance.Unsubscribe(MessageBusType.CancelPostStatusShareFacebook, OnShareCancelled);
        crossResult.Hide();
    }

    // The two invitations take turns, one per showing.
    private void ShowLoginPrompt()
    {
        loginPrompt.Active = false;
        if (FacebookManager.Instance.IsLogin())
            return;
        // Starting from 1, the index goes 0, 1, 0: "292" is shown first, then "293". Only index 0
        // takes the number of friends, so the order of the keys matters to the call below.
        facebookTextChoice = (facebookTextChoice + 1) % LoginTextKeys.Length;
        facebookText = LoginTextKeys[facebookTextChoice];
        loginPrompt.Show(facebookTextChoice == 0 ? Text.Of(facebookText, FriendsToShareWith) : Text.Of(facebookText));
        AnalyticsHelper.Instance.LogFacebookTextShown(Place);
    }

    private void OnLoginDone(CallbackFromFacebook result)
    {
        // The login state decides, not the result passed in. On success the ranking is loaded
        // again for the same song, now with the player logged in.
        if (FacebookManager.Instance.IsLogin())
        {
            loginPrompt.Active = false;
            friendsRanking.ShowLevelRankingUI(Song.storeID);
            return;
        }

        loginPrompt.StopLoading();
        // Code -100 frees the prompt without a message; any other failure shows one of two toasts.
        if (result.result_code != -100)
            Toast.Show(Text.Of(result.result?.Error == SocialNetwork.NotSetUp ? "social_not_set_up" : "social_login_failed"));
    }

    private void OnSharePosted(Message message) => socialPost.ShareProgress(message.data as string);

    private void OnShareCancelled(Message message) => socialPost.SendCancel();
}
