using System.Text.Json;

namespace Chimerush.Game;

/// <summary>The notes of one personal song, as the analyser wrote them.</summary>
public sealed class LumoSong
{
    /// <summary>Beats a minute; the scroll speed and the line between taps and holds follow from it.</summary>
    public float bpm { get; set; }

    /// <summary>In seconds, as the analyser measured it. The game does not use it.</summary>
    public float duration { get; set; }

    public List<Note> notes { get; set; } = [];

    /// <exception cref="InvalidDataException">The text is no note file, has no tempo or no notes.</exception>
    public static LumoSong Parse(string json)
    {
        LumoSong? song;
        try
        {
            song = JsonSerializer.Deserialize<LumoSong>(json, JsonSerializerOptions.Web);
        }
        catch (JsonException failure)
        {
            throw new InvalidDataException($"The note file cannot be read: {failure.Message}", failure);
        }

        if (song is null || !(song.bpm > 0 && float.IsFinite(song.bpm)))
            throw new InvalidDataException("The note file has no tempo.");
        song.notes = [.. (song.notes ?? []).Where(note => note is not null && float.IsFinite(note.timeMs) && note.timeMs >= 0)
            .Select(note => new Note { timeMs = note.timeMs, durationMs = float.IsFinite(note.durationMs) ? Math.Max(0, note.durationMs) : 0 })
            .OrderBy(note => note.timeMs)];
        return song.notes.Count == 0 ? throw new InvalidDataException("The note file has no notes.") : song;
    }

    /// <summary>One tile's note.</summary>
    public sealed class Note
    {
        /// <summary>From the song's start, in milliseconds.</summary>
        public float timeMs { get; set; }

        public float durationMs { get; set; }
    }
}
