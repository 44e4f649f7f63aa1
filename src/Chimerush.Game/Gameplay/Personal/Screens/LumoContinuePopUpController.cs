/*
 * Settles how a missed run goes on: paid with diamonds, after a video, or not at all. OnSet takes
 * the game screen and fills in the price and stars, then OnEnableFS starts the countdown and
 * listens for diamond changes. Paying or watching just closes the popup, since OnHide is what
 * calls Continue on the board. FinishGame, from its button or the end of the countdown, closes it
 * as well, then ends the run and opens the result.
 */
namespace Chimerush.Game;

/// <summary>Offers, for five seconds, to go on with a missed personal song: for 5 diamonds times the number of the continue, or for a video.</summary>
public sealed class LumoContinuePopUpController : SceneController
{
    public const int PricePerContinue = 5;

    private const string watchAdText = "continue";
    private const float CountdownSeconds = 5;

    private readonly ContinuePanel panel;
    private readonly Label lbSupportiveMessage = Label(Style.Message);
    private readonly RecordView starView = new(Art.Star, 96);
    private LumoGameplayController? psGamePlay;
    private bool decisionMade;

    public LumoContinuePopUpController() =>
        panel = Add(new ContinuePanel(ContinueGame, WatchRewardVideo, FinishGame, starView.Centered(), lbSupportiveMessage));

    public int priceToContinue { get; private set; }

    private static AnalyticsHelper Analytics => AnalyticsHelper.Instance;

    /// <param name="data">The game screen whose board has missed.</param>
    public override void OnSet(object? data)
    {
        psGamePlay = data as LumoGameplayController;
        decisionMade = false;
        // Must come after decisionMade is cleared, or it would return early and keep the price of
        // the last offer.
        OnDiamondsChanged(null);
        var board = psGamePlay?.gameplay;
        lbSupportiveMessage.Text = Text.Of("pu_continue_supportive", board?.scoreToNextStar ?? 0);
        starView.SetVisible(true, 0);
        // Shows the star the player is heading for: 2 when one is reached, at most 3, and 1
        // without a board.
        starView.ShowNumRecord(Math.Min((board?.nStars ?? 0) + 1, 3), hideInactive: true);
        panel.OffersVideo = AdHelper.Instance.RewardVideoProviderCount > 0;
        if (panel.OffersVideo)
            Analytics.LogRewardVideoButtonShown(Scenes.ContinuePopup.GetName(), watchAdText);
    }

    public override void OnEnableFS()
    {
        decisionMade = false;
        panel.Countdown.Restart(CountdownSeconds, 1, FinishGame);
        MessageBus.Instance.Subscribe(MessageBusType.DiamondChanged, OnDiamondsChanged);
    }

    public override void OnHide()
    {
        panel.Countdown.Stop();
        psGamePlay?.gameplay.Continue();
        MessageBus.Instance.Unsubscribe(MessageBusType.DiamondChanged, OnDiamondsChanged);
    }

    // No single key press ends a run: the buttons and the countdown decide.
    public override void OnKeyBack()
    {
    }

    private void OnDiamondsChanged(Message? message)
    {
        if (decisionMade)
            return;
        // Grows with each offer: 5 diamonds when ContinuesOffered is 1, 15 when it is 3.
        priceToContinue = LumoGameplay.ContinuesOffered * PricePerContinue;
        panel.ShowPrice(Text.Number(priceToContinue), ProfileHelper.Instance.CurrentDiamond);
    }

    private void ContinueGame()
    {
        // With too few diamonds the popup stays open and the countdown is left as it is, so the
        // other choices remain.
        if (ProfileHelper.Instance.CurrentDiamond < priceToContinue)
        {
            Toast.Show(Text.Of("not_enough_diamonds"));
            return;
        }

        // Set before spending, so that a DiamondChanged message caused by it cannot alter the
        // price that is still to be reported below.
        decisionMade = true;
        ProfileHelper.Instance.SpendDiamonds(priceToContinue);
        LevelUpProgress.Instance.OnContinuePurchased(priceToContinue);
        Analytics.LogClickItem("Continue Game");
        panel.Countdown.Stop();
        CloseSelf();
    }

    private void WatchRewardVideo()
    {
        Analytics.LogRewardVideoButtonClicked(Scenes.ContinuePopup.GetName(), watchAdText);
        // Paused so that the countdown cannot finish the run while the video plays.
        panel.Countdown.Pause();
        AdHelper.Instance.ShowRewardVideo(RewardType.Continue, OnRewardVideoWatched, OnRewardVideoFailed);
    }

    private void OnRewardVideoWatched()
    {
        Analytics.LogWatchVideoToContinueGame("success");
        // The popup may have closed before the video ended; the view is then logged, but nothing
        // is continued.
        if (!IsShown)
            return;
        decisionMade = true;
        panel.Countdown.Stop();
        CloseSelf();
    }

    // The countdown stays paused: the player may still pay or finish.
    private void OnRewardVideoFailed() => Analytics.LogWatchVideoToContinueGame("fail");

    private void FinishGame()
    {
        Analytics.LogClickItem("Finish Game");
        panel.Countdown.Stop();
        var game = psGamePlay;
        CloseSelf();
        // Does nothing more if the result is already the current scene or OnSet was given no game
        // screen.
        if (SceneManager.Instance.CurrentScene != Scenes.LumoResultUI && game is not null)
        {
            // The count belongs to the type and outlives the run, so without this the next run
            // would go on from this one's price.
            LumoGameplay.ContinuesOffered = 0;
            game.gameplay.EndWithoutResult();
            SceneManager.Instance.OnProgressChangeScene(Scenes.LumoResultUI, game);
        }
    }
}
