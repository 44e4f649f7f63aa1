namespace Chimerush.Platform;

/// <summary>What a shape is painted with: a colour or a gradient, as a fill or a stroke. A colour converts to its fill.</summary>
public readonly record struct Brush(SKColor Color, SKShader? Shader = null, float StrokeWidth = 0)
{
    public static implicit operator Brush(SKColor color) => new(color);

    /// <summary>A line with round ends and joins.</summary>
    public static Brush Stroke(SKColor color, float width) => new(color, null, width);

    /// <summary>An even gradient between two points. It allocates: use it inside a <see cref="Drawing"/>, or keep it.</summary>
    public static Brush Linear(float x0, float y0, float x1, float y1, params SKColor[] colors) =>
        new(SKColors.White, SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1), colors, SKShaderTileMode.Clamp));

    /// <inheritdoc cref="Linear"/>
    public static Brush Radial(float x, float y, float radius, params SKColor[] colors) =>
        new(SKColors.White, SKShader.CreateRadialGradient(new SKPoint(x, y), radius, colors, SKShaderTileMode.Clamp));
}

public static class ColorExtensions
{
    /// <summary>The colour with its opacity multiplied by <paramref name="opacity"/>.</summary>
    public static SKColor Faded(this SKColor color, float opacity) =>
        color.WithAlpha((byte)Math.Clamp(MathF.Round(color.Alpha * opacity), 0, 255));

    /// <summary>The colour <paramref name="amount"/> of the way, 0 to 1, towards <paramref name="other"/>.</summary>
    public static SKColor Mix(this SKColor color, SKColor other, float amount)
    {
        return new SKColor(Part(color.Red, other.Red), Part(color.Green, other.Green), Part(color.Blue, other.Blue), Part(color.Alpha, other.Alpha));

        byte Part(byte from, byte to) => (byte)Math.Clamp(float.Lerp(from, to, amount), 0, 255);
    }
}
