namespace Chimerush.Tests;

/// <summary>Measures what the test output recorded.</summary>
internal static class Ear
{
    public const int Rate = 48_000;

    public static TestGame GameWithSound(string instrument = "Default")
    {
        var game = TestGame.Bare();
        AudioManager.Instance.Initialize();
        game.Tick();
        AudioManager.Instance.LoadSoundFont(instrument, parallel: false);
        return game.Wait(0.02);
    }

    /// <summary>The first moments of some notes, after the ones before have been cut off.</summary>
    public static float[] Hear(this TestGame game, double seconds, params int[] ids)
    {
        AudioManager.Instance.StopSession();
        game.Listen(() => game.Wait(0.05));
        AudioManager.Instance.StartSession();
        return game.Listen(() =>
        {
            foreach (int id in ids)
                AudioManager.Instance.PlaySound(id, 1);
            game.Wait(seconds);
        });
    }

    public static float Peak(this float[] sound) => sound.Max(Math.Abs);

    public static int Onset(this float[] sound, float above = 0.002f) => Array.FindIndex(sound, sample => Math.Abs(sample) > above);

    public static double Decibels(this float[] sound) => 10 * Math.Log10(sound.Average(sample => sample * sample));

    /// <summary>The largest step from one sample to the next: a click shows here.</summary>
    public static float Roughness(this float[] sound) => sound.Zip(sound.Skip(1), (a, b) => Math.Abs(a - b)).Max();

    /// <summary>
    /// The key, to a cent and within six semitones of <paramref name="near"/>, whose lowest overtones are strongest. Their
    /// strength is taken over a span of a fifth of a semitone, which a vibrato fills.
    /// </summary>
    public static double Key(this float[] sound, int near)
    {
        double[] spectrum = Spectrum(sound);
        double Strength(double key) =>
            Enumerable.Range(1, near < 36 ? 8 : 3).Sum(overtone => At(spectrum, overtone * Hertz(key)) / Math.Sqrt(overtone));
        double Heard(double key) => Enumerable.Range(-10, 21).Sum(cents => Strength(key + cents / 100.0));

        return Enumerable.Range(-600, 1200).Select(cents => near + cents / 100.0).MaxBy(Heard);
    }

    /// <summary>
    /// The stronger of that key's first and third partials, which the octave above lacks, as a share of the strongest tone.
    /// </summary>
    public static double Presence(this float[] sound, int key)
    {
        double[] spectrum = Spectrum(sound);
        return Enumerable.Range(-25, 51).Select(cents => Hertz(key + cents / 100.0))
            .Max(hertz => Math.Max(At(spectrum, hertz), At(spectrum, 3 * hertz))) / spectrum.Max();
    }

    private static double Hertz(double key) => 440 * Math.Pow(2, (key - 69) / 12);

    // Between two bins the strength is taken as a straight line.
    private static double At(double[] spectrum, double hertz)
    {
        double bin = hertz / Rate * 2 * (spectrum.Length - 1);
        int below = (int)bin;
        return below + 1 < spectrum.Length ? double.Lerp(spectrum[below], spectrum[below + 1], bin - below) : 0;
    }

    private static double[] Spectrum(float[] sound)
    {
        const int Size = 1 << 17;
        float[] padded = new float[Size], magnitudes = new float[Size / 2 + 1];
        for (int i = 0; i < sound.Length; i++)
            padded[i] = sound[i] * MathF.Sin(MathF.PI * i / sound.Length);
        new NWaves.Transforms.RealFft(Size).MagnitudeSpectrum(padded, magnitudes);
        return Array.ConvertAll(magnitudes, magnitude => (double)magnitude);
    }
}
