/*
 * Receives the ad network's events and turns them into the provider's own, to which AdHelper
 * subscribes. The interstitial events also drive the load state kept in the other part of the
 * class: ready and failed loads end or repeat a request, and a closed ad starts the next one.
 * Rewarded videos keep no state here.
 */
namespace Chimerush.Game;

public sealed partial class AdsIronSource : IAdListener
{
    void IAdListener.InterstitialAdReadyEvent()
    {
        Note("interstitial ready");
        // Cleared before showing, because the load is over whether or not the ad is wanted now.
        requestingInterstitial = false;
        if (showingInterstitial)
            ShowReadyInterstitial();
    }

    void IAdListener.InterstitialAdLoadFailedEvent(AdError error)
    {
        Note($"interstitial not loaded, code: {error.Code}, description : {error.Description}");
        // RequestInterstial sets the count to zero, so the first and second failures load again
        // and the third gives up: three loads in all.
        if (++nInterstitialAttempts < MAX_INTERSTITIAL_ATTEMPTS)
            LoadInterstitial();
        else
            GiveUpLoading();
    }

    void IAdListener.InterstitialAdOpenedEvent() => Note("interstitial opened");

    void IAdListener.InterstitialAdShowSucceededEvent() => Note("interstitial shown");

    void IAdListener.InterstitialAdShowFailEvent(AdError error)
    {
        Note($"interstitial not shown, code :  {error.Code}, description : {error.Description}");
        OnInterstitialFailed?.Invoke();
    }

    void IAdListener.InterstitialAdClickedEvent() => Note("interstitial clicked");

    void IAdListener.InterstitialAdClosedEvent()
    {
        Note("interstitial closed");
        OnInterstitialClosed?.Invoke();
        // A handler of the event above may already have started a request; a second would reset
        // its attempts and its wish to be shown.
        if (!requestingInterstitial)
            RequestInterstial(thenShow: false);
    }

    void IAdListener.RewardedVideoAvailabilityChangedEvent(bool isAvailable) => Note($"rewarded video ready = {isAvailable}");

    void IAdListener.RewardedVideoAdOpenedEvent() => Note("rewarded video opened");

    void IAdListener.RewardedVideoAdStartedEvent() => Note("rewarded video started");

    void IAdListener.RewardedVideoAdEndedEvent() => Note("rewarded video ended");

    void IAdListener.RewardedVideoAdRewardedEvent(int amount, string name)
    {
        Note($"rewarded video rewarded: amount = {amount} name = {name}");
        OnRewardVideoWatched?.Invoke();
    }

    void IAdListener.RewardedVideoAdShowFailedEvent(AdError error)
    {
        Note($"rewarded video failed, code :  {error.Code}, description : {error.Description}");
        OnRewardVideoFailed?.Invoke();
    }

    void IAdListener.RewardedVideoAdClosedEvent()
    {
        Note("rewarded video closed");
        OnRewardVideoClosed?.Invoke();
    }

    private static void Note(string what) => Log.Info($"Ads - {NAME} {what}");
}
