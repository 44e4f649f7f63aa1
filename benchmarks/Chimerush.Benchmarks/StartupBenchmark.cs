using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Chimerush.Benchmarks;

/// <summary>
/// "startup" starts the published game (the folder given, or else one published from this checkout) as a new player: once
/// to the welcome, then again and again, each time timing the way from the process's start to the first picture of the home
/// screen, as the game wrote it down in its control map. A further start measures, at the home screen, the processor time
/// of the window with and without focus, and then plays a song to its result by auto play, drawing on the CPU, and reads the
/// peak of its resident memory. Last, in this process, <see cref="SongsInARow"/> plays a hundred songs in a row. Without a display it
/// runs itself again under xvfb-run.
/// </summary>
internal static class StartupBenchmark
{
    private const int TimedStarts = 7;
    private const double CpuSeconds = 5;
    private const string UnderXvfb = "CHIMERUSH_BENCHMARK_UNDER_XVFB";
    private const string ConsoleHeader = "X-Chimerush-Console";

    public static int Run(string[] args)
    {
        if (!OperatingSystem.IsLinux())
        {
            Console.Error.WriteLine("This benchmark reads /proc and drives an X display: it runs on Linux.");
            return 2;
        }

        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
            return RunUnderXvfb(args);

        string published = args.Length > 0 ? Path.GetFullPath(args[0]) : Publish();
        int port = FreePort();
        using (var game = new PublishedGame(published))
        {
            game.Configure(settings =>
            {
                settings["graphics"]!["renderer"] = "cpu";
                settings["developer"]!["remoteConsolePort"] = port;
                settings["ads"]!["interstitials"] = false;
            });
            TimeStarts(game);
            PlayASong(game, port);
        }

        return SongsInARow.Run([]);
    }

    private static void TimeStarts(PublishedGame game)
    {
        game.Start();
        var (_, welcomed) = game.WaitFor(shown => shown.Has("OnBoarding"), "the welcome");
        FramesBenchmark.Print("first_start", (welcomed - game.StartedAt).TotalSeconds, "s");
        game.Quit();

        List<double> starts = [];
        for (int start = 0; start < TimedStarts; start++)
        {
            game.Start();
            var (_, home) = game.WaitFor(IsHome, "the home screen");
            starts.Add((home - game.StartedAt).TotalSeconds);
            game.Quit();
        }

        starts.Sort();
        FramesBenchmark.Print("starts", starts.Count, "starts");
        FramesBenchmark.Print("startup", starts[starts.Count / 2], "s");
        FramesBenchmark.Print("startup_min", starts[0], "s");
        FramesBenchmark.Print("startup_max", starts[^1], "s");
    }

    private static void PlayASong(PublishedGame game, int port)
    {
        game.Start();
        game.WaitFor(IsHome, "the home screen");
        ArriveHome(game);
        game.TakeFocus();
        Thread.Sleep(1000);
        FramesBenchmark.Print("idle_cpu", CpuShare(game), "%");
        game.LoseFocus();
        Thread.Sleep(1000);
        FramesBenchmark.Print("paused_cpu", CpuShare(game), "%");
        game.TakeFocus();
        Thread.Sleep(1000);

        Send(port, "set gameautoplay 1");
        game.Click("play-song");
        game.WaitFor(shown => shown.Control("listen") is not null, "the song's card");
        var deadline = Stopwatch.StartNew();
        while (game.Now().Control("listen") is not null && deadline.Elapsed.TotalSeconds < 30)
        {
            var tile = game.Now().Controls.FirstOrDefault(control => control.Name.EndsWith("/start-tile", StringComparison.Ordinal));
            if (tile is not null)
                game.Click(tile.X + (tile.Width / 2), tile.Y + (tile.Height / 2));
            Thread.Sleep(1000);
        }

        game.WaitFor(shown => shown.Control("result-menu") is not null, "the result", seconds: 600);
        FramesBenchmark.Print("memory_after_song", ProcessMemory.Read(game.ProcessId, "VmRSS"), "MB");
        FramesBenchmark.Print("memory_peak", ProcessMemory.Read(game.ProcessId, "VmHWM"), "MB");
        game.Quit();
    }

    // The first picture of the home screen, with or without the day's prize wheel over it.
    private static bool IsHome(PublishedGame.Shown shown) => shown.Has("HomeUI") && !shown.Has("SplashScreen");

    // Takes a prize and closes whatever else greets a player at the home screen, until the screen is at rest.
    private static void ArriveHome(PublishedGame game)
    {
        var deadline = Stopwatch.StartNew();
        for (int calm = 0; calm < 3 && deadline.Elapsed.TotalSeconds < 60;)
        {
            Thread.Sleep(1000);
            string? popup = new[] { "take-prize", "close" }.FirstOrDefault(name => game.Now().Control(name) is not null);
            if (popup is not null)
                game.Click(popup);
            calm = popup is null && game.Now().Control("tab-home") is not null ? calm + 1 : 0;
        }
    }

    // The processor time that the game took over a few seconds, as a share of one core.
    private static double CpuShare(PublishedGame game)
    {
        using var process = Process.GetProcessById(game.ProcessId);
        var before = process.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(CpuSeconds));
        process.Refresh();
        return 100 * (process.TotalProcessorTime - before).TotalSeconds / watch.Elapsed.TotalSeconds;
    }

    private static string Send(int port, string line)
    {
        using var client = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, $"http://127.0.0.1:{port}/") { Content = new StringContent(line) };
        request.Headers.Add(ConsoleHeader, "1");
        using var answer = client.Send(request);
        using var reader = new StreamReader(answer.Content.ReadAsStream());
        return reader.ReadToEnd();
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private static string Publish()
    {
        string root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Chimerush.slnx")))
            root = Path.GetDirectoryName(root.TrimEnd(Path.DirectorySeparatorChar)) ?? throw new InvalidOperationException("Name a published folder.");
        string output = Path.Combine(root, "artifacts", "publish");
        Console.Error.WriteLine($"Publishing the game into {output}");
        var publish = Process.Start("dotnet", ["publish", Path.Combine(root, "src", "Chimerush"), "-c", "Release", "-o", output, "--verbosity", "quiet"]);
        publish.WaitForExit();
        return publish.ExitCode == 0 ? output : throw new InvalidOperationException("The game did not publish.");
    }

    private static int RunUnderXvfb(string[] args)
    {
        if (Environment.GetEnvironmentVariable(UnderXvfb) is not null)
        {
            Console.Error.WriteLine("There is still no display under xvfb-run.");
            return 2;
        }

        var start = new ProcessStartInfo("xvfb-run") { UseShellExecute = false };
        string self = Environment.ProcessPath!;
        string[] command = Path.GetFileNameWithoutExtension(self) == "dotnet" ? [self, typeof(StartupBenchmark).Assembly.Location] : [self];
        foreach (string argument in new[] { "--auto-servernum", "--server-args=-screen 0 1280x1080x24" }.Concat(command).Append("startup").Concat(args))
            start.ArgumentList.Add(argument);
        start.Environment[UnderXvfb] = "1";
        using var child = Process.Start(start)!;
        child.WaitForExit();
        return child.ExitCode;
    }
}
