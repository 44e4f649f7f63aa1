namespace Chimerush.Platform;

/// <summary>Draws shapes and pictures at the current opacity. Nothing here allocates, except where it says so.</summary>
public sealed class Painter : IDisposable
{
    private const int LongestRasterSide = 8192;
    private const int TintsKept = 256;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Reduced = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPaint imagePaint = new();
    private readonly Dictionary<SKColor, SKColorFilter> tints = [];

    /// <summary>For transforms and clips, inside <see cref="Save"/>; and for what has no method here, with <see cref="Paint"/>.</summary>
    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>Multiplies everything drawn; change it inside <see cref="Save"/>.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Pixels to a design unit, before any widget's own scale.</summary>
    public float PixelScale { get; private set; } = 1;

    internal RasterCache Rasters { get; } = new();

    // Set while a drawing is being rendered to its image; drawings inside it then stay vectors.
    internal bool IsRendering { get; set; }

    public void Begin(SKCanvas canvas, float pixelScale) => (Canvas, PixelScale, Opacity) = (canvas, pixelScale, 1);

    /// <summary>Transform, clip and opacity return to their present state when the result is disposed.</summary>
    public Scope Save() => new(this, Canvas.Save(), Opacity);

    /// <summary>The shared paint, set up for the brush. Good until the next call of this painter.</summary>
    public SKPaint Paint(Brush brush)
    {
        paint.Color = brush.Color.Faded(Opacity);
        paint.Shader = brush.Shader;
        paint.IsStroke = brush.StrokeWidth > 0;
        paint.StrokeWidth = brush.StrokeWidth;
        return paint;
    }

    public void Rect(SKRect rect, Brush brush) => Canvas.DrawRect(rect, Paint(brush));

    /// <summary>A radius of more than half the shorter side makes a pill.</summary>
    public void RoundRect(SKRect rect, float radius, Brush brush)
    {
        radius = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);
        Canvas.DrawRoundRect(rect, radius, radius, Paint(brush));
    }

    public void Circle(float x, float y, float radius, Brush brush) => Canvas.DrawCircle(x, y, radius, Paint(brush));

    public void Oval(SKRect rect, Brush brush) => Canvas.DrawOval(rect, Paint(brush));

    public void Line(float x0, float y0, float x1, float y1, Brush brush) => Canvas.DrawLine(x0, y0, x1, y1, Paint(brush));

    /// <summary>An arc when stroked, a slice when filled. Degrees run clockwise from 3 o'clock.</summary>
    public void Arc(float x, float y, float radius, float startDegrees, float sweepDegrees, Brush brush) =>
        Canvas.DrawArc(new SKRect(x - radius, y - radius, x + radius, y + radius), startDegrees, sweepDegrees, brush.StrokeWidth == 0, Paint(brush));

    public void Path(SKPath path, Brush brush) => Canvas.DrawPath(path, Paint(brush));

    /// <summary>SVG path data, filled even-odd. It allocates: use it inside a <see cref="Drawing"/>.</summary>
    public void Path(string svgData, Brush brush)
    {
        if (svgData.Length == 0)
            return;
        using var path = SKPath.ParseSvgPathData(svgData) ?? throw new ArgumentException($"Bad path data: {svgData}");
        path.FillType = SKPathFillType.EvenOdd;
        Path(path, brush);
    }

    public void Image(SKImage image, SKRect area) => Canvas.DrawImage(image, area, IsRendering ? Reduced : Smooth, ImagePaint(null));

    /// <summary>
    /// Draws a drawing stretched over <paramref name="area"/>, its colours multiplied by <paramref name="tint"/>.
    /// Each new size of the area renders it anew, so animate with a transform rather than with the size.
    /// </summary>
    public void Draw(Drawing drawing, SKRect area, SKColor? tint = null)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;
        if (IsRendering)
        {
            using var _ = Save();
            Canvas.SaveLayer(ImagePaint(tint));
            Opacity = 1;
            drawing.DrawInto(this, area);
            return;
        }

        var image = Prepare(drawing, area.Width, area.Height);
        var matrix = Canvas.TotalMatrix;
        bool isUnscaled = Math.Abs(matrix.ScaleX - PixelScale) + Math.Abs(matrix.ScaleY - PixelScale) + Math.Abs(matrix.SkewX) < 1e-4f;
        if (!isUnscaled)
        {
            Canvas.DrawImage(image, area, Smooth, ImagePaint(tint));
            return;
        }

        // On whole pixels the copy is sharp, and several times faster.
        Canvas.ResetMatrix();
        float x = MathF.Round(area.Left * matrix.ScaleX + matrix.TransX);
        float y = MathF.Round(area.Top * matrix.ScaleY + matrix.TransY);
        Canvas.DrawImage(image, x, y, Exact, ImagePaint(tint));
        Canvas.SetMatrix(in matrix);
    }

    /// <summary>Renders a drawing at a size in design units ahead of its first use, so that no later frame pays for it.</summary>
    public SKImage Prepare(Drawing drawing, float width, float height) => Rasters.Get(drawing, Pixels(width), Pixels(height));

    public void Dispose()
    {
        Rasters.Dispose();
        paint.Dispose();
        imagePaint.Dispose();
    }

    private int Pixels(float units) => Math.Clamp((int)MathF.Ceiling(units * PixelScale - 0.05f), 1, LongestRasterSide);

    private SKPaint ImagePaint(SKColor? tint)
    {
        var color = tint ?? SKColors.White;
        imagePaint.Color = SKColors.White.WithAlpha(color.Alpha).Faded(Opacity);
        imagePaint.ColorFilter = TintFilter(color.WithAlpha(255));
        return imagePaint;
    }

    private SKColorFilter? TintFilter(SKColor color)
    {
        if (color == SKColors.White)
            return null;
        if (tints.TryGetValue(color, out var filter))
            return filter;
        if (tints.Count == TintsKept)
            tints.Clear();
        return tints[color] = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
    }

    public readonly struct Scope(Painter painter, int depth, float opacity) : IDisposable
    {
        public void Dispose()
        {
            painter.Canvas.RestoreToCount(depth);
            painter.Opacity = opacity;
        }
    }
}
