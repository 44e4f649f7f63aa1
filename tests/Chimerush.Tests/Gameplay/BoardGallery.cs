/*
 * Plays one run from the start tile to the diamonds and photographs the board on the way. The
 * steps build on each other: the pause happens during a long tile, and the wrong tap after the
 * first star opens the continue popup, which must be paid before the run can go on.
 */
namespace Chimerush.Tests;

public class BoardGallery
{
    [Fact]
    public void A_run_from_its_start_tile_to_its_diamonds()
    {
        using var game = TestGame.Started();
        var player = game.Play("ode-to-joy");
        game.Photograph("board-start");
        // Waits until a long tile is held and filled far enough to be seen in the picture.
        player.PlayUntil(() => player.Board.Notes.Any(note => note is NoteMulti { IsFilling: true, cacheYHeight: > 480 }));
        game.Photograph("board-hold");
        game.Tap("pause").Wait(0.3).Photograph("board-paused");
        game.Tap("resume").Wait(0.6).Photograph("board-resume");
        player.PlayToStar(1).PlayTiles(3);
        game.Photograph("board-star-1");
        player.TapWrongLane();
        game.Wait(1).Photograph("continue-popup");
        game.Tap("continue-with-diamonds");
        player.PlayToStar(2).PlayTiles(10);
        game.Photograph("board-star-2");
        player.PlayToStar(3);
        game.Wait(0.4).Photograph("board-star-3");
        // Stops while diamonds are still being collected, after the seventh.
        player.PlayUntil(() => Static.numberDiamondTaked == 7);
        game.Wait(0.05).Photograph("board-diamonds");
    }
}
