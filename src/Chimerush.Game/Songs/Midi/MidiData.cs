namespace Chimerush.Game;

/// <summary>The notes and the tempo read from one MIDI file.</summary>
public sealed class MidiData
{
    public string songName = "";

    /// <summary>A whole number, counted in the beats of the time signature.</summary>
    public float beatsPerMinute;

    public float deltaTickPerQuarterNote;

    /// <summary>The time signature's denominator as a power of two: 2 means quarter notes.</summary>
    public int denominator;

    public float delay;

    /// <summary>The notes of each parsed track, by its index in the file, in the order in which they end.</summary>
    public Dictionary<int, List<NoteData>> notesData = [];
}
