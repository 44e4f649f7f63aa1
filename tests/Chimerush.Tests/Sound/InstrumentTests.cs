/*
 * Plays keys through the game and measures the recording with Ear for pitch, octave, level and
 * onset. The piano is checked key by key, the instruments at sample keys and with their demo, and
 * bass and drums under both a pool and a font instrument. Each Hear cuts off earlier notes first,
 * so the measurements do not mix.
 */
namespace Chimerush.Tests;

public class InstrumentTests
{
    private static readonly int[] TenNotes = [36, 43, 48, 52, 55, 60, 64, 67, 72, 76];
    private static readonly int[] Drums = [28, 29, 35, 36, 37, 38, 41, 43, 44, 45, 57, 59, 60, 61, 62, 63, 64, 65, 67, 70];

    public static TheoryData<Instruments> All => [.. Enum.GetValues<Instruments>()];

    [Fact]
    public void EveryPianoKeyIsInTuneAndBeginsAtOnce()
    {
        using var game = Ear.GameWithSound();
        // Low keys are recorded longer, because telling their close pitches apart takes more time.
        for (int key = 12; key <= 108; key++)
        {
            float[] sound = game.Hear(key < 36 ? 0.8 : 0.3, key);
            Assert.InRange(sound.Key(near: key), key - 0.1, key + 0.1);
            // A key sounding an octave too low would be strong at key - 12 as well. Below 24 that
            // comparison would leave the tested range.
            Assert.True(key < 24 || sound.Presence(key) > 3 * sound.Presence(key - 12), $"Key {key} is in the wrong octave.");
            // From the first nonzero sample to 2% of the peak may take 2 ms, which is 96 samples.
            Assert.InRange(sound.Onset(above: sound.Peak() * 0.02f) - sound.Onset(above: 0), 0, Ear.Rate * 0.002);
        }
    }

    [Theory]
    [MemberData(nameof(All))]
    public void AnInstrumentIsInTuneLevelAndWholeAndHasADemo(Instruments instrument)
    {
        using var game = Ear.GameWithSound(instrument.ToString());
        Assert.True(instrument == Instruments.Default || game.Resources.FileOf($"Audio/{instrument}") is not null);

        // The keys at either end fade sooner, and are only heard to be there. The cat slides up into its note.
        double offKey = instrument == Instruments.CatMeow ? 0.2 : 0.1;
        foreach (int key in (int[])[36, 43, 60, 67, 76, 84, 96])
        {
            float[] sound = game.Hear(0.3, key);
            Assert.InRange(sound.Key(near: key), key - offKey, key + offKey);
            Assert.True(sound.Presence(key) > 0.05, $"Key {key} is an octave too high.");
            Assert.InRange(sound.Decibels(), key is 36 or 96 ? -35 : -27, -12);
        }

        Assert.All((int[])[12, 24, 108], key => Assert.InRange(game.Hear(0.3, key).Decibels(), -35, -12));
        // Ten notes at once must stay below full scale, so that the mix does not clip.
        Assert.InRange(game.Hear(0.3, TenNotes).Peak(), 0.3, 0.98);

        var demo = Sounds.Demo(instrument.ToString());
        Assert.InRange(demo!.Seconds, 1.5, 4);
        Assert.InRange(demo.Samples.ToArray().Max(), short.MaxValue / 10, short.MaxValue - 1);
    }

    [Theory]
    [InlineData("Default")]
    [InlineData("Flute")]
    public void BassAndDrumsSoundUnderAnyInstrumentAndOtherIdsAreSilent(string instrument)
    {
        using var game = Ear.GameWithSound(instrument);

        // The last id is 60 if it is cut to 16 bits, so this also catches a narrowing that would
        // make it sound.
        Assert.Equal(0, game.Hear(0.1, -1, 200, 201, 202, 1039, 1076, 3030, 65_536 + 60).Peak());
        Assert.All((int[])[40, 57, 75], key => Assert.InRange(game.Hear(0.3, NoteIds.Bass + key).Key(near: key), key - 0.05, key + 0.05));
        Assert.All(Drums, key => Assert.InRange(game.Hear(0.1, NoteIds.Drums + key).Peak(), 0.05, 0.5));
    }
}
