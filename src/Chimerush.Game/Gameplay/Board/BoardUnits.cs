namespace Chimerush.Game;

/// <summary>The measures of the board. Its y grows upwards, from the start tile's lower edge; a tile's place is its lower left corner.</summary>
public static class BoardUnits
{
    public const int Lanes = 4;
    public const int LaneWidth = 272;
    public const int Width = Lanes * LaneWidth;

    /// <summary>How much of the board the screen shows.</summary>
    public const int ScreenHeight = 1920;

    /// <summary>How much of the screen lies beneath the start tile before a run, for the title and the styles.</summary>
    public const int BelowStart = 780;

    public const int TileHeight = 480;

    /// <summary>What one beat of a long tile or of a rest takes.</summary>
    public const int RowHeight = 484;

    /// <summary>Board units to a world unit, in which speeds are given.</summary>
    public const float PerWorldUnit = 960;

    public const float RowInWorld = RowHeight / PerWorldUnit;

    public static int LaneAt(float x) => Math.Clamp((int)(x / LaneWidth), 0, Lanes - 1);

    public static float MiddleOf(int lane) => (lane + 0.5f) * LaneWidth;
}

/// <summary>A point of the board. Its height is a double because an endless run climbs beyond a float's precision.</summary>
public readonly record struct BoardPoint(float X, double Y);
