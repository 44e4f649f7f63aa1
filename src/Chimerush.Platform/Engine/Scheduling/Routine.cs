namespace Chimerush.Platform;

/// <summary>How often a routine is looked at.</summary>
public enum Segment
{
    EveryFrame,

    /// <summary>Seven times a second.</summary>
    Slow,
}

/// <summary>What a routine yields: when it wants to go on.</summary>
public readonly record struct Wait
{
    internal double Duration { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    /// <summary>Until the next tick.</summary>
    public static Wait Frame => default;

    /// <summary>For a span of game time. The engine ticks when it ends, without waiting for a frame.</summary>
    public static Wait Seconds(double seconds) => new() { Duration = seconds };

    /// <summary>Until the first later tick on which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait For(Job job) => Until(() => job.IsDone);
}

internal sealed class Routine(Node owner, IEnumerator<Wait> steps, Segment segment) : Job(owner)
{
    private const double SlowInterval = 1.0 / 7;

    private Wait wait;
    private double remaining;

    internal override double SecondsUntilDue => wait.Duration > 0 ? remaining : double.PositiveInfinity;

    internal override void Elapse(double seconds) => remaining -= seconds;

    private protected override void Run()
    {
        if (remaining > Tolerance)
            return;

        double interval = segment == Segment.Slow ? SlowInterval : 0;
        if (wait.Condition?.Invoke() == false)
        {
            remaining = interval;
        }
        else if (steps.MoveNext())
        {
            wait = steps.Current;
            remaining = Math.Max(wait.Duration, interval);
        }
        else
        {
            Cancel();
        }
    }
}
