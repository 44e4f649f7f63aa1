/*
 * Holds the icons and larger pictures of the home screen and settings. The icons are glyph paths,
 * while Pointer, Disc, DiscLabel and Hero are painted step by step, where later steps cover
 * earlier ones. Disc and DiscLabel are separate drawings that each fill their own square of 100,
 * so whoever shows them together has to size the label.
 */
namespace Chimerush.Game;

/// <summary>The pictures of the home screen and the settings.</summary>
public static class HomeArt
{
    private const string UpShape = "M12 6l8 12H4z";
    private const string DownShape = "M12 18L4 6h16z";

    /// <summary>
    /// Filling and stroking the same triangle makes it larger by half the stroke's width on each
    /// side.
    /// </summary>
    public static readonly Drawing Up = Drawing.Glyph(UpShape, UpShape, 2);
    public static readonly Drawing Down = Drawing.Glyph(DownShape, DownShape, 2);
    /// <summary>
    /// Six separate facets, three above and three below; the gaps between them draw the edges of
    /// the stone.
    /// </summary>
    public static readonly Drawing Gem = Drawing.Glyph(
        "M6.5 3.5h3L7 9H1.6zM11 3.5h2L15.5 9h-7zM14.5 3.5h3L22.4 9H17zM1.6 10.4H7l3.4 9.8zM8.5 10.4h7L12 22zM17 10.4h5.4l-8.8 9.8z");

    public static readonly Drawing Paints = Drawing.Glyph(
        "M12 2a10 10 0 0 0 0 20c3.4 0 1.2-3.2 1.8-4.6C14.8 15 22 18.6 22 11.4 22 6 17.4 2 12 2z"
        + "M4.8 12a1.7 1.7 0 1 0 3.4 0 1.7 1.7 0 1 0-3.4 0zM7.6 7.2a1.7 1.7 0 1 0 3.4 0 1.7 1.7 0 1 0-3.4 0z"
        + "M13 7a1.7 1.7 0 1 0 3.4 0A1.7 1.7 0 1 0 13 7zM16 11.4a1.7 1.7 0 1 0 3.4 0 1.7 1.7 0 1 0-3.4 0z");

    public static readonly Drawing Speaker = Drawing.Glyph(
        "M2.5 10q0-1.5 1.5-1.5h3L12.5 4v16L7 15.5H4q-1.5 0-1.5-1.5z", "M15.8 9q2 3 0 6M18.8 6q4.2 6 0 12", 2);

    public static readonly Drawing Sparkles = Drawing.Glyph(
        "M10 5q1 7.5 8.5 8.5Q11 14.5 10 22q-1-7.5-8.5-8.5Q9 12.5 10 5zM18.5 1.5q.5 3.5 4 4-3.5.5-4 4-.5-3.5-4-4 3.5-.5 4-4z");

    public static readonly Drawing Globe = Drawing.Glyph(
        stroke: "M2.8 12a9.2 9.2 0 1 0 18.4 0 9.2 9.2 0 1 0-18.4 0h18.4M12 2.8c-5.4 5-5.4 13.4 0 18.4 5.4-5 5.4-13.4 0-18.4", strokeWidth: 2);

    /// <summary>
    /// The two text lines, 11 and 7 wide, are wound against the bubble and so are cut out of it.
    /// </summary>
    public static readonly Drawing Speech = Drawing.Glyph(
        "M2 7q0-3.5 3.5-3.5h13Q22 3.5 22 7v7q0 3.5-3.5 3.5H11L6 22v-4.5h-.5Q2 17.5 2 14zM6.5 7.5v2h11v-2zM6.5 11.5v2h7v-2z");

    public static readonly Drawing Thumb = Drawing.Glyph(
        "M2 10h4v11H2zM7.5 10l4.3-7.6q3.4 0 2.2 6.4h6q2.4.2 2 2.8l-1.6 7q-.6 2.4-3 2.4H7.5z");

    public static readonly Drawing Pointer = new(24, 24, painter =>
    {
        const string arrow = "M3 2l15 11.5-6.6 1 3.4 6.4-2.9 1.5-3.3-6.5L3.6 20.4z";
        // The outline goes first: the white fill then covers its inner half and leaves a dark rim
        // about 1.1 wide, which keeps the pointer visible on light ground.
        painter.Path(arrow, Brush.Stroke(Palette.Night, 2.2f));
        painter.Path(arrow, Palette.White);
    });

    /// <summary>A record without its label.</summary>
    public static readonly Drawing Disc = new(100, 100, painter =>
    {
        painter.Circle(50, 50, 50, Palette.Night);
        // The two angles are 180 degrees apart, so the sheen falls on opposite sides of the
        // record.
        foreach (float angle in new[] { -68f, 112 })
        {
            painter.Arc(50, 50, 48, angle, 36, Palette.White.Faded(0.05f));
            // Lies over the middle of the wider arc and brightens it, so the sheen softens towards
            // its edges.
            painter.Arc(50, 50, 48, angle + 10, 16, Palette.White.Faded(0.05f));
        }

        // Grooves at radius 27, 31.5, 36, 40.5 and 45; the middle stays plain for a label.
        for (float radius = 27; radius < 48; radius += 4.5f)
            painter.Circle(50, 50, radius, Brush.Stroke(Palette.Soft.Faded(0.2f), 0.4f));
    });

    public static readonly Drawing DiscLabel = new(100, 100, painter =>
    {
        painter.Circle(50, 50, 50, Palette.Pink);
        painter.Draw(Art.Note, SKRect.Create(22, 24, 52, 52));
    });

    /// <summary>The card behind the last played song.</summary>
    public static readonly Drawing Hero = new(1016, 500, painter =>
    {
        var card = SKRect.Create(1016, 500);
        // Needed before the painting, as the larger circle reaches past the card's top, bottom and
        // right edges.
        painter.Canvas.ClipRoundRect(new SKRoundRect(card, Space.Corner), antialias: true);
        painter.Rect(card, Brush.Linear(200, -100, 800, 620, Palette.Violet, new SKColor(0xFF2DAADA)));
        // The first radius is half the card's height, so that circle just touches its top and
        // bottom.
        foreach (float radius in new[] { 250f, 330 })
            painter.Circle(786, 250, radius, Palette.White.Faded(0.06f));
    });
}
