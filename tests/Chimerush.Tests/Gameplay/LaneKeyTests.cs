/*
 * Sends lane keys to a running song, either as raw events in the engine's input queue or through
 * TestGame's key helpers. The tests cover starting a run, holding a key, losing by striking all
 * lanes, and the diamond rows after the song. Strike is the shared way to press and release
 * several lanes together.
 */
using static Chimerush.Game.Gameplay;

namespace Chimerush.Tests;

/// <summary>The keys D, F, J and K, which stand for a finger in each lane.</summary>
public class LaneKeyTests
{
    private const string Song = "when-the-saints";

    /// <summary>
    /// Queues all presses before the first release, so the keys are down together, and then lets
    /// the game run for a moment to take them in.
    /// </summary>
    private static void Strike(TestGame game, params int[] lanes)
    {
        foreach (int lane in lanes)
            game.Engine.Input.Enqueue(InputEvent.OfKey(InputKind.KeyDown, LaneKeys.Of(lane)));
        foreach (int lane in lanes)
            game.Engine.Input.Enqueue(InputEvent.OfKey(InputKind.KeyUp, LaneKeys.Of(lane)));
        game.Wait(0.1);
    }

    [Fact]
    public void BeforeTheStartOnlyTheStartTilesLaneStartsAndTheOthersDoNoHarm()
    {
        using var game = TestGame.AtHome();
        var player = game.Play(Song, withKeys: true);
        int start = player.Board.startObj.indexColumn;
        // The endless start tile's lane is left out as well, because that tile would start a run
        // of its own.
        Strike(game, [.. Enumerable.Range(0, BoardUnits.Lanes).Where(lane => lane != start && lane != player.Board.startObjEndless.indexColumn)]);
        Assert.Equal(GameState.Initialized, player.Run.CurrentGameStage);

        // A key that goes down and up within one tick still plays.
        Strike(game, start);
        Assert.Equal(GameState.Playing, player.Run.CurrentGameStage);
        Strike(game, player.Board.NextTile!.indexColumn);
        Assert.Equal(1, player.Run.Progress.numTileConsumed);
    }

    [Fact]
    public void AHeldKeyPlaysOneTileHoweverOftenItRepeats()
    {
        using var game = TestGame.AtHome();
        var player = game.Play(Song, withKeys: true).PlayTiles(2);
        var key = LaneKeys.Of(player.Board.NextTile!.indexColumn);
        game.KeyDown(key);
        // Two tiles were played before the press, so the count must be 3 after it, whatever the
        // five repeats bring.
        for (int i = 0; i < 5; i++)
            game.Send(InputEvent.OfKey(InputKind.KeyRepeat, key)).Frame();
        game.KeyUp(key);
        Assert.Equal((3, GameState.Playing), (player.Run.Progress.numTileConsumed, player.Run.CurrentGameStage));
    }

    [Fact]
    public void MashingAllFourKeysLosesTheRun()
    {
        using var game = TestGame.AtHome();
        var player = game.Play(Song, withKeys: true).PlayTiles(2);
        // The loop stops as soon as the run leaves Playing; the limit of 50 strikes only keeps a
        // run that cannot be lost from looping forever.
        for (int i = 0; i < 50 && player.Run.CurrentGameStage == GameState.Playing; i++)
            Strike(game, 0, 1, 2, 3);
        Assert.Equal(GameState.GameOver, player.Run.CurrentGameStage);
        game.WaitFor(Scenes.ContinuePopup);
        Assert.True(player.Board.noteDie.IsShown);
    }

    [Fact]
    public void OnceTheSongIsPlayedTheKeysTakeDiamondsAndCannotLoseIt()
    {
        using var game = TestGame.AtHome();
        var player = game.Play(Song, withKeys: true).PlayToStar(3);
        // The same strikes that lose a run during the song must now lead to the result, so the
        // loop lasts until the game scene is left.
        for (int i = 0; i < 1000 && game.TopScene == nameof(Scenes.MainGame); i++)
            Strike(game, 0, 1, 2, 3);
        game.WaitForResult();
        Assert.Equal(3, HighScoreManager.Instance.GetHighScore(Song, ScoreType.Star));
        Assert.True(Static.numberDiamondTaked > 0);
    }
}
