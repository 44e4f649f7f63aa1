using Chimerush.Audio;

namespace Chimerush.Game;

/// <summary>The note names of the score notation: c is key 48, c1 to c5 the octaves above it, C-1 to C-3 those below.</summary>
public static class NoteNames
{
    private const int UnmarkedOctave = 4;
    private const int LowestBassKey = 40;
    private const int HighestBassKey = 75;

    private static readonly string[] Semitones = ["c", "#c", "d", "#d", "e", "f", "#f", "g", "#g", "a", "#a", "b"];
    private static readonly Dictionary<string, int> Piano = Keys(NoteIds.LowestPianoKey, NoteIds.HighestPianoKey, offset: 0);
    private static readonly Dictionary<string, int> Bass = Keys(LowestBassKey, HighestBassKey, NoteIds.Bass);

    // "f" and "g" stand for the drums an octave above the keys of those names.
    private static readonly Dictionary<string, int> Drums =
        new(((int[])[28, 29, 35, 36, 37, 38, 41, 43, 44, 45, 57, 59, 60, 61, 62, 63, 64, 70]).ToDictionary(Of, key => NoteIds.Drums + key))
        {
            ["f"] = NoteIds.Drums + 65,
            ["g"] = NoteIds.Drums + 67,
        };

    /// <summary>The name of a key from 12 to 108.</summary>
    public static string Of(int key)
    {
        string letter = Semitones[key % Semitones.Length];
        int octave = key / Semitones.Length - UnmarkedOctave;
        return octave switch
        {
            < 0 => $"{letter.ToUpperInvariant()}-{-octave}",
            0 => letter,
            _ => $"{letter}{octave}",
        };
    }

    /// <summary>The id of a note on an instrument. An unknown name is logged and gives <see cref="NoteIds.Unknown"/>.</summary>
    public static int convertStringToNoteId(string instrucment, string note)
    {
        var (table, complaint) = instrucment.Contains("bass") ? (Bass, "Super Error Bass1:")
            : instrucment.Contains("drum") ? (Drums, "Super Error Note Drum:")
            : (Piano, "Super Error Note:");
        if (table.TryGetValue(note, out int id))
            return id;

        Log.Error(complaint + note);
        return NoteIds.Unknown;
    }

    private static Dictionary<string, int> Keys(int lowest, int highest, int offset) =>
        Enumerable.Range(lowest, highest - lowest + 1).ToDictionary(Of, key => offset + key);
}
