using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Chimerush.Audio;
using SkiaSharp;

namespace Chimerush.Benchmarks;

/// <summary>
/// "latency" runs an engine on the real clock in the real frame loop, drawing at 540 x 960 on the CPU, with the game's sound
/// connection feeding an output that pulls a buffer on its own thread every 480 frames, as a device does. Presses arrive in the
/// event queue from another thread at random moments, each sounding a key through the key pool as a tile does. For each it
/// prints, from the press entering the queue to the moment its first sample is played, the median and the spread from the 5th
/// to the 95th percentile, and how long the press took to reach the key pool. A buffer is taken to be heard from the moment it
/// is pulled.
/// The key is a click: its very first sample is loud and it ends long before the next press, so the place where it lands is the
/// first loud sample of the output. A recorded key would be found only once its attack had climbed above the tails of the keys
/// before it, some milliseconds after its first sample, and later or sooner with every press.
/// </summary>
internal static class LatencyBenchmark
{
    private const int Presses = 150;
    private const int Width = 540;
    private const int Height = 960;
    // Silence, until the click's first sample.
    private const float Loud = 0.02f;
    private const int ClickId = 60;
    private const int ClickFrames = 48;
    private const int ClickLength = 480;
    private const short ClickLevel = 16_384;
    private const int PressGapMilliseconds = 400;

    public static int Run(string[] args)
    {
        string folder = Directory.CreateTempSubdirectory("chimerush-latency-").FullName;
        try
        {
            return Measure(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int Measure(string folder)
    {
        var output = new StampingOutput();
        using var window = new OffscreenWindow();
        using var files = new DataFolder(folder);
        using var network = new SocketsHttpHandler();
        using var engine = new Engine(new Host
        {
            Clock = TimeProvider.System,
            Random = new Random(1),
            Files = files,
            Resources = new BuiltInResources(Path.Combine(AppContext.BaseDirectory, "Resources")),
            Settings = AppSettings.Load(Path.Combine(AppContext.BaseDirectory, "appsettings.json")),
            Network = network,
            Audio = output,
            Device = new TestDevice(),
            Logger = new Logger(),
        });

        byte[] bank = ClickBank();
        var plugin = AudioLibrary.Plugin;
        plugin.pool_loadMp3s(bank, bank.Length, parallel: true);
        while (plugin.pool_isLoading())
            Thread.Sleep(1);
        long struckAt = 0;
        engine.Stage.Screens.Add(new Pad(() =>
        {
            Volatile.Write(ref struckAt, Stopwatch.GetTimestamp());
            plugin.pool_play(ClickId, 1);
        }));

        var latencies = new List<double>();
        var toStrike = new List<double>();
        var presser = new Thread(() => Press(engine, window, output, latencies, toStrike, () => Volatile.Read(ref struckAt)))
        {
            IsBackground = true,
        };
        presser.Start();
        FrameLoop.Run(engine, window);
        output.Stop();

        if (latencies.Count == 0)
        {
            Console.Error.WriteLine("No press was heard.");
            return 1;
        }

        latencies.Sort();
        toStrike.Sort();
        FramesBenchmark.Print("presses", latencies.Count, "presses");
        FramesBenchmark.Print("latency_p50", latencies[latencies.Count / 2], "ms");
        FramesBenchmark.Print("latency_spread", latencies[latencies.Count * 95 / 100] - latencies[latencies.Count * 5 / 100], "ms");
        FramesBenchmark.Print("latency_max", latencies[^1], "ms");
        FramesBenchmark.Print("press_to_strike_p50", toStrike[toStrike.Count / 2], "ms");
        FramesBenchmark.Print("press_to_strike_p95", toStrike[toStrike.Count * 95 / 100], "ms");
        return 0;
    }

    private static byte[] ClickBank()
    {
        short[] click = [.. Enumerable.Range(0, ClickLength).Select(frame => frame < ClickFrames ? ClickLevel : (short)0)];
        var clip = new AudioClip(MemoryMarshal.AsBytes(click.AsSpan()).ToArray(), 48_000, channels: 1);
        return KeyBank.Write(new Dictionary<int, KeySample> { [ClickId] = new(clip, 1) });
    }

    // Presses at a random moment within a frame and waits for the sound to land.
    private static void Press(
        Engine engine, OffscreenWindow window, StampingOutput output, List<double> latencies, List<double> toStrike, Func<long> struckAt)
    {
        var random = new Random(7);
        var middle = new Vector2(540, 960);
        for (int attempt = 0; attempt < 2 * Presses && latencies.Count < Presses; attempt++)
        {
            Thread.Sleep(PressGapMilliseconds + random.Next(0, 17));
            long pressedAt = Stopwatch.GetTimestamp();
            output.Expect();
            engine.Input.Enqueue(InputEvent.Pointer(InputKind.PointerDown, middle, 1));
            window.Wake();
            long heardAt = output.WaitForSound();
            engine.Input.Enqueue(InputEvent.Pointer(InputKind.PointerUp, middle, 1));
            window.Wake();
            if (heardAt <= 0)
                continue;
            latencies.Add(Stopwatch.GetElapsedTime(pressedAt, heardAt).TotalMilliseconds);
            toStrike.Add(Stopwatch.GetElapsedTime(pressedAt, struckAt()).TotalMilliseconds);
        }

        engine.Post(engine.Quit);
        window.Wake();
    }

    private sealed class Pad : Widget
    {
        private readonly Action pressed;

        public Pad(Action pressed) => (this.pressed, TakesPointer) = (pressed, true);

        protected override void OnPointerDown(Vector2 point) => pressed();
    }

    /// <summary>A window with no display: events come from the queue, and each frame is drawn into memory.</summary>
    private sealed class OffscreenWindow : IWindow, IDisposable
    {
        private readonly SemaphoreSlim events = new(0);
        private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Width, Height));

        public void Wake() => events.Release();

        public bool Pump(double seconds) => events.Wait(TimeSpan.FromSeconds(seconds));

        public void Present()
        {
            Engine.Current.Stage.Draw(surface.Canvas, Width, Height);
            surface.Canvas.Flush();
        }

        public void Dispose()
        {
            surface.Dispose();
            events.Dispose();
        }
    }

    /// <summary>Pulls a buffer every 480 frames of real time, and notes when the first sound after a press is played.</summary>
    private sealed class StampingOutput : IAudioOutput
    {
        private const int BufferFrames = 480;
        private const long NoSound = 0;

        private readonly float[] buffer = new float[BufferFrames * 2];
        private readonly ManualResetEventSlim heard = new();
        private volatile bool expecting;
        private volatile bool running = true;
        private long heardAt;
        private float lastPeak;
        private Thread? thread;

        public int SampleRate => 48_000;

        public bool IsHeard => true;

        public void Start(AudioCallback render)
        {
            thread = new Thread(() => Pull(render)) { IsBackground = true, Priority = ThreadPriority.Highest };
            thread.Start();
        }

        public void Stop()
        {
            running = false;
            thread?.Join();
        }

        public void Expect()
        {
            heard.Reset();
            expecting = true;
        }

        public long WaitForSound() => heard.Wait(TimeSpan.FromSeconds(1)) ? Interlocked.Read(ref heardAt) : NoSound;

        private void Pull(AudioCallback render)
        {
            long period = Stopwatch.Frequency * BufferFrames / SampleRate;
            long due = Stopwatch.GetTimestamp();
            while (running)
            {
                while (Stopwatch.GetTimestamp() < due)
                {
                    if (due - Stopwatch.GetTimestamp() > Stopwatch.Frequency / 500)
                        Thread.Sleep(1);
                    else
                        Thread.SpinWait(20);
                }

                render(buffer);
                Stamp(due);
                due += period;
            }
        }

        // The buffer is heard from the moment at which the device asked for it.
        private void Stamp(long due)
        {
            float threshold = lastPeak + Loud;
            int loud = -1;
            lastPeak = 0;
            for (int i = 0; i < buffer.Length; i++)
            {
                float level = Math.Abs(buffer[i]);
                lastPeak = Math.Max(lastPeak, level);
                if (loud < 0 && level > threshold)
                    loud = i;
            }

            if (!expecting || loud < 0)
                return;
            expecting = false;
            Interlocked.Exchange(ref heardAt, due + Stopwatch.Frequency * (loud / 2) / SampleRate);
            heard.Set();
        }
    }
}
