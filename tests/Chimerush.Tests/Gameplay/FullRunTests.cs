/*
 * Plays whole songs through TestGame, which starts at the home screen, hands out a player for the
 * board and reads the result screen by control name. The tests compare what the result shows with
 * what is stored, partly after a restart. They also follow the ways on from the result: the quest
 * list, a replay, the song list and a suggested song. One test first cuts the song's chart with
 * the helper at the end, so that a long tile comes just before the last tile.
 */
namespace Chimerush.Tests;

/// <summary>From the home screen through a played song to the result, and on from there.</summary>
public class FullRunTests
{
    private const string Song = "ode-to-joy";
    /// <summary>
    /// Diamonds expected from the rows after the third star; with 3 * 4 for three new stars a
    /// flawless run pays 42.
    /// </summary>
    private const int DiamondTiles = 15 * 2;

    /// <summary>
    /// A header and one row, in which doubled quotes stand for a quote inside a quoted field. The
    /// row asks for song3Stars and songFinish to equal 1 and rewards 7 diamonds.
    /// </summary>
    private const string Quests = """"
        header
        perfect,play,continue,,"[[""song3Stars"",""="",1],[""songFinish"",""="",1]]","[[7,""diamond""]]",x,,

        """";

    [Theory]
    [InlineData(30, false)]
    [InlineData(60, false)]
    [InlineData(144, false)]
    [InlineData(60, true)]
    public void AFlawlessRunPaysTheSameAtAnyFrameRateAndOutlivesARestart(int framesPerSecond, bool withKeys)
    {
        // Starting from 0 diamonds makes the balance after the run equal to its winnings.
        using var game = TestGame.AtHome(diamonds: 0, prepare: machine => machine.WithThreeLevels());
        game.FramesPerSecond = framesPerSecond;
        var player = game.Play(Song, withKeys);

        // A tile is worth a point for each row that it covers.
        Dictionary<int, int> rows = [];
        // The condition also gathers the heights while the song is played. Keys are tile indexes,
        // so a note seen at many checks counts once, and the filter drops the start tiles and the
        // rows beyond the song's own tiles.
        player.PlayUntil(() =>
        {
            foreach (var note in player.Board.Notes.Where(note => note is not NoteStart && note.tileIndex < player.Run.GetTotalTitles()))
                rows[note.tileIndex] = (int)Math.Round((double)note.height / BoardUnits.RowHeight);
            return player.Run.currentNumStar == 3;
        }).PlayToEnd();
        int score = rows.Values.Sum(), diamonds = 3 * 4 + DiamondTiles;

        game.WaitForResult();
        // Read before the restart, because the experience expected below depends on it.
        int towardsCrown = Counter.GetQuantity(Counter.KeyPercenToNextStar);
        Assert.Equal(($"{score}", $"+{diamonds}", "+3"), (game.Read("result-score"), game.Read("diamonds-won"), game.Read("stars-won")));
        Assert.Equal(3, game.Shown<RatingStars>().Single().Lit);

        game.Restart().FinishStartup();
        Assert.Equal(score, HighScoreManager.Instance.GetHighScore(Song, ScoreType.Score));
        Assert.Equal((3, diamonds, 20), (game.Profile.TotalStars, game.Profile.CurrentDiamond, game.Profile.CurrentLife));

        // Three new stars are three tenths of the level's 100, which single precision rounds up to 31; the diamond rows played
        // after the third star start the way to the first crown, whose share is rounded up on its own.
        Assert.InRange(towardsCrown, 1, 99);
        // With 30 percent towards the crown the share is 0.6, rounded up to 1, for a total of 32;
        // with 80 percent it is 1.6, for a total of 33.
        Assert.Equal(31 + (int)MathF.Ceiling(towardsCrown / 100f * 0.02f * 100), game.Profile.GetUserTotalExp());
    }

    [Fact]
    public void AQuestEarnedByPlayIsClaimedFromTheResultAndAReplayPaysLess()
    {
        using var game = TestGame.AtHome(diamonds: 0, prepare: machine => machine.WithThreeLevels().WithResource("AchievementData", Quests));
        game.Play(Song).PlayToEnd();
        game.WaitForResult().Wait(1).Photograph("result-three-stars");
        // Taken after the first payment, so that only the quest's 7 and the replay's 3 may be
        // added to it.
        int before = game.Profile.CurrentDiamond;
        game.Tap("result-quests").WaitFor(Scenes.AchievementListUI).Tap("quests-tab-permanent").Tap("claim-perfect").Back();

        var player = game.Tap("replay").Player();
        // Without diamond rows the replay pays only for its three stars, which are no longer new:
        // 3 instead of 12.
        player.TakesDiamonds = false;
        player.PlayToEnd();
        Assert.Equal("+3", game.WaitForResult().Read("diamonds-won"));
        Assert.Equal(GroupHomeSceneType.SongList, game.Tap("result-menu").WaitFor(Scenes.HomeUI).Settle().Panel);

        game.Restart().ArriveHome();
        Assert.Equal(before + 7 + 3, game.Profile.CurrentDiamond);
        Assert.True(Assert.Single(AchievementHelper.Instance.GetListAchievements()).isClaimed);
    }

    [Fact]
    public void TheResultEndsWhatTheSongImposedAndLeadsToTheSuggestion()
    {
        using var game = TestGame.AtHome();
        var store = game.Manager.StoreData;
        // The other playable lists are emptied below, so the suggestion can only be this other
        // song. Its price of -2 stands for two plays in return for a video.
        var (song, next) = (SongManager.Instance.FindSong(Song, store.listAllSongs)!, store.listAllSongs.First(other => other.storeID != Song));
        (song.instrument, song.theme, next.pricePrimary) = ("Harmonica", 1, -2);
        (store.listCanPlay, store.listPremiumSongs, store.listAnother) = ([], [], [next]);
        // Read before the song starts, since playing it switches to the song's instrument.
        string ownInstrument = AudioManager.Instance.soundName;

        game.Play(Song).PlayTiles(2).MissNextTile();
        Assert.Equal("Harmonica", AudioManager.Instance.soundName);
        game.Back().WaitForResult();
        Assert.Equal((ownInstrument, false), (AudioManager.Instance.soundName, Static.playWithTheme));

        game.Tap("suggestion-video").WatchVideo().WaitFor(Scenes.MainGame);
        Assert.Same(next, game.Manager.SessionData.currentLevel!.songData);
        Assert.Equal(2, SongManager.Instance.PlayTimesRemaining(next));
    }

    [Fact]
    public void AHoldThatCompletesBringsTheNextTilesStarAndTheSongsLastTileStillSoundsAndScores()
    {
        using var game = TestGame.AtHome(prepare: machine => EndSongAfterItsFirstHoldButOne(machine, Song));
        var player = game.Play(Song);
        int tiles = player.Run.GetTotalTitles();
        // The long tile has index tiles - 2, so the count reaches tiles - 1 with it. The third
        // star must have come once the hold completes, while the last tile is still unplayed.
        player.PlayUntil(() => player.Run.Progress.numTileConsumed == tiles - 1);
        var hold = Assert.IsType<NoteMulti>(player.Board.Notes.Single(note => note.tileIndex == tiles - 2));
        player.PlayUntil(() => hold.isMoveComplete);
        Assert.Equal((tiles - 1, 3), (player.Run.Progress.numTileConsumed, player.Run.currentNumStar));

        // The expected score is worked out before the last tile is played, from the value in that
        // tile's own data.
        int score = player.Score + player.Board.Notes.Single(note => note.tileIndex == tiles - 1).data.score;
        player.PlayTiles(1);
        Assert.Equal((score, false), (player.Score, Static.canMusic));
        player.PlayToEnd();
        game.WaitForResult();
        Assert.Equal(3, HighScoreManager.Instance.GetHighScore(Song, ScoreType.Star));
    }

    // The song's built-in chart, cut so that a long tile is its last tile but one, with room for a star or two before it.
    private static void EndSongAfterItsFirstHoldButOne(TestGame machine, string song)
    {
        string name = "songs/" + song;
        var chart = ChartFormat.Deserialize<SongTileData>(machine.Resources.Bytes(name)!)!;
        // The search begins at index 6 to leave tiles for the stars, and needs a long tile there
        // with another after it. Found at 9, it keeps entries 0 to 10: the hold at 9 and the last
        // tile at 10.
        int hold = chart.titledata.FindIndex(6, tile => tile.type == TileType.LongNote);
        chart.titledata.RemoveRange(hold + 2, chart.titledata.Count - hold - 2);
        machine.Resources.Replace(name, ChartFormat.Serialize(chart));
    }
}
