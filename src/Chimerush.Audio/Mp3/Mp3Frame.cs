/*
 * Copies one frame and serves its bits to NLayer's decoder. Fill takes the bytes, parses the
 * header and sets the bit cursor, from which ReadBits then moves forward; the format properties
 * come from the header. The buffer is reused, so a span from Bytes shows other data after the next
 * Fill.
 */
using NLayer;

namespace Chimerush.Audio;

/// <summary>One frame's bytes, in the form that the decoder reads. It is filled anew for every frame.</summary>
internal sealed class Mp3Frame : IMpegFrame
{
    private const int CrcSize = 2;

    private readonly byte[] bytes = new byte[Mp3Header.LongestFrame];
    private int bit;

    public Mp3Header Header { get; private set; }
    public int SampleRate => Header.SampleRate;
    public int SampleRateIndex => Header.SampleRateIndex;
    public int FrameLength { get; private set; }
    public int BitRate => Header.BitRate;
    public int BitRateIndex => Header.BitRateIndex;
    public MpegVersion Version => Header.RateDivisor switch { 1 => MpegVersion.Version1, 2 => MpegVersion.Version2, _ => MpegVersion.Version25 };
    public MpegLayer Layer => MpegLayer.LayerIII;
    public MpegChannelMode ChannelMode => (MpegChannelMode)Header.ChannelMode;
    public int ChannelModeExtension => Header.ChannelModeExtension;
    public int SampleCount => Header.Samples;
    public bool HasCrc => Header.HasCrc;
    public bool IsCopyrighted => false;
    public bool IsCorrupted => false;

    /// <summary>Encoders open a file with a frame that describes it and holds no sound.</summary>
    public bool IsDescription =>
        HasMark(Header.SideInfoLength, "Xing"u8) || HasMark(Header.SideInfoLength, "Info"u8) || HasMark(32, "VBRI"u8);

    public ReadOnlySpan<byte> Bytes => bytes.AsSpan(0, FrameLength);

    public void Fill(ReadOnlySpan<byte> frame)
    {
        frame.CopyTo(bytes);
        (Header, FrameLength) = (Mp3Header.Of(frame), frame.Length);
        // Has to follow the setting of Header, whose CRC flag decides where the cursor starts: at
        // bit 32 without a CRC, at bit 48 with one.
        Reset();
    }

    public void Reset() => bit = 8 * (Mp3Header.Size + (HasCrc ? CrcSize : 0));

    public int ReadBits(int bitCount)
    {
        // Mp3Reader catches this and plays the frame as silence.
        if (bit + bitCount > 8 * FrameLength)
            throw new EndOfStreamException();

        // Gathers whole bytes until they cover the request, then shifts the surplus out: 9 bits
        // from bit 32 take bytes 4 and 5 and drop the lowest 7. Zero bits read no byte, since the
        // cursor may stand at the buffer's very end.
        int next = bit / 8, held = 8 - bit % 8;
        long value = bitCount == 0 ? 0 : bytes[next];
        for (; held < bitCount; held += 8)
            value = value << 8 | bytes[++next];
        bit += bitCount;
        return (int)(value >> (held - bitCount) & ((1L << bitCount) - 1));
    }

    private bool HasMark(int offset, ReadOnlySpan<byte> mark) => bytes.AsSpan(Mp3Header.Size + offset).StartsWith(mark);
}
