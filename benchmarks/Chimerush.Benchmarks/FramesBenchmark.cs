using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Chimerush.Benchmarks;

/// <summary>
/// "frames" plays the busiest song of the built-in catalog to its end, stars and their particles included, and draws every frame
/// on the CPU at 540 x 960 pixels. A frame is the ticks since the last drawing and the drawing itself. Beside each one it draws a
/// floor frame: a copy of the board's background and fifteen rectangles. It prints the frame's median and 99th percentile, the
/// median over the floor's, the collections of the garbage collector from the first tile to the last, and the files touched on
/// the frame thread meanwhile.
/// </summary>
internal static class FramesBenchmark
{
    // The most tiles a second of the built-in songs.
    private const string BusiestSong = "turkish-march";
    private const int Width = 540;
    private const int Height = 960;
    private const int FloorRectangles = 15;

    public static int Run(string[] args)
    {
        using var game = TestGame.AtHome();
        var player = game.Play(BusiestSong);
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        using var floorSurface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        game.Engine.Stage.Draw(canvas, Width, Height);
        using var background = surface.Snapshot();
        using var paint = new SKPaint { Color = new SKColor(0xFF20235A) };

        int frameThread = Environment.CurrentManagedThreadId;
        int filesTouched = 0;
        bool measuring = false;
        game.Files.BeforeStep = (_, _) =>
        {
            if (measuring && Environment.CurrentManagedThreadId == frameThread)
                Interlocked.Increment(ref filesTouched);
        };

        List<double> frames = [];
        List<double> floors = [];
        var watch = Stopwatch.StartNew();
        double drawnAt = -1;
        int collectionsAtStart = 0;
        int collections = 0;
        var run = player.Run;
        player.PlayUntil(() =>
        {
            if (run.IsSongPlayed || game.TopScene != nameof(Scenes.MainGame))
                return true;
            if (!measuring && run.Progress.numTileConsumed > 0)
            {
                (measuring, collectionsAtStart) = (true, Collections());
                watch.Restart();
            }

            // The player presses between frames: draw once the clock has moved on by a frame.
            if (Time.Real == drawnAt)
                return false;
            drawnAt = Time.Real;
            game.Engine.Stage.Draw(canvas, Width, Height);
            if (measuring)
            {
                frames.Add(watch.Elapsed.TotalMilliseconds);
                collections = Collections() - collectionsAtStart;
                floors.Add(DrawFloor(floorSurface.Canvas, background, paint));
            }

            watch.Restart();
            return false;
        });
        measuring = false;

        frames.Sort();
        floors.Sort();
        Print("tiles", run.Progress.numTileConsumed, "tiles");
        Print("stars", run.currentNumStar, "stars");
        Print("frames", frames.Count, "frames");
        Print("frame_p50", Percentile(frames, 0.5), "ms");
        Print("frame_p99", Percentile(frames, 0.99), "ms");
        Print("floor_p50", Percentile(floors, 0.5), "ms");
        Print("frame_over_floor", Percentile(frames, 0.5) / Percentile(floors, 0.5), "x");
        Print("run_collections", collections, "collections");
        Print("frame_thread_files", filesTouched, "files");
        return 0;
    }

    private static double DrawFloor(SKCanvas canvas, SKImage background, SKPaint paint)
    {
        var watch = Stopwatch.StartNew();
        canvas.DrawImage(background, 0, 0, SKSamplingOptions.Default);
        for (int i = 0; i < FloorRectangles; i++)
            canvas.DrawRect(SKRect.Create(i % 4 * Width / 4f, i * Height / (float)FloorRectangles, Width / 4f, Height / 8f), paint);
        canvas.Flush();
        return watch.Elapsed.TotalMilliseconds;
    }

    // Every collection takes in the youngest generation.
    private static int Collections() => GC.CollectionCount(0);

    private static double Percentile(List<double> sorted, double fraction) =>
        sorted.Count == 0 ? double.NaN : sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * fraction))];

    internal static void Print(string name, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###} {unit}"));
}
