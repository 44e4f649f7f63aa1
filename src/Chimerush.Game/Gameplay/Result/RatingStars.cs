/*
 * Draws three sockets and animates the earned stars or crowns into them. Reveal cancels the
 * earlier animation, resets every star and schedules one Drop tween per earned star; each tween
 * ends in Land, which adds the pop, sparks, note and glow. One index links a star with its socket,
 * its layout entry and its chime, so those arrays must keep the same length and order.
 */
namespace Chimerush.Game;

/// <summary>A result's three large stars, or crowns. The earned ones drop into their sockets one after another.</summary>
public sealed class RatingStars : Widget
{
    /// <summary>
    /// Star n starts at 0.2 + n * 0.26 seconds and falls for 0.2: the third starts at 0.72 and
    /// lands at 0.92.
    /// </summary>
    private const double FirstAfter = 0.2;
    private const double Interval = 0.26;
    private const double DropTime = 0.2;
    private const float DropScale = 2.6f;
    private const float DropTurn = -50;
    private const int SparksPerStar = 14;
    private const float ChimeVolume = 0.55f;

    // A rising major chord, one key for each star.
    private static readonly int[] Chimes = [76, 79, 84];

    private static readonly Drawing Endless = Drawing.Glyph(
        stroke: "M12 12c-2-2.7-3.6-4.2-5.8-4.2a4.2 4.2 0 0 0 0 8.4c2.2 0 3.8-1.5 5.8-4.2s3.6-4.2 5.8-4.2a4.2 4.2 0 0 1 0 8.4c-2.2 0-3.8-1.5-5.8-4.2z",
        strokeWidth: 2.2f);

    /// <summary>
    /// Offsets are measured from the widget's centre, which is why Land adds them to Size / 2.
    /// </summary>
    private static readonly (float Size, Vector2 Offset, float Rotation)[] Sockets =
        [(214, new(-244, 38), -12), (280, new(0, -6), 0), (214, new(244, 38), 12)];

    private static readonly ParticleStyle Sparks = new(Art.Star)
    {
        Life = new(0.45f, 0.9f),
        Size = new(14, 40),
        Speed = new(220, 560),
        Gravity = new(0, 520),
        Colors = [Palette.Gold, Palette.White],
    };

    private readonly Picture[] sockets;
    private readonly Picture[] stars;
    private readonly Picture glow;
    private readonly Picture endless;
    private readonly Particles sparks;

    public RatingStars()
    {
        Height = 280;
        glow = Add(Icon(Art.Glow, 1000, Palette.Gold.Mix(Palette.White, 0.5f).Faded(0.22f)));
        sockets = [.. Sockets.Select(socket => Add(Place(socket, Palette.Raised)))];
        endless = Add(Icon(Endless, 380, Palette.Blue));
        sparks = Add(new Particles(Sparks));
        stars = [.. Sockets.Select(socket => Add(Place(socket, Palette.Gold)))];

        static Picture Place((float Size, Vector2 Offset, float Rotation) socket, SKColor tint) =>
            Icon(Art.Star, socket.Size, tint).With(icon => (icon.Offset, icon.Rotation) = (socket.Offset, socket.Rotation));
    }

    /// <summary>How many are lit so far.</summary>
    public int Lit => stars.Count(star => star.Active);

    /// <summary>Crowns take the place of the stars once there is one. The last has landed within a second.</summary>
    /// <param name="rating">Null for an endless run, which shows its own sign instead.</param>
    public void Reveal(Rating? rating)
    {
        // Drops still pending from an earlier reveal would otherwise light stars that the new
        // rating has not earned.
        StopAll();
        (glow.Opacity, endless.Active) = (0, rating is null);
        // A null rating becomes zero stars and zero crowns, so an endless run schedules no drops.
        var (starCount, crowns) = rating.GetValueOrDefault();
        int earned = crowns > 0 ? crowns : starCount;
        foreach (var (index, star) in stars.Index())
        {
            star.Drawing = sockets[index].Drawing = crowns > 0 ? Art.Crown : Art.Star;
            (star.Active, sockets[index].Active) = (false, !endless.Active);
            if (index < earned)
                Tween(DropTime, t => Drop(index, t), Ease.InQuad).Delay(FirstAfter + index * Interval).Then(() => Land(index));
        }
    }

    /// <summary>
    /// Runs at each step of the fall, with t going from 0 to 1. The first star begins at scale 2.6
    /// and rotation -12 - 50 = -62, and ends at scale 1 and -12, exactly in its socket. It is
    /// active from the first step, so Lit counts it while it is still falling.
    /// </summary>
    private void Drop(int index, float t)
    {
        var star = stars[index];
        (star.Active, star.Opacity, star.Scale) = (true, t, float.Lerp(DropScale, 1, t));
        star.Rotation = Sockets[index].Rotation + DropTurn * (1 - t);
    }

    private void Land(int index)
    {
        stars[index].Pop(from: 0.8f);
        sparks.Burst(Size / 2 + Sockets[index].Offset, SparksPerStar);
        MidiPlayer.Instance.PlayPianoNote(Chimes[index], ChimeVolume);
        // The glow grows with each landing: 1/3, 2/3, then full.
        glow.FadeTo((index + 1f) / stars.Length);
    }
}
