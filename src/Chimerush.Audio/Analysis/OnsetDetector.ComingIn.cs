namespace Chimerush.Audio;

/// <summary>The notes sung on from the one before, found where the bands of the new note come in and stay.</summary>
internal static partial class OnsetDetector
{
    // A voice that sings on from one note to the next swells the new one in over a tenth of a second while the note before
    // lets go as slowly, and it wavers throughout, so that from frame to frame the change stands out neither as a rise nor as a
    // fall. Yet the new note's partials come in where the note before had none, and they stay: a band has come in at frame t
    // when over the frames just after it, from the second to the eighth, it stays more than this much (a log of the ratio)
    // above the loudest it was over the six frames before it. The waver's crests count among the loudest before and its dips
    // among the quietest after, so a band that only wavers does not come in; the eighth frame is still within a quick note.
    private const int ComeInBehind = 6, ComeInFrom = 2, ComeInUntil = 8;
    private const float CameIn = 0.8f;

    // The bow or the breath growing stronger lifts every band alike and brings no new partial, so a band is weighed as its share
    // of the whole frame's sound. Below this share a band counts as silent; the whole is floored so that near silence, where
    // every share jumps, brings nothing in.
    private const float ShareFloor = 0.003f, WholeFloor = 0.01f;

    // Where bands come in by more than this much in all (the logs of the ratios, less what a band needs, summed), and by that
    // much more than this many times the mean of the 100 ms on either side, a note has begun, if nothing else found lies this
    // near it.
    private const float ComingInNeeded = 1, ComingInAboveAround = 3.5f;
    private const double AwayFromFound = 0.08;

    // The window takes in the new note's first sound about a frame before the one from which its bands stay up.
    private const int HeardBeforeIn = 1;

    // A note found only by its bands coming in is worth as little as a tile as a note that follows on.
    private const float ComingInWeight = ChangeWeight;

    /// <summary>The notes that begin where new bands come in and stay, away from the notes found otherwise.</summary>
    /// <param name="comingIn">For each frame, by how much bands come in at it.</param>
    private static IEnumerable<Onset> ComeIn(float[] comingIn, List<Onset> found)
    {
        var times = found.Select(onset => onset.Seconds).ToList();
        for (int t = HeardBeforeIn; t < comingIn.Length; t++)
        {
            if (comingIn[t] <= ComingInNeeded || !IsPeak(comingIn, t))
                continue;
            if (comingIn[t] < Around(comingIn, t, MeanReach).Average() * ComingInAboveAround + ComingInNeeded)
                continue;
            double seconds = (t - HeardBeforeIn) / (double)Spectrogram.FramesPerSecond;
            if (!times.Any(time => Math.Abs(time - seconds) < AwayFromFound))
                yield return new Onset(seconds, ComingInWeight);
        }
    }

    /// <summary>For each frame, by how much bands, each as its share of the whole, come in at it and stay.</summary>
    private static float[] ComingIn(List<float[]> frames)
    {
        var comingIn = new float[frames.Count];
        if (frames.Count <= ComeInBehind + ComeInUntil)
            return comingIn;
        var wholes = frames.Select(frame => frame.Sum() + WholeFloor).ToArray();
        var loudest = new float[frames.Count];
        var quietest = new float[frames.Count];
        var candidates = new int[frames.Count];
        float cameInRatio = MathF.Exp(CameIn);
        foreach (var share in LevelsOfEachBand(frames, wholes))
        {
            LoudestOfEach(share, ComeInBehind, loudest, candidates);
            QuietestOfEach(share, ComeInUntil - ComeInFrom + 1, quietest, candidates);
            for (int t = ComeInBehind; t + ComeInUntil < frames.Count; t++)
            {
                float ratio = (quietest[t + ComeInFrom] + ShareFloor) / (loudest[t - ComeInBehind] + ShareFloor);
                comingIn[t] += Beyond(ratio, cameInRatio, CameIn);
            }
        }

        return comingIn;
    }
}
