namespace Chimerush.Game;

// The order of play.
public sealed partial class InGameUIController
{
    // A tile that has only just peeped in lies under the controls at the top.
    private const float LeastShown = 160;

    /// <summary>The first tile that is still to be played.</summary>
    public NoteSimple? NextTile => listNoteActive.FindIndex(static note => note.isClickable) is >= 0 and var i ? listNoteActive[i] : null;

    /// <summary>The next tile, if it is on screen; or, after the song, the first diamond on screen that is still to be taken.</summary>
    public NoteSimple? NextTileOnScreen
    {
        get
        {
            if (NextTile is { IsPlaceholder: false } next)
                return noteCamera.Shows(next) ? next : null;
            foreach (var pickup in listPickups)
            {
                if (pickup.isClickable && noteCamera.Shows(pickup))
                    return pickup;
            }

            return null;
        }
    }

    /// <summary>Whether a finger could play a tile now.</summary>
    public bool ShowsPlayableTile => NextTileOnScreen is { } next && next.Y < noteCamera.Top - LeastShown && next.TouchTop > noteCamera.Bottom;

    /// <summary>Reads this tick's fingers and keys.</summary>
    public void OnProcessInputControl() => judge.Read(Engine.Current.Input);

    /// <summary>Ends the holds of the fingers and keys that are down, so that a lost run's long tiles earn nothing more.</summary>
    internal void LetGoOfHolds() => judge.LetGoOfHolds();

    /// <summary>Whether the tile is the next one, or stands beside that in the order of play while that is one of a pair.</summary>
    public bool CanTouchNote(NoteSimple note)
    {
        if (NextTile is not { } next)
            return false;
        return note == next || (next.data.subType == TileType.Dual && Math.Abs(note.tileIndex - next.tileIndex) == 1);
    }

    /// <summary>Ends the run, unless it can no longer be lost.</summary>
    public void GameOverByPressWrong(BoardPoint touch)
    {
        if (gameplay.canDie)
            sequences.GameOverByPressWrong(touch);
    }
}
