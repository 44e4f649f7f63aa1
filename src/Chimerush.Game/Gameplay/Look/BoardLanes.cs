/*
 * Draws a thin vertical line at each inner lane border, over the full height.
 */
namespace Chimerush.Game;

/// <summary>The lines between the four lanes.</summary>
public sealed class BoardLanes : Widget
{
    /// <summary>In design units.</summary>
    public const float LaneWidth = ThemeArt.TileWidth;

    private const float LineWidth = 2;

    protected override void OnDraw(Painter painter)
    {
        var paint = painter.Paint(Palette.White.Faded(0.55f));
        paint.IsAntialias = false;
        // Keeps the line at least one pixel wide: at a scale of 0.25 it becomes 4 units.
        float width = Math.Max(LineWidth, 1 / painter.PixelScale);
        for (int lane = 1; lane < BoardUnits.Lanes; lane++)
            painter.Canvas.DrawRect(lane * LaneWidth - width / 2, 0, width, Size.Y, paint);
        paint.IsAntialias = true;
    }
}
