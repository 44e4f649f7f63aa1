/*
 * Holds the emblems that SongCovers paints onto its plates, as vector paths with coordinates that
 * run from about 0 to 24. Most are single glyphs made of a filled path and, for some, a stroked
 * one; the radially symmetric ones come from Rosette, which repeats one arm around the centre.
 */
namespace Chimerush.Game;

/// <summary>The white emblems on song and album covers.</summary>
public static class CoverMotifs
{
    /// <summary>
    /// Three white keys; the black ones are the gaps between them, 3.7 wide down to y 13.5 and 1
    /// wide below.
    /// </summary>
    public static readonly Drawing Keys = Drawing.Glyph(
        "M2.5 6q0-2 2-2h1.7v9.5h1.9V20H4.5q-2 0-2-2zM9.9 4h4.2v9.5h.8V20H9.1v-6.5h.8zM17.8 4h1.7q2 0 2 2v12q0 2-2 2h-3.6v-6.5h1.9z");

    public static readonly Drawing Quaver = Drawing.Glyph(
        "M5 18a4 3.6 0 1 0 8 0 4 3.6 0 1 0-8 0zM12 2.4c1 3.6 7.6 4 6.4 10.8-.8-3-3.4-4.4-6.4-4.8z", "M12 18V3", 2);

    public static readonly Drawing Moon = Drawing.Glyph(
        "M10.6 2.6a9.6 9.6 0 1 0 10.8 11.6A7.8 7.8 0 0 1 10.6 2.6zM17.6 3l1 2.6 2.6 1-2.6 1-1 2.6-1-2.6-2.6-1 2.6-1z");

    public static readonly Drawing Bell = Drawing.Glyph(
        "M12 2q1.5 0 1.6 1.7C17 4.5 18 7.4 18 11q0 3.6 2.6 5.8.6 1.4-1 1.4H4.4q-1.6 0-1-1.4Q6 14.6 6 11c0-3.6 1-6.5 4.4-7.3Q10.5 2 12 2z"
        + "M9.3 19.5h5.4a2.7 2.7 0 0 1-5.4 0z");

    public static readonly Drawing Fir = Drawing.Glyph("M12 1.5l5 6.5h-2.4l4.6 5.6h-2.8L21 19h-7.4v3.5h-3.2V19H3l4.6-5.4H4.8L9.4 8H7z");

    public static readonly Drawing Leaf = Drawing.Glyph(
        "M21 3c.6 11-4 17-11.4 16.2q-1.4-.2-2.4-1L15.4 9l-9.4 8C1.4 9.4 9 2.4 21 3z", "M6.6 17.6L3.4 21", 1.8f);

    /// <summary>
    /// The highlight runs counterclockwise inside the clockwise balloon, which cuts it out as a
    /// hole.
    /// </summary>
    public static readonly Drawing Balloon = Drawing.Glyph(
        "M12 1.5c9 0 8 12 .9 14.6l.9 1.7h-3.6l.9-1.7C4 13.5 3 1.5 12 1.5zM8.2 8.4q.2-3 2.6-3.8-3.8-.2-2.6 3.8z", "M12 18q-2 2 .6 4.6", 1.2f);

    /// <summary>
    /// The peak and the base are separate shapes with matching zigzag edges, and the strip left
    /// open between them marks the snow line.
    /// </summary>
    public static readonly Drawing Mountain = Drawing.Glyph(
        "M.8 20.5Q5 17 7 13.4l2.4 1.4 1.6-1.6 2 1.6 2.2-1.4q2.4 4 8 7.1zM9.3 7.5h3.6l1.7 4.7-1.5 1-2.2-1.7-1.7 1.7-1.6-1z"
        + "M16.4 5.6a2.8 2.8 0 1 0 5.6 0 2.8 2.8 0 1 0-5.6 0z");

    public static readonly Drawing Lantern = Drawing.Glyph(
        "M12 5.5c5.4 0 5.4 12 0 12s-5.4-12 0-12zM8.6 5.7C1 7 1 16 8.6 17.3c-2.6-3-2.6-8.6 0-11.6zM15.4 5.7C23 7 23 16 15.4 17.3c2.6-3 2.6-8.6 0-11.6z",
        "M9.5 3.8h5M9.5 19.2h5M12 1.4v2M12 19.5v3", 1.6f);

    /// <summary>
    /// The eyes are wound against the body, so they stay open and show the cover's colours.
    /// </summary>
    public static readonly Drawing Ghost = Drawing.Glyph(
        "M4 10.5a8 8 0 0 1 16 0v11l-3.2-2.3-2.4 2.3-2.4-2.3-2.4 2.3-2.4-2.3L4 21.5z"
        + "M7.7 10.5a1.5 2 0 1 0 3 0 1.5 2 0 1 0-3 0zM13.3 10.5a1.5 2 0 1 0 3 0 1.5 2 0 1 0-3 0z");

    public static readonly Drawing Bolt = Drawing.Glyph("M14.4 1.5L4.5 13.6h6l-1.2 8.9 10.2-12.7h-6.2z");

    public static readonly Drawing Headphones = Drawing.Glyph(
        "M2.6 15q0-2 2-2H8v8.5H5.6q-3 0-3-3zM21.4 15q0-2-2-2H16v8.5h2.4q3 0 3-3z", "M3.7 15v-3a8.3 8.3 0 0 1 16.6 0v3", 2.2f);

    public static readonly Drawing Snowflake = Rosette(6, stroke: "M12 12V2M9.4 4.2L12 6.8l2.6-2.6");
    public static readonly Drawing Blossom = Rosette(5, fill: "M12 10.8C7.4 8 8 3.6 10.6 1.4L12 3l1.4-1.6C16 3.6 16.6 8 12 10.8z");
    /// <summary>
    /// Each arm is the upper half of a disc of radius 5.4 with one ray above it; eight turns of 45
    /// degrees fill the disc and space the rays evenly.
    /// </summary>
    public static readonly Drawing Sun = Rosette(8, fill: "M6.6 12a5.4 5.4 0 0 1 10.8 0z", stroke: "M12 4V1.8");

    /// <summary>
    /// Paths must show the arm that points up from the centre (12, 12).
    /// </summary>
    private static Drawing Rosette(int arms, string fill = "", string stroke = "") => new(24, 24, painter =>
    {
        for (int arm = 0; arm < arms; arm++)
        {
            painter.Path(fill, Palette.White);
            painter.Path(stroke, Brush.Stroke(Palette.White, 1.7f));
            // The turns add up: with 5 arms each is drawn 72 degrees after the one before.
            painter.Canvas.RotateDegrees(360f / arms, 12, 12);
        }
    });
}
