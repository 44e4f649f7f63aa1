namespace Chimerush.Testing;

public sealed partial class TestGame
{
    /// <summary>Scripts the ad network: <c>game.Ads.Faults = AdFaults.NoVideo</c>.</summary>
    public ScriptedAds Ads { get; } = new();

    public bool ShowsAd => Shown<Interlude>().Any();

    /// <summary>Waits until videos can be asked for, which is about a second into a run.</summary>
    public TestGame WaitForAds() => WaitUntil(() => AdHelper.Instance.RewardVideoProviderCount > 0);

    /// <summary>Watches the video that has been asked for to its end. The reward has been given when this returns.</summary>
    public TestGame WatchVideo() => WaitUntil(() => ShowsAd, seconds: 2).WaitUntil(() => !ShowsAd).Frame();

    /// <summary>Closes the interstitial, or the video before it has earned anything.</summary>
    public TestGame CloseAd() => WaitUntil(() => ShowsAd, seconds: 2).Frame().Tap("interlude-close").Frame();
}
