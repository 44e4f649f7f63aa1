using Chimerush.Audio;
using MessagePack;

namespace Chimerush.Game;

/// <summary>One note of a song, shared and compared by reference. The field names are part of the compiled-chart format.</summary>
public sealed class NoteData
{
    /// <summary>Start, in seconds from the start of the song.</summary>
    public float timeAppear;

    /// <summary>A MIDI key number, or one of the ids of <see cref="NoteIds"/>.</summary>
    public int nodeID;

    /// <summary>Length in seconds.</summary>
    public float duration;

    /// <summary>Length in ticks; in milliseconds for the notes of a JSON chart.</summary>
    public int durationInTick;

    /// <summary>Start, in ticks from the start of the song.</summary>
    public int tickAppear;

    /// <summary>0 to 1.</summary>
    public float volume;

    /// <summary>JSON charts: 1 on the tile notes of a duet.</summary>
    public int duetNode;

    /// <summary>JSON charts: the tick at which the note was written. It stays when rests are squeezed out.</summary>
    public int indexId;

    /// <summary>JSON charts: a tile note that is the first or the last of its line.</summary>
    public bool isEndLine;

    [SerializationConstructor]
    public NoteData()
    {
    }

    public NoteData(float timeAppear, int nodeId, float duration, int durationInTick, int tickAppear, int indexId, float volume)
    {
        this.timeAppear = timeAppear;
        nodeID = nodeId;
        this.duration = duration;
        this.durationInTick = durationInTick;
        this.tickAppear = tickAppear;
        this.indexId = indexId;
        this.volume = volume;
    }
}
