using System.Collections.Concurrent;

namespace Chimerush.Platform;

/// <summary>
/// One run of the app: the clock, the object tree, the singleton slots and the platform's services.
/// It belongs to the thread that created it; only <see cref="Post"/> and the input queue may be used from another.
/// </summary>
public sealed partial class Engine : IDisposable
{
    [ThreadStatic]
    private static Engine? current;

    private readonly Dictionary<Type, object> slots = [];
    private readonly ConcurrentQueue<Action> posted = new();
    private readonly long startTimestamp;

    public Engine(Host host)
    {
        current = this;
        Log.Target.Value = host.Logger;
        Host = host;
        startTimestamp = host.Clock.GetTimestamp();
        Input = new Input(host.Clock);
        Preferences = new Preferences(host.Files);
        Web = new Web(host.Network, Workers);
        Fonts = new FontSet(host.Resources);
        Root = Node.CreateRoot();
        Stage = Root.Add(new Stage());
        Input.ReportsPresses = host.Settings.Flag("log.presses");
        Localization.Changed += Relabel;
    }

    public static Engine Current => current ?? throw new InvalidOperationException("No engine runs on this thread.");

    public Host Host { get; }
    public Random Random => Host.Random;
    public DataFolder Files => Host.Files;
    public BuiltInResources Resources => Host.Resources;
    public AppSettings Settings => Host.Settings;
    public IDevice Device => Host.Device;
    public Preferences Preferences { get; }
    public Web Web { get; }
    public Workers Workers { get; } = new();
    public Input Input { get; }
    public LocalizationTable Localization { get; } = new();
    public FontSet Fonts { get; }

    /// <summary>The top of the object tree. Services that live for the whole run hang here.</summary>
    public Node Root { get; }

    /// <summary>The top of everything that is drawn.</summary>
    public Stage Stage { get; }

    public int TargetFrameRate { get; set; } = 60;

    public bool IsQuitRequested { get; private set; }

    internal Scheduler Scheduler { get; } = new();

    /// <summary>This run's one <typeparamref name="T"/>, made on first use. It takes the place of mutable static fields.</summary>
    public T Slot<T>() where T : class, new()
    {
        if (!slots.TryGetValue(typeof(T), out object? value))
            slots[typeof(T)] = value = new T();
        return (T)value;
    }

    /// <summary>Runs an action on the engine's thread once the current call has returned, also while paused. Safe from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Opens an http or https address in the browser.</summary>
    /// <returns>False for any other text, an empty one included, and when there is no browser.</returns>
    public bool OpenUrl(string? url) => Web.TryParseAddress(url, out var address) && Device.OpenBrowser(address);

    /// <summary>Asks the frame loop to end.</summary>
    public void Quit() => IsQuitRequested = true;

    /// <summary>Ends the run: a pause, then the quit hooks, then the preferences are written.</summary>
    public void Dispose()
    {
        if (current != this)
            return;

        HasFocus = false;
        Tick();
        Broadcast(static node => node.RaiseQuit());
        Root.Destroy();
        Preferences.Flush();
        Workers.Dispose();
        Web.Dispose();
        foreach (var slot in slots.Values.OfType<IDisposable>())
            slot.Dispose();
        Fonts.Dispose();
        current = null;
    }

    private void Relabel()
    {
        foreach (var label in Stage.Descendants().OfType<Label>())
            label.FollowLanguage();
    }
}
