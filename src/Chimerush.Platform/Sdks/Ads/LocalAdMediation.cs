namespace Chimerush.Platform;

/// <summary>Builds what is shown in place of an ad.</summary>
/// <param name="close">For the widget to call when it is over, saying whether it was watched to its end.</param>
public delegate Widget InterludeBuilder(bool isRewarded, Action<bool> close);

/// <summary>
/// The stand-in for the ad network. It needs no connection: in place of an ad it shows an interlude of the app's own,
/// which takes over the window and pauses the app as an ad would.
/// </summary>
public sealed class LocalAdMediation(InterludeBuilder build) : IAdMediation
{
    private static readonly AdError NothingToShow = new(1, "Nothing is ready to be shown");

    private bool isInitialized;
    private bool isLoaded;
    private bool isShowing;

    public IAdListener? Listener { get; set; }

    public string? AdvertiserId => null;

    public bool IsInterstitialReady => isLoaded && !isShowing;

    public bool IsRewardedVideoAvailable => isInitialized && !isShowing;

    public void ValidateIntegration() { }

    public void Initialize(string appKey, string userId)
    {
        isInitialized = true;
        Later(() => Listener?.RewardedVideoAvailabilityChangedEvent(true));
    }

    public void OnApplicationPause(bool isPaused) { }

    public void LoadInterstitial() => Later(() =>
    {
        isLoaded = isInitialized;
        if (isLoaded)
            Listener?.InterstitialAdReadyEvent();
        else
            Listener?.InterstitialAdLoadFailedEvent(NothingToShow);
    });

    public void ShowInterstitial()
    {
        if (!IsInterstitialReady)
        {
            Listener?.InterstitialAdShowFailEvent(NothingToShow);
            return;
        }

        isLoaded = false;
        Show(isRewarded: false, _ => Listener?.InterstitialAdClosedEvent());
        Listener?.InterstitialAdOpenedEvent();
        Listener?.InterstitialAdShowSucceededEvent();
    }

    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoAvailable)
        {
            Listener?.RewardedVideoAdShowFailedEvent(NothingToShow);
            return;
        }

        Show(isRewarded: true, EndVideo);
        Listener?.RewardedVideoAdOpenedEvent();
        Listener?.RewardedVideoAdStartedEvent();
    }

    // On the next tick of the running app, so never while it is paused.
    private static void Later(Action report) => Engine.Current.Root.After(0, report);

    private void Show(bool isRewarded, Action<bool> closed)
    {
        isShowing = true;
        Engine.Current.BeginTakeover(build(isRewarded, wasWatched =>
        {
            Engine.Current.EndTakeover();
            Later(() =>
            {
                isShowing = false;
                closed(wasWatched);
            });
        }));
    }

    private void EndVideo(bool wasWatched)
    {
        if (wasWatched)
        {
            Listener?.RewardedVideoAdEndedEvent();
            Listener?.RewardedVideoAdRewardedEvent(1, "interlude");
        }

        // Whoever was rewarded may have asked for the next video already; this closing must not end that request.
        if (!isShowing)
            Listener?.RewardedVideoAdClosedEvent();
    }
}
