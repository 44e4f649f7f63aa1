namespace Chimerush.Audio;

/// <summary>The soft changes of a voice that moves on while the voices around it hold.</summary>
internal static partial class OnsetDetector
{
    // Where one soft voice of a bowed or sung texture moves on while the others hold, only its own bands fall, and its fall is
    // small beside those where the whole chord changes: too small to stand out from the falls around it by as much as a fall on
    // its own must. But it keeps time with the notes around it. A smaller fall whose change lies about halfway between the notes
    // found before and after it, as a soft note halfway between louder ones does, is the note that divides that time, as long as
    // it stands out from the falls around it by this much and is a change as any fall must be. Each such note divides the time
    // anew, so that a run of them is found from the notes at either end. A held note that only dies away falls as well, but the
    // voice that moves on swells in anew: within this many frames of the lowest the bands fall to, they grow back by at least
    // half as much as they fell, as in a quick bowed line.
    private const float SoftFallAbove = 2;
    private const int SwellBackFrames = 20;

    /// <summary>The onsets found, with the softer changes that lie halfway between two of them.</summary>
    /// <param name="attackCrests">The frame of each attack's first crest.</param>
    /// <param name="found">The attacks and the changes found so far.</param>
    /// <param name="standingOut">The falls that stand out on their own, whether they were changes or not.</param>
    /// <param name="usual">The mean of those falls, against which the strength of a change is measured.</param>
    private static List<Onset> WithChangesHalfway(
        List<float[]> frames, float[] fall, List<Onset> attacks, List<int> attackCrests, List<Onset> found, List<int> standingOut, float usual)
    {
        // Where no fall stands out on its own, there is no pace of changes for a softer one to keep, nor a usual fall to weigh it by.
        if (standingOut.Count == 0)
            return found;
        var soft = Enumerable.Range(0, fall.Length)
            .Where(t => IsPeak(fall, t) && fall[t] > Around(fall, t, MeanReach).Average() * FallAboveAround + SoftFallAbove)
            .Except(standingOut)
            .Where(t => IsChange(frames, attacks, attackCrests, t) && SwellsBack(frames, t))
            .ToList();
        var times = found.Select(onset => onset.Seconds).Order().ToList();
        var withSoft = new List<Onset>(found);
        bool divided = true;
        while (divided)
        {
            divided = false;
            foreach (int t in soft.ToList())
            {
                double change = Math.Min(t + FallToChange, frames.Count - 1) / (double)Spectrogram.FramesPerSecond;
                int after = times.FindIndex(seconds => seconds > change);
                if (after <= 0 || change - times[after - 1] < Closest || !IsHalfway(times[after - 1], change, times[after]))
                    continue;
                withSoft.Add(new Onset(change, ChangeWeight * fall[t] / usual));
                times.Insert(after, change);
                soft.Remove(t);
                divided = true;
            }
        }

        return withSoft;
    }

    /// <summary>Whether the bands swell back after the fall at frame t by at least half of how far they fell, as a new note does.</summary>
    private static bool SwellsBack(List<float[]> frames, int t)
    {
        float Level(int frame) => MathF.Log(frames[Math.Min(frame, frames.Count - 1)].Sum() + Floor);
        int trough = Enumerable.Range(t + 1, DipFrames).MinBy(Level);
        float back = Enumerable.Range(trough, SwellBackFrames + 1).Max(Level);
        return back - Level(trough) >= Regrown * (Level(t) - Level(trough));
    }
}
