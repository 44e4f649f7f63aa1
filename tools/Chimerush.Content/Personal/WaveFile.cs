/*
 * Writes a 44-byte header and then the samples, relying on BinaryWriter's little-endian numbers,
 * which the format requires.
 */
namespace Chimerush.Content;

/// <summary>A 16-bit PCM WAV file.</summary>
public static class WaveFile
{
    public static byte[] Of(Wave wave)
    {
        byte[] pcm = wave.ToPcm();
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // This size leaves out the eight bytes up to its own end: 1,000 bytes of samples give
        // 1,036.
        writer.Write(36 + pcm.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)wave.Channels);
        writer.Write(wave.Rate);
        // Bytes per second: 44,100 Hz in stereo gives 176,400.
        writer.Write(wave.Rate * wave.Channels * 2);
        writer.Write((short)(wave.Channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(pcm.Length);
        writer.Write(pcm);
        writer.Flush();
        return stream.ToArray();
    }
}
