namespace Chimerush.Audio;

/// <summary>Thins a song's onsets to the row of taps and holds that carries most of the music with no tile reaching into the next.</summary>
internal static class TilePicker
{
    // The board moves 1000 units in a beat, and a tap tile is 486 high.
    private const double TapBeats = 0.486;

    // A note that comes a hair too early for its tile to fit may have the tile this much late.
    private const double LongestNudge = 0.015;

    // A hold leaves time to lift the finger, and is long enough to be worth holding.
    private const double ReleaseBeats = 0.25, ShortestHoldBeats = 1.2, LongestHoldBeats = 4;

    // What a tile must be worth, and what holding earns for each beat, both measured in usual onsets.
    private const double TileCost = 0.45, HoldWorth = 0.9;

    /// <param name="sustainOf">For how many seconds the onset's note sounds.</param>
    public static List<TimedNote> Pick(IReadOnlyList<Onset> onsets, float bpm, Func<Onset, double> sustainOf)
    {
        double beat = 60.0 / bpm;
        var endings = new List<Row>();
        var best = new Row(null, 0, 0, double.NegativeInfinity, 0);
        foreach (var onset in onsets.Where(IsSurelyNote))
        {
            // Rows that have ended differ only in their worth, so the best of them stands for all.
            best = endings.Where(row => row.Free <= onset.Seconds).Append(best).MaxBy(row => row.Worth)!;
            endings.RemoveAll(row => row.Free <= onset.Seconds);
            var before = endings.Where(row => row.Free <= onset.Seconds + LongestNudge).Prepend(best).MaxBy(row => row.Worth)!;

            double start = Math.Max(onset.Seconds, before.Free), worth = before.Worth + onset.Strength - TileCost;
            endings.Add(new Row(before, start, TapBeats * beat, start + TapBeats * beat, worth));
            double sustain = Math.Min(sustainOf(onset) / beat, LongestHoldBeats);
            for (double beats = ShortestHoldBeats; beats <= sustain; beats += 0.5)
                endings.Add(new Row(before, start, beats * beat, start + (beats + ReleaseBeats) * beat, worth + HoldWorth * beats));
        }

        var tiles = new List<TimedNote>();
        for (var row = endings.Append(best).MaxBy(row => row.Worth)!; row.Before is not null; row = row.Before)
            tiles.Add(new TimedNote(Milliseconds(row.Start), Milliseconds(row.Length)));
        tiles.Reverse();
        return tiles;
    }

    // An onset too weak to pay for a tap of its own is more often a swell or a guess at the pace than a note: a long sustain after
    // it must not make it worth a hold.
    private static bool IsSurelyNote(Onset onset) => onset.Strength >= TileCost;

    private static float Milliseconds(double seconds) => (float)Math.Round(seconds * 1000, 1);

    /// <summary>A row of tiles, known by its last: when that starts, how long it is, and when there is room for the next. In seconds.</summary>
    private sealed record Row(Row? Before, double Start, double Length, double Free, double Worth);
}
