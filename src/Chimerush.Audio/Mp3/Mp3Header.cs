/*
 * Unpacks the header word by shifts and masks, and derives the length by which Mp3Frames steps
 * from one frame to the next. IsValid must hold before the rates or FrameLength are used, since
 * the tables lack entries for some indexes. For example, 0xFFFB9064 means 128 kbit/s at 44,100 Hz,
 * and 1152 / 8 * 128,000 / 44,100 rounds down to 417 bytes, without padding.
 */
using System.Buffers.Binary;

namespace Chimerush.Audio;

/// <summary>The four bytes that open every MP3 frame.</summary>
internal readonly record struct Mp3Header(uint Bits)
{
    public const int Size = 4;
    /// <summary>
    /// The highest bit rate at the lowest sample rate, plus a padding byte: 144 * 320,000 / 32,000
    /// + 1.
    /// </summary>
    public const int LongestFrame = 1441;
    public const int MostSamples = 1152;

    private const uint Sync = 0x7FF, ReservedVersion = 1, LayerThree = 1;

    private static readonly int[] FullRates = [44_100, 48_000, 32_000];
    private static readonly int[] FullKilobits = [0, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320];
    private static readonly int[] LowKilobits = [0, 8, 16, 24, 32, 40, 48, 56, 64, 80, 96, 112, 128, 144, 160];

    /// <summary>
    /// A bit rate index of 0 is refused as well, because the length would come out as 0 or 1.
    /// </summary>
    public bool IsValid =>
        Bits >> 21 == Sync && Field(19, 2) != ReservedVersion && Field(17, 2) == LayerThree
        && BitRateIndex is > 0 and < 15 && SampleRateIndex < FullRates.Length;

    /// <summary>1 for MPEG-1; 2 and 4 for MPEG-2 and 2.5, which divide its sample rates by that much.</summary>
    public int RateDivisor => Field(19, 2) switch { 3 => 1, 2 => 2, _ => 4 };

    public bool HasCrc => Field(16, 1) == 0;
    public int BitRateIndex => Field(12, 4);
    public int SampleRateIndex => Field(10, 2);
    public int ChannelMode => Field(6, 2);
    public int ChannelModeExtension => Field(4, 2);
    public int Channels => ChannelMode == 3 ? 1 : 2;
    public int SampleRate => FullRates[SampleRateIndex] / RateDivisor;
    public int BitRate => 1000 * (RateDivisor == 1 ? FullKilobits : LowKilobits)[BitRateIndex];

    /// <summary>For each channel.</summary>
    public int Samples => RateDivisor == 1 ? MostSamples : MostSamples / 2;

    /// <summary>Of the whole frame, in bytes.</summary>
    public int FrameLength => Samples / 8 * BitRate / SampleRate + Field(9, 1);

    public int SideInfoLength => RateDivisor == 1 ? (Channels == 1 ? 17 : 32) : (Channels == 1 ? 9 : 17);

    /// <summary>
    /// Fewer than four bytes give a word of zeros, which fails the sync test, so callers may pass
    /// whatever is left.
    /// </summary>
    public static Mp3Header Of(ReadOnlySpan<byte> bytes) => new(bytes.Length < Size ? 0 : BinaryPrimitives.ReadUInt32BigEndian(bytes));

    /// <summary>
    /// Validity is tested first, as SampleRate would throw on index 3.
    /// </summary>
    public bool IsValidAt(int sampleRate) => IsValid && SampleRate == sampleRate;

    private int Field(int lowestBit, int width) => (int)(Bits >> lowestBit) & ((1 << width) - 1);
}
