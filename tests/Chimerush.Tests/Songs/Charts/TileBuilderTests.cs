/*
 * Checks how TileBuilder.Compile turns a level into tiles: which notes become tiles and of what
 * kind, and which sounds each tile plays. Build wraps a list of notes in a level whose row has 480
 * ticks per tile; a test that passes a second list separates the notes that make tiles from those
 * that sound.
 */
using static Chimerush.Tests.SampleSongs;

namespace Chimerush.Tests;

public sealed class TileBuilderTests
{
    /// <summary>
    /// The lengths straddle both limits: 419 gives no tile, 420 and 540 are ordinary, 541 is long.
    /// At 480 ticks per tile the limits lie at 0.875 and 1.125 of a tile.
    /// </summary>
    [Fact]
    public void A_notes_length_decides_whether_it_is_no_tile_an_ordinary_one_or_a_long_one()
    {
        var tiles = Build([Note(0, 419), Note(1000, 420), Note(2000, 540), Note(3000, 541)]);

        Assert.Equal(
            [(420, TileType.Normal), (540, TileType.Normal), (541, TileType.LongNote)],
            tiles.Select(tile => (tile.durationInTicks, tile.type)));
    }

    [Theory]
    [InlineData("1 2 1", "Normal Dual Dual Normal")]
    [InlineData("3 1 3 1 3 3", "Normal Normal Big Big")]
    [InlineData("1 1 4 1", "Normal Normal Normal")]
    public void The_size_of_a_chord_decides_its_tiles(string chordSizes, string kinds)
    {
        var notes = chordSizes.Split(' ').SelectMany((size, beat) => Enumerable.Range(0, int.Parse(size)).Select(_ => Note(beat * 480)));

        Assert.Equal(kinds, string.Join(' ', Build([.. notes]).Select(tile => tile.subType)));
    }

    /// <summary>
    /// Sounding notes come every 120 ticks, handed over in reverse to show that their order doesn't
    /// matter. In the first case the pair at 0 shares steps 0 to 3, and the tile with the later
    /// half waits 240 ticks, or 0.25 seconds. In the second case the later half goes to the tile
    /// listed first.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 480 }, "0+1 2+3 4+5+6+7", 1)]
    [InlineData(new[] { 0, 480, 480, 960 }, "0+1+2+3 6+7 4+5 8+9+10+11", 1)]
    [InlineData(new[] { 0, 960, 1440, 1440 }, "0+1+2+3+4+5+6+7 8+9+10+11 12+13 14", 3)]
    public void Tiles_share_out_the_sounding_notes_and_a_pair_splits_them_by_position(int[] tileTicks, string sounds, int delayedTile)
    {
        var sixteenths = Enumerable.Range(0, 20).Select(step => Note(step * 120, 120, id: step));

        var tiles = Build([.. tileTicks.Select(tick => Note(tick))], [.. sixteenths.Reverse()]);

        Assert.Equal(sounds, Sounds(tiles));
        Assert.Equal(tiles.Select((_, index) => index == delayedTile ? 0.25f : 0), tiles.Select(tile => tile.soundDelay));
    }

    /// <summary>
    /// The same level gives three tiles with the game's options, the duet's two marked 1. The
    /// converter's options give two unmarked tiles, one of them delayed like half of an ordinary
    /// pair.
    /// </summary>
    [Fact]
    public void Only_the_games_options_know_json_charts()
    {
        var level = JsonChart.Read(Row(chartType: 2), Chart("c1[M],5<d1[L],e1[L]>"));

        Assert.Equal([(0, 0f), (1, 0f), (1, 0f)], Marks(TileBuildOptions.Game));
        Assert.Equal([(0, 0.25f), (0, 0f)], Marks(TileBuildOptions.Converter));

        IEnumerable<(int, float)> Marks(TileBuildOptions options) =>
            TileBuilder.Compile(level, options).titledata.Select(tile => (tile.duetNode, tile.soundDelay));
    }

    /// <summary>
    /// Seconds are ticks over 960, which is 480 ticks a quarter at 120 beats a minute.
    /// </summary>
    private static NoteData Note(int tick, int ticks = 480, int id = 60) => new(tick / 960f, id, ticks / 960f, ticks, tick, 0, 1);

    private static List<TileData> Build(List<NoteData> tileNotes, List<NoteData>? sounding = null) =>
        TileBuilder.Compile(new LevelDataModel { songData = Row(), noteData = tileNotes, playbackData = sounding ?? tileNotes }).titledata;
}
