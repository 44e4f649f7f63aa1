namespace Chimerush.Audio;

/// <summary>The soft notes played halfway between louder ones, whose attacks lift the flux around them.</summary>
internal static partial class OnsetDetector
{
    // In a run of which only every other note is struck hard, by a drum or a bass on the beat, the soft notes between stand out
    // from the quiet just before them but not from the flux around them, which the loud attacks on either side lift. They keep
    // to the pace of those attacks, though: a soft peak that begins about halfway between a louder one before it and a louder one
    // after it, the two halves differing by no more than this share of the whole, need only stand out from the flux around it without the
    // frames of the louder attacks, this many on either side of their peaks. The bloom of an instrument that speaks slowly under
    // one that speaks at once comes soon after their attack, a third of the way to the next louder peak or less: it keeps to no
    // pace.
    private const double Halfway = 0.15;
    private const int AttackFrames = 3;

    /// <summary>Whether the peak candidates[i] stands out, without the louder attacks around it, halfway between two of them.</summary>
    /// <param name="candidates">The frames that are peaks of the flux above the threshold, in order.</param>
    private static bool StandsOutBetweenLouder(List<float[]> frames, float[] flux, List<int> candidates, int i)
    {
        int t = candidates[i];
        int before = NearestLouder(flux, candidates, i, -1);
        int after = NearestLouder(flux, candidates, i, 1);
        if (before < 0 || after < 0 || !IsHalfway(Begun(frames, before), Begun(frames, t), Begun(frames, after)))
            return false;
        return StandsOut(flux[t], AroundWithoutLouder(flux, candidates, i));
    }

    /// <summary>
    /// The nearest peak louder than candidates[i], before it (step -1) or after it (step 1), whose attack reaches into the flux
    /// around it; -1 if there is none.
    /// </summary>
    private static int NearestLouder(float[] flux, List<int> candidates, int i, int step)
    {
        int t = candidates[i];
        for (int j = i + step; j >= 0 && j < candidates.Count && Math.Abs(candidates[j] - t) <= MeanReach + AttackFrames; j += step)
        {
            if (flux[candidates[j]] > flux[t])
                return candidates[j];
        }

        return -1;
    }

    /// <summary>The mean flux around candidates[i], leaving out the frames of the attacks of the louder peaks near it.</summary>
    private static float AroundWithoutLouder(float[] flux, List<int> candidates, int i)
    {
        int t = candidates[i], first = Math.Max(t - MeanReach, 0), last = Math.Min(t + MeanReach, flux.Length - 1);
        var leftOut = new bool[last - first + 1];
        foreach (int step in new[] { -1, 1 })
        {
            for (int j = i + step; j >= 0 && j < candidates.Count && Math.Abs(candidates[j] - t) <= MeanReach + AttackFrames; j += step)
            {
                int louder = candidates[j];
                if (flux[louder] <= flux[t])
                    continue;
                for (int u = Math.Max(louder - AttackFrames, first); u <= Math.Min(louder + AttackFrames, last); u++)
                    leftOut[u - first] = true;
            }
        }

        float sum = 0;
        int count = 0;
        for (int u = first; u <= last; u++)
        {
            if (leftOut[u - first])
                continue;
            sum += flux[u];
            count++;
        }

        return count == 0 ? 0 : sum / count;
    }

    private static bool IsHalfway(double before, double now, double after) =>
        Math.Abs((now - before) - (after - now)) <= Halfway * (after - before);
}
