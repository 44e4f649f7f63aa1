/*
 * Checks what reaches the engine, social and backend sinks for each logging call, and what the
 * journal files and posts. A test opens a game, calls the shared AnalyticsHelper.Instance, and
 * reads the recorded events back from the game through EventLog or Events. Most tests go through
 * Connect first, because the social and backend sinks receive nothing until they are ready. The
 * two journal tests run frames after the calls and then compare the files on disk, and in one case
 * the posted request, with what was logged.
 */
using System.Text.Json.Nodes;

namespace Chimerush.Tests;

public class AnalyticsTests
{
    private static AnalyticsHelper Analytics => AnalyticsHelper.Instance;

    [Fact]
    public void EachSinkGetsItsOwnFormOfAnEventOnceItIsReady()
    {
        using var game = TestGame.Bare();
        Analytics.LogSetting();
        // Before Connect only the engine is ready, so this single event shows that the other two
        // sinks were passed over. Connect clears it, which is why the lists below hold just the
        // later calls.
        Assert.Equal(AnalyticsSink.Engine, Assert.Single(game.Analytics).Sink);

        Connect(game);
        Analytics.LogBuyInGameItem("life", 5, 100);
        Analytics.LogFavorite("Sakura", true);
        Analytics.LogSuggestSong();
        Analytics.LogEvent("card");

        string[] shared =
            ["Buy Ingame Item: Item Type=life, Quantity=5, Price=100", "Song Favorite True: Song name True=Sakura", "Suggest song", "card"];
        Assert.Equal(shared, game.EventLog(AnalyticsSink.Engine));
        Assert.Equal(shared, game.EventLog(AnalyticsSink.Social));
        // The backend has names without spaces and gets three entries for four calls: the
        // free-form "card" event does not go there.
        Assert.Equal(
            ["BuyInGameItem: ItemType=life, Quantity=5, Price=100", "SongFavoriteTrue: SongName True=Sakura", "SuggestSong"],
            game.EventLog(AnalyticsSink.Backend));
        // The sum counts purchases, not money: five items at a price of 100 still give 1. An event
        // without parameters carries no sum.
        Assert.Equal(1, game.Events("Buy Ingame Item", AnalyticsSink.Social)[0].ValueToSum);
        Assert.Null(game.Events("Suggest song", AnalyticsSink.Social)[0].ValueToSum);
    }

    [Fact]
    public void ScreensAreReportedByNameOnlyWhereTheyAreListed()
    {
        using var game = Connect(TestGame.Bare());
        foreach (string scene in new[] { "HomeUI", "SongList", "AchievementListUI", "ResultUI" })
            Analytics.LogOpenScene(scene, userAction: false);

        // Four scenes leave two events here: one under the collective name Others and ResultUI
        // under its own. The social sink follows a different list and names three of the four, and
        // the backend gets none.
        Assert.Equal(["Open Scene: Scene name=Others", "Open Scene: Scene name=ResultUI"], game.EventLog());
        Assert.Equal(
            ["SongList", "AchievementListUI", "ResultUI"],
            game.Events("fb_mobile_content_view", AnalyticsSink.Social).Select(sent => sent["Scene name"]));
        Assert.Empty(game.EventLog(AnalyticsSink.Backend));
    }

    [Fact]
    public void MilestonesEndAfterTheSeventhLoginAndTheSixthAd()
    {
        using var game = Connect(TestGame.Bare());
        // Nine rounds run past both limits, so an event too many would show up in the lists below.
        for (int time = 0; time < 9; time++)
        {
            Analytics.LogSessionLogin();
            Analytics.LogFullscreenAdTriggered();
        }

        var sent = game.EventLog(AnalyticsSink.Backend);
        Assert.Equal(Enumerable.Range(1, 7).Select(n => $"Session_{n}"), sent.Where(name => name.StartsWith("Session_")));
        Assert.Equal(Enumerable.Range(1, 6).Select(n => $"Watched_FS_{n}"), sent.Where(name => name.StartsWith("Watched_")));
        // The two counters stop differently. The login counter halts at 8, one past the last
        // reported session, while the ad counter goes on to 9 although only six ads were reported.
        Assert.Equal((8, 9), (game.Preferences.GetInt("SessionLogin"), game.Preferences.GetInt("Watched_FS_Number")));
    }

    [Theory]
    [InlineData(0, 0, 0, "", "<1 star", "paid")]
    [InlineData(2, 0, 60, "7. Another", "2 star", "free")]
    [InlineData(3, 1, 0, "7. Another", "1 crown", "rewared")]
    public void TheEndOfASongIsLabelled(int stars, int crowns, int price, string category, string result, string value)
    {
        using var game = Connect(TestGame.Bare());
        // The theme is read from this preference and not passed in: 4 becomes "Theme: 4" in the
        // event.
        game.Preferences.SetInt("indexBackGroundGamePlay", 4);
        Analytics.LogSongEnd(new SongDataModel { name = "Air", pricePrimary = price, category = category }, stars, crowns);

        string play = $"Game_mode=basic, Theme=Theme: 4, Value={value}";
        Assert.Equal([$"Song end: Song_name=Air, result={result}, {play}"], game.EventLog());
        // The parameters are the same in both sinks, but the backend has the result last, where
        // the other log has it right after the song's name.
        Assert.Equal([$"SongEnd: Song_name=Air, {play}, result={result}"], game.EventLog(AnalyticsSink.Backend));
    }

    [Theory]
    [InlineData(0, "0 0 0 0-20")]
    [InlineData(9, "<100 <20 <10 0-20")]
    [InlineData(20, "<100 20-50 20-30 20-50")]
    [InlineData(350, "300-400 350+ 80+ 350-400")]
    [InlineData(750, "700-800 350+ 80+ 400+")]
    [InlineData(800, "800+ 350+ 80+ 400+")]
    public void ALevelUpReportsDiamondsInBands(int diamonds, string bands)
    {
        // The balance and the last three arguments hold the same amount, so the bands of a row
        // differ by their scales alone.
        using var game = TestGame.Started(diamonds: diamonds);
        Analytics.LogLevelUp(6, 10, 2, 8, 2, 0, 0, diamonds, diamonds, diamonds);

        Assert.Equal(bands, string.Join(' ', game.Events("Level Up - 6").Single().Parameters.TakeLast(4).Select(entry => entry.Value)));
        // Starting the game is not followed by a clearing of events here, so just the last two
        // backend entries are compared.
        Assert.Equal(["LevelUp: level=6, plays=10, days=2", "Level_6"], game.EventLog(AnalyticsSink.Backend).TakeLast(2));
    }

    [Fact]
    public void RecordsAreFiledAndPostedButNeverByTheFrameThread()
    {
        using var server = new LoopbackServer();
        using var game = Connect(TestGame.Bare());
        game.Settings["addresses.analytics"] = server.Serve("/events", "");
        string path = Path.Combine(game.Files.Root, AnalyticsJournal.FileName);

        Analytics.LogSubmitRating(5);
        FireBaseMessInit.Instance.SetUserProperty("Level", "line\nbreak");
        // The calls themselves write nothing. The file is there only after the frames that follow
        // have handed the records over.
        Assert.False(File.Exists(path));
        game.Frame().Frame();

        var lines = File.ReadAllLines(path).Select(line => JsonNode.Parse(line)!).ToList();
        // One rating makes three records, in this order of sinks, and the user property adds a
        // fourth for the backend alone.
        Assert.Equal(["social", "engine", "backend", "backend"], lines.Select(line => (string?)line["sink"]));
        Assert.Equal(("SubmitRating", 5), ((string?)lines[2]["event"], (int)lines[2]["parameters"]!["rating"]!));
        // The file is read as one JSON object per line, so a line break inside a value has to be
        // escaped or it would split the record.
        Assert.Equal(("Level", "line\nbreak"), ((string?)lines[3]["property"], (string?)lines[3]["value"]));
        // All four records go out in a single request whose body equals the text of the file.
        Assert.Equal(File.ReadAllText(path), server.Requests.Single().Text);
    }

    [Fact]
    public void TheJournalStaysBoundedAndKeepsTheNewestAlsoWithAStalledServer()
    {
        using var server = new LoopbackServer();
        using var game = TestGame.Bare();
        game.Settings["addresses.analytics"] = server.Stall("/events");
        // Each batch logs a name of 20,000 characters, 800,000 in all, while the server never
        // finishes a request.
        for (int batch = 0; batch < 40; batch++)
        {
            Analytics.LogClickItem(new string('x', 20_000));
            game.Frame();
        }

        // Forty batches have been handed over, yet at most 16 pieces of work may wait. At least
        // one is still held up by the stalled server.
        Assert.InRange(game.Frame().Engine.Workers.Pending, 1, 16);
        Analytics.LogClickItem("last");
        // Quitting has to bring the last record to disk although no frame follows the call and the
        // server still hangs.
        game.Quit();

        var files = new DirectoryInfo(game.Files.Root).GetFiles("analytics*");
        // The current journal and one other file are left, each within the bound, and the newest
        // record is the last line of the current one.
        Assert.Equal(2, files.Length);
        Assert.All(files, file => Assert.InRange(file.Length, 1, AnalyticsJournal.LargestFile));
        Assert.Contains("last", File.ReadLines(Path.Combine(game.Files.Root, AnalyticsJournal.FileName)).Last());
    }

    /// <summary>
    /// Makes the social sink ready by its flag and the backend by its initialization. Clearing
    /// comes last, so that events sent before or during these steps do not appear in a test's
    /// expected lists. The same game is returned, so the caller still owns and disposes it.
    /// </summary>
    private static TestGame Connect(TestGame game)
    {
        OnlineSdks.Current.IsSocialSinkReady = true;
        FireBaseMessInit.Instance.InitRemoteConfig();
        game.Analytics.Clear();
        return game;
    }
}
