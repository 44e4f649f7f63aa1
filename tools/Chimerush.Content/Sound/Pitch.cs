using System.Numerics;
using NWaves.Transforms;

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

    // A short note is read at a finer step than the bins of its spectrum, between which the strength is taken as a straight line.
    private const int SpectrumSize = 1 << 16;
    private const int SoundedCents = 60, OvertonesHeard = 3;

    // A string's or a voice's vibrato splits each overtone into peaks a few cents apart; the ear hears their middle.
    private const int HeardWidthCents = 10;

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

    /// <summary>
    /// How far, in semitones and to a cent, a short note played on that key sounds above it: where its three lowest overtones
    /// are strongest, as the ear takes them. The note lies within 0.6 of a semitone of the key.
    /// </summary>
    public static double Sounded(Wave note, int key)
    {
        var mono = note.Mono().First((double)SpectrumSize / note.Rate).Samples;
        float[] padded = new float[SpectrumSize], magnitudes = new float[SpectrumSize / 2 + 1];
        for (int i = 0; i < mono.Length; i++)
            padded[i] = mono[i] * MathF.Sin(MathF.PI * i / mono.Length);
        new RealFft(SpectrumSize).MagnitudeSpectrum(padded, magnitudes);

        const int Reach = SoundedCents + HeardWidthCents;
        double[] strengths = [.. Enumerable.Range(-Reach, 2 * Reach + 1).Select(cents => Enumerable.Range(1, OvertonesHeard)
            .Sum(overtone => At(overtone * Hertz(key + cents / 100.0)) / Math.Sqrt(overtone)))];
        return Enumerable.Range(-SoundedCents, 2 * SoundedCents + 1)
            .MaxBy(cents => Enumerable.Range(cents + SoundedCents, 2 * HeardWidthCents + 1).Sum(at => strengths[at])) / 100.0;

        double At(double hertz)
        {
            double bin = hertz / note.Rate * SpectrumSize;
            int below = (int)bin;
            return below + 1 < magnitudes.Length ? double.Lerp(magnitudes[below], magnitudes[below + 1], bin - below) : 0;
        }
    }

    private static double Strength(Wave wave, double hertz)
    {
        Complex turn = Complex.FromPolarCoordinates(1, Math.Tau * hertz / wave.Rate), sum = 0;
        foreach (float sample in wave.Samples)
            sum = sum * turn + sample;
        return sum.Magnitude;
    }
}
