namespace Chimerush.Audio;

/// <summary>The click of notes let go at once, as where the music stops short, which is no note.</summary>
internal static partial class OnsetDetector
{
    // Letting go of notes at once clicks, as where the music stops short or a harp and a pizzicato are damped together: the flux
    // leaps, but the bands that rose are back below where they were within a few frames, while a note that begins sounds on, if
    // only for the length of the window. Of a click's rise, less than this share stays up over these frames.
    private const int ClickFrames = 3;
    private const float ClickKept = 0.05f;

    /// <summary>Whether the peak at frame t is the click of notes let go, not a note.</summary>
    private static bool IsClick(List<float[]> frames, int t) => KeptShare(frames, t, Math.Min(t + ClickFrames, frames.Count - 1)) < ClickKept;

    /// <summary>What share of the rise at frame t, beyond the swell, stays above where its bands were, up to frame last.</summary>
    private static float KeptShare(List<float[]> frames, int t, int last) =>
        ShareOfRise(frames, t, (band, before) => KeptAbove(frames, band, t, last, before));
}
