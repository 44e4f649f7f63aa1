using Chimerush.Game;

namespace Chimerush.Content;

/// <summary>Records phrases on the game's own instruments, through the game's own mixer.</summary>
public sealed class Studio(byte[] pool, IReadOnlyDictionary<Instruments, byte[]> fonts)
{
    private const int Stereo = 2;
    private const float HighestPeak = 0.8f;

    /// <param name="tail">Seconds to go on after the last note has ended; the sound fades out over them.</param>
    public Wave Record(int rate, double tail, params (Instruments Instrument, Phrase Phrase)[] lines)
    {
        double seconds = tail + lines.Max(line => line.Phrase.Notes.Max(note => note.Start + note.Length) * line.Phrase.Step);
        var mix = new float[(int)(seconds * rate) * Stereo];
        foreach (var (instrument, phrase) in lines)
        {
            float[] track = Play(instrument, phrase, rate, mix.Length);
            for (int i = 0; i < mix.Length; i++)
                mix[i] += track[i];
        }

        var wave = new Wave(mix, rate, Stereo).Faded(0, tail);
        return wave.Scaled(Math.Min(1, HighestPeak / wave.Peak));
    }

    private float[] Play(Instruments instrument, Phrase phrase, int rate, int length)
    {
        var plugin = new AudioPlugin(rate, new StoppedClock(), work => work());
        if (fonts.TryGetValue(instrument, out byte[]? font))
            plugin.synth_load(font, font.Length, parallel: false);
        else
            plugin.pool_loadMp3s(pool, pool.Length, parallel: false);
        plugin.synth_start();

        var track = new float[length];
        int done = 0;
        var events = phrase.Notes
            .Select(note => (Step: note.Start, phrase.Volume, note.Key))
            .Concat(phrase.Notes.Select(note => (Step: note.Start + note.Length, Volume: 0f, note.Key)))
            .OrderBy(each => each.Step).ThenBy(each => each.Volume);
        foreach (var (step, volume, key) in events)
        {
            if (font is null)
                plugin.pool_play(key, volume);
            else
                plugin.synth_noteOn(0, (short)key, (short)(volume * AudioPlugin.FullVelocity));

            // With the clock stopped, a call takes effect at the end of the next buffer, however long that is.
            int at = (int)(step * phrase.Step * rate) * Stereo;
            plugin.Render(track.AsSpan(done..at));
            done = at;
        }

        plugin.Render(track.AsSpan(done));
        return track;
    }

    private sealed class StoppedClock : TimeProvider
    {
        public override long GetTimestamp() => 0;
    }
}
