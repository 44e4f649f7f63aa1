/*
 * Runs the offer from its price to one of two ends. OnSet takes the game screen and fills in the
 * price, and OnEnableFS shows a full countdown that starts after a short delay. Paying or a
 * watched video leads to Grant; declining, the end of the countdown or a failed video leads to
 * FinishGame. Both close the popup and then tell the game screen. The delayed calls carry names so
 * that the video path can stop them.
 */
namespace Chimerush.Game;

/// <summary>Offers, for three seconds, to continue a lost run for diamonds or for a video.</summary>
public sealed class ContinuePopUpController : SceneController
{
    private const string watchAdText = "continue";
    private const float CountdownDelay = 0.4f;
    private const float CountdownSeconds = 3;
    private const float FinishAfterFailure = 1;

    private readonly ContinuePanel panel;
    private MainGameSceneController? maingame;
    private int priceToContinue;

    public ContinuePopUpController() => panel = Add(new ContinuePanel(ContinueGame, WatchRewardVideo, FinishGame));

    private static AnalyticsHelper Analytics => AnalyticsHelper.Instance;

    /// <param name="data">The game screen.</param>
    public override void OnSet(object? data)
    {
        maingame = data as MainGameSceneController;
        // Fills in price and balance at once, without waiting for a message.
        OnDiamondsChanged(null);
        panel.OffersVideo = AdHelper.Instance.RewardVideoProviderCount > 0;
        if (panel.OffersVideo)
            Analytics.LogRewardVideoButtonShown(SceneName, watchAdText);
    }

    public override void OnEnableFS()
    {
        panel.Countdown.Reset(CountdownSeconds, 1);
        After(CountdownDelay, StartCountDown).As(nameof(StartCountDown));
        // Paired with the Unsubscribe in OnHide.
        MessageBus.Instance.Subscribe(MessageBusType.DiamondChanged, OnDiamondsChanged);
    }

    public override void OnHide()
    {
        maingame?.ShowVfxWhenPause(false);
        MessageBus.Instance.Unsubscribe(MessageBusType.DiamondChanged, OnDiamondsChanged);
    }

    // No single key press ends a run: the buttons and the countdown decide.
    public override void OnKeyBack()
    {
    }

    private void StartCountDown()
    {
        panel.Countdown.Restart(CountdownSeconds, 1, FinishGame);
        maingame?.ShowVfxWhenPause(true);
    }

    private void OnDiamondsChanged(Message? message)
    {
        // The price is 0 while there is no Gameplay instance.
        priceToContinue = Gameplay.m_Instance?.GetPriceForContinuePlaying() ?? 0;
        panel.ShowPrice(Text.Number(priceToContinue), ProfileHelper.Instance.CurrentDiamond);
    }

    private void ContinueGame()
    {
        // A balance equal to the price is enough. With less, the popup stays open and the
        // countdown goes on.
        if (ProfileHelper.Instance.CurrentDiamond < priceToContinue)
        {
            Toast.Show(Text.Of("not_enough_diamonds"));
            return;
        }

        ProfileHelper.Instance.SpendDiamonds(priceToContinue);
        LevelUpProgress.Instance.OnContinuePurchased(priceToContinue);
        Analytics.LogClickItem("Continue Game");
        Grant();
    }

    private void WatchRewardVideo()
    {
        Analytics.LogRewardVideoButtonClicked(SceneName, watchAdText);
        // A tap within the first 0.4 seconds comes before the countdown starts, so its pending
        // start must be stopped as well as the countdown itself. The second Stop cancels the
        // ending left by an earlier failed video.
        Stop(nameof(StartCountDown));
        Stop(nameof(FinishGame));
        panel.Countdown.Pause();
        AdHelper.Instance.ShowRewardVideo(RewardType.Continue, OnRewardVideoWatched, OnRewardVideoFailed);
    }

    // The player may have decided otherwise while the video was loading.
    private void OnRewardVideoWatched()
    {
        Analytics.LogWatchVideoToContinueGame("success");
        if (IsShown)
            Grant();
    }

    private void OnRewardVideoFailed()
    {
        Analytics.LogWatchVideoToContinueGame("fail");
        // The countdown is still paused, so this call ends the run instead, one second later,
        // unless the video is tried again before then.
        if (IsShown)
            After(FinishAfterFailure, FinishGame).As(nameof(FinishGame));
    }

    private void Grant()
    {
        CloseSelf();
        maingame?.ContinueGame(afterPause: false);
    }

    private void FinishGame()
    {
        Analytics.LogClickItem("Finish Game");
        CloseSelf();
        maingame?.EndGame();
    }
}
