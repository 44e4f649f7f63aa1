namespace Chimerush.Platform;

/// <summary>Runs all routines, delayed calls and tweens, in the order in which they were started.</summary>
internal sealed class Scheduler
{
    private readonly List<Job> jobs = new(256);

    /// <summary>Game time until the earliest timed wait ends.</summary>
    public double SecondsUntilDue
    {
        get
        {
            double soonest = double.PositiveInfinity;
            foreach (var job in jobs)
            {
                if (job.IsRunnable)
                    soonest = Math.Min(soonest, job.SecondsUntilDue);
            }

            return soonest;
        }
    }

    public void Add(Job job) => jobs.Add(job);

    public void Cancel(Node owner, string? name)
    {
        foreach (var job in jobs)
        {
            if (job.Owner == owner && (name is null || job.Name == name))
                job.Cancel();
        }
    }

    /// <summary>Credits time at the start of a tick, so that work started during the tick gets none from before its start.</summary>
    public void Elapse(double seconds, Node scope)
    {
        jobs.RemoveAll(static job => job.IsDone);
        foreach (var job in jobs)
        {
            job.IsInTick = job.IsRunnable && job.Owner.IsWithin(scope);
            if (job.IsInTick)
                job.Elapse(seconds);
        }
    }

    public void RunDue()
    {
        // By index: a job may start others.
        for (int i = 0; i < jobs.Count; i++)
        {
            if (jobs[i] is { IsInTick: true, IsRunnable: true } job)
                job.RunGuarded();
        }
    }
}
