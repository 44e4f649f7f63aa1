using System.Diagnostics;
using System.Globalization;
using Chimerush.Audio;

namespace Chimerush.Benchmarks;

/// <summary>
/// "keys" loads the built-in key pool as the game does at start, and prints how long it took until a note could be played, and how
/// soon after its sample's start each key reaches 2 % of its peak: the latest of them and the median.
/// </summary>
internal static class KeysBenchmark
{
    private const int Rate = 48_000;
    private const int Loads = 5;

    public static int Run(string[] args)
    {
        string file = Path.Combine(AppContext.BaseDirectory, "Resources", "Audio", "PianoKeysMp3_48000Hz.keys");
        var loads = new List<double>();
        for (int i = 0; i < Loads; i++)
            loads.Add(Load(file));

        var keys = KeyBank.Read(File.ReadAllBytes(file));
        var onsets = keys.Select(key => OnsetMilliseconds(key.Value.Clip)).Order().ToList();
        Print("pool-ready-first", loads[0], "ms");
        Print("pool-ready-best", loads.Min(), "ms");
        Print("keys", keys.Count, "ids");
        Print("onset-latest", onsets[^1], "ms");
        Print("onset-median", onsets[onsets.Count / 2], "ms");
        return 0;
    }

    // From the request until the background load reports that it is done.
    private static double Load(string file)
    {
        var plugin = new AudioPlugin(Rate, TimeProvider.System, work => new Thread(() => work()).Start());
        var watch = Stopwatch.StartNew();
        byte[] bytes = File.ReadAllBytes(file);
        plugin.pool_loadMp3s(bytes, bytes.Length, parallel: true);
        while (plugin.pool_isLoading())
            Thread.Sleep(1);
        return watch.Elapsed.TotalMilliseconds;
    }

    private static double OnsetMilliseconds(AudioClip clip)
    {
        var samples = clip.Samples;
        int peak = 0;
        foreach (short sample in samples)
            peak = Math.Max(peak, Math.Abs((int)sample));
        int frame = 0;
        while (frame < samples.Length && Math.Abs((int)samples[frame]) <= peak / 50)
            frame++;
        return 1000.0 * (frame / clip.Channels) / clip.SampleRate;
    }

    private static void Print(string name, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.##} {unit}"));
}
