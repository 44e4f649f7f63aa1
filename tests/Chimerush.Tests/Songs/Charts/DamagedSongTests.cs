/*
 * Feeds damaged bytes to the readers of MIDI files, JSON charts and compiled charts. Each test
 * hands Survives an intact sample and a read function; Survives checks the sample, then has Damage
 * spoil a copy per seed and judges the outcome and the memory used. One further test builds
 * hostile compiled charts by hand, for cases that random damage is unlikely to hit.
 */
using System.Text;
using static Chimerush.Tests.SampleSongs;

namespace Chimerush.Tests;

/// <summary>Whatever happens to a song's file, reading it ends in tiles or in an <see cref="InvalidDataException"/>.</summary>
public sealed class DamagedSongTests
{
    private const int Runs = 4000;
    private const long MostBytesPerRun = 2_000_000;

    private static readonly byte[] RichMidi = Midi(
        480,
        "00 FF5804 04021808 00 FF5103 07A120 00 F0 0102 F7 00 C005 00 903C64 00 4064 8360 3C00 00 4000 00 E00040 00 FF2F00",
        "00 903C64 8360 803C00 00 903E64 00 4164 8740 803E00 00 4100 00 903C64 00 4064 00 4364 8360 3C00 00 4000 00 4300");

    private static readonly string RichChart = """
        {"baseBpm":100,"musics":[{"baseBeats":0.25,"instruments":["piano","bass","drum"],"scores":[
        "c1[L],5<d1[M],(e1.g1)[K]>,T;6<c1~e1[K],g[L]>,c^d[J],U,c@d[K],e%f[LM]","c[K],5<d[L],e[L]>;U,g[J]","C-1[M],V,D-1[L]"]}]}
        """;

    [Fact]
    public void Midi_files() => Survives(RichMidi, bytes => TileBuilder.Compile(MidiSong.Read(Row(), bytes)));

    /// <summary>
    /// The length of the damaged bytes picks chart type 1, 2 or 3, so damage that changes the
    /// length reaches the other types too: 301 bytes give 1 + 1 = 2. Decoding replaces malformed
    /// UTF-8 instead of throwing, so JsonChart gets a string in each run.
    /// </summary>
    [Fact]
    public void Json_charts() => Survives(
        Encoding.UTF8.GetBytes(RichChart),
        bytes => TileBuilder.Compile(JsonChart.Read(Row(chartType: 1 + bytes.Length % 3), Encoding.UTF8.GetString(bytes))));

    [Fact]
    public void Compiled_charts() =>
        Survives(ChartFormat.Serialize(TileBuilder.Compile(MidiSong.Read(Row(), RichMidi))), ChartFormat.Deserialize<SongTileData>);

    /// <summary>
    /// The first value announces an array of 0x7FFFFFFF elements and supplies none; the second
    /// nests a million one-element arrays under a field name the chart doesn't know. The name's
    /// length is added to 0xA0, which holds for names of up to 31 bytes.
    /// </summary>
    [Theory]
    [InlineData("titledata", "DD7FFFFFFF", 1)]
    [InlineData("unknown", "91", 1_000_000)]
    public void A_compiled_chart_cannot_exhaust_memory_or_the_stack(string field, string value, int repeats)
    {
        byte[] chart =
        [
            0xAC, .. "SongTileData"u8, 0x81, (byte)(0xA0 + field.Length), .. Encoding.UTF8.GetBytes(field),
            .. Convert.FromHexString(string.Concat(Enumerable.Repeat(value, repeats))),
        ];

        Assert.Throws<InvalidDataException>(() => ChartFormat.Deserialize<SongTileData>(chart));
    }

    private static void Survives(byte[] sound, Func<byte[], SongTileData?> read)
    {
        Assert.NotNull(read(sound));
        // Counts the runs that gave a chart. With 4000 runs it must end between 80 and 3920.
        int played = 0;
        for (int seed = 0; seed < Runs; seed++)
        {
            byte[] damaged = Damage(sound, new Random(seed));
            // The counter covers this thread alone, so tests running in parallel don't disturb it,
            // but the read function must do its work on this thread.
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var failure = Record.Exception(() =>
            {
                // A null chart is an accepted outcome that doesn't count as played. Failed
                // assertions in this lambda are recorded as well, and then fail the type check
                // below, which names the seed.
                if (read(damaged) is not { } chart)
                    return;
                Assert.True(chart is { BPM: > 0, tickPerQuarterNote: > 0, titledata.Count: > 0, songDataModel: not null });
                Assert.All(chart.titledata.SelectMany(tile => tile.notes), note => Assert.True(float.IsFinite(note.timeAppear)));
                played++;
            });

            Assert.True(failure is null or InvalidDataException, $"Seed {seed}: {failure}");
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, 0, MostBytesPerRun);
        }

        // Both outcomes must be common, or the damage would prove little.
        Assert.InRange(played, Runs / 50, Runs - Runs / 50);
    }

    /// <summary>
    /// Strikes a copy one to three times and stops early once it is empty, since no index is left.
    /// The seed fixes the sequence of draws, so an added or reordered draw changes the damage
    /// behind each seed number.
    /// </summary>
    private static byte[] Damage(byte[] sound, Random random)
    {
        var bytes = sound.ToList();
        for (int blows = random.Next(1, 4); blows > 0 && bytes.Count > 0; blows--)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(8))
            {
                // The upper bound lets the cut reach the end of the file, which truncates it.
                case 0: bytes.RemoveRange(at, random.Next(bytes.Count - at + 1)); break;
                case 1: bytes.InsertRange(at, sound.Skip(random.Next(sound.Length)).Take(random.Next(12))); break;
                case 2: bytes[at] = random.GetItems<byte>([0x00, 0x7F, 0xC0, 0xFF], 1)[0]; break;
                case 3: bytes[at] = (byte)random.Next(256); break;
                case 4: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                default: bytes[at] = sound[random.Next(sound.Length)]; break;
            }
        }

        return [.. bytes];
    }
}
