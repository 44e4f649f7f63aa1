/*
 * The constructor reads catalog.txt from top to bottom and keeps state between lines: a bracketed
 * line sets the category for the entries below it, a chart line ranks songs for one table, and
 * other lines become entries. A chart can therefore name only songs that stand above it. Csv then
 * renders all entries for one table, and tables differ only in the cells that depend on rank.
 */
namespace Chimerush.Content;

/// <summary>The songs that resources/songs/catalog.txt lists, and the catalog tables made of them.</summary>
public sealed class Songbook
{
    /// <summary>
    /// Each value holds store ids in rank order, first place first. A second chart line for the
    /// same table replaces the first.
    /// </summary>
    private readonly Dictionary<string, string[]> charts = [];

    public Songbook(string folder)
    {
        string path = Path.Combine(folder, "catalog.txt");
        string? category = null;
        foreach (var line in SourceLine.Of(path, File.ReadAllText(path)))
        {
            if (line.Text is ['[', .. var name, ']'])
                category = name;
            else if (line.Words is ["chart", var table, .. var ranking])
                charts[table.TrimEnd(':')] = ranking.FirstOrDefault(song => !Entries.Exists(entry => entry.StoreId == song)) is { } unknown
                    ? throw line.Fault($"\"{unknown}\" is not listed above")
                    : ranking;
            else
                Add(new CatalogEntry(line, category ?? throw line.Fault("expected \"[category]\""), folder), line);
        }
    }

    public List<CatalogEntry> Entries { get; } = [];

    /// <summary>The names of the catalog tables, which differ in their chart lists.</summary>
    public IEnumerable<string> Tables => charts.Keys;

    public string Csv(string table)
    {
        // IndexOf gives -1 for a song outside the chart, so adding 1 makes 0 mean unranked. With
        // the chart "b a", b gets 1, a gets 2 and c gets 0.
        var rows = Entries.Select(entry => Cells(entry, Array.IndexOf(charts[table], entry.StoreId) + 1)).ToList();
        // The header comes from the first row, so at least one entry must exist. A null cell turns
        // into empty text.
        var lines = rows.Select(row => row.Select(cell => $"{cell.Value}")).Prepend(rows[0].Select(cell => cell.Column));
        return string.Concat(lines.Select(cells => string.Join(',', cells.Select(Quoted)) + "\n"));
    }

    private static string Quoted(string cell) => cell.AsSpan().ContainsAny(",\"") ? $"\"{cell.Replace("\"", "\"\"")}\"" : cell;

    private void Add(CatalogEntry entry, SourceLine line)
    {
        if (Entries.Exists(other => other.Id == entry.Id || other.StoreId == entry.StoreId))
            throw line.Fault("this number or song is listed twice");
        Entries.Add(entry);
    }

    /// <summary>
    /// The order here is the column order of the file. Video plays win over diamonds and are
    /// written as a negative price, so 3 plays give "-3".
    /// </summary>
    private (string Column, object? Value)[] Cells(CatalogEntry entry, int rank) =>
    [
        ("ID", entry.Id),
        ("name", entry.Song.Sheet.Title),
        ("author", entry.Song.Sheet.Author),
        ("songURL", null),
        ("storeID", entry.StoreId),
        ("fileVersion", entry.Version),
        ("price", entry["video"] is { } plays ? "-" + plays : entry["diamonds"] ?? "0"),
        ("starsToUnlock", 0),
        ("LvToUnlock", entry["level"] ?? "0"),
        ("maxBPM", entry.MaxBpm),
        ("tickPerTile", entry.IsJson ? Song.TicksPerQuarter : entry.Song.Sheet.Tile),
        ("speedModifier", 1),
        ("BattleSpeedChange", 1),
        ("speedPerStar", null),
        ("type", entry["hot"] is not null ? 1 : entry["new"] is not null ? 2 : 0),
        ("isTambrel", entry.Song.Sheet.JsonType),
        ("category", entry.Category),
        ("isHeadCategory", Entries.Find(first => first.Category == entry.Category) == entry ? 1 : 0),
        ("StarToUnlock", entry["stars"] ?? "0"),
        ("Instrument", entry["instrument"] ?? "Default"),
        ("Theme", entry["theme"] ?? "0"),
        ("Chart", rank > 0 ? rank : null),
        ("Variation", rank > 0 && entry["new"] is not null ? "NEW" : null),
        ("Album", entry["album"]),
    ];
}
