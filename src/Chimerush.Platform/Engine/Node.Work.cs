namespace Chimerush.Platform;

// Work belongs to the node that starts it and ends when that node is hidden or destroyed.
// Work started on a node that is not shown waits until it is.
public partial class Node
{
    /// <summary>Starts a routine; it runs up to its first wait before this returns.</summary>
    public Job Run(IEnumerator<Wait> routine, Segment segment = Segment.EveryFrame)
    {
        var job = Schedule(new Routine(this, routine, segment));
        if (IsShown)
            job.RunGuarded();
        return job;
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time, at the earliest on the next tick.</summary>
    public Job After(double seconds, Action action) => Schedule(new DelayedCall(this, seconds, action));

    /// <summary>An alarm that calls <paramref name="ring"/>; it is not set yet.</summary>
    public Alarm CreateAlarm(Action ring) => Schedule(new Alarm(this, ring));

    /// <summary>Calls <paramref name="apply"/> on every tick with the eased progress, 0 to 1, ending on exactly 1.</summary>
    public Tween Tween(double seconds, Action<float> apply, Ease ease = Ease.OutQuad) => Schedule(new Tween(this, seconds, apply, ease));

    /// <summary>
    /// Runs <paramref name="work"/> on a worker thread, then <paramref name="done"/> on this one. The work must leave the engine
    /// alone (it may log) and turn its expected failures into a result. Its token is cancelled when the app quits.
    /// </summary>
    public Job InBackground<T>(Func<CancellationToken, T> work, Action<T> done)
    {
        var task = Engine.Current.Workers.Start(token => Task.FromResult(work(token)));
        return Run(Await());

        IEnumerator<Wait> Await()
        {
            do
                yield return Wait.Frame;
            while (!task.IsCompleted);
            done(task.GetAwaiter().GetResult());
        }
    }

    /// <summary>Ends the node's work of that name (see <see cref="JobExtensions.As"/>).</summary>
    public void Stop(string name) => Engine.Current.Scheduler.Cancel(this, name);

    /// <summary>Ends all of the node's own work; its children's goes on.</summary>
    public void StopAll() => Engine.Current.Scheduler.Cancel(this, name: null);

    private T Schedule<T>(T job) where T : Job
    {
        Engine.Current.Scheduler.Add(job);
        if (IsDestroyed)
            job.Cancel();
        return job;
    }
}
