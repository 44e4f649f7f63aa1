/*
 * Checks what a rewarded video pays and which callback it calls when it is watched, closed early,
 * missing, stuck or without a network. Request starts a video whose two callbacks write "watched"
 * or "failed" into the shared list of calls, while Failures reads the reasons sent as events. A
 * test therefore compares three things: the calls, the reasons and the diamonds, which start at 4.
 * Faults are set on the fake ads before the request, or before the restart when it is the start
 * that has to fail.
 */
namespace Chimerush.Tests;

public sealed class RewardedVideoTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the game, its 4 diamonds and
    /// the list of calls are fresh every time.
    /// </summary>
    private readonly TestGame game = TestGame.Started(diamonds: 4).WaitForAds();
    private readonly List<string> calls = [];

    private static int Diamonds => ProfileHelper.Instance.CurrentDiamond;

    private IEnumerable<object?> Failures => game.Events("Reward Video Failed").Select(sent => sent["reason"]);

    public void Dispose() => game.Dispose();

    [Fact]
    public void AWatchedVideoPaysTheFirstRequestOnceHoweverLongThePlayerLooksAway()
    {
        Request(RewardType.Ruby);
        // This request arrives while the first is still loading. It is turned down with "Another
        // loading" and its callback is not called.
        AdHelper.Instance.ShowRewardVideo(RewardType.Custom, () => calls.Add("second"));
        game.Wait(2.4).Photograph("interlude");
        Assert.True(game.Engine.IsPaused);

        game.SetFocus(false).Wait(30).SetFocus(true).Wait(3);
        game.Photograph("interlude-earned");
        game.WatchVideo().Wait(11);

        Assert.Equal(["watched"], calls);
        // The 4 diamonds from the start plus 20 for the one Ruby video.
        Assert.Equal(24, Diamonds);
        Assert.Equal(["Another loading"], Failures);
        Assert.Equal(("1", "1"), (game.UserProperty("Rewarded"), game.UserProperty("RAd")));
        Assert.False(game.Scenes.IsLoadingShown);
    }

    [Fact]
    public void ClosingEarlyGivesNothingAndTheNextVideoWorks()
    {
        string? scene = game.Wait(3).TopScene;
        // Closing 0.1 seconds before the full length earns nothing. The second request is left
        // with Back after one second, and neither reports a failure to the caller.
        Request(RewardType.Ruby).Wait(Interlude.VideoSeconds - 0.1).CloseAd();
        Request(RewardType.Ruby).Wait(1).Back().Wait(11);
        Assert.Empty(calls);
        Assert.Equal((scene, false), (game.TopScene, game.Scenes.IsLoadingShown));

        Request(RewardType.Custom).Wait(Interlude.VideoSeconds + 0.2).CloseAd();
        Assert.Equal(["watched"], calls);
        Assert.Equal(4, Diamonds);
    }

    [Theory]
    [InlineData(AdFaults.NoVideo, true, "pu_rewardloadfailed_title")]
    [InlineData(AdFaults.VideoShowFails, false, "no_internet_connection")]
    public void AFailureIsReportedToTheCallerWhenItsMessageIsDismissed(AdFaults fault, bool isOnline, string message)
    {
        (game.Ads.Faults, game.Device.IsNetworkReachable) = (fault, isOnline);
        Request(RewardType.Ruby).WaitFor(Scenes.MessageBoxPopup);
        Assert.Contains(Text.Of(message).ToString(), game.Texts);
        Assert.Empty(calls);

        // The failure callback waits for the message to be dismissed: calls is still empty while
        // the box is open.
        game.Back().Wait(11);
        Assert.Equal(["failed"], calls);
        Assert.Equal(["Cannot load"], Failures);
    }

    [Fact]
    public void AVideoThatNeverOpensIsAbandonedForGood()
    {
        Request(RewardType.Custom).WatchVideo().Wait(5);
        calls.Clear();
        game.Ads.Faults = AdFaults.VideoNeverOpens;
        // The time-out lies between 9.9 and 10.1 seconds: loading still shows at the first, and
        // the message box is up by the second.
        Request(RewardType.Ruby).Wait(9.9);
        Assert.True(game.Scenes.IsLoadingShown);

        game.WaitFor(Scenes.MessageBoxPopup, seconds: 0.2).Back();
        // A reward that comes in after the time-out must pay nothing, since the request has
        // already been given up.
        game.Ads.Listener!.RewardedVideoAdRewardedEvent(1, "late");

        Assert.Empty(calls);
        Assert.Equal(4, Diamonds);
        Assert.Equal(["Time-out"], Failures);
    }

    [Fact]
    public void WithANetworkThatDoesNotStartARequestDoesNothing()
    {
        game.Ads.Faults = AdFaults.StartThrows;
        // The fault has to be in place before the restart, because it strikes while the ad network
        // starts.
        game.Restart().Wait(8);
        Request(RewardType.Ruby).Wait(11);

        Assert.Empty(calls);
        Assert.Equal(["No provider"], Failures);
        Assert.False(game.Scenes.IsLoadingShown);
    }

    private TestGame Request(RewardType type)
    {
        AdHelper.Instance.ShowRewardVideo(type, () => calls.Add("watched"), () => calls.Add("failed"));
        return game;
    }
}
