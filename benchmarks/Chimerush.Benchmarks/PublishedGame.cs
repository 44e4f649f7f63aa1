/*
 * Runs the game as a child process and steers it from outside, through its settings file, its
 * window and the control map it writes. The constructor prepares the copy, Configure edits the
 * settings on disk, and Start has to come before anything that needs the process or its window.
 * WaitFor polls Read, which turns the control map into a Shown; clicking by name builds on WaitFor
 * and hands the control's middle to the click by coordinates. The process and the window id belong
 * to one start, so after Quit the same object can be started again with the same folder.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Chimerush.Benchmarks;

/// <summary>
/// A copy of the published game with a home and a data folder of its own, started as a player starts it. What it shows is read
/// from the control map that the setting "log.controlMap" has it keep; clicks go to its window through xdotool.
/// </summary>
internal sealed class PublishedGame : IDisposable
{
    private readonly string folder;
    private readonly string app;
    private readonly string controlMap;
    /// <summary>
    /// Null before the first Start and after Quit; a game that ended on its own stays here until
    /// Quit or Dispose.
    /// </summary>
    private Process? process;
    /// <summary>
    /// The id as xdotool prints it, looked up at the first click or TakeFocus and kept until the
    /// next Start.
    /// </summary>
    private string? window;

    public PublishedGame(string published)
    {
        folder = Directory.CreateTempSubdirectory("chimerush-startup-").FullName;
        app = Path.Combine(folder, "app");
        controlMap = Path.Combine(folder, "controls.json");
        CopyFolder(published, app);
        // The path is absolute, since Start gives the game "/" as its working directory.
        Configure(settings => settings["log"]!["controlMap"] = controlMap);
    }

    public int ProcessId => process?.Id ?? throw new InvalidOperationException("The game is not running.");

    /// <summary>When the last start began, by the wall clock that stamps files.</summary>
    public DateTime StartedAt { get; private set; }

    public void Configure(Action<JsonNode> change)
    {
        string file = Path.Combine(app, "appsettings.json");
        var settings = JsonNode.Parse(File.ReadAllText(file))!;
        change(settings);
        File.WriteAllText(file, settings.ToJsonString());
    }

    /// <summary>
    /// Call Quit before starting again: the field holds one process, and Dispose ends only that
    /// one.
    /// </summary>
    public void Start()
    {
        // Without this, WaitFor could pass on the map that the previous run left behind.
        File.Delete(controlMap);
        window = null;
        var start = new ProcessStartInfo(Path.Combine(app, "Chimerush"))
        {
            WorkingDirectory = "/",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["HOME"] = folder;
        start.Environment["XDG_DATA_HOME"] = Path.Combine(folder, "data");
        start.Environment["LANG"] = "en_US.UTF-8";
        // Taken before the launch, so that the launch itself counts, and in UTC like the write
        // times that Read returns.
        StartedAt = DateTime.UtcNow;
        process = Process.Start(start)!;
        // Output is read and dropped, because a full pipe would block the game; errors are passed
        // on.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { Length: > 0 })
                Console.Error.WriteLine(line.Data);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Ends the game as the desktop does at log-out, and expects it to leave cleanly.</summary>
    public void Quit()
    {
        if (process is null)
            return;
        // Process.Kill would send SIGKILL, which leaves the game no chance to shut down, so the
        // signal goes through the kill command.
        Command("kill", "-TERM", process.Id.ToString(CultureInfo.InvariantCulture));
        // A game killed here ends with a non-zero code (128 + 9 = 137), so the check below throws
        // for it too.
        if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
            process.Kill();
        // The overload without a limit also waits until the redirected streams have been read to
        // their end.
        process.WaitForExit();
        int code = process.ExitCode;
        process.Dispose();
        process = null;
        if (code != 0)
            throw new InvalidOperationException($"The game ended with exit code {code}.");
    }

    /// <summary>Waits until what is on show passes the test; returns it and the moment at which the game wrote it down.</summary>
    public (Shown Shown, DateTime WrittenAt) WaitFor(Func<Shown, bool> isThere, string what, double seconds = 60)
    {
        var deadline = Stopwatch.StartNew();
        while (true)
        {
            // Checked before the map, so a game that has ended is reported even if its last map
            // would pass the test.
            if (process is { HasExited: true })
                throw new InvalidOperationException($"The game ended while waiting for {what}.");
            if (Read() is { } shown && isThere(shown.Map))
                return shown;
            // Checked after the map, which is therefore read at least once however short the
            // limit.
            if (deadline.Elapsed.TotalSeconds > seconds)
                throw new TimeoutException($"Timed out waiting for {what}.");
            Thread.Sleep(5);
        }
    }

    public Shown Now() => Read()?.Map ?? new Shown([], []);

    /// <summary>Clicks the middle of the frontmost control that a click reaches, by its name or the end of its path, once it stands still.</summary>
    public void Click(string name, double seconds = 60)
    {
        // Records compare by value, so the test passes when two polls, some 105 ms apart, find the
        // same place, size and name. A control that vanishes in between resets this to null and
        // starts the comparison afresh.
        Control? last = null;
        var (shown, _) = WaitFor(
            shown =>
            {
                var control = shown.Control(name);
                bool still = control is not null && control == last;
                last = control;
                Thread.Sleep(100);
                return still;
            },
            $"\"{name}\"",
            seconds);
        var control = shown.Control(name)!;
        Click(control.X + (control.Width / 2), control.Y + (control.Height / 2));
    }

    /// <summary>Clicks a point of the stage, in design units.</summary>
    public void Click(double x, double y)
    {
        window ??= XDoTool("search", "--onlyvisible", "--pid", ProcessId.ToString(CultureInfo.InvariantCulture)).Split('\n')[0];
        var geometry = XDoTool("getwindowgeometry", "--shell", window).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => double.Parse(pair[1], CultureInfo.InvariantCulture));
        var (width, height) = (geometry["WIDTH"], geometry["HEIGHT"]);
        // The smaller ratio fits the whole stage into the window, centred. At a scale of 0.5, a
        // point 100 units right of the stage's middle lands 50 pixels right of the window's
        // middle.
        double scale = Math.Min(width / Stage.DesignWidth, height / Stage.DesignHeight);
        string px = Math.Round((width / 2) + ((x - (Stage.DesignWidth / 2)) * scale)).ToString(CultureInfo.InvariantCulture);
        string py = Math.Round((height / 2) + ((y - (Stage.DesignHeight / 2)) * scale)).ToString(CultureInfo.InvariantCulture);
        // The click names no window and lands wherever the pointer is, so the move comes first.
        XDoTool("mousemove", "--window", window, px, py);
        XDoTool("click", "1");
    }

    /// <summary>Gives the keyboard's focus to the desktop behind the window, as a click on another program does.</summary>
    public void LoseFocus() => XDoTool("windowfocus", RootWindow());

    public void TakeFocus()
    {
        window ??= XDoTool("search", "--onlyvisible", "--pid", ProcessId.ToString(CultureInfo.InvariantCulture)).Split('\n')[0];
        XDoTool("windowfocus", "--sync", window);
    }

    public void Dispose()
    {
        if (process is { HasExited: false })
            process.Kill();
        process?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    public static string XDoTool(params string[] arguments) => Command("xdotool", arguments);

    public static string Command(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        using var child = Process.Start(start)!;
        // Read to the end before waiting: a child blocked on a full pipe would never exit.
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return output.Trim();
    }

    private static string RootWindow()
    {
        string info = Command("xwininfo", "-root");
        // Takes the word after "id:"; a hexadecimal 0x1e7 becomes "487" for xdotool.
        string id = info.Split(' ', '\n').SkipWhile(word => word != "id:").Skip(1).First();
        return Convert.ToInt64(id, 16).ToString(CultureInfo.InvariantCulture);
    }

    private (Shown Map, DateTime WrittenAt)? Read()
    {
        try
        {
            // A missing file does not throw here but at the reading below, which leads to null.
            var written = File.GetLastWriteTimeUtc(controlMap);
            using var json = JsonDocument.Parse(File.ReadAllText(controlMap));
            var root = json.RootElement;
            var controls = root.GetProperty("controls").EnumerateArray().Select(control => new Control(
                control.GetProperty("name").GetString()!,
                control.GetProperty("x").GetDouble(),
                control.GetProperty("y").GetDouble(),
                control.GetProperty("width").GetDouble(),
                control.GetProperty("height").GetDouble(),
                control.GetProperty("reachable").GetBoolean())).ToList();
            var texts = root.GetProperty("texts").EnumerateArray().Select(text => text.GetString()!).ToList();
            return (new Shown(controls, texts), written);
        }
        catch (Exception failure) when (failure is IOException or JsonException)
        {
            // The map is not there yet or only half written; WaitFor simply tries again.
            return null;
        }
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (string directory in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, directory)));
        Directory.CreateDirectory(to);
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(to, Path.GetRelativePath(from, file));
            File.Copy(file, copy);
            // Carries over the execute bit, which Start needs to launch the copy; Windows does not
            // support the call.
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(copy, File.GetUnixFileMode(file));
        }
    }

    public sealed record Control(string Name, double X, double Y, double Width, double Height, bool Reachable);

    public sealed record Shown(List<Control> Controls, List<string> Texts)
    {
        /// <summary>
        /// Wants the full name and, unlike Control, also counts controls that a click cannot reach.
        /// </summary>
        public bool Has(string name) => Controls.Any(control => control.Name == name);

        /// <summary>
        /// The last match counts as the frontmost. "ok" finds "menu/ok" but not "menu/book",
        /// because of the slash.
        /// </summary>
        public Control? Control(string name) => Controls.LastOrDefault(
            control => control.Reachable && (control.Name == name || control.Name.EndsWith("/" + name, StringComparison.Ordinal)));
    }
}
