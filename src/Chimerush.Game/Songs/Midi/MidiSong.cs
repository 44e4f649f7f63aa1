namespace Chimerush.Game;

/// <summary>Reads a song from its MIDI file, which keeps the notes that sound apart from the notes that become tiles.</summary>
public static class MidiSong
{
    public const int PlaybackTrack = 0;
    public const int NoteTrack = 1;

    /// <summary>The song's level, with its notes sorted. It needs no engine.</summary>
    /// <exception cref="InvalidDataException">The file is unreadable or lacks one of the two tracks.</exception>
    public static LevelDataModel Read(SongDataModel song, byte[] midiFile)
    {
        var midi = new MidiData();
        MidiParser.ParseNotesData(midiFile, ref midi);
        if (!midi.notesData.TryGetValue(NoteTrack, out var tileNotes))
            throw new InvalidDataException("The MIDI file has no track for the tiles.");

        var level = new LevelDataModel
        {
            songData = song,
            noteData = tileNotes,
            playbackData = midi.notesData[PlaybackTrack],
            BPM = midi.beatsPerMinute,
            denominator = midi.denominator,
            tickPerQuarterNote = (int)midi.deltaTickPerQuarterNote,
        };
        level.SortNotes();
        return level;
    }
}
