using System.Text.Json;

namespace Chimerush.Tests;

/// <summary>Small songs, written out byte by byte.</summary>
internal static class SampleSongs
{
    public static SongDataModel Row(string storeID = "tune", int version = 1, string url = "", int chartType = 0) =>
        new() { storeID = storeID, name = storeID, version = version, songURL = url, isTambrel = chartType, tickPerTile = 480 };

    /// <summary>A MIDI file whose tracks are given in hexadecimal, blanks allowed.</summary>
    public static byte[] Midi(int division, params string[] tracks) =>
    [
        .. Hex($"4D546864 00000006 0001 {tracks.Length:X4} {division:X4}"),
        .. tracks.SelectMany(track => Hex($"4D54726B {Hex(track).Length:X8} {track}")),
    ];

    /// <summary>A playable MIDI file of that many quarter notes on one key, at 120 beats a minute.</summary>
    public static byte[] Tune(int notes = 3, int key = 60)
    {
        string track = string.Concat(Enumerable.Repeat($"00 90{key:X2}64 8360 80{key:X2}00 ", notes));
        return Midi(480, "00 FF5103 07A120 " + track, track);
    }

    /// <summary>A JSON chart of one chapter for pianos.</summary>
    public static string Chart(params string[] scores) => Chart(new { baseBeats = 0.5, scores });

    public static string Chart(params object[] musics) => JsonSerializer.Serialize(new { baseBpm = 100, musics });

    /// <summary>The ids that each tile sounds, as in "60+64 62".</summary>
    public static string Sounds(IEnumerable<TileData> tiles) =>
        string.Join(' ', tiles.Select(tile => string.Join('+', tile.notes.Select(note => note.nodeID))));

    private static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));
}
