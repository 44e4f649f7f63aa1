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
