using System.Text.Json;

namespace Chimerush.Audio;

/// <summary>One tile: a hold when it lasts at least a beat, else a tap.</summary>
public readonly record struct TimedNote(float TimeMs, float DurationMs);

/// <summary>What a personal song is played from.</summary>
/// <param name="Bpm">The tempo in beats a minute, which also sets the scroll speed.</param>
/// <param name="Duration">Of the song, in seconds.</param>
/// <param name="Notes">In order of time. On the board, none reaches into the next.</param>
public sealed record NoteFile(float Bpm, float Duration, IReadOnlyList<TimedNote> Notes)
{
    /// <summary>UTF-8 JSON with the keys "bpm", "duration" and "notes", and "timeMs" and "durationMs" in each note.</summary>
    public byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(this, JsonSerializerOptions.Web);
}
