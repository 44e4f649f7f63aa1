/*
 * Measures the children at one column's width and keeps the cell size, whose height the arranging
 * step then reuses, so measuring has to come first.
 */
namespace Chimerush.Platform;

/// <summary>Equal cells, filled row by row. Every row is as high as the highest child.</summary>
public class Grid(int columns, float gap = 0, params ReadOnlySpan<Widget> children) : Widget(children)
{
    private Vector2 cell;

    protected override Vector2 MeasureContent(Vector2 available)
    {
        cell = base.MeasureContent(new Vector2(CellWidth(available.X), float.PositiveInfinity));
        // Rounds the rows up: 7 children in 3 columns give (7 + 2) / 3 = 3.
        var count = new Vector2(columns, (Parts.Count + columns - 1) / columns);
        // Without children the height would come to -gap, hence the floor at zero.
        return Vector2.Max(Vector2.Zero, count * (cell + new Vector2(gap)) - new Vector2(gap));
    }

    protected override void ArrangeContent(SKRect area)
    {
        float width = CellWidth(area.Width);
        for (int i = 0; i < Parts.Count; i++)
            Parts[i].Arrange(SKRect.Create(area.Left + i % columns * (width + gap), area.Top + i / columns * (cell.Y + gap), width, cell.Y));
    }

    private float CellWidth(float total) => (total - gap * (columns - 1)) / columns;
}
