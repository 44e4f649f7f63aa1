namespace Chimerush.Audio;

/// <summary>The attacks that are only the swell of a note that followed on just before them.</summary>
internal static partial class OnsetDetector
{
    // A bowed or sung note that follows on goes on swelling, and wavering, after its change, and its bands may rise steeply for a
    // moment as they do; but they rise to no more than the note has sounded already, while a new note brings louder sound of its
    // own. An attack this many frames after a change or fewer (the swell of a bowed note) of which less than this share rises
    // above the loudest its bands were since the change says little that a note began: it is worth only the share of its rise
    // that is new, and the change, which it swells, takes its strength.
    private const int HeldSwellFrames = 30;
    private const float FreshShare = 0.3f;

    /// <summary>
    /// The attacks that are only the swell of the note that followed on just before them, each as it counts: worth the share of its
    /// rise that is new. The change takes the strength of its swell.
    /// </summary>
    /// <param name="swells">The attacks already taken into a change.</param>
    /// <param name="changes">The changes, in order.</param>
    private static Dictionary<Onset, Onset> HeldSwells(
        List<float[]> frames, List<Onset> attacks, List<int> attackPeaks, HashSet<Onset> swells, List<Onset> changes)
    {
        var swelling = new Dictionary<Onset, Onset>();
        for (int i = 0; i < attacks.Count; i++)
        {
            int peak = attackPeaks[i];
            int last = changes.FindLastIndex(change => FrameOf(change) < peak - Lag);
            if (swells.Contains(attacks[i]) || last < 0 || peak - FrameOf(changes[last]) > HeldSwellFrames)
                continue;
            float fresh = FreshRise(frames, peak, FrameOf(changes[last]));
            if (fresh >= FreshShare)
                continue;
            swelling[attacks[i]] = attacks[i] with { Strength = attacks[i].Strength * fresh };
            changes[last] = changes[last] with { Strength = Math.Max(changes[last].Strength, attacks[i].Strength) };
        }

        return swelling;
    }

    /// <summary>What share of the rise at frame t, beyond the swell, stands above the loudest its bands were from frame since on.</summary>
    private static float FreshRise(List<float[]> frames, int t, int since) =>
        ShareOfRise(frames, t, (band, _) => Above(frames[t][band], Loudest(frames, band, since, t - Lag)));
}
