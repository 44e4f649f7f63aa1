namespace Chimerush.Audio;

/// <summary>The pace of the notes found: the usual distance between them, and the places that divide a longer gap evenly.</summary>
internal static partial class OnsetDetector
{
    // A note sung or bowed on from the one before barely rises, but it keeps to the pace of the notes around it. Where two notes
    // lie two or more of their neighbours' usual distances apart, a smaller peak near each place that divides the distance evenly
    // is a note as well: at least this share of the lower of the two notes, and above the threshold that every peak must pass.
    // It need not stand out from the flux around it, as such a note does not; but below the threshold lie the crests of a soft
    // held note's waver, which come often enough that one is found near any place that divides a long note evenly.
    private const int Neighbours = 10, MostParts = 6, Search = 3;
    private const double Uneven = 0.15;
    private const float ShareOfNotesAround = 0.15f;

    /// <summary>The smaller peaks that lie evenly between two notes found too far apart for the pace around them.</summary>
    private static List<int> OnPace(float[] flux, List<int> peaks)
    {
        var found = new List<int>();
        foreach (var (before, after, place) in PlacesOnPace(peaks))
        {
            float least = Math.Max(Threshold, ShareOfNotesAround * Math.Min(flux[before], flux[after]));
            int best = -1;
            for (int t = Math.Max(place - Search, before + PeakReach); t <= Math.Min(place + Search, after - PeakReach); t++)
            {
                if (flux[t] > least && IsPeak(flux, t) && (best < 0 || flux[t] > flux[best]))
                    best = t;
            }

            if (best >= 0)
                found.Add(best);
        }

        return found;
    }

    /// <summary>
    /// Each place that divides evenly a gap between two of the frames found, in order, that is two or more of their neighbours'
    /// usual distances: the frames on either side of the gap, and the place.
    /// </summary>
    private static IEnumerable<(int Before, int After, int Place)> PlacesOnPace(List<int> found)
    {
        for (int i = 0; i + 1 < found.Count; i++)
        {
            int gap = found[i + 1] - found[i];
            double usual = UsualGap(found, i);
            int parts = (int)Math.Round(gap / usual);
            if (parts < 2 || parts > MostParts || Math.Abs(gap - parts * usual) > Uneven * usual)
                continue;
            for (int part = 1; part < parts; part++)
                yield return (found[i], found[i + 1], found[i] + (int)Math.Round((double)gap * part / parts));
        }
    }

    /// <summary>The median distance, in frames, between the peaks next to the gap after peak i.</summary>
    private static int UsualGap(List<int> peaks, int i)
    {
        int first = Math.Max(0, i - Neighbours), last = Math.Min(peaks.Count - 2, i + Neighbours);
        var gaps = Enumerable.Range(first, last - first + 1).Select(j => peaks[j + 1] - peaks[j]).Order().ToList();
        return gaps[(gaps.Count - 1) / 2];
    }
}
