namespace Chimerush.Platform;

/// <summary>A value that runs from 0 to 1 over time. A sequence is a routine that waits for tweens, or a chain of <see cref="Then"/>.</summary>
public sealed class Tween : Job
{
    private readonly double duration;
    private readonly Action<float> apply;
    private readonly Ease ease;
    private double elapsed;
    private Action? completed;
    private bool loops;
    private bool reverses;

    internal Tween(Node owner, double duration, Action<float> apply, Ease ease) : base(owner)
    {
        this.duration = duration;
        this.apply = apply;
        this.ease = ease;
    }

    public Tween Delay(double seconds)
    {
        elapsed -= seconds;
        return this;
    }

    /// <summary>Runs after the last value has been applied; never when the tween is cancelled.</summary>
    public Tween Then(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Repeats without end, from the start each time or, with <paramref name="pingPong"/>, forth and back.</summary>
    public Tween Loop(bool pingPong = false)
    {
        (loops, reverses) = (duration > 0, pingPong);
        return this;
    }

    internal override void Elapse(double seconds) => elapsed += seconds;

    private protected override void Run()
    {
        if (elapsed < 0)
            return;

        if (loops)
        {
            double laps = elapsed / duration;
            apply(ease.Apply((float)(reverses ? 1 - Math.Abs(laps % 2 - 1) : laps % 1)));
        }
        else if (elapsed < duration - Tolerance)
        {
            apply(ease.Apply((float)(elapsed / duration)));
        }
        else
        {
            Cancel();
            apply(1);
            completed?.Invoke();
        }
    }
}
