/*
 * Runs the catalog commands against a loopback server and a temporary folder. Catalog writes the
 * CSV and returns the two arguments, its path and a data folder; a test passes them to Compile,
 * Download or Convert and compares the exit code, the printed text and the charts read back by
 * SoundsIn. The last test skips the command and drives SongConverter inside a bare game.
 */
using Chimerush.Content;
using static Chimerush.Tests.SampleSongs;

namespace Chimerush.Tests;

public sealed class ChartToolTests : IDisposable
{
    private const string Header =
        "ID,name,author,songURL,storeID,fileVersion,price,starsToUnlock,LvToUnlock,maxBPM,tickPerTile,speedModifier,"
        + "BattleSpeedChange,speedPerStar,type,isTambrel,category,isHeadCategory,StarToUnlock,Instrument,Theme,Chart,Variation,Album";

    private readonly LoopbackServer server = new();
    private readonly string folder = Directory.CreateTempSubdirectory("chimerush-charts-").FullName;
    private readonly StringWriter output = new();
    private readonly StringWriter progress = new();

    /// <summary>
    /// A new command for each access, over the same two writers: printed text adds up within a
    /// test, and Convert can learn of an earlier Download just through the data folder.
    /// </summary>
    private ChartCommand Command => new(output, progress);

    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Compiling_reports_each_song_that_fails_and_prints_the_speeds_of_the_rest()
    {
        // The good song comes last, so its chart also proves that three failures don't stop the
        // run. Its ID is 3 because Catalog numbers rows from 0. The store ID "../out" would
        // resolve from the data folder to out.vesk beside it, which is the path checked at the
        // end.
        string good = server.Serve("/good.mid", Tune());
        string[] arguments = Catalog(
            ("gone", server.Url("/gone.mid")), ("junk", server.Serve("/junk.mid", "junk")), ("../out", good), ("good", good));

        Assert.Equal(1, Command.Compile(arguments));

        Assert.Equal("ID,name,level,tilesPerSec\n3,good,7,3\n", output.ToString());
        Assert.All(
            ["gone: failed", "junk: failed", "../out: failed", "good: 3 tiles", "[4/4]"],
            line => Assert.Contains(line, progress.ToString()));
        Assert.Equal("60 60 60", SoundsIn("good.vesk"));
        Assert.False(File.Exists(Path.Combine(folder, "out.vesk")));
    }

    [Fact]
    public void Downloaded_files_are_converted_into_charts()
    {
        string[] arguments = Catalog(("tune", server.Serve("/midi/a-tune.mid", Tune(key: 62))));

        // Converting first must fail, as nothing has been downloaded yet. The download is named
        // after the URL without its extension, the chart after the store ID.
        Assert.Equal(1, Command.Convert(arguments));
        Assert.Equal(0, Command.Download(arguments));
        Assert.Equal(0, Command.Convert(arguments));

        Assert.True(File.Exists(Path.Combine(folder, "data/songs/midi/a-tune")));
        Assert.Equal("62 62 62", SoundsIn("songs/parsed/tune.bytes"));
    }

    [Fact]
    public void Without_a_catalog_nothing_begins()
    {
        Assert.All([Catalog(), ["none.csv", folder], []], arguments => Assert.Equal(2, Command.Convert(arguments)));
        Assert.Contains("Store data is null, aborting...", progress.ToString());
    }

    [Fact]
    public void A_finished_conversion_makes_room_for_one_more_only()
    {
        using var game = TestGame.Bare();
        // Song s0 has 3 notes against 100 in the others, so it finishes well before them; the wait
        // must end after s0 is done but before a second song is.
        var songs = Enumerable.Range(0, 7).Select(number => Row($"s{number}", url: $"s{number}")).ToList();
        songs.ForEach(song => game.Files.Write("songs/midi/" + song.songURL, Tune(song == songs[0] ? 3 : 100)));
        var batch = new SongBatch(songs, progress);

        game.Engine.Root.Add(new SongConverter()).ParseAllSongs(batch);
        game.Wait(1.2);

        Assert.True(game.HasLogged("Parsing midi file 5 of 7"));
        Assert.False(game.HasLogged("Parsing midi file 6 of 7"));
        game.WaitUntil(() => batch.IsDone);
        Assert.Equal(0, batch.Failures);
    }

    private string[] Catalog(params (string StoreID, string Url)[] songs)
    {
        // The values must follow the column order of Header: 7 is LvToUnlock, 480 tickPerTile and
        // 1.5 speedModifier.
        string file = Path.Combine(folder, "catalog.csv");
        var rows = songs.Select((song, id) => $"{id},n,a,{song.Url},{song.StoreID},1,0,0,7,200,480,1.5,1,,0,0,c,0,0,,0,,,");
        File.WriteAllLines(file, [Header, .. rows]);
        return [file, Path.Combine(folder, "data")];
    }

    private string SoundsIn(string chart) =>
        Sounds(ChartFormat.Deserialize<SongTileData>(File.ReadAllBytes(Path.Combine(folder, "data", chart)))!.titledata);
}
