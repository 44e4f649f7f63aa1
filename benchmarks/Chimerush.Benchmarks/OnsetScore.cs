using System.Globalization;

namespace Chimerush.Benchmarks;

/// <summary>
/// "fmeasure TRUTH FOUND" compares, for each NAME.notes.txt of TRUTH (the true note starts), the onsets in FOUND/NAME.txt and the
/// tiles in FOUND/tiles/NAME.txt, as the onsets benchmark writes them. An onset counts when it lies within 50 ms of a true start
/// that no other onset has taken; a tile counts when it lies within 50 ms of any.
/// </summary>
internal static class OnsetScore
{
    public const double Window = 0.05;

    public static int Run(string[] args)
    {
        if (args is not [var truth, var found] || !Directory.Exists(truth) || !Directory.Exists(found))
        {
            Console.Error.WriteLine("Usage: fmeasure TRUTH FOUND");
            return 2;
        }

        int hits = 0, detected = 0, real = 0, tilesOnNotes = 0, tiles = 0;
        foreach (string file in Directory.GetFiles(truth, "*.notes.txt").Order(StringComparer.Ordinal))
        {
            string name = Path.GetFileName(file)[..^".notes.txt".Length];
            double[] notes = Read(file), onsets = Read(Path.Combine(found, name + ".txt")), placed = Read(Path.Combine(found, "tiles", name + ".txt"));
            int matched = Matches(notes, onsets), onNotes = placed.Count(tile => Nearest(notes, tile) <= Window);
            Console.WriteLine(FormattableString.Invariant(
                $"{name} f-measure {FMeasure(matched, onsets.Length, notes.Length):F3} tiles-on-notes {Share(onNotes, placed.Length):F3} ({placed.Length} tiles, {onsets.Length} onsets, {notes.Length} notes)"));
            (hits, detected, real, tilesOnNotes, tiles) = (hits + matched, detected + onsets.Length, real + notes.Length, tilesOnNotes + onNotes, tiles + placed.Length);
        }

        Console.WriteLine(FormattableString.Invariant($"f-measure {FMeasure(hits, detected, real):F3} within-50-ms"));
        Console.WriteLine(FormattableString.Invariant($"tiles-on-notes {Share(tilesOnNotes, tiles):F3} share"));
        return 0;
    }

    /// <summary>Pairs each found onset, in order, with the earliest true start near it that is still free.</summary>
    public static int Matches(double[] notes, double[] onsets)
    {
        int matched = 0, next = 0;
        foreach (double onset in onsets)
        {
            while (next < notes.Length && notes[next] < onset - Window)
                next++;
            if (next < notes.Length && notes[next] <= onset + Window)
            {
                matched++;
                next++;
            }
        }

        return matched;
    }

    public static double FMeasure(int matched, int found, int real) => found + real == 0 ? 1 : 2.0 * matched / (found + real);

    private static double Share(int part, int whole) => whole == 0 ? 0 : (double)part / whole;

    private static double Nearest(double[] sorted, double time) => sorted.Length == 0 ? double.PositiveInfinity : sorted.Min(note => Math.Abs(note - time));

    private static double[] Read(string file) => File.Exists(file)
        ? [.. File.ReadAllLines(file).Where(line => line.Length > 0).Select(line => double.Parse(line, CultureInfo.InvariantCulture)).Order()]
        : [];
}
