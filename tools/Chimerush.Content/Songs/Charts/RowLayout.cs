namespace Chimerush.Content;

/// <summary>
/// Decides what the player taps. Rows lie on a grid of one tile's length, so that tapping evenly plays the song in time;
/// notes between the grid lines sound with the row before them.
/// </summary>
public static class RowLayout
{
    private const int LongestHold = 8;

    public static List<SongRow> Of(SongSheet sheet, IReadOnlyList<SongNote> notes, IReadOnlySet<int> duals)
    {
        int tile = sheet.Tile;
        if (notes[0].Tick != 0)
            throw sheet.Fault("a song cannot begin with a rest");

        var starts = notes.ToLookup(note => note.Tick);
        var tune = notes.Where(note => note.Voice == Voice.Tune).ToList();
        var rows = new List<SongRow>();
        for (int tick = 0; tick <= notes[^1].Tick; tick += tile)
        {
            if (!starts.Contains(tick))
                continue;
            int tiles = starts[tick].First().Voice == Voice.Tune ? TilesSung(tune, tick, tile) : 1;
            rows.Add(new SongRow(tick, tile * (tiles < sheet.ShortestHold ? 1 : Math.Min(tiles, LongestHold)), duals.Contains(tick)));
            tick = rows[^1].End - tile;
        }

        // The second tile of a dual sounds the row's second half, and would be mute without a note there.
        foreach (int dual in duals.Where(tick => !rows.Contains(new SongRow(tick, tile, true)) || !starts.Contains(tick + tile / 2)))
            throw sheet.Fault($"the dual {dual / sheet.BarLength} bars into the song is not one tile with a note on each half");
        return rows;
    }

    // How far the tune goes on from a row before it pauses or reaches its next note on the grid.
    private static int TilesSung(List<SongNote> tune, int tick, int tile)
    {
        int end = tick;
        foreach (var note in tune.SkipWhile(note => note.Tick < tick).TakeWhile(note => note.Tick == tick || note.Tick % tile != 0))
            end = Math.Max(end, note.End);
        return (end - tick + tile - 1) / tile;
    }
}
