using Chimerush.Platform;
using SkiaSharp;

namespace Chimerush.Content;

/// <summary>An engine with the real clock, files and network but no window or sound, so that tools can use the game's services.</summary>
internal sealed class HeadlessEngine : IDisposable
{
    private readonly DataFolder files;
    private readonly SocketsHttpHandler network = new();
    private readonly Engine engine;
    private volatile bool hasFaulted;

    /// <param name="warnings">Gets the log's warnings and exceptions. Its errors are left out: a sound song logs some too.</param>
    /// <exception cref="StartupException">The folder cannot be written or is in use.</exception>
    public HeadlessEngine(string dataFolder, TextWriter warnings)
    {
        var logger = new Logger();
        logger.Written += entry =>
        {
            hasFaulted |= entry.Exception is not null;
            if (entry.Exception is not null || entry.Level == LogLevel.Warning)
                warnings.WriteLine(entry.Exception?.ToString() ?? entry.Message);
        };
        var nothing = new NoHardware();
        engine = new Engine(new Host
        {
            Clock = TimeProvider.System,
            Random = new Random(),
            Files = files = new DataFolder(dataFolder),
            Resources = new BuiltInResources(AppContext.BaseDirectory),
            Settings = new AppSettings(),
            Network = network,
            Audio = nothing,
            Device = nothing,
            Logger = logger,
        });
    }

    /// <returns>False when some work threw, after which the condition might never hold.</returns>
    public bool RunUntil(Func<bool> isDone)
    {
        while (!isDone() && !hasFaulted)
        {
            Thread.Sleep(1);
            engine.Tick();
        }

        return !hasFaulted;
    }

    public void Dispose()
    {
        engine.Dispose();
        network.Dispose();
        files.Dispose();
    }

    private sealed class NoHardware : IDevice, IAudioOutput
    {
        public bool IsNetworkReachable => true;

        public string ClipboardText => "";

        public string SystemLanguage => LocalizationTable.DefaultLanguage;

        public Hardware Hardware => default;

        public int SampleRate => 48_000;

        public bool IsHeard => false;

        public bool OpenBrowser(Uri address) => false;

        public void StartTextInput(SKRect field)
        {
        }

        public void StopTextInput()
        {
        }

        public void Start(AudioCallback render)
        {
        }
    }
}
