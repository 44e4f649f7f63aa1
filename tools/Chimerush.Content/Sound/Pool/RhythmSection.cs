/*
 * Two auditions, one for the bass preset and one for the drum kit, play the needed keys, and each
 * recording is trimmed, faded and scaled into a PoolSample. Bass samples each serve several
 * neighbouring keys, while a drum sample serves only its own. Note ids are the key plus an offset
 * that keeps the two groups apart.
 */
namespace Chimerush.Content;

/// <summary>The bass and the drums of the charts, recorded from the General MIDI font. They stay behind the tune.</summary>
public static class RhythmSection
{
    private const int FingeredBass = 33, StandardKit = 0;
    private const int LowestBassKey = 40, HighestBassKey = 75, KeysPerSample = 3;
    private const double BassSeconds = 1.1, BassLevel = 0.3;
    private const double DrumSeconds = 1.2, DrumPeak = 0.24, DrumLoudness = 0.075;
    private const float TailShare = 0.005f;

    private static readonly int[] DrumKeys = [28, 29, 35, 36, 37, 38, 41, 43, 44, 45, 57, 59, 60, 61, 62, 63, 64, 65, 67, 70];
    private static readonly int[] CymbalsAndShakers = [44, 57, 59, 70];

    public static PoolSample[] Prepare(GeneralMidi font)
    {
        var bass = new Audition(font.Preset(FingeredBass));
        var kit = new Audition(font.Preset(StandardKit, GeneralMidi.DrumBank));
        // The 36 bass keys fall into twelve groups of three, such as 40 to 42, which is recorded
        // at 41.
        return
        [
            .. Enumerable.Range(LowestBassKey, HighestBassKey - LowestBassKey + 1).Chunk(KeysPerSample).Select(keys => Bass(bass, keys)),
            .. DrumKeys.Select(key => Drum(kit, key)),
        ];
    }

    private static PoolSample Bass(Audition bass, int[] keys)
    {
        // Taking the middle key keeps the shift to either neighbour at about one semitone.
        int key = keys[keys.Length / 2];
        var wave = bass.Play(key, BassSeconds).StartingAtOnset().Faded(0, BassSeconds * 0.8);
        return new PoolSample(wave.Scaled(BassLevel * Levels.GainFor(wave, key)),
            NoteIds.Bass + key + Pitch.Deviation(wave, key), keys.Select(each => NoteIds.Bass + each));
    }

    private static PoolSample Drum(Audition kit, int key)
    {
        var wave = kit.Play(key, DrumSeconds).StartingAtOnset().WithoutTail(TailShare);
        // The fade depends on what is left after trimming: a drum cut to 0.6 seconds fades over
        // its last 0.2.
        wave = wave.Faded(0, wave.Frames / 3.0 / wave.Rate);
        // The smaller gain wins, so neither the peak nor the loudness limit is exceeded.
        double gain = Math.Min(DrumPeak / wave.Peak, DrumLoudness / wave.Loudness) * (CymbalsAndShakers.Contains(key) ? 0.45 : 1);
        // The root equals the id, so a drum plays at its recorded pitch.
        return new PoolSample(wave.Scaled(gain), NoteIds.Drums + key, [NoteIds.Drums + key]);
    }
}
