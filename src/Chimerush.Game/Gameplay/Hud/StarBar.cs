/*
 * Draws a fixed plate, a fill as long as Value, and one mark per song star on top. The owner sets
 * Value, Stars and BestStars, and OnDraw reads them afresh each time, so there is no other state
 * to keep in step.
 */
namespace Chimerush.Game;

/// <summary>The progress through the song, with a mark at each third: a star that is still to earn, or a dot for one earned before.</summary>
public sealed class StarBar : Widget
{
    private const float BarWidth = 700;
    private const float BarHeight = 72;
    private const float TrackHeight = 12;
    private const float StarSize = 54;
    private const float DotSize = 28;
    private const float GlowSize = 104;

    private static readonly SKColor colorDot = new(113, 216, 255);
    /// <summary>
    /// Runs from x = 36 to 648 and y = 30 to 42, which puts the three marks at x = 240, 444 and
    /// 648.
    /// </summary>
    private static readonly SKRect Track = new(36, (BarHeight - TrackHeight) / 2, BarWidth - 52, (BarHeight + TrackHeight) / 2);

    /// <summary>
    /// Holds only the parts that do not change; the fill and the marks are drawn over it.
    /// </summary>
    private static readonly Drawing Plate = new(BarWidth, BarHeight, painter =>
    {
        painter.RoundRect(SKRect.Create(BarWidth, BarHeight), Space.Pill, Palette.Night.Faded(0.55f));
        painter.RoundRect(Track, Space.Pill, Palette.White.Faded(0.35f));
    });

    public StarBar() => (Name, Width, Height) = ("star-bar", BarWidth, BarHeight);

    /// <summary>0 to 1.</summary>
    public float Value { get; set; }

    /// <summary>The stars of this run.</summary>
    public int Stars { get; set; }

    /// <summary>The stars of the song's record.</summary>
    public int BestStars { get; set; }

    protected override void OnDraw(Painter painter)
    {
        painter.Draw(Plate, Box);
        // A share above 1 is cut to the full track, and 0 draws no fill.
        if (Value > 0)
            painter.RoundRect(SKRect.Create(Track.Left, Track.Top, Track.Width * Math.Min(Value, 1), TrackHeight), Space.Pill, Palette.Blue);

        for (int star = 1; star <= StarProgress.SongStars; star++)
        {
            bool isEarned = star <= Stars;
            // The record decides the shape and this run the colour. With BestStars 2 and Stars 1,
            // the marks are a blue dot, a white dot and a glowing white star.
            if (star <= BestStars)
            {
                painter.Draw(Art.Dot, Mark(star, DotSize), isEarned ? colorDot : Palette.White);
                continue;
            }

            // The opacity swings between 0.1 and 0.5, and subtracting the star's number shifts the
            // phase so that the marks do not pulse together.
            if (!isEarned)
                painter.Draw(Art.Glow, Mark(star, GlowSize), Palette.White.Faded(0.3f + 0.2f * (float)Math.Sin(Time.Now * 3 - star)));
            painter.Draw(Art.Star, Mark(star, StarSize), isEarned ? Palette.Gold : Palette.White);
        }
    }

    private static SKRect Mark(int star, float size) =>
        SKRect.Create(Track.Left + Track.Width * star / StarProgress.SongStars - size / 2, Track.MidY - size / 2, size, size);
}
