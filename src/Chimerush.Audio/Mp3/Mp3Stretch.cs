namespace Chimerush.Audio;

/// <summary>
/// Frames of an MP3 file that decode on their own: the first <paramref name="Unheard"/> samples of each channel only fill the
/// decoder's reservoir and filters, and the <paramref name="Heard"/> after them are the file's sound.
/// </summary>
/// <param name="Progress">How much of the file lies before the stretch's end, from 0 to 1.</param>
internal sealed record Mp3Stretch(byte[] Bytes, int Unheard, int Heard, double Progress);

/// <summary>
/// Cuts an MP3 file into stretches that can be decoded side by side, giving the same sound as decoding it whole. A frame may take
/// its data from the frames before it, and the decoder's filters carry sound over from them, so each stretch begins with a few
/// frames of the one before. Like <see cref="Mp3Reader"/>, it leaves whatever follows <see cref="Mp3Reader.LongestSeconds"/> unread.
/// </summary>
internal sealed class Mp3Stretches
{
    // A stretch holds this much sound, and a frame more.
    private const int SecondsEach = 5;

    // A frame's data begins at most 511 bytes of data before it (255 in the slower forms), with headers and side information
    // between, and the decoder's filters carry sound over from the frames before. The lead-in holds far more than that needs,
    // since ten frames were once a few too few: with these, every file tried decoded to the same samples as when whole.
    private const int LeadInBytes = 4096, LeadInFrames = 20;

    private readonly Mp3Frames frames;
    private readonly Mp3Frame frame = new();
    private readonly Queue<byte[]> lastFrames = new();
    private int lastFramesBytes;
    private bool hasFrame = true;
    private bool isFirst = true;
    private long position = -Mp3Reader.Delay;

    /// <exception cref="InvalidDataException">The stream holds no MP3 sound.</exception>
    public Mp3Stretches(Stream stream)
    {
        frames = new Mp3Frames(stream);
        if (!frames.TryReadFirstSound(frame))
            throw new InvalidDataException("The file holds no MP3 sound.");
        SampleRate = frame.SampleRate;
    }

    public int SampleRate { get; }

    /// <returns>False at the end.</returns>
    public bool TryRead(out Mp3Stretch stretch)
    {
        stretch = null!;
        long end = (long)Mp3Reader.LongestSeconds * SampleRate;
        if (!hasFrame || position >= end)
            return false;

        var bytes = new List<byte>();
        int unheard = isFirst ? Mp3Reader.Delay : 0;
        foreach (byte[] before in lastFrames)
        {
            bytes.AddRange(before);
            unheard += frame.SampleCount;
        }

        int heard = 0;
        while (heard < SecondsEach * SampleRate && hasFrame && position < end)
        {
            bytes.AddRange(frame.Bytes);
            Remember(frame.Bytes.ToArray());
            heard += frame.SampleCount;
            position += frame.SampleCount;
            hasFrame = frames.TryRead(frame);
        }

        heard -= isFirst ? Mp3Reader.Delay : 0;
        isFirst = false;
        double progress = Math.Clamp(Math.Max(frames.Share, (double)position / end), 0, 1);
        stretch = new Mp3Stretch([.. bytes], unheard, Math.Max(heard, 0), progress);
        return true;
    }

    private void Remember(byte[] bytes)
    {
        lastFrames.Enqueue(bytes);
        lastFramesBytes += bytes.Length;
        while (lastFrames.Count > LeadInFrames && lastFramesBytes - lastFrames.Peek().Length >= LeadInBytes)
            lastFramesBytes -= lastFrames.Dequeue().Length;
    }
}
