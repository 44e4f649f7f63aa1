namespace Chimerush.Audio;

/// <summary>Prepares something for the audio thread, at once or in the background. Only the latest request is ever delivered.</summary>
internal sealed class BackgroundLoad(Action<Action> runInBackground)
{
    private readonly Lock gate = new();
    private int latest;
    private volatile bool isLoading;

    public bool IsLoading => isLoading;

    /// <summary>What <paramref name="read"/> throws goes to the caller, or to whoever runs the background work.</summary>
    public void Start<T>(bool parallel, Func<T> read, Action<T> deliver)
    {
        int request = Supersede(loading: true);
        if (parallel)
            runInBackground(Load);
        else
            Load();

        void Load()
        {
            try
            {
                var result = read();
                IfLatest(() => deliver(result));
            }
            finally
            {
                IfLatest(() => isLoading = false);
            }
        }

        void IfLatest(Action action)
        {
            lock (gate)
            {
                if (request == latest)
                    action();
            }
        }
    }

    public void Cancel() => Supersede(loading: false);

    private int Supersede(bool loading)
    {
        lock (gate)
        {
            isLoading = loading;
            return ++latest;
        }
    }
}
