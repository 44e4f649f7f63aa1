using System.Collections.Concurrent;

namespace Chimerush.Testing;

/// <summary>
/// The whole app without a display, on a virtual clock and a data folder of its own. Use it from one thread.
/// An exception that the game logs, or a text key that the table lacks, fails the test.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    private readonly ConcurrentQueue<Exception> faults = new();
    private readonly TestNetwork network = new();
    private Engine? engine;

    /// <summary>A machine on which the game has never run. Adjust it, then <see cref="Start"/>.</summary>
    public TestGame() => Files = new DataFolder(Directory.CreateTempSubdirectory("chimerush-").FullName);

    public Engine Engine => engine ?? throw new InvalidOperationException("The game is not running.");
    public DataFolder Files { get; }
    public VirtualClock Clock { get; } = new();
    public TestDevice Device { get; } = new();
    public TestAudio Audio { get; private set; } = new();
    public AppSettings Settings { get; } = AppSettings.Load(Path.Combine(AppContext.BaseDirectory, "appsettings.json"));
    public BuiltInResources Resources { get; } = new(Path.Combine(AppContext.BaseDirectory, "Resources"));
    public ConcurrentQueue<LogEntry> Logged { get; } = new();
    public int Seed { get; set; } = 1;

    /// <summary>For tests that provoke exceptions, or load a table of their own that lacks keys.</summary>
    public bool ToleratesFaults { get; set; }

    public Preferences Preferences => Engine.Preferences;

    public SceneStackManager Scenes => ChimerushSceneManager.Instance;

    /// <summary>The name of the topmost popup, or else of the screen.</summary>
    public string? TopScene => Scenes.Top?.SceneName;

    /// <summary>A running engine with no game on it, for testing one service or widget.</summary>
    public static TestGame Bare() => new TestGame().StartEngine();

    /// <summary>Whether the day's prize wheel stays closed when the home screen first shows, as most tests want.</summary>
    public bool KeepsDailyPrizeClosed { get; set; } = true;

    /// <summary>Launches the app; the splash screen has just opened when this returns.</summary>
    public TestGame Start()
    {
        GameApp.Install(StartEngine().Engine);
        Static.toDayChecked = KeepsDailyPrizeClosed;
        Tick();
        return this;
    }

    public TestGame StartEngine()
    {
        var logger = new Logger();
        logger.Written += entry =>
        {
            Logged.Enqueue(entry);
            if (entry.Exception is not null)
                faults.Enqueue(entry.Exception);
        };
        engine = new Engine(new Host
        {
            Clock = Clock,
            Random = new Random(Seed++),
            Files = Files,
            Resources = Resources,
            Settings = Settings,
            Network = network,
            Audio = Audio = new TestAudio(),
            Device = Device,
            Logger = logger,
        });
        engine.Localization.KeyMissing += key => faults.Enqueue(new KeyNotFoundException($"No text has the key \"{key}\"."));
        AttachServices();
        return this;
    }

    /// <summary>Ends the app as closing its window does. The folder stays.</summary>
    public void Quit()
    {
        engine?.Dispose();
        engine = null;
        ThrowFaults();
    }

    public TestGame Restart()
    {
        Quit();
        return Start();
    }

    public bool HasLogged(string text) => Logged.Any(entry => entry.Message.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        try
        {
            Files.BeforeStep = null;
            Quit();
        }
        finally
        {
            network.Dispose();
            CloseWindow();
            Files.Dispose();
            Directory.Delete(Files.Root, recursive: true);
            if (Directory.Exists(MusicFolder))
                Directory.Delete(MusicFolder, recursive: true);
        }
    }

    private void ThrowFaults()
    {
        if (faults.IsEmpty)
            return;
        var thrown = faults.ToArray();
        faults.Clear();
        if (!ToleratesFaults)
            throw new AggregateException("The game logged a fault.", thrown);
    }
}
