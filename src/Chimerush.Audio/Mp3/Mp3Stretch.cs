namespace Chimerush.Audio;

/// <summary>
/// Frames of an MP3 file that decode on their own: the first <paramref name="Unheard"/> samples of each channel only fill the
/// decoder's reservoir and filters, and the <paramref name="Heard"/> after them are the file's sound.
/// </summary>
/// <param name="Progress">How much of the file lies before the stretch's end, from 0 to 1.</param>
/// <param name="OpensFile">Whether the stretch is the file's first, where the decoder's delay is left out.</param>
internal sealed record Mp3Stretch(byte[] Bytes, int Unheard, int Heard, bool OpensFile, double Progress);

/// <summary>
/// Cuts an MP3 file into stretches that can be decoded side by side, giving the same sound as decoding it whole. A frame may take
/// its data from the frames before it, and the decoder's filters carry sound over from them, so each stretch begins with a few
/// frames of the one before. Like <see cref="Mp3Reader"/>, it leaves whatever follows <see cref="Mp3Reader.LongestSeconds"/> unread.
/// </summary>
internal sealed class Mp3Stretches
{
    // About five seconds of sound a stretch.
    private const int FramesEach = 200;

    // A frame's data begins at most 511 bytes before it, and the decoder's filters hold less than a frame's sound: the lead-in
    // holds as many frames as make up a few times that, so that its last frames decode just as they do in the whole file.
    private const int LeadInBytes = 2048, LeadInFrames = 10;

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
        for (int count = 0; count < FramesEach && hasFrame && position < end; count++)
        {
            bytes.AddRange(frame.Bytes);
            Remember(frame.Bytes.ToArray());
            heard += frame.SampleCount;
            position += frame.SampleCount;
            hasFrame = frames.TryRead(frame);
        }

        heard -= isFirst ? Mp3Reader.Delay : 0;
        stretch = new Mp3Stretch([.. bytes], unheard, Math.Max(heard, 0), isFirst, Math.Clamp(Math.Max(frames.Share, (double)position / end), 0, 1));
        isFirst = false;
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
