namespace Chimerush.Platform;

/// <summary>Follows a finger along one axis and knows how fast it is going.</summary>
internal sealed class DragTracker
{
    private const double SampleTime = 0.012;

    // A finger that has rested this long does not fling.
    private const double RestTime = 0.08;
    private const float FastestFling = 9000;

    private float start;
    private float sampled;
    private double sampledAt;
    private float speed;

    public bool IsActive { get; private set; }

    public void Begin(float at, double time) => (IsActive, start, sampled, sampledAt, speed) = (true, at, at, time, 0);

    /// <returns>The distance from where the finger came down.</returns>
    public float Move(float at, double time)
    {
        if (time - sampledAt >= SampleTime)
        {
            speed = float.Lerp(speed, (float)((at - sampled) / (time - sampledAt)), 0.7f);
            (sampled, sampledAt) = (at, time);
        }

        return at - start;
    }

    /// <returns>The speed, in units a second, at which the finger left.</returns>
    public float End(double time)
    {
        IsActive = false;
        return time - sampledAt > RestTime ? 0 : Math.Clamp(speed, -FastestFling, FastestFling);
    }
}
