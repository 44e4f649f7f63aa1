/*
 * Turns by advancing the widget's Rotation, while the drawing itself stays the same: a faint ring
 * under a 100 degree arc.
 */
namespace Chimerush.Platform;

/// <summary>A turning arc that says "working".</summary>
public sealed class Spinner : Widget
{
    private const float DegreesPerSecond = 320;

    public Spinner(float size = Space.ControlHeight) => Width = Height = size;

    public SKColor Color { get; set; } = Palette.Blue;

    protected override void OnUpdate() => Rotation = (Rotation + DegreesPerSecond * Time.Delta) % 360;

    protected override void OnDraw(Painter painter)
    {
        float middle = Size.X / 2;
        // The radius gives up half the stroke to stay in the box: size 80 has stroke 10 and radius
        // 35.
        float stroke = Size.X / 8;
        painter.Circle(middle, middle, middle - stroke / 2, Brush.Stroke(Color.Faded(0.2f), stroke));
        painter.Arc(middle, middle, middle - stroke / 2, 0, 100, Brush.Stroke(Color, stroke));
    }
}
