/*
 * Checks the promoted apps from the download of their list to the payment for an install.
 * PromotedApps serves a list and media from the loopback server, and publishing it to a game
 * before the start makes the game fetch both. CrossManager.Instance then holds the list, hands out
 * one app after another, and drops an app once its install is paid. The tests read that list, the
 * diamonds, the scenes and the events. Those that need the media start with StartedWith, which
 * waits until they are there.
 */
namespace Chimerush.Tests;

public sealed class PromotionTests : IDisposable
{
    private readonly LoopbackServer server = new();

    private static CrossManager Cross => CrossManager.Instance;

    private static int Diamonds => ProfileHelper.Instance.CurrentDiamond;

    public void Dispose() => server.Dispose();

    [Fact]
    public void AsShippedNoAppIsPromoted()
    {
        using var game = TestGame.Started();
        Assert.Empty(Cross.listCross);
        Assert.Null(Cross.GetCrossDataModel());
        Assert.False(Cross.IsCrossAdsReady());
    }

    [Fact]
    public void ARaisedListVersionBringsTheListAndItsMediaForTheNextStarts()
    {
        // The entry without a store link is dropped. The one named ".." stays on the list but gets
        // no media, since that name as a file name would mean the parent folder.
        var apps = new PromotedApps(server).Add("alpha").Add("beta").Add("nolink", store: "").Add("..", reward: 5);
        using var game = StartedWith(apps);

        Assert.Equal(["alpha", "beta", ".."], Cross.listCross.Select(app => app.storeID));
        var alpha = Cross.listCross[0];
        // Each of the five media must have been stored, and inside the game's own folder.
        Assert.All(new[] { alpha.pathIcon, alpha.pathImage, alpha.pathVideo, alpha.pathBannerExit, alpha.pathVideoResult },
            path => Assert.StartsWith(game.Files.Root, path));
        Assert.True(Cross.IsCrossAdsReady());
        Assert.Equal("", Cross.listCross[2].pathBannerExit);
        Assert.Equal(1, server.Hits("/media/alpha_video.mp4"));

        // The list and the media are kept: the next start asks for neither.
        int requests = server.Requests.Count;
        // With the remote configuration gone, no raised version can ask for the list again, so
        // what the restart shows comes from disk.
        game.Settings["addresses.remoteConfig"] = "";
        game.Restart().ArriveHome().Wait(2);
        Assert.Equal(3, Cross.listCross.Count);
        Assert.Equal(requests, server.Requests.Count);
        Assert.True(Cross.IsCrossAdsReady());
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("stalled")]
    [InlineData("cut off")]
    public void AListOrMediumThatFailsLeavesNothingBehind(string fault)
    {
        var apps = new PromotedApps(server).Add("alpha");
        // The same video fails in three ways: an error reply, no reply at all, and a reply that
        // breaks off after 4,000 bytes.
        _ = fault switch
        {
            "refused" => server.Serve("/media/alpha_video.mp4", Reply.Error(503)),
            "stalled" => server.Stall("/media/alpha_video.mp4"),
            _ => server.Serve("/media/alpha_video.mp4", new Reply(new byte[4000], IsCutOff: true)),
        };
        using var game = TestGame.Started(prepare: game => apps.Publish(game));
        // The wait is two seconds longer than the time a stalled download is given, so that row
        // has ended too.
        game.Wait(CrossMedia.StallSeconds + 2);
        Assert.Equal("", Cross.listCross.Single().pathVideo);
        // No half-written file may remain, and without its video the only app does not count as
        // ready.
        Assert.False(game.Files.Exists("alpha_video.mp4"));
        Assert.False(Cross.IsCrossAdsReady());

        // Now the list itself fails, by stalling or with an error. The list already held must
        // survive, so alpha is still there afterwards.
        if (fault == "stalled")
            server.Stall("/promoted.csv");
        else
            server.Serve("/promoted.csv", Reply.Error(500));
        Cross.DownloadCrossCSV(server.Url("/promoted.csv"));
        game.Wait(20);
        Assert.Equal("alpha", Cross.listCross.Single().storeID);
    }

    [Fact]
    public void AListKeepsItsFirstEntriesAndAMediumPastItsBoundIsNotKept()
    {
        var apps = new PromotedApps(server);
        // Five apps too many are offered, and the first MostEntries of them are expected, in their
        // order.
        foreach (int i in Enumerable.Range(0, CrossDataTable.MostEntries + 5))
            apps.Add($"app{i}");
        // Both files are one byte past their bounds. The icon is sent unannounced and the video is
        // not, so that a size found out only while reading is covered as well.
        server.Serve("/media/app0_icon.png", new Reply(new byte[Drawing.LargestImageFile + 1], IsUnannounced: true));
        server.Serve("/media/app0_video.mp4", new byte[CrossMedia.LargestVideo + 1]);
        using var game = TestGame.Started(prepare: game => apps.Publish(game));
        // Waiting for the first app's result video and for all the banners shows that the refused
        // files did not hold up the downloads after them.
        game.WaitUntil(() => Cross.listCross.Count > 0 && Cross.listCross[0].pathVideoResult.Length > 0
            && Cross.listCross.All(app => app.pathBannerExit.Length > 0), seconds: 20);
        game.Wait(2);

        Assert.Equal(Enumerable.Range(0, CrossDataTable.MostEntries).Select(i => $"app{i}"), Cross.listCross.Select(app => app.storeID));
        var first = Cross.listCross[0];
        Assert.Equal(("", ""), (first.pathIcon, first.pathVideo));
        Assert.False(game.Files.Exists("app0_icon.png") || game.Files.Exists("app0_video.mp4"));
        // A file that is too large costs the app only that file: the picture of the same app is
        // kept.
        Assert.NotEqual("", first.pathImage);
        Assert.False(Cross.IsCrossAdsReady());
    }

    [Fact]
    public void AFailedRewardedVideoFallsBackToThePromotionVideoWhichPaysOnce()
    {
        var apps = new PromotedApps(server).Add("alpha", reward: 30, seconds: 3);
        using var game = StartedWith(apps, diamonds: 4).WaitForAds();
        // With no rewarded video to be had, the request below opens the promotion video instead.
        game.Ads.Faults = AdFaults.NoVideo;
        int watched = 0;
        AdHelper.Instance.ShowRewardVideo(RewardType.Ruby, () => watched++);
        game.WaitFor(Scenes.CrossVideo).Wait(1);

        var popup = game.Shown<CrossVideoPopup>().Single();
        // Pictures and sound can be checked only where a sample video is at hand. The rest of the
        // test runs without one.
        if (PromotedApps.Mp4 is not null)
        {
            game.WaitUntil(() => popup.Video.PicturesShown > 3, seconds: 1.5);
            Assert.True(popup.Video.IsSounding);
        }

        game.Photograph("cross-video");
        // About one of the video's three seconds has passed, so it cannot be closed yet, and the
        // back key must not get round that.
        Assert.False(popup.CanClose);
        game.Back();
        Assert.Equal("CrossVideo", game.TopScene);

        game.Tap("cross-install");
        Assert.Equal("https://store.example/alpha", game.Device.Opened.Single().ToString());
        game.InstalledApps.Add("app.alpha");
        // The game looks for the install when focus returns. The second return must not pay again:
        // 4 + 30 = 34.
        game.SetFocus(false).SetFocus(true).SetFocus(false).SetFocus(true);
        Assert.Equal(34, Diamonds);

        // Together with the second waited before, this takes the video past its three seconds, so
        // it can be closed.
        game.Wait(2.5).Photograph("cross-video-banner");
        game.Tap("cross-close").Frame();
        // Closing pays the 20 diamonds of the ruby reward on top of the 30 for the install: 34 +
        // 20 = 54.
        Assert.Equal(54, Diamonds);
        Assert.Equal(1, watched);
        Assert.NotEqual("CrossVideo", game.TopScene);
        // A paid app leaves the list, so it cannot be promoted or paid again.
        Assert.Empty(Cross.listCross);
        Assert.Equal("app.alpha", game.Events("cross_rw_installed").Single()["ad_id"]);
    }

    [Fact]
    public void AVideoThatCannotBeDecodedShowsTheGamesPictureAndKeepsItsTime()
    {
        var apps = new PromotedApps(server).Add("alpha", seconds: 2);
        // The file downloads without trouble but holds no video, so the failure shows only when it
        // is to be played.
        server.Serve("/media/alpha_video.mp4", "not a video at all"u8.ToArray());
        using var game = StartedWith(apps, diamonds: 4).WaitForAds();
        game.Ads.Faults = AdFaults.NoVideo;
        AdHelper.Instance.ShowRewardVideo(RewardType.Ruby);
        game.WaitFor(Scenes.CrossVideo).Wait(1);
        var popup = game.Shown<CrossVideoPopup>().Single();
        Assert.False(popup.CanClose);

        game.Wait(1.5);
        Assert.Equal(0, popup.Video.PicturesShown);
        // The two seconds are kept although no picture was ever shown: closed to the player after
        // one, open after 2.5. The watching is still paid, 4 + 20 = 24.
        Assert.True(popup.CanClose);
        game.Tap("cross-close").Frame();
        Assert.Equal(24, Diamonds);
    }

    [Fact]
    public void AnAppWithoutItsVideoTellsOfTheFailureAndClosesWithTheMessage()
    {
        var apps = new PromotedApps(server).Add("alpha").Add("beta", withVideo: false);
        using var game = StartedWith(apps, diamonds: 4);
        // This call takes alpha's turn, so the popup opened next gets beta, the app without a
        // video.
        Cross.GetCrossDataModel();
        SceneManager.Instance.OpenPopup(Scenes.CrossVideo);
        game.WaitFor(Scenes.MessageBoxPopup);
        Assert.Contains(Text.Of("pu_rewardloadfailed_title").ToString(), game.Texts);
        Assert.Equal("beta", game.Events("cross_rw_fail").Single()["ad_id"]);

        game.Tap("message-yes").Wait(0.5);
        // Answering the message closes the video popup beneath it as well, so the player is not
        // left on an empty screen.
        Assert.Empty(game.Shown<CrossVideoPopup>());
    }

    [Fact]
    public void AnInstalledAppIsRewardedOnceWithTheDiamondsItsMessageNames()
    {
        var apps = new PromotedApps(server).Add("alpha", reward: 70).Add("beta", reward: 40);
        using var game = StartedWith(apps, diamonds: 4);
        // Only apps noted here as pending are looked at by the check, and it pays when the app is
        // found installed.
        Cross.AddCrossToCheckReward("app.alpha");
        Cross.AddCrossToCheckReward("app.beta");
        game.InstalledApps.UnionWith(["app.alpha", "app.beta"]);

        Cross.CheckCrossNotReward();
        game.WaitFor(Scenes.MessageBoxPopup).Photograph("cross-install-reward");
        // Two installs are pending, but one message comes, for beta, which was added last. The
        // amount it names is the one paid.
        Assert.Contains(Text.Of("cross_diamonds_reward", 40, "Game beta").ToString(), game.Texts);
        game.Tap("message-yes").Wait(0.5);
        Cross.CheckCrossNotReward();
        game.Wait(0.5);
        // One payment of 40 makes 4 + 40 = 44. The second check adds nothing, and alpha stays on
        // the list unpaid.
        Assert.Equal(44, Diamonds);
        Assert.Equal(["alpha"], Cross.listCross.Select(app => app.storeID));

        // A pending app that is not on the list brings no message and no diamonds.
        Cross.AddCrossToCheckReward("app.gamma");
        game.InstalledApps.Add("app.gamma");
        Cross.CheckCrossNotReward();
        game.Wait(0.5);
        Assert.NotEqual("MessageBoxPopup", game.TopScene);
        Assert.Equal(44, Diamonds);
    }

    [Fact]
    public void TheExitScreenShowsTheNextPairEachTimeAndPaysAClickedInstallOnce()
    {
        var apps = new PromotedApps(server).Add("alpha", reward: 15).Add("beta", reward: 25);
        using var game = StartedWith(apps, diamonds: 4);
        SceneManager.Instance.OpenExitConfirmation();
        game.WaitFor(Scenes.ExitPopup).Photograph("exit-promotions");
        // This object is kept and read again after the second opening, so the test relies on the
        // popup being reused and not built anew.
        var promotions = game.Shown<CrossExitManager>().Single();
        Assert.Equal(("alpha", "beta"), (promotions.crossData1?.storeID, promotions.crossData2?.storeID));

        game.Tap("stay").Wait(0.5);
        SceneManager.Instance.OpenExitConfirmation();
        game.WaitFor(Scenes.ExitPopup);
        // The next opening starts with the other app, so the first place now belongs to beta.
        Assert.Equal(("beta", "alpha"), (promotions.crossData1?.storeID, promotions.crossData2?.storeID));

        game.Tap("cross-exit-1");
        Assert.Equal("https://store.example/beta", game.Device.Opened.Single().ToString());
        game.InstalledApps.Add("app.beta");
        // Focus comes back twice, but the install is paid once: 4 + 25 = 29.
        game.SetFocus(false).SetFocus(true).SetFocus(false).SetFocus(true);
        Assert.Equal(29, Diamonds);
        Assert.Equal(["alpha"], Cross.listCross.Select(app => app.storeID));

        // The reward owed was paid here, so the daily check finds nothing more to pay.
        Cross.CheckCrossNotReward();
        game.Wait(0.5);
        // The exit popup still being on top shows that the check opened no message either.
        Assert.Equal((29, "ExitPopup"), (Diamonds, game.TopScene));
    }

    // The result after the first lesson hides the promoted apps: none of them may count as shown there.
    [Fact]
    public void TheResultCardShowsAnAppFromItsLoginDayButNotAfterTheFirstLesson()
    {
        var apps = new PromotedApps(server).Add("alpha");
        using var game = StartedWith(apps);
        // Day 0 allows the app from the first login on, so the day cannot be what hides it below.
        FireBaseMessInit.Instance.dayShowCrossResult = 0;
        var song = game.Manager.StoreData.listAllSongs[0];
        // Without this key the next run counts as the first lesson. After that run the key is not
        // touched again, so the second run is an ordinary one.
        game.Preferences.DeleteKey(GameConsts.OnBoarding);

        // The flag is set before each run, so that it cannot be the cause when the two results
        // differ.
        Static.canShowCrossResult = true;
        game.EndRun(song, score: 10, stars: 1);
        // The event is checked along with the screen, because an app that is hidden but reported
        // would count as shown.
        Assert.Equal((false, 0), (game.Shows("cross-result"), game.Events("cross_result_show").Count));

        Static.canShowCrossResult = true;
        game.EndRun(song, score: 20, stars: 1);
        Assert.True(game.Shows("cross-result"));
        Assert.Equal("alpha", game.Events("cross_result_show").Single()["ad_id"]);
    }

    [Fact]
    public void BeforeItsLoginDayTheExitScreenShowsNoApp()
    {
        var apps = new PromotedApps(server).Add("alpha");
        using var game = TestGame.Started(prepare: game => apps.Publish(game));
        // Waiting for the list first makes sure that the day hides the app, and not a list that
        // has yet to arrive.
        game.WaitUntil(() => Cross.listCross.Count > 0);
        // The fifth login day is still ahead for this new player. The screen then has no app to
        // offer and reports that once.
        FireBaseMessInit.Instance.dayShowCrossExit = 5;
        SceneManager.Instance.OpenExitConfirmation();
        game.WaitFor(Scenes.ExitPopup);
        Assert.False(game.Shows("cross-exit-1"));
        Assert.Single(game.Events("cross_exit_fail"));
    }

    [Fact]
    public void ARowOfAnotherLengthOrWithAWordForANumberIsSkipped()
    {
        using var game = TestGame.Bare();
        // The reward is the first column here and stands further back in another test's header, so
        // columns have to be found by their names.
        string header = "RubyReward,StoreID,UrlVideo,UrlIcon,GameName,ShortDescription,UrlImage,UrlDownload,TimePlayVideo,TimeShowPopUp," +
            "TimeShowCrossMessage,UrlBannerExit,PackageName,UrlVideoResult,ResultDescription";
        string good = "9,a,v,i,Name,Short,m,https://s/a,1,2,3,b,p.a,,Play";
        // Of the four rows only the first is right. The others have one field too many, a word for
        // the reward, and just three fields, and each is skipped without harming the rest.
        var list = CrossDataTable.Parse(string.Join("\n", header, good, good + ",extra", good.Replace("9,a", "many,b"), "1,2,3"));
        Assert.Equal(("a", 9, 1, 3, "Name"), list.Select(app => (app.storeID, app.RubyReward, app.timePlayVideo, app.timeShowCrossMessage, app.gameName)).Single());
        // Without the reward column the header has 14 names for a row of 15 fields, and no app
        // comes of it.
        Assert.Empty(CrossDataTable.Parse(header.Replace("RubyReward,", "") + "\n" + good));
    }

    [Fact]
    public void TimesAndRewardsOutOfTheirRangesAreTakenAsTheNearestInThem()
    {
        string header = "StoreID,UrlVideo,UrlIcon,GameName,ShortDescription,UrlImage,UrlDownload,TimePlayVideo,TimeShowPopUp," +
            "TimeShowCrossMessage,RubyReward,UrlBannerExit,PackageName,UrlVideoResult,ResultDescription";
        // Written to the saved list directly, these values do not pass through the table's parser.
        // The null entry is dropped, the null id becomes blank, and the numbers are brought into
        // range: 86400 to the longest time, -1 and -9 to 0.
        string saved = """[null,{"storeID":null,"urlDownload":"https://s/c","timePlayVideo":86400,"timeShowPopup":-1,"RubyReward":-9}]""";
        using var game = TestGame.Started(prepare: game => game.Files.Write("CrossData", System.Text.Encoding.UTF8.GetBytes(saved)));
        var fromFile = Cross.listCross.Single();
        Assert.Equal(("", CrossDataTable.LongestSeconds, 0, 0), (fromFile.storeID, fromFile.timePlayVideo, fromFile.timeShowPopup, fromFile.RubyReward));

        var list = CrossDataTable.Parse(string.Join("\n", header,
            "a,v,i,A,S,m,https://s/a,99999,-3,2147483647,2147483647,b,p.a,,Play",
            "b,v,i,B,S,m,https://s/b,5,6,7,-40,b,p.b,,Play"));
        // The parser keeps the same ranges. A time of -3 and a reward of -40 become 0, numbers too
        // high become the largest allowed, and 5, 6 and 7 pass unchanged.
        Assert.Equal([(CrossDataTable.LongestSeconds, 0, CrossDataTable.LongestSeconds, CrossDataTable.LargestReward), (5, 6, 7, 0)],
            list.Select(app => (app.timePlayVideo, app.timeShowPopup, app.timeShowCrossMessage, app.RubyReward)));
    }

    [Fact]
    public void AMediumPastItsBoundIsNotAskedForAgainInTheRun()
    {
        var apps = new PromotedApps(server).Add("alpha").Add("beta");
        server.Serve("/media/alpha_icon.png", new Reply(new byte[Drawing.LargestImageFile + 1], IsUnannounced: true));
        using var game = TestGame.Started(prepare: game => apps.Publish(game));
        game.WaitUntil(() => Cross.listCross.Count == 2 && Cross.listCross[0].pathImage.Length > 0, seconds: 20);
        game.Wait(2);
        // Six rounds over two apps bring alpha's turn more than once, and each turn would be a
        // chance to ask for the missing icon again.
        foreach (int step in Enumerable.Range(0, 6))
        {
            Cross.GetCrossDataModel();
            game.Wait(1);
        }

        // The one request is the first. The icon's path stays blank, so the refusal is remembered
        // and not mistaken for a stored file.
        Assert.Equal(1, server.Hits("/media/alpha_icon.png"));
        Assert.Equal("", Cross.listCross[0].pathIcon);
    }

    /// <summary>
    /// Opens a game that already has the list and its media, and returns it at the home screen for
    /// the caller to dispose.
    /// </summary>
    private static TestGame StartedWith(PromotedApps apps, int diamonds = 4)
    {
        var game = TestGame.Started(diamonds, prepare: game => apps.Publish(game));
        // The entry named ".." never gets a banner, so it is left out of the condition; otherwise
        // the wait would run out in the test that uses it.
        game.WaitUntil(() => Cross.IsCrossAdsReady() && Cross.listCross.All(app => app.pathBannerExit.Length > 0 || app.storeID == ".."), seconds: 20);
        return game.WaitFor(Scenes.HomeUI);
    }
}
