/*
 * The build writes one CSV for each chart table, then parses the first of them with the game's own
 * reader and uses its rows to produce the song files. Songs thus go through the same parsing as in
 * the game, and a table it cannot read stops the build.
 */
using Chimerush.Game;

namespace Chimerush.Content;

/// <summary>Turns resources/songs into the catalog tables, MIDI files and charts. The notation is in resources/songs/README.md.</summary>
public sealed class SongsStep : IContentStep
{
    public IEnumerable<string> Inputs => ["resources/songs", "tools/Chimerush.Content/Songs", "src/Chimerush.Game/Songs"];

    public void Build(StepContext context)
    {
        var songbook = new Songbook(context.Source("songs"));
        foreach (string table in songbook.Tables)
            context.Write(table + ".csv", songbook.Csv(table));

        var catalog = CatalogTable.Parse(songbook.Csv(songbook.Tables.First()))
            ?? throw new InvalidDataException("catalog.txt: the game cannot read the table made of it");
        // Rows and entries are paired by position, which holds because Csv writes one row for each
        // entry in the same order.
        foreach (var (entry, row) in songbook.Entries.Zip(catalog.listAllSongs))
        {
            if (entry.IsJson)
            {
                context.Write($"json/{row.name}.json", entry.Bytes);
                continue;
            }

            context.Write($"midi/{row.storeID}.mid", entry.Bytes);
            context.Write($"songs/{row.storeID}.bytes", ChartFormat.Serialize(TileBuilder.Compile(MidiSong.Read(row, entry.Bytes))));
        }
    }
}
