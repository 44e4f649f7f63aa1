/*
 * Paints the background and owns the particle systems and lane lines as children. ShowStar records
 * the star and its time, from which OnDraw works out the cross-fade, and it switches on the
 * particles that suit the loaded theme. ShowAllParticles changes the particles alone and leaves
 * the background. Call Reset before each run, since nothing here switches the particles off by
 * itself.
 */
namespace Chimerush.Game;

/// <summary>All that lies behind the tiles: the theme's background, which changes with the stars, its particles, and the lanes.</summary>
public sealed class BoardBackdrop : Widget
{
    private const float FadeSeconds = 1.5f;
    private const int LeafTheme = 10;
    private const int HeartTheme = 12;
    private const int BlossomTheme = 15;

    private static readonly ParticleStyle Rising = new(BoardArt.Bubble)
    {
        Rate = 10,
        Life = new(3, 6),
        Size = new(24, 66),
        Speed = new(50, 150),
        Direction = new(255, 285),
        Capacity = 50,
    };

    /// <summary>
    /// Copies Rising, so it must stay declared below it; rate, life, speed and capacity carry over.
    /// Directions are in degrees, with 270 up and 90 down.
    /// </summary>
    private static readonly ParticleStyle Falling = Rising with { Size = new(28, 52), Direction = new(60, 110) };

    private readonly Particles particleBubble = new(Rising);
    private readonly Particles particleSnow = new(Falling with { Picture = BoardArt.Sparkle, Size = new(16, 40), Capacity = 20 });
    private readonly Particles particleHeart = new(Rising with { Picture = Art.Heart, Colors = [Palette.Pink.Faded(0.4f), Palette.White] });
    private readonly Particles particleLeaf = new(Falling with { Picture = BoardArt.Leaf, Colors = [new(0xB0F2994A), new(0xB0E2603F)] });
    private readonly Particles particleFlowerSnow = new(Falling with { Picture = BoardArt.Blossom, Colors = [Palette.White, new(0xFFFFA6C9)] });
    private readonly Particles[] systems;
    private int stars;
    private double starAt;

    public BoardBackdrop()
    {
        systems = [particleBubble, particleSnow, particleHeart, particleLeaf, particleFlowerSnow];
        foreach (var system in systems)
            Add(system);
        Add(new BoardLanes());
        Reset();
    }

    private static ThemeManager Theme => ThemeManager.Instance;

    /// <summary>
    /// Looked up at each use, so the choice follows the theme loaded at that moment.
    /// </summary>
    private Particles Bubbles => Theme.LoadedTheme switch
    {
        LeafTheme => particleLeaf,
        HeartTheme => particleHeart,
        BlossomTheme => particleFlowerSnow,
        _ => particleBubble,
    };

    /// <summary>Back to the look of a run without stars.</summary>
    public void Reset()
    {
        stars = 0;
        // Switches off all systems, not just Bubbles, because another theme may have been loaded
        // since they were started.
        foreach (var system in systems)
            system.Active = false;
    }

    /// <summary>The first two stars each bring a background, if the theme has it, and more particles.</summary>
    public void ShowStar(int star)
    {
        // Later stars and crowns change nothing, so the look of the second star stays.
        if (star is not (1 or 2))
            return;
        (stars, starAt) = (star, Time.Now);
        (Bubbles.Active, Bubbles.Limit) = (true, star == 1 ? 30 : 40);
        particleSnow.Active = star == 2;
    }

    /// <summary>All particles at once, for a song that is only listened to.</summary>
    public void ShowAllParticles() => (Bubbles.Active, Bubbles.Limit, particleSnow.Active) = (true, Rising.Capacity, true);

    protected override void OnDraw(Painter painter)
    {
        // Renders the backgrounds still to come at their final size, so that earning a star does
        // not have to wait for one.
        for (int star = stars + 1; star <= 2; star++)
            painter.Prepare(BackgroundAt(star), Size.X, Size.Y);

        var (before, now) = (BackgroundAt(stars - 1), BackgroundAt(stars));
        // At 0.75 of the 1.5 seconds the new picture is at half opacity over the old one. Without
        // stars, or where the theme lacks a picture for this star, both are the same and no fade
        // runs.
        float fade = before == now ? 1 : (float)Math.Min(1, (Time.Now - starAt) / FadeSeconds);
        if (fade < 1)
            painter.Draw(before, Box);
        painter.Draw(now, Box, Palette.White.Faded(fade));
    }

    /// <summary>
    /// Falls back step by step: a missing second background gives the first, and a missing first
    /// gives the main one.
    /// </summary>
    private static Drawing BackgroundAt(int star) => (star >= 2 ? Theme.sprBgStar2 : null) ?? (star >= 1 ? Theme.sprBgStar1 : null) ?? Theme.sprBgMain;
}
