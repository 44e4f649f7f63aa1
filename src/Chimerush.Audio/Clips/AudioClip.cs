using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Chimerush.Audio;

/// <summary>Sound as interleaved 16-bit little-endian PCM, mono or stereo. The bytes are played where they lie, never copied.</summary>
public sealed class AudioClip
{
    private const int HeaderSize = 2 * sizeof(int);

    private readonly ReadOnlyMemory<byte> pcm;

    /// <exception cref="InvalidDataException">The rate or the number of channels cannot be played.</exception>
    public AudioClip(ReadOnlyMemory<byte> pcm, int sampleRate, int channels)
    {
        if (sampleRate <= 0 || channels is not (1 or 2))
            throw new InvalidDataException($"Sound at {sampleRate} Hz in {channels} channels cannot be played.");
        (this.pcm, SampleRate, Channels) = (pcm, sampleRate, channels);
        Frames = pcm.Length / sizeof(short) / channels;
    }

    public int SampleRate { get; }
    public int Channels { get; }
    public int Frames { get; }
    public double Seconds => (double)Frames / SampleRate;
    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(pcm.Span);

    /// <summary>Reads the stored form: the rate and the number of channels as 32-bit integers, then the samples.</summary>
    /// <exception cref="InvalidDataException">The bytes are no clip.</exception>
    public static AudioClip Read(ReadOnlyMemory<byte> stored) => stored.Length < HeaderSize
        ? throw new InvalidDataException("The clip is cut short.")
        : new AudioClip(stored[HeaderSize..], BinaryPrimitives.ReadInt32LittleEndian(stored.Span),
            BinaryPrimitives.ReadInt32LittleEndian(stored.Span[sizeof(int)..]));

    public byte[] ToBytes() => [.. BitConverter.GetBytes(SampleRate), .. BitConverter.GetBytes(Channels), .. pcm.Span];
}
