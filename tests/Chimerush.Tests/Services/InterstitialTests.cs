/*
 * Checks when an interstitial is shown, when it is refused, and that the caller goes on in either
 * case. Start serves the remote configuration, opens the game and waits for the ads. Check then
 * asks for an interstitial and tells whether one is on show after a frame. The field finished
 * counts the callbacks, so a test can see whether a request ended at once or only when the ad
 * closed.
 */
namespace Chimerush.Tests;

public sealed class InterstitialTests : IDisposable
{
    private readonly LoopbackServer server = new();
    private readonly TestGame game = TestGame.Returning();
    private int finished;

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    [Theory]
    [InlineData("{}", 0, 60)]
    [InlineData("""{"fs_interval":30,"fs_interval_step":15,"fs_interval_max":90}""", 3, 75)]
    [InlineData("""{"fs_interval":30,"fs_interval_step":15,"fs_interval_max":90}""", 5, 90)]
    [InlineData("""{"fs_interval":30,"fs_interval_step":"?","fs_interval_max":20}""", 5, 30)]
    public void AnInterstitialWaitsForItsInterval(string remote, int shownSoFar, int interval)
    {
        Start(remote).Preferences.SetInt("countAdsInterstitial", shownSoFar);
        // The start has already used up some time, which is subtracted so that the check falls one
        // second before the interval ends.
        game.Wait(interval - 1 - Time.Real);
        Assert.False(Check());
        Assert.True(Static.canShowCrossResult);

        game.Wait(2);
        Assert.True(Check());
        // The refused check ran its callback at once. The ad now on show holds its own back until
        // it is closed, which brings the count to 2.
        Assert.Equal(1, finished);
        game.CloseAd();
        Assert.Equal(2, finished);
        Assert.Equal(shownSoFar + 1, game.Preferences.GetInt("countAdsInterstitial"));
        Assert.Equal("1", game.UserProperty("FAd"));
        // The ad just shown starts the interval anew, so asking again right away is refused.
        Assert.False(Check());
    }

    [Fact]
    public void AWatchedVideoSparesThePlayerOneInterstitial()
    {
        Start();
        AdHelper.Instance.ShowRewardVideo(RewardType.Custom);
        game.WatchVideo();
        // The interval is zero here, so the video alone causes this refusal. It is used up by it,
        // and the next check shows an ad.
        Assert.False(Check());
        Assert.True(Check());

        game.Wait(1).Photograph("interlude-interstitial");
        // The refused check counted 1, and the ad ends by itself after its running time, which
        // makes 2.
        game.WaitUntil(() => finished == 2, Interlude.InterstitialSeconds);
    }

    [Fact]
    public void NoInterstitialInterruptsAGameEvenWhenItsLoadEndsThere()
    {
        Start().FinishStartup().Play("ode-to-joy");
        Assert.False(Check());
        Assert.Empty(game.Events("Fullscreen Ad Triggered"));

        SceneManager.Instance.OnProgressChangeScene(Scenes.HomeUI);
        // The load begins at home, and the game scene opens before it ends. The load is counted,
        // but the ad stays hidden and the caller's callback still runs.
        AdHelper.Instance.ShowInterstitial(() => finished++);
        SceneManager.Instance.OnProgressChangeScene(Scenes.MainGame);
        Assert.False(game.Wait(1).ShowsAd);
        Assert.Equal((2, 1), (finished, game.Ads.InterstitialLoads));

        SceneManager.Instance.OnProgressChangeScene(Scenes.HomeUI);
        Assert.True(Check());
    }

    [Fact]
    public void TheSettingTurnsOffInterstitialsButNotVideos()
    {
        game.Settings["ads.interstitials"] = "false";
        Start();
        Assert.False(Check());
        AdHelper.Instance.ShowRewardVideo(RewardType.Custom, () => finished++);
        game.WatchVideo();
        // One callback comes from the refused interstitial and one from the video, which the
        // setting leaves alone.
        Assert.Equal(2, finished);
    }

    [Theory]
    [InlineData(AdFaults.InterstitialLoadFails, 3)]
    [InlineData(AdFaults.InterstitialShowFails, 1)]
    public void AFailedInterstitialEndsQuietlyAndTheNextOneIsShown(AdFaults fault, int loads)
    {
        game.Ads.Faults = fault;
        Start();
        Assert.False(Check());
        game.Wait(1);
        Assert.Equal((1, loads), (finished, game.Ads.InterstitialLoads));

        game.Ads.Faults = AdFaults.None;
        Assert.True(Check());
    }

    [Theory]
    [InlineData("remote", "remote")]
    [InlineData("", "built-in")]
    public void TheRemoteAppKeyComesBeforeTheBuiltInOne(string remoteKey, string expected)
    {
        game.Settings["secrets.adAppKey"] = "built-in";
        Start($$"""{"id_ironSource":"{{remoteKey}}"}""");
        Assert.Equal(expected, game.Ads.AppKey);
    }

    /// <summary>
    /// The default interval of zero lets an ad come at once, so only tests about the interval have
    /// to wait. The address is set before the start, because the configuration is fetched during
    /// it.
    /// </summary>
    private TestGame Start(string remote = """{"fs_interval":0}""")
    {
        game.Settings["addresses.remoteConfig"] = server.Serve("/config", remote);
        (game.FramesPerSecond, game.Ads.ShowsInterstitials) = (10, true);
        return game.Start().WaitForAds();
    }

    /// <returns>Whether the check has put an ad on show.</returns>
    private bool Check()
    {
        AdHelper.Instance.ShowInterstitial(() => finished++);
        // The frame has to run before ShowsAd is read, since the request alone does not yet put
        // the ad on show.
        return game.Frame().ShowsAd;
    }
}
