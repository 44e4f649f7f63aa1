namespace Chimerush.Platform;

// Layout has two passes: a parent asks each child how much room it wants, then gives it a slot.
public partial class Widget
{
    private bool needsMeasure = true;
    private bool needsArrange = true;
    private Vector2 measuredFor;

    /// <summary>A fixed width; null follows the content or the anchor.</summary>
    public float? Width { get; set => SetLayout(ref field, value); }

    public float? Height { get; set => SetLayout(ref field, value); }

    /// <summary>Null leaves it to the parent: a row centres its children vertically, everything else stretches them.</summary>
    public Anchor? Anchor { get; set => SetLayout(ref field, value); }

    /// <summary>The widget's share of the room that a row or column has left over.</summary>
    public float Grow { get; set => SetLayout(ref field, value); }

    public Insets Margin { get; set => SetLayout(ref field, value); }

    public Insets Padding { get; set => SetLayout(ref field, value); }

    /// <summary>The top left corner in the parent, as laid out.</summary>
    public Vector2 Position { get; private set; }

    public Vector2 Size { get; private set; }

    /// <summary>The room that the widget asked for when last measured, margins included.</summary>
    public Vector2 Desired { get; private set; }

    public void InvalidateLayout()
    {
        for (var widget = this; widget is not null; widget = widget.Parent as Widget)
            widget.needsMeasure = widget.needsArrange = true;
    }

    /// <summary>For parents: how much of <paramref name="available"/>, which may be infinite, the widget wants.</summary>
    public Vector2 Measure(Vector2 available)
    {
        if (!needsMeasure && available == measuredFor)
            return Desired;

        (needsMeasure, needsArrange, measuredFor) = (false, true, available);
        var outer = available - Margin.Total;
        var inner = Vector2.Max(Vector2.Zero, new Vector2(Width ?? outer.X, Height ?? outer.Y) - Padding.Total);
        var content = MeasureContent(inner) + Padding.Total;
        return Desired = new Vector2(Width ?? content.X, Height ?? content.Y) + Margin.Total;
    }

    /// <summary>For parents: places the measured widget in a slot, by its own anchor or else by <paramref name="fallback"/>.</summary>
    public void Arrange(SKRect slot, Anchor fallback = default)
    {
        var room = Margin.Shrink(slot);
        var wanted = Desired - Margin.Total;
        var anchor = Anchor ?? fallback;
        var (x, width) = Place(room.Left, room.Width, wanted.X, Width, anchor.X);
        var (y, height) = Place(room.Top, room.Height, wanted.Y, Height, anchor.Y);
        Position = new Vector2(x, y);
        if (!needsArrange && Size == new Vector2(width, height))
            return;

        (needsArrange, Size) = (false, new Vector2(width, height));
        ArrangeContent(Padding.Shrink(Box));
    }

    protected virtual Vector2 MeasureContent(Vector2 available)
    {
        var largest = Vector2.Zero;
        foreach (var part in Parts)
            largest = Vector2.Max(largest, part.Measure(available));
        return largest;
    }

    protected virtual void ArrangeContent(SKRect area)
    {
        foreach (var part in Parts)
            part.Arrange(area);
    }

    /// <summary>Sets a field on which the layout depends.</summary>
    protected void SetLayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        InvalidateLayout();
    }

    private static (float Start, float Length) Place(float start, float room, float wanted, float? fixedLength, float? anchor)
    {
        room = Math.Max(room, 0);
        float length = fixedLength ?? (anchor is null ? room : Math.Min(wanted, room));
        return (start + (room - length) * (anchor ?? 0.5f), length);
    }
}
