/*
 * Takes runs through their stages by losing the window's focus, using the pause control or
 * pressing the back key, and checks which stage follows. A resumed run does not go straight back
 * to Playing: it stands in Continue until a tile is touched. A run that plays itself returns to
 * AutoPlay, and one with no tile to touch goes on alone. Leaving through the pause menu must also
 * undo the song's instrument and theme, and leads to the result if stars were earned.
 */
using static Chimerush.Game.Gameplay;

namespace Chimerush.Tests;

/// <summary>Switching away from the window, the pause control, and leaving a run.</summary>
public class PauseTests
{
    private const string Song = "when-the-saints";

    [Fact]
    public void SwitchingAwayHoldsOnlyARunThatIsGoingAndNeverGrantsAContinue()
    {
        using var game = TestGame.AtHome();
        var player = game.Play(Song);
        // Nothing moves before the start tile is touched, so there is no run to hold and the stage
        // must stay Initialized.
        game.SetFocus(false).SetFocus(true).Wait(1);
        Assert.Equal(GameState.Initialized, player.Run.CurrentGameStage);

        // The board stands while the window is away, and after the return until a tile is played.
        player.PlayTiles(3);
        game.SetFocus(false);
        // Taken while the window is away and compared after a second away and a second back, so
        // movement in either would show.
        double standsAt = player.Board.noteCamera.Y;
        game.Wait(1).SetFocus(true).Wait(1);
        Assert.Equal((GameState.Continue, standsAt), (player.Run.CurrentGameStage, player.Board.noteCamera.Y));
        player.PlayTiles(2);
        Assert.Equal(GameState.Playing, player.Run.CurrentGameStage);

        // The miss has already ended the run; the return of the focus must not turn GameOver into
        // Continue, which would be a free continue.
        player.MissNextTile();
        game.SetFocus(false).SetFocus(true).Wait(1);
        Assert.Equal((nameof(Scenes.ContinuePopup), GameState.GameOver), (game.TopScene, player.Run.CurrentGameStage));
    }

    [Fact]
    public void AListeningRunListensOnAndWithNothingToTouchTheRunGoesOnByItself()
    {
        using var game = TestGame.AtHome();
        var player = game.Play(Song);
        game.Tap("listen").Wait(1).SetFocus(false).SetFocus(true).Wait(1);
        Assert.Equal(GameState.AutoPlay, player.Run.CurrentGameStage);

        game.Tap("stop-listening").WaitForResult();
        player = game.Tap("replay").Player().PlayToStar(3);
        // After the third star there are stretches without a tile to touch. A run held there would
        // wait for a touch that cannot come, so it must still be Playing after the return.
        game.WaitUntil(() => !player.Board.ShowsPlayableTile);
        game.SetFocus(false).SetFocus(true).Wait(1);
        Assert.Equal(GameState.Playing, player.Run.CurrentGameStage);
    }

    [Fact]
    public void ThePauseControlWaitsForThePlayerWhoMayResumeOrGoHome()
    {
        using var game = TestGame.AtHome();
        var player = game.Play(Song).PlayTiles(3);
        // A pause asked for by the player outlasts a change of focus, which on its own would leave
        // the run in Continue.
        game.Tap("pause").Wait(1).SetFocus(false).SetFocus(true).Wait(1);
        Assert.Equal(GameState.Paused, player.Run.CurrentGameStage);

        game.Tap("resume").Wait(1);
        Assert.Equal(GameState.Continue, player.Run.CurrentGameStage);
        player.PlayTiles(2);

        game.Tap("pause").Wait(0.5).Tap("pause-home").WaitFor(Scenes.HomeUI);
        Assert.Equal(GroupHomeSceneType.SongList, game.Settle().Panel);
    }

    /// <summary>
    /// With no star the menu leads home; with all three it leads to the result, so that the stars
    /// are recorded before the player leaves.
    /// </summary>
    [Theory]
    [InlineData(0, nameof(Scenes.HomeUI))]
    [InlineData(3, nameof(Scenes.ResultUI))]
    public void ThePauseMenuLeavesForHomeButNotWithTheStarsOfAPlayedSong(int stars, string leadsTo)
    {
        using var game = TestGame.AtHome();
        var store = game.Manager.StoreData;
        // The song is given an instrument and a theme of its own, so that leaving has something to
        // undo.
        var song = SongManager.Instance.FindSong(Song, store.listAllSongs)!;
        (song.instrument, song.theme) = ("Harmonica", 1);
        string ownInstrument = AudioManager.Instance.soundName;

        var player = game.Play(Song).PlayTiles(2);
        Assert.Equal("Harmonica", AudioManager.Instance.soundName);
        // For 0 stars this adds no goal beyond the two tiles already played.
        player.PlayToStar(stars);
        game.Back().Wait(0.5).Tap("pause-home").WaitUntil(() => game.TopScene == leadsTo).Wait(1);
        Assert.Equal((ownInstrument, false, 0), (AudioManager.Instance.soundName, Static.playWithTheme, ThemeManager.ThemeForPlay));
        Assert.Equal(stars, HighScoreManager.Instance.GetHighScore(Song, ScoreType.Star));
    }

    [Fact]
    public void EscapePausesARunInEachOfItsStatesAndResumesItButNoKeyPressEndsIt()
    {
        // The balance has to cover the continue that is bought with diamonds further down.
        using var game = TestGame.AtHome(diamonds: 100);
        var player = game.Play(Song).PlayTiles(3);
        GameState Stage() => player.Run.CurrentGameStage;
        // Presses the key twice, with time for the menu to open and close. The stage after the
        // second press depends on the run: Continue for a player's run, AutoPlay for one that
        // plays itself.
        void ExpectPausedAndResumed(GameState resumesTo)
        {
            game.Back().Wait(1);
            Assert.Equal((GameState.Paused, true), (Stage(), game.Shows("resume")));
            game.Back().Wait(1);
            Assert.Equal((resumesTo, false), (Stage(), game.Shows("resume")));
        }

        // Playing, and standing after a pause until a tile is touched.
        ExpectPausedAndResumed(GameState.Continue);
        ExpectPausedAndResumed(GameState.Continue);
        player.PlayTiles(2);

        // While the run is being lost the key does nothing, nor on the offer to continue, whose countdown goes on.
        game.WaitUntil(() => Stage() == GameState.GameOver).Back().WaitFor(Scenes.ContinuePopup).Wait(0.5).Back().Wait(1);
        Assert.Equal(nameof(Scenes.ContinuePopup), game.TopScene);

        // A continue that has been granted is paused before the run goes on.
        game.Tap("continue-with-diamonds").Frame();
        ExpectPausedAndResumed(GameState.Continue);
        player.PlayTiles(2);
        Assert.Equal(GameState.Playing, Stage());
        // A pause opened by the control is closed by the key too, not only one that the key
        // opened.
        game.Tap("pause").Wait(0.5).Back().Wait(1);
        Assert.Equal(GameState.Continue, Stage());

        // A run that plays itself is paused as well, and before a run the key leaves.
        player.PlayTiles(1).TapWrongLane();
        game.Tap("decline-continue").WaitForResult().Tap("replay").Player();
        game.Tap("listen").Wait(1);
        ExpectPausedAndResumed(GameState.AutoPlay);
        game.Tap("stop-listening").WaitForResult().Tap("replay").Player();
        // On a board whose run has not started there is nothing to pause, so the key goes straight
        // home.
        game.Back().WaitFor(Scenes.HomeUI);
    }
}
