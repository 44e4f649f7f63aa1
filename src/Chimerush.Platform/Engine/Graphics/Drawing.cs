namespace Chimerush.Platform;

/// <summary>
/// A piece of vector art in its own coordinates, from (0, 0) to its size. It is rendered once per pixel size and then only copied,
/// so it may be as rich as it likes, but must always draw the same. Keep one instance per picture: the instance is the cache key.
/// </summary>
public sealed class Drawing(float width, float height, Action<Painter> draw)
{
    private const float GlyphSize = 24;
    private const int LongestImageSide = 4096;

    /// <summary>Bytes of the largest picture file that is downloaded.</summary>
    public const int LargestImageFile = 4 << 20;

    public Vector2 Size { get; } = new(width, height);

    /// <summary>Promises that every pixel is covered, which makes copying faster.</summary>
    public bool IsOpaque { get; init; }

    /// <summary>A white icon on a 24 × 24 grid, to be tinted: SVG path data that is filled, stroked, or both.</summary>
    public static Drawing Glyph(string fill = "", string stroke = "", float strokeWidth = 2.6f) => new(GlyphSize, GlyphSize, painter =>
    {
        painter.Path(fill, SKColors.White);
        painter.Path(stroke, Brush.Stroke(SKColors.White, strokeWidth));
    });

    /// <summary>Decodes a PNG, JPEG or WebP file; null when it is none, or is unreasonably large.</summary>
    public static Drawing? FromImage(byte[]? bytes)
    {
        if (bytes is not { Length: > 0 })
            return null;
        using var encoded = SKImage.FromEncodedData(bytes);
        if (encoded is not { Width: <= LongestImageSide, Height: <= LongestImageSide } || encoded.ToRasterImage(ensurePixelData: true) is not { } image)
            return null;

        // A decoded image is a new object; were it the same one, it would be disposed with the encoded one.
        var pixels = image == encoded ? SKImage.FromBitmap(SKBitmap.FromImage(image)) : image;
        return new Drawing(pixels.Width, pixels.Height, painter => painter.Image(pixels, SKRect.Create(pixels.Width, pixels.Height)));
    }

    /// <summary>Draws the vectors themselves, uncached, stretched over <paramref name="area"/>.</summary>
    public void DrawInto(Painter painter, SKRect area)
    {
        using var _ = painter.Save();
        painter.Canvas.Translate(area.Left, area.Top);
        painter.Canvas.Scale(area.Width / Size.X, area.Height / Size.Y);
        draw(painter);
    }

    /// <summary>Renders the drawing to a new image of that many pixels.</summary>
    public SKImage Render(int pixelWidth, int pixelHeight)
    {
        var info = new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Bgra8888, IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        using var painter = new Painter();
        painter.Begin(surface.Canvas, pixelWidth / Size.X);
        painter.IsRendering = true;
        DrawInto(painter, SKRect.Create(pixelWidth, pixelHeight));
        return surface.Snapshot();
    }
}
