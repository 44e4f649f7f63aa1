namespace Chimerush.Platform;

/// <summary>A surface smaller than the window, on which a frame is drawn before it is stretched over the window.</summary>
internal sealed class ReducedSurface : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint replacing = new() { BlendMode = SKBlendMode.Src };
    private SKSurface? surface;
    private SKSizeI size;

    /// <summary>A canvas of that size on the same device, processor or graphics card, as <paramref name="window"/>.</summary>
    public SKCanvas CanvasFor(SKCanvas window, SKSizeI wanted)
    {
        if (surface is null || size != wanted)
        {
            surface?.Dispose();
            var info = new SKImageInfo(wanted.Width, wanted.Height);
            (surface, size) = (window.Context is { } gpu ? SKSurface.Create(gpu, budgeted: true, info) : SKSurface.Create(info), wanted);
        }

        return surface.Canvas;
    }

    public void StretchOver(SKCanvas window, int width, int height)
    {
        window.Save();
        window.Scale((float)width / size.Width, (float)height / size.Height);
        surface!.Draw(window, 0, 0, Smooth, replacing);
        window.Restore();
    }

    public void Dispose()
    {
        surface?.Dispose();
        replacing.Dispose();
    }
}
