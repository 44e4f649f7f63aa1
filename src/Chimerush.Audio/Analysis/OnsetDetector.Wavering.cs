namespace Chimerush.Audio;

/// <summary>The peaks that a held note makes as it wavers, which are no notes.</summary>
internal static partial class OnsetDetector
{
    // A held note that wavers, by a vibrato or a tremolo, lifts bands above the loudest they were just before, as a note does,
    // but only for a moment: they are back down within a swing of the waver, while a note goes on sounding at least until the
    // next. A band that rose counts as kept up by how far its quietest over these frames, or until just before the next peak, stays
    // above its loudest before; a peak of which less than this share stays up is a waver's, if it is like one in two more ways.
    private const int StayFrames = 15, BeforeNext = 2, LeastStay = 3;
    private const float KeptUp = 0.1f;

    // It barely stands out from the flux that wavered before it: the peak is less than this many times its median over these frames.
    private const int WaverFrames = 20;
    private const float OverWaver = 3;

    // And at least this share of its rise lies in bands beside which, this many bands up or down, a band fell: a vibrato slides
    // each partial from band to band, while a note, a drum or a plucked string brings in sound of its own.
    private const int Beside = 2;
    private const float Slid = 0.5f;

    /// <summary>The peaks that are notes, not the crests of a held note's waver.</summary>
    private static List<int> NotWavering(List<float[]> frames, float[] flux, List<int> peaks) =>
        [.. peaks.Where((t, i) => !IsWaver(frames, flux, t, i + 1 < peaks.Count ? peaks[i + 1] : frames.Count))];

    /// <param name="next">The frame of the next peak, or the end.</param>
    private static bool IsWaver(List<float[]> frames, float[] flux, int t, int next)
    {
        if (flux[t] >= OverWaver * WaverBefore(flux, t))
            return false;
        var before = new float[frames[t].Length];
        var rises = new float[before.Length];
        RisesBeyondSwell(frames, t, before, rises);
        int untilNext = Math.Min(t + StayFrames, next - BeforeNext);
        int last = Math.Min(Math.Max(untilNext, t + LeastStay), frames.Count - 1);
        float kept = 0, slid = 0;
        for (int band = 0; band < before.Length; band++)
        {
            float rise = rises[band];
            if (rise <= 0)
                continue;
            kept += Math.Min(rise, KeptAbove(frames, band, t, last, before[band]));
            slid += Math.Min(rise, FallBeside(frames[t], before, band));
        }

        return kept < KeptUp * flux[t] && slid > Slid * flux[t];
    }

    /// <summary>The median flux over the frames before the rise of the peak at frame t.</summary>
    private static float WaverBefore(float[] flux, int t)
    {
        var wavering = flux[Math.Max(t - WaverFrames, 0)..Math.Max(t - Lag, 0)];
        if (wavering.Length == 0)
            return 0;
        Array.Sort(wavering);
        return wavering[(wavering.Length - 1) / 2];
    }

    /// <summary>How far the band's quietest from frame t to last stays above its loudest before, as a log of the ratio; 0 if not.</summary>
    private static float KeptAbove(List<float[]> frames, int band, int t, int last, float before)
    {
        float quietest = float.MaxValue;
        for (int frame = t; frame <= last; frame++)
            quietest = Math.Min(quietest, frames[frame][band]);
        return Above(quietest, before);
    }

    /// <summary>How far the band beside this one that fell the most fell below its loudest before, as a log of the ratio.</summary>
    private static float FallBeside(float[] now, float[] before, int band)
    {
        float fall = 0;
        for (int other = Math.Max(band - Beside, 0); other <= Math.Min(band + Beside, now.Length - 1); other++)
        {
            if (other != band)
                fall = Math.Max(fall, MathF.Log((before[other] + Floor) / (now[other] + Floor)));
        }

        return fall;
    }
}
