namespace Chimerush.Game;

/// <summary>A tile of the personal-song board. Its position is its lower edge, in board units, which here are design units.</summary>
public abstract class LumoNote
{
    public const float HEIGHT = 486;

    /// <summary>The <see cref="touchId"/> of a tile that nothing holds. Lane keys hold tiles with negative ids of their own.</summary>
    public const int NoFinger = -1;

    /// <summary>How long the note lasts, in milliseconds.</summary>
    public float duration { get; private set; }

    /// <summary>The finger or key that holds it, or <see cref="NoFinger"/>.</summary>
    public int touchId { get; private set; } = NoFinger;

    public float height { get; protected set; }

    /// <summary>How long it has been held, in milliseconds.</summary>
    public float timeMs { get; protected set; }

    public bool touched { get; private set; }

    /// <summary>Its start in the song, in milliseconds.</summary>
    public float time { get; private set; }

    public int Lane { get; set; }

    public float Bottom { get; set; }

    public float Top => Bottom + height;

    public bool Hold => touchId != NoFinger;

    /// <summary>Whether the height <paramref name="y"/> of the board lies within the tile's row, both edges included.</summary>
    public bool Spans(double y) => y >= Bottom && y <= Top;

    public bool NeedUpdate => Hold;

    public bool IsVisible { get; set; }

    /// <summary>When it was hit, on the engine's clock; null while it has not been.</summary>
    public double? TouchedAt { get; private set; }

    /// <summary>When it was let go, on the engine's clock; null while it has not been.</summary>
    public double? ReleasedAt { get; private set; }

    public void Setup(float startMs, float lengthMs, float unitsPerMs)
    {
        (time, duration, touchId, timeMs, touched, TouchedAt, ReleasedAt) = (startMs, lengthMs, NoFinger, 0, false, null, null);
        OnSetup(unitsPerMs);
    }

    public void TouchDown(int id, float positionY)
    {
        if (Hold)
            return;
        (touchId, touched, TouchedAt) = (id, true, Time.Now);
        OnTouchDown(positionY);
    }

    public void TouchUp(int id)
    {
        if (touchId != id)
            return;
        (touchId, ReleasedAt) = (NoFinger, Time.Now);
        OnTouchUp();
    }

    /// <summary>Ends a hold that has left the screen; it earns nothing.</summary>
    public void Drop() => (touchId, ReleasedAt) = (NoFinger, Time.Now);

    public void UpdateActions(float deltaMs)
    {
        if (!Hold)
            return;
        timeMs += deltaMs;
        OnTouchUpdate();
    }

    public abstract int score();

    protected abstract void OnSetup(float unitsPerMs);

    protected virtual void OnTouchDown(float positionY) { }

    protected virtual void OnTouchUp() { }

    protected virtual void OnTouchUpdate() { }
}

/// <summary>A tap: one point.</summary>
public sealed class LumoSimpleNote : LumoNote
{
    public override int score() => 1;

    protected override void OnSetup(float unitsPerMs) => height = HEIGHT;
}

/// <summary>A hold: a point, and one more for each started tile's height held.</summary>
public sealed class LumoLongNote : LumoNote
{
    /// <summary>How much of the tile, in board units from its foot, shows as held.</summary>
    public float Filled => touched ? Math.Min(height, height * Math.Min(1, timeMs / duration) + HEIGHT * 0.75f) : 0;

    public bool IsComplete => touched && timeMs >= duration;

    public override int score() => (int)Math.Ceiling(height * (Math.Min(1, timeMs / duration) + HEIGHT / height) / HEIGHT - 1e-4);

    protected override void OnSetup(float unitsPerMs) => height = Math.Max(HEIGHT, duration * unitsPerMs);

    // A finger that lands high on the tile has skipped what lies below it.
    protected override void OnTouchDown(float positionY) =>
        timeMs = duration * Math.Max(0, (positionY - Bottom - HEIGHT) / height);
}
