namespace Chimerush.Platform;

/// <summary>A piece of scheduled work.</summary>
public abstract class Job
{
    // Waits that add up to a tick's end must not miss it by a rounding error.
    private protected const double Tolerance = 1e-6;

    private protected Job(Node owner) => Owner = owner;

    /// <summary>True once the job has finished, failed or been cancelled.</summary>
    public bool IsDone { get; private set; }

    /// <summary>While set, the job's time stands still.</summary>
    public bool IsPaused { get; set; }

    internal Node Owner { get; }
    internal string? Name { get; set; }
    internal bool IsInTick { get; set; }
    internal bool IsRunnable => !IsDone && !IsPaused && Owner.IsShown;
    internal virtual double SecondsUntilDue => double.PositiveInfinity;

    /// <summary>Ends the job without its completion call.</summary>
    public void Cancel() => IsDone = true;

    internal abstract void Elapse(double seconds);

    internal void RunGuarded()
    {
        try
        {
            Run();
        }
        catch (Exception exception)
        {
            Cancel();
            Log.Exception(exception);
        }
    }

    private protected abstract void Run();
}

public static class JobExtensions
{
    /// <summary>Names the job, and ends its owner's earlier job of the same name.</summary>
    public static T As<T>(this T job, string name) where T : Job
    {
        job.Owner.Stop(name);
        job.Name = name;
        return job;
    }
}

internal sealed class DelayedCall(Node owner, double remaining, Action action) : Job(owner)
{
    internal override double SecondsUntilDue => remaining;

    internal override void Elapse(double seconds) => remaining -= seconds;

    private protected override void Run()
    {
        if (remaining > Tolerance)
            return;
        Cancel();
        action();
    }
}
