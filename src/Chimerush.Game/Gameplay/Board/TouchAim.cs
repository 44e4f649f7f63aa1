namespace Chimerush.Game;

/// <summary>The geometry of judging: which tile a point of the board means.</summary>
internal sealed class TouchAim(InGameUIController board)
{
    private const float RescueDistance = 0.18f * BoardUnits.PerWorldUnit;
    private const int TilesJudged = 4;

    private float maxRect;
    private float maxSpeedOverlap;
    private float startToOverlap;

    public void Tune(GameConfigModel config) =>
        (maxRect, maxSpeedOverlap, startToOverlap) = (config.maxRectTouch, config.maxSpeedOverlapRect, config.startSpeedToOverlap);

    /// <summary>
    /// The tile whose touch area holds the point or, at high speed, has just slipped below it. Touch areas overlap; among
    /// several, one that can be played wins.
    /// </summary>
    public NoteSimple? TileUnder(BoardPoint point, float speed)
    {
        float share = speed <= startToOverlap ? 0 : speed >= maxSpeedOverlap ? 1 : (speed - startToOverlap) / (maxSpeedOverlap - startToOverlap);
        float reach = maxRect * share * BoardUnits.PerWorldUnit;
        if (board.startObj.IsTouchedBy(point, reach: 0))
            return board.startObj;
        if (board.startObjEndless.IsTouchedBy(point, reach: 0))
            return board.startObjEndless;

        NoteSimple? idle = null;
        for (int i = 0; i < board.Notes.Count + board.Pickups.Count; i++)
        {
            bool isPickup = i >= board.Notes.Count;
            var note = isPickup ? board.Pickups[i - board.Notes.Count] : board.Notes[i];
            if (!note.IsTouchedBy(point, reach))
                continue;
            if (note.isClickable && (isPickup || board.CanTouchNote(note)))
                return note;
            idle = note;
        }

        return idle;
    }

    /// <summary>The tile of that lane in the row of <paramref name="note"/>, played or not.</summary>
    public NoteSimple? TileBeside(NoteSimple note, int lane)
    {
        if (note is NoteStart)
            return IsThere(board.startObj) ? board.startObj : IsThere(board.startObjEndless) ? board.startObjEndless : null;
        return Among(board.Notes) ?? Among(board.Pickups);

        bool IsThere(NoteSimple other) => other.IsVisible && other.indexColumn == lane && other.Y == note.Y;

        NoteSimple? Among(IReadOnlyList<NoteSimple> notes)
        {
            for (int i = 0; i < notes.Count; i++)
            {
                if (IsThere(notes[i]))
                    return notes[i];
            }

            return null;
        }
    }

    /// <summary>Judges a touch that hit no tile. Near a waiting tile's edge it is rescued; beside a waiting tile it is wrong.</summary>
    public (NoteSimple? NearlyHit, bool IsWrong) CheckGameOver(BoardPoint point)
    {
        for (int i = 0; i < Math.Min(TilesJudged, board.Notes.Count); i++)
        {
            var note = board.Notes[i];
            bool isInLane = note.indexColumn == BoardUnits.LaneAt(point.X);
            bool isWaiting = note.isClickable && !note.IsPlaceholder;
            if (isInLane && isWaiting && Math.Abs(point.Y - note.Y) <= RescueDistance)
                return (note, false);
            if (note.Spans(point.Y))
                return (null, isWaiting && !isInLane && TileBeside(note, BoardUnits.LaneAt(point.X)) is null);
        }

        return default;
    }
}
