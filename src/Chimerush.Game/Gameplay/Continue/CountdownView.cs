namespace Chimerush.Game;

/// <summary>A ring that empties around the number of steps left.</summary>
public sealed class CountdownView : Widget
{
    private const float Diameter = 260;
    private const float RingWidth = 20;

    private readonly Label number = Label(Style.Display.Centered() with { Size = 130 });
    private Tween? tween;
    private int stepsShown;

    public CountdownView()
    {
        (Name, Width, Height) = ("countdown", Diameter, Diameter);
        Add(number);
    }

    /// <summary>The share of the ring that is left, 1 to 0.</summary>
    public float Fill { get; private set; } = 1;

    /// <summary>Stops the countdown and shows it full.</summary>
    public void Reset(float duration, float timePerStep)
    {
        Stop();
        Show(1, duration / timePerStep);
    }

    /// <summary>Counts down from the start. Times are seconds.</summary>
    public void Restart(float duration, float timePerStep, Action? OnComplete)
    {
        Reset(duration, timePerStep);
        Active = true;
        tween = Tween(duration, t => Show(1 - t, duration / timePerStep), Ease.Linear).Then(() => OnComplete?.Invoke());
    }

    /// <summary>Ends the countdown without its completion call.</summary>
    public void Stop() => tween?.Cancel();

    public void Pause() => tween?.IsPaused = true;

    public void Resume() => tween?.IsPaused = false;

    protected override void OnDraw(Painter painter)
    {
        const float Middle = Diameter / 2;
        painter.Circle(Middle, Middle, Middle - RingWidth / 2, Brush.Stroke(Palette.Raised, RingWidth));
        painter.Arc(Middle, Middle, Middle - RingWidth / 2, -90, 360 * Fill, Brush.Stroke(Palette.Pink, RingWidth));
    }

    private void Show(float fill, float steps)
    {
        Fill = fill;
        int left = Math.Max(1, (int)MathF.Ceiling(fill * steps));
        if (left == stepsShown)
            return;
        (stepsShown, number.Text) = (left, Text.Number(left));
        number.Pop();
    }
}
