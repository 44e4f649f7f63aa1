/*
 * Checks the backend client reached through FireBaseMessInit.Instance: remote values, user
 * properties, counted time, test options, feedback and the look-up of installed apps. Tests that
 * need remote values serve JSON from a loopback server with Fetch, which also starts the request
 * and waits for the answer. The outcome is then read from Applied, from the game's user properties
 * and events, or from its preferences. Each test opens its own game, and the server is disposed
 * with the test class.
 */
using System.Text.Json.Nodes;

namespace Chimerush.Tests;

public sealed class BackendTests : IDisposable
{
    private readonly LoopbackServer server = new();

    private static FireBaseMessInit Backend => FireBaseMessInit.Instance;

    /// <summary>
    /// Gathers the remote values so that a test can compare them at once. With nothing applied they
    /// read ("A", 999, 0, 999).
    /// </summary>
    private static (string, int, int, int) Applied =>
        (Backend.abBackGround, Backend.dayShowCross, Backend.dayShowCrossExit, Backend.dayShowCrossResult);

    public void Dispose() => server.Dispose();

    [Fact]
    public void FetchedValuesAreAppliedAndOnlyTheVideoDayOutlivesTheRun()
    {
        using var game = TestGame.Bare();
        Assert.Equal("A", ABTestManager.Instance.ABSoundfont());
        // The values come in mixed forms on purpose: 3.9 is cut to 3, the string "2" is read as a
        // number, and the result day is absent and so keeps 999.
        Fetch(game, """{"ab_background":"B","day_show_cross":3.9,"day_show_cross_exit":"2","ab_soundfont":"C"}""");

        Assert.Equal(("B", 3, 2, 999), Applied);
        Assert.Equal("C", ABTestManager.Instance.ABSoundfont());
        Assert.Equal("1", game.UserProperty("Session"));

        game.Quit();
        game.StartEngine();
        // After the restart no fetch is awaited, so what is seen here was stored: day_show_cross
        // is still 3, while the background and the exit day are back at their defaults.
        Assert.Equal(("A", 3, 0, 999), Applied);
    }

    [Fact]
    public void AnUnreadableValueStopsTheApplyingThere()
    {
        using var game = TestGame.Bare();
        Fetch(game, """{"ab_background":"B","day_show_cross":"soon","day_show_cross_exit":2}""");
        // Values are applied one after another. The background before the bad entry is taken, but
        // the exit day after it stays 0 although its own value, 2, is readable.
        Assert.Equal(("B", 999, 0, 999), Applied);
        Assert.True(game.HasLogged("\"day_show_cross\" is not a number"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("/missing")]
    [InlineData("/list")]
    [InlineData("/stall")]
    public void AFailedFetchAppliesNothingAndCountsNoSession(string path)
    {
        using var game = TestGame.Bare();
        server.Serve("/list", "[1, 2]");
        server.Stall("/stall");
        game.Settings["addresses.remoteConfig"] = path == "" ? "" : server.Url(path);

        Backend.InitRemoteConfig();
        // The stalled row ends only when the client gives up, so the limit has to be longer than
        // the client's own.
        game.WaitUntil(() => game.HasLogged("Faild."), seconds: 16).Frame();

        // Ok becomes true after a failed fetch as well, so it does not tell whether remote values
        // were applied.
        Assert.True(FireBaseMessInit.Ok);
        Assert.Equal(("A", 999, 0, 999), Applied);
        Assert.Null(game.UserProperty("Session"));
    }

    [Fact]
    public void OnlyARaisedListVersionAsksForThePromotionList()
    {
        using var game = TestGame.Bare();
        var asked = new List<int>();
        // The handler reads the stored version, so the list also shows that the new number is
        // already saved when the event is raised.
        Backend.CrossListOutdated += _ => asked.Add(game.Preferences.GetInt("CrossDataConfig"));
        // Version 7 asks for nothing and the first 9 does. The repeated 9 and the lower 8 are
        // ignored, and 10 asks again.
        foreach (int version in new[] { 7, 9, 9, 8, 10 })
            Fetch(game, $$"""{"cross_data_config":{{version}}}""");
        Assert.Equal([9, 10], asked);
    }

    [Fact]
    public void ATotalCountsWhileTheBackendIsNotReady()
    {
        using var game = TestGame.Bare();
        // Nothing is sent yet, but the 2 is kept under the preference "PropertyDays". The later
        // call adds 1 to it and sends 3.
        Backend.SetPropertyWithSave("Days", 2, "PropertyDays");
        Assert.Null(game.UserProperty("Days"));

        Backend.InitRemoteConfig();
        Backend.SetPropertyWithSave("Days", 1, "PropertyDays");
        Assert.Equal("3", game.UserProperty("Days"));
    }

    [Fact]
    public void TimeIsCountedOnceAndALongAbsenceBeginsASession()
    {
        using var game = TestGame.Bare();
        // Four frames a second make each frame a quarter of a second, so the half seconds waited
        // below fall exactly on frames.
        game.FramesPerSecond = 4;
        Backend.InitRemoteConfig();
        Backend.SetStartTimePlaying();
        game.Tick();
        game.Wait(10.5);
        Backend.RecordTimePlayed();
        game.Wait(2);
        Backend.RecordTimePlayed();
        // The first recording reports 10.5 seconds as the whole number 10. The second one, two
        // seconds later, must leave that figure alone.
        Assert.Equal("10", game.UserProperty("TimeSP"));

        // An absence of 299 seconds continues the old session, while the one of 300.5 below begins
        // a new one.
        game.SetFocus(false).Wait(299).SetFocus(true).Wait(1);
        Assert.Null(game.UserProperty("Session"));
        AnalyticsHelper.Instance.HeadphoneInitialized("");
        game.SetFocus(false).Wait(300.5).SetFocus(true).Wait(3);
        Assert.Equal("1", game.UserProperty("Session"));
        Assert.Single(game.Events("Headphone_OFF", AnalyticsSink.Backend));

        game.Quit();
        // Only time with focus counts: 10.5 + 2 + 1 + 3 = 16.5. Neither absence is in the total.
        Assert.Equal("16.5", game.UserProperty("TotalTime"));
    }

    [Fact]
    public void OptionsAreKeptPerInstallAndRedrawnWhenOutOfRange()
    {
        using var game = TestGame.Bare();
        // Both options are stored as 1. That is out of range for the game mode, which is drawn
        // again as 0 and reported as A, but valid for the daily reward, which stays B.
        game.Preferences.SetInt("AB Test - Game Mode", 1);
        game.Preferences.SetInt("AB Test - New Daily Reward", 1);
        Backend.InitRemoteConfig();

        Assert.False(ABTestManager.Instance.GameModeEnable);
        Assert.Equal(0, game.Preferences.GetInt("AB Test - Game Mode"));
        Assert.Equal(["AB_TestGame_Mode: option=A", "AB_TestNewDaiLyReward: option=B"], game.EventLog(AnalyticsSink.Backend));
    }

    [Theory]
    [InlineData("", FeedbackOutcome.Saved)]
    [InlineData("", FeedbackOutcome.Failed)]
    [InlineData("/feedback", FeedbackOutcome.Sent)]
    [InlineData("/missing", FeedbackOutcome.Failed)]
    [InlineData("/stall", FeedbackOutcome.Failed)]
    public void FeedbackCountsAsTakenOnlyWhenSomebodyHasIt(string path, FeedbackOutcome expected)
    {
        using var game = TestGame.Bare();
        server.Serve("/feedback", "");
        server.Stall("/stall");
        game.Settings["addresses.feedback"] = path == "" ? "" : server.Url(path);
        // Each row expected to fail also gets a full disk, so that no local copy can stand in for
        // the message that was not delivered.
        if (expected == FeedbackOutcome.Failed)
            game.Files.BeforeStep = (_, _) => throw new IOException("The disk is full.");

        FeedbackOutcome? outcome = null;
        OnlineSdks.Current.Backend.SendFeedback(new("SongRequest", "Für \"Elise\"", "a@b.c"), result => outcome = result);
        game.WaitUntil(() => outcome is not null, seconds: 16);

        Assert.Equal(expected, outcome);
        // Copies are gathered from the disk and from the server together, so one kept in both
        // places would show up as a duplicate.
        var copies = Directory.GetFiles(game.Files.Root, "*.json", SearchOption.AllDirectories).Select(File.ReadAllText)
            .Concat(server.Requests.Where(request => request.Path == "/feedback").Select(request => request.Text));
        var messages = copies.Select(json => (string)JsonNode.Parse(json)!["message"]!);
        Assert.Equal(expected == FeedbackOutcome.Failed ? [] : ["Für \"Elise\""], messages);
    }

    [Fact]
    public void AnAppIsInstalledWhenAProgramOrDesktopEntryBearsItsId()
    {
        using var game = TestGame.Bare();
        foreach (string file in new[] { "bin/drums", "bin/drums.exe", "share/applications/org.example.Harp.desktop", "private" })
            game.Files.Write(file, []);
        string root = game.Files.Root;
        OnlineSdks.Current.InstalledApps = new DesktopPrograms([Path.Combine(root, "bin")], [Path.Combine(root, "share")]);

        // Null, blank and ".." must simply count as not installed. The file "private" does exist,
        // but outside the program folder, so neither the relative nor the absolute path to it may
        // match.
        string?[] ids = ["drums", "org.example.Harp", "flute", "", null, "..", "../private", Path.Combine(root, "private")];
        Assert.Equal(["drums", "org.example.Harp"], ids.Where(Backend.CheckAppInstallation));
    }

    /// <summary>
    /// Replaces the served configuration and initializes again, so it can be called several times
    /// in one game. The short wait gives the answer time to arrive and be applied; without it a
    /// test would read the old values.
    /// </summary>
    private void Fetch(TestGame game, string json)
    {
        game.Settings["addresses.remoteConfig"] = server.Serve("/config", json);
        Backend.InitRemoteConfig();
        game.Wait(0.1);
    }
}
