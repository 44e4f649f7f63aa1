/*
 * Renders a drawing once per pixel size and reuses the image. BeginFrame advances the frame number
 * that Get stamps on entries, by which Trim finds the oldest. The cache owns the images and
 * disposes them on eviction.
 */
namespace Chimerush.Platform;

/// <summary>Drawings rendered at pixel size. Beyond a budget, those unused for the longest are dropped.</summary>
internal sealed class RasterCache : IDisposable
{
    private const long SmallestBudget = 24 << 20;
    private const int ScreensKept = 10;
    private const int BytesPerPixel = 4;

    private readonly Dictionary<(Drawing Drawing, int Width, int Height), Entry> entries = [];
    private long bytes;
    private long budget = SmallestBudget;
    private long frame;

    public void BeginFrame(long screenPixels)
    {
        frame++;
        // A 1080 by 1920 screen gives 82,944,000 bytes, above the minimum of 25,165,824.
        budget = Math.Max(SmallestBudget, screenPixels * BytesPerPixel * ScreensKept);
    }

    public SKImage Get(Drawing drawing, int width, int height)
    {
        if (!entries.TryGetValue((drawing, width, height), out var entry))
        {
            // Stamped before Trim runs, or the new image could itself be evicted.
            entries[(drawing, width, height)] = entry = new Entry(drawing.Render(width, height)) { UsedIn = frame };
            bytes += (long)width * height * BytesPerPixel;
            Trim();
        }

        entry.UsedIn = frame;
        return entry.Image;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry.Image.Dispose();
        entries.Clear();
        bytes = 0;
    }

    private void Trim()
    {
        // Images used in this frame or the previous one stay, even over budget: in frame 10, stamp
        // 8 may go but 9 not.
        while (bytes > budget && entries.MinBy(pair => pair.Value.UsedIn) is var (key, oldest) && oldest.UsedIn < frame - 1)
        {
            entries.Remove(key);
            oldest.Image.Dispose();
            bytes -= (long)key.Width * key.Height * BytesPerPixel;
        }
    }

    private sealed class Entry(SKImage image)
    {
        public SKImage Image { get; } = image;
        public long UsedIn { get; set; }
    }
}
