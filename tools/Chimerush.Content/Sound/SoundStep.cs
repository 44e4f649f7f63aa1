/*
 * Builds the audio resources in an order set by what each stage consumes. The key pool and the
 * instrument fonts are made first from one shared GeneralMidi; the fixed fonts take the finished
 * instrument fonts, and a Studio takes both pool and fonts to record the jingles and demos.
 * Results leave through StepContext, whose Write locks its list, so the parallel loops can call it
 * directly.
 */
using Chimerush.Game;

namespace Chimerush.Content;

/// <summary>Makes the key pool, a sound font and a demo for each instrument, the jingles and the menus' melody.</summary>
public sealed class SoundStep : IContentStep
{
    private const int FullRate = 48_000, LowerRate = 44_100;

    // There are forty demos, and each is heard for a moment.
    private const int DemoRate = 32_000;
    private const double DemoTail = 0.7;

    public IEnumerable<string> Inputs =>
    [
        "resources/packages/package-lock.json", "resources/licences/piano.txt", "tools/Chimerush.Content/Sound",
        "src/Chimerush.Audio/Clips", "src/Chimerush.Audio/Keys", "src/Chimerush.Audio/Synthesis",
    ];

    public void Build(StepContext context)
    {
        var generalMidi = new GeneralMidi(context);
        byte[] pool = BuildPools(context, generalMidi);
        var fonts = Orchestra.BuildFonts(generalMidi);
        foreach (var (instrument, font) in fonts)
            context.Write($"Audio/{instrument}.sf2", font);
        foreach (var (name, font) in Orchestra.FixedFonts(generalMidi, fonts))
            context.Write($"Audio/{name}.sf2", font);

        var studio = new Studio(pool, fonts);
        Parallel.ForEach(Jingles.All, jingle =>
            context.Write($"{jingle.Resource}.clip", studio.Record(FullRate, jingle.Tail, jingle.Lines).ToClip().ToBytes()));
        Parallel.ForEach(Enum.GetValues<Instruments>(), instrument => context.Write($"InstrumentDemo/{instrument}.clip",
            studio.Record(DemoRate, DemoTail, (instrument, Orchestra.DemoOf(instrument))).Mono().ToClip().ToBytes()));

        // Melody times count quarter notes, so multiplying by TicksPerQuarter gives ticks: a note
        // at 1.5 starts one and a half quarters in.
        context.Write("BackgroundMelody.mid", MidiWriter.WriteSecondTrack(Jingles.Melody.Notes.Select(note =>
            new SongNote(Voice.Tune, note.Start * Song.TicksPerQuarter, note.Length * Song.TicksPerQuarter, note.Key, 1))));
        context.Copy(context.Source("licences/piano.txt"), "Licences/piano.txt");
        context.Copy(context.Package($"{GeneralMidi.Package}/FluidR3Mono_License.md"), "Licences/instruments.txt");
    }

    /// <returns>The pool at the full rate.</returns>
    private static byte[] BuildPools(StepContext context, GeneralMidi generalMidi)
    {
        var rhythm = RhythmSection.Prepare(generalMidi);
        // The rhythm samples are prepared once and banked twice: after the piano in the pool, and
        // alone in BassAndDrums.
        PoolSample[] samples = [.. RecordedPiano.Prepare(context), .. rhythm];
        byte[] pool = Bank(samples, FullRate);
        context.Write($"Audio/PianoKeysMp3_{FullRate}Hz.keys", pool);
        context.Write($"Audio/PianoKeysMp3_{LowerRate}Hz.keys", Bank(samples, LowerRate));
        context.Write("Audio/Rhythm/BassAndDrums.keys", Bank(rhythm, FullRate));
        return pool;
    }

    /// <summary>
    /// Resamples each sample once and shares that clip among its ids, which differ only in the
    /// ratio taken from their distance to the sample's root. AsOrdered keeps the input order
    /// despite the parallel work. An id claimed by two samples makes ToDictionary throw.
    /// </summary>
    private static byte[] Bank(IEnumerable<PoolSample> samples, int rate) => KeyBank.Write((
        from sample in samples.AsParallel().AsOrdered()
        let clip = sample.Wave.Resampled(rate).ToClip()
        from id in sample.Ids
        select (id, new KeySample(clip, (float)Pitch.Ratio(id - sample.Root)))).AsSequential().ToDictionary());
}
