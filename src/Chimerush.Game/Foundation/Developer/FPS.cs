using System.Globalization;

namespace Chimerush.Game;

/// <summary>The frame-time overlay in the top left corner. It is hidden, and costs nothing, until a developer shows it.</summary>
public sealed class FPS : Widget
{
    private const float Smoothing = 0.1f;

    private readonly Label text;
    private double lastDrawnAt;

    public FPS()
    {
        Engine.Current.Slot<Live>().overlay = this;
        w = Stage.DesignWidth;
        h = Stage.DesignHeight;
        style = new TextStyle(MathF.Floor(h * 2 / 100), FontWeight.Bold, Palette.Red);
        rect = SKRect.Create(0, 0, w, h * 2 / 100);
        Anchor = Platform.Anchor.TopLeft;
        Padding = new Insets(Space.Tiny, Space.Tiny, 0, 0);
        text = Add(new Label("", style));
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
    public string Shown => text.Text.ToString();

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
    }

    protected override void OnUpdate() =>
        text.Text = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000, 1 / deltaTime);

    protected override void OnDisable() => lastDrawnAt = 0;

    private sealed class Live
    {
        public FPS? overlay;
    }
}
