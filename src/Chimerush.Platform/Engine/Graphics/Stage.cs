namespace Chimerush.Platform;

/// <summary>The 9:16 screen that the game sees, scaled into the window and centred. Its children are layers, the last on top.</summary>
public sealed class Stage : Widget
{
    public const float DesignWidth = 1080;
    public const float DesignHeight = 1920;

    private static readonly Vector2 DesignSize = new(DesignWidth, DesignHeight);
    private static readonly SKColor MarginShade = SKColors.Black.Faded(0.4f);

    private readonly Painter painter = new();
    private readonly ReducedSurface reduced = new();

    internal Stage()
    {
        Name = "stage";
        Router = new InputRouter(this);
        Screens = Add(new Widget());
        Toasts = Add(new ToastLayer());
    }

    /// <summary>The layer for the screen stack.</summary>
    public Widget Screens { get; }

    public ToastLayer Toasts { get; }

    public InputRouter Router { get; }

    /// <summary>Fills the whole window behind everything. Give it the stage's proportions; it is cropped, not stretched.</summary>
    public Drawing? Backdrop { get; set; }

    /// <summary>Set while a screen paints every pixel of the stage, so that the backdrop need not.</summary>
    public bool IsCovered { get; set; }

    /// <summary>The most pixels with which the stage is drawn; in a larger window the picture is stretched.</summary>
    public SKSizeI? ResolutionCap { get; set; }

    /// <summary>Where the stage lay in the last frame, in the window's pixels.</summary>
    public SKRect Viewport { get; private set; } = SKRect.Create(DesignWidth / 2, DesignHeight / 2);

    private float PixelScale => Viewport.Width / DesignWidth;

    private (Drawing? Backdrop, int Width, int Height, Drawing Picture)? fittedBackdrop;

    public Vector2 FromPixels(Vector2 pixel) => (pixel - new Vector2(Viewport.Left, Viewport.Top)) / PixelScale;

    public Vector2 ToPixels(Vector2 point) => point * PixelScale + new Vector2(Viewport.Left, Viewport.Top);

    /// <summary>Draws one frame on a canvas of that many pixels.</summary>
    public void Draw(SKCanvas canvas, int width, int height)
    {
        Viewport = FitInto(width, height);
        if (ResolutionCap is not { } cap || Viewport.Width <= cap.Width)
        {
            DrawFrame(canvas, width, height);
            return;
        }

        var size =
            new SKSizeI((int)MathF.Round(width * cap.Width / Viewport.Width), (int)MathF.Round(height * cap.Height / Viewport.Height));
        DrawFrame(reduced.CanvasFor(canvas, size), size.Width, size.Height);
        reduced.StretchOver(canvas, width, height);
    }

    /// <summary>A picture of the stage as it is now, as a PNG file.</summary>
    public byte[] CapturePng(int width = 540)
    {
        int height = (int)(width * DesignHeight / DesignWidth);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var photographer = new Painter();
        DrawWith(photographer, surface.Canvas, width, height, SKRect.Create(width, height));
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    internal void UpdateLayout()
    {
        Measure(DesignSize);
        Arrange(SKRect.Create(DesignWidth, DesignHeight));
    }

    protected override void OnDestroy()
    {
        painter.Dispose();
        reduced.Dispose();
    }

    private static SKRect FitInto(int width, int height)
    {
        var size = DesignSize * Math.Min(width / DesignWidth, height / DesignHeight);
        return SKRect.Create(MathF.Floor((width - size.X) / 2), MathF.Floor((height - size.Y) / 2), size.X, size.Y);
    }

    private void DrawFrame(SKCanvas canvas, int width, int height)
    {
        painter.Rasters.BeginFrame((long)width * height);
        DrawWith(painter, canvas, width, height, FitInto(width, height));
    }

    private void DrawWith(Painter pen, SKCanvas canvas, int width, int height, SKRect viewport)
    {
        UpdateLayout();
        pen.Begin(canvas, 1);
        using (pen.Save())
        {
            if (IsCovered)
                canvas.ClipRect(SKRect.Inflate(viewport, -1, -1), SKClipOperation.Difference);
            if (!IsCovered || viewport.Width < width || viewport.Height < height)
                pen.Draw(FitBackdrop(width, height, viewport), SKRect.Create(width, height));
        }

        pen.Begin(canvas, viewport.Width / DesignWidth);
        using (pen.Save())
        {
            canvas.ClipRect(viewport);
            canvas.Translate(viewport.Left, viewport.Top);
            canvas.Scale(pen.PixelScale);
            DrawTree(pen);
        }
    }

    // The backdrop at the window's size, darker beside the stage.
    private Drawing FitBackdrop(int width, int height, SKRect viewport)
    {
        if (fittedBackdrop is not { } fitted || (fitted.Backdrop, fitted.Width, fitted.Height) != (Backdrop, width, height))
            fittedBackdrop = fitted = (Backdrop, width, height, Framed(Backdrop, width, height, viewport));
        return fitted.Picture;
    }

    private static Drawing Framed(Drawing? backdrop, int width, int height, SKRect viewport) => new(width, height, pen =>
    {
        var window = SKRect.Create(width, height);
        pen.Rect(window, Palette.Night);
        backdrop?.DrawInto(pen, window.AspectFill(new SKSize(DesignWidth, DesignHeight)));
        pen.Rect(window, MarginShade);
        pen.Canvas.ClipRect(viewport);
        pen.Rect(window, Palette.Night);
        backdrop?.DrawInto(pen, viewport);
    })
    { IsOpaque = true };
}
