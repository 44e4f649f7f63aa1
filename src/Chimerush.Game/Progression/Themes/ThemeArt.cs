namespace Chimerush.Game;

/// <summary>The shapes of which themes are made.</summary>
public static class ThemeArt
{
    public const float TileWidth = Stage.DesignWidth / BoardUnits.Lanes;
    public const float TileCorner = 22;

    /// <summary>The gap that a tile leaves on each side of its place.</summary>
    public const float TileInset = 4;

    private const float LongFootHeight = 420;
    private const float TailFootHeight = 280;

    /// <summary>Where an ordinary tile's face lies in its drawing.</summary>
    public static readonly SKRect TileFace = SKRect.Inflate(SKRect.Create(TileWidth, BoardUnits.TileHeight), -TileInset, -TileInset);

    /// <summary>A full set of tile pictures, without backgrounds.</summary>
    /// <param name="dark">The tiles' deepest colour.</param>
    /// <param name="lit">The colour towards which they brighten.</param>
    /// <param name="accent">A light colour for marks and for the filling of a hold.</param>
    /// <param name="decorate">Draws on the ordinary tile's <see cref="TileFace"/>.</param>
    public static Theme Tiles(SKColor dark, SKColor lit, SKColor accent, Action<Painter>? decorate = null) => new()
    {
        Tile = new Drawing(TileWidth, BoardUnits.TileHeight, painter =>
        {
            painter.RoundRect(TileFace, TileCorner, Brush.Linear(0, 0, 0, TileFace.Bottom, dark.Mix(lit, 0.32f), dark));
            decorate?.Invoke(painter);
            painter.RoundRect(SKRect.Create(46, TileFace.Bottom - 38, TileWidth - 92, 8), Space.Pill, accent);
        }),
        LongNote = Stretching(LongFootHeight, body: dark.Mix(lit, 0.18f), dark.Mix(lit, 0.6f), lit, lit.Mix(accent, 0.55f)),
        Tail = Stretching(TailFootHeight, body: lit.Mix(Palette.White, 0.68f), accent.Mix(Palette.White, 0.55f)),
        Line = Palette.White.Faded(0.6f),
        Head = new Drawing(140, 140, painter =>
        {
            painter.Circle(70, 70, 36, Palette.White);
            painter.Circle(70, 70, 62, Brush.Stroke(Palette.White, 6));
        }),
        Blink = Art.Glow,
        BlinkAura = new Drawing(2, 2, painter => painter.Circle(1, 1, 0.96f, Brush.Stroke(accent.Mix(Palette.White, 0.6f), 0.05f))),
        Dot = new Drawing(96, 96, painter =>
        {
            painter.Circle(48, 48, 42, Brush.Stroke(Palette.White, 6));
            painter.Circle(48, 48, 16, Palette.White);
        }),
    };

    /// <summary>An opaque picture as large as the stage: a sky of those colours, from the top down, and whatever is drawn on it.</summary>
    public static Drawing Background(SKColor[] sky, Action<Painter> scenery) => new(Stage.DesignWidth, Stage.DesignHeight, painter =>
    {
        painter.Rect(SKRect.Create(Stage.DesignWidth, Stage.DesignHeight), Brush.Linear(0, 0, 0, Stage.DesignHeight, sky));
        scenery(painter);
    })
    { IsOpaque = true };

    private static StretchArt Stretching(float height, SKColor body, params SKColor[] downwards) => new(
        new Drawing(TileWidth, height, painter => painter.RoundRect(
            new SKRect(TileInset, -TileCorner, TileWidth - TileInset, height - TileInset),
            TileCorner,
            Brush.Linear(0, 0, 0, height, [body, .. downwards]))),
        body);
}
