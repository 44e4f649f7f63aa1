/*
 * Plays out a miss. GoDead stops the music and prepares the wind-back, then OnUpdate calls
 * UpdateMiss while dead is set: the board scrolls for half a second and blinks for two, and
 * TryContinue offers a continue or finishes. In IDLE the game waits for Continue, after which
 * hitting noteToTouch resumes play.
 */
namespace Chimerush.Game;

public sealed partial class LumoGameplay
{
    private const float MovingSeconds = 0.5f, BlinkingSeconds = 2, BlinkSeconds = 0.2f;

    private double targetCamPos, camMovingVel;
    private float deadTime, blinkTime;

    /// <summary>The red marker of a tap beside the tile, in the tapped lane: its lower edge and its height.</summary>
    public (int Lane, float Bottom, float Height)? WrongMarker { get; private set; }

    /// <summary>Continues offered in this game so far; at most three.</summary>
    public static int ContinuesOffered { get => Static.countLumoContinuePopup; set => Static.countLumoContinuePopup = value; }

    private void GoDead()
    {
        var missed = noteToTouch!;
        (deadStatus, paused, dead) = (DeadStatus.MOVING, true, true);
        Music.music_pause();
        Music.music_seek(missed.time / 1000);
        deadTime = MovingSeconds;
        // Puts the tile's foot one HEIGHT above the screen's lower edge, which is where the
        // music's clock places the board at missed.time, so play resumes without a jump.
        targetCamPos = missed.Bottom - LumoNote.HEIGHT + activeHeight / 2;
        camMovingVel = (targetCamPos - CameraY) / MovingSeconds;
        (blinkTime, blink) = (0, true);
        // Released on the tile itself, not through the board's TouchUp, so interrupted holds add
        // no score.
        foreach (var (finger, held) in holdNotes)
            held.TouchUp(finger);
        holdNotes.Clear();
        WrongMarker = missedTap ? (lineMissed, missed.Bottom, missed.height) : null;
        BlinkNote = missedTap ? null : missed;
    }

    private void UpdateMiss(float frame)
    {
        if (deadStatus is DeadStatus.MOVING or DeadStatus.BLINKING)
        {
            if ((blinkTime += frame) >= BlinkSeconds)
                (blinkTime, blink) = (0, !blink);
            deadTime -= frame;
        }

        switch (deadStatus)
        {
            case DeadStatus.MOVING:
                CameraY += camMovingVel * frame;
                if (deadTime <= 0)
                    (CameraY, deadStatus, deadTime) = (targetCamPos, DeadStatus.BLINKING, BlinkingSeconds);
                break;
            case DeadStatus.BLINKING when deadTime <= 0:
                (deadStatus, blink) = (DeadStatus.IDLE, true);
                WrongMarker = null;
                TryContinue();
                break;
        }
    }

    private void TryContinue()
    {
        if (ContinuesOffered > 2)
        {
            Finish();
            return;
        }

        // With 100 notes, one star and 40 tiles hit, 2 * 33 - 40 leaves 26 tiles to go.
        scoreToNextStar = (nStars + 1) * (song!.notes.Count / 3) - nTiles;
        ContinueOffered?.Invoke();
        ContinuesOffered++;
    }
}
