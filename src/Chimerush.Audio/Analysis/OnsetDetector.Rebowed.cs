namespace Chimerush.Audio;

/// <summary>The quick notes of a bowed line, each of which breaks off the note before and swells in anew.</summary>
internal static partial class OnsetDetector
{
    // In a quick bowed line every note swells: each new stroke begins softer than the last one ended, so nothing rises above the
    // loudest of the frames before it, and the flux around it is that of the swells. But the note before breaks off at once, and
    // the music as a whole dips: over the next few frames the bands together fall by at least this much (a log of the ratio of
    // their sums), this share of it within the first two frames, and then grow again by at least half as much as the new note
    // swells. A waver or a swell that dips does so over several frames. Where they fall to less than a quarter, the music stopped.
    private const int DipFrames = 3, BreakFrames = 2, RegrowFrames = 10;
    private const float LeastDip = 0.25f, AtOnce = 0.7f, Regrown = 0.5f;
    private static readonly float MostDip = MathF.Log(4);

    // The new note has another pitch. Where it has grown, bands stand louder than at any time over these frames before the break,
    // by at least twice, and bands of the note before are down to half or less (the logs of the ratios beyond that, summed over
    // the bands, at least this much either way); and the spectrum as a whole is less alike the one before than this. A held note
    // that wavers or swells dips and comes back with the partials it had.
    private const int NewBehind = 8;
    private static readonly float Doubled = MathF.Log(2);
    private const float LeastNew = 0.8f, LeastGone = 1, MostAlike = 0.95f;

    // An attack found soon after the break is the note, of which the break was only the end of the one before; one found just
    // before it is a note whose bloom is dipping.
    private const int NoAttackAfter = 16, NoAttackBefore = 8;

    // Where the notes of a line lie within one chord, the reverb and the notes before still sound the pitch that comes next, and
    // nothing shows it as new; the break is still heard, as long as it keeps to the pace of the notes around it. Where two onsets
    // found lie two or more of their neighbours' usual distances apart, a break within this many frames of a place that divides
    // the distance evenly is a note even though its pitch does not show as new. It says less surely that a note began than one
    // whose pitch does: at this share of a change's weight it counts as an onset, for the pace, but is too weak to buy a tile.
    private const int PaceReach = 2;
    private const float OnPaceWeight = 0.6f;

    /// <summary>The notes at which a bowed line breaks off and swells in anew, away from the onsets found.</summary>
    private static List<Onset> Rebowed(List<float[]> frames, List<Onset> found)
    {
        var level = frames.Select(frame => MathF.Log(frame.Sum() + Floor)).ToArray();
        var dip = new float[level.Length];
        for (int t = 1; t + DipFrames < level.Length; t++)
            dip[t] = level[t] - level[(t + 1)..(t + DipFrames + 1)].Min();

        var rebowed = new List<Onset>();
        var samePitch = new List<int>();
        for (int t = 1; t + DipFrames + RegrowFrames < level.Length; t++)
        {
            if (dip[t] < LeastDip || dip[t] > MostDip || !IsPeak(dip, t) || !BreaksOffAtOnce(level, dip, t))
                continue;
            int trough = Enumerable.Range(t + 1, DipFrames).MinBy(u => level[u]);
            int grown = Enumerable.Range(trough, RegrowFrames + 1).MaxBy(u => level[u]);
            if (level[grown] - level[trough] < Regrown * dip[t] || IsNearOnset(found, t))
                continue;
            if (!ChangesPitch(frames, t, grown))
            {
                samePitch.Add(t);
                continue;
            }

            rebowed.Add(BreakAt(t, ChangeWeight));
        }

        rebowed.AddRange(OnPaceBreaks(found, rebowed, samePitch).Select(t => BreakAt(t, ChangeWeight * OnPaceWeight)));
        return rebowed;
    }

    /// <summary>The note heard at the break after frame t: between the last frame that holds the note before whole and the next.</summary>
    private static Onset BreakAt(int t, float strength) => new((t + 0.5) / Spectrogram.FramesPerSecond, strength);

    /// <summary>The frames of the breaks that lie evenly between two onsets too far apart for the pace around them.</summary>
    /// <param name="found">The onsets found before the breaks were looked for.</param>
    /// <param name="rebowed">The breaks whose pitch shows as new, which keep the pace as well.</param>
    /// <param name="breaks">The frames of the breaks whose pitch does not show as new, in order.</param>
    private static List<int> OnPaceBreaks(List<Onset> found, List<Onset> rebowed, List<int> breaks)
    {
        var onPace = new List<int>();
        if (breaks.Count == 0)
            return onPace;
        var onsets = found.Concat(rebowed).Select(FrameOf).Distinct().Order().ToList();
        foreach (var (_, _, place) in PlacesOnPace(onsets))
        {
            var near = breaks.Where(t => Math.Abs(t - place) <= PaceReach).ToList();
            if (near.Count > 0)
                onPace.Add(near.MinBy(t => Math.Abs(t - place)));
        }

        return [.. onPace.Distinct()];
    }

    /// <summary>Whether the dip after frame t comes mostly within its first frames, as where a note breaks off.</summary>
    private static bool BreaksOffAtOnce(float[] level, float[] dip, int t) =>
        level[t] - Math.Min(level[t + 1], level[t + BreakFrames]) >= AtOnce * dip[t];

    /// <summary>Whether an onset was found just before frame t or soon after it.</summary>
    private static bool IsNearOnset(List<Onset> found, int t) => found.Any(onset =>
    {
        double frame = onset.Seconds * Spectrogram.FramesPerSecond;
        return frame > t - NoAttackBefore && frame <= t + NoAttackAfter;
    });

    /// <summary>Whether the sound at frame grown, after the break at frame t, is of another pitch than the one before it.</summary>
    private static bool ChangesPitch(List<float[]> frames, int t, int grown)
    {
        float added = 0, gone = 0;
        for (int band = 0; band < frames[t].Length; band++)
        {
            float was = Loudest(frames, band, Math.Max(t - NewBehind, 0), t);
            float louder = MathF.Log((frames[grown][band] + Floor) / (was + Floor)) - Doubled;
            if (louder > 0)
                added += louder;
            float quieter = MathF.Log((frames[t][band] + Floor) / (frames[grown][band] + Floor)) - Doubled;
            if (quieter > 0)
                gone += quieter;
        }

        return added >= LeastNew && gone >= LeastGone && Alike(frames[t], frames[grown]) < MostAlike;
    }

    /// <summary>How alike two spectra are, from 0 to 1: the cosine between them, each band weighed by the root of its level.</summary>
    private static float Alike(float[] one, float[] other)
    {
        double both = 0, first = 0, second = 0;
        for (int band = 0; band < one.Length; band++)
        {
            both += Math.Sqrt(one[band] * other[band]);
            first += one[band];
            second += other[band];
        }

        return (float)(both / Math.Sqrt(first * second + double.Epsilon));
    }
}
