/*
 * Builds the whole file in memory as a header chunk and two track chunks. Track turns notes into
 * timed events, and Chunk puts a name and the body's length before them. Write fills track 0 from
 * the song's notes and track 1 from its rows, while WriteSecondTrack leaves track 0 without notes.
 */
namespace Chimerush.Content;

/// <summary>Writes a song as the Standard MIDI File that the game reads: track 0 sounds, track 1 is the tiles.</summary>
public static class MidiWriter
{
    private const byte NoteOff = 0x80, NoteOn = 0x90;
    private const int TileKey = 60, SecondTileKey = 64;

    public static byte[] Write(Song song)
    {
        if (song.Notes.Any(note => note.Voice is Voice.Bass or Voice.Drums))
            throw song.Sheet.Fault("only a JSON chart can have bass and drums");

        var tiles =
            from row in song.Rows
            from key in row.IsDual ? new[] { TileKey, SecondTileKey } : [TileKey]
            select new SongNote(Voice.Tune, row.Tick, row.Length, key, 1);
        // The tempo event holds microseconds per quarter note in three bytes: 120 quarters a
        // minute give 500,000.
        byte[] tempo = [0, 0xFF, 0x51, 3, .. BigEndian(60_000_000 / song.Sheet.Tempo, 3)];
        return [.. Header(), .. Track(tempo, song.Notes), .. Track([], tiles)];
    }

    /// <summary>A file with an empty track 0 and these notes in track 1.</summary>
    public static byte[] WriteSecondTrack(IEnumerable<SongNote> notes) => [.. Header(), .. Track([], []), .. Track([], notes)];

    private static byte[] Header() => Chunk("MThd"u8, [.. BigEndian(1, 2), .. BigEndian(2, 2), .. BigEndian(Song.TicksPerQuarter, 2)]);

    private static byte[] Track(byte[] opening, IEnumerable<SongNote> notes)
    {
        // At equal ticks a note-off sorts first, as 0x80 is less than 0x90, so a key struck again
        // at once is not cut off by its previous end.
        var events = notes
            .SelectMany(note => new[] { (note.Tick, Status: NoteOn, Note: note), (Tick: note.End, Status: NoteOff, Note: note) })
            .OrderBy(midiEvent => midiEvent.Tick).ThenBy(midiEvent => midiEvent.Status);
        var bytes = new List<byte>(opening);
        int previous = 0;
        foreach (var (tick, status, note) in events)
        {
            bytes.AddRange([.. VariableLength(tick - previous), status, (byte)note.Key, (byte)MathF.Round(note.Volume * 127)]);
            previous = tick;
        }

        byte[] endOfTrack = [0, 0xFF, 0x2F, 0];
        return Chunk("MTrk"u8, [.. bytes, .. endOfTrack]);
    }

    private static byte[] Chunk(ReadOnlySpan<byte> name, byte[] body) => [.. name, .. BigEndian(body.Length, 4), .. body];

    private static IEnumerable<byte> BigEndian(int value, int size) =>
        Enumerable.Range(1, size).Select(place => (byte)(value >> 8 * (size - place)));

    /// <summary>
    /// Seven bits a byte, the high bit set on all but the last. The lowest bits are pushed first
    /// and a stack enumerates from its top, so they come out last: 480 gives 0x83 0x60.
    /// </summary>
    private static Stack<byte> VariableLength(int value)
    {
        var bytes = new Stack<byte>([(byte)(value & 0x7F)]);
        while ((value >>= 7) > 0)
            bytes.Push((byte)(value & 0x7F | 0x80));
        return bytes;
    }
}
