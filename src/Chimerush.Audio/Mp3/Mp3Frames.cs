namespace Chimerush.Audio;

/// <summary>Finds the frames in an MP3 file, stepping over tags and damage. It never holds more than a few frames' bytes.</summary>
internal sealed class Mp3Frames(Stream stream)
{
    // Any data holds things that look like a header, but hardly ever several that follow each other at the right distances.
    private const int RunToTrust = 4;
    private const int MostJunk = 4 << 20;
    private const int TagHeadSize = 10;

    private readonly byte[] window = new byte[1 << 16];
    private int start, end;
    private int sampleRate;
    private int junk;
    private bool isInStep;

    /// <summary>How much of the file has been read, from 0 to 1.</summary>
    public double Share => (double)(stream.Position - (end - start)) / Math.Max(stream.Length, 1);

    /// <summary>Fills in the next frame. All have the sample rate of the first.</summary>
    /// <returns>False at the end of the file, or once it has proved to be mostly something else.</returns>
    public bool TryRead(Mp3Frame frame)
    {
        while (junk < MostJunk && Ahead() is { Length: >= Mp3Header.Size } bytes)
        {
            var header = Mp3Header.Of(bytes);
            if (header.IsValid && header.FrameLength <= bytes.Length && Belongs(header, bytes))
            {
                frame.Fill(bytes[..header.FrameLength]);
                (sampleRate, isInStep) = (header.SampleRate, true);
                start += header.FrameLength;
                return true;
            }

            isInStep = false;
            junk++;
            Skip(TagLength(bytes) ?? 1);
        }

        return false;
    }

    /// <summary>Fills in the first frame that holds sound: encoders open a file with a frame that only describes it.</summary>
    /// <returns>False where there is none.</returns>
    public bool TryReadFirstSound(Mp3Frame frame) => TryRead(frame) && (!frame.IsDescription || TryRead(frame));

    // An ID3v2 tag gives its length in four bytes of seven bits. It may hold pictures of many megabytes.
    private static int? TagLength(ReadOnlySpan<byte> bytes) =>
        bytes is [(byte)'I', (byte)'D', (byte)'3', >= 2 and <= 4, _, _, < 128 and var a, < 128 and var b, < 128 and var c, < 128 and var d, ..]
            ? TagHeadSize + (a << 21 | b << 14 | c << 7 | d)
            : null;

    private bool Belongs(Mp3Header header, ReadOnlySpan<byte> bytes)
    {
        int rate = sampleRate == 0 ? header.SampleRate : sampleRate;
        for (int left = isInStep ? 1 : RunToTrust; left > 0; left--)
        {
            header = Mp3Header.Of(bytes);
            if (!header.IsValidAt(rate))
                return false;
            bytes = bytes[Math.Min(header.FrameLength, bytes.Length)..];
        }

        return true;
    }

    private ReadOnlySpan<byte> Ahead()
    {
        const int Needed = RunToTrust * Mp3Header.LongestFrame;
        if (end - start < Needed)
        {
            window.AsSpan(start..end).CopyTo(window);
            (start, end) = (0, end - start);
            end += stream.ReadAtLeast(window.AsSpan(end), Needed, throwOnEndOfStream: false);
        }

        return window.AsSpan(start..end);
    }

    private void Skip(int count)
    {
        start += count;
        if (start <= end)
            return;
        stream.Position = Math.Min(stream.Position + start - end, stream.Length);
        start = end;
    }
}
