namespace Chimerush.Game;

/// <summary>A song prepared for play.</summary>
public sealed class LevelDataModel
{
    /// <summary>The song's row in the catalog.</summary>
    public SongDataModel songData = new();

    /// <summary>The notes that sound.</summary>
    public List<NoteData> playbackData = [];

    /// <summary>The notes that become tiles.</summary>
    public List<NoteData> noteData = [];

    /// <summary>What each tile note sounds. Its presence marks a song from a JSON chart; it is null for a MIDI song.</summary>
    public Dictionary<NoteData, List<NoteData>>? dicNotePlay;

    /// <summary>The duets of a JSON chart by their <see cref="NoteData.indexId"/>; null for a MIDI song.</summary>
    public Dictionary<int, TBDuetNote>? dicDuetNote;

    public float BPM;

    public int tickPerQuarterNote;

    /// <summary>The time signature's denominator as a power of two: 2 means quarter notes.</summary>
    public int denominator;

    /// <summary>Orders both note lists by start, as the tile builder needs. Notes that start together keep their order.</summary>
    public void SortNotes()
    {
        noteData = [.. noteData.OrderBy(note => note.timeAppear)];
        playbackData = [.. playbackData.OrderBy(note => note.timeAppear)];
    }
}
