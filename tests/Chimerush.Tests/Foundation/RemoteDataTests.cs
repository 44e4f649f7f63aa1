/*
 * Runs the start-up against a local HTTP server to see which copy of each data set the game ends
 * up using: a fresh download, one kept from an earlier start, or the built-in one. Publish puts
 * one edition number into all the data sets and the version list, StartAgain restarts the game and
 * returns the paths it requested, and Editions reads the number back from the running game. Break
 * replaces a good reply with a faulty one. The xUnit runner creates a new instance per test, so
 * server and game are not shared between tests.
 */
namespace Chimerush.Tests;

/// <summary>The start-up against a server that offers every data set, each marked with the number of its edition.</summary>
public sealed class RemoteDataTests : IDisposable
{
    private const string BuiltIn = "built-in";

    /// <summary>
    /// Maps the name of each address setting to its path on the server. The constructor, the
    /// request count and the loop that breaks the replies all use it, so a new data set belongs
    /// here as well as in Publish and Editions.
    /// </summary>
    private static readonly Dictionary<string, string> Paths = new()
    {
        ["gameConfig"] = "/config.json",
        ["songCatalog"] = "/songs.csv",
        ["achievementProperties"] = "/properties.csv",
        ["achievements"] = "/quests.csv",
        ["localization"] = "/texts.csv",
        ["userLevels"] = "/levels.tsv",
    };

    private readonly LoopbackServer server = new();
    private readonly TestGame game = TestGame.Returning();

    /// <summary>
    /// Points the game at the server before it starts. A test may still alter the settings, as long
    /// as it does so before its own start.
    /// </summary>
    public RemoteDataTests()
    {
        game.Settings["addresses.dataVersions"] = server.Url("/versions.json");
        foreach (var (setting, path) in Paths)
            game.Settings["addresses." + setting] = server.Url(path);
    }

    /// <summary>The edition in use of the configuration, the catalog, the quests, the texts and the levels.</summary>
    private string[] Editions =>
    [
        game.Manager.GameConfigs.chartDate is { Length: 3 } edition ? edition : BuiltIn,
        game.Manager.StoreData.listAllSongs is [var only] ? only.storeID : BuiltIn,
        AchievementHelper.Instance.GetListAchievements() is [var quest] ? quest.ID : BuiltIn,
        game.Engine.Localization.Find("edition", "English") ?? BuiltIn,
        game.Manager.configUserLevel.records is [var row] ? $"{row.RewardRuby}" : BuiltIn,
    ];

    public void Dispose()
    {
        game.Dispose();
        // One test has disposed the server already to go offline, so its Dispose must bear a
        // second call.
        server.Dispose();
    }

    [Fact]
    public void EachDataSetComesFromTheCopyThatItsVersionNames()
    {
        Publish(500);
        // With these version numbers the game keeps to its built-in copies, and the version list
        // is the sole request although edition 500 is on offer.
        server.Serve("/versions.json", """{"config":480,"store":436,"achievement":405,"localization":431,"configLevel":15}""");
        Assert.Equal(["/versions.json"], StartAgain());
        Assert.All(Editions, edition => Assert.Equal(BuiltIn, edition));

        Publish(500);
        // The version list plus the six data sets make seven requests.
        Assert.Equal(1 + Paths.Count, StartAgain().Count);
        Assert.All(Editions, edition => Assert.Equal("500", edition));

        // With unchanged versions the kept copies serve, except for the levels, which are
        // downloaded at each of these starts.
        Assert.Equal(["/levels.tsv", "/versions.json"], StartAgain());
        Assert.All(Editions, edition => Assert.Equal("500", edition));

        Publish(501);
        StartAgain();
        Assert.All(Editions, edition => Assert.Equal("501", edition));

        server.Dispose();
        game.Device.IsNetworkReachable = false;
        StartAgain();
        // Offline, four sets come from the copies kept at the last start. The levels have no kept
        // copy and fall back to the built-in table.
        Assert.Equal(["501", "501", "501", "501", BuiltIn], Editions);
    }

    [Theory]
    [InlineData("stall")]
    [InlineData("404")]
    [InlineData("garbage")]
    [InlineData("cut")]
    public void ABrokenServerLeavesLocalCopiesAndSpoilsNothing(string fault)
    {
        Publish(500);
        StartAgain();
        Publish(501);
        // The version list stays good and promises 501, so the game tries the downloads and meets
        // the fault in all of them.
        foreach (string path in Paths.Values)
            Break(path, fault);

        StartAgain();
        // The order is that of Editions: configuration, catalog, quests, texts, levels. The quests
        // go on with the 500 they had, while the others show their built-in copy for this start.
        Assert.Equal([BuiltIn, BuiltIn, "500", BuiltIn, BuiltIn], Editions);
        Assert.NotEmpty(game.Manager.configUserLevel);

        Publish(501);
        StartAgain();
        // Reaching 501 now proves that the failed start did not record that version as fetched;
        // otherwise this start would have no reason to download it again.
        Assert.All(Editions, edition => Assert.Equal("501", edition));

        Break("/versions.json", fault);
        StartAgain();
        // Without a usable version list the editions fetched last stay in use.
        Assert.All(Editions, edition => Assert.Equal("501", edition));
    }

    [Fact]
    public void AFirstRunDoesNotWaitForTheVersions()
    {
        server.Stall("/versions.json");
        // Deleting the preferences turns the returning player into a new one. The start must then
        // finish within a second even though the version list never answers.
        game.WithPreferences(preferences => preferences.DeleteAll()).Start().FinishStartup();
        Assert.InRange(Time.Real, 0, 1);
    }

    [Fact]
    public void RetryAsksAgainForTheRegionalCatalogAndRepeatsNothingElse()
    {
        Publish(500);
        game.Settings["addresses.geoLocation"] = server.Serve("/geoip", """{"countryCode":"US"}""");
        // The query adds a second dot to the address, so the region has to go before the extension
        // of the path, giving /songs-us.csv, and not before the last dot of the whole address.
        game.Settings["addresses.songCatalog"] += "?key=hush.2";
        // Without a built-in catalog for the region, and with none on the server yet, the start-up
        // cannot go on and offers the retry.
        game.Resources.Replace("SongData-us", null);
        server.Stall("/properties.csv");
        game.Start().WaitUntil(() => game.Shows("retry")).Wait(1).Photograph("splash-failed");
        Assert.Contains(Text.Of("er_download_storedata_failed").ToString(), game.Texts);

        server.Serve("/songs-us.csv", SampleCatalog.Of(("regional", "")));
        game.Tap("retry").FinishStartup();

        Assert.Equal("regional", game.Manager.StoreData.listAllSongs.Single().storeID);
        // The regional catalog is asked for once before and once after the tap. The quest
        // properties are not repeated even though their first request stalled.
        Assert.Equal([2, 1, 1, 1], new[] { "/songs-us.csv", "/properties.csv", "/config.json", "/levels.tsv" }.Select(server.Hits));
        // Addresses with their keys must not reach the log, neither on the failure nor on the
        // retry.
        Assert.All(["hush", game.Settings["secrets.geoLocation"], game.Settings["secrets.dataFiles"]],
            secret => Assert.False(game.HasLogged(secret)));
    }

    [Fact]
    public void AMissingLevelTableIsReportedWhileTheStartGoesOn()
    {
        Publish(500);
        Break("/levels.tsv", "404");
        game.Start().WaitUntil(() => game.Texts.Contains("Error downloading config level")).FinishStartup();
    }

    [Theory]
    [InlineData("optional", true)]
    [InlineData("mandatory", false)]
    public void OnlyAnOptionalUpdatePromptLetsThePlayerGoOn(string prompt, bool goesOn)
    {
        Publish(500);
        server.Serve("/config.json", $$"""{"updatePrompt":"{{prompt}}"}""");
        game.Settings["addresses.storePage"] = "https://store.example/game";
        game.Start().WaitFor(Scenes.UpdatePopup).Photograph("update-" + prompt);
        // The button that dismisses the popup exists just for the optional prompt.
        Assert.Equal(goesOn, game.Shows("update-continue"));

        // Tapping the update opens the store page and leaves the popup up. Back then closes an
        // optional prompt, and the start-up continues to the home screen; a mandatory one ignores
        // it and the splash screen stays current.
        game.Tap("update-now").Back().Wait(1);

        Assert.Equal("https://store.example/game", game.Device.Opened.Single().AbsoluteUri);
        Assert.Equal(goesOn ? Scenes.HomeUI : Scenes.SplashScreen, SceneManager.Instance.CurrentScene);
        Assert.Equal(!goesOn, game.TopScene == nameof(Scenes.UpdatePopup));
    }

    /// <summary>
    /// Serves all the data sets marked with the edition, and a version list that names it for each.
    /// It replaces earlier replies, so it also repairs what Break did.
    /// </summary>
    private void Publish(int edition)
    {
        // A # stands in for the number because the JSON is full of braces, which string
        // interpolation would need escaped.
        server.Serve("/versions.json",
            """{"config":#,"store":#,"achievement":#,"localization":#,"configLevel":#}""".Replace("#", $"{edition}"));
        string config = $$"""{"chartDate":"{{edition}}"}""";
        // Even editions are served as plain JSON and odd ones encrypted, so going from 500 to 501
        // exercises both forms.
        server.Serve("/config.json", edition % 2 == 0 ? config : Encryption.Encrypt(config, game.Settings["secrets.encodedText"]));
        server.Serve("/songs.csv", SampleCatalog.Of(($"{edition}", "")));
        server.Serve("/properties.csv", "ID,initValue,tag\nplays,0,\n");
        server.Serve("/quests.csv", "ID,title,description,icon,conditions,rewards,isActive,isHidden,tag\n"
            + $"{edition},ok,ok,,\"[[\"\"plays\"\",\"\"=\"\",3]]\",\"[[10,\"\"diamond\"\"]]\",x,,\n");
        // The table is the built-in one plus a row named edition, since the game needs its other
        // texts as well.
        server.Serve("/texts.csv", $"{game.Resources.Text("Localization")}\nedition,{edition}\n");
        // The edition sits in the fourth column, which Editions reads back as RewardRuby.
        server.Serve("/levels.tsv", $"header\n1\t0\t100\t{edition}\t1.5\n");
    }

    /// <summary>
    /// Makes one path fail in the named way: no answer, an error status, a page of HTML under a
    /// good status, or a body that is cut off. An unknown name falls into the last case.
    /// </summary>
    private void Break(string path, string fault) => _ = fault switch
    {
        "stall" => server.Stall(path),
        "404" => server.Serve(path, Reply.Error(404)),
        "garbage" => server.Serve(path, "<html>\n<p>Welcome, please sign in</p>\n</html>"),
        _ => server.Serve(path, new Reply(new byte[1000], IsCutOff: true)),
    };

    /// <returns>The paths that the start asked for, sorted.</returns>
    private List<string> StartAgain()
    {
        // Forgetting earlier requests first makes the result cover this start alone.
        server.Requests.Clear();
        // The extra wait takes in requests that are made around or after the end of the start-up.
        game.Restart().FinishStartup().Wait(0.2);
        return [.. server.Requests.Select(request => request.Path).Order()];
    }
}
