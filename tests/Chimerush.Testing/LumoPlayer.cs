namespace Chimerush.Testing;

/// <summary>Plays a personal song on the lane keys, hitting each tile as it reaches the touch line.</summary>
public sealed class LumoPlayer(TestGame game)
{
    private int? heldLane;

    public LumoGameplay Board => game.Engine.Stage.Descendants().OfType<LumoGameplayController>().Single().gameplay;

    public TestGame Game => game;

    public LumoPlayer Start()
    {
        game.Stroke(LaneKeys.Of(LumoGameplay.StartLane)).Frame();
        return this;
    }

    /// <summary>Plays on, hitting every tile in time, until the condition holds.</summary>
    public LumoPlayer PlayUntil(Func<bool> done, double seconds = 400, bool hits = true)
    {
        game.WaitUntil(() =>
        {
            if (done())
                return true;
            Step(hits);
            return done();
        }, seconds);
        return this;
    }

    public LumoPlayer PlayToEnd() => PlayUntil(() => Board.IsDone);

    /// <summary>Lets the next tile pass untouched, and waits for the continue popup or the end.</summary>
    public LumoPlayer MissNextTile() =>
        PlayUntil(() => Board.IsDone || game.TopScene == nameof(Scenes.LumoContinuePopup), hits: false);

    /// <summary>Hits the tile that the board waits for after a miss.</summary>
    public LumoPlayer HitMissedTile()
    {
        heldLane = Board.noteToTouch!.Lane;
        game.KeyDown(LaneKeys.Of(heldLane.Value)).Frame();
        Release();
        return this;
    }

    private void Step(bool hits)
    {
        var board = Board;
        if (heldLane is not null && (board.Notes.All(note => !note.Hold) || board.Notes.Any(note => note.Hold && note is LumoLongNote { IsComplete: true })))
            Release();
        if (hits && heldLane is null && !board.dead && board.started && board.noteToTouch is { } next
            && next.Bottom <= board.VisibleBottom + LumoNote.HEIGHT)
        {
            game.KeyDown(LaneKeys.Of(next.Lane));
            heldLane = next.Lane;
            if (next is LumoSimpleNote)
                Release();
        }
    }

    /// <summary>Lets go of the lane key that is still held.</summary>
    public LumoPlayer LetGo()
    {
        Release();
        return this;
    }

    private void Release()
    {
        if (heldLane is { } lane)
            game.KeyUp(LaneKeys.Of(lane));
        heldLane = null;
    }
}
