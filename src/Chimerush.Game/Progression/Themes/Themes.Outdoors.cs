/*
 * Builds ten themes from tile colours, an optional tile mark and a painted Background, with the
 * helpers of Scenery for hills, firs, waves and the like. The callbacks paint from the sky
 * forwards, and many use faded colours, so both order and overlap show in the result. Where a row
 * of things should look irregular, the loops often derive sizes from the index with a remainder,
 * which gives the same picture each time. The themes are reached through All and Find in the same
 * class, never directly from outside.
 */
using static Chimerush.Game.Scenery;

namespace Chimerush.Game;

// Themes 1 to 10: landscapes and skies.
public static partial class Themes
{
    private static readonly Drawing Gull = Drawing.Glyph(stroke: "M2 11q5-5 10 1 5-6 10-1", strokeWidth: 2);
    /// <summary>
    /// The arc ends 0.01 beside its start because an arc whose two ends coincide draws nothing;
    /// closing it makes the full disc. The second path is the ring, which is stroked.
    /// </summary>
    private static readonly Drawing Planet = Drawing.Glyph("M12 5a7 7 0 1 0 0.01 0z", "M1.5 15.5c3 2.5 18 -3.5 21-9", 1.6f);
    private static readonly Drawing Drop = Drawing.Glyph("M12 2c4 6 7 9.5 7 13a7 7 0 0 1-14 0c0-3.5 3-7 7-13z");

    /// <summary>1: a summer sea under a high sun.</summary>
    private static readonly Theme Ocean = Tiles(0x0B3A5B, 0x1C7FB0, 0x7FE3FF, Gull) with
    {
        Background = ThemeArt.Background(Sky(0x9FE2FF, 0xD3F3FF, 0xF4FCFF), painter =>
        {
            Glow(painter, 780, 360, 420, Rgb(0xFFF6C9));
            painter.Circle(780, 360, 90, Rgb(0xFFF3B0));
            // The gulls are kept between 200 and 900, clear of the waves that begin at 1180.
            Sprinkle(painter, Gull, 6, 60, 110, Rgb(0x5B8FB0).Faded(0.6f), seed: 11, top: 200, bottom: 900);
            Waves(painter, 1180, 5, 150, Rgb(0x4FB6E8));
        }),
    };

    /// <summary>2: towers of a city in a rosy evening.</summary>
    private static readonly Theme Skyline = Tiles(0x2A1446, 0x6A2E8E, 0xFFB8E0) with
    {
        Background = ThemeArt.Background(Sky(0xFFD1E6, 0xFFE4D6, 0xFFF4E8), painter =>
        {
            Glow(painter, 300, 900, 500, Rgb(0xFFC7A8));
            foreach (var (index, spot) in Art.Scatter(14, Stage.DesignWidth, 1, seed: 5).Index())
            {
                // The remainders spread the sizes: heights run 380, 477, 574 and so on but stay
                // below 900, and widths run 110, 141, 172, 133 but stay below 180.
                float height = 380 + index * 97 % 520, width = 110 + index * 31 % 70;
                // Towers start every 80 and are at least 110 wide, so each overlaps the next and
                // the skyline has no gaps. The first starts at -40 to cover the left edge.
                var tower = SKRect.Create(index * 80 - 40, Stage.DesignHeight - height, width, height);
                painter.RoundRect(tower, 10, Rgb(0xC7A3D9).Faded(0.55f + index % 3 * 0.1f));
                // The single column of windows ends 40 from the tower's left side, before the next
                // tower begins at 80. A tower of 380 gets five, at 40, 110, 180, 250 and 320 below
                // its top.
                for (float y = tower.Top + 40; y < tower.Bottom - 40; y += 70)
                    painter.Rect(SKRect.Create(tower.Left + 22, y, 18, 26), Rgb(0xFFF2C2).Faded(0.7f));
            }
        }),
    };

    /// <summary>3: a fir wood in the morning mist.</summary>
    private static readonly Theme Forest = Tiles(0x0E3B2A, 0x1F7A50, 0xA8F0C6, BoardArt.Leaf) with
    {
        Background = ThemeArt.Background(Sky(0xD8F7E6, 0xEFFBF2, 0xFAFFF6), painter =>
        {
            Glow(painter, 540, 700, 520, Rgb(0xFFFBE0));
            for (int row = 0; row < 3; row++)
            {
                // Nearer rows are darker and denser: the mix goes 0, 0.3, 0.6 and the opacity 0.5,
                // 0.65, 0.8, which makes the far row look misty.
                var color = Rgb(0x8FD1A8).Mix(Rgb(0x3E9A6A), row * 0.3f).Faded(0.5f + row * 0.15f);
                // Each row is shifted by 60 so that its firs stand in the gaps of the row behind.
                // In row 0 the fourth measure runs 420, 473, 436, 489 and so on.
                for (int tree = 0; tree < 7; tree++)
                    Fir(painter, tree * 170 + row * 60 - 40, 1350 + row * 220, 420 - row * 40 + tree * 53 % 90, color);
                // The ground has the colour of its firs and is painted before the next row, so
                // each row reads as one layer.
                Hills(painter, 1360 + row * 220, 20, 2, row * 0.3f, color);
            }
        }),
    };

    /// <summary>4: dunes and a cactus under a blazing sun.</summary>
    private static readonly Theme Desert = Tiles(0x4A1D0C, 0xA3491E, 0xFFD08A) with
    {
        Background = ThemeArt.Background(Sky(0xFFE0B8, 0xFFF0D6, 0xFFF8EC), painter =>
        {
            Glow(painter, 300, 640, 460, Rgb(0xFFE79A));
            painter.Circle(300, 640, 130, Rgb(0xFFD07A).Faded(0.9f));
            Hills(painter, 1340, 60, 1.2f, 0.1f, Rgb(0xF7C58F).Faded(0.7f));
            // Three closed shapes in one path: the trunk from 820 to 900, then an arm joined to
            // each side. It comes between the hills so that the nearer dunes can cover its foot.
            painter.Path("M820 1420v-260q0-40 40-40t40 40v260zM820 1300h-60q-30 0-30-30v-90q0-25 22-25t22 25v70h46zM900 1250h50v-80q0-25 22-25t22 25v100q0 30-30 30h-64z",
                Rgb(0x8DBE7A).Faded(0.8f));
            Hills(painter, 1520, 50, 0.8f, 0.6f, Rgb(0xEBAE72).Faded(0.75f));
            Hills(painter, 1720, 40, 1.4f, 0.2f, Rgb(0xDE9A5E).Faded(0.7f));
        }),
    };

    /// <summary>5: ringed planets and stars in a pale violet sky.</summary>
    private static readonly Theme Planets = Tiles(0x1C1450, 0x4B39B0, 0xC9B8FF, Art.Star) with
    {
        Background = ThemeArt.Background(Sky(0xD9CCFF, 0xEEE6FF, 0xFFF0FA), painter =>
        {
            Sprinkle(painter, Art.Star, 30, 16, 40, Palette.White.Faded(0.9f), seed: 21);
            painter.Draw(Planet, SKRect.Create(120, 300, 380, 380), Rgb(0xB59CFF).Faded(0.8f));
            painter.Draw(Planet, SKRect.Create(700, 1100, 260, 260), Rgb(0xFFA9D6).Faded(0.8f));
            painter.Circle(860, 560, 60, Rgb(0xA6E4FF).Faded(0.8f));
            // Centred on the foot of the board, so only the upper half of the glow is seen.
            Glow(painter, 540, 1920, 700, Rgb(0xFFD6F0));
        }),
    };

    /// <summary>6: snow-capped mountains over a clear lake.</summary>
    private static readonly Theme Peaks = Tiles(0x142B4D, 0x2F5F9E, 0xBFE3FF) with
    {
        Background = ThemeArt.Background(Sky(0xBFE4FF, 0xE3F3FF, 0xF6FBFF), painter =>
        {
            Cloud(painter, 260, 420, 150, Palette.White.Faded(0.8f));
            // The class name is needed: within Themes, plain Peaks means the theme field above and
            // not the drawing method.
            Scenery.Peaks(painter, 1300, Rgb(0x9DB9DE).Faded(0.75f), (180, 520), (420, 260), (700, 640), (1000, 300));
            painter.Path("M120 920l60-140 60 140-30-20-30 30-30-30zM640 700l60-140 60 140-30-25-30 35-30-35z", Palette.White);
            Scenery.Peaks(painter, 1460, Rgb(0x7D9BC9).Faded(0.8f), (80, 200), (360, 380), (620, 220), (900, 420));
            painter.Rect(SKRect.Create(0, 1500, Stage.DesignWidth, 420), Rgb(0xCDE7FA));
            Waves(painter, 1560, 3, 120, Rgb(0x9CCBEE));
        }),
    };

    /// <summary>7: lollipops and sweets on a candy-floss sky.</summary>
    private static readonly Theme Candy = Tiles(0x4D0F3A, 0xA3236F, 0xFFB3DE) with
    {
        Background = ThemeArt.Background(Sky(0xFFD6EC, 0xFFE9F4, 0xFFF7E0), painter =>
        {
            foreach (var (x, y, size, tint) in (ReadOnlySpan<(float, float, float, uint)>)
                [(180, 520, 130, 0xFF8CC6), (860, 380, 100, 0x8CD9FF), (760, 1200, 150, 0xFFD36B), (240, 1500, 110, 0xB69CFF)])
            {
                // The stick starts at the centre of the sweet and is painted first, so the head
                // lies over its upper end. For size 100 it is 260 long, 160 of it below the rim.
                painter.Rect(SKRect.Create(x - 8, y, 16, size * 2.6f), Palette.White.Faded(0.85f));
                painter.Circle(x, y, size, Rgb(tint).Faded(0.85f));
                // Three open arcs at a quarter, half and three quarters of the radius, each turned
                // 60 degrees further, suggest a swirl.
                for (int ring = 1; ring <= 3; ring++)
                    painter.Arc(x, y, size * ring / 4, ring * 60, 250, Brush.Stroke(Palette.White.Faded(0.8f), size / 10));
            }

            Hills(painter, 1760, 30, 3, 0, Palette.White.Faded(0.7f));
        }),
    };

    /// <summary>8: sun rays, weed and bubbles under the sea.</summary>
    private static readonly Theme Reef = Tiles(0x053C46, 0x0E7C86, 0x8FF5E8, Drop) with
    {
        Background = ThemeArt.Background(Sky(0xC7F7F2, 0xA9EAF0, 0x8ED8E8), painter =>
        {
            // A ray is 90 wide at the top and 200 at the foot, and later rays lean further right:
            // ray 0 ends at 110 to 310, ray 4 at 1110 to 1310.
            for (int ray = 0; ray < 5; ray++)
                painter.Path(FormattableString.Invariant($"M{100 + ray * 220} 0h90l{120 + ray * 30} 1920h-200z"), Palette.White.Faded(0.22f));
            Sprinkle(painter, BoardArt.Bubble, 18, 30, 80, Palette.White, seed: 8, bottom: 1500);
            for (int weed = 0; weed < 6; weed++)
            {
                float x = 60 + weed * 190;
                // The blade rises in two bends to its tip at 1180 and returns to the floor 60 to
                // the right of its root. Each t command mirrors the bend before it, which gives
                // the sway.
                painter.Path(FormattableString.Invariant($"M{x} 1920q-60-200 0-380t0-360q50 180 20 360t40 380z"),
                    Rgb(0x4FB88F).Faded(0.55f + weed % 2 * 0.15f));
            }

            // The sand is painted last to cover the roots of the weed.
            Hills(painter, 1820, 24, 2, 0.5f, Rgb(0xF2E2B6).Faded(0.8f));
        }),
    };

    /// <summary>9: the northern lights over a snowy plain.</summary>
    private static readonly Theme Aurora = Tiles(0x0C2E3A, 0x167C7A, 0x9CFFDA) with
    {
        Background = ThemeArt.Background(Sky(0xCFF5FF, 0xE6FFF4, 0xF4F0FF), painter =>
        {
            // The cast gives the colour list its element type, and the array is needed because
            // Index works on sequences, which a span is not.
            foreach (var (index, tint) in ((ReadOnlySpan<uint>)[0x7FF2C4, 0x8AD4FF, 0xC5A8FF]).ToArray().Index())
            {
                // The bands run from -40 to 1120, beyond both sides, so that the ends of the
                // strokes stay out of sight. Their widths are 120, 96 and 72.
                painter.Path(FormattableString.Invariant(
                    $"M-40 {500 + index * 170}C300 {250 + index * 160} 700 {800 + index * 120} 1120 {420 + index * 160}"),
                    Brush.Stroke(Rgb(tint).Faded(0.45f), 120 - index * 24));
            }

            Sprinkle(painter, BoardArt.Sparkle, 14, 18, 36, Palette.White, seed: 4, bottom: 1100);
            Hills(painter, 1560, 40, 1, 0.25f, Palette.White.Faded(0.8f));
            Hills(painter, 1720, 30, 1.6f, 0.6f, Rgb(0xD9F0F7));
        }),
    };

    /// <summary>10: maples in autumn, whose leaves drift over the board.</summary>
    private static readonly Theme Autumn = Tiles(0x4A1A0A, 0x9E3A12, 0xFFC27A, BoardArt.Leaf) with
    {
        Background = ThemeArt.Background(Sky(0xFFE6C2, 0xFFF1DC, 0xFFF9EE), painter =>
        {
            Glow(painter, 820, 520, 420, Rgb(0xFFD79A));
            Hills(painter, 1480, 50, 1.1f, 0.2f, Rgb(0xF4C28A).Faded(0.7f));
            Tree(painter, 200, 1500, 520, Rgb(0xA3694A).Faded(0.8f), Rgb(0xF29A4A).Faded(0.75f));
            Tree(painter, 880, 1560, 440, Rgb(0xA3694A).Faded(0.8f), Rgb(0xE2603F).Faded(0.7f));
            // Painted after the trees so that the leaves drift in front of the crowns.
            Sprinkle(painter, BoardArt.Leaf, 12, 40, 70, Rgb(0xE88A3C).Faded(0.6f), seed: 17, bottom: 1300);
            Hills(painter, 1700, 36, 1.7f, 0.7f, Rgb(0xE8A266).Faded(0.75f));
        }),
    };
}
