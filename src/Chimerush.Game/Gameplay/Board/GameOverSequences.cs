namespace Chimerush.Game;

/// <summary>Shows the player what went wrong, brings the tile to be played next to the bottom of the screen, and announces the end.</summary>
internal sealed class GameOverSequences(Gameplay gameplay) : Node
{
    private const int PIANO_NOTE_GAME_OVER = 36;
    private const float Shock = 0.4f;
    private const float RewindSeconds = 0.5f;
    private const float WrongTapEndsAfter = 0.8f;
    private const float BlinkStartsAfter = 0.4f;
    private const float MissEndsAfter = 0.5f;
    private const float BlinkSeconds = 0.1f;
    private const int BlinkSteps = 8;

    private readonly InGameUIController board = gameplay.Board;

    public void GameOverByPressWrong(BoardPoint touch)
    {
        AchievementHelper.Instance.LogAchievement("totalMiss", 1);
        Halt();
        if (board.Notes.LastOrDefault(note => note.Spans(touch.Y)) is { } row)
            board.noteDie.Setup(BoardUnits.LaneAt(touch.X), row.Y, row.height);
        Run(RoutineGameOverByPressWrong());
    }

    public void GameOverByMissing(NoteSimple note)
    {
        Halt();
        Run(RoutineGameOverByMissing(note));
    }

    private void Halt()
    {
        gameplay.ChangeStatusToGameOver();
        board.LetGoOfHolds();

        // A hold that was let go early would silence this note too.
        AudioManager.Instance.cancelSound = false;
        MidiPlayer.Instance.PlayPianoNote(PIANO_NOTE_GAME_OVER, 1);
    }

    private IEnumerator<Wait> RoutineGameOverByPressWrong()
    {
        yield return Wait.Seconds(Shock);
        if (board.Notes.Count >= 2 && board.NextTile is { } next)
            LowerCamera(board.noteCamera.Bottom - next.Y);
        yield return Wait.Seconds(WrongTapEndsAfter);
        gameplay.ProcessGameOverEvent();
    }

    private IEnumerator<Wait> RoutineGameOverByMissing(NoteSimple note)
    {
        yield return Wait.Seconds(Shock);

        // Measured from the tile, not by the distance at which it is missed: the last tick may have carried it far beyond that.
        LowerCamera(board.noteCamera.Bottom - note.Y);
        yield return Wait.Seconds(BlinkStartsAfter);
        Run(EffectDieByMissing(note));
        yield return Wait.Seconds(MissEndsAfter);
        gameplay.ProcessGameOverEvent();
    }

    private static IEnumerator<Wait> EffectDieByMissing(NoteSimple note)
    {
        for (int step = 0; step < BlinkSteps; step++)
        {
            note.IsBlinkedOut = step % 2 == 1;
            yield return Wait.Seconds(BlinkSeconds);
        }

        note.IsBlinkedOut = false;
    }

    private void LowerCamera(double distance)
    {
        double from = board.noteCamera.Y;
        Tween(RewindSeconds, t => board.noteCamera.Y = from - distance * t, Ease.InOutQuad);
    }
}
