using System.Diagnostics;
using SkiaSharp;

namespace Chimerush.Benchmarks;

/// <summary>
/// "song-list" scrolls the song list of a catalog of 40 songs and of one of 10,000, and prints for each how many row objects
/// it made and what a frame costs, update and drawing at 540 x 960 pixels together.
/// </summary>
internal static class SongListBenchmark
{
    private const int Width = 540;
    private const int Height = 960;
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;
    private const int FramesPerNotch = 6;

    public static int Run(string[] args)
    {
        foreach (int count in new[] { 40, 10_000 })
            Measure(count);
        return 0;
    }

    private static void Measure(int count)
    {
        using var game = TestGame.AtHome(prepare: machine =>
            machine.WithSongs([.. Enumerable.Range(0, count).Select(n => ($"s{n}", $"ID={n + 1};price={n % 3 * 20}"))]));
        game.Open("tab-songs");
        var list = game.Shown<SongListView>().Single().itemScrollList;
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));

        List<double> times = [];
        var watch = new Stopwatch();
        for (int frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
        {
            // Down the list and back up, never resting, so that rows keep being filled anew.
            if (frame % FramesPerNotch == 0)
                game.Wheel(new(540, 1200), frame / 300 % 2 == 0 ? 1 : -1);
            watch.Restart();
            game.Frame();
            game.Engine.Stage.Draw(surface.Canvas, Width, Height);
            if (frame >= WarmUpFrames)
                times.Add(watch.Elapsed.TotalMilliseconds);
        }

        times.Sort();
        Console.WriteLine($"songs-{count}-rows {list.Rows.Count} objects");
        Console.WriteLine(FormattableString.Invariant($"songs-{count}-frame {times.Average():F2} ms"));
        Console.WriteLine(FormattableString.Invariant($"songs-{count}-frame-p95 {times[(int)(times.Count * 0.95)]:F2} ms"));
    }
}
