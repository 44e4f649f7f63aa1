namespace Chimerush.Platform;

public sealed partial class Engine
{
    // A longer gap between two ticks is a stall (a dragged window, a sleeping machine), not time that the player had.
    private const double LongestTick = 0.25;

    private readonly List<Node> running = [];
    private bool treeChanged = true;
    private double lastTickAt;
    private Widget? takeover;

    /// <summary>Set by the window. Without focus the app is paused from the next tick on.</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>True while the window is out of focus or a takeover shows.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>How long, in seconds, the loop may wait before a tick is needed for something other than a frame.</summary>
    public double SecondsUntilDue
    {
        get
        {
            if (Input.HasPendingPress || !posted.IsEmpty || IsPaused != WantsPause)
                return 0;
            return IsPaused ? double.PositiveInfinity : Math.Max(0, Scheduler.SecondsUntilDue - (RealTime - lastTickAt));
        }
    }

    internal double RealTime => Host.Clock.GetElapsedTime(startTimestamp).TotalSeconds;
    internal double GameTime { get; private set; }
    internal float DeltaTime { get; private set; }

    private bool WantsPause => !HasFocus || takeover is not null;

    /// <summary>
    /// Shows a widget over the whole stage, as if another app had come to the front: the game is paused, and only this
    /// widget and what is below it in the tree get input, updates and scheduled work, until <see cref="EndTakeover"/>.
    /// </summary>
    public void BeginTakeover(Widget widget)
    {
        EndTakeover();
        takeover = Stage.Add(widget);
    }

    /// <summary>Destroys the takeover's widget; the game resumes at the end of the tick.</summary>
    public void EndTakeover()
    {
        takeover?.Destroy();
        takeover = null;
    }

    /// <summary>Advances to the clock's present: input, every shown node's update, scheduled work, then layout. Draws nothing.</summary>
    public void Tick()
    {
        double now = RealTime;
        double elapsed = Math.Min(now - lastTickAt, LongestTick);
        lastTickAt = now;

        if (!IsPaused)
            Step(elapsed, Root);
        else if (HasFocus && takeover is not null)
            Step(elapsed, takeover);
        else if (!HasFocus)
            Input.Discard();

        Settle();
        Input.ForgetPress();
        if (IsPaused != WantsPause)
            SetPaused(WantsPause);
        Preferences.FlushWhenDue(now);
    }

    internal void NoteTreeChange() => treeChanged = true;

    private void Step(double elapsed, Node scope)
    {
        DeltaTime = (float)elapsed;
        if (scope == Root)
            GameTime += elapsed;

        Scheduler.Elapse(elapsed, scope);
        Input.BeginTick(Stage.Router);
        RefreshRunning();
        foreach (var node in running)
        {
            if (node.IsShown && (scope == Root || node.IsWithin(scope)))
                Log.Guard(node, static node => node.RaiseUpdate());
        }

        Scheduler.RunDue();
    }

    // Whatever a tick opened or added is started and laid out before it is first drawn.
    private void Settle()
    {
        do
        {
            while (posted.TryDequeue(out var action))
                Log.Guard(action);
            RefreshRunning();
            foreach (var node in running)
                node.EnsureStarted();
            Log.Guard(Stage, static stage => stage.UpdateLayout());
        }
        while (treeChanged || !posted.IsEmpty);
    }

    private void SetPaused(bool paused)
    {
        if (paused)
        {
            // One more empty tick, so that whoever follows a finger sees it go.
            Input.CancelHeld();
            Step(0, Root);
        }

        IsPaused = paused;
        Broadcast(paused ? static node => node.RaisePause(true) : static node => node.RaisePause(false));
        Settle();
        if (paused)
            Preferences.Flush();
    }

    private void Broadcast(Action<Node> hook)
    {
        RefreshRunning();
        foreach (var node in running)
        {
            if (node.IsShown)
                Log.Guard(node, hook);
        }
    }

    private void RefreshRunning()
    {
        if (!treeChanged)
            return;
        treeChanged = false;
        running.Clear();
        Root.CollectShown(running);
    }
}
