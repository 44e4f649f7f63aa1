using System.Numerics;

namespace Chimerush.Content;

/// <summary>Equal temperament with the A above middle C, key 69, at 440 Hz.</summary>
public static class Pitch
{
    public const int Octave = 12;

    private const int SearchCents = 120;

    // One partial alone can be weak and off pitch.
    private const int PartialsHeard = 2;

    // A small speaker, like a piano's soundboard, gives little below this; the ear goes by the overtones there.
    private const double LowestClearHz = 100;

    public static double Hertz(double key) => 440 * Ratio(key - 69);

    public static double Ratio(double semitones) => Math.Pow(2, semitones / Octave);

    /// <summary>How far, in semitones, a recording of about that key lies above it.</summary>
    public static double Deviation(Wave wave, int key)
    {
        var start = wave.First(0.6).Mono();
        var partials = Enumerable.Range((int)Math.Ceiling(LowestClearHz / Hertz(key)), PartialsHeard);
        return Enumerable.Range(-SearchCents, 2 * SearchCents + 1).Select(cents => cents / 100.0)
            .MaxBy(offset => partials.Sum(partial => Strength(start, partial * Hertz(key + offset))));
    }

    private static double Strength(Wave wave, double hertz)
    {
        Complex turn = Complex.FromPolarCoordinates(1, Math.Tau * hertz / wave.Rate), sum = 0;
        foreach (float sample in wave.Samples)
            sum = sum * turn + sample;
        return sum.Magnitude;
    }
}
