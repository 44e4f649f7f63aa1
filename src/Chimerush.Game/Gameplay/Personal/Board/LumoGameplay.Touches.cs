namespace Chimerush.Game;

public sealed partial class LumoGameplay
{
    private const int KeyFingers = -100;

    /// <summary>A finger or key has come down at that height of the board, in that lane.</summary>
    /// <param name="finger">Fingers count from 0; a lane key is a finger of its own.</param>
    public void TouchDown(int finger, int lane, double y)
    {
        if (song is null || IsDone || !canTouch || isPausedByPlayer)
            return;
        if (!started)
        {
            if (lane == StartLane && y >= touchPos && y <= touchPos + LumoNote.HEIGHT)
                StartGame();
            return;
        }

        if (dead && deadStatus != DeadStatus.REVIVED)
            return;
        if (paused && !dead && (noteToTouch is null || noteToTouch.Bottom > VisibleTop))
        {
            // After a pause with no tile in sight, any touch lets the music go on from where the board stands.
            Resume();
            return;
        }

        if (noteToTouch is not { } next || next.touched)
            return;

        // Only the next tile can be hit; a touch on any other, played or still to come, passes. A touch on no tile is a miss
        // when it lies in the next tile's row.
        var touchedTile = TileAt(lane, y);
        if (touchedTile == next)
            Hit(next, finger, (float)y);
        else if (touchedTile is null && !dead && next.Spans(y))
            MissBeside(lane);
    }

    /// <summary>A lane key: it touches its lane in the row that is to be played.</summary>
    public void KeyDown(int lane)
    {
        if (!started)
        {
            TouchDown(KeyFingers - lane, lane, touchPos);
            return;
        }

        if (noteToTouch is not { } next || next.Bottom > VisibleTop)
            TouchDown(KeyFingers - lane, lane, VisibleBottom);
        else
            TouchDown(KeyFingers - lane, lane, Math.Max(next.Bottom, Math.Min(next.Top, VisibleBottom)));
    }

    public void KeyUp(int lane) => TouchUp(KeyFingers - lane);

    public void TouchUp(int finger)
    {
        if (!holdNotes.Remove(finger, out var note))
            return;
        note.TouchUp(finger);
        score += note.score();
        ScoreChanged?.Invoke();
    }

    /// <summary>Raised when the score has grown.</summary>
    public event Action? ScoreChanged;

    private void StartGame()
    {
        started = true;
        AnalyticsHelper.Instance.LogLumoSongStart(currentSongInfo!.imported ? "upload" : "top_upload");
    }

    private void Hit(LumoNote note, int finger, float y)
    {
        holdNotes[finger] = note;
        note.TouchDown(finger, y);
        int index = notes.IndexOf(note);
        noteToTouch = index + 1 < notes.Count ? notes[index + 1] : null;
        if (paused || dead)
            Resume();

        nTiles++;
        if (nTiles >= song!.notes.Count / 3 * (nStars + 1))
            StarReached?.Invoke(++nStars);
    }

    private void Resume()
    {
        (paused, dead, BlinkNote) = (false, false, null);
        Music.music_resume();
    }

    // The next tile comes first where it meets the tile before it.
    private LumoNote? TileAt(int lane, double y)
    {
        if (noteToTouch is { } next && next.Lane == lane && next.Spans(y))
            return next;
        foreach (var note in notes)
        {
            if (note.Lane == lane && note.Spans(y))
                return note;
        }

        return null;
    }

    private void MissBeside(int lane)
    {
        (lineMissed, missedTap) = (lane, true);
        GoDead();
    }
}
