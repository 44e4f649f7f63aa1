using Chimerush.Audio;

namespace Chimerush.Game;

/// <summary>Collects the notes that a chart's scores are turned into.</summary>
public sealed class TBConvertData
{
    /// <summary>Seconds per tile unit, the measure of every position and length in a score.</summary>
    public const float timePerTiles = 0.5f;

    public const int TicksPerUnit = 480;

    /// <summary>The notes that become tiles, in the order made.</summary>
    public readonly List<NoteData> trackView = [];

    public readonly List<NoteData> trackPlay = [];

    /// <summary>What each tile note sounds.</summary>
    public readonly Dictionary<NoteData, List<NoteData>> dicNotePlay = [];

    /// <summary>The duets by their tick.</summary>
    public readonly Dictionary<int, TBDuetNote> dicDuetNote = [];

    /// <summary>Lets a tile note sound <paramref name="add"/>, unless that is a rest.</summary>
    public void AddNote(NoteData keyNode, NoteData add)
    {
        dicNotePlay.TryAdd(keyNode, []);
        if (add.nodeID != NoteIds.Rest)
            dicNotePlay[keyNode].Add(add);
    }

    /// <summary>Attaches a sounding note to the tile note on which it falls. One that comes before them all is dropped.</summary>
    public void AddSubForViewNote(NoteData noteAdd)
    {
        int tick = noteAdd.tickAppear;
        for (int index = 0; index < trackView.Count; index++)
        {
            int start = trackView[index].tickAppear;
            if (start == tick || (start < tick && (index + 1 == trackView.Count || trackView[index + 1].tickAppear > tick)))
            {
                AddNote(trackView[index], noteAdd);
                return;
            }
        }

        Log.Error("DDDDD:Super error");
    }

    /// <summary>Stores the sounds of the part number <paramref name="index"/> of the duet at a tick.</summary>
    public void AddNoteDuetCache(int location, int index, List<NoteData> note)
    {
        dicDuetNote.TryAdd(location, new TBDuetNote { location = location });
        if (index == 0)
            dicDuetNote[location].note1 = note;
        else
            dicDuetNote[location].note2 = note;
    }
}
