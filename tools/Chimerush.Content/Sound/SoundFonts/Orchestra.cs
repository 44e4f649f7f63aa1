using static Chimerush.Game.Instruments;
using Instruments = Chimerush.Game.Instruments;

namespace Chimerush.Content;

/// <summary>Where each instrument's sound comes from, and the phrase with which it introduces itself.</summary>
public static class Orchestra
{
    private const int HonkyTonk = 3, Vibraphone = 11;

    // Programs count from 0. Where General MIDI lacks the instrument, its nearest relative stands in.
    private static readonly Dictionary<Instruments, (Func<GeneralMidi, IReadOnlyList<Zone>> Zones, Phrase Demo)> Members = new()
    {
        [Accordion] = (Program(21), Demos.Waltz),
        [Banjousa] = (Program(105), Demos.Picking),
        [BottleBlow] = (Program(76), Demos.Air),
        [CatMeow] = (_ => Synthesised.Meow(), Demos.Air),
        [Celeste] = (Program(8), Demos.Chimes),
        [Clavinet] = (Program(7), Demos.Riff),
        [ChristmasBell] = (_ => Synthesised.Handbell(), Demos.Chimes),
        [ElectricBass] = (Program(33), Demos.Riff.Transposed(-24)),
        [ElectricPiano] = (Program(4), Demos.Keys),
        [Flute] = (Program(73), Demos.Air.Transposed(12)),
        [FrenchHorns] = (Program(60), Demos.Call),
        [GrandPianoClassical] = (Program(0), Demos.Waltz),
        [Guzheng] = (Program(107), Demos.Pentatonic),
        [Guitar] = (Program(25), Demos.Picking),
        [Harmonica] = (Program(22), Demos.Air),
        [Harp] = (Program(46), Demos.Pentatonic),
        [Harpsichord] = (Program(6), Demos.Keys),
        [Kalimba] = (Program(108), Demos.Picking.Transposed(12)),
        [MusicBox] = (Program(10), Demos.Chimes),
        [Oboe] = (Program(68), Demos.Air),
        [OrchestralStrings] = (Program(48), Demos.Hymn),
        [Organ] = (Program(16), Demos.Riff),
        [Piano_8bit] = (_ => Synthesised.Pulse(), Demos.Keys),
        [PipeOrgan] = (Program(19), Demos.Hymn),
        [Pizzicato] = (Program(45), Demos.Waltz),
        [ProphetLead] = (Program(81), Demos.Riff),
        [PhatSynthLead] = (Program(87), Demos.Riff.Transposed(-12)),
        [Santur] = (Program(15), Demos.Pentatonic),
        [Saxophone] = (Program(65), Demos.Riff),
        [ScratchPiano] = (font => [.. font.Preset(HonkyTonk).Select(Synthesised.Scratched)], Demos.Riff),
        [Shakuhachi] = (Program(77), Demos.Air),
        [Sitar] = (Program(104), Demos.Pentatonic),
        [SynthBrass] = (Program(62), Demos.Call),
        [Syntheziser] = (Program(90), Demos.Keys),
        [SynthVox] = (Program(54), Demos.Hymn),
        [Violin] = (Program(40), Demos.Air),
        [VocalChoir] = (Program(52), Demos.Hymn),
        [Xylophone] = (Program(13), Demos.Chimes),
        [NilonGuitar] = (Program(24), Demos.Picking),
        [GrandPiano] = (Program(1), Demos.Keys),
    };

    /// <summary>An SF2 file for every instrument but the default one, which is the key pool.</summary>
    public static Dictionary<Instruments, byte[]> BuildFonts(GeneralMidi font) => Members.AsParallel()
        .Select(member => (member.Key, Sf2Writer.Write(member.Key.ToString(), Voicing.Fit(member.Value.Zones(font)))))
        .AsSequential().ToDictionary();

    /// <summary>
    /// The fonts that the developer panel loads by fixed names. Most are an instrument's font under another name; the
    /// vibraphone is heard nowhere else. Its "harmonica" is the instrument's own font, as names are found whatever their case.
    /// </summary>
    public static Dictionary<string, byte[]> FixedFonts(GeneralMidi font, Dictionary<Instruments, byte[]> fonts) => new()
    {
        ["46_orchestar_harp"] = fonts[Harp],
        ["Vibraphone"] = Sf2Writer.Write("Vibraphone", Voicing.Fit(font.Preset(Vibraphone))),
        ["GrandPianoOne-1"] = fonts[GrandPianoClassical],
    };

    public static Phrase DemoOf(Instruments instrument) => instrument == Default ? Demos.Keys : Members[instrument].Demo;

    private static Func<GeneralMidi, IReadOnlyList<Zone>> Program(int number) => font => font.Preset(number);
}
