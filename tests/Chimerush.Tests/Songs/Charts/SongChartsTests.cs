/*
 * Covers how a song's tiles are built across game steps, cached in a .vesk file named after its
 * store ID, and read from built-in resources. Prepare starts a build and runs the game until it
 * reports, returning the sounds or the error text as one string. Its callers vary the key of the
 * tune, so the ids show whether tiles came from the cache or from the new file.
 */
using System.Text.Json;
using static Chimerush.Tests.SampleSongs;

namespace Chimerush.Tests;

public sealed class SongChartsTests : IDisposable
{
    private readonly TestGame game = TestGame.Bare();
    private readonly List<float> progress = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Tiles_are_built_in_steps_and_cached_until_the_songs_version_changes()
    {
        Assert.StartsWith("60 60", Prepare(Row(version: 1), Tune(25, key: 60)));
        // Twenty-five tiles report after indexes 9 and 19, so once in ten; the rest ends without a
        // further report.
        Assert.Equal([9 / 25f, 19 / 25f], progress);

        Assert.StartsWith("60 60", Prepare(Row(version: 1), Tune(key: 62)));
        Assert.Equal("64 64 64", Prepare(Row(version: 2), Tune(key: 64)));
        Assert.Equal("64 64 64", Prepare(Row(version: 2), Tune(key: 65)));
    }

    /// <summary>
    /// The three caches fail differently: broken bytes, a saved object of another type, and a store
    /// ID that leads out of the save folder. The first must be replaced by a readable chart, while
    /// the last must leave no file. The random name keeps that check clear of existing files.
    /// </summary>
    [Fact]
    public void A_song_plays_whatever_is_wrong_with_its_cache()
    {
        game.Files.Write("damaged.vesk", [0xC1, 2, 3]);
        FileSystem.Save(Row(), "foreign.vesk");
        string outside = $"../{Guid.NewGuid()}";

        Assert.All(["damaged", "foreign", outside], storeID => Assert.Equal("60 60 60", Prepare(Row(storeID), Tune())));
        Assert.NotNull(FileSystem.Load<SongTileData>("damaged.vesk"));
        Assert.False(File.Exists(FileSystem.SavePath(outside + ".vesk")));
    }

    [Fact]
    public void A_song_without_tiles_is_an_error_and_leaves_no_cache()
    {
        var song = Row();
        song.tickPerTile = 0;

        Assert.Equal("The song tune yields no tile.", Prepare(song, Tune()));
        Assert.False(FileSystem.FileExisting("tune.vesk"));
    }

    /// <summary>
    /// Forty notes keep the first build from finishing in one step. No time passes before the
    /// second build starts, and the last wait gives the first a chance to report wrongly.
    /// </summary>
    [Fact]
    public void A_build_that_is_overtaken_by_another_song_never_reports()
    {
        SongCharts.PrepareTileData(game.Engine.Root, MidiSong.Read(Row("left"), Tune(40)), null, _ => Assert.Fail("Too late."), null);

        Assert.Equal("62 62 62", Prepare(Row(), Tune(key: 62)));
        game.Wait(1);
    }

    [Fact]
    public void A_built_in_chart_comes_back_whole_but_only_for_its_version()
    {
        var song = Row(version: 3, chartType: 1);
        song.speedPerStar = [1.5f, 2];
        var chart = TileBuilder.Compile(JsonChart.Read(song, Chart("c1[L],5<d1[K],e1[K]>,(c1.e1)[M]")));
        game.Resources.Replace("songs/tune", ChartFormat.Serialize(chart));

        // The serializer skips public fields by default, so without this option differences in
        // them would go unnoticed.
        var fields = new JsonSerializerOptions { IncludeFields = true };
        Assert.Equal(JsonSerializer.Serialize(chart, fields), JsonSerializer.Serialize(SongCharts.BuiltIn(song), fields));
        Assert.Null(SongCharts.BuiltIn(Row(version: 4)));
        Assert.Null(SongCharts.BuiltIn(Row("missing")));
    }

    private string Prepare(SongDataModel song, byte[] midi)
    {
        string? outcome = null;
        SongCharts.PrepareTileData(
            game.Engine.Root, MidiSong.Read(song, midi), progress.Add, tiles => outcome = Sounds(tiles), error => outcome = error);
        game.WaitUntil(() => outcome is not null);
        return outcome!;
    }
}
