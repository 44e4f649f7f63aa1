using SkiaSharp;

namespace Chimerush.Testing;

// A window of some size in pixels, drawn into on the CPU as the desktop does, and clicked in its own pixels.
public sealed partial class TestGame
{
    private SKSurface? window;

    /// <summary>The window's size in pixels. The stage is fitted into it and centred, with the backdrop around it.</summary>
    public SKSizeI WindowSize { get; private set; } = new(540, 960);

    /// <summary>Gives the window another size and draws a frame into it, which places the stage anew.</summary>
    public TestGame Resize(int width, int height)
    {
        WindowSize = new SKSizeI(width, height);
        window?.Dispose();
        window = null;
        return Present();
    }

    /// <summary>Draws one frame into the window, as the frame loop does.</summary>
    public TestGame Present()
    {
        window ??= SKSurface.Create(new SKImageInfo(WindowSize.Width, WindowSize.Height));
        Engine.Stage.Draw(window.Canvas, WindowSize.Width, WindowSize.Height);
        return this;
    }

    /// <summary>The window's pixel nearest to a point of the stage.</summary>
    public SKPointI PixelOf(Vector2 point)
    {
        var pixel = Engine.Stage.ToPixels(point);
        return new SKPointI((int)MathF.Round(pixel.X), (int)MathF.Round(pixel.Y));
    }

    /// <summary>The stage's point under a pixel of the window, where the last frame put the stage.</summary>
    public Vector2 AtPixel(SKPointI pixel) => Engine.Stage.FromPixels(new Vector2(pixel.X, pixel.Y));

    private void CloseWindow()
    {
        window?.Dispose();
        window = null;
    }
}
