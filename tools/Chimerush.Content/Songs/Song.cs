namespace Chimerush.Content;

/// <summary>Who plays a note.</summary>
public enum Voice
{
    Tune,
    LeftHand,
    Bass,
    Drums,
}

/// <summary>One sounding note: times in ticks, a MIDI key number, a volume from 0 to 1.</summary>
public readonly record struct SongNote(Voice Voice, int Tick, int Length, int Key, float Volume)
{
    public int End => Tick + Length;
}

/// <summary>One row of the board: a tap, a hold when it is longer than one tile, or two tiles side by side. Times in ticks.</summary>
public readonly record struct SongRow(int Tick, int Length, bool IsDual)
{
    public int End => Tick + Length;
}

/// <summary>A song written out in full, its repeats unfolded and its chords turned into notes.</summary>
/// <param name="Notes">In order of time, the highest first. The first starts at tick 0.</param>
public sealed record Song(SongSheet Sheet, IReadOnlyList<SongNote> Notes, IReadOnlyList<SongRow> Rows)
{
    public const int TicksPerQuarter = 480;

    /// <summary>The speed at which the song starts, in rows of one tile's length a second.</summary>
    public double TilesPerSecond => Sheet.Tempo / 60.0 * TicksPerQuarter / Sheet.Tile;

    /// <summary>The length at the starting speed.</summary>
    public double Seconds => Rows[^1].End / (double)Sheet.Tile / TilesPerSecond;

    /// <summary>Reads a song in the notation of resources/songs/README.md.</summary>
    /// <exception cref="InvalidDataException">The text is faulty; the message says where.</exception>
    public static Song Parse(string fileName, string text)
    {
        var sheet = new SongSheet(fileName, text);
        var arrangement = new Arrangement(sheet);
        return new Song(sheet, arrangement.Notes, RowLayout.Of(sheet, arrangement.Notes, arrangement.Duals));
    }
}
