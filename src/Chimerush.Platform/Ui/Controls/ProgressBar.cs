/*
 * Draws a rounded track and, over it, a fill as wide as the clamped value.
 */
namespace Chimerush.Platform;

public sealed class ProgressBar : Widget
{
    /// <summary>0 to 1.</summary>
    public float Value { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); }

    public SKColor Color { get; set; } = Palette.Blue;

    public SKColor TrackColor { get; set; } = Palette.Raised;

    protected override void OnDraw(Painter painter)
    {
        painter.RoundRect(Box, Space.Pill, TrackColor);
        // At least as wide as high, so a tiny value still shows a round end.
        if (Value > 0)
            painter.RoundRect(SKRect.Create(Math.Max(Size.Y, Size.X * Value), Size.Y), Space.Pill, Color);
    }
}
