namespace Chimerush.Audio;

/// <summary>A song as 16-bit stereo. One thread decodes it while the audio thread already plays; what is not there yet is silence.</summary>
internal sealed class DecodedMusic
{
    private const int BlockBits = 15, BlockFrames = 1 << BlockBits;
    private const int HighestRate = 48_000;

    private readonly short[][] blocks = new short[Mp3Reader.LongestSeconds * HighestRate / BlockFrames + 2][];
    private volatile int frames;
    private volatile int sampleRate = HighestRate;
    private volatile bool isComplete, isAbandoned;

    public int SampleRate => sampleRate;

    /// <summary>The length; endless until decoding has found the end.</summary>
    public double Seconds => isComplete ? (double)frames / sampleRate : double.PositiveInfinity;

    /// <exception cref="InvalidDataException">The sound cannot be read, or is no MP3.</exception>
    public void Decode(Func<Stream> open)
    {
        try
        {
            using var stream = open();
            var reader = new Mp3Reader(stream);
            sampleRate = reader.SampleRate;
            while (!isAbandoned && reader.TryRead(out var stereo))
                Append(stereo);
        }
        catch (Exception failure) when (FileFailure.Is(failure))
        {
            throw new InvalidDataException($"The music cannot be read: {failure.Message}", failure);
        }
        finally
        {
            isComplete = true;
        }
    }

    /// <summary>Ends the decoding early.</summary>
    public void Abandon() => isAbandoned = true;

    /// <summary>One channel's value, within ±1, at a position counted in frames.</summary>
    public float At(double position, int channel)
    {
        int frame = (int)Math.Floor(position);
        return Interpolation.Cubic(Sample(frame - 1, channel), Sample(frame, channel), Sample(frame + 1, channel),
            Sample(frame + 2, channel), (float)(position - frame)) / short.MaxValue;
    }

    private float Sample(int frame, int channel) =>
        (uint)frame < (uint)frames ? blocks[frame >> BlockBits][(frame & (BlockFrames - 1)) * Mixer.Channels + channel] : 0;

    private void Append(ReadOnlySpan<float> stereo)
    {
        int frame = frames;
        for (int i = 0; i < stereo.Length; i += Mixer.Channels, frame++)
        {
            short[] block = blocks[frame >> BlockBits] ??= new short[BlockFrames * Mixer.Channels];
            int at = (frame & (BlockFrames - 1)) * Mixer.Channels;
            (block[at], block[at + 1]) = ((short)(stereo[i] * short.MaxValue), (short)(stereo[i + 1] * short.MaxValue));
        }

        frames = frame;
    }
}
