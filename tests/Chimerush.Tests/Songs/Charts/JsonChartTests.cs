/*
 * Checks how score text becomes timed notes, from the spelling fixed by LevelLoader.FixString and
 * the ids of NoteNames up to whole charts read by JsonChart. Read parses a chart as a given type,
 * and Describe flattens the level into one string, so a single comparison covers tiles, sounds and
 * times. The sample charts run at a baseBpm of 100.
 */
using static Chimerush.Tests.SampleSongs;

namespace Chimerush.Tests;

public sealed class JsonChartTests
{
    private static readonly string[] Band = ["piano", "e-bass", "drums"];

    [Theory]
    [InlineData("c1[L],5<c[K],e[K]>", "c1:L,5=c:K$e:K")]
    [InlineData("(c.e)[L],a>b,5<c,d>", "c.e:L,a>b,5<c,d>")]
    [InlineData("<c,d>", "=c$d")]
    public void Scores_are_normalised(string written, string normalised) => Assert.Equal(normalised, LevelLoader.FixString(written));

    /// <summary>
    /// A piano c is 48, an octave adds 12 and a sharp 1, so #f2 is 72 + 6 = 78. Bass ids add 1000
    /// and drum ids 3000. Names an instrument lacks give 201: #e1 on the piano, e2 on the bass.
    /// Drums have their own names, where a bare f is 3065 and f1 is unknown.
    /// </summary>
    [Theory]
    [InlineData("piano", "C-3 #A-1 c #f2 c5 #e1 #c5", "12 46 48 78 108 201 201")]
    [InlineData("e-bass", "E-1 #d2 e2", "1040 1075 201")]
    [InlineData("drums", "E-2 #a1 f g f1", "3028 3070 3065 3067 201")]
    public void Each_instrument_has_its_names(string instrument, string names, string ids) =>
        Assert.Equal(ids, string.Join(' ', names.Split(' ').Select(name => NoteNames.convertStringToNoteId(instrument, name))));

    // Each tile is written as its start, then the id and start of each note that it sounds; times are in milliseconds.
    [Theory]
    [InlineData("c1[L],(c1.e1)[K],d1[LM],e1[L]", "0:60@0 500:60@500+64@500 1500:62@1500 2250:64@2250")]
    [InlineData("c1[L],U,TV,d1[L]", "0:60@0 2250:62@2250")]
    [InlineData("3<c,d>,nonsense,c1[L]", "1000:60@1000")]
    [InlineData("c1~d1~e1[K]", "0:60@0+62@250+64@500")]
    [InlineData("c1^d1[L]", "0:60@0+62@100+60@200+62@300")]
    [InlineData("c1@d1[J],c1@d1[L]", "0:60@0+62@500 2000:60@2000+62@2250")]
    [InlineData("6<c1[L],e1[J]>,d1[L]", "0:60@0+64@0 500:62@500")]
    [InlineData("5<c1[M],e1[M]>,d1[L]", "0:60@0+64@250 0:202@0 500:62@500")]
    public void Tokens_become_tile_notes_with_their_sounds(string score, string expected) =>
        Assert.Equal(expected, Describe(Read(2, Chart(score))));

    /// <summary>
    /// The semicolon ends a line. In type 2 the second line of the accompaniment waits for that of
    /// the melody, so its d sounds at 1000 although c[M] is shorter than c1[K]. In type 3 it runs
    /// on by itself, and the d at 500 falls to the first tile.
    /// </summary>
    [Theory]
    [InlineData(2, "0:60@0+48@0 1000:62@1000+50@1000")]
    [InlineData(3, "0:60@0+48@0+50@500 1000:62@1000")]
    public void Accompaniment_lines_up_line_by_line_except_in_type_3(int type, string expected) =>
        Assert.Equal(expected, Describe(Read(type, Chart("c1[K];d1[L]", "c[M];d[L]"))));

    /// <summary>
    /// In the first case both rests vanish: c1[K] fills 1000 ms and the chord 500. The single V of
    /// the second case keeps its 250 ms, and the T that ends a line keeps its 1000, which puts d1
    /// at 500 + 1000.
    /// </summary>
    [Theory]
    [InlineData("c1[K],T,(d1.f1)[L],V,e1[L]", "0:60@0 1000:62@1000+65@1000 1500:64@1500")]
    [InlineData("c1[L],V,d1[L]", "0:60@0 750:62@750")]
    [InlineData("c1[L],T;d1[L]", "0:60@0 1500:62@1500")]
    public void Type_1_squeezes_out_long_rests_but_those_that_end_a_line(string score, string expected) =>
        Assert.Equal(expected, Describe(Read(1, Chart(score))));

    [Fact]
    public void Chapters_follow_each_other_with_their_own_lengths_and_instruments()
    {
        var level = Read(2, Chart(
            new { baseBeats = 0.5, scores = (string[])["c1[LM]"] },
            new { baseBeats = 0.25, scores = (string[])["d1[L]", "c[L]", "C-1[M]"], instruments = Band }));

        // The second chapter starts at 1000, though c1[LM] fills 750. Band names one instrument
        // per score, hence the plain, 1000 and 3000 ranges of the three ids.
        Assert.Equal("0:60@0 1000:62@1000+1048@1000+3036@1000", Describe(level));
        Assert.Equal([1000, 1000, 1250], level.dicNotePlay![level.noteData[1]].Select(note => note.durationInTick));
        Assert.Equal((100f, 800, 2), (level.BPM, level.tickPerQuarterNote, level.denominator));
    }

    [Fact]
    public void A_duet_sounds_its_parts_in_turn_and_starts_over_after_a_pause()
    {
        var level = Read(2, Chart("c1[L],5<d1[L],e1[L]>"));
        var duet = level.dicDuetNote![TileBuilder.Compile(level).titledata[1].notes[0].indexId];

        // The calls depend on their order, as the duet remembers its last turn. The third call
        // wraps round to the first part; the fourth would be due the second part, but 3.1 seconds
        // have passed and it starts over.
        Assert.Equal([62, 202, 62, 62], ((float[])[10, 10.1f, 11, 14.1f]).Select(now => duet.GetSuiableSoundPlay(now)![0].nodeID));
    }

    private static LevelDataModel Read(int type, string json) => JsonChart.Read(Row(chartType: type), json);

    private static string Describe(LevelDataModel level) => string.Join(' ', level.noteData.Select(tile =>
        $"{Start(tile)}:{string.Join('+', level.dicNotePlay![tile].Select(note => $"{note.nodeID}@{Start(note)}"))}"));

    /// <summary>
    /// Rounds instead of truncating, because a float time may lie just below its millisecond.
    /// </summary>
    private static int Start(NoteData note) => (int)MathF.Round(note.timeAppear * 1000);
}
