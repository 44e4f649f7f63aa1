namespace Chimerush.Audio;

/// <summary>The notes that begin without an attack, where the held note before them stops.</summary>
internal static partial class OnsetDetector
{
    // A bowed or sung note that follows the one before it may swell in so slowly that nothing rises, but the note it follows stops:
    // its bands fall and stay down. A band counts as fallen when it stays below its level by this much from a few frames on for the
    // best part of a quarter second, which outlasts the dips of a tremolo. Quiet bands fall by large shares, so they are floored.
    private const int FallFrom = 5, FallUntil = 20;
    private const float Fallen = 0.15f, FallFloor = 0.0003f;

    // A fall must stand out from the falls around it, which are many where a note fades: at least this high, and this share above.
    private const float FallThreshold = 3, FallAboveAround = 1.2f;

    // A struck note falls for a while after its attack, so a fall that soon after a found note is that note fading.
    private const int AfterAttack = 25;

    // A note that only fades brings no sound of its own, though. Where, at the change and just after, bands stand above the
    // loudest they were before the fall by as much as an attack's flux must rise, the next note has begun while the found one
    // still fades: a line of short notes under a melody note struck with the first of them, each giving way to the next. That
    // holds once the found note has had as long as a note takes to swell in (SwellAfterChange), for until then its own bloom may
    // grow in some bands as it falls in others; that time counts from the first crest of the note's rise, where the window has
    // taken in its attack, for a rise that comes up over the waver of the note before may seem to begin well before it. And where
    // an attack is found at the change itself, within this many frames of it, that attack is the note: the fall is only the note
    // before it ending.
    private const float SoundsAtOnce = Threshold;
    private const int AtChange = 2;

    // A fall shortly before a found note is either the end of the note before it, after which nothing new sounds until the attack,
    // or a note that follows on and swells in, as a bowed one does: its bands sound at once, softly, and grow steeply only later,
    // where they are found as an attack of their own that is the same note. An attack this many frames after the change or fewer
    // belongs to it, and the change is a note where some bands, at the change and just after, stand above the loudest they were
    // over the frames before the fall by this much (the sum of the logs of the ratios, less the share a fall needs, over the bands
    // that grew).
    private const int SwellAfterChange = 12, JustAfterChange = 2;
    private const float SoundingNeeded = 1;

    // Where a note follows on, the bands of the new one grow over the frames after the fall, above the loudest they were over the
    // frames before it; where a line ends, nothing grows.
    private const int RiseBehind = 5;
    private const float RiseNeeded = 1;

    // Where the music stops, its last notes fall and only their release and the room's reverb follow, which may bloom in a few
    // bands and pass for a note that grows in; so may the waver of a held note that only fades. A note that follows on still
    // sounds a third of a second on, about as loud as the note before it, but the tail of a sound that ended has by then died
    // away: on average over frames 30 to 45 after the fall (300 to 450 ms) the bands together are below this share of the
    // loudest they were together over the 20 frames before it (the held note itself rather than its last, fading frame). Past the
    // end of the file there is no sound.
    private const int StillSoundingFrom = 30, StillSoundingUntil = 45, HeldBefore = 20;
    private const float StillSounding = 0.35f;

    // A bowed note that follows on may begin softer than the one before it ended, so that none of its bands grows above the
    // loudest they were before the fall; but it swells in, and its bands grow from where they stood just after the change, while
    // where a line ends they only die away. Such a note counts where its bands grow, over the frames from the third after the
    // change to the end of the fall's span, by this much above the quietest they were over the change and those three frames
    // (the sum of the logs of the ratios, less the share a fall needs, over the bands that grew, each measured from the level at
    // which a band is silent), and no attack is found within this many frames after the change (200 ms): an attack would be the
    // note, found by its rise.
    private const int SettleFrames = 3, NoAttackAfterChange = 20;
    private const float SwellNeeded = 20;

    // The fall is greatest at the last frame that still holds the old note whole; the window is centred on the change two frames
    // later.
    private const int FallToChange = 2;

    // A held note may fade a while before it lets go, and then its fall is greatest where the fading begins, some frames before
    // the note ends and the next begins. Where the sound as a whole drops, from one frame to the next, by at least this much (a
    // log of the ratio: a third of it gone) within this many frames of the fall (a tenth of a second), later than the change,
    // the note lets go there: the next is heard from the last frame before that drop, the one whose window is centred on the
    // release.
    private const int LetGoReach = 10;
    private const float LetGoDrop = 0.4f;

    // The notes of a sung or bowed line may overlap for a moment, the next beginning before the one it follows lets go: then the
    // new note rises under the held one, too softly to stand out as an attack, and the held note's fall comes only after. A peak
    // of the flux at the fall's peak or up to this many frames before it, above the threshold of every peak, is where such a note
    // begins, if at least this share of its rise stays up until this many frames past the change and no attack follows the change
    // soon after (that attack would be the note): the note is heard where that rise began, if that is earlier than where the held
    // note lets go. A crest of the held note's waver falls with that note.
    private const int RoseBeforeFall = 2, PastChange = 10;
    private const float KeptPastChange = 0.3f;

    // A note that follows on is worth less as a tile than one that is struck: its fall says less surely that a note began.
    private const float ChangeWeight = 0.5f;

    /// <summary>
    /// The attacks, and the notes that begin as the held note before them stops, away from the notes found by their attack. An
    /// attack that is the swell of such a note is taken into it: the time of the change, the greater strength. A softer change
    /// is a note where it lies halfway between two notes found.
    /// </summary>
    /// <param name="flux">For each frame, by how much its bands rose.</param>
    /// <param name="fall">For each frame, by how much the bands fall and stay down after it, smoothed.</param>
    /// <param name="attackPeaks">The frame of each attack's peak, in the order of attacks.</param>
    /// <param name="attackCrests">The frame of each attack's first crest, in the order of attacks.</param>
    private static IEnumerable<Onset> WithFollowingOn(
        List<float[]> frames, float[] flux, float[] fall, List<Onset> attacks, List<int> attackPeaks, List<int> attackCrests)
    {
        var peaks = Enumerable.Range(0, fall.Length)
            .Where(t => fall[t] > FallThreshold && IsPeak(fall, t) && fall[t] > Around(fall, t, MeanReach).Average() * FallAboveAround + FallThreshold)
            .ToList();
        float usual = peaks.Select(t => fall[t]).DefaultIfEmpty().Average();

        var changes = new List<Onset>();
        var heard = new List<double>();
        var swells = new HashSet<Onset>();
        foreach (int t in peaks.Where(t => IsChange(frames, attacks, attackCrests, t)))
        {
            int change = Math.Min(t + FallToChange, frames.Count - 1);
            var soonAfter = attacks.Where(attack => IsSoonAfter(attack, change)).ToList();
            float strength = ChangeWeight * fall[t] / usual;
            if (soonAfter.Count > 0)
            {
                if (SoundsAtChange(frames, t) < SoundingNeeded)
                    continue;
                swells.UnionWith(soonAfter);
                strength = Math.Max(strength, soonAfter.Max(attack => attack.Strength));
            }

            changes.Add(new Onset(change / (double)Spectrogram.FramesPerSecond, strength));
            double heardAt = LetGo(frames, t, change) / (double)Spectrogram.FramesPerSecond;
            if (soonAfter.Count == 0 && RoseUnder(frames, flux, t, change) is double rose)
                heardAt = Math.Min(heardAt, rose);
            heard.Add(heardAt);
        }

        // Whether an attack swells the note that followed on is judged from the change, where its bands first sound.
        var swelling = HeldSwells(frames, attacks, attackPeaks, swells, changes);
        changes = [.. changes.Select((change, i) => change with { Seconds = heard[i] })];
        var found = attacks
            .Where(attack => !swells.Contains(attack))
            .Select(attack => swelling.GetValueOrDefault(attack, attack))
            .Concat(changes);
        return WithChangesHalfway(frames, fall, attacks, attackCrests, [.. found], peaks, usual);
    }

    /// <summary>
    /// The frame from which the note after the fall at frame t is heard: the last before the steepest drop of the sound, where
    /// the held note lets go, if that comes later than the change; else the change.
    /// </summary>
    private static int LetGo(List<float[]> frames, int t, int change)
    {
        int last = Math.Min(t + LetGoReach, frames.Count - 1);
        int steepest = change;
        float most = 0;
        for (int u = t; u < last; u++)
        {
            float drop = MathF.Log((frames[u].Sum() + Floor) / (frames[u + 1].Sum() + Floor));
            if (drop > most)
            {
                most = drop;
                steepest = u;
            }
        }

        return most >= LetGoDrop && steepest > change ? steepest : change;
    }

    /// <summary>
    /// When the note that follows on after the fall at frame t began, in seconds, if it rose under the held note before that let go.
    /// </summary>
    private static double? RoseUnder(List<float[]> frames, float[] flux, int t, int change)
    {
        int last = Math.Min(change + PastChange, frames.Count - 1);
        for (int u = t; u >= Math.Max(t - RoseBeforeFall, Lag); u--)
        {
            if (flux[u] > Threshold && IsPeak(flux, u) && KeptShare(frames, u, last) >= KeptPastChange)
                return Begun(frames, u);
        }

        return null;
    }

    /// <summary>Whether the fall at frame t is a held note giving way to the next, not a found note fading or the music ending.</summary>
    /// <param name="attackCrests">The frame of each attack's first crest, in the order of attacks.</param>
    private static bool IsChange(List<float[]> frames, List<Onset> attacks, List<int> attackCrests, int t) =>
        !Enumerable.Range(0, attacks.Count).Any(i => IsFading(attacks[i], t) && !IsNextNoteAtOnce(frames, attacks, attackCrests[i], t))
        && (Rise(frames, t) > RiseNeeded || SwellsIn(frames, attacks, t))
        && SoundsOn(frames, t);

    /// <summary>For each frame, by how much its bands fall and stay down over the frames after it.</summary>
    private static float[] Fall(List<float[]> frames)
    {
        var fall = new float[frames.Count];
        if (frames.Count <= FallUntil)
            return fall;
        var loudest = new float[frames.Count];
        var candidates = new int[frames.Count];
        float fallenRatio = MathF.Exp(Fallen);
        foreach (var level in LevelsOfEachBand(frames, wholes: null))
        {
            LoudestOfEach(level, FallUntil - FallFrom + 1, loudest, candidates);
            for (int t = 0; t + FallUntil < frames.Count; t++)
                fall[t] += Beyond((level[t] + FallFloor) / (loudest[t + FallFrom] + FallFloor), fallenRatio, Fallen);
        }

        return fall;
    }

    /// <summary>By how much the bands grow over the frames after frame t, above the loudest they were just before it.</summary>
    private static float Rise(List<float[]> frames, int t)
    {
        int first = Math.Max(t - RiseBehind, 0);
        int last = Math.Min(t + FallUntil, frames.Count - 1);
        return Growth(
            frames[t].Length, band => Loudest(frames, band, first, t), band => Loudest(frames, band, t + FallFrom, last), FallFloor);
    }

    /// <summary>
    /// By how much the bands grow from one level to another: the logs of the ratios, less the share a fall needs, summed over the
    /// bands that grew. Below the floor a band counts as silent.
    /// </summary>
    private static float Growth(int bands, Func<int, float> before, Func<int, float> after, float floor)
    {
        float growth = 0;
        for (int band = 0; band < bands; band++)
        {
            float grew = MathF.Log((after(band) + floor) / (before(band) + floor)) - Fallen;
            if (grew > 0)
                growth += grew;
        }

        return growth;
    }

    /// <summary>Whether the music still sounds a while after the fall at frame t, as it does where a note follows on.</summary>
    private static bool SoundsOn(List<float[]> frames, int t)
    {
        float held = LoudestTotal(frames, Math.Max(t - HeldBefore, 0), t);
        return MeanTotal(frames, t + StillSoundingFrom, t + StillSoundingUntil) >= StillSounding * held;
    }

    /// <summary>The loudest that all the bands together were over frames first to last.</summary>
    private static float LoudestTotal(List<float[]> frames, int first, int last)
    {
        float loudest = 0;
        for (int t = first; t <= last; t++)
            loudest = Math.Max(loudest, frames[t].Sum());
        return loudest;
    }

    /// <summary>How loud all the bands together were over frames first to last on average, where frames past the end are silent.</summary>
    private static float MeanTotal(List<float[]> frames, int first, int last)
    {
        float total = 0;
        for (int t = first; t <= Math.Min(last, frames.Count - 1); t++)
            total += frames[t].Sum();
        return total / (last - first + 1);
    }

    /// <summary>Whether a note that began softly swells in after the fall at frame t, with no attack found as it does.</summary>
    private static bool SwellsIn(List<float[]> frames, List<Onset> attacks, int t)
    {
        int change = Math.Min(t + FallToChange, frames.Count - 1);
        int last = Math.Min(t + FallUntil, frames.Count - 1);
        bool struck = attacks.Any(attack => IsBetween(attack, change, change + NoAttackAfterChange));
        return !struck && Swelling(frames, change, last) > SwellNeeded;
    }

    /// <summary>By how much the bands grow, up to frame last, above the quietest they were over the first frames from the change.</summary>
    private static float Swelling(List<float[]> frames, int change, int last)
    {
        int settled = Math.Min(change + SettleFrames, last);
        return Growth(
            frames[change].Length, band => Quietest(frames, band, change, settled), band => Loudest(frames, band, settled, last), Floor);
    }

    private static float Quietest(List<float[]> frames, int band, int first, int last)
    {
        float quietest = float.MaxValue;
        for (int t = first; t <= last; t++)
            quietest = Math.Min(quietest, frames[t][band]);
        return quietest;
    }

    private static bool IsBetween(Onset attack, int first, int last)
    {
        double frame = attack.Seconds * Spectrogram.FramesPerSecond;
        return frame > first && frame <= last;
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

    /// <summary>Whether the fall at frame t is the attack's note fading: its change comes with the attack or soon after it.</summary>
    private static bool IsFading(Onset attack, int t)
    {
        double since = t + FallToChange - attack.Seconds * Spectrogram.FramesPerSecond;
        return since >= 0 && since < AfterAttack + FallToChange;
    }

    /// <summary>
    /// Whether the fall at frame t, in the fading of the found attack whose rise first crests at frame crest, is yet the next note,
    /// found by nothing else.
    /// </summary>
    private static bool IsNextNoteAtOnce(List<float[]> frames, List<Onset> attacks, int crest, int t)
    {
        int since = t + FallToChange - crest;
        return since >= SwellAfterChange && SoundsAtChange(frames, t) >= SoundsAtOnce && !IsStruckAtChange(frames, attacks, t);
    }

    /// <summary>Whether an attack is found at the change after the fall at frame t.</summary>
    private static bool IsStruckAtChange(List<float[]> frames, List<Onset> attacks, int t)
    {
        int change = Math.Min(t + FallToChange, frames.Count - 1);
        return attacks.Any(attack => Math.Abs(attack.Seconds * Spectrogram.FramesPerSecond - change) < AtChange);
    }

    private static bool IsSoonAfter(Onset attack, int change)
    {
        double after = attack.Seconds * Spectrogram.FramesPerSecond - change;
        return after > 0 && after <= SwellAfterChange;
    }

    /// <summary>By how much bands are louder at the change after the fall at frame t, and just after, than just before the fall.</summary>
    private static float SoundsAtChange(List<float[]> frames, int t)
    {
        int first = Math.Max(t - RiseBehind, 0);
        int change = Math.Min(t + FallToChange, frames.Count - 1);
        int last = Math.Min(change + JustAfterChange, frames.Count - 1);
        return Growth(frames[t].Length, band => Loudest(frames, band, first, t), band => Loudest(frames, band, change, last), FallFloor);
    }
}
