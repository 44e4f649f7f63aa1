using Chimerush.Audio;

namespace Chimerush.Game;

/// <summary>Reads the plain tokens of a normalised score: a rest such as "U", or names and a length such as "c1.e1:K".</summary>
public static class ScoreTokens
{
    // Lengths in tile units. The first mark that a token contains decides, so the order matters.
    private static readonly (string Mark, float Units)[] RestLengths =
    [
        ("R", 8), ("UTS", 7), ("STU", 7), ("ST", 6), ("TS", 6), ("SU", 5), ("US", 5), ("SV", 4.5f), ("S", 4),
        ("TUV", 3.5f), ("UT", 3), ("TU", 3), ("TV", 2.5f), ("T", 2), ("UV", 1.5f), ("U", 1), ("V", 0.5f), ("W", 0.25f),
    ];

    private static readonly (string Mark, float Units)[] NoteLengths =
    [
        ("I", 8), ("JJ", 8), ("JKL", 7), ("LKJ", 7), ("JK", 6), ("KJ", 6), ("JL", 5), ("LJ", 5), ("JM", 4.5f), ("J", 4),
        ("KLM", 3.5f), ("KL", 3), ("LK", 3), ("KM", 2.5f), ("K", 2), ("LM", 1.5f), ("L", 1), ("M", 0.5f), ("N", 0.25f),
    ];

    private static readonly char[] TrillMarks = ['^', '&'];

    /// <param name="coff">The chapter's length multiplier.</param>
    /// <returns>Null for a malformed token, which is logged.</returns>
    public static InfoANote? GetNoteInfo(string instrucment, string text, int coff)
    {
        if (LengthIn(text, RestLengths) is > 0 and float rest)
            return new InfoANote([[NoteIds.Rest]], rest * coff, isMute: true, isContinuous: false);

        if (text.Split(':') is not [string written, _])
        {
            Log.Error("Error:" + text);
            return null;
        }

        float length = LengthIn(text, NoteLengths);
        var spread = Spread(written, length, coff);
        var ids = new List<List<int>>();
        foreach (string? names in spread ?? [written])
        {
            if (names is null)
                ids.Add([NoteIds.Rest]);
            else
                ConvertToNote(ids, names, instrucment);
        }

        return new InfoANote(ids, length * coff, isMute: false, isContinuous: spread is not null);
    }

    /// <summary>Appends one list for each of the names in <paramref name="text"/>, which dots separate.</summary>
    public static void ConvertToNote(List<List<int>> id, string text, string instrucment) =>
        id.AddRange(Pieces(text, '.').Select(name => new List<int> { NoteNames.convertStringToNoteId(instrucment, name) }));

    internal static string[] Pieces(string text, params char[] separators) => text.Split(separators, StringSplitOptions.RemoveEmptyEntries);

    // The names in the order in which a modifier plays them, null standing for a rest; no list when there is no modifier.
    private static IEnumerable<string?>? Spread(string written, float length, int coff)
    {
        if (written.ContainsAny(TrillMarks))
            return [.. Enumerable.Repeat(Pieces(written, TrillMarks), (int)(length + 1)).SelectMany(names => names), null];

        if (written.Contains('@'))
        {
            string[] names = Pieces(written, '@');
            return [.. names, .. new string?[Math.Max((int)(length * coff) - names.Length, 0)]];
        }

        return written.Contains('~') ? [.. Pieces(written, '~'), null] : written.Contains('%') ? [.. Pieces(written, '%'), null] : null;
    }

    private static float LengthIn(string token, (string Mark, float Units)[] lengths) =>
        Array.Find(lengths, length => token.Contains(length.Mark)).Units;
}
