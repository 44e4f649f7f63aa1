using System.Globalization;

namespace Chimerush.Benchmarks;

/// <summary>
/// "fmeasure TRUTH FOUND" compares, for each NAME.notes.txt of TRUTH (the true note starts), the onsets in FOUND/NAME.txt and the
/// tiles in FOUND/tiles/NAME.txt, as the onsets benchmark writes them. An onset counts when it lies within 50 ms of a true start
/// that no other onset has taken; a tile counts when it lies within 50 ms of any. The offset is how late a counted onset lies.
/// A piece named KIND-HALF-REST, as the yardstick's are, also counts towards the figures of its kind and of its half.
/// </summary>
internal static class OnsetScore
{
    public static int Run(string[] args)
    {
        if (args is not [var truth, var found] || !Directory.Exists(truth) || !Directory.Exists(found))
        {
            Console.Error.WriteLine("Usage: fmeasure TRUTH FOUND");
            return 2;
        }

        var all = new Tally();
        var groups = new SortedDictionary<string, Tally>(StringComparer.Ordinal);
        (string Name, double F) worst = ("", double.PositiveInfinity);
        foreach (string file in Directory.GetFiles(truth, "*.notes.txt").Order(StringComparer.Ordinal))
        {
            string name = Path.GetFileName(file)[..^".notes.txt".Length];
            double[] notes = Read(file), onsets = Read(Path.Combine(found, name + ".txt")), placed = Read(Path.Combine(found, "tiles", name + ".txt"));
            var piece = new Tally();
            piece.Add(notes, onsets, placed);
            Console.WriteLine(FormattableString.Invariant(
                $"{name} f-measure {piece.FMeasure:F3} tiles-on-notes {piece.TilesOnNotes:F3} offset-median {piece.MedianOffsetMs:F1} ms ({placed.Length} tiles, {onsets.Length} onsets, {notes.Length} notes, {piece.Hits} found)"));
            all.Add(notes, onsets, placed);
            foreach (string group in GroupsOf(name))
            {
                if (!groups.TryGetValue(group, out var tally))
                    groups[group] = tally = new Tally();
                tally.Add(notes, onsets, placed);
            }

            if (piece.FMeasure < worst.F)
                worst = (name, piece.FMeasure);
        }

        foreach (var (group, tally) in groups)
            Console.WriteLine(FormattableString.Invariant($"{group} f-measure {tally.FMeasure:F3} precision {tally.Precision:F3} recall {tally.Recall:F3} offset-median {tally.MedianOffsetMs:F1} ms ({tally.Pieces} pieces)"));
        Console.WriteLine(FormattableString.Invariant($"f-measure {all.FMeasure:F3} within-50-ms"));
        Console.WriteLine(FormattableString.Invariant($"precision {all.Precision:F3} share"));
        Console.WriteLine(FormattableString.Invariant($"recall {all.Recall:F3} share"));
        Console.WriteLine(FormattableString.Invariant($"f-measure-worst {worst.F:F3} {worst.Name}"));
        Console.WriteLine(FormattableString.Invariant($"offset-median {all.MedianOffsetMs:F1} ms"));
        Console.WriteLine(FormattableString.Invariant($"tiles-on-notes {all.TilesOnNotes:F3} share"));
        return 0;
    }

    // "band-held-ode-to-joy" counts towards "band" and "held".
    private static IEnumerable<string> GroupsOf(string name) => name.Split('-') is [var kind, var half, _, ..] ? [kind, half] : [];

    private static double Nearest(double[] sorted, double time) => sorted.Length == 0 ? double.PositiveInfinity : sorted.Min(note => Math.Abs(note - time));

    private static double[] Read(string file) => File.Exists(file)
        ? [.. File.ReadAllLines(file).Where(line => line.Length > 0).Select(line => double.Parse(line, CultureInfo.InvariantCulture)).Order()]
        : [];

    /// <summary>The counts of one piece or of many together.</summary>
    private sealed class Tally
    {
        private readonly List<double> offsets = [];
        private int found, real, tilesOnNotes, tiles;

        public int Pieces { get; private set; }

        public int Hits => offsets.Count;

        public double FMeasure => OnsetMatching.FMeasure(Hits, found, real);

        public double Precision => Share(Hits, found);

        public double Recall => Share(Hits, real);

        public double TilesOnNotes => Share(tilesOnNotes, tiles);

        public double MedianOffsetMs => offsets.Count == 0 ? double.NaN : 1000 * offsets.Order().ElementAt(offsets.Count / 2);

        public void Add(double[] notes, double[] onsets, double[] placed)
        {
            offsets.AddRange(OnsetMatching.Matches(notes, onsets));
            found += onsets.Length;
            real += notes.Length;
            tilesOnNotes += placed.Count(tile => Nearest(notes, tile) <= OnsetMatching.Window);
            tiles += placed.Length;
            Pieces++;
        }

        private static double Share(int part, int whole) => whole == 0 ? 0 : (double)part / whole;
    }
}
