using static Chimerush.Game.Scenery;

namespace Chimerush.Game;

/// <summary>The built-in themes, by the index under which the choice is stored. Each board is light and its tiles dark.</summary>
public static partial class Themes
{
    /// <summary>How many themes the game offers.</summary>
    public const int Count = 20;

    /// <summary>Theme 0: dawn over hills, which turns to morning and to a golden noon as the stars come.</summary>
    public static readonly Theme Default = ThemeArt.Tiles(Palette.Night, new SKColor(0xFF4B45C6), Palette.Blue) with
    {
        Background = Dawn(sunHeight: 1310, hills: 0xFF8F7FD6, 0xFF7FD4FF, 0xFFC5B3FF, 0xFFFFC2DA, 0xFFFFE6CF),
        BackgroundStar1 = Dawn(sunHeight: 1000, hills: 0xFF4FA9C9, 0xFF86C5FF, 0xFF9CE6F5, 0xFFC2F5DF, 0xFFFFF6CF),
        BackgroundStar2 = Dawn(sunHeight: 660, hills: 0xFFE0709F, 0xFFFFA9CF, 0xFFFFC4AE, 0xFFFFE3A3, 0xFFFFF4D6),
    };

    /// <summary>Theme 0 for the players of background option "B".</summary>
    public static readonly Theme Alternative = Default with
    {
        Background = Dawn(sunHeight: 1310, hills: 0xFF4E9BD8, 0xFFA5B4FF, 0xFF9FD8FF, 0xFFB5F3F0, 0xFFF0FFF4),
        BackgroundStar1 = Dawn(sunHeight: 1000, hills: 0xFF9A6FDB, 0xFFB9A8FF, 0xFFDDB8FF, 0xFFFFCBEA, 0xFFFFEBF0),
        BackgroundStar2 = Dawn(sunHeight: 660, hills: 0xFF55B58A, 0xFF8FE3D6, 0xFFBDF2B8, 0xFFF2F7AE, 0xFFFFF8DC),
    };

    // The others are declared in other files, whose fields may be set up after this one's.
    private static Theme[] All => field ??=
    [
        Default, Ocean, Skyline, Forest, Desert, Planets, Peaks, Candy, Reef, Aurora,
        Autumn, Clouds, Hearts, Retro, Lavender, Blossom, Winter, Palms, Moonlight, Mosaic,
    ];

    /// <returns>Null when there is no theme of that index.</returns>
    public static Theme? Find(int index) => All.ElementAtOrDefault(index);

    private static Drawing Dawn(float sunHeight, uint hills, params uint[] sky) => ThemeArt.Background([.. sky.Select(color => new SKColor(color))], painter =>
    {
        painter.Draw(Art.Glow, SKRect.Create(800 - 620, sunHeight - 620, 1240, 1240), Palette.White.Faded(0.9f));
        painter.Path("M0 1560C150 1440 300 1450 480 1540S850 1620 1080 1470V1920H0z", new SKColor(hills).Faded(0.35f));
        painter.Path("M0 1720C180 1610 360 1640 560 1720S920 1790 1080 1660V1920H0z", new SKColor(hills).Faded(0.45f));
        foreach (var (index, spot) in Art.Scatter(22, Stage.DesignWidth, Stage.DesignHeight, seed: 3).Index())
            painter.Circle(spot.X, spot.Y, 10 + index % 4 * 7, Palette.White.Faded(0.14f + index % 3 * 0.05f));
    });

    /// <summary>Tiles of three colours given as RGB, with a mark drawn on each ordinary tile.</summary>
    private static Theme Tiles(uint dark, uint lit, uint accent, Drawing? mark = null) =>
        ThemeArt.Tiles(Rgb(dark), Rgb(lit), Rgb(accent), mark is null ? null : painter =>
        {
            var face = ThemeArt.TileFace;
            painter.Draw(mark, SKRect.Create(face.MidX - 60, face.Top + 70, 120, 120), Rgb(accent).Faded(0.55f));
        });
}
