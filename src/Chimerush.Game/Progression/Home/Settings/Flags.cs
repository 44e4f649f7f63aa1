namespace Chimerush.Game;

/// <summary>The built-in flags of the language chooser, by the names that the game configuration uses.</summary>
public static class Flags
{
    private static readonly SKColor White = Palette.White;
    private static readonly SKColor Red = new(0xFFE02B3A);
    private static readonly SKColor Navy = new(0xFF1F46A8);
    private static readonly SKColor Yellow = new(0xFFFFD02E);
    private static readonly SKColor Green = new(0xFF14934F);
    private static readonly SKColor Black = new(0xFF15151C);

    private static readonly Dictionary<string, Drawing> ByName = new()
    {
        ["English"] = Flag([Navy], painter =>
        {
            painter.Path("M0 0l60 40M60 0L0 40", Brush.Stroke(White, 8));
            painter.Path("M0 0l60 40M60 0L0 40", Brush.Stroke(Red, 3));
            painter.Path("M30 0v40M0 20h60", Brush.Stroke(White, 13));
            painter.Path("M30 0v40M0 20h60", Brush.Stroke(Red, 7.5f));
        }),
        ["Vietnamese"] = Flag([Red], painter => Star(painter, 30, 21, 12, Yellow)),
        ["Japanese"] = Flag([White], painter => painter.Circle(30, 20, 12, Red)),
        ["Spanish"] = Flag([Red, Yellow, Yellow, Red], painter => Shield(painter, 18)),
        ["Korean"] = Flag([White], DrawKorean),
        ["Russian"] = Flag([White, Navy, Red]),
        ["Chinese"] = Flag([Red], painter =>
        {
            Star(painter, 11, 11, 6.5f, Yellow);
            foreach (var (x, y) in new[] { (21, 5), (25, 9), (25, 15), (21, 19) })
                Star(painter, x, y, 2.3f, Yellow);
        }),
        ["Portugeese"] = Flag([Green, Green, Red, Red, Red], upright: true, emblem: painter =>
        {
            painter.Circle(24, 20, 9, Yellow);
            Shield(painter, 24);
        }),

        // The language has no one country; its flag bears the letter with which its name begins.
        ["Arabic"] = Flag([Green], painter =>
            painter.Path("M34 9c-9-4-13 8-3 9l5-1.5c-16 3-17 21 2 15", Brush.Stroke(White, 3))),
        ["Germany"] = Flag([Black, Red, Yellow]),
        ["French"] = Flag([Navy, White, Red], upright: true),
        ["Italian"] = Flag([Green, White, Red], upright: true),
        ["Turkish"] = Flag([Red], painter =>
        {
            painter.Circle(22, 20, 10, White);
            painter.Circle(24.5f, 20, 8, Red);
            painter.Canvas.RotateDegrees(-90, 35, 20);
            Star(painter, 35, 20, 5, White);
        }),
        ["Indonesian"] = Flag([Red, White]),
    };

    /// <summary>Null when there is no flag of that name.</summary>
    public static Drawing? Find(string name) => ByName.GetValueOrDefault(name);

    private static Drawing Flag(SKColor[] stripes, Action<Painter>? emblem = null, bool upright = false) => new(60, 40, painter =>
    {
        painter.Canvas.ClipRoundRect(new SKRoundRect(SKRect.Create(60, 40), 7), antialias: true);
        foreach (var (index, color) in stripes.Index())
        {
            float start = (float)index / stripes.Length;
            painter.Rect(upright ? new SKRect(60 * start, 0, 60, 40) : new SKRect(0, 40 * start, 60, 40), color);
        }

        emblem?.Invoke(painter);
    });

    private static void Star(Painter painter, float x, float y, float radius, SKColor color)
    {
        using var _ = painter.Save();
        painter.Canvas.Translate(x, y);
        painter.Canvas.Scale(radius / 100);
        painter.Path("M0-100L22-31H95L36 12 59 81 0 38-59 81-36 12-95-31H-22z", color);
    }

    private static void Shield(Painter painter, int middle)
    {
        painter.Path($"M{middle - 5} 14h10v8a5 5 0 0 1-10 0z", Red);
        painter.Path($"M{middle - 2} 17h4v5a2 2 0 0 1-4 0z", White);
    }

    private static void DrawKorean(Painter painter)
    {
        painter.Canvas.Translate(30, 20);
        painter.Canvas.RotateDegrees(34);
        painter.Circle(0, 0, 10, Navy);
        painter.Path("M-10 0a10 10 0 0 1 20 0 5 5 0 0 0-10 0 5 5 0 0 1-10 0z", Red);
        painter.Path("M-15-4v8M-18-4v8M-21-4v8M15-4v2.5m0 3V4M18-4v2.5m0 3V4M21-4v2.5m0 3V4", Brush.Stroke(Black, 1.8f));
        painter.Canvas.RotateDegrees(-68);
        painter.Path("M-15-4v8M-18-4v2.5m0 3V4M-21-4v8M15-4v2.5m0 3V4M18-4v8M21-4v2.5m0 3V4", Brush.Stroke(Black, 1.8f));
    }
}
