/*
 * Write collects the sample data and three tables (sample headers, bags and generators) as growing
 * byte lists, then wraps them in nested chunks. Records refer to each other by index, so the order
 * in which they are appended matters. The single preset points to the single instrument, whose
 * bags are the zones.
 */
using System.Text;

namespace Chimerush.Content;

/// <summary>Writes zones as an SF2 file with one preset of one instrument.</summary>
public static class Sf2Writer
{
    private const int NameSize = 20, ModulatorSize = 10, SampleHeaderSize = 46;
    private const int MonoSample = 1;

    // The format asks for this much silence after each sample.
    private const int GapFrames = 46;

    public static byte[] Write(string name, IReadOnlyList<Zone> zones)
    {
        // Zones that share a sample store it once; the position in this list is the index that the
        // zones refer to.
        var samples = zones.Select(zone => zone.Sample).Distinct().ToList();
        List<byte> data = [], headers = [], bags = [], generators = [];
        foreach (var (index, sample) in samples.Index())
        {
            // Positions count 16-bit frames across all samples, not bytes. After a first sample of
            // 1000 frames and its gap, the second starts at 1046, and its loop points are shifted
            // by as much.
            int start = data.Count / sizeof(short);
            int[] fields = [start, start + sample.Wave.Frames, start + sample.LoopStart, start + sample.LoopEnd, sample.Wave.Rate];
            headers.AddRange([.. Name($"{index}"), .. fields.SelectMany(BitConverter.GetBytes), (byte)sample.Key, (byte)sample.Cents]);
            // These two words, the link and the type, complete the 46 bytes of the header.
            headers.AddRange(Words(0, MonoSample));
            data.AddRange(sample.Wave.ToPcm());
            data.AddRange(new byte[GapFrames * sizeof(short)]);
        }

        foreach (var zone in zones)
        {
            // The bag must be added before the zone's generators, because it records how many
            // exist so far, which is the index of the zone's first.
            bags.AddRange(NextBag());
            // The format wants the key range first in a zone and the sample last. Keys 48 to 60
            // are packed as 48 + 60 * 256 = 15408.
            generators.AddRange(Words((int)Generator.KeyRange, zone.LowKey | zone.HighKey << 8));
            generators.AddRange(zone.Settings.SelectMany(setting => Words((int)setting.Key, setting.Value)));
            generators.AddRange(Words((int)Generator.Sample, samples.IndexOf(zone.Sample)));
        }

        // Every table ends with one more record, which marks where the last real one stops.
        return List("RIFF", "sfbk",
            List("LIST", "INFO", Chunk("ifil", Words(2, 1)), Chunk("isng", Name("EMU8000")), Chunk("INAM", Name(name))),
            List("LIST", "sdta", Chunk("smpl", [.. data])),
            List("LIST", "pdta",
                Chunk("phdr", [.. PresetHeader(name, firstBag: 0), .. PresetHeader("EOP", firstBag: 1)]),
                Chunk("pbag", Words(0, 0, 1, 0)),
                Chunk("pmod", new byte[ModulatorSize]),
                Chunk("pgen", Words((int)Generator.Instrument, 0, 0, 0)),
                Chunk("inst", [.. Name(name), .. Words(0), .. Name("EOI"), .. Words(zones.Count)]),
                Chunk("ibag", [.. bags, .. NextBag()]),
                Chunk("imod", new byte[ModulatorSize]),
                Chunk("igen", [.. generators, .. Words(0, 0)]),
                Chunk("shdr", [.. headers, .. new byte[SampleHeaderSize]])));

        // A generator takes four bytes, so the list's length over four is the next index. Called
        // after the loop, it gives the closing record, which ends the last zone.
        byte[] NextBag() => Words(generators.Count / (2 * sizeof(short)), 0);
    }

    /// <summary>
    /// The 20 bytes of name, three words and 12 zero bytes make the 38 bytes of a preset header.
    /// </summary>
    private static byte[] PresetHeader(string name, int firstBag) =>
        [.. Name(name), .. Words(0, 0, firstBag), .. new byte[3 * sizeof(int)]];

    /// <summary>
    /// Name fields have a fixed width, so shorter names are padded with zeros and longer ones cut
    /// to 20 characters.
    /// </summary>
    private static byte[] Name(string name) => Encoding.ASCII.GetBytes(name.PadRight(NameSize, '\0')[..NameSize]);

    /// <summary>
    /// The cast keeps the low 16 bits, so negative settings and unsigned indexes both come out with
    /// the right bytes.
    /// </summary>
    private static byte[] Words(params int[] words) => [.. words.SelectMany(word => BitConverter.GetBytes((short)word))];

    private static byte[] Chunk(string id, byte[] body) => [.. Encoding.ASCII.GetBytes(id), .. BitConverter.GetBytes(body.Length), .. body];

    /// <summary>
    /// The type belongs to the body, so it counts towards the length that Chunk writes.
    /// </summary>
    private static byte[] List(string id, string type, params byte[][] chunks) =>
        Chunk(id, chunks.Aggregate(Encoding.ASCII.GetBytes(type), (all, chunk) => [.. all, .. chunk]));
}
