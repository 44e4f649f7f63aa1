using NLayer;

namespace Chimerush.Audio;

/// <summary>
/// Decodes an MP3 file piece by piece. The player and the analyser both read through it, so a moment has the same time in both.
/// A damaged frame becomes silence of its own length, and whatever follows <see cref="LongestSeconds"/> is left unread.
/// </summary>
internal sealed class Mp3Reader
{
    public const int LongestSeconds = 15 * 60;

    // The silence that encoding (576 samples) and decoding (529) put before the sound.
    public const int Delay = 1105;

    // Loud music overshoots full scale a little; damaged data does so by orders of magnitude.
    private const float Implausible = 4;

    private readonly Mp3Frames frames;
    private readonly Mp3Frame frame = new();
    private readonly float[] samples = new float[Mp3Header.MostSamples * Mixer.Channels];
    private readonly MpegFrameDecoder decoder = new();
    private bool hasFrame = true;
    private int position;

    /// <exception cref="InvalidDataException">The stream holds no MP3 sound.</exception>
    public Mp3Reader(Stream stream)
        : this(stream, Delay, opensFile: true)
    {
    }

    /// <param name="unheard">How many samples of each channel to decode and leave out at the start.</param>
    /// <param name="opensFile">Whether the stream begins where the file does, with a frame that may only describe it. A stretch
    /// cut from a file begins with frames of sound.</param>
    private Mp3Reader(Stream stream, int unheard, bool opensFile)
    {
        frames = new Mp3Frames(stream);
        if (!(opensFile ? frames.TryReadFirstSound(frame) : frames.TryRead(frame)))
            throw new InvalidDataException("The file holds no MP3 sound.");
        SampleRate = frame.SampleRate;
        position = -unheard;
    }

    public int SampleRate { get; }

    /// <summary>From 0 to 1.</summary>
    public double Progress => Math.Clamp(Math.Max(frames.Share, (double)position / SampleRate / LongestSeconds), 0, 1);

    /// <summary>Gives the next interleaved stereo samples, all within ±1 and valid until the next call.</summary>
    /// <returns>False at the end.</returns>
    public bool TryRead(out ReadOnlySpan<float> stereo)
    {
        stereo = default;
        if (!hasFrame || position >= LongestSeconds * SampleRate)
            return false;

        int count = frame.SampleCount, channels = frame.Header.Channels;
        if (!TryDecode() || !TryClamp(samples.AsSpan(0, count * channels)))
            Array.Clear(samples);
        for (int i = count - 1; channels == 1 && i >= 0; i--)
            samples[2 * i] = samples[2 * i + 1] = samples[i];

        stereo = samples.AsSpan((Math.Clamp(-position, 0, count) * Mixer.Channels)..(count * Mixer.Channels));
        position += count;
        hasFrame = frames.TryRead(frame);
        return true;
    }

    /// <summary>Decodes a stretch of whole frames cut from a file, where the first of them are decoded only to fill the decoder.</summary>
    /// <returns>The interleaved stereo samples after those.</returns>
    public static float[] Decoded(Mp3Stretch stretch)
    {
        using var bytes = new MemoryStream(stretch.Bytes, writable: false);
        var reader = new Mp3Reader(bytes, stretch.Unheard, opensFile: false);
        var sound = new float[stretch.Heard * Mixer.Channels];
        int filled = 0;
        while (filled < sound.Length && reader.TryRead(out var stereo))
        {
            int taken = Math.Min(stereo.Length, sound.Length - filled);
            stereo[..taken].CopyTo(sound.AsSpan(filled));
            filled += taken;
        }

        return sound;
    }

    private static bool TryClamp(Span<float> decoded)
    {
        foreach (ref float sample in decoded)
        {
            if (MathF.Abs(sample) <= 1)
                continue;
            if (!(MathF.Abs(sample) < Implausible))
                return false;
            sample = MathF.CopySign(1, sample);
        }

        return true;
    }

    private bool TryDecode()
    {
        try
        {
            return decoder.DecodeFrame(frame, samples, 0) > 0;
        }
        catch (Exception failure) when (failure is IndexOutOfRangeException or ArgumentException or InvalidDataException or EndOfStreamException)
        {
            decoder.Reset();
            return false;
        }
    }
}
