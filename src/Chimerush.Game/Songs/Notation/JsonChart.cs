/*
 * Builds a level from chart text in one pass. Parse deserialises it, ChaptersOf normalises each
 * score through FixString and pairs it with an instrument, and the chapters then append their
 * notes to one shared TBConvertData. Pruning follows once all chapters are laid out, because it
 * measures gaps between neighbouring tiles, and sorting comes last.
 */
using System.Text.Json;

namespace Chimerush.Game;

/// <summary>Reads a song from a JSON chart, whose scores are written in a compact text notation. It needs no engine.</summary>
public static class JsonChart
{
    private const int MaxFixRounds = 101;
    private const string DefaultInstrument = "piano";
    private const float DoubleLengthBelowBeats = 0.5f;
    private const int MillisecondsPerMinute = 60_000;
    private const char ByteOrderMark = '\uFEFF';

    /// <summary>
    /// The chart classes expose public fields, which the serializer ignores by default.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>The song's level, with its notes sorted. The row's <c>isTambrel</c> is the chart type.</summary>
    /// <exception cref="InvalidDataException">The text is no chart, or has no usable tempo.</exception>
    public static LevelDataModel Read(SongDataModel song, string json) => Read(song, json, song.isTambrel);

    /// <inheritdoc cref="Read(SongDataModel, string)"/>
    public static LevelDataModel Read(SongDataModel song, string json, int typeQV)
    {
        var stored = Parse(json);
        // A JSON null fails here too. The upper bound keeps tickPerQuarterNote above 0 in
        // whole-number division: 120 gives 500 * 4 / 3 = 666, and 60,000 still gives 1.
        if (stored is not { baseBpm: > 0 and <= MillisecondsPerMinute })
            throw new InvalidDataException("The chart has no usable tempo.");

        var notes = new TBConvertData();
        int position = 0;
        // Each chapter starts at the unit where the tile track of the one before it ended.
        foreach (var chapter in ChaptersOf(stored).listTrack)
            position = chapter.ConvertTrackToNote(notes, position, typeQV);
        RestPruning.Apply(notes, typeQV);

        // noteData and playbackData are given the same list, so a change made through one shows in
        // the other.
        var level = new LevelDataModel
        {
            songData = song,
            noteData = notes.trackView,
            playbackData = notes.trackView,
            dicNotePlay = notes.dicNotePlay,
            dicDuetNote = notes.dicDuetNote,
            BPM = stored.baseBpm,
            denominator = MidiFile.QuarterNoteDenominator,
            tickPerQuarterNote = MillisecondsPerMinute / stored.baseBpm * 4 / 3,
        };
        level.SortNotes();
        return level;
    }

    /// <summary>Normalises a score so that commas only separate tokens: "c[L],5&lt;c[K],e[K]&gt;" becomes "c:L,5=c:K$e:K".</summary>
    public static string FixString(string fixString)
    {
        string score = fixString.Replace('[', ':').Replace("]", "").Replace("(", "").Replace(")", "");
        for (int round = 0; round < MaxFixRounds; round++)
        {
            int open = score.IndexOf('<');
            int close = score.IndexOf('>');
            // With no '>' left, close is -1, so an unclosed group also ends the loop and stays as
            // written.
            if (open < 0 || open > close)
                return score;

            // The slice takes in the character before '<', if there is one. Replace rewrites every
            // identical group in the same round, so rounds count distinct groups.
            string group = score[Math.Max(open - 1, 0)..(close + 1)];
            score = score.Replace(group, group.Replace('<', '=').Replace(">", "").Replace(',', '$'));
        }

        Log.Error("error Fix String");
        return score;
    }

    private static TBJsonData? Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<TBJsonData>(json.TrimStart(ByteOrderMark), Json);
        }
        catch (JsonException failure)
        {
            throw new InvalidDataException(failure.Message, failure);
        }
    }

    private static TBInfoData ChaptersOf(TBJsonData stored)
    {
        var chapters = new TBInfoData();
        foreach (var chapter in stored.musics?.OfType<TBChapterData>() ?? [])
        {
            // A null score becomes an empty one instead of being removed, which keeps later scores
            // aligned with their instruments.
            string[] scores = [.. (chapter.scores ?? []).Select(score => FixString(score ?? ""))];
            string[] instruments = [.. scores.Select((_, index) => chapter.instruments?.ElementAtOrDefault(index) ?? DefaultInstrument)];
            // A chapter without baseBeats reads as 0 and so doubles its lengths; exactly 0.5 does
            // not.
            chapters.AddTrackData(instruments, scores, coff: chapter.baseBeats < DoubleLengthBelowBeats ? 2 : 1);
        }

        return chapters;
    }
}
