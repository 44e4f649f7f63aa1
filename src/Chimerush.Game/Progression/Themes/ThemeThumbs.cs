namespace Chimerush.Game;

/// <summary>The small pictures that stand for the themes in the choosers: the board, with a few of its tiles on it.</summary>
public static class ThemeThumbs
{
    private const float Width = 360;
    private const float Height = 640;

    private static readonly Drawing?[] Made = new Drawing?[Themes.Count + 1];

    /// <summary>The picture of a theme; theme 0 in its variant for background option "B" when asked.</summary>
    /// <returns>Null for an index that has no theme.</returns>
    public static Drawing? Of(int themeIndex, bool alternative = false)
    {
        if (Themes.Find(themeIndex) is not { } theme)
            return null;
        int slot = alternative && themeIndex == 0 ? Themes.Count : themeIndex;
        return Made[slot] ??= Draw(slot == Themes.Count ? Themes.Alternative : theme);
    }

    /// <summary>The thumbnail for the background option in force.</summary>
    public static Drawing? Current(int themeIndex) => Of(themeIndex, FireBaseMessInit.Instance.abBackGround == "B");

    private static Drawing Draw(Theme theme) => new(Width, Height, painter =>
    {
        const float Lane = Width / BoardUnits.Lanes, TileHeight = Lane * BoardUnits.TileHeight / ThemeArt.TileWidth;
        painter.Draw(theme.Background ?? Themes.Default.Background!, SKRect.Create(Width, Height));
        for (int lane = 1; lane < BoardUnits.Lanes; lane++)
            painter.Rect(SKRect.Create(lane * Lane - 1, 0, 2, Height), Palette.White.Faded(0.5f));
        var tile = theme.Tile ?? Themes.Default.Tile!;
        painter.Draw(tile, SKRect.Create(0, 60, Lane, TileHeight));
        painter.Draw(tile, SKRect.Create(2 * Lane, 250, Lane, TileHeight));
        var hold = theme.LongNote ?? Themes.Default.LongNote!;
        painter.Draw(hold.Foot, SKRect.Create(Lane, 400, Lane, Lane * hold.Foot.Size.Y / ThemeArt.TileWidth));
        painter.Draw(tile, SKRect.Create(3 * Lane, 440, Lane, TileHeight));
    })
    { IsOpaque = true };
}
