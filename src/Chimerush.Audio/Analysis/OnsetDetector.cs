namespace Chimerush.Audio;

/// <param name="Strength">How much the note stands out; 1 is usual for the music around it.</param>
internal readonly record struct Onset(double Seconds, float Strength);

/// <summary>
/// Finds the moments at which bands grow louder than they have been at any time just before, and those at which a held note gives
/// way to the next.
/// </summary>
internal static class OnsetDetector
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

    // A peak must stand out from the flux around it by a share as well as by an amount: bowed and blown notes waver on their own.
    private const float AboveAround = 1.6f;

    // A note sung or bowed on from the one before barely rises, but it keeps to the pace of the notes around it. Where two notes
    // lie two or more of their neighbours' usual distances apart, a smaller peak near each place that divides the distance evenly
    // is a note as well: at least this high, and this share of the lower of the two notes.
    private const int Neighbours = 10, MostParts = 6, Search = 3;
    private const double Uneven = 0.15;
    private const float OnPaceThreshold = 1.5f, ShareOfNotesAround = 0.15f;

    // A bowed or sung note that follows the one before it may swell in so slowly that nothing rises, but the note it follows stops:
    // its bands fall and stay down. A band counts as fallen when it stays below its level by this much from a few frames on for the
    // best part of a quarter second, which outlasts the dips of a tremolo. Quiet bands fall by large shares, so they are floored.
    private const int FallFrom = 5, FallUntil = 20;
    private const float Fallen = 0.15f, FallFloor = 0.0003f;

    // A fall must stand out from the falls around it, which are many where a note fades: at least this high, and this share above.
    private const float FallThreshold = 3, FallAboveAround = 1.2f;

    // A struck note falls for a while after its attack, so a fall that soon after a found note is that note fading; a fall just
    // before a found note is the end of the one it follows, and that note was found already.
    private const int BeforeAttack = 8, AfterAttack = 25;

    // Where a note follows on, the bands of the new one grow over the frames after the fall, above the loudest they were over the
    // frames before it; where a line ends, nothing grows.
    private const int RiseBehind = 5;
    private const float RiseNeeded = 1;

    // The fall is greatest at the last frame that still holds the old note whole; the window is centred on the change two frames
    // later.
    private const int FallToChange = 2;

    // A note that follows on is worth less as a tile than one that is struck: its fall says less surely that a note began.
    private const float ChangeWeight = 0.5f;

    public static List<Onset> Find(Spectrogram spectrogram)
    {
        var frames = spectrogram.Frames;

        // The falls need nothing of the rises, so they are measured meanwhile.
        var falls = Task.Run(() => Smoothed(Fall(frames)));
        var flux = new float[frames.Count];
        var before = new float[frames.Count == 0 ? 0 : frames[0].Length];
        var rises = new float[before.Length];
        var swelling = new float[before.Length];
        for (int t = Lag; t < flux.Length; t++)
        {
            Array.Copy(frames[t - Lag], before, before.Length);
            for (int back = Lag + 1; back <= Math.Min(t, Lag + Behind); back++)
            {
                for (int band = 0; band < before.Length; band++)
                    before[band] = Math.Max(before[band], frames[t - back][band]);
            }

            for (int band = 0; band < before.Length; band++)
                rises[band] = frames[t][band] > before[band] ? MathF.Log((frames[t][band] + Floor) / (before[band] + Floor)) : 0;
            float swell = Swell(frames[t], before, rises, swelling);
            for (int band = 0; band < before.Length; band++)
            {
                if (rises[band] > swell)
                    flux[t] += rises[band] - swell;
            }
        }

        var peaks = Enumerable.Range(0, flux.Length)
            .Where(t => flux[t] > Threshold && IsPeak(flux, t) && flux[t] > Around(flux, t, MeanReach).Average() * AboveAround + Threshold)
            .ToList();
        float usual = peaks.Select(t => flux[t]).DefaultIfEmpty().Average();
        var onPace = OnPace(flux, peaks);
        var attacks = peaks.Concat(onPace).Distinct().Order().Select(t => new Onset(Begun(frames, t), flux[t] / usual)).ToList();
        return [.. attacks.Concat(FollowingOn(frames, falls.Result, attacks)).OrderBy(onset => onset.Seconds)];
    }

    /// <summary>The notes that begin as the held note before them stops, away from the notes found by their attack.</summary>
    /// <param name="fall">For each frame, by how much the bands fall and stay down after it, smoothed.</param>
    private static IEnumerable<Onset> FollowingOn(List<float[]> frames, float[] fall, List<Onset> attacks)
    {
        var peaks = Enumerable.Range(0, fall.Length)
            .Where(t => fall[t] > FallThreshold && IsPeak(fall, t) && fall[t] > Around(fall, t, MeanReach).Average() * FallAboveAround + FallThreshold)
            .ToList();
        float usual = peaks.Select(t => fall[t]).DefaultIfEmpty().Average();

        return peaks.Where(t => !attacks.Any(attack => IsFading(attack, t)) && Rise(frames, t) > RiseNeeded)
            .Select(t => new Onset(Math.Min(t + FallToChange, frames.Count - 1) / (double)Spectrogram.FramesPerSecond, ChangeWeight * fall[t] / usual));
    }

    /// <summary>For each frame, by how much its bands fall and stay down over the frames after it.</summary>
    private static float[] Fall(List<float[]> frames)
    {
        var fall = new float[frames.Count];
        if (frames.Count <= FallUntil)
            return fall;
        var level = new float[frames.Count];
        var loudest = new float[frames.Count];
        var candidates = new int[frames.Count];
        float fallenRatio = MathF.Exp(Fallen);
        for (int band = 0; band < frames[0].Length; band++)
        {
            for (int t = 0; t < frames.Count; t++)
                level[t] = frames[t][band];
            LoudestOfEach(level, FallUntil - FallFrom + 1, loudest, candidates);
            for (int t = 0; t + FallUntil < frames.Count; t++)
            {
                float ratio = (level[t] + FallFloor) / (loudest[t + FallFrom] + FallFloor);
                if (ratio > fallenRatio)
                    fall[t] += MathF.Log(ratio) - Fallen;
            }
        }

        return fall;
    }

    /// <summary>Sets loudest[i] to the highest of levels[i] to levels[i + width - 1], for every i that has all of them.</summary>
    /// <param name="candidates">Room for the frames that may yet be the loudest of a window, oldest first, each quieter than the one
    /// before it.</param>
    private static void LoudestOfEach(float[] levels, int width, float[] loudest, int[] candidates)
    {
        int first = 0, end = 0;
        for (int t = 0; t < levels.Length; t++)
        {
            while (end > first && levels[candidates[end - 1]] <= levels[t])
                end--;
            candidates[end++] = t;
            if (candidates[first] <= t - width)
                first++;
            if (t >= width - 1)
                loudest[t - width + 1] = levels[candidates[first]];
        }
    }

    /// <summary>By how much the bands grow over the frames after frame t, above the loudest they were just before it.</summary>
    private static float Rise(List<float[]> frames, int t)
    {
        int first = Math.Max(t - RiseBehind, 0), last = Math.Min(t + FallUntil, frames.Count - 1);
        float rise = 0;
        for (int band = 0; band < frames[t].Length; band++)
        {
            float growth = MathF.Log((Loudest(frames, band, t + FallFrom, last) + FallFloor) / (Loudest(frames, band, first, t) + FallFloor)) - Fallen;
            if (growth > 0)
                rise += growth;
        }

        return rise;
    }

    private static float Loudest(List<float[]> frames, int band, int first, int last)
    {
        float loudest = 0;
        for (int t = first; t <= last; t++)
            loudest = Math.Max(loudest, frames[t][band]);
        return loudest;
    }

    /// <summary>Each value as the mean of it and its two neighbours, so that a fall spread over two frames peaks once.</summary>
    private static float[] Smoothed(float[] values) => [.. Enumerable.Range(0, values.Length).Select(t => Around(values, t, 1).Average())];

    private static bool IsFading(Onset attack, int t)
    {
        double since = t - attack.Seconds * Spectrogram.FramesPerSecond;
        return since > -BeforeAttack && since < AfterAttack;
    }

    /// <summary>How much the sounding bands rose at the median, as a log of the ratio: none if they fell, at most a swell's.</summary>
    /// <param name="rises">Room for a rise of every band.</param>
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

    private static float[] Around(float[] flux, int t, int reach) => flux[Math.Max(t - reach, 0)..Math.Min(t + reach + 1, flux.Length)];

    // Of frames that tie for the highest, the first is the peak, so that a flat top makes one onset.
    private static bool IsPeak(float[] flux, int t) =>
        flux[t] == Around(flux, t, PeakReach).Max() && !flux[Math.Max(t - PeakReach, 0)..t].Contains(flux[t]);

    /// <summary>The smaller peaks that lie evenly between two notes found too far apart for the pace around them.</summary>
    private static List<int> OnPace(float[] flux, List<int> peaks)
    {
        var found = new List<int>();
        for (int i = 0; i + 1 < peaks.Count; i++)
        {
            int gap = peaks[i + 1] - peaks[i];
            double usual = UsualGap(peaks, i);
            int parts = (int)Math.Round(gap / usual);
            if (parts < 2 || parts > MostParts || Math.Abs(gap - parts * usual) > Uneven * usual)
                continue;
            float least = Math.Max(OnPaceThreshold, ShareOfNotesAround * Math.Min(flux[peaks[i]], flux[peaks[i + 1]]));
            for (int part = 1; part < parts; part++)
            {
                int expected = peaks[i] + (int)Math.Round((double)gap * part / parts);
                int best = -1;
                for (int t = Math.Max(expected - Search, peaks[i] + PeakReach); t <= Math.Min(expected + Search, peaks[i + 1] - PeakReach); t++)
                {
                    if (flux[t] > least && IsPeak(flux, t) && (best < 0 || flux[t] > flux[best]))
                        best = t;
                }

                if (best >= 0)
                    found.Add(best);
            }
        }

        return found;
    }

    /// <summary>The median distance, in frames, between the peaks next to the gap after peak i.</summary>
    private static int UsualGap(List<int> peaks, int i)
    {
        int first = Math.Max(0, i - Neighbours), last = Math.Min(peaks.Count - 2, i + Neighbours);
        var gaps = Enumerable.Range(first, last - first + 1).Select(j => peaks[j + 1] - peaks[j]).Order().ToList();
        return gaps[(gaps.Count - 1) / 2];
    }

    /// <summary>
    /// When the note found at frame t is heard to begin, in seconds. The flux peaks a frame or two after that, once the window has
    /// taken in the attack. The bands that rose grow louder over those frames, and they stand halfway up their rise when the
    /// window is centred on an attack that goes on sounding; a click gets there a little earlier, a swell a little later.
    /// </summary>
    private static double Begun(List<float[]> frames, int t)
    {
        int first = Math.Max(0, t - RiseFrames);
        var rising = Enumerable.Range(0, frames[t].Length).Where(band => frames[t][band] > Risen * frames[first][band] + Floor).ToArray();
        if (rising.Length == 0)
            return (double)t / Spectrogram.FramesPerSecond;
        double Level(int frame) => rising.Sum(band => (double)frames[frame][band]);

        int lowest = Enumerable.Range(first, t - first + 1).MinBy(Level);
        double halfway = (Level(lowest) + Level(t)) / 2, below = Level(lowest);
        for (int frame = lowest + 1; frame <= t; frame++)
        {
            double level = Level(frame);
            if (level >= halfway)
                return (frame - 1 + (halfway - below) / Math.Max(level - below, double.Epsilon)) / Spectrogram.FramesPerSecond;
            below = level;
        }

        return (double)t / Spectrogram.FramesPerSecond;
    }
}
