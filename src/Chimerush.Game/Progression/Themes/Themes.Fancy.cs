/*
 * Builds nine themes, each a copy of what Tiles makes from three colours and sometimes a mark,
 * with its Background replaced by a sky and a painter callback. Within a callback a later shape
 * covers an earlier one, so the calls run from far to near and their order is part of the picture.
 * Coordinates are stage design units with y growing downwards; several shapes end at 1920, the
 * foot of the board. The fields are private and reach the game through the list All in the same
 * class, whose order gives each theme its index.
 */
using static Chimerush.Game.Scenery;

namespace Chimerush.Game;

// Themes 11 to 19: seasons, feelings and patterns.
public static partial class Themes
{
    /// <summary>
    /// The glyphs stand above the themes because the static fields of one file are set up in
    /// textual order, and Tiles takes its mark at that moment. Declared lower down, a glyph would
    /// still be null, which Tiles reads as "no mark".
    /// </summary>
    private static readonly Drawing Flake = Drawing.Glyph(stroke: "M12 2v20M3.3 7l17.4 10M3.3 17L20.7 7M9.5 3.5L12 6l2.5-2.5M9.5 20.5L12 18l2.5 2.5", strokeWidth: 1.6f);
    private static readonly Drawing Moon = Drawing.Glyph("M15 2.5a9.5 9.5 0 1 0 6.5 14.5A8 8 0 0 1 15 2.5z");
    private static readonly Drawing Sprig = Drawing.Glyph("M11 22V8M11 8q-1-5 1-6 2 1 1 6M11 12q-4-1-5-4 3-1 5 2M11 12q4-1 5-4-3-1-5 2M11 16q-4-1-5-4 3-1 5 2M11 16q4-1 5-4-3-1-5 2");

    /// <summary>11: heaped clouds in a bright sky.</summary>
    private static readonly Theme Clouds = Tiles(0x10285C, 0x2B5BC4, 0xA8D4FF) with
    {
        Background = ThemeArt.Background(Sky(0xA9DBFF, 0xD2ECFF, 0xF2F9FF), painter =>
        {
            Glow(painter, 860, 300, 380, Palette.White);
            foreach (var (x, y, size) in (ReadOnlySpan<(float, float, float)>)[(240, 380, 150), (820, 760, 190), (180, 1140, 170), (760, 1520, 220), (300, 1880, 260)])
                Cloud(painter, x, y, size, Palette.White.Faded(0.85f));
        }),
    };

    /// <summary>12: a sweetheart's pink, with hearts rising over the board.</summary>
    private static readonly Theme Hearts = Tiles(0x4A0B22, 0xA81E4E, 0xFFB0C8, Art.Heart) with
    {
        Background = ThemeArt.Background(Sky(0xFFD0DE, 0xFFE3EC, 0xFFF4F0), painter =>
        {
            Glow(painter, 540, 900, 640, Palette.White.Faded(0.8f));
            painter.Draw(Art.Heart, SKRect.Create(240, 560, 600, 600), Rgb(0xFF9DBB).Faded(0.45f));
            Sprinkle(painter, Art.Heart, 20, 40, 110, Rgb(0xFF7FA6).Faded(0.5f), seed: 12);
        }),
    };

    /// <summary>13: a striped sun over a grid that runs to the horizon.</summary>
    private static readonly Theme Retro = Tiles(0x2B0B4A, 0x6B1FA3, 0xFFA6F2) with
    {
        Background = ThemeArt.Background(Sky(0xE8C8FF, 0xFFD1EC, 0xFFE9D1), painter =>
        {
            // The sun spans 600 to 1200, the same stretch as its gradient, so it rests on the
            // horizon at 1200.
            painter.Circle(540, 900, 300, Brush.Linear(0, 600, 0, 1200, Rgb(0xFFD36B), Rgb(0xFF7FB8)));
            // The stripes start at 930 and lie 52 apart, growing from 10 to 26 in height; the last
            // ends at 1164, above the horizon.
            for (int stripe = 0; stripe < 5; stripe++)
                painter.Rect(SKRect.Create(200, 930 + stripe * 52, 680, 10 + stripe * 4), Rgb(0xFFE1EE));
            painter.Rect(SKRect.Create(0, 1200, Stage.DesignWidth, 720), Rgb(0xF3D6FF));
            for (int line = -6; line <= 6; line++)
                painter.Line(540 + line * 40, 1200, 540 + line * 260, 1920, Brush.Stroke(Rgb(0xC48BFF).Faded(0.7f), 4));
            // The step is added to y before it grows, so the lines fall at 1220, 1240, 1267, about
            // 1303 and so on, wider apart as they come nearer.
            for (float y = 1220, gap = 20; y < 1920; y += gap, gap *= 1.35f)
                painter.Line(0, y, Stage.DesignWidth, y, Brush.Stroke(Rgb(0xC48BFF).Faded(0.7f), 4));
        }),
    };

    /// <summary>14: rows of lavender running to hills at dusk.</summary>
    private static readonly Theme Lavender = Tiles(0x2A1250, 0x6035A8, 0xD9C2FF, Sprig) with
    {
        Background = ThemeArt.Background(Sky(0xE6D8FF, 0xF5E6FF, 0xFFF0F2), painter =>
        {
            Glow(painter, 540, 1150, 460, Rgb(0xFFE6C8));
            Hills(painter, 1200, 30, 1, 0.2f, Rgb(0xCDB8F2).Faded(0.7f));
            for (int row = 0; row < 6; row++)
            {
                // The squared term widens the steps towards the viewer: rows 0 to 4 lie at 1300,
                // 1362, 1468, 1618 and 1812.
                float y = 1300 + row * row * 22 + row * 40;
                // Both edges are curves that bulge upwards, and the band at the sides is 20 + row
                // * 10 thick. Invariant formatting keeps the numbers valid as path data in any
                // locale.
                painter.Path(FormattableString.Invariant($"M0 {y + 40}Q540 {y - 30} 1080 {y + 40}V{y + 60 + row * 10}Q540 {y} 0 {y + 60 + row * 10}z"),
                    Rgb(0x9C7BE0).Faded(0.45f + row * 0.07f));
            }
        }),
    };

    /// <summary>15: a blossoming cherry bough, whose petals snow over the board.</summary>
    private static readonly Theme Blossom = Tiles(0x4A1430, 0x9A2F62, 0xFFC2DC, BoardArt.Blossom) with
    {
        Background = ThemeArt.Background(Sky(0xFFE4EE, 0xFFF0F4, 0xFFFBF4), painter =>
        {
            painter.Path("M1080 240C860 300 700 420 560 560S300 760 120 800M760 390C780 280 860 220 940 180M520 600C560 700 540 800 480 900",
                Brush.Stroke(Rgb(0xB48294).Faded(0.7f), 26));
            // The remainders 3 and 2 share no factor, so six blossoms in a row all differ in size
            // (60, 80 or 100) or tint. The shift of 40 centres the middle size on its spot.
            foreach (var (index, spot) in Art.Scatter(26, 900, 700, seed: 15).Index())
                painter.Draw(BoardArt.Blossom, SKRect.Create(180 + spot.X - 40, 160 + spot.Y * 0.9f - 40, 60 + index % 3 * 20, 60 + index % 3 * 20),
                    Rgb(index % 2 == 0 ? 0xFFB3CFu : 0xFFD6E4u));
            Hills(painter, 1700, 40, 1.2f, 0.3f, Rgb(0xF7C9DA).Faded(0.7f));
        }),
    };

    /// <summary>16: snowflakes over a snowed-in wood.</summary>
    private static readonly Theme Winter = Tiles(0x0F2550, 0x2450A8, 0xC8E6FF, Flake) with
    {
        Background = ThemeArt.Background(Sky(0xD6EBFF, 0xEAF5FF, 0xFAFDFF), painter =>
        {
            Sprinkle(painter, Flake, 18, 40, 110, Rgb(0x9CC6F0).Faded(0.7f), seed: 16, bottom: 1300);
            // The remainder varies the last measure without a random source: 380, 427, 474, 401
            // and 448 for the five firs.
            for (int tree = 0; tree < 5; tree++)
                Fir(painter, 100 + tree * 220, 1600 + tree % 2 * 60, 380 + tree * 47 % 120, Rgb(0x8FB3D9).Faded(0.7f));
            // The snow is painted after the firs so that it covers them where they overlap.
            Hills(painter, 1620, 40, 1.1f, 0.1f, Palette.White);
            Hills(painter, 1780, 30, 1.6f, 0.5f, Rgb(0xE6F1FC));
        }),
    };

    /// <summary>17: palms on a beach at sunset.</summary>
    private static readonly Theme Palms = Tiles(0x0B3B36, 0x16806F, 0xFFD9A0) with
    {
        Background = ThemeArt.Background(Sky(0xFFC9A8, 0xFFE0C2, 0xFFF1DC), painter =>
        {
            // The sun reaches down to 1370; the water painted next starts at 1200 and hides the
            // part below, so the sun seems to set.
            painter.Circle(540, 1150, 220, Rgb(0xFFB27A).Faded(0.85f));
            painter.Rect(SKRect.Create(0, 1200, Stage.DesignWidth, 720), Rgb(0xA6DCE0));
            Waves(painter, 1260, 3, 90, Rgb(0x7CC4CF));
            Hills(painter, 1620, 50, 0.7f, 0.1f, Rgb(0xFFE3B8));
            // The trunk ends at (270, 1040), the point where the fronds start and about which they
            // turn. Move one and the others must follow.
            painter.Path("M150 1660q40-400 120-620", Brush.Stroke(Rgb(0x8E6B4E).Faded(0.8f), 30));
            for (int frond = 0; frond < 5; frond++)
            {
                // The frond is drawn pointing right, and the angles -160, -120, -80, -40 and 0 fan
                // it from the left over the top.
                float angle = -160 + frond * 40;
                // Saved anew in each pass, so that a rotation holds for one frond; otherwise the
                // angles would add up.
                using var _ = painter.Save();
                painter.Canvas.RotateDegrees(angle, 270, 1040);
                painter.Path("M270 1040q120-70 240 10q-120-20-240-10z", Rgb(0x3F9E6E).Faded(0.85f));
            }
        }),
    };

    /// <summary>18: a great moon over a still lake.</summary>
    private static readonly Theme Moonlight = Tiles(0x141A4A, 0x33409E, 0xFFF2B0, Moon) with
    {
        Background = ThemeArt.Background(Sky(0xC9D2FF, 0xE2E6FF, 0xF0F0FF), painter =>
        {
            Glow(painter, 640, 520, 480, Palette.White);
            painter.Circle(640, 520, 170, Rgb(0xFFF6D6));
            painter.Circle(590, 480, 30, Rgb(0xF3E6B8));
            painter.Circle(700, 590, 20, Rgb(0xF3E6B8));
            Sprinkle(painter, BoardArt.Sparkle, 16, 16, 34, Palette.White, seed: 18, bottom: 1000);
            painter.Rect(SKRect.Create(0, 1300, Stage.DesignWidth, 620), Rgb(0xB6C2F2));
            // Each ripple starts 18 further in and is 36 narrower, so all stay centred under the
            // moon at 640 while the width falls from 320 to 140.
            for (int ripple = 0; ripple < 6; ripple++)
                painter.RoundRect(SKRect.Create(640 - 160 + ripple * 18, 1360 + ripple * 80, 320 - ripple * 36, 14), 7, Rgb(0xFFF6D6).Faded(0.8f));
        }),
    };

    /// <summary>19: a mosaic of pastel triangles.</summary>
    private static readonly Theme Mosaic = Tiles(0x202236, 0x4A4E78, 0xFFE08A) with
    {
        Background = ThemeArt.Background(Sky(0xF4EFFF, 0xFFF5EC), painter =>
        {
            uint[] colors = [0xFFD6E0, 0xD6E8FF, 0xE0FFE6, 0xFFF1C7, 0xEADCFF];
            const float Side = 180;
            // A cell is drawn whenever its top left corner is on the board, so the last row or
            // column may overhang the edge but leaves no gap.
            for (int row = 0; row * Side < Stage.DesignHeight; row++)
            {
                for (int column = 0; column * Side < Stage.DesignWidth; column++)
                {
                    var (x, y) = (column * Side, row * Side);
                    // One step right moves the index by 2 and one step down by 3, so with five
                    // colours neighbours that share a side differ. Cells (0,0), (0,1) and (1,0)
                    // take colours 0, 2 and 3.
                    var color = Rgb(colors[(row * 3 + column * 2) % colors.Length]);
                    // The two triangles halve the square along its rising diagonal: this one fills
                    // the upper left, the paler one the lower right.
                    painter.Path(FormattableString.Invariant($"M{x} {y}h{Side}l-{Side} {Side}z"), color);
                    painter.Path(FormattableString.Invariant($"M{x + Side} {y}v{Side}h-{Side}z"), color.Mix(Palette.White, 0.45f));
                }
            }
        }),
    };
}
