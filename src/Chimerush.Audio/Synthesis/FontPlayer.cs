using System.Runtime.CompilerServices;
using MeltySynth;

namespace Chimerush.Audio;

/// <summary>One loaded sound font and its voices. It is made on any thread and then belongs to the audio thread.</summary>
internal sealed class FontPlayer
{
    // A note begins on a block's edge, so the block is short.
    private const int BlockFrames = 32;

    // The synthesizer cuts a voice that it steals; this many are never all needed.
    private const int Polyphony = 192;

    private const float FadeSeconds = 0.01f;
    private const int EchoSeconds = 3;
    private const int MiddleC = 60;

    private readonly Synthesizer synthesizer;
    private readonly float[] left = new float[BlockFrames * 8];
    private readonly float[] right = new float[BlockFrames * 8];
    private readonly float fadeStep;
    private int framesToSilence;
    private float fade = 1;
    private bool isFading;

    /// <exception cref="InvalidDataException">The bytes are no SF2 file.</exception>
    public FontPlayer(byte[] font, int size, int sampleRate)
    {
        try
        {
            synthesizer = new Synthesizer(new SoundFont(new MemoryStream(font, 0, size, writable: false)),
                new SynthesizerSettings(sampleRate) { BlockSize = BlockFrames, MaximumPolyphony = Polyphony });
        }
        catch (Exception failure) when (failure is not InvalidDataException)
        {
            throw new InvalidDataException("The sound font is damaged.", failure);
        }

        fadeStep = 1 / (FadeSeconds * sampleRate);

        // The first note compiles the synthesizer's code, which must not happen on the audio thread.
        Strike(new Note(MiddleC, 1));
        MixInto(new float[BlockFrames * 4 * Mixer.Channels], gain: 1);
        Strike(new Note(MiddleC, 0));
        Hush();
        synthesizer.Reset();
    }

    public bool IsSilent => framesToSilence <= 0;

    public void Strike(Note note)
    {
        if (note.Volume > 0)
        {
            if (isFading)
                Hush();
            framesToSilence = EchoSeconds * synthesizer.SampleRate;
        }

        // The synthesizer squares the velocity; the root keeps soft notes as loud as the key pool plays them.
        synthesizer.NoteOn(note.Channel, note.Id, (int)MathF.Round(MathF.Sqrt(note.Volume) * AudioPlugin.FullVelocity));
    }

    public void Send(int channel, int command, int first, int second) => synthesizer.ProcessMidiMessage(channel, command, first, second);

    /// <summary>Fades out whatever is sounding.</summary>
    public void End() => isFading = !IsSilent;

    /// <summary>Ends all sound at once.</summary>
    public void Hush()
    {
        if (!IsSilent)
            synthesizer.NoteOffAll(immediate: true);
        (framesToSilence, fade, isFading) = (0, 1, false);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void MixInto(Span<float> buffer, float gain)
    {
        synthesizer.MasterVolume = gain * FontGain.Boost;
        while (buffer.Length >= Mixer.Channels && !IsSilent)
        {
            int frames = Math.Min(buffer.Length / Mixer.Channels, left.Length);
            synthesizer.Render(left.AsSpan(0, frames), right.AsSpan(0, frames));
            for (int i = 0; i < frames; i++)
            {
                if (isFading)
                    fade = MathF.Max(0, fade - fadeStep);
                buffer[i * Mixer.Channels] += left[i] * fade;
                buffer[i * Mixer.Channels + 1] += right[i] * fade;
            }

            buffer = buffer[(frames * Mixer.Channels)..];
            if (synthesizer.ActiveVoiceCount == 0)
                framesToSilence -= frames;
            if (fade == 0)
            {
                // The echo of the ended notes must not come back with the next one.
                synthesizer.Reset();
                Hush();
            }
        }
    }
}
