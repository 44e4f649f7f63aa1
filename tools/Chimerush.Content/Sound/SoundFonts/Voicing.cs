namespace Chimerush.Content;

/// <summary>Fits an instrument to the game: it answers at once, makes room for the next note, and is level on every key.</summary>
public static class Voicing
{
    private const double AuditionSeconds = 0.3;
    private const float OnsetShare = 0.2f;

    // A note is held for a second and a half, and what follows its release is brief.
    private const double LongestSample = 2;

    // A key that needs this much more gain than the middle of the keyboard is all but silent.
    private const double SilentFactor = 12;
    private const int MiddleKey = 60;

    // The file format keeps fine tuning within a semitone either way.
    private const int MostCents = 99;

    // The synthesizer, like the hardware for which these fonts were made, applies 0.4 of an attenuation.
    private const double UnitsPerDecibel = 25;

    // Held at full strength, the notes of a quick passage would pile up into a cluster.
    private const int HeldLevel = 200;
    private static readonly int HeldHold = Zone.Timecents(0.12), HeldDecay = Zone.Timecents(5);
    private static readonly int SlowestAttack = Zone.Timecents(0.006), SlowestRelease = Zone.Timecents(1.2);

    /// <returns>Zones of one key each, for every key.</returns>
    public static IReadOnlyList<Zone> Fit(IReadOnlyList<Zone> instrument)
    {
        var trimmed = instrument.Select(zone => zone.Sample).Distinct().ToDictionary(sample => sample, Trimmed);
        var zones = instrument.Select(zone => Shaped(zone, trimmed[zone.Sample])).ToList();
        var audition = new Audition(zones);
        Wave[] heard = [.. Enumerable.Range(0, NoteIds.Keys).Select(key => audition.Play(key, AuditionSeconds))];
        double[] gains = [.. heard.Select((note, key) => Levels.GainFor(note, key))];
        int[] sources = [.. Enumerable.Range(0, NoteIds.Keys).Select(key => NearestOctave(key, other => gains[other] < gains[MiddleKey] * SilentFactor))];
        var corrections = Corrections(zones, heard, sources.Distinct());
        return
        [
            .. from key in Enumerable.Range(0, NoteIds.Keys)
               let source = sources[key]
               from zone in zones
               where zone.Covers(source)
               select (zone with { LowKey = key, HighKey = key })
                   .Plus(Generator.CoarseTune, source - key)
                   .With(Generator.FineTune, Math.Clamp(zone[Generator.FineTune] + corrections[source], -MostCents, MostCents))
                   .Plus(Generator.Attenuation, (int)Math.Round(-20 * Math.Log10(gains[source]) * UnitsPerDecibel)),
        ];
    }

    // The recordings are not all in tune, nor are the corrections stored with them; each key is tuned by what it is heard to
    // play. All layers of a key move together, so a chorus keeps its spread. A bend that the instrument adds is left out.
    private static Dictionary<int, int> Corrections(List<Zone> zones, Wave[] heard, IEnumerable<int> keys)
    {
        if (zones.All(zone => zone.Sample.IsExact))
            return keys.ToDictionary(key => key, _ => 0);
        if (zones.Any(zone => zone[Generator.ModEnvToPitch] != 0))
        {
            var steady = new Audition([.. zones.Select(zone => zone.With(Generator.ModEnvToPitch, 0))]);
            heard = [.. heard.Select((_, key) => steady.Play(key, AuditionSeconds))];
        }

        return keys.ToDictionary(key => key, key => -(int)Math.Round(100 * Pitch.Sounded(heard[key], key)));
    }

    private static int NearestOctave(int key, Func<int, bool> sounds) =>
        Enumerable.Range(0, NoteIds.Keys).Where(other => (other - key) % Pitch.Octave == 0 && sounds(other))
            .MinBy(other => Math.Abs(other - key));

    private static Zone Shaped(Zone zone, FontSample sample)
    {
        zone = (zone with { Sample = sample })
            .With(Generator.Delay, Zone.DefaultOf(Generator.Delay))
            .AtMost(Generator.Attack, SlowestAttack)
            .AtMost(Generator.Release, SlowestRelease);
        if (sample.LoopEnd <= sample.LoopStart)
            return zone.With(Generator.Loops, 0);
        return zone[Generator.Loops] == 0 || zone[Generator.Sustain] >= HeldLevel
            ? zone
            : zone.With(Generator.Sustain, HeldLevel).With(Generator.Hold, HeldHold).With(Generator.Decay, HeldDecay);
    }

    // Cuts the breath or bow before the tone, and whatever a note never gets to.
    private static FontSample Trimmed(FontSample sample)
    {
        const double LeadIn = 0.001;
        bool hasLoop = sample.LoopEnd > sample.LoopStart;
        int start = Math.Max(0, sample.Wave.First(AuditionSeconds).Onset(OnsetShare) - (int)(LeadIn * sample.Wave.Rate));
        if (hasLoop)
            start = Math.Min(start, sample.LoopStart);

        var wave = sample.Wave.From(start);
        return wave.Frames > LongestSample * wave.Rate
            ? sample with { Wave = wave.First(LongestSample).Faded(LeadIn, LongestSample / 4), LoopStart = 0, LoopEnd = 0 }
            : sample with { Wave = wave, LoopStart = Math.Max(0, sample.LoopStart - start), LoopEnd = Math.Max(0, sample.LoopEnd - start) };
    }
}
