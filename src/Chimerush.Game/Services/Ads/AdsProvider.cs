namespace Chimerush.Game;

/// <summary>An ad network as the broker sees it. Its callbacks come on the frame thread.</summary>
public abstract class AdsProvider
{
    public Action? OnInitialized;
    public Action? OnInterstitialFailed;
    public Action? OnRewardVideoFailed;
    public Action? OnInterstitialClosed;
    public Action? OnRewardVideoWatched;
    public Action? OnRewardVideoClosed;

    /// <summary>The name by which the game configuration lists the provider.</summary>
    public abstract string Name { get; }

    /// <summary>A routine that raises <see cref="OnInitialized"/> once, whether or not it succeeded.</summary>
    public abstract IEnumerator<Wait> Initialize();

    public abstract void OnApplicationPaused(bool isPaused);

    /// <summary>Starts listening to the network. Calling it again changes nothing.</summary>
    public abstract void OnEnabled();

    public abstract void ShowInterstitial();

    public abstract void ShowRewardVideo();

    public abstract bool IsInterstitialReady();

    public abstract bool IsRewardVideoReady();
}
