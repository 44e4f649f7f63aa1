namespace Chimerush.Audio;

/// <summary>Finds the beat whose halves, wholes and bars best explain the distances between a song's notes.</summary>
internal static class Tempo
{
    // The tempo is also the scroll speed, so slower music counts double and faster music half.
    private const int Slowest = 72, Fastest = 148, Comfortable = 108;
    private const int StepsPerBpm = 10;
    private const int BinsPerSecond = 500, LongestDistance = 7 * BinsPerSecond;

    // How far players and the detector stray from the exact beat: 20 ms.
    private const int Blur = 10;

    // Half a beat weighs most because it is the height of a tile: what lies on that grid can be played.
    private static readonly (double Beats, double Weight)[] Distances = [(0.5, 1), (1, 1), (1.5, 0.5), (2, 0.7), (3, 0.5), (4, 0.7), (8, 0.4)];

    /// <returns>Beats a minute.</returns>
    public static float Of(IReadOnlyList<Onset> onsets)
    {
        double[] pairs = PairsByDistance(onsets);
        return Enumerable.Range(Slowest * StepsPerBpm, (Fastest - Slowest) * StepsPerBpm)
            .Select(step => (float)step / StepsPerBpm)
            .MaxBy(bpm => (Fit(pairs, 60.0 / bpm) + 1e-6) * Comfort(bpm));
    }

    private static double Comfort(double bpm) => Math.Exp(-0.5 * Math.Pow(Math.Log2(bpm / Comfortable), 2));

    private static double Fit(double[] pairs, double beatSeconds) =>
        Distances.Sum(distance => distance.Weight * pairs[(int)Math.Round(distance.Beats * beatSeconds * BinsPerSecond)]);

    private static double[] PairsByDistance(IReadOnlyList<Onset> onsets)
    {
        var pairs = new double[LongestDistance + Blur];
        for (int first = 0; first < onsets.Count; first++)
        {
            for (int second = first + 1; second < onsets.Count; second++)
            {
                int distance = (int)Math.Round((onsets[second].Seconds - onsets[first].Seconds) * BinsPerSecond);
                if (distance >= LongestDistance)
                    break;
                for (int off = Math.Max(-Blur, -distance); off <= Blur; off++)
                    pairs[distance + off] += onsets[first].Strength * onsets[second].Strength * (1 - Math.Pow((double)off / Blur, 2));
            }
        }

        return pairs;
    }
}
