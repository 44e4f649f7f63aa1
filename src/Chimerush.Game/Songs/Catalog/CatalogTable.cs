/*
 * Builds the store in one pass: row 0 names the columns, and each later row becomes a song that
 * AddSong puts into the lists it belongs to. Row finds cells by column name, so the order of
 * columns is free. A bad number or a missing column throws a FormatException, on which Parse gives
 * up the whole table instead of skipping the row. The lists that depend on the player are filled
 * afterwards by GameManager.FitToPlayer.
 */
using System.Globalization;

namespace Chimerush.Game;

/// <summary>Reads the catalog's CSV table into songs and the lists that do not depend on the player. It needs no engine.</summary>
public static class CatalogTable
{
    /// <returns>Null when the text holds no song, lacks a column or has a cell that is not of its column's type.</returns>
    public static StoreDataModel? Parse(string? csv)
    {
        var store = new StoreDataModel();
        List<string> columns = [];
        try
        {
            // A byte order mark left in place would become part of the first column's name, and
            // that column would not be found.
            CSVReader.LoadFromString((csv ?? "").TrimStart('\uFEFF'), (index, cells) =>
            {
                // Rows with more or fewer cells than the header are passed over silently; equal
                // counts keep Row's index in range.
                if (index == 0)
                    columns.AddRange(cells);
                else if (cells.Count == columns.Count)
                    AddSong(store, new Row(columns, cells));
            });
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            Log.Warning("The song catalog cannot be read: " + failure.Message);
            return null;
        }

        // OrderBy is stable, so songs with the same chart position stay in table order.
        store.ListSongCharts = [.. store.ListSongCharts.OrderBy(song => song.chart)];
        return store.listAllSongs.Count > 0 ? store : null;
    }

    private static void AddSong(StoreDataModel store, Row row)
    {
        var song = ReadSong(row);
        store.listAllSongs.Add(song);
        (song.type switch { SongItemType.Hot => store.listHotSongs, SongItemType.New => store.listNewSongs, _ => null })?.Add(song);
        // Must come before the price is looked at: a song with 50 stars and a price of 300 becomes
        // free and lands in listNormalSongs. A negative price, for video songs, leads to neither
        // price list.
        if (song.StarToUnLock > 0)
        {
            song.pricePrimary = 0;
            store.listAllSongStars.Add(song);
        }

        (song.pricePrimary switch { 0 => store.listNormalSongs, > 0 => store.listPremiumSongs, _ => null })?.Add(song);
        CategoryList(store, song.category)?.Add(song);
        if (row["Chart"].Length > 0)
        {
            (song.chart, song.variation) = (row.Int("Chart"), row["Variation"] is { Length: > 0 } movement ? movement : "0");
            store.ListSongCharts.Add(song);
        }

        if (song.album.Length > 0)
            store.ListAlbums.Add(song);
    }

    /// <summary>
    /// An empty integer cell or speedModifier throws and so rejects the table, while an empty or
    /// unreadable BattleSpeedChange falls back to 1.
    /// </summary>
    private static SongDataModel ReadSong(Row row) => new()
    {
        ID = row.Int("ID"),
        name = row["name"],
        author = row["author"],
        songURL = row["songURL"],
        storeID = row["storeID"],
        version = row.Int("fileVersion"),
        pricePrimary = row.Int("price"),
        starsToUnlock = row.Int("starsToUnlock"),
        LvToUnlock = row.Int("LvToUnlock"),
        maxBPM = row.Int("maxBPM"),
        tickPerTile = row.Int("tickPerTile"),
        speedModifier = Decimal(row["speedModifier"]) ?? throw new FormatException("speedModifier is not a number."),
        battleSpeedFactor = Decimal(row["BattleSpeedChange"]) ?? 1,
        speedPerStar = Speeds(row["speedPerStar"]),
        type = (SongItemType)row.Int("type"),
        isTambrel = row.Int("isTambrel"),
        category = row["category"],
        isHeadCategory = row.Int("isHeadCategory"),
        StarToUnLock = row.Int("StarToUnlock"),
        instrument = row["Instrument"],
        theme = row.Int("Theme"),
        album = row["Album"],
    };

    /// <summary>
    /// The text must match exactly, number included; a song of another category is still in
    /// listAllSongs.
    /// </summary>
    private static List<SongDataModel>? CategoryList(StoreDataModel store, string category) => category switch
    {
        "1. Popular usuk" => store.listPopularUsUk,
        "2. Holiday" => store.listHoliday,
        "3. Classical" => store.listClassical,
        "4. Traditional" => store.listTraditional,
        "5. Kid" => store.listKid,
        "6. J-pop & K-pop" => store.listJpopKpop,
        "7. Another" => store.listAnother,
        _ => null,
    };

    /// <summary>
    /// TryParse also accepts NaN and infinity, which IsFinite turns into null.
    /// </summary>
    private static float? Decimal(string cell) =>
        float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number) ? number : null;

    private static List<float>? Speeds(string cell)
    {
        if (cell.Length == 0)
            return null;
        var speeds = FileUtilities.JSONSerializer.Deserialize<List<float>>(cell)
            ?? throw new FormatException("speedPerStar is not a list.");
        // An empty list counts as an empty cell: both give null, which stands for the default
        // speeds.
        return speeds.Count > 0 ? speeds : null;
    }

    private readonly struct Row(List<string> columns, List<string> cells)
    {
        public string this[string column] =>
            columns.IndexOf(column) is >= 0 and var index ? cells[index] : throw new FormatException($"There is no column {column}.");

        public int Int(string column) => int.Parse(this[column], CultureInfo.InvariantCulture);
    }
}
