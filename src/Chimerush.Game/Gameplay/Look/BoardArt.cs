/*
 * Holds shared pictures as static Drawings, most of them built from glyph paths or from painting
 * lambdas. TileOf, Prize and Rimmed each turn a few arguments into such a lambda, which paints in
 * the picture's own coordinates when the Drawing is rendered. BoardView and TilePainter draw the
 * tiles, and BoardBackdrop uses the small shapes as particles.
 */
namespace Chimerush.Game;

/// <summary>The pictures of the game screen that no theme changes.</summary>
public static class BoardArt
{
    /// <summary>
    /// Two equal colours make the gradient flat. TilePainter draws this picture faded, as the trace
    /// of a played tile.
    /// </summary>
    public static readonly Drawing PlayedTile = TileOf(Palette.White, Palette.White);
    public static readonly Drawing StartTile = TileOf(new SKColor(0xFF3D7BF2), new SKColor(0xFF1AA9E8));
    public static readonly Drawing EndlessTile = TileOf(Palette.Violet, Palette.Pink);
    public static readonly Drawing DiamondTile = Prize(Art.Diamond, Palette.White);
    public static readonly Drawing GiftTile = Prize(Art.Gift, Palette.Gold);

    public static readonly Drawing Endless = Drawing.Glyph(
        stroke: "M12 12c-2-3-3.6-4.4-5.8-4.4a4.4 4.4 0 0 0 0 8.8C8.4 16.4 10 15 12 12s3.6-4.4 5.8-4.4a4.4 4.4 0 0 1 0 8.8C15.6 16.4 14 15 12 12z");

    public static readonly Drawing Listen = Drawing.Glyph(
        "M3 15q0-2 2-2h2.5v8H5q-2 0-2-2zM21 15q0-2-2-2h-2.5v8H19q2 0 2-2z", "M4.2 15v-3a7.8 7.8 0 0 1 15.6 0v3", 2.4f);

    public static readonly Drawing Stop = Drawing.Glyph("M5 8q0-3 3-3h8q3 0 3 3v8q0 3-3 3H8q-3 0-3-3z");
    public static readonly Drawing Bolt = Drawing.Glyph("M14 1.5L4.5 13.5h6L9.5 22.5l10-12.5h-6.2z");
    public static readonly Drawing Sparkle = Drawing.Glyph("M12 0q1.5 10.5 12 12-10.5 1.5-12 12Q10.5 13.5 0 12q10.5-1.5 12-12z");
    public static readonly Drawing Leaf = Drawing.Glyph("M21 3C9 2 2 8 5 18.5 16 22 22 14 21 3z", "M2.5 21.5L8 16", 1.6f);

    /// <summary>A star that shows on any board.</summary>
    public static readonly Drawing EarnedStar = Rimmed(Art.Star);

    public static readonly Drawing EarnedCrown = Rimmed(Art.Crown);

    public static readonly Drawing Bubble = new(24, 24, painter =>
    {
        painter.Circle(12, 12, 11, Palette.White.Faded(0.3f));
        painter.Circle(12, 12, 11, Brush.Stroke(Palette.White.Faded(0.8f), 1));
        painter.Arc(12, 12, 7.5f, 200, 55, Brush.Stroke(Palette.White, 1.6f));
    });

    public static readonly Drawing Blossom = new(24, 24, painter =>
    {
        // Each petal is the same upright oval; the canvas turns under it. Five turns of 72 degrees
        // make 360, so the canvas ends in the orientation it began with.
        for (int petal = 0; petal < 5; petal++)
        {
            painter.Oval(SKRect.Create(8.4f, 0.5f, 7.2f, 10.5f), Palette.White);
            painter.Canvas.RotateDegrees(72, 12, 12);
        }
    });

    private static Drawing TileOf(SKColor top, SKColor bottom) => new(ThemeArt.TileWidth, BoardUnits.TileHeight, painter =>
        painter.RoundRect(ThemeArt.TileFace, ThemeArt.TileCorner, Brush.Linear(0, 0, 0, BoardUnits.TileHeight, top, bottom)));

    /// <summary>
    /// Sparkle is declared after the prize tiles and is still null while they are created. That
    /// works because the lambda reads the field only when it paints, so do not pass it in as an
    /// argument.
    /// </summary>
    private static Drawing Prize(Drawing prize, SKColor tint) => new(ThemeArt.TileWidth, BoardUnits.TileHeight, painter =>
    {
        var face = ThemeArt.TileFace;
        painter.RoundRect(face, ThemeArt.TileCorner, Brush.Linear(0, 0, 0, face.Bottom, Palette.Violet.Mix(Palette.Night, 0.35f), Palette.Night));
        // Painted from back to front: the glow must lie under the prize, and the sparkles come
        // last, at two opposite corners of it.
        painter.Draw(Art.Glow, SKRect.Create(face.MidX - 130, face.MidY - 130, 260, 260), Palette.Blue.Faded(0.6f));
        painter.Draw(prize, SKRect.Create(face.MidX - 75, face.MidY - 75, 150, 150), tint);
        painter.Draw(Sparkle, SKRect.Create(face.MidX + 52, face.MidY - 118, 44, 44));
        painter.Draw(Sparkle, SKRect.Create(face.MidX - 96, face.MidY + 56, 28, 28));
    });

    /// <summary>
    /// The rim comes from 16 dark copies, each moved one unit in a different direction, under a
    /// gold one. The margin of one unit round the 24-unit glyph makes 26, just enough room for the
    /// shifted copies.
    /// </summary>
    private static Drawing Rimmed(Drawing glyph) => new(26, 26, painter =>
    {
        const int Copies = 16;
        for (int copy = 0; copy < Copies; copy++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * copy / Copies);
            painter.Draw(glyph, SKRect.Create(1 + cos, 1 + sin, 24, 24), Palette.Night);
        }

        painter.Draw(glyph, SKRect.Create(1, 1, 24, 24), Palette.Gold);
    });
}
