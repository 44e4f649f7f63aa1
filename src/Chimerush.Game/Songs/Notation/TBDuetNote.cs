namespace Chimerush.Game;

/// <summary>The two sounds of a duet. They are played in order, whichever of its two tiles the player taps first.</summary>
public sealed class TBDuetNote
{
    private const float RestartAfterSeconds = 3;

    /// <summary>The tick at which the duet was written.</summary>
    public int location;

    public List<NoteData>? note1;

    public List<NoteData>? note2;

    /// <summary>How many sounds have been handed out since the last restart.</summary>
    public int index;

    /// <summary>The real time of the last request, in seconds.</summary>
    public float lastTimeCheck;

    /// <summary>The notes for one tap: the first part's, then the second's, and so on. A pause starts it over.</summary>
    public List<NoteData>? GetSuiableSoundPlay() => GetSuiableSoundPlay((float)Time.Real);

    /// <inheritdoc cref="GetSuiableSoundPlay()"/>
    public List<NoteData>? GetSuiableSoundPlay(float now)
    {
        if (now - lastTimeCheck > RestartAfterSeconds)
            index = 0;
        lastTimeCheck = now;
        return int.IsOddInteger(index++) ? note2 : note1;
    }
}
