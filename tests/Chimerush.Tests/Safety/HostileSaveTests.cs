using System.Text.Json;

namespace Chimerush.Tests;

/// <summary>A save that reads but holds what no play reaches still lets the game start, and is written back whole.</summary>
public class HostileSaveTests
{
    // Keys that the start and the home screen read, though a short session need not have written them.
    private static readonly string[] ReadWithoutBeingWritten =
    [
        GameConsts.CACHE_LANGUAGE, GameConsts.FIRST_DATE, ThemeManager.ThemeKey, ImposedStyle.InstrumentKey, MyThemes.Key,
        DailyRewardManager.KEY_DAILY_REWARD, DailyRewardManager.DAILY_USER_LOGIN, DailyRewardManager.DayUserLogin,
        DailyRewardManager.DAILY_DISCOUNT_SONG, DailyRewardManager.SHOULD_NOT_SHOW_DISCOUNT, DailyRewardPopUpNew.FreeSpinsKey,
        DailyRewardPopUpNew.PendingPrizeKey, CrossExitManager.indexCross, CrossManager.keyPackage, CrossManager.keyCrossCheckReward,
        MyVotes.Key, GameModes.ArcadeKey, GameModes.EndlessKey, GameModes.FlashKey, GameModes.ReversedKey, GameModes.MovesOnTouchKey,
        ThemePopUp.ScrollKey, "indexTabCategory", "LastSongIDPlayed", "geolocation", "gamemode", "speed", "fixedspeed",
        "isDefaultTiles", "Unlocked Premium Song Status", "ListPlayed", "ListSongStarsShowed", "Daily quests reset", "SettingEffect",
        "HDGraphicOn", "countAdsInterstitial", "day_show_cross", "CrossDataConfig", "totalPlay", "combackable",
        "PropertyTotalTimePlay", "RubyTotalPrefap", "IAPLTVPrefap", "PropertySession", "PropertyDays", "Days",
        "PropertySongEnd", "PropertyTimeSP", "SessionLogin", "AB Test - Game Mode", "AB Test - New Daily Reward", "isActiveGuitar",
        "isActivePiano_8bit", "Level Up Progress - Days", "Level Up Progress - Songs", "Level Up Progress - Normal Songs",
        "Level Up Progress - Premium Songs", "Level Up Progress - Paid 4 Songs", "Level Up Progress - Paid 4 Continue",
    ];

    private static readonly Lazy<string[]> Keys = new(KeysOfAPlayedGame);

    public static TheoryData<int> Seeds() => [.. Enumerable.Range(1, 12)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void AHostileSaveReachesHomeAndIsWrittenBackReadable(int seed)
    {
        using var game = TestGame.Returning();
        var random = new Random(seed);
        HostileSaves.Write(game.Files, game.Settings["secrets.dataFiles"], HostileSaves.Profile(random),
            HostileSaves.Preferences(random, Keys.Value));

        ArriveHome(game.Start()).Wait(3);
        game.Quit();

        var saved = game.Saved<UserDataModel>(DataFiles.USER_DATA_FILE);
        Assert.NotNull(saved);
        Assert.True(saved.diamond >= 0 && saved.life >= 0 && saved.level >= 1 && saved.totalExp >= 0, $"seed {seed}");
        ArriveHome(game.Start());
    }

    /// <summary>
    /// Random play on hostile saves that also turn the game modes on, set the developer's speeds and give the catalog's own
    /// songs records past the limits, left out of the ordinary run:
    /// <c>dotnet test --filter AHostileSaveThenRandomPlay -- xUnit.Explicit=only</c>. RANDOM_STEPS sets the steps for each
    /// seed, RANDOM_SEEDS the seeds, separated by commas (1 to 40 by default).
    /// </summary>
    [Fact(Explicit = true)]
    public void AHostileSaveThenRandomPlayFindNothingWrong()
    {
        int steps = int.Parse(Environment.GetEnvironmentVariable("RANDOM_STEPS") ?? "120");
        var seeds = Environment.GetEnvironmentVariable("RANDOM_SEEDS")?.Split(',').Select(int.Parse) ?? Enumerable.Range(1, 40);
        string[] songs;
        using (var catalog = TestGame.AtHome())
            songs = [.. catalog.Manager.StoreData.listAllSongs.Select(song => song.storeID)];
        foreach (int seed in seeds)
        {
            using var game = TestGame.Returning();
            var random = new Random(seed);
            HostileSaves.Write(game.Files, game.Settings["secrets.dataFiles"], HostileSaves.Profile(random, songs),
                HostileSaves.PlayablePreferences(random, Keys.Value));
            ArriveHome(game.Start());
            new RandomPlayer(game, seed).Play(steps);
        }
    }

    // A popup that the profile calls for, such as the diamonds owed for bonus songs, may stand over the home screen.
    private static TestGame ArriveHome(TestGame game) =>
        game.WaitUntil(() => game.Scenes.Screen?.SceneName == nameof(Scenes.HomeUI), seconds: 60, what: "the home screen");

    private static string[] KeysOfAPlayedGame()
    {
        using var game = TestGame.AtHome(diamonds: 40);
        game.Play("ode-to-joy").PlayTiles(8).MissNextTile();
        game.Tap("decline-continue").WaitForResult();
        game.Quit();
        using var document = JsonDocument.Parse(game.Files.Read(Preferences.FileName)!);
        return [.. document.RootElement.EnumerateObject().Select(entry => entry.Name).Union(ReadWithoutBeingWritten)];
    }
}

/// <summary>One field or key that cannot be read costs that value alone, never the rest of the player's progress.</summary>
public class OneBadValueTests
{
    private static readonly string Deep = new string('[', 200) + new string(']', 200);

    public static TheoryData<string, string> BadFields()
    {
        var cases = new TheoryData<string, string>();
        foreach (var field in typeof(UserDataModel).GetFields().Where(field => field.Name != nameof(UserDataModel.diamond)))
        {
            foreach (string value in new[] { "null", "true", "\"x\"", "[]", "{}", "\"\\ud800\"", "[\"\\udc00\",null,{}]", "1e400", Deep })
                cases.Add(field.Name, value);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(BadFields))]
    public void AProfileKeepsItsOtherFields(string field, string value)
    {
        var profile = UserDataModel.Parse($$"""{"diamond":77,"level":4,"{{field}}":{{value}}}""");

        Assert.NotNull(profile);
        Assert.Equal(77, profile.diamond);
        Assert.Equal(field == nameof(UserDataModel.level) ? 1 : 4, profile.level);
    }

    [Fact]
    public void ListsAreMadeWhole()
    {
        string huge = string.Join(',', Enumerable.Range(0, UserDataModel.MostListEntries + 50).Select(index => $"\"s{index}\""));
        var profile = UserDataModel.Parse($$"""
            {"listHighscore":[null,{"itemName":"a","highestStar":2,"highestScore":-5},{"itemName":"a","highestStar":3,"highestCrown":-1},
                {"itemName":""},{"itemName":null,"highestStar":3}],
             "listFavoriteSongs":["b",null,"","b","c"],"listBoughtSongs":[{{huge}}],"timeStartCountdown":1e300}
            """)!;

        var record = Assert.Single(profile.listHighscore);
        Assert.Equal(("a", 0, 3, 0), (record.itemName, record.highestScore, record.highestStar, record.highestCrown));
        Assert.Equal(["b", "c"], profile.listFavoriteSongs);
        Assert.Equal([.. Enumerable.Range(UserDataModel.MostListEntries + 50 - UserDataModel.KeptOfTooMany, UserDataModel.KeptOfTooMany).Select(index => $"s{index}")], profile.listBoughtSongs);
        Assert.Equal(0, profile.timeStartCountdown);
    }

    [Fact]
    public void PreferencesKeepTheirOtherKeysAndWriteBackWhatTheyCannotRead()
    {
        using var game = TestGame.Bare();
        string odd = $$"""{"flag":true,"gone":null,"list":[1,{"a":2}],"far":1e300,"half":"\ud800","long":"{{new string('x', Preferences.LongestText + 1)}}","count":7,"count":8,"name":"kept"}""";
        game.Files.Write(Preferences.FileName, System.Text.Encoding.UTF8.GetBytes(odd));

        var preferences = new Preferences(game.Files);
        Assert.Equal((8, "kept"), (preferences.GetInt("count"), preferences.GetString("name")));
        Assert.All(["flag", "gone", "list", "far", "half", "long"], key =>
            Assert.True(preferences.HasKey(key) && preferences.GetInt(key, -1) == -1 && preferences.GetString(key, "-") == "-", key));

        preferences.SetInt("count", 9);
        preferences.Save();
        using var written = JsonDocument.Parse(game.Files.Read(Preferences.FileName)!);
        Assert.Equal(JsonValueKind.True, written.RootElement.GetProperty("flag").ValueKind);
        Assert.Equal("""[1,{"a":2}]""", written.RootElement.GetProperty("list").GetRawText());
        Assert.Equal(9, new Preferences(game.Files).GetInt("count"));
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void AStoredThemeThatDoesNotExistShowsTheFirst(int stored)
    {
        using var game = TestGame.Returning().WithPreferences(preferences => preferences.SetInt(ThemeManager.ThemeKey, stored));
        game.Start().ArriveHome().WaitForAds().Tap("themes").WaitFor(Scenes.ThemePopUp).Wait(0.5);

        Assert.Equal(0, ThemeManager.StoredTheme);
        Assert.Equal(0, ThemeManager.Instance.LoadedTheme);
    }

    [Fact]
    public void ALevelAheadOfItsExperienceShowsNoProgressBelowZero()
    {
        using var game = TestGame.Returning().WithProfile(profile => (profile.level, profile.totalExp) = (5, 0));
        game.Start().ArriveHome().Tap("level").WaitFor(Scenes.UserInfoPopup);

        Assert.StartsWith("0/", game.Read("experience"));
        Assert.Equal(0, game.Find<ProgressBar>("experience-bar").Value);
    }
}

/// <summary>Counters of the profile stop at the largest int, whatever is added to them.</summary>
public class SaturatingCounterTests
{
    [Fact]
    public void SumsAndGainsStopAtTheLargestInt()
    {
        using var game = TestGame.Returning().WithProfile(profile =>
        {
            profile.listHighscore = [.. Enumerable.Range(0, 3).Select(index => new ScoreItemModel { itemName = $"s{index}", highestCrown = int.MaxValue })];
            (profile.diamond, profile.life, profile.totalExp) = (int.MaxValue - 1, int.MaxValue - 1, int.MaxValue - 1);
        });
        game.Start().ArriveHome();

        game.Profile.AddDiamonds(5);
        game.Profile.AddLives(5);
        game.Profile.AddExpForUser(5, game.Manager.configUserLevel);

        Assert.Equal(int.MaxValue, game.Profile.TotalCrowns);
        Assert.Equal((int.MaxValue, int.MaxValue), (game.Profile.CurrentDiamond, game.Profile.CurrentLife));
        Assert.True(game.Profile.GetUserTotalExp() > 0);
        game.Profile.SpendDiamonds(int.MinValue);
        Assert.Equal(int.MaxValue, game.Profile.CurrentDiamond);

        game.Profile.AddDiamonds(int.MinValue);
        game.Profile.AddLives(int.MinValue);
        Assert.Equal((0, 0), (game.Profile.CurrentDiamond, game.Profile.CurrentLife));
        game.Profile.SpendDiamonds(int.MaxValue);
        Assert.Equal(0, game.Profile.CurrentDiamond);
    }
}

/// <summary>A fault in a step of the start-up shows that step's failure and the retry button, and is logged once.</summary>
public class StartupFaultTests
{
    [Fact]
    public void AStepThatThrowsFailsWithItsMessageAndARetryGoesOn()
    {
        using var game = TestGame.Returning().WithProfile(profile => profile.diamond = 33);
        game.ToleratesFaults = true;
        bool broken = true;
        game.Files.BeforeStep = (step, name) =>
        {
            if (broken && step == FileStep.Read && name == DataFiles.USER_DATA_FILE)
                throw new InvalidOperationException("no profile today");
        };

        game.Start().WaitUntil(() => game.Shows("retry"), seconds: 30, what: "the retry button");
        Assert.Contains(Text.Of("er_download_userdata_failed").ToString(), game.Texts);
        Assert.Single(game.Logged, entry => entry.Exception is not null);

        broken = false;
        game.Tap("retry").ArriveHome();
        Assert.Equal(33, game.Profile.CurrentDiamond);
    }
}

/// <summary>Every other file that the start reads, made hostile in turn, neither stops the start nor costs the player's progress.</summary>
public class HostileDataFileTests
{
    private static readonly string[] Passwords = ["secrets.dataFiles", "secrets.downloadCache"];

    [Fact]
    public void EveryDataFileMadeHostileInTurnStillLetsTheGameStart()
    {
        using var game = TestGame.AtHome(diamonds: 40);
        game.Play("ode-to-joy").PlayTiles(8).MissNextTile();
        game.Tap("decline-continue").WaitForResult();
        int diamonds = game.Profile.CurrentDiamond;
        game.Quit();
        WriteFilesThatNoServerLeft(game);
        var before = Directory.EnumerateFiles(game.Files.Root).Select(Path.GetFileName).OfType<string>()
            .Where(name => !name.StartsWith('.')).ToDictionary(name => name, name => game.Files.Read(name)!);

        var tried = new List<string>();
        foreach (var (name, bytes) in before)
        {
            if (Decoded(game, bytes) is not var (json, password))
                continue;
            tried.Add(name);
            for (int seed = 1; seed <= 2; seed++)
            {
                foreach (var (original, content) in before)
                    game.Files.Write(original, content);
                using var document = JsonDocument.Parse(json);
                string hostile = HostileSaves.Mutate(document.RootElement, new Random(seed));
                game.Files.Write(name, System.Text.Encoding.UTF8.GetBytes(password is null ? hostile : Encryption.Encrypt(hostile, password)));

                game.Start().WaitUntil(() => game.Scenes.Screen?.SceneName == nameof(Scenes.HomeUI), seconds: 60, what: $"{name} {seed}");
                if (name != DataFiles.USER_DATA_FILE)
                    Assert.True(diamonds == game.Profile.CurrentDiamond, $"{name} {seed}: {game.Profile.CurrentDiamond}");
                game.Quit();
            }
        }

        Assert.Subset(tried.ToHashSet(), new HashSet<string> { DataFiles.USER_DATA_FILE, Preferences.FileName, LumoSongManager.LibraryFile,
            "CrossData", GameManager.LOCAL_RANKING, DataFiles.GAME_STATE_DATA_FILE, "4823754324275785482736" });
    }

    [Fact]
    public void ACacheEntryThatNamesTheProfileNeverDeletesIt()
    {
        using var game = TestGame.AtHome();
        game.Quit();
        string profile = Path.Combine(game.Files.Root, DataFiles.USER_DATA_FILE);
        WriteCache(game, profile);

        game.Start().ArriveHome();
        AssetDownloader.Instance.RemoveAsset("https://example.org/config.json");

        Assert.True(game.Files.Exists(DataFiles.USER_DATA_FILE));
    }

    [Fact]
    public void ALibraryEntryThatCannotBeReadCostsThatSongAlone()
    {
        using var game = TestGame.Returning();
        game.Files.Write(LumoSongManager.LibraryFile, System.Text.Encoding.UTF8.GetBytes($$"""
            {"songs":[null,{"title":5},{"title":"Other","mp3File":"/music/b.mp3","noteFile":"{{game.Files.Root}}/userdata","imported":true},
                {"title":"Mine","mp3File":"/music/a.mp3","noteFile":"{{game.Files.Root}}/Mine.imported","stars":2,"imported":true}]}
            """));
        game.Start().FinishStartup();

        Assert.Equal(["Mine"], LumoSongManager.Instance.songs.Select(song => song.title));
    }

    private static (string Json, string? Password)? Decoded(TestGame game, byte[] bytes)
    {
        string text = System.Text.Encoding.UTF8.GetString(bytes);
        foreach (string? password in Passwords.Select(key => game.Settings[key]).Append(null))
        {
            string plain = password is null ? text : Encryption.Decrypt(text, password);
            if (plain.Length > 0 && plain.TrimStart()[0] is '{' or '[' && IsJson(plain))
                return (plain, password);
        }

        return null;
    }

    private static bool IsJson(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    // Files that a start reads though an offline session leaves none: a download cache, a promotion list, a library and a leaderboard.
    private static void WriteFilesThatNoServerLeft(TestGame game)
    {
        string root = game.Files.Root;
        WriteCache(game, Path.Combine(root, "cached-config"));
        Write(game, "CrossData", """[{"storeID":"app","gameName":"App","urlDownload":"https://example.org/app","RubyReward":5,"timePlayVideo":3}]""");
        Write(game, LumoSongManager.LibraryFile, $$"""
            {"songs":[{"title":"Mine","mp3File":"/music/a.mp3","noteFile":"{{root}}/Mine.imported","score":7,"stars":2,"imported":true}]}
            """);
        Write(game, GameManager.LOCAL_RANKING, """{"data":[{"user_id":"a","user_name":"A","totalStar":3,"totalCrown":1}],"index_me":0}""");
    }

    private static void WriteCache(TestGame game, string localPath)
    {
        const string Address = "https://example.org/config.json";
        string entry = $$"""{"url":"{{Address}}","localPath":{{JsonSerializer.Serialize(localPath)}},"version":3,"dateCreated":"2020-01-01T00:00:00"}""";
        string db = $$"""{"assets":{"{{Address}}":{{entry}}""" + "}}";
        Write(game, "4823754324275785482736", Encryption.Encrypt(db, game.Settings["secrets.downloadCache"]));
    }

    private static void Write(TestGame game, string name, string text) => game.Files.Write(name, System.Text.Encoding.UTF8.GetBytes(text));
}
