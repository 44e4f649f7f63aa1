/*
 * The piano samples are prepared once, then resampled and packed into one bank file for each
 * output rate.
 */
namespace Chimerush.Content;

/// <summary>Makes the key pool at both output rates.</summary>
public sealed class KeyPoolStep : IContentStep
{
    public IEnumerable<string> Inputs => ["resources/packages/package-lock.json", "tools/Chimerush.Content/Sound", "src/Chimerush.Audio/Keys"];

    public void Build(StepContext context)
    {
        var samples = RecordedPiano.Prepare(context);
        foreach (int rate in (int[])[48_000, 44_100])
            context.Write($"Audio/PianoKeysMp3_{rate}Hz.keys", Bank(samples, rate));
    }

    /// <summary>
    /// Ids of one sample share its clip and differ only in playback ratio: an id one semitone above
    /// the root plays at about 1.059 times the speed. An id may occur only once, or ToDictionary
    /// throws.
    /// </summary>
    private static byte[] Bank(IEnumerable<PoolSample> samples, int rate) => KeyBank.Write((
        from sample in samples.AsParallel().AsOrdered()
        let clip = sample.Wave.Resampled(rate).ToClip()
        from id in sample.Ids
        select (id, new KeySample(clip, (float)Pitch.Ratio(id - sample.Root)))).AsSequential().ToDictionary());
}
