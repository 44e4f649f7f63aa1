using static Chimerush.Game.Instruments;

namespace Chimerush.Game;

/// <summary>The picture and the name of each instrument: a white drawing of it on a tile of its own colour.</summary>
public static partial class InstrumentArt
{
    private const float Side = 100;

    private static readonly Dictionary<Instruments, Drawing> Made = [];

    /// <summary>The name under which the players know the instrument; the sample pool's is "Piano".</summary>
    public static Text NameOf(Instruments instrument) =>
        Text.Of(instrument == Default ? "instrument_piano" : "instrument_" + instrument.ToString().ToLowerInvariant());

    public static Drawing Of(Instruments instrument)
    {
        lock (Made)
        {
            if (!Made.TryGetValue(instrument, out var drawing))
                Made[instrument] = drawing = Tile(instrument);
            return drawing;
        }
    }

    private static Drawing Tile(Instruments instrument)
    {
        var (color, motif) = Motifs[instrument];
        var tint = Scenery.Rgb(color);
        return new Drawing(Side, Side, painter =>
        {
            painter.RoundRect(SKRect.Create(Side, Side), 22, Brush.Linear(0, 0, Side, Side, tint.Mix(Palette.White, 0.25f), tint.Mix(Palette.Night, 0.3f)));
            painter.Circle(Side * 0.72f, Side * 0.24f, 30, Palette.White.Faded(0.12f));
            motif(painter);
        });
    }

    private static Brush Ink => Palette.White;

    private static Brush Shade => Palette.Night.Faded(0.55f);

    private static Brush Line(float width = 4) => Brush.Stroke(Palette.White, width);

    /// <summary>A keyboard of that many white keys, with black keys between them.</summary>
    private static void Keys(Painter painter, SKRect area, int whiteKeys, bool blackKeys = true)
    {
        float width = area.Width / whiteKeys;
        painter.RoundRect(area, 6, Ink);
        for (int key = 1; key < whiteKeys; key++)
            painter.Rect(SKRect.Create(area.Left + key * width - 1, area.Top, 2, area.Height), Shade);
        if (!blackKeys)
            return;
        for (int key = 1; key < whiteKeys; key++)
        {
            if (key % 7 is 3 or 0)
                continue;
            painter.Rect(SKRect.Create(area.Left + key * width - width * 0.3f, area.Top, width * 0.6f, area.Height * 0.58f), Palette.Night);
        }
    }

    /// <summary>Strings drawn from one point to another, side by side.</summary>
    private static void Strings(Painter painter, int count, float x0, float y0, float x1, float y1, float gap)
    {
        for (int index = 0; index < count; index++)
            painter.Line(x0 + index * gap, y0, x1 + index * gap, y1, Line(1.6f));
    }
}
