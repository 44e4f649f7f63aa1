/*
 * Runs the ad network for AdHelper, which starts Initialize as a coroutine and hears results only
 * through the events. An interstitial is shown at once if loaded, or else requested and shown on
 * arrival; two flags tell a background load from an awaited one. SDK calls that may throw go
 * through Try or Ask, which turn an exception into false.
 */
namespace Chimerush.Game;

/// <summary>The provider over the ad network's SDK. It keeps one interstitial loaded, and no failure of the SDK gets past it.</summary>
public sealed partial class AdsIronSource : AdsProvider
{
    public const string NAME = "IronSource";

    private const int MAX_INTERSTITIAL_ATTEMPTS = 3;
    private const double StartDelay = 1;
    private const double FirstLoadDelay = 5;

    private bool initialized;
    private int nInterstitialAttempts;
    /// <summary>
    /// True while the load under way is to be shown on arrival, not while an ad is on screen.
    /// </summary>
    private bool showingInterstitial;
    private bool requestingInterstitial;

    public override string Name => NAME;

    internal static IAdMediation Sdk => OnlineSdks.Current.Ads ??= new LocalAdMediation(Interlude.Build);

    private static string APP_KEY => Engine.Current.Settings["secrets.adAppKey"];

    public override IEnumerator<Wait> Initialize()
    {
        Log.Info("Ads - Initializing IronSource");
        initialized = false;
        yield return Wait.Seconds(StartDelay);

        initialized = Try(() =>
        {
            Log.Info("Ads - IronSource validateIntegration");
            Sdk.ValidateIntegration();
            Log.Info("Ads - IronSource Init");
            string remoteKey = OnlineSdks.Current.Backend.Config.GetText("id_ironSource", "");
            Sdk.Initialize(remoteKey.Length > 0 ? remoteKey : APP_KEY, GameManager.Instance.DeviceID);
            OnEnabled();
        });
        // Raised even after a failed start, since AdHelper lists providers only when all have
        // reported. The readiness methods then answer false and this one is not listed.
        OnInitialized?.Invoke();

        yield return Wait.Seconds(FirstLoadDelay);
        // A new request would clear the flag of an awaited one, and its ad would never be shown.
        if (!requestingInterstitial)
            RequestInterstial(thenShow: false);
    }

    public override void OnApplicationPaused(bool isPaused) => Try(() => Sdk.OnApplicationPause(isPaused));

    public override void OnEnabled() => Sdk.Listener = this;

    /// <summary>
    /// Tells that the SDK has started, not that an ad is loaded.
    /// </summary>
    public override bool IsInterstitialReady() => initialized;

    public override bool IsRewardVideoReady() => initialized;

    public override void ShowInterstitial()
    {
        if (showingInterstitial)
            return;

        // A request that meets a background load shows nothing, but the broker is still owed an answer.
        if (requestingInterstitial)
            OnInterstitialFailed?.Invoke();
        else if (Ask(() => Sdk.IsInterstitialReady))
            ShowReadyInterstitial();
        else
            RequestInterstial(thenShow: true);
    }

    public override void ShowRewardVideo()
    {
        if (!Ask(() => Sdk.IsRewardedVideoAvailable) || !Try(Sdk.ShowRewardedVideo))
            OnRewardVideoFailed?.Invoke();
    }

    private static bool Try(Action call) => Ask(() =>
    {
        call();
        return true;
    });

    private static bool Ask(Func<bool> question)
    {
        try
        {
            return question();
        }
        catch (Exception failure)
        {
            // Only the type: the message may quote the app key.
            Log.Warning($"Ads - The ad network failed with {failure.GetType().Name}");
            return false;
        }
    }

    private void ShowReadyInterstitial()
    {
        // Cleared first; left set, it would make ShowInterstitial return at once from then on.
        showingInterstitial = false;
        // Checked here because the game screen may have become current during the load.
        if (!AdHelper.CanShowInterstitial || !Try(Sdk.ShowInterstitial))
            OnInterstitialFailed?.Invoke();
    }

    private void RequestInterstial(bool thenShow)
    {
        (nInterstitialAttempts, showingInterstitial, requestingInterstitial) = (0, thenShow, true);
        LoadInterstitial();
    }

    private void LoadInterstitial()
    {
        // An exception ends the request at once; only failures reported by event are retried.
        if (!Try(Sdk.LoadInterstitial))
            GiveUpLoading();
    }

    private void GiveUpLoading()
    {
        // Read before the flags are cleared, as only an awaited load owes an answer.
        bool wasAwaited = showingInterstitial;
        showingInterstitial = requestingInterstitial = false;
        if (wasAwaited)
            OnInterstitialFailed?.Invoke();
    }
}
