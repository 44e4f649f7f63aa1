namespace Chimerush.Audio;

/// <summary>Each band over windows of frames: its levels, its loudest and quietest, and how far a ratio goes beyond the least.</summary>
internal static partial class OnsetDetector
{
    /// <summary>Each band in turn, as its level in every frame, divided by that frame's whole where wholes are given.</summary>
    /// <returns>One array, filled anew for each band.</returns>
    private static IEnumerable<float[]> LevelsOfEachBand(List<float[]> frames, float[]? wholes)
    {
        var levels = new float[frames.Count];
        for (int band = 0; band < frames[0].Length; band++)
        {
            for (int t = 0; t < frames.Count; t++)
                levels[t] = wholes is null ? frames[t][band] : frames[t][band] / wholes[t];
            yield return levels;
        }
    }

    /// <summary>How far a ratio goes beyond the least that counts, as a log; 0 where it does not reach it.</summary>
    /// <param name="leastRatio">The least that counts, as a ratio.</param>
    /// <param name="least">The same, as a log.</param>
    private static float Beyond(float ratio, float leastRatio, float least) => ratio > leastRatio ? MathF.Log(ratio) - least : 0;

    /// <summary>Sets loudest[i] to the highest of levels[i] to levels[i + width - 1], for every i that has all of them.</summary>
    /// <param name="candidates">Room for the frames that may yet be the loudest of a window.</param>
    private static void LoudestOfEach(float[] levels, int width, float[] loudest, int[] candidates) =>
        OutermostOfEach(levels, width, loudest, candidates, highest: true);

    /// <summary>Sets quietest[i] to the lowest of levels[i] to levels[i + width - 1], for every i that has all of them.</summary>
    /// <param name="candidates">Room for the frames that may yet be the quietest of a window.</param>
    private static void QuietestOfEach(float[] levels, int width, float[] quietest, int[] candidates) =>
        OutermostOfEach(levels, width, quietest, candidates, highest: false);

    /// <summary>
    /// Sets outermost[i] to the highest, or the lowest, of levels[i] to levels[i + width - 1], for every i that has all of them.
    /// </summary>
    /// <param name="candidates">Room for the frames that may yet be the outermost of a window, oldest first, each nearer the middle
    /// than the one before it.</param>
    private static void OutermostOfEach(float[] levels, int width, float[] outermost, int[] candidates, bool highest)
    {
        int first = 0, end = 0;
        for (int t = 0; t < levels.Length; t++)
        {
            while (end > first && (highest ? levels[candidates[end - 1]] <= levels[t] : levels[candidates[end - 1]] >= levels[t]))
                end--;
            candidates[end++] = t;
            if (candidates[first] <= t - width)
                first++;
            if (t >= width - 1)
                outermost[t - width + 1] = levels[candidates[first]];
        }
    }
}
