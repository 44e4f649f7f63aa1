namespace Chimerush.Testing;

/// <summary>How found onsets are paired with the true starts of the notes, for the analyser's tests and its benchmark alike.</summary>
public static class OnsetMatching
{
    /// <summary>How far from a true start, either way, an onset may lie and still count, in seconds.</summary>
    public const double Window = 0.05;

    /// <summary>Pairs each found onset, in order, with the earliest true start near it that is still free.</summary>
    /// <param name="notes">The true starts, in order, in seconds.</param>
    /// <param name="onsets">The found onsets, in order, in seconds.</param>
    /// <returns>How late each paired onset lies after its true start, in seconds.</returns>
    public static List<double> Matches(double[] notes, double[] onsets)
    {
        var offsets = new List<double>();
        int next = 0;
        foreach (double onset in onsets)
        {
            while (next < notes.Length && notes[next] < onset - Window)
                next++;
            if (next < notes.Length && notes[next] <= onset + Window)
            {
                offsets.Add(onset - notes[next]);
                next++;
            }
        }

        return offsets;
    }

    public static double FMeasure(int matched, int found, int real) => found + real == 0 ? 1 : 2.0 * matched / (found + real);
}
