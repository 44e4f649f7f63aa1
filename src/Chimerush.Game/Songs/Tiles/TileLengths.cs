namespace Chimerush.Game;

/// <summary>The note lengths, in ticks, that make an ordinary tile. A shorter note makes none, a longer one a long tile.</summary>
public readonly record struct TileLengths(int minTickPerTile, int maxTickPerTile)
{
    /// <summary>How far a note may miss the song's tile length, as a share of it.</summary>
    public const float tickTolerance = 0.125f;

    /// <summary>For JSON charts, whose notes count their length in milliseconds.</summary>
    public static TileLengths OfJsonCharts => new(100, 500);

    public static TileLengths Around(int ticksPerTile) =>
        new((int)MathF.Floor((1 - tickTolerance) * ticksPerTile), (int)MathF.Ceiling((1 + tickTolerance) * ticksPerTile));

    /// <summary>The length class of a note; null when it is too short for a tile.</summary>
    public TileType? Classify(int ticks) => ticks < minTickPerTile ? null : ticks <= maxTickPerTile ? TileType.Normal : TileType.LongNote;
}
