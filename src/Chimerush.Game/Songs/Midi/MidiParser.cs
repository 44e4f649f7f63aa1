namespace Chimerush.Game;

/// <summary>Turns a MIDI file into notes. Every time in the song is computed with the file's first tempo.</summary>
public static class MidiParser
{
    private const float MicrosecondsPerSecond = 1_000_000;

    /// <summary>Fills <paramref name="levelData"/>; after a failure it is untouched.</summary>
    /// <param name="tracksToParse">The indexes of the tracks wanted; null for all.</param>
    /// <exception cref="InvalidDataException">The file is malformed, its tempo is 0, or a note ends that never began.</exception>
    public static void ParseNotesData(byte[] midiData, ref MidiData levelData, List<int>? tracksToParse = null)
    {
        var file = new MidiFile(midiData);
        if (FirstOf(file, MidiMetaEvent.Time_Signature) is { } signature)
            file.Denominator = signature.Parameters[1];
        if (FirstOf(file, MidiMetaEvent.Tempo) is { } tempo)
            file.MicroSecondsPerQuarterNote = tempo.Parameters[0];

        int ticksPerQuarterNote = file.MidiHeader.deltaTicksPerQuarterNote;
        float secondsPerTick = file.MicroSecondsPerQuarterNote / MicrosecondsPerSecond / ticksPerQuarterNote;
        levelData.notesData = file.Tracks.Index()
            .Where(track => tracksToParse?.Contains(track.Index) ?? true)
            .ToDictionary(track => track.Index, track => NotesOf(track.Item, secondsPerTick));
        levelData.beatsPerMinute = file.BPM;
        levelData.denominator = (int)file.Denominator;
        levelData.deltaTickPerQuarterNote = ticksPerQuarterNote;
    }

    private static MidiEvent? FirstOf(MidiFile file, MidiMetaEvent type) =>
        file.getAllMidiEventsofType(MidiChannelEvent.None, type).FirstOrDefault();

    // Keys are matched across channels, and overlapping notes of one key pair last-in, first-out.
    private static List<NoteData> NotesOf(MidiTrack track, float secondsPerTick)
    {
        var notes = new List<NoteData>();
        var pending = new Stack<MidiEvent>?[MidiFile.MaxDataValue + 1];
        foreach (var message in track.MidiEvents)
        {
            byte key = message.parameter1;
            if (message.midiChannelEvent == MidiChannelEvent.Note_On)
            {
                (pending[key] ??= []).Push(message);
            }
            else if (message.midiChannelEvent == MidiChannelEvent.Note_Off)
            {
                if (pending[key] is not { Count: > 0 } held)
                    throw new InvalidDataException($"Key {key} is released at tick {message.deltaTimeFromStart} without being held.");
                notes.Add(NoteBetween(held.Pop(), message, secondsPerTick));
            }
        }

        return notes;
    }

    private static NoteData NoteBetween(MidiEvent on, MidiEvent off, float secondsPerTick)
    {
        int ticks = (int)(off.deltaTimeFromStart - on.deltaTimeFromStart);
        return new NoteData
        {
            timeAppear = secondsPerTick * on.deltaTimeFromStart,
            nodeID = on.parameter1,
            duration = secondsPerTick * Math.Max(ticks, 0),
            durationInTick = ticks,
            tickAppear = (int)on.deltaTimeFromStart,
            volume = on.parameter2 / (float)MidiFile.MaxDataValue,
        };
    }
}
