using System.Globalization;

namespace Chimerush.Game;

/// <summary>The frame-time overlay in the top left corner. It is hidden, and costs nothing, until a developer shows it.</summary>
public sealed class FPS : Widget
{
    private const float Smoothing = 0.1f;

    private string shown = "";
    private TextBlock? line;
    private double lastDrawnAt;

    public FPS()
    {
        Engine.Current.Slot<Live>().overlay = this;
        w = Stage.DesignWidth;
        h = Stage.DesignHeight;
        style = new TextStyle(MathF.Floor(h * 2 / 100), FontWeight.Bold, Palette.Red);
        rect = SKRect.Create(0, 0, w, h * 2 / 100);
        (Anchor, Width, Height) = (Platform.Anchor.TopLeft, rect.Width, rect.Height);
        Active = false;
    }

    public static FPS? m_Instance => Engine.Current.Slot<Live>().overlay;

    /// <summary>The smoothed frame time, in seconds.</summary>
    public float deltaTime { get; private set; } = 1 / 60f;

    public TextStyle style { get; }

    public float w { get; }

    public float h { get; }

    public SKRect rect { get; }

    /// <summary>What the overlay shows, for example "16.7 ms (60 fps)".</summary>
    public string Shown => shown;

    /// <summary>Shows or hides the overlay, when there is one.</summary>
    public static void SetVisible(bool visible)
    {
        if (m_Instance is { IsDestroyed: false } overlay)
            overlay.Active = visible;
    }

    /// <summary>Takes one frame's time into the smoothed figure.</summary>
    public void Sample(float frameSeconds) => deltaTime += (frameSeconds - deltaTime) * Smoothing;

    // Ticks also come between frames, so the time is taken from one drawing to the next.
    protected override void OnDraw(Painter painter)
    {
        double now = Time.Real;
        if (lastDrawnAt > 0)
            Sample((float)(now - lastDrawnAt));
        lastDrawnAt = now;

        if (line is null || line.PlainText != shown)
        {
            line?.Dispose();
            line = new TextBlock(shown, style);
        }

        // The text's line is taller than its size, so the area grows to hold it whole.
        using var area = Layout.Area(painter, SKRect.Create(rect.Width, Math.Max(rect.Height, Space.Tiny + line.Size.Y)));
        using var color = Layout.Color(style.Color);
        Layout.Next(new Vector2(0, Space.Tiny));
        using var row = Layout.Horizontal();
        Layout.Next(new Vector2(Space.Tiny, 0));
        line.Draw(painter, Layout.Next(line.Size), Layout.CurrentColor);
    }

    protected override void OnUpdate() =>
        shown = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000, 1 / deltaTime);

    protected override void OnDisable() => lastDrawnAt = 0;

    protected override void OnDestroy()
    {
        line?.Dispose();
        line = null;
    }

    private sealed class Live
    {
        public FPS? overlay;
    }
}
