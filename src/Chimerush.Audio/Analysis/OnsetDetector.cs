namespace Chimerush.Audio;

/// <param name="Strength">How much the note stands out; 1 is usual for the music around it.</param>
internal readonly record struct Onset(double Seconds, float Strength);

/// <summary>
/// Finds the moments at which bands grow louder than they have been at any time just before, and those at which a held note gives
/// way to the next.
/// </summary>
internal static partial class OnsetDetector
{
    // A band is compared with the loudest it was over several frames, not with one: held strings and voices beat and waver
    // from frame to frame, in every band at once, and that adds up to as much as a soft note, a harp under strings, would.
    // A new note rises above all of those frames; the wavering mostly does not.
    private const int Lag = 2, Behind = 4, PeakReach = 3, MeanReach = 10;
    private const float Threshold = 3;

    // Below this a band counts as silent, so that its noise does not add up to a note.
    private const float Floor = 0.001f;

    // A swell raises every sounding band alike, and that is no note: a band counts by how far it rose above the rise
    // of the sounding bands at the median, as long as that is a swell's, no more than this (a log of the ratio). A band sounds
    // from this level, well above the silent.
    private const float SwellRise = 0.2f, Sounding = 0.003f;

    // How far back the rise of a note is looked for, and by how much a band must have grown over it to count as rising.
    private const int RiseFrames = 6;
    private const float Risen = 2;

    // A rise that needs more than this many frames to come halfway up is the sound's own swell, a bowed or blown note speaking
    // slowly, not the window taking in an attack, which it does within about the 42 ms it spans.
    private const int SwellFrames = 3;

    // An instrument that speaks at once over one that speaks slowly, a plucked chord under a wind, rises twice for one note: the
    // pluck makes a crest of the flux and the slow one's bloom a higher peak a few frames on. The peak is the one taken, for the
    // crest is weighed against flux that takes in that bloom, but the note is heard at the crest. So a peak is taken back to the
    // first crest of up to this many frames before it that is at least this share of it and stands out from the flux before it
    // as a peak must, as long as the crest lies nearer the peak than the note before, whose own bloom it would otherwise be.
    private const int CrestReach = 10;
    private const float CrestShare = 0.5f;

    // A peak must stand out from the flux around it by a share as well as by an amount: bowed and blown notes waver on their own.
    private const float AboveAround = 1.6f;

    // A sound that grows louder in every frame, for longer than any attack takes to come up, is one note swelling, a crescendo,
    // however steeply its bands rise on the way: an attack reached after this many frames of such growth, from the onset before
    // it, is that onset's swell.
    private const int GrowingFrames = 10;

    // Two onsets closer than this are one note: an instrument that speaks slowly under one that speaks at once rises twice, and
    // nobody plays, or taps, two notes as close.
    private const double Closest = 0.05;

    public static List<Onset> Find(Spectrogram spectrogram)
    {
        var frames = spectrogram.Frames;

        // The falls and the bands coming in need nothing of the rises, so they are measured meanwhile.
        var falls = Task.Run(() => Smoothed(Fall(frames)));
        var comingIn = Task.Run(() => ComingIn(frames));
        var flux = new float[frames.Count];
        var before = new float[frames.Count == 0 ? 0 : frames[0].Length];
        var rises = new float[before.Length];
        var swelling = new float[before.Length];
        for (int t = Lag; t < flux.Length; t++)
        {
            LoudestBefore(frames, t, before);
            Rises(frames[t], before, rises);
            float swell = Swell(frames[t], before, rises, swelling);
            for (int band = 0; band < before.Length; band++)
            {
                if (rises[band] > swell)
                    flux[t] += rises[band] - swell;
            }
        }

        var candidates = Enumerable.Range(0, flux.Length).Where(t => flux[t] > Threshold && IsPeak(flux, t)).ToList();
        var peaks = candidates
            .Where((t, i) => StandsOut(flux[t], Around(flux, t, MeanReach).Average())
                || StandsOutBetweenLouder(frames, flux, candidates, i))
            .ToList();
        float usual = peaks.Select(t => flux[t]).DefaultIfEmpty().Average();
        peaks = NotWavering(frames, flux, peaks);
        var onPace = OnPace(flux, peaks);
        var picked = peaks.Concat(onPace).Distinct().Order().ToList();
        var crests = picked.Select((t, i) => FirstCrest(flux, picked, i)).ToList();
        var attacks = picked.Select((t, i) => new Onset(Begun(frames, crests[i]), flux[t] / usual)).ToList();

        // The click of notes let go is no note, but it is a peak of its own: the note after it does not reach back to it.
        var notes = Enumerable.Range(0, picked.Count).Where(i => !IsClick(frames, picked[i])).ToList();
        List<int> notePeaks = [.. notes.Select(i => picked[i])];
        List<int> noteCrests = [.. notes.Select(i => crests[i])];
        List<Onset> noteAttacks = [.. notes.Select(i => attacks[i])];
        TakeInCrescendos(frames, notePeaks, noteCrests, noteAttacks);
        TakeInBlooms(flux, notePeaks, noteCrests, noteAttacks);
        var found = WithFollowingOn(frames, flux, falls.Result, noteAttacks, notePeaks, noteCrests).ToList();
        found.AddRange(Rebowed(frames, found));
        found.AddRange(ComeIn(comingIn.Result, found).ToList());
        return OneOfEachClose(found.OrderBy(onset => onset.Seconds));
    }

    /// <summary>Takes each attack that comes as the sound grows on from the one before it into that one: the greater strength.</summary>
    /// <param name="picked">The frame of each attack's peak.</param>
    /// <param name="crests">The frame of each attack's first crest.</param>
    private static void TakeInCrescendos(List<float[]> frames, List<int> picked, List<int> crests, List<Onset> attacks)
    {
        for (int i = picked.Count - 1; i > 0; i--)
        {
            int from = FrameOf(attacks[i - 1]);
            if (picked[i] - from < GrowingFrames || !GrowsThroughout(frames, from, picked[i]))
                continue;
            TakeIntoTheOneBefore(picked, crests, attacks, i);
        }
    }

    /// <summary>Takes attack i into the one before it: the time of that one, the greater strength.</summary>
    private static void TakeIntoTheOneBefore(List<int> picked, List<int> crests, List<Onset> attacks, int i)
    {
        attacks[i - 1] = attacks[i - 1] with { Strength = Math.Max(attacks[i - 1].Strength, attacks[i].Strength) };
        attacks.RemoveAt(i);
        picked.RemoveAt(i);
        crests.RemoveAt(i);
    }

    /// <summary>Whether all the bands together are at least as loud in each frame from first to last as in the one before.</summary>
    private static bool GrowsThroughout(List<float[]> frames, int first, int last)
    {
        float before = frames[first].Sum();
        for (int t = first + 1; t <= last; t++)
        {
            float now = frames[t].Sum();
            if (now < before)
                return false;
            before = now;
        }

        return true;
    }

    /// <summary>The onsets, where each that comes too soon after the one before is taken into it: the first time, the greater strength.</summary>
    private static List<Onset> OneOfEachClose(IEnumerable<Onset> onsets)
    {
        var kept = new List<Onset>();
        foreach (var onset in onsets)
        {
            if (kept.Count > 0 && onset.Seconds - kept[^1].Seconds < Closest)
                kept[^1] = kept[^1] with { Strength = Math.Max(kept[^1].Strength, onset.Strength) };
            else
                kept.Add(onset);
        }

        return kept;
    }

    /// <summary>Sets each band of before to the loudest it was over the frames that frame t is compared with.</summary>
    private static void LoudestBefore(List<float[]> frames, int t, float[] before)
    {
        Array.Copy(frames[t - Lag], before, before.Length);
        for (int back = Lag + 1; back <= Math.Min(t, Lag + Behind); back++)
        {
            for (int band = 0; band < before.Length; band++)
                before[band] = Math.Max(before[band], frames[t - back][band]);
        }
    }

    /// <summary>Sets each band of rises to how much it rose from before to now, as a log of the ratio, or 0 where it did not.</summary>
    private static void Rises(float[] now, float[] before, float[] rises)
    {
        for (int band = 0; band < before.Length; band++)
            rises[band] = now[band] > before[band] ? MathF.Log((now[band] + Floor) / (before[band] + Floor)) : 0;
    }

    /// <summary>
    /// Sets before to the loudest each band was over the frames that frame t is compared with, and rises to how much each band rose
    /// beyond the swell of the sounding bands, as a log of the ratio, or 0 where it did not.
    /// </summary>
    private static void RisesBeyondSwell(List<float[]> frames, int t, float[] before, float[] rises)
    {
        LoudestBefore(frames, t, before);
        Rises(frames[t], before, rises);
        float swell = Swell(frames[t], before, rises, new float[before.Length]);
        for (int band = 0; band < rises.Length; band++)
            rises[band] = Math.Max(rises[band] - swell, 0);
    }

    /// <summary>
    /// What share of the rise at frame t, beyond the swell, a part of each band's rise makes up; 1 where nothing rose.
    /// </summary>
    /// <param name="part">For a band and the loudest it was before, how much of its rise counts, as a log of the ratio.</param>
    private static float ShareOfRise(List<float[]> frames, int t, Func<int, float, float> part)
    {
        var before = new float[frames[t].Length];
        var rises = new float[before.Length];
        RisesBeyondSwell(frames, t, before, rises);
        float risen = 0, counted = 0;
        for (int band = 0; band < before.Length; band++)
        {
            if (rises[band] <= 0)
                continue;
            risen += rises[band];
            counted += Math.Min(rises[band], part(band, before[band]));
        }

        return risen > 0 ? counted / risen : 1;
    }

    private static int FrameOf(Onset onset) => (int)Math.Round(onset.Seconds * Spectrogram.FramesPerSecond);

    /// <summary>How far a level stands above another, as a log of the ratio; 0 if it does not.</summary>
    private static float Above(float level, float other) => level > other ? MathF.Log((level + Floor) / (other + Floor)) : 0;

    /// <summary>How much the sounding bands rose at the median, as a log of the ratio: none if they fell, at most a swell's.</summary>
    /// <param name="rises">How much each band rose, as a log of the ratio, or 0 where it did not.</param>
    /// <param name="swelling">Room for the rises of every band.</param>
    private static float Swell(float[] now, float[] before, float[] rises, float[] swelling)
    {
        int sounding = 0, notRising = 0, small = 0;
        for (int band = 0; band < now.Length; band++)
        {
            if (now[band] <= Sounding && before[band] <= Sounding)
                continue;
            sounding++;
            if (rises[band] <= 0)
                notRising++;
            else if (rises[band] < SwellRise)
                swelling[small++] = rises[band];
        }

        // Most frames hold as many bands that do not rise as bands that do, and then the median needs no sorting.
        int middle = sounding / 2;
        if (sounding == 0 || middle < notRising)
            return 0;
        if (middle >= notRising + small)
            return SwellRise;
        Array.Sort(swelling, 0, small);
        return swelling[middle - notRising];
    }

    private static bool StandsOut(float peak, float around) => peak > around * AboveAround + Threshold;

    private static float[] Around(float[] flux, int t, int reach) => flux[Math.Max(t - reach, 0)..Math.Min(t + reach + 1, flux.Length)];

    // Of frames that tie for the highest, the first is the peak, so that a flat top makes one onset.
    private static bool IsPeak(float[] flux, int t) =>
        flux[t] == Around(flux, t, PeakReach).Max() && !flux[Math.Max(t - PeakReach, 0)..t].Contains(flux[t]);

    /// <summary>The first crest of the note whose peak is peaks[i], where it speaks before it blooms; else that peak.</summary>
    private static int FirstCrest(float[] flux, List<int> peaks, int i)
    {
        int t = peaks[i];
        for (int u = Math.Max(t - CrestReach, 1); u < t; u++)
        {
            bool crest = flux[u] >= flux[u - 1] && flux[u] > flux[u + 1];
            if (crest && flux[u] >= CrestShare * flux[t] && StandsOutFromBefore(flux, u) && IsNearer(u, t, peaks, i))
                return u;
        }

        return t;
    }

    /// <summary>Whether frame u lies nearer the peak t = peaks[i] than the peak before it, if there is one.</summary>
    private static bool IsNearer(int u, int t, List<int> peaks, int i) => i == 0 || u - peaks[i - 1] > t - u;

    /// <summary>Whether frame t stands out as a peak from the flux before it and at it, leaving aside what follows.</summary>
    private static bool StandsOutFromBefore(float[] flux, int t) =>
        flux[t] >= flux[Math.Max(t - MeanReach, 0)..(t + 1)].Average() * AboveAround + Threshold;

    /// <summary>
    /// When the note found at frame t is heard to begin, in seconds. The flux peaks a frame or two after that, once the window has
    /// taken in the attack. The bands that rose grow louder over those frames, and they stand halfway up their rise when the
    /// window is centred on an attack that goes on sounding; a click gets there a little earlier. A swell is heard to begin once it
    /// is halfway up in loudness, which is earlier: halfway between its quietest and its top as a log, each band counted from the
    /// level at which it sounds.
    /// </summary>
    private static double Begun(List<float[]> frames, int t)
    {
        int first = Math.Max(0, t - RiseFrames);
        var rising = Enumerable.Range(0, frames[t].Length).Where(band => frames[t][band] > Risen * frames[first][band] + Floor).ToArray();
        if (rising.Length == 0)
            return (double)t / Spectrogram.FramesPerSecond;
        double Level(int frame) => rising.Sum(band => (double)frames[frame][band]);

        int lowest = Enumerable.Range(first, t - first + 1).MinBy(Level);
        double quietest = Level(lowest), top = Level(t);
        double reached = Reaching(Level, lowest, t, (quietest + top) / 2);
        if (reached - lowest > SwellFrames)
        {
            double silent = Sounding * rising.Length;
            reached = Reaching(Level, lowest, t, Math.Sqrt((quietest + silent) * (top + silent)) - silent);
        }

        return reached / Spectrogram.FramesPerSecond;
    }

    /// <summary>The frame, with its fraction, at which the level first comes up to the given one after frame lowest; t if never.</summary>
    private static double Reaching(Func<int, double> level, int lowest, int t, double wanted)
    {
        double below = level(lowest);
        for (int frame = lowest + 1; frame <= t; frame++)
        {
            double now = level(frame);
            if (now >= wanted)
                return frame - 1 + (wanted - below) / Math.Max(now - below, double.Epsilon);
            below = now;
        }

        return t;
    }
}
