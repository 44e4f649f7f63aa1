/*
 * Holds the one backdrop drawing that interludes share. It is painted from back to front, with
 * sky, stars, sun glow, sun disc and then three ridges, so each layer covers the foot of the one
 * before.
 */
namespace Chimerush.Game;

internal static class InterludeArt
{
    private const float Horizon = 1300;

    /// <summary>The sun going down behind hills, whose nearest is dark enough to carry text.</summary>
    public static readonly Drawing Dusk = new(Stage.DesignWidth, Stage.DesignHeight, painter =>
    {
        var (peach, sunlight) = (new SKColor(0xFFFFB48A), new SKColor(0xFFFFF1C9));
        var sky = Brush.Linear(0, 0, 0, Horizon, Palette.Dusk, new(0xFF3A2F9A), new(0xFF7B4BC9), new(0xFFE070AC), peach);
        var ground = Brush.Linear(0, Horizon, 0, Stage.DesignHeight, Palette.Dusk, Palette.Night);
        painter.Rect(SKRect.Create(Stage.DesignWidth, Stage.DesignHeight), sky);
        // Sizes cycle through radii of 1.6, 2.6 and 3.6. Stars fade towards the horizon: opacity
        // is 0.75 at the top and about 0.06 at a height of 760, so a taller scatter area needs a
        // larger divisor than 1100.
        foreach (var (index, star) in Art.Scatter(60, Stage.DesignWidth, 760, seed: 3).Index())
            painter.Circle(star.X, star.Y, 1.6f + index % 3, Palette.White.Faded(0.75f - star.Y / 1100));

        painter.Circle(760, 1130, 420, Brush.Radial(760, 1130, 420, sunlight.Faded(0.7f), sunlight.Faded(0.18f), sunlight.Faded(0)));
        painter.Circle(760, 1130, 130, sunlight);
        painter.Path("M0 1170C160 1080 330 1110 500 1190S860 1230 1080 1140V1920H0z", new SKColor(0xFF7A4DB8));
        painter.Path("M0 1290C200 1200 380 1300 580 1280S900 1190 1080 1260V1920H0z", new SKColor(0xFF43349A));
        painter.Path("M0 1350C220 1400 420 1330 640 1340S930 1400 1080 1350V1920H0z", ground);
    })
    { IsOpaque = true };
}
