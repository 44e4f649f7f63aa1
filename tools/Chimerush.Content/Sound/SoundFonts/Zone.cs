using System.Collections.Immutable;

namespace Chimerush.Content;

/// <summary>The SF2 parameters that the build reads or sets, by their number in the file format.</summary>
public enum Generator : ushort
{
    ModEnvToPitch = 7,
    FilterCutoff = 8,
    ModEnvToFilter = 11,
    ModLfoDelay = 21,
    VibratoDelay = 23,
    ModEnvDelay = 25,
    ModEnvAttack = 26,
    ModEnvHold = 27,
    ModEnvDecay = 28,
    ModEnvSustain = 29,
    ModEnvRelease = 30,
    Delay = 33,
    Attack = 34,
    Hold = 35,
    Decay = 36,
    Sustain = 37,
    Release = 38,
    Instrument = 41,
    KeyRange = 43,
    VelocityRange = 44,
    Attenuation = 48,
    CoarseTune = 51,
    FineTune = 52,
    Sample = 53,
    Loops = 54,
    ScaleTuning = 56,
}

/// <summary>A mono recording of <paramref name="Key"/>, to be corrected by <paramref name="Cents"/>. The loop is in frames.</summary>
public sealed record FontSample(Wave Wave, int Key, int Cents = 0, int LoopStart = 0, int LoopEnd = 0)
{
    /// <summary>Made at its pitch, so it is not tuned by ear: a glide into the note would be heard as a note out of tune.</summary>
    public bool IsExact { get; init; }
}

/// <summary>One sample and how it is played on a range of keys. Times are in timecents, levels in centibels below full.</summary>
public sealed record Zone(FontSample Sample, int LowKey, int HighKey)
{
    private const int Instant = -12_000;

    public ImmutableSortedDictionary<Generator, int> Settings { get; init; } = ImmutableSortedDictionary<Generator, int>.Empty;

    public int this[Generator generator] => Settings.GetValueOrDefault(generator, DefaultOf(generator));

    public static int Timecents(double seconds) => (int)Math.Round(1200 * Math.Log2(seconds));

    public static int DefaultOf(Generator generator) => generator switch
    {
        Generator.FilterCutoff => 13_500,
        Generator.ScaleTuning => 100,
        Generator.ModEnvSustain or Generator.Sustain => 0,
        Generator.ModLfoDelay or Generator.VibratoDelay => Instant,
        (>= Generator.ModEnvDelay and <= Generator.ModEnvRelease) or (>= Generator.Delay and <= Generator.Release) => Instant,
        _ => 0,
    };

    public bool Covers(int key) => key >= LowKey && key <= HighKey;

    public Zone With(Generator generator, int value) => this with { Settings = Settings.SetItem(generator, value) };

    public Zone Plus(Generator generator, int amount) => With(generator, this[generator] + amount);

    public Zone AtMost(Generator generator, int limit) => With(generator, Math.Min(this[generator], limit));
}
