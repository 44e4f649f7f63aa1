using System.Numerics;
using static Chimerush.Game.Gameplay;

namespace Chimerush.Testing;

/// <summary>
/// Plays the tiles game as a person would: it looks at the board, and acts only by touches or only by the lane keys.
/// Whatever it is asked to do, it first presses the start tile if the run has not begun.
/// </summary>
public sealed class ScriptedPlayer(TestGame game, bool withKeys)
{
    // A tile is played once its lower edge has come this near to the bottom of the screen.
    private const float Reach = 900;
    private const float AboveEdge = 160;

    // A run that stands for this long without a tile being played is stuck; one slowed by the developer's speed may last hours.
    private const double LongestWithoutTile = 120;

    private readonly NoteMulti?[] held = new NoteMulti?[BoardUnits.Lanes];

    public Gameplay Run { get; } = Gameplay.Instance;

    public InGameUIController Board => Run.Board;

    public int Score => Counter.GetQuantity(Counter.KeyScore);

    /// <summary>When false, long tiles are only tapped.</summary>
    public bool HoldsLongTiles { get; set; } = true;

    public bool TakesDiamonds { get; set; } = true;

    private bool HasLeftBoard => game.TopScene != nameof(Scenes.MainGame);

    public ScriptedPlayer Start() => Run.CurrentGameStage == GameState.Initialized ? Tap(Board.startObj) : this;

    public ScriptedPlayer StartEndless() => Tap(Board.startObjEndless);

    /// <summary>Plays that many more of the song's tiles, and finishes their holds.</summary>
    public ScriptedPlayer PlayTiles(int count)
    {
        int goal = Run.Progress.numTileConsumed + count;
        PlayUntil(() => Run.Progress.numTileConsumed >= goal);
        while (held.Any(note => note is not null) && Run.IsScrolling)
            Step(pressesTiles: false);
        return this;
    }

    /// <summary>Plays until the song has earned that many stars.</summary>
    public ScriptedPlayer PlayToStar(int star) => PlayUntil(() => Run.currentNumStar >= star);

    /// <summary>Plays the song and the diamond rows without a fault, until the result screen has opened.</summary>
    public ScriptedPlayer PlayToEnd() => PlayUntil(() => HasLeftBoard).WaitForEnd();

    /// <exception cref="InvalidOperationException">The run ends first.</exception>
    public ScriptedPlayer PlayUntil(Func<bool> isDone)
    {
        Start();
        int played = Run.Progress.numTileConsumed;
        for (double end = Time.Real + LongestWithoutTile; !isDone(); Step(pressesTiles: true))
        {
            if (Run.Progress.numTileConsumed != played)
            {
                played = Run.Progress.numTileConsumed;
                end = Time.Real + LongestWithoutTile;
            }

            if (HasLeftBoard || Time.Real > end)
                throw new InvalidOperationException($"The run stands on {game.TopScene} after {Run.Progress.numTileConsumed} tiles.");
        }

        return this;
    }

    /// <summary>Lets go of the long tiles that are still held.</summary>
    public ScriptedPlayer LetGo()
    {
        for (int lane = 0; lane < held.Length; lane++)
        {
            if (held[lane] is not null)
                Up(lane);
        }

        return this;
    }

    /// <summary>Lets the next tile pass, and waits for the continue popup or the result screen.</summary>
    public ScriptedPlayer MissNextTile() => GetGoing().WaitForEnd();

    /// <summary>Taps beside the next tile, and waits for the continue popup or the result screen.</summary>
    public ScriptedPlayer TapWrongLane()
    {
        // Low on the screen, where a finger's wrong tap is judged whatever came before.
        GetGoing();
        game.WaitUntil(() => Board.NextTile!.Y < Board.noteCamera.Bottom + (withKeys || Run.Modes.MovesOnTouch ? Reach : 0));
        var next = Board.NextTile!;
        var taken = Board.Notes.Where(note => Math.Abs(note.Y - next.Y) < 1 || Math.Abs(note.Top - next.Y) < 1).Select(note => note.indexColumn);
        return Tap(Enumerable.Range(0, BoardUnits.Lanes).Except(taken).First(), next.Y + AboveEdge).WaitForEnd();
    }

    public ScriptedPlayer Tap(NoteSimple note) => Tap(note.indexColumn, AimAt(note));

    /// <summary>Taps a lane at a height of the board; with the keys the height does not count.</summary>
    public ScriptedPlayer Tap(int lane, double y)
    {
        Down(lane, y);
        Up(lane);
        return this;
    }

    // After a continue or a pause the board stands until a tile has been played.
    private ScriptedPlayer GetGoing()
    {
        Start();
        PlayUntil(() => Run.IsScrolling);
        return LetGo();
    }

    private ScriptedPlayer WaitForEnd()
    {
        game.WaitUntil(() => HasLeftBoard).Wait(Motion.Normal);
        return this;
    }

    private void Step(bool pressesTiles)
    {
        for (int lane = 0; lane < held.Length; lane++)
        {
            if (held[lane] is { IsFilling: false })
                Up(lane);
        }

        if (!pressesTiles || Due() is not { } next)
        {
            game.Frame();
            return;
        }

        // A diamond pressed at the screen's edge may take the one below it in its lane, which has slipped off the screen.
        int diamonds = Static.numberDiamondTaked;
        Down(next.indexColumn, AimAt(next));
        if (next.isClickable && !(next is NoteDiamond && Static.numberDiamondTaked > diamonds))
            throw new InvalidOperationException($"Tile {next.tileIndex} does not answer.");
        if (next is NoteMulti hold && HoldsLongTiles)
            held[next.indexColumn] = hold;
        else
            Up(next.indexColumn);
    }

    private NoteSimple? Due()
    {
        if (Board.NextTileOnScreen is not { } next || held[next.indexColumn] is not null || (next is NoteDiamond && !TakesDiamonds))
            return null;
        // A tile that has sunk so far that its touch area has left the screen can no longer be played, only missed.
        if (next.TouchTop <= Board.noteCamera.Bottom)
            return null;
        bool isDue = Run.CurrentGameStage == GameState.Continue || (Run.IsScrolling && next.Y < Board.noteCamera.Bottom + Reach);
        return isDue ? next : null;
    }

    private double AimAt(NoteSimple note) => Math.Clamp(note.Y + AboveEdge, Board.noteCamera.Bottom + 1, Board.noteCamera.Top - 1);

    private void Down(int lane, double y)
    {
        if (withKeys)
            game.KeyDown(LaneKeys.Of(lane));
        else
            game.Press(Board.noteCamera.ToStage(new BoardPoint(BoardUnits.MiddleOf(lane), y)), finger: lane + 1);
    }

    private void Up(int lane)
    {
        held[lane] = null;
        if (withKeys)
            game.KeyUp(LaneKeys.Of(lane));
        else
            game.Release(Vector2.Zero, finger: lane + 1);
    }
}
