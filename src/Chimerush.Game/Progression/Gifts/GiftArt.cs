namespace Chimerush.Game;

/// <summary>The gift box of the result screen: a pink box with a gold ribbon and bow.</summary>
public static class GiftArt
{
    public static readonly Drawing Box = new(240, 240, painter =>
    {
        var gold = Palette.Gold.Mix(Palette.White, 0.1f);
        var lid = SKRect.Create(20, 84, 200, 52);
        var body = SKRect.Create(34, 128, 172, 100);
        painter.RoundRect(body, 14, Brush.Linear(0, body.Top, 0, body.Bottom, Palette.Pink, Palette.Pink.Mix(Palette.Violet, 0.35f)));
        painter.RoundRect(lid, 14, Brush.Linear(0, lid.Top, 0, lid.Bottom, Palette.Pink.Mix(Palette.White, 0.2f), Palette.Pink));
        painter.Rect(SKRect.Create(104, 84, 32, 144), gold);
        painter.Rect(SKRect.Create(34, 136, 172, 8), Palette.Night.Faded(0.18f));

        // The bow: two loops and a knot.
        painter.Path("M120 84C96 40 52 44 60 70 64 84 96 86 120 84z", gold);
        painter.Path("M120 84C144 40 188 44 180 70 176 84 144 86 120 84z", gold);
        painter.Circle(120, 80, 14, Palette.Gold.Mix(Palette.Pink, 0.2f));
    });
}
