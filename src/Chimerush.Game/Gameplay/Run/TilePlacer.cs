namespace Chimerush.Game;

/// <summary>Where a tile goes: its lane, and its lower edge and height in board units.</summary>
public readonly record struct Placement(int Index, int Lane, double Y, int Height);

/// <summary>Walks a song's tiles, over and over, and chooses the lane and the row of each.</summary>
/// <param name="ticksPerTile">The ticks of one row.</param>
/// <param name="unitsPerSecond">How much board a second of rest takes.</param>
/// <param name="isNotated">The song comes from a score in text, whose ticks are milliseconds.</param>
public sealed class TilePlacer(IReadOnlyList<TileData> tiles, int ticksPerTile, float unitsPerSecond, bool isNotated, Random random)
{
    /// <summary>The empty board between a song's last tile and whatever follows.</summary>
    public const int RestGap = 1500;

    private const float MINIMUM_TIME_DIFFERENT = 0.05f;
    private const int NotatedUnitsPerSecond = 960;
    private const int NotatedTicksPerPoint = 500;

    private int lastDualTileIndex = -1;

    public int numTileGenerated { get; private set; }

    /// <summary>Takes the next tile, sets its score, and places it above <paramref name="previous"/>, the last one placed.</summary>
    public (TileData Tile, Placement Place) Next(NoteSimple? previous)
    {
        int index = numTileGenerated++;
        var tile = tiles[index % tiles.Count];
        int height = Measure(tile);
        if (previous is null)
            return (tile, new Placement(index, Lane: 0, BoardUnits.TileHeight, height));

        double y = previous.Y + (index % tiles.Count == 0 ? RestGap : 0);
        var (isDual, followsDual) = (tile.subType == TileType.Dual, previous.data.subType == TileType.Dual);
        if (isDual && followsDual && index - lastDualTileIndex > 1)
        {
            lastDualTileIndex = index;
            return (tile, new Placement(index, (previous.indexColumn + 2) % BoardUnits.Lanes, y, height));
        }

        int lane = isDual || followsDual ? (previous.indexColumn + 1) % BoardUnits.Lanes : AnyLaneBut(previous.indexColumn);
        return (tile, new Placement(index, lane, y + previous.height + RestBetween(previous.data, tile), height));
    }

    private int AnyLaneBut(int taken)
    {
        int lane = random.Next(BoardUnits.Lanes);
        return lane == taken ? (lane + random.Next(1, 3)) % BoardUnits.Lanes : lane;
    }

    private float RestBetween(TileData before, TileData tile)
    {
        float end = before.startTime + before.duration;
        return tile.startTime > end + MINIMUM_TIME_DIFFERENT ? (tile.startTime - end) * (isNotated ? NotatedUnitsPerSecond : unitsPerSecond) : 0;
    }

    private int Measure(TileData tile)
    {
        if (tile.type != TileType.LongNote)
        {
            tile.score = 1;
            return BoardUnits.RowHeight;
        }

        float rows = (float)tile.durationInTicks / ticksPerTile;
        tile.score = isNotated ? tile.durationInTicks / NotatedTicksPerPoint : (int)MathF.Round(rows);
        return (int)MathF.Round(isNotated ? tile.durationInTicks * (NotatedUnitsPerSecond / 1000f) : rows * BoardUnits.RowHeight);
    }
}
