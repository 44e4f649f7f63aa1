namespace Chimerush.Game;

// Sharing, rating and the promoted apps of the result screen.
public sealed partial class ResultSceneController
{
    private const double CrossResultDelay = 0.2;

    public SocialPost socialPostScript => socialPost;

    public void Share()
    {
        AnalyticsHelper.Instance.LogClickItem("Share Facebook in RESULT");
        socialPost.ShareScreenshot();
    }

    public void OpenRatePopup() => SceneManager.Instance.OpenPopup(Scenes.RatePopupNew);

    public override void OnShow()
    {
        MessageBus.Instance.Subscribe(MessageBusType.CompletedPostStatusShareFacebook, OnSharePosted);
        MessageBus.Instance.Subscribe(MessageBusType.CancelPostStatusShareFacebook, OnShareCancelled);
        socialPost.OnResultUIEnable();
        itemCross.Active = itemCross.RanCross();
        crossResult.Hide();
        if (Static.canShowCrossResult)
            After(CrossResultDelay, crossResult.TryShowCrossResult).As(nameof(crossResult.TryShowCrossResult));
        Static.canShowCrossResult = false;
    }

    public override void OnHide()
    {
        MessageBus.Instance.Unsubscribe(MessageBusType.CompletedPostStatusShareFacebook, OnSharePosted);
        MessageBus.Instance.Unsubscribe(MessageBusType.CancelPostStatusShareFacebook, OnShareCancelled);
        crossResult.Hide();
    }

    private void OnSharePosted(Message message) => socialPost.ShareProgress(message.data as string);

    private void OnShareCancelled(Message message) => socialPost.SendCancel();
}
