/*
 * Takes the band that is loudest 8 frames after the onset and counts how long it stays near that
 * level, up to 400 frames.
 */
namespace Chimerush.Audio;

/// <summary>Measures how long the leading note of an onset goes on sounding.</summary>
internal static class Sustain
{
    private const int AttackFrames = 8, LongestFrames = 400;
    private const float Faded = 0.3f;

    /// <returns>Seconds.</returns>
    public static double Of(Spectrogram spectrogram, Onset onset)
    {
        var frames = spectrogram.Frames;
        int start = (int)(onset.Seconds * Spectrogram.FramesPerSecond), end = Math.Min(start + AttackFrames, frames.Count - 1);
        float level = frames[end].Max();
        int band = Array.IndexOf(frames[end], level);
        // Growing past 1 / 0.3, about 3.3 times the level, ends the count too, as a louder note in
        // the band would.
        while (end < Math.Min(frames.Count, start + LongestFrames) && frames[end][band] > Faded * level && frames[end][band] < level / Faded)
            end++;
        return (double)(end - start) / Spectrogram.FramesPerSecond;
    }
}
