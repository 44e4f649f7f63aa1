namespace Chimerush.Platform;

/// <summary>Starts work off the frame thread and keeps count of it, so that a test can wait for it and quitting can end it.</summary>
public sealed class Workers : IDisposable
{
    private static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(2);

    private readonly CancellationTokenSource quitting = new();
    private readonly List<Task> tasks = [];

    /// <summary>How many pieces of work have not finished yet.</summary>
    public int Pending
    {
        get
        {
            lock (tasks)
            {
                tasks.RemoveAll(static task => task.IsCompleted);
                return tasks.Count;
            }
        }
    }

    /// <summary>The token given to <paramref name="work"/> is cancelled when the app quits.</summary>
    public Task<T> Start<T>(Func<CancellationToken, Task<T>> work)
    {
        var task = Task.Run(() => work(quitting.Token));
        lock (tasks)
        {
            tasks.RemoveAll(static task => task.IsCompleted);
            tasks.Add(task);
        }

        return task;
    }

    public void Dispose()
    {
        quitting.Cancel();
        SpinWait.SpinUntil(() => Pending == 0, QuitPatience);
    }
}
