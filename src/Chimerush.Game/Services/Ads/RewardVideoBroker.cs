/*
 * Runs a rewarded video from request to outcome, with IsPending marking the one request in
 * progress. Show stores the request and starts the first provider; a failure tries the next, and
 * when none is left a promotion or a message takes over. Watched, closed, failed and timed out all
 * go through EndRequest, which lets only the first outcome act. Callbacks and reward type stay in
 * fields until the next request replaces them.
 */
namespace Chimerush.Game;

/// <summary>Takes one request for a rewarded video at a time through the providers, to its reward or its failure.</summary>
/// <param name="watched">Told of every watched video, before it is paid for.</param>
internal sealed class RewardVideoBroker(Action watched) : Node
{
    private const double OpeningPatience = 10;
    private const string LoadFailedText = "pu_rewardloadfailed_title";

    private RewardType typeReward;
    private Action? onRewardVideoWatched;
    private Action? onRewardVideoFailed;

    public ProviderLine Providers { get; } = new();

    public bool IsPending { get; set; }

    private static AnalyticsHelper Analytics => AnalyticsHelper.Instance;

    /// <summary>
    /// A refused request is only logged, and neither callback runs. Once accepted, onFailed is
    /// passed on only if every provider fails and no promotion stands in; closing early or timing
    /// out does not run it.
    /// </summary>
    public void Show(RewardType type, Action? onWatched, Action? onFailed)
    {
        Log.Info($"Ads - Trigger rewarded video for: {type}");
        if (Providers.Count == 0 || IsPending)
        {
            Analytics.LogRewardVideoFailed(Providers.Count == 0 ? "No provider" : "Another loading");
            return;
        }

        (typeReward, onRewardVideoWatched, onRewardVideoFailed, IsPending) = (type, onWatched, onFailed, true);
        SceneManager.Instance.SetLoadingVisible(true);

        // Game time stands still while a video shows, so this runs out only on one that never opens.
        After(OpeningPatience, OnTimeOut).As(nameof(OnTimeOut));
        // Cannot be null, because an empty line of providers was turned away above.
        var provider = Providers.First()!;
        Log.Info($"Ads - Opening rewarded video from {provider.Name}");
        provider.ShowRewardVideo();
    }

    public void OnRewardVideoWatched()
    {
        // A repeated report, or one that comes after the request was closed or timed out, stops
        // here before anything is paid.
        if (!EndRequest())
            return;
        if (Providers.Current is { } provider)
        {
            Analytics.LogRewardVideoWatched(provider.Name);
            Log.Info($"Ads - Rewarded video from {provider.Name} watched");
        }

        AchievementHelper.Instance.LogAchievement("watchVideoAds");
        FireBaseMessInit.Instance.SetPropertyWithSave("Rewarded", 1, "PropertyRewarded");
        FireBaseMessInit.Instance.SetPropertyWithSave("RAd", 1, "PropertyRewarded2");
        Analytics.Watched_RV_Number();
        watched();
        // Diamonds are added before the caller's callback, so the callback must not pay for Ruby
        // again.
        if (typeReward == RewardType.Ruby)
        {
            ProfileHelper.Instance.AddDiamonds(GameManager.Instance.GameConfigs.videoAdsReward);
            GameManager.Instance.updateSongCanBuy();
        }

        Log.Guard(onRewardVideoWatched, Helpers.Callback);
    }

    /// <summary>
    /// After a watched video this does nothing. Before one it ends the request without a reward, so
    /// a provider has to raise watched ahead of closed.
    /// </summary>
    public void OnRewardVideoClosed() => EndRequest();

    /// <summary>
    /// The time-out set in Show is not renewed here, so all providers share its ten seconds.
    /// </summary>
    public void OnRewardVideoFailed()
    {
        Log.Info($"Ads - Cannot open rewarded video from {Providers.Current?.Name}");
        if (Providers.Next() is { } provider)
        {
            Log.Info($"Ads - Try to open rewarded video from {provider.Name}");
            provider.ShowRewardVideo();
            return;
        }

        // EndRequest hides the loading screen only for a pending request; this hides it in the
        // other case too.
        SceneManager.Instance.SetLoadingVisible(false);
        if (EndRequest())
            FallBack();
    }

    private static void Tell(string key, Action? acknowledged) =>
        SceneManager.Instance.OpenPopup(Scenes.MessageBoxPopup, new MessageBoxDataModel(Text.Of(key), acknowledged));

    /// <summary>
    /// The promotion needs both a loaded video and enough login days. Otherwise the player gets a
    /// message, whose text depends on whether the network is reachable, and the failure callback
    /// goes along as its acknowledgement.
    /// </summary>
    private void FallBack()
    {
        Analytics.LogCrossRequested();
        int loginDays = Engine.Current.Preferences.GetInt(DailyRewardManager.DayUserLogin);
        if (CrossManager.Instance.IsCrossAdsReady() && loginDays >= FireBaseMessInit.Instance.dayShowCross)
        {
            // The promotion video stands in for the video; its closing counts as watched.
            SceneManager.Instance.OpenPopup(Scenes.CrossVideo);
            return;
        }

        GameManager.Instance.LoadCrossData();
        Analytics.LogCrossRewardFail(storeId: null);
        Tell(Engine.Current.Device.IsNetworkReachable ? LoadFailedText : "no_internet_connection", onRewardVideoFailed);
        Log.Info("Ads - Opening rewarded video completely failed ");
        Analytics.LogRewardVideoFailed("Cannot load");
    }

    /// <summary>
    /// The request may have ended before the time ran out, and then nothing is shown or logged.
    /// </summary>
    private void OnTimeOut()
    {
        if (!EndRequest())
            return;
        Log.Info("Ads - Loading rewarded video time out True");
        Tell(LoadFailedText, acknowledged: null);
        Analytics.LogRewardVideoFailed("Time-out");
    }

    /// <returns>False when no request was pending.</returns>
    private bool EndRequest()
    {
        if (!IsPending)
            return false;
        IsPending = false;
        SceneManager.Instance.SetLoadingVisible(false);
        return true;
    }
}
