/*
 * Checks the result screen by ending runs with given scores and stars through EndRun, without
 * playing them. Start provides a game with three levels and waits for the ads; Progress reads back
 * what was saved, so most payments are checked in the stored file and not only on screen. Several
 * runs in one test matter in their order, since stars, plays and suggestions depend on the runs
 * before. Two tests call RunRewards and SongSuggestion directly, without a screen.
 */
using SkiaSharp;

namespace Chimerush.Tests;

public class ResultScreenTests
{
    /// <summary>
    /// Tests change its price freely, because xUnit makes a new instance of the class for each test
    /// case.
    /// </summary>
    private readonly SongDataModel song = new() { ID = 7, storeID = "elise", name = "Für Elise", author = "Beethoven" };

    /// <summary>
    /// A star beyond the old count pays 4 and an old one pays 1, so 3 stars after 1 give 2 * 4 + 1
    /// = 9. A run with fewer stars than before is still paid for the old ones, 3 in the third row,
    /// but one without stars gets nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 8)]
    [InlineData(3, 1, 9)]
    [InlineData(1, 3, 3)]
    [InlineData(2, 2, 2)]
    [InlineData(0, 3, 0)]
    public void StarsPayByWhetherTheyAreNew(int stars, int oldStars, int diamonds) => Assert.Equal(diamonds, RunRewards.Diamonds(stars, oldStars));

    [Fact]
    public void EachRunIsPaidOnceAndStarsRiseOnlyWithTheBestScore()
    {
        using var game = Start().EndRun(song, score: 214, stars: 2);
        game.Photograph("result-new-best");
        Assert.Equal(("214", "+8", "+2"), (game.Read("result-score"), game.Read("diamonds-won"), game.Read("stars-won")));
        Assert.True(game.Shows("new-best"));
        Assert.Equal((28, 20, 214, 2), Progress(game));

        // Opening the result again without a new run must leave the saved figures as they were.
        SceneManager.Instance.OnProgressChangeScene(Scenes.ResultUI, false);
        Assert.Equal((28, 20, 214, 2), Progress(game.Frame().WaitForResult()));

        // One new star, two old ones and five diamond tiles pay 4 + 2 + 5 = 11. The lower score
        // keeps the record at 214 with 2 stars, although this run had 3.
        game.EndRun(song, score: 200, stars: 3, diamondTiles: 5).Photograph("result");
        Assert.Equal(("Best: 214", "+11"), (game.Read("best-score"), game.Read("diamonds-won")));
        Assert.False(game.Shows("new-best"));
        Assert.Equal((39, 34, 214, 2), Progress(game));
        Assert.Equal(7, game.Preferences.GetInt("LastSongIDPlayed"));
    }

    /// <summary>
    /// The run is endless either by its start tile or by the stored mode, and neither may be paid.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEndlessRunShowsItsScoreButEarnsNothing(bool byStartTile)
    {
        using var game = Start();
        Static.isEndlessEnable = byStartTile;
        game.Preferences.SetInt(GameModes.EndlessKey, byStartTile ? 0 : 1);
        game.EndRun(song, score: 500, stars: 6).EndRun(song, score: 900, stars: 8).Photograph("result-endless");

        // The 20 diamonds are the starting balance; a score record exists but holds only zeros.
        Assert.Equal((20, 0, 0, 0), Progress(game));
        Assert.Equal(("900", null), (game.Read("result-score"), game.Read("best-score")));
        Assert.Equal(0, game.Shown<RatingStars>().Single().Lit);
    }

    [Fact]
    public void WithoutTheLevelTableTheRestIsStillCommitted()
    {
        using var game = Start();
        // With an empty level table no experience can be given, yet the star's 4 diamonds, the
        // score and the star must be saved.
        game.Manager.configUserLevel = new ConfigUserLevel();
        Assert.Equal((24, 0, 50, 1), Progress(game.EndRun(song, score: 50, stars: 1)));
    }

    [Fact]
    public void APremiumSongsReplayAsksForItsPriceOnceThePlaysAreUsedUp()
    {
        using var game = Start();
        song.pricePrimary = -3;
        // Two plays are granted. The first run uses one and the listened run none, which leaves 1.
        SongManager.Instance.UnlockPremiumSong(song, 2);
        game.EndRun(song, score: 10, stars: 0).EndRun(song, score: 0, stars: 0, listened: true);
        Assert.Equal((true, "1"), (game.Shows("replay"), game.Read("replay-times")));

        // This run uses the last play. The 3 now shown comes from the price of -3, the number of
        // plays that a video brings.
        game.EndRun(song, score: 10, stars: 0).Photograph("result-replay-video");
        Assert.Equal((false, "3"), (game.Shows("replay"), game.Read("replay-times")));
        // An ad that is closed early must not start the song.
        game.Tap("replay-video").CloseAd();
        Assert.False(SongManager.Instance.LoadingSong);

        // A price above zero is paid in diamonds. The runs without stars have earned nothing, so
        // the balance is still too low until it is set to 60.
        song.pricePrimary = 60;
        game.EndRun(song, score: 10, stars: 0).Photograph("result-replay-buy");
        Assert.Equal("x60", game.Read("replay-price"));
        Assert.Equal("Not enough diamonds", game.Tap("replay-buy").Toast);
        game.Profile.CurrentDiamond = 60;
        game.Tap("replay-buy");
        Assert.Equal((0, true), (game.Profile.CurrentDiamond, SongManager.Instance.LoadingSong));
    }

    [Fact]
    public void TheVideoOfferPaysTheFavouriteIsSavedAndBackLeadsHome()
    {
        using var game = Start().EndRun(song, score: 40, stars: 1);
        game.Tap("video-reward").WatchVideo();
        // The video adds 20 to the 4 for the new star; with the starting balance of 20 that makes
        // 44.
        Assert.Equal((44, "+24"), (game.Profile.CurrentDiamond, game.Read("diamonds-won")));

        // The first tap adds the song to the favourites and the second removes it, read from the
        // saved file both times.
        Assert.Equal(["elise"], game.Tap("result-favorite").Saved<UserDataModel>(DataFiles.USER_DATA_FILE)!.listFavoriteSongs);
        Assert.Empty(game.Tap("result-favorite").Saved<UserDataModel>(DataFiles.USER_DATA_FILE)!.listFavoriteSongs);
        Assert.Equal(GroupHomeSceneType.Home, game.Back().WaitFor(Scenes.HomeUI).Settle().Panel);
    }

    [Fact]
    public void TheFirstResultAfterTheLessonOffersNeitherAVideoNorAPromotedApp()
    {
        // Serves the card's picture locally, so that the promotion could appear and its absence is
        // due to the lesson alone.
        using var server = new LoopbackServer();
        using var game = Start();
        string picture = server.Serve("/card.png", PromotedApps.Png(SKColors.Gold));
        game.Manager.GameConfigs.crossPromotionStore = [$"{picture}#{picture}#https://example.org/alpha#https://example.org/other#promo_alpha#settings_more_games"];
        // Without this key the next result counts as the first after the lesson; showing it sets
        // the key to 1, so the run after it gets both offers.
        game.Preferences.DeleteKey(GameConsts.OnBoarding);

        game.EndRun(song, score: 40, stars: 1);
        Assert.Equal((false, false, 1), (game.Shows("video-reward"), game.Shows("promotion-card"), game.Preferences.GetInt(GameConsts.OnBoarding)));
        game.EndRun(song, score: 50, stars: 1);
        Assert.Equal((true, true), (game.Shows("video-reward"), game.Shows("promotion-card")));
    }

    // Each start of the app makes a new result screen, and draws with another seed: before long, both texts have come second.
    [Fact]
    public void TheLoginInvitationsBeginWithTheFirstAndThenTakeTurnsFromARandomOne()
    {
        using var game = Start();
        string first = Text.Of("292", 20).ToString();
        var seconds = new HashSet<string>();
        // Ends as soon as both texts have come second; twelve starts are the limit.
        for (int start = 0; start < 12 && seconds.Count < 2; start++)
        {
            // Three results within one start: the first text is fixed, and the two after it must
            // differ from each other.
            var shown = Enumerable.Range(0, 3).Select(_ => game.EndRun(song, score: 10, stars: 1).Read("login-prompt")!).ToList();
            Assert.Equal(first, shown[0]);
            Assert.NotEqual(shown[1], shown[2]);
            seconds.Add(shown[1]);
            game.Restart().ArriveHome().WaitForAds();
        }

        Assert.Equal(new HashSet<string> { first, Text.Of("293").ToString() }, seconds);
    }

    [Fact]
    public void ASongThatTheStarsUnlockIsSuggestedOnce()
    {
        using var game = Start();
        var prize = new SongDataModel { storeID = "prize", name = "Sakura", StarToUnLock = 2 };
        // The prize needs two stars. One star does not reach it, the second run does, and the
        // third must not announce it again.
        game.Manager.StoreData = new StoreDataModel { listAllSongs = [song, prize] };
        Assert.Null(game.EndRun(song, score: 10, stars: 1).Read("suggested-song"));

        game.EndRun(song, score: 20, stars: 2).Photograph("result-unlocked");
        Assert.Equal("Unlocked: Sakura", game.Read("suggested-song"));
        Assert.Null(game.EndRun(song, score: 30, stars: 3).Read("suggested-song"));
    }

    [Theory]
    [InlineData(true, true, "Playable Buyable ByVideo")]
    [InlineData(false, true, "Buyable ByVideo")]
    [InlineData(true, false, "Playable ByVideo")]
    public void AnEmptyListPassesTheSuggestionOn(bool canPlay, bool canBuy, string kinds)
    {
        // A filled list stands for one kind of suggestion, and listAnother is never empty here, so
        // a draw always has something to return.
        var store = new StoreDataModel { listCanPlay = canPlay ? [song] : [], listCanBuy = canBuy ? [song] : [], listAnother = [song] };
        var random = new Random(1);
        // The fixed seed makes the fifty draws repeatable, and sorting the distinct kinds makes
        // their order of appearance irrelevant.
        var drawn = Enumerable.Range(0, 50).Select(_ => SongSuggestion.Draw(store, gainedStars: true, random)!.Kind);
        Assert.Equal(kinds, string.Join(' ', drawn.Distinct().Order()));
    }

    private static TestGame Start() => TestGame.AtHome(prepare: game => game.WithThreeLevels()).WaitForAds();

    /// <summary>
    /// Reads the saved file, not the live profile, and requires exactly one score record, so a test
    /// using it must keep to one song.
    /// </summary>
    private static (int Diamonds, int Experience, int Score, int Stars) Progress(TestGame game)
    {
        var saved = game.Saved<UserDataModel>(DataFiles.USER_DATA_FILE)!;
        var record = Assert.Single(saved.listHighscore);
        return (saved.diamond, saved.totalExp, record.highestScore, record.highestStar);
    }
}
