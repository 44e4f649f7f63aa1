using System.Diagnostics;

namespace Chimerush.Desktop;

/// <summary>
/// Keeps a file up to date with what the window shows, for scripts that play the game from outside. It is on only while
/// the setting "log.controlMap" names the file.
/// </summary>
internal sealed class ControlMapWriter(IWindow window, Engine engine, string path) : IWindow
{
    private const double IntervalSeconds = 0.1;

    private readonly Stopwatch sinceWritten = Stopwatch.StartNew();
    private string written = "";

    public static IWindow Around(IWindow window, Engine engine, AppSettings settings) =>
        settings["log.controlMap"] is { Length: > 0 } path ? new ControlMapWriter(window, engine, path) : window;

    public bool Pump(double seconds) => window.Pump(seconds);

    public void Present()
    {
        window.Present();
        if (sinceWritten.Elapsed.TotalSeconds < IntervalSeconds)
            return;
        sinceWritten.Restart();
        string map = ControlMap.Describe(engine.Stage);
        if (map == written)
            return;

        // A reader never sees half a file.
        File.WriteAllText(path + ".new", map);
        File.Move(path + ".new", path, overwrite: true);
        written = map;
    }
}
