using MessagePack;

namespace Chimerush.Game;

/// <summary>A compiled chart: a song's finished tiles with its tempo. The field names are part of the file format.</summary>
public sealed class SongTileData : IMessagePackSerializationCallbackReceiver
{
    /// <summary>The song's catalog row when the chart was built. The chart counts only while its version is the catalog's.</summary>
    public SongDataModel songDataModel = new();

    /// <summary>The tiles in play order.</summary>
    public List<TileData> titledata = [];

    public float BPM;

    public int tickPerQuarterNote;

    /// <summary>The time signature's denominator as a power of two.</summary>
    public int denominator;

    void IMessagePackSerializationCallbackReceiver.OnBeforeSerialize()
    {
    }

    // A damaged file can be well-formed and still hold nulls or numbers that the board would divide by.
    void IMessagePackSerializationCallbackReceiver.OnAfterDeserialize()
    {
        bool hasSpeed = songDataModel is { tickPerTile: > 0 } or { isTambrel: > 0 }
            && float.IsFinite(BPM) && BPM > 0 && tickPerQuarterNote > 0 && denominator is >= 0 and <= MidiFile.MaxDenominator;
        if (!hasSpeed || titledata is not { Count: > 0 } || !titledata.TrueForAll(IsPlayable))
            throw new InvalidDataException("The chart cannot be played.");
    }

    private static bool IsPlayable(TileData? tile) =>
        tile is { notes: not null, type: TileType.Normal or TileType.LongNote }
        && float.IsFinite(tile.startTime + tile.duration + tile.soundDelay)
        && tile.notes.TrueForAll(note => note is not null && float.IsFinite(note.timeAppear + note.duration + note.volume));
}
