namespace Chimerush.Content;

/// <summary>
/// The one loudness to which every instrument is brought, so that changing it never makes the player reach for the volume.
/// </summary>
public static class Levels
{
    private const double Middle = 0.15;
    private const int FirstHighKey = 72;

    // High notes seem louder than they measure.
    private const double DecibelsPerHighKey = -0.22;
    private const double HighestPeak = 0.6;

    /// <summary>The gain that gives a note on that key, played at full volume, its proper loudness.</summary>
    public static double GainFor(Wave note, int key)
    {
        double wanted = Middle * Math.Pow(10, DecibelsPerHighKey * Math.Max(0, key - FirstHighKey) / 20);
        return Math.Min(wanted / note.Loudness, HighestPeak / note.Peak);
    }
}
