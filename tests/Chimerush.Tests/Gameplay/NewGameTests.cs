/*
 * Checks the state from which a run begins, mostly by changing a preference or a song and then
 * starting or replaying. The replays matter because modes, star counters and simplified tiles of
 * the previous game must not carry over. Further tests cover the price of the endless start tile,
 * a song that fails to load and the conversion from rows a second to run speed. The last one
 * drives StarProgress by itself, without a board.
 */
using static Chimerush.Game.Gameplay;

namespace Chimerush.Tests;

/// <summary>What each new game starts from: the song's tiles, the modes and the start tiles.</summary>
public class NewGameTests
{
    private const string Song = "when-the-saints";

    [Fact]
    public void EveryGameReadsTheModesAgainSoThatNoneLeaksIntoTheNext()
    {
        // The endless mode is stored before the game starts, so the first run is endless without
        // the endless start tile.
        using var game = TestGame.AtHome(prepare: machine => machine.WithPreferences(preferences => preferences.SetInt(GameModes.EndlessKey, 1)));
        var player = game.Play(Song).Start();
        Assert.True(player.Run.isEndlessMode);
        Assert.Equal(StarProgress.EndlessStars, Counter.GetQuantity(Counter.KeyStar));
        player.PlayTiles(3).MissNextTile();
        game.Tap("decline-continue");

        // The modes are swapped between the two games; the replay has to read them anew to pass.
        game.Preferences.SetInt(GameModes.EndlessKey, 0);
        game.Preferences.SetInt(GameModes.MovesOnTouchKey, 1);
        player = game.WaitForResult().Tap("replay").Player().Start();
        Assert.False(player.Run.isEndlessMode);
        Assert.Equal((0, 0), (Counter.GetQuantity(Counter.KeyStar), player.Run.currentNumStar));

        // The board waits for taps now: it stands where the first tile is to be played.
        game.Wait(1);
        Assert.Equal(player.Board.NextTile!.Y, player.Board.noteCamera.Y);
        player.PlayTiles(3);
    }

    [Fact]
    public void TheEndlessStartTileNeedsItsPriceAndIsOfferedOnlyOnTheFirstGame()
    {
        // One diamond short of the price of 5, so the first attempt must leave the run unstarted
        // and the balance untouched.
        using var game = TestGame.AtHome(diamonds: 4);
        var player = game.Play(Song).StartEndless();
        Assert.Equal((GameState.Initialized, 4), (player.Run.CurrentGameStage, game.Profile.CurrentDiamond));
        Assert.NotNull(game.Toast);

        game.Profile.CurrentDiamond = 5;
        player.StartEndless();
        Assert.Equal((GameState.Playing, 0), (player.Run.CurrentGameStage, game.Profile.CurrentDiamond));
        Assert.Equal(StarProgress.EndlessStars, player.Run.currentNumStar);

        // An endless run repeats the song until a miss, and is offered a continue however far it came.
        player.PlayTiles(player.Run.GetTotalTitles() + 5).MissNextTile();
        Assert.Equal(nameof(Scenes.ContinuePopup), game.TopScene);
        game.Tap("decline-continue").WaitForResult();
        // Even a full pass through the song leaves no star record and pays no diamonds in an
        // endless run.
        Assert.Equal((0, 0), (HighScoreManager.Instance.GetHighScore(Song, ScoreType.Star), game.Profile.CurrentDiamond));

        player = game.Tap("replay").Player();
        Assert.False(player.Board.startObjEndless.IsVisible);
        Assert.False(Static.isEndlessEnable);
    }

    [Fact]
    public void SimplifiedTilesAreCopiesSoAReplayHasTheSongsOwnTiles()
    {
        using var game = TestGame.AtHome(prepare: machine => machine.WithPreferences(preferences => preferences.SetInt(GameModes.ArcadeKey, 1)));
        var player = game.Play(Song);
        // The arcade mode leaves no long tiles on the board; the replay below finds them again
        // only if the song's own tiles were left unchanged.
        Assert.DoesNotContain(player.Board.Notes, note => note is NoteMulti);
        player.PlayToEnd();

        game.Preferences.SetInt(GameModes.ArcadeKey, 0);
        player = game.WaitForResult().Tap("replay").Player();
        Assert.Contains(player.Board.Notes, note => note is NoteMulti);
    }

    [Fact]
    public void ASongThatCannotBeLoadedOffersRetryAndBack()
    {
        using var game = TestGame.AtHome();
        // The song is in no list and its address leads to no chart, so loading fails, and fails
        // again on the retry.
        var lost = new SongDataModel { ID = 900, storeID = "lost-song", name = "Lost", version = 1, songURL = "songs/lost.mid" };
        SongManager.Instance.TryToPlay(lost, "Test");
        game.WaitUntil(() => game.Shows("retry"));
        Assert.Contains(Text.Of("er_download_song_failed").ToString(), game.Texts);

        game.Tap("retry").WaitUntil(() => game.Shows("retry"));
        game.Tap("back").WaitFor(Scenes.HomeUI);
        Assert.Equal(GroupHomeSceneType.SongList, game.Settle().Panel);
    }

    [Fact]
    public void TheSongsOwnRowsASecondComeToItsBaseSpeed()
    {
        using var game = TestGame.AtHome();
        // A modifier of 1 would not show whether it is left out of the speed.
        SongManager.Instance.FindSong("ode-to-joy", game.Manager.StoreData.listAllSongs)!.speedModifier = 1.25f;
        var run = game.Play("ode-to-joy").PlayTiles(2).Run;
        var level = run.CachedLevelData!;
        // The denominator is a power of two, so 2 means quarter notes. At 120 beats a minute, 96
        // ticks a quarter and 48 ticks a tile, that is 2 * 96 * 4 / 4 / 48 = 4 rows a second.
        float rowsPerSecond = level.BPM / 60 * level.tickPerQuarterNote * 4 / MathF.Pow(2, level.denominator) / level.songData.tickPerTile;

        Assert.Equal(run.Speed.baseRunSpeed, run.ConvertTilePerSec2Speed(rowsPerSecond), 4);
        Assert.Equal(2 * run.ConvertTilePerSec2Speed(rowsPerSecond), run.ConvertTilePerSec2Speed(2 * rowsPerSecond), 4);
        Assert.Equal(run.GetCurrentSpeed(), run.GetSpeedNotes());
    }

    /// <summary>
    /// A 0 means that the star is not earned: songs of one or two tiles give none, while one of ten
    /// gives them at tiles 3 and 6.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 0, 0)]
    [InlineData(10, 3, 6)]
    public void ASongOfAnyLengthCountsItsStarsWithoutDividingByZero(int tiles, int firstStarAt, int secondStarAt)
    {
        using var game = TestGame.Bare();
        var progress = new StarProgress();
        progress.Reset(tiles);
        List<int> starsAt = [];
        for (int tile = 1; tile <= 3 * tiles; tile++)
        {
            // Asked before the tile is counted as finished, so a star at tile 3 comes with two
            // tiles finished.
            if (progress.TryEarnStar())
                starsAt.Add(tile);
            // The values are thrown away; reading them at each step shows that they do not fail
            // for a short song.
            _ = (progress.IsEndlessSpeedUpDue, progress.PercentToNextStar());
            progress.TileFinished();
        }

        // Tiles are counted from 1, so the default of 0 for a missing entry cannot be taken for a
        // star.
        Assert.Equal(firstStarAt, starsAt.ElementAtOrDefault(0));
        Assert.Equal(secondStarAt, starsAt.ElementAtOrDefault(1));
        Assert.InRange(progress.PercentToNextStar(), 0, 100);
    }
}
