namespace Chimerush.Testing;

/// <summary>The ways in which <see cref="ScriptedAds"/> can go wrong.</summary>
[Flags]
public enum AdFaults
{
    None = 0,
    StartThrows = 1,
    InterstitialLoadFails = 2,
    InterstitialShowFails = 4,
    NoVideo = 8,
    VideoShowFails = 16,

    /// <summary>The video is asked for, and nothing more is heard of it.</summary>
    VideoNeverOpens = 32,
}

/// <summary>The real ad stand-in, with failures that a test switches on.</summary>
public sealed class ScriptedAds : IAdMediation
{
    private static readonly AdError Scripted = new(500, "Scripted failure");

    private LocalAdMediation real = new(Interlude.Build);

    public AdFaults Faults { get; set; }

    /// <summary>Unless a test sets this, an interstitial counts as closed the moment it opens, and gets in nobody's way.</summary>
    public bool ShowsInterstitials { get; set; }

    public string? AdvertiserId { get; set; }

    /// <summary>The key that the game started the network with.</summary>
    public string? AppKey { get; private set; }

    public int InterstitialLoads { get; private set; }

    public IAdListener? Listener { get => real.Listener; set => real.Listener = value; }

    public bool IsInterstitialReady => !Has(AdFaults.InterstitialLoadFails) && real.IsInterstitialReady;

    public bool IsRewardedVideoAvailable => !Has(AdFaults.NoVideo) && real.IsRewardedVideoAvailable;

    public void ValidateIntegration() => real.ValidateIntegration();

    public void OnApplicationPause(bool isPaused) => real.OnApplicationPause(isPaused);

    public void Initialize(string appKey, string userId)
    {
        if (Has(AdFaults.StartThrows))
            throw new InvalidOperationException(Scripted.Description);
        real.Initialize(AppKey = appKey, userId);
    }

    public void LoadInterstitial()
    {
        InterstitialLoads++;
        if (Has(AdFaults.InterstitialLoadFails))
            Engine.Current.Root.After(0, () => Listener?.InterstitialAdLoadFailedEvent(Scripted));
        else
            real.LoadInterstitial();
    }

    public void ShowInterstitial()
    {
        if (Has(AdFaults.InterstitialShowFails))
            Listener?.InterstitialAdShowFailEvent(Scripted);
        else if (ShowsInterstitials)
            real.ShowInterstitial();
        else
            Listener?.InterstitialAdClosedEvent();
    }

    public void ShowRewardedVideo()
    {
        if (Has(AdFaults.VideoShowFails))
            Listener?.RewardedVideoAdShowFailedEvent(Scripted);
        else if (!Has(AdFaults.VideoNeverOpens))
            real.ShowRewardedVideo();
    }

    /// <summary>Begins a new run of the app; the script stays.</summary>
    internal ScriptedAds Restarted()
    {
        real = new(Interlude.Build);
        return this;
    }

    private bool Has(AdFaults fault) => Faults.HasFlag(fault);
}
