namespace Chimerush.Game;

public sealed partial class InGameUIController
{
    // Board units a second, per unit of speed, at which a camera that moves on taps catches up.
    private const float CatchUpRate = 1500;

    /// <summary>How far below the screen, in board units, lies the line at which tiles are missed and recycled.</summary>
    public float distanForCheckMiss { get; private set; }

    // With nothing left to tap, a camera that waited for taps would never reach the end.
    private bool WaitsForTaps => gameplay.Modes.MovesOnTouch && !gameplay.PlaysItself && !gameplay.IsSongPlayed;

    /// <summary>Raises the destination of a camera that moves on taps.</summary>
    public void SetDestination(float height) => noteCamera.Destination += height;

    /// <summary>One tick of scrolling at <paramref name="speed"/> world units a second.</summary>
    public void ProcessUpdate(float speed)
    {
        float moved = MoveCamera(speed * Time.Delta);
        foreach (var note in listNoteActive)
        {
            if (note is NoteMulti { IsFilling: true } held)
                held.IncreaseActiveHeight(moved);
        }

        if (gameplay.CurrentGameStage == Gameplay.GameState.Playing)
            judge.ProcessWaitPressNotemulti();

        double line = noteCamera.Bottom - distanForCheckMiss;
        if (FindMissedTile(line) is { } missed)
            sequences.GameOverByMissing(missed);
        else
            Recycle(line);
    }

    private float MoveCamera(float worldUnits)
    {
        double from = noteCamera.Y;
        if (WaitsForTaps)
        {
            // Every tile comes to rest where the start tile stood, however long the gap before it. The two presses of a pair
            // must not carry the camera past the next tile, which would then sink off the screen without ever being missed.
            if (NextTile is { } next)
                noteCamera.Destination = next.Y;
            noteCamera.MoveTowardsDestination(worldUnits * CatchUpRate);
        }
        else
        {
            noteCamera.Y += worldUnits * BoardUnits.PerWorldUnit;
        }

        return (float)(noteCamera.Y - from);
    }

    // Tiles that cannot lose the run are pressed as they pass.
    private NoteSimple? FindMissedTile(double line)
    {
        foreach (var note in listNoteActive)
        {
            if (note.isFinish)
                continue;
            if (note.GetTopHeightForPass() >= line)
                break;
            if (gameplay.canDie && !gameplay.PlaysItself && !note.IsPlaceholder)
                return note;
            note.Press(touchCover: null);
        }

        return null;
    }

    private void Recycle(double line)
    {
        for (int i = 0; i < listNoteActive.Count;)
        {
            var note = listNoteActive[i];
            if (!note.isFinish)
            {
                i++;
                continue;
            }

            if (note.GetTopHeightForReset() >= line)
                break;

            // The new tile is placed first, because its place follows from the last tile's, which may be this one.
            gameplay.GenerateNextTile();
            listNoteActive.RemoveAt(i);
            PushToPool(note);
        }
    }
}
