namespace Chimerush.Game;

/// <summary>A bar that slides over an edge of the stage. It starts outside.</summary>
public sealed class SlidingBar : Widget
{
    private const double SlideSeconds = 0.3;

    private readonly Vector2 outside;

    /// <param name="distance">How far it moves to get out of view; negative is upwards.</param>
    public SlidingBar(Widget content, float distance) : base(content)
    {
        outside = new Vector2(0, distance);
        (Offset, Opacity, IsInteractive) = (outside, 0, false);
    }

    /// <summary>Whether it is in view, or on its way there.</summary>
    public bool IsIn => IsInteractive;

    public void Slide(bool isIn)
    {
        IsInteractive = isIn;
        this.MoveTo(isIn ? Vector2.Zero : outside, SlideSeconds);
        this.FadeTo(isIn ? 1 : 0, Motion.Normal);
    }
}
