using System.Globalization;
using System.Text;

namespace Chimerush.Game;

/// <summary>The pieces from which the themes' backgrounds are drawn, on a stage of 1080 × 1920.</summary>
public static class Scenery
{
    private const float Width = Stage.DesignWidth;
    private const float Height = Stage.DesignHeight;

    public static SKColor Rgb(uint rgb) => new(0xFF000000 | rgb);

    public static SKColor[] Sky(params uint[] rgb) => [.. rgb.Select(Rgb)];

    /// <summary>A soft light, such as a sun or a moon's halo.</summary>
    public static void Glow(Painter painter, float x, float y, float radius, SKColor color) =>
        painter.Draw(Art.Glow, SKRect.Create(x - radius, y - radius, 2 * radius, 2 * radius), color);

    /// <summary>A band of rolling ground that fills the stage below it.</summary>
    /// <param name="top">Where its crests lie.</param>
    /// <param name="swell">How far the crests rise and fall.</param>
    /// <param name="waves">How many crests span the stage.</param>
    public static void Hills(Painter painter, float top, float swell, float waves, float phase, SKColor color)
    {
        var path = new StringBuilder(FormattableString.Invariant($"M0 {Height}"));
        for (int step = 0; step <= 48; step++)
        {
            float x = Width * step / 48;
            path.Append(CultureInfo.InvariantCulture, $"L{x} {top - swell * MathF.Sin((x / Width * waves + phase) * MathF.Tau)}");
        }

        painter.Path(path.Append(CultureInfo.InvariantCulture, $"L{Width} {Height}z").ToString(), color);
    }

    /// <summary>A line of sharp peaks that fills the stage below it.</summary>
    public static void Peaks(Painter painter, float baseline, SKColor color, params (float X, float Height)[] peaks)
    {
        var path = new StringBuilder(FormattableString.Invariant($"M0 {Height}L0 {baseline}"));
        foreach (var (x, rise) in peaks)
            path.Append(CultureInfo.InvariantCulture, $"L{x} {baseline - rise}");
        painter.Path(path.Append(CultureInfo.InvariantCulture, $"L{Width} {baseline}L{Width} {Height}z").ToString(), color);
    }

    /// <summary>A cloud of overlapping puffs, its foot at (x, y).</summary>
    public static void Cloud(Painter painter, float x, float y, float size, SKColor color)
    {
        painter.RoundRect(SKRect.Create(x - size, y - size * 0.5f, size * 2, size * 0.5f), size * 0.25f, color);
        painter.Circle(x - size * 0.45f, y - size * 0.5f, size * 0.42f, color);
        painter.Circle(x + size * 0.15f, y - size * 0.7f, size * 0.55f, color);
        painter.Circle(x + size * 0.65f, y - size * 0.45f, size * 0.35f, color);
    }

    /// <summary>A fir: three tiers and a trunk, standing on (x, y).</summary>
    public static void Fir(Painter painter, float x, float y, float height, SKColor color)
    {
        float width = height * 0.55f;
        painter.Rect(SKRect.Create(x - height * 0.04f, y - height * 0.15f, height * 0.08f, height * 0.15f), color);
        for (int tier = 0; tier < 3; tier++)
        {
            float foot = y - height * (0.12f + tier * 0.25f), tierWidth = width * (1 - tier * 0.25f);
            painter.Path(FormattableString.Invariant(
                $"M{x - tierWidth / 2} {foot}L{x} {foot - height * 0.42f}L{x + tierWidth / 2} {foot}z"), color);
        }
    }

    /// <summary>A round-crowned tree standing on (x, y).</summary>
    public static void Tree(Painter painter, float x, float y, float height, SKColor trunk, SKColor crown)
    {
        painter.RoundRect(SKRect.Create(x - height * 0.05f, y - height * 0.5f, height * 0.1f, height * 0.5f), 8, trunk);
        painter.Circle(x, y - height * 0.62f, height * 0.3f, crown);
        painter.Circle(x - height * 0.2f, y - height * 0.5f, height * 0.2f, crown);
        painter.Circle(x + height * 0.2f, y - height * 0.52f, height * 0.22f, crown);
    }

    /// <summary>The same picture at scattered places, in sizes from <paramref name="small"/> to <paramref name="large"/>.</summary>
    public static void Sprinkle(Painter painter, Drawing picture, int count, float small, float large, SKColor color, int seed,
        float top = 0, float bottom = Height)
    {
        foreach (var (index, spot) in Art.Scatter(count, Width, bottom - top, seed).Index())
        {
            float size = small + (large - small) * (index * 37 % 11) / 10f;
            painter.Draw(picture, SKRect.Create(spot.X - size / 2, top + spot.Y - size / 2, size, size), color);
        }
    }

    /// <summary>Rows of gentle waves from <paramref name="top"/> down.</summary>
    public static void Waves(Painter painter, float top, int rows, float gap, SKColor color)
    {
        for (int row = 0; row < rows; row++)
            Hills(painter, top + row * gap, 14, 5 + row, row * 0.37f, color.Faded(0.3f + 0.12f * row));
    }
}
