namespace Chimerush.Testing;

/// <summary>
/// Writes catalog tables: each song is a key, and the columns in which it differs from a free song, as "price=40;type=1".
/// </summary>
public static class SampleCatalog
{
    private const string Defaults =
        "ID=1;name=Song;author=Anon;songURL=;storeID=;fileVersion=1;price=0;starsToUnlock=0;LvToUnlock=1;maxBPM=200;"
        + "tickPerTile=240;speedModifier=1.5;BattleSpeedChange=;speedPerStar=;type=0;isTambrel=0;category=;isHeadCategory=0;StarToUnlock=0;"
        + "Instrument=;Theme=0;Chart=;Variation=;Album=";

    public static string Of(params (string Key, string Cells)[] songs)
    {
        var rows = songs.Select(song => Cells($"{Defaults};storeID={song.Key};{song.Cells}").Select(cell => $"\"{cell.Last()[1]}\""));
        return string.Concat(rows.Prepend(Cells(Defaults).Select(cell => cell.Key)).Select(row => string.Join(',', row) + "\n"));
    }

    private static IEnumerable<IGrouping<string, string[]>> Cells(string text) =>
        text.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(cell => cell.Split('=')).GroupBy(cell => cell[0]);
}
