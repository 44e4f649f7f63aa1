namespace Chimerush.Content;

/// <summary>The instruments that have no recording.</summary>
public static class Synthesised
{
    private const int Silent = 1000;
    private const double HighestPartial = 9000;

    /// <summary>The narrow pulse wave of an early sound chip, struck like a piano key.</summary>
    public static IReadOnlyList<Zone> Pulse()
    {
        // At this rate every A has a whole number of frames per cycle, so one cycle loops in tune.
        const int Rate = 440 * 128, LowestA = 33;
        const double Duty = 0.25;
        return Spread(LowestA, Pitch.Octave, count: 7, key =>
        {
            double hertz = Pitch.Hertz(key);
            int cycle = (int)Math.Round(Rate / hertz);
            var wave = Wave.Generate(4 / hertz, Rate, time =>
                Partials(hertz, n => Math.Sin(Math.PI * n * Duty) / n * Math.Cos(Math.Tau * n * hertz * time)));
            return new FontSample(wave.Scaled(0.5 / wave.Peak), key, LoopStart: cycle, LoopEnd: 2 * cycle);
        }).ConvertAll(zone => zone
            .With(Generator.Loops, 1).With(Generator.Sustain, Silent).With(Generator.Hold, Zone.Timecents(0.08))
            .With(Generator.Decay, Zone.Timecents(2.6)).With(Generator.Release, Zone.Timecents(0.3)));
    }

    /// <summary>A cat: a buzzing voice that scoops up to the note and sinks off it, while the mouth goes "ee-ah-oo".</summary>
    public static IReadOnlyList<Zone> Meow() =>
        Spread(firstKey: 48, spacing: 6, count: 9, key => new FontSample(MeowAt(Pitch.Hertz(key)), key))
            .ConvertAll(zone => zone.With(Generator.Release, Zone.Timecents(0.3)));

    /// <summary>A tuned handbell. The recorded bells have such strong clashing overtones that no tune can be made out on them.</summary>
    public static IReadOnlyList<Zone> Handbell() =>
        Spread(firstKey: 48, Pitch.Octave, count: 5, key => new FontSample(BellAt(Pitch.Hertz(key)), key))
            .ConvertAll(zone => zone.With(Generator.Release, Zone.Timecents(1)));

    /// <summary>Each note spins up to its pitch, like a record let go by the hand.</summary>
    public static Zone Scratched(Zone zone) => zone
        .With(Generator.ModEnvToFilter, 0).With(Generator.FilterCutoff, Zone.DefaultOf(Generator.FilterCutoff))
        .With(Generator.ModEnvToPitch, -700).With(Generator.ModEnvAttack, Zone.Timecents(0.015))
        .With(Generator.ModEnvHold, Zone.DefaultOf(Generator.ModEnvHold))
        .With(Generator.ModEnvDecay, Zone.Timecents(0.05)).With(Generator.ModEnvSustain, Silent);

    private static Wave BellAt(double hertz)
    {
        const int Rate = 44_100;
        const double Seconds = 1.9;

        // The near twins beat against each other, which is the shimmer.
        (double Ratio, double Level, double Decay)[] modes =
            [(1, 1, 2.2), (1.003, 0.3, 2), (2, 0.2, 4), (3, 0.55, 4.5), (3.006, 0.2, 4), (5.4, 0.3, 14), (8.2, 0.2, 25), (11.6, 0.15, 40)];
        var wave = Wave.Generate(Seconds, Rate, time => modes.Where(mode => mode.Ratio * hertz < Rate / 3)
            .Sum(mode => mode.Level * Math.Exp(-mode.Decay * time) * Math.Sin(Math.Tau * mode.Ratio * hertz * time)));
        return wave.Scaled(0.7 / wave.Peak).Faded(0.001, Seconds / 3);
    }

    private static Wave MeowAt(double hertz)
    {
        const int Rate = 32_000;
        const double Seconds = 0.55;
        double phase = 0;
        var wave = Wave.Generate(Seconds, Rate, time =>
        {
            double along = time / Seconds;
            double bend = -2.5 * Math.Exp(-time / 0.025) - 12 * Math.Pow(Math.Max(0, along - 0.6), 2) + 0.1 * Math.Sin(Math.Tau * 7 * time);
            double now = hertz * Pitch.Ratio(bend);
            double jaw = 550 + 750 * Math.Sin(Math.PI * along), tongue = double.Lerp(3200, 1100, along);
            phase += Math.Tau * now / Rate;
            return Partials(hertz, n => (0.15 + Resonance(n * now, jaw) + 1.4 * Resonance(n * now, tongue)) / n * Math.Sin(n * phase));
        });
        return wave.Scaled(0.7 / wave.Peak).Faded(0.012, Seconds / 2);

        static double Resonance(double hertz, double centre) => 1 / (1 + Math.Pow((hertz - centre) / (0.2 * centre), 2));
    }

    private static double Partials(double hertz, Func<int, double> partial) =>
        Enumerable.Range(1, Math.Max(1, (int)(HighestPartial / hertz))).Sum(partial);

    // Evenly spaced samples; the outer two reach to the ends of the keyboard.
    private static List<Zone> Spread(int firstKey, int spacing, int count, Func<int, FontSample> sample) =>
    [
        .. from i in Enumerable.Range(0, count)
           let key = firstKey + i * spacing
           select new Zone(sample(key) with { IsExact = true }, i == 0 ? 0 : key - spacing / 2, i == count - 1 ? NoteIds.Keys - 1 : key + spacing / 2 - 1),
    ];
}
