namespace Chimerush.Platform;

public readonly record struct AdError(int Code, string Description);

/// <summary>The ad network. Any call may throw; results come to the <see cref="Listener"/>, on the frame thread.</summary>
public interface IAdMediation
{
    IAdListener? Listener { get; set; }

    /// <summary>The id by which advertisers know this device; null when it has none.</summary>
    string? AdvertiserId { get; }

    bool IsInterstitialReady { get; }

    bool IsRewardedVideoAvailable { get; }

    void ValidateIntegration();

    void Initialize(string appKey, string userId);

    void OnApplicationPause(bool isPaused);

    void LoadInterstitial();

    void ShowInterstitial();

    void ShowRewardedVideo();
}

/// <summary>What the ad network reports. A video's reward always comes before its closing.</summary>
public interface IAdListener
{
    void InterstitialAdReadyEvent();
    void InterstitialAdLoadFailedEvent(AdError error);
    void InterstitialAdOpenedEvent();
    void InterstitialAdShowSucceededEvent();
    void InterstitialAdShowFailEvent(AdError error);
    void InterstitialAdClickedEvent();
    void InterstitialAdClosedEvent();

    void RewardedVideoAvailabilityChangedEvent(bool isAvailable);
    void RewardedVideoAdOpenedEvent();
    void RewardedVideoAdStartedEvent();
    void RewardedVideoAdEndedEvent();
    void RewardedVideoAdRewardedEvent(int amount, string name);
    void RewardedVideoAdShowFailedEvent(AdError error);
    void RewardedVideoAdClosedEvent();
}
