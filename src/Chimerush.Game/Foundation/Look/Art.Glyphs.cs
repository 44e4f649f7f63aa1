/*
 * Builds the game's shared symbols once, as static fields, from SVG path text whose points lie on
 * a grid of 24 by 24. Glyph takes a shape to fill, lines to stroke, or both, so solid symbols pass
 * the first and line symbols name only the stroke. In the paths a capital command is absolute and
 * a small one relative, so moving one point also shifts the relative steps after it. The gear is
 * painted in code because its teeth repeat.
 */
namespace Chimerush.Game;

// White icons, to be tinted.
public static partial class Art
{
    /// <summary>
    /// Filled and stroked with the same outline, a shape grows by half the stroke width: 1 unit for
    /// the star.
    /// </summary>
    private const string StarShape = "M12 2.6l2.9 6.1 6.7.9-4.9 4.6 1.2 6.6L12 17.6l-5.9 3.2 1.2-6.6-4.9-4.6 6.7-.9z";
    private const string PlayShape = "M7.5 4.8L19.5 12l-12 7.2z";
    private const string CrownShape = "M3 8l4.8 4L12 5l4.2 7L21 8l-1.8 11H4.8z";

    public static readonly Drawing Star = Drawing.Glyph(StarShape, StarShape, 2);
    public static readonly Drawing Play = Drawing.Glyph(PlayShape, PlayShape, 2);
    public static readonly Drawing Crown = Drawing.Glyph(CrownShape, CrownShape, 1.6f);
    public static readonly Drawing Pause = Drawing.Glyph(stroke: "M8 6v12M16 6v12", strokeWidth: 4.4f);
    public static readonly Drawing Close = Drawing.Glyph(stroke: "M6 6l12 12M18 6L6 18", strokeWidth: 3);
    public static readonly Drawing Plus = Drawing.Glyph(stroke: "M12 5v14M5 12h14", strokeWidth: 3.2f);
    public static readonly Drawing Check = Drawing.Glyph(stroke: "M4.5 12.5l5 5 10-11", strokeWidth: 3.2f);
    public static readonly Drawing Back = Drawing.Glyph(stroke: "M15 4.5L7.5 12l7.5 7.5", strokeWidth: 3);
    public static readonly Drawing Forward = Drawing.Glyph(stroke: "M9 4.5l7.5 7.5L9 19.5", strokeWidth: 3);
    public static readonly Drawing Down = Drawing.Glyph(stroke: "M4.5 9l7.5 7.5L19.5 9", strokeWidth: 3);
    /// <summary>
    /// The large-arc flag, the 1 in "0 1 0", takes the long way round; with 0 only the short gap at
    /// the arrowhead would be drawn.
    /// </summary>
    public static readonly Drawing Replay = Drawing.Glyph(stroke: "M4.6 14.5a7.8 7.8 0 1 0 .9-6.6M4.4 3.6v5h5");
    public static readonly Drawing Share = Drawing.Glyph(stroke: "M12 15V3.5M7.8 7.4L12 3.2l4.2 4.2M4.5 12.5V19q0 1.5 1.5 1.5h12q1.5 0 1.5-1.5v-6.5");

    public static readonly Drawing Heart = Drawing.Glyph(
        "M12 21.4C6 17.2 2 13.4 2 8.8 2 5.6 4.4 3.3 7.3 3.3c1.9 0 3.6 1 4.7 2.7 1.1-1.7 2.8-2.7 4.7-2.7 2.9 0 5.3 2.3 5.3 5.5 0 4.6-4 8.4-10 12.6z");

    /// <summary>
    /// The logo draws this note too, so a change here also alters the window's icon.
    /// </summary>
    public static readonly Drawing Note = Drawing.Glyph(
        "M8.6 5.4L20 2.6v4.8L8.6 10.2zM2.6 18a3.5 3.2 0 1 0 7 0 3.5 3.2 0 1 0-7 0zM14 15.6a3.5 3.2 0 1 0 7 0 3.5 3.2 0 1 0-7 0z",
        "M8.6 18V5.6L20 2.8v12.8", 2);

    public static readonly Drawing Home = Drawing.Glyph("M12 2.6l10 9h-2.8V20q0 1-1 1h-3.8v-6.2H9.6V21H5.8q-1 0-1-1v-8.4H2z");

    public static readonly Drawing Folder = Drawing.Glyph("M2.5 6.5q0-2 2-2h5l2.3 2.5h7.7q2 0 2 2v8.5q0 2-2 2h-15q-2 0-2-2z");

    /// <summary>
    /// The keyhole runs against the direction of the body around it, which leaves it open under the
    /// nonzero fill rule.
    /// </summary>
    public static readonly Drawing Lock = Drawing.Glyph(
        "M4.5 12.5q0-2.5 2.5-2.5h10q2.5 0 2.5 2.5V19q0 2.5-2.5 2.5H7q-2.5 0-2.5-2.5zM10.2 15.7a1.8 1.8 0 1 0 3.6 0 1.8 1.8 0 1 0-3.6 0z",
        "M8 10V7.5a4 4 0 0 1 8 0V10", 2.4f);

    public static readonly Drawing Video = Drawing.Glyph("M1.5 8q0-3.5 3.5-3.5h14q3.5 0 3.5 3.5v8q0 3.5-3.5 3.5H5q-3.5 0-3.5-3.5zM9.6 8.2v7.6l6.4-3.8z");

    /// <summary>
    /// The ribbon is the gap left between the filled parts, from 11.1 to 12.9 across.
    /// </summary>
    public static readonly Drawing Gift = Drawing.Glyph(
        "M2.5 8h8.6v4.4H2.5zM12.9 8h8.6v4.4h-8.6zM4 13.8h7.1v7.7H5.5q-1.5 0-1.5-1.5zM12.9 13.8H20V20q0 1.5-1.5 1.5h-5.6z",
        "M12 7.2C10 1.5 5.4 3 6.8 5.8 7.4 7 9.6 7.2 12 7.2c2.4 0 4.6-.2 5.2-1.4C18.6 3 14 1.5 12 7.2", 1.7f);

    public static readonly Drawing Trophy = Drawing.Glyph(
        "M6.5 3h11v6.5a5.5 5.5 0 0 1-11 0z", "M6.5 5.5H3q0 5.5 4.5 6M17.5 5.5H21q0 5.5-4.5 6M12 15v5M7.5 20.5h9", 2);

    public static readonly Drawing Person = Drawing.Glyph("M7.4 7.4a4.6 4.6 0 1 0 9.2 0 4.6 4.6 0 1 0-9.2 0zM3.5 21c0-9.6 17-9.6 17 0z");

    public static readonly Drawing Gear = new(24, 24, painter =>
    {
        // The ring covers radii 3.4 to 7.8, that is 5.6 with 2.2 to either side.
        painter.Circle(12, 12, 5.6f, Brush.Stroke(Palette.White, 4.4f));
        for (int tooth = 0; tooth < 8; tooth++)
        {
            // Each tooth reaches from radius 10.6 in to 5.6, so it overlaps the ring and no seam
            // shows.
            painter.RoundRect(SKRect.Create(9.9f, 1.4f, 4.2f, 5), 1.2f, Palette.White);
            // The turns add up: eight of 45 degrees make 360, so the canvas ends as it began.
            painter.Canvas.RotateDegrees(45, 12, 12);
        }
    });
}
