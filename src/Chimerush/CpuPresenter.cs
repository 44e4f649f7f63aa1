/*
 * Defines what the window needs from a way of drawing, and implements it without a graphics API of
 * its own. The CPU version wraps the pixels of SDL's window surface in a Skia surface, has the
 * stage draw there and asks SDL to show the result. The wrapper is kept between frames and rebuilt
 * only when the pixels' address or size changes.
 */
using SkiaSharp;

namespace Chimerush.Desktop;

/// <summary>Owns the window and gets frames onto it.</summary>
internal unsafe interface IPresenter : IDisposable
{
    SDL_Window* Window { get; }

    string Description { get; }

    int MaxTextureSize { get; }

    void Present(Stage stage);
}

/// <summary>Draws straight into the window's own pixels.</summary>
internal sealed unsafe class CpuPresenter : IPresenter
{
    private SKSurface? surface;
    private (nint Pixels, int Width, int Height) target;

    public CpuPresenter(nint window) =>
        Window = window != 0 ? (SDL_Window*)window : throw new StartupException($"No window could be opened: {SDL_GetError()}");

    public SDL_Window* Window { get; }

    public string Description => "the CPU";

    public int MaxTextureSize => short.MaxValue;

    public void Present(Stage stage)
    {
        // After a resize SDL hands out new pixels.
        var pixels = SDL_GetWindowSurface(Window);
        if (pixels is null)
            return;
        if (target != (pixels->pixels, pixels->w, pixels->h))
        {
            // Remembered before the surface is created, so a failed creation is not tried again
            // until the address or size changes.
            target = (pixels->pixels, pixels->w, pixels->h);
            surface?.Dispose();
            surface = SKSurface.Create(new SKImageInfo(pixels->w, pixels->h, ColorTypeOf(pixels->format)), pixels->pixels, pixels->pitch);
        }

        if (surface is null)
            return;
        stage.Draw(surface.Canvas, target.Width, target.Height);
        SDL_UpdateWindowSurface(Window);
    }

    public void Dispose()
    {
        // The surface goes first, since it points into pixels that belong to the window.
        surface?.Dispose();
        SDL_DestroyWindow(Window);
    }

    /// <summary>
    /// SDL names these 32-bit formats from the highest bits down, Skia by the order of bytes in
    /// memory. On a little-endian machine ABGR8888 therefore lies as R, G, B, A.
    /// </summary>
    private static SKColorType ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        _ => SKColorType.Bgra8888,
    };
}
