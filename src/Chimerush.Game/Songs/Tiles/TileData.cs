namespace Chimerush.Game;

/// <summary>One tile of a song. The field names are part of the compiled-chart format.</summary>
public sealed class TileData
{
    /// <summary>The notes to sound when the tile is played.</summary>
    public List<NoteData> notes = [];

    /// <summary>The length class: <see cref="TileType.Normal"/> or <see cref="TileType.LongNote"/>.</summary>
    public TileType type;

    /// <summary>The chord kind: <see cref="TileType.Normal"/>, <see cref="TileType.Dual"/> or <see cref="TileType.Big"/>.</summary>
    public TileType subType = TileType.Normal;

    /// <summary>Seconds to wait before sounding <see cref="notes"/>; above 0 only on the second half of a dual tile.</summary>
    public float soundDelay;

    /// <summary>Seconds from the start of the song.</summary>
    public float startTime;

    public float startTimeInTicks;

    public int durationInTicks;

    /// <summary>Length in seconds.</summary>
    public float duration;

    /// <summary>What the tile is worth; the board sets it when it places the tile.</summary>
    public int score;

    /// <summary>Not 0 on the tiles of a JSON chart's duet.</summary>
    public int duetNode;
}
