namespace Chimerush.Platform;

/// <summary>Room around the four sides of a box. A single number converts to the same room on each.</summary>
public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all, all, all);

    public SKRect Shrink(SKRect rect) => new(rect.Left + Left, rect.Top + Top, rect.Right - Right, rect.Bottom - Bottom);
}

/// <summary>Where a widget sits in the room that it is given: per axis 0 (start) to 1 (end), or null to fill that axis.</summary>
public readonly record struct Anchor(float? X, float? Y)
{
    public static readonly Anchor Fill = new(null, null);
    public static readonly Anchor TopLeft = new(0, 0);
    public static readonly Anchor Top = new(0.5f, 0);
    public static readonly Anchor TopRight = new(1, 0);
    public static readonly Anchor Left = new(0, 0.5f);
    public static readonly Anchor Center = new(0.5f, 0.5f);
    public static readonly Anchor Right = new(1, 0.5f);
    public static readonly Anchor BottomLeft = new(0, 1);
    public static readonly Anchor Bottom = new(0.5f, 1);
    public static readonly Anchor BottomRight = new(1, 1);

    /// <summary>Across the whole width, at the top.</summary>
    public static readonly Anchor TopEdge = new(null, 0);
    public static readonly Anchor Middle = new(null, 0.5f);
    public static readonly Anchor BottomEdge = new(null, 1);
}

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>The plate behind a widget's content.</summary>
public readonly record struct Surface(SKColor Fill, float Corner = Space.Corner, SKColor Border = default, float BorderWidth = 0)
{
    public void Draw(Painter painter, SKRect area)
    {
        if (Fill.Alpha > 0)
            painter.RoundRect(area, Corner, Fill);
        if (BorderWidth > 0)
            painter.RoundRect(SKRect.Inflate(area, -BorderWidth / 2, -BorderWidth / 2), Corner - BorderWidth / 2, Brush.Stroke(Border, BorderWidth));
    }
}
