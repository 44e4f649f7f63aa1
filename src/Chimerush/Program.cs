/*
 * Starts the desktop game. Run builds the platform services, hands them to the engine as one Host,
 * then stays in the frame loop. Main turns a StartupException into one line on standard error and
 * exit code 1; other exceptions pass through.
 */
using Chimerush.Game;

namespace Chimerush.Desktop;

internal static class Program
{
    private static int Main()
    {
        try
        {
            Run();
            return 0;
        }
        catch (StartupException failure)
        {
            Console.Error.WriteLine($"{GameApp.Name} cannot start. {failure.Message.ReplaceLineEndings(" ")}");
            return 1;
        }
    }

    private static void Run()
    {
        // Disposal runs in reverse order of declaration: the engine goes before the services it
        // was given, and the signal handlers go last.
        using var signals = new QuitSignals();
        var logger = new Logger();
        logger.Written += Print;
        var settings = AppSettings.Load(Path.Combine(AppContext.BaseDirectory, "appsettings.json"));
        // Read here, a bad setting throws before the window and the audio output are created.
        int bufferFrames = SdlAudioOutput.BufferFrames(settings);
        var resources = new BuiltInResources(Path.Combine(AppContext.BaseDirectory, "Resources"));
        using var files = new DataFolder(DataPath());
        using var window = new GameWindow(settings);
        using var audio = new SdlAudioOutput(bufferFrames);
        using var network = new SocketsHttpHandler();
        using var engine = new Engine(new Host
        {
            Clock = TimeProvider.System,
            Random = new Random(),
            Files = files,
            Resources = resources,
            Settings = settings,
            Network = network,
            Audio = audio,
            Device = new DesktopDevice(window),
            Logger = logger,
        });
        signals.Attach(engine);

        GameApp.Install(engine);
        window.Attach(engine);
        FrameLoop.Run(engine, ControlMapWriter.Around(window, engine, settings));
    }

    /// <summary>
    /// DoNotVerify returns the path even where the folder does not exist; the default option would
    /// return an empty string and leave a relative path.
    /// </summary>
    private static string DataPath() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), GameApp.Name);

    private static void Print(LogEntry entry) => Console.WriteLine($"{entry.Level}: {entry.Exception?.ToString() ?? entry.Message}");
}
