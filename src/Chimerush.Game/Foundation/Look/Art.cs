namespace Chimerush.Game;

/// <summary>The pictures that the whole game shares. A feature keeps its own in its own folder.</summary>
public static partial class Art
{
    public static readonly Drawing Diamond = new(24, 24, painter =>
    {
        painter.Path("M6.5 3.5h11L23 9.8 12 22 1 9.8z", Palette.Blue);
        painter.Path("M6.5 3.5h11L23 9.8H1z", new SKColor(0xFFA6E6FF));
        painter.Path("M12 3.5l4.4 6.3H7.6z", new SKColor(0xFFE2F7FF));
        painter.Path("M7.6 9.8h8.8L12 22z", new SKColor(0xFF7AD9FB));
    });

    /// <summary>A soft round light, to be tinted.</summary>
    public static readonly Drawing Glow = new(2, 2, painter =>
        painter.Circle(1, 1, 1, Brush.Radial(1, 1, 1, Palette.White, Palette.White.Faded(0.5f), Palette.White.Faded(0.15f), Palette.White.Faded(0))));

    public static readonly Drawing Dot = new(2, 2, painter => painter.Circle(1, 1, 1, Palette.White));

    /// <summary>Four lanes with their tiles, and a note. It is also the window's icon.</summary>
    public static readonly Drawing Logo = new(100, 100, DrawLogo);

    /// <summary>What lies behind every screen.</summary>
    public static readonly Drawing NightSky = new(Stage.DesignWidth, Stage.DesignHeight, painter =>
    {
        painter.Rect(SKRect.Create(Stage.DesignWidth, Stage.DesignHeight), Brush.Linear(0, 0, 0, Stage.DesignHeight, Palette.Dusk, Palette.Night));
        foreach (var (index, star) in Scatter(70, Stage.DesignWidth, Stage.DesignHeight).Index())
            painter.Circle(star.X, star.Y, 1.4f + index % 3 * 0.8f, Palette.White.Faded(0.1f + index % 4 * 0.07f));
    });

    /// <summary>Points that look strewn by hand over an area, and are the same every time.</summary>
    public static IEnumerable<Vector2> Scatter(int count, float width, float height, int seed = 0)
    {
        return Enumerable.Range(seed * 1000 + 1, count).Select(n => new Vector2(Noise(n * 12.9898) * width, Noise(n * 78.233) * height));

        static float Noise(double at) => (float)(Math.Abs(Math.Sin(at)) * 43758.5453 % 1);
    }

    private static void DrawLogo(Painter painter)
    {
        var plate = SKRect.Create(100, 100);
        painter.Canvas.ClipRoundRect(new SKRoundRect(plate, 24), antialias: true);
        painter.Rect(plate, Brush.Linear(0, 0, 30, 100, new SKColor(0xFF7FD4FF), new SKColor(0xFFC5B3FF), new SKColor(0xFFFFC2DA)));
        for (int lane = 1; lane < 4; lane++)
            painter.Line(lane * 25, 0, lane * 25, 100, Brush.Stroke(Palette.White.Faded(0.6f), 0.6f));
        foreach (var (lane, top, height) in new[] { (0, 48f, 36f), (1, -6f, 32f), (2, 72f, 36f), (3, 14f, 42f) })
        {
            var tile = SKRect.Create(lane * 25 + 1, top, 23, height);
            painter.RoundRect(tile, 4, Brush.Linear(0, tile.Top, 0, tile.Bottom, Palette.Raised, Palette.Night));
        }

        painter.Circle(50, 50, 25, Palette.White);
        painter.Circle(50, 50, 22, Palette.Pink);
        painter.Draw(Note, SKRect.Create(34.5f, 35, 29, 29));
    }
}
