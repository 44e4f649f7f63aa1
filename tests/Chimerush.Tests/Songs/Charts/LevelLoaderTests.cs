/*
 * Follows LevelLoader from a request to its events, with a loopback server as the network and a
 * bare game that drives time. The constructor turns both events into lines of one list, so a test
 * can compare what was reported, in which order and how often. Load requests a song and lets a
 * second pass for the answer.
 */
using System.Text;
using static Chimerush.Tests.SampleSongs;

namespace Chimerush.Tests;

public sealed class LevelLoaderTests : IDisposable
{
    private readonly LoopbackServer server = new();
    private readonly TestGame game = TestGame.Bare();
    private readonly LevelLoader loader;
    private readonly List<string> reports = [];

    public LevelLoaderTests()
    {
        loader = game.Engine.Root.Add(new LevelLoader());
        loader.OnDownloadSongError += reports.Add;
        loader.OnSongParsed += (isRead, level) => reports.Add(
            isRead ? $"{level!.songData.storeID} at {level.BPM}: {Sounds(TileBuilder.Compile(level).titledata)}" : "unreadable");
    }

    /// <summary>
    /// The last two are built as MIDI files: one has a single track, the other an empty first track
    /// and a note of one tick in the second. They must be refused like the web page.
    /// </summary>
    public static TheoryData<byte[]> UnreadableFiles =>
        ["<html>"u8.ToArray(), Midi(480, "00 903C7F 8360 803C00"), Midi(480, "", "00 903C7F 01 803C00")];

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Three loads make two requests: the unreadable file isn't kept, so the second load fetches
    /// its replacement, and the third is answered without the server.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_fetched_again_and_a_good_one_is_not(byte[] unreadable)
    {
        var song = Row(url: server.Serve("/tune.mid", unreadable));
        Load(song);
        server.Serve("/tune.mid", Tune());
        Load(song);
        Load(song);

        Assert.Equal(["unreadable", "tune at 120: 60 60 60", "tune at 120: 60 60 60"], reports);
        Assert.Equal(2, server.Hits("/tune.mid"));
    }

    [Fact]
    public void A_stalled_download_times_out()
    {
        loader.DownLoadAndCacheSongData(Row(url: server.Stall("/tune.mid")));
        game.Wait(16);

        Assert.Equal(["Request timed out"], reports);
    }

    /// <summary>
    /// Chart type 2 makes the loader read the resource json/tune, although the URL offers a
    /// playable file. The report is compared before any time passes, so it must come within the
    /// call; the wait afterwards gives a stray request time to show up.
    /// </summary>
    [Theory]
    [InlineData("""{"baseBpm":90,"musics":[{"scores":["c1[L],d1[L]"]}]}""", "tune at 90: 60 62")]
    [InlineData("""{"baseBpm":0,"musics":[{"scores":["c1[L],d1[L]"]}]}""", "unreadable")]
    [InlineData("""{"baseBpm":90,"musics":[{"scores":["U,U"]}]}""", "unreadable")]
    [InlineData("""{"baseBpm":90,"mus""", "unreadable")]
    [InlineData(null, "unreadable")]
    public void A_json_chart_is_reported_at_once_and_never_touches_the_network(string? json, string report)
    {
        game.Resources.Replace("json/tune", json is null ? null : Encoding.UTF8.GetBytes(json));

        loader.DownLoadAndCacheSongData(Row(url: server.Serve("/tune.mid", Tune()), chartType: 2));

        Assert.Equal([report], reports);
        game.Wait(1);
        Assert.Empty(server.Requests);
    }

    /// <summary>
    /// Two requests are overtaken before time passes, one of which would have ended in an error,
    /// and the fourth is cut off by Destroy. The final wait lets late answers arrive.
    /// </summary>
    [Fact]
    public void Requests_that_were_superseded_or_cancelled_report_nothing()
    {
        loader.DownLoadAndCacheSongData(Row("first", url: server.Serve("/first.mid", Tune(key: 50))));
        loader.DownLoadAndCacheSongData(Row("missing", url: server.Url("/missing.mid")));
        Load(Row("last", url: server.Serve("/last.mid", Tune(key: 70))));
        loader.DownLoadAndCacheSongData(Row("left", url: server.Url("/first.mid")));
        loader.Destroy();
        game.Wait(1);

        Assert.Equal(["last at 120: 70 70 70"], reports);
    }

    private void Load(SongDataModel song)
    {
        loader.DownLoadAndCacheSongData(song);
        game.Wait(1);
    }
}
