using System.Text.Encodings.Web;
using System.Text.Json;

namespace Chimerush.Content;

/// <summary>Writes a song as a JSON chart of one chapter: the score of the tiles, then one for each voice's remaining notes.</summary>
public sealed class JsonChartWriter(Song song)
{
    /// <summary>The only chart type that does not squeeze the rests out of a song.</summary>
    private const int TypeWithRests = 2;

    private static readonly JsonSerializerOptions Readable =
        new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly string[] NoteNames = ["c", "#c", "d", "#d", "e", "f", "#f", "g", "#g", "a", "#a", "b"];

    // In quarters of a tile, longest first.
    private static readonly (int Quarters, string Note, string Silence)[] Lengths =
    [
        (32, "I", "R"), (28, "JKL", "STU"), (24, "JK", "ST"), (20, "JL", "SU"), (16, "J", "S"),
        (12, "KL", "TU"), (8, "K", "T"), (4, "L", "U"), (2, "M", "V"), (1, "N", "W"),
    ];

    private readonly List<SongNote> unwritten = [.. song.Notes];
    private readonly int quarter = song.Sheet.Tile / 4;

    /// <summary>The speed of a JSON chart is its catalog row's "maxBPM", taken as tiles a minute.</summary>
    public static int TilesPerMinute(Song song) => (int)Math.Round(song.TilesPerSecond * 60);

    /// <param name="headroom">How many times its starting speed the song may reach.</param>
    public string Write(int headroom)
    {
        if (song.Notes.Any(note => note.Tick % quarter != 0))
            throw song.Sheet.Fault("a JSON chart cannot hold notes finer than a quarter of a tile");

        var scores = new List<(string Instrument, string Text)> { ("piano", TileScore()) };
        foreach (var voice in unwritten.GroupBy(note => note.Voice).OrderBy(voice => voice.Key))
            scores.Add((voice.Key switch { Voice.Bass => "bass", Voice.Drums => "drum", _ => "piano" }, VoiceScore(voice)));

        var chapter = new { id = 1, baseBeats = 1, scores = scores.Select(s => s.Text), instruments = scores.Select(s => s.Instrument) };
        return JsonSerializer.Serialize(new { baseBpm = TilesPerMinute(song) / headroom, musics = new[] { chapter } }, Readable);
    }

    private static string Name(SongNote note) => (note.Key / 12 - 4) switch
    {
        < 0 and var octave => NoteNames[note.Key % 12].ToUpperInvariant() + octave,
        0 => NoteNames[note.Key % 12],
        var octave => NoteNames[note.Key % 12] + octave,
    };

    private static string Token(IEnumerable<SongNote> notes, string length) =>
        notes.Select(Name).ToList() switch
        {
            [var name] => $"{name}[{length}]",
            var names => $"({string.Join('.', names)})[{length}]",
        };

    private string TileScore()
    {
        var tokens = new List<string>();
        int tick = 0;
        foreach (var row in song.Rows)
        {
            // A rest would be squeezed out, or become a tile of its own if anything sounded during it.
            bool keepsRest = song.Sheet.JsonType == TypeWithRests && !unwritten.Exists(note => note.Tick >= tick && note.Tick < row.Tick);
            if (row.Tick > tick && !keepsRest)
                throw song.Sheet.Fault($"this JSON chart cannot keep the gap {tick / song.Sheet.BarLength} bars into the song");
            tokens.AddRange(Rests(row.Tick - tick));
            tokens.Add(row.IsDual
                ? $"5<{Token(Take(row.Tick, 1), "M")},{Token(Take(row.Tick + row.Length / 2, 1), "M")}>"
                : Token(Take(row.Tick, int.MaxValue), Fitting(row.Length).Note));
            tick = row.End;
        }

        return string.Join(',', tokens) + ";";
    }

    private string VoiceScore(IEnumerable<SongNote> voice)
    {
        var chords = voice.GroupBy(note => note.Tick).ToList();
        var tokens = new List<string>();
        int tick = 0;
        foreach (var (index, chord) in chords.Index())
        {
            int room = index + 1 < chords.Count ? chords[index + 1].Key - chord.Key : int.MaxValue;
            var length = Fitting(Math.Clamp(chord.First().Length, quarter, room));
            tokens.AddRange([.. Rests(chord.Key - tick), Token(chord, length.Note)]);
            tick = chord.Key + length.Quarters * quarter;
        }

        return string.Join(',', tokens) + ";";
    }

    // Moves piano notes into the tiles' score: the tune's when it has any at that tick, else the left hand's.
    private List<SongNote> Take(int tick, int most)
    {
        var notes = unwritten.Where(note => note.Tick == tick && note.Voice is Voice.Tune or Voice.LeftHand).ToList();
        if (notes.Count == 0)
            throw song.Sheet.Fault($"the tile {tick / song.Sheet.BarLength} bars into the song has no piano note");
        notes = [.. notes.Where(note => note.Voice == notes[0].Voice).Take(most)];
        unwritten.RemoveAll(notes.Contains);
        return notes;
    }

    private IEnumerable<string> Rests(int ticks)
    {
        for (; ticks > 0; ticks -= Fitting(ticks).Quarters * quarter)
            yield return Fitting(ticks).Silence;
    }

    private (int Quarters, string Note, string Silence) Fitting(int ticks) => Lengths.First(length => length.Quarters * quarter <= ticks);
}
