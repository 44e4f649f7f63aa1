namespace Chimerush.Game;

/// <summary>The ad broker: it owns the providers, decides on interstitials and serves rewarded videos to any screen.</summary>
public sealed class AdHelper : SingletonMono<AdHelper>
{
    /// <summary>Whether interstitials are allowed. Rewarded videos do not depend on it.</summary>
    public bool adsEnabled = Engine.Current.Settings["ads.interstitials"] != "false";

    private readonly Dictionary<string, AdsProvider> adsProviders = [];
    private readonly InterstitialBroker interstitials = new();
    private readonly RewardVideoBroker videos;
    private int nInitializedAdsProviders;
    private bool initialized;

    public AdHelper() => videos = Add(new RewardVideoBroker(watched: SkipNextInterstitialTrigger));

    /// <summary>False while the game screen is current.</summary>
    public static bool CanShowInterstitial => SceneManager.Instance.CurrentScene != Scenes.MainGame;

    /// <summary>The id by which the ad network knows this device; null when it has none.</summary>
    public static string? AdvertiserId => AdsIronSource.Sdk.AdvertiserId;

    public bool isAdsEnabled => adsEnabled;

    /// <summary>0 until the providers have started, about a second after <see cref="Initialize"/>.</summary>
    public int RewardVideoProviderCount => videos.Providers.Count;

    /// <summary>Whether a rewarded video has been asked for and has not ended yet.</summary>
    public bool openingRewardVideo { get => videos.IsPending; set => videos.IsPending = value; }

    /// <summary>Starts the providers that the game configuration names. Only the first call counts.</summary>
    public void Initialize()
    {
        if (initialized)
            return;
        initialized = true;

        if (GameManager.Instance.GameConfigs.adsProviders.Contains(AdsIronSource.NAME))
            adsProviders[AdsIronSource.NAME] = new AdsIronSource();

        foreach (var provider in adsProviders.Values)
        {
            provider.OnInitialized += OnAdsProviderInitialized;
            provider.OnInterstitialFailed += interstitials.OnInterstitialFailed;
            provider.OnInterstitialClosed += interstitials.OnInterstitialClosed;
            provider.OnRewardVideoFailed += videos.OnRewardVideoFailed;
            provider.OnRewardVideoWatched += OnRewardVideoWatched;
            provider.OnRewardVideoClosed += videos.OnRewardVideoClosed;
            Run(provider.Initialize());
        }
    }

    /// <summary>Shows an interstitial if one is due. The callback is called exactly once: at once, or when the ad has ended.</summary>
    public void ShowInterstitial(Action? onInterstitalFinished = null)
    {
        if (!interstitials.TryShow(adsEnabled, onInterstitalFinished))
            onInterstitalFinished?.Invoke();
    }

    /// <summary>Shows an interstitial whether or not one is due.</summary>
    public void TestInterstitial() => interstitials.ShowAtOnce();

    /// <summary>Makes the next interstitial check show nothing.</summary>
    public void SkipNextInterstitialTrigger() => interstitials.SkipsNext = true;

    /// <summary>
    /// Shows a rewarded video. Neither callback is called when the player closes it early, when it has not opened after ten seconds,
    /// or when the request is refused because no provider is listed or another request is pending.
    /// </summary>
    /// <param name="onFailed">Called from the button of the message that says that no video could be loaded.</param>
    public void ShowRewardVideo(RewardType type, Action? onWatched = null, Action? onFailed = null) =>
        videos.Show(type, onWatched, onFailed);

    /// <summary>Pays for the pending request, if there is one.</summary>
    public void OnRewardVideoWatched() => videos.OnRewardVideoWatched();

    protected override void OnEnable()
    {
        foreach (var provider in adsProviders.Values)
            provider.OnEnabled();
    }

    protected override void OnApplicationPause(bool paused)
    {
        foreach (var provider in adsProviders.Values)
            provider.OnApplicationPaused(paused);
    }

    private void OnAdsProviderInitialized()
    {
        Log.Info($"Ads - {++nInitializedAdsProviders}/{adsProviders.Count} provider(s) Initialized");
        if (nInitializedAdsProviders != adsProviders.Count)
            return;

        foreach (string name in GameManager.Instance.GameConfigs.adsProviders)
        {
            if (adsProviders.TryGetValue(name, out var provider))
                List(provider);
            else
                Log.Info($"Ads - Ads provider {name} won't be used");
        }
    }

    private void List(AdsProvider provider)
    {
        if (provider.IsInterstitialReady())
        {
            interstitials.Providers.Add(provider);
            Log.Info($"Ads - Listed {provider.Name} as an interstitial provider");
        }

        if (provider.IsRewardVideoReady())
        {
            videos.Providers.Add(provider);
            Log.Info($"Ads - Listed {provider.Name} as a rewarded video provider");
        }
    }
}
