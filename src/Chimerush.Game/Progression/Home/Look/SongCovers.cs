/*
 * Gives each song and album a cover built from an emblem, a colour pair and a background pattern.
 * Of(SongDataModel) takes the emblem from the song's album, or else its category, and uses the
 * song's ID both to choose among the emblems and as the look. The look selects one of the prepared
 * drawings in Covers, which Draw paints. Songs with the same emblem and look share one drawing.
 */
namespace Chimerush.Game;

/// <summary>A cover for every song: an emblem for its album or category, on colours and a pattern that its number picks.</summary>
public static class SongCovers
{
    private const float Side = 100;
    private const float Corner = 18;
    /// <summary>
    /// Must match the cases in Draw. Ten colour pairs and three patterns share no factor, so the 30
    /// looks give each combination exactly once; a count such as 2 or 5 would repeat some and miss
    /// others.
    /// </summary>
    private const int Patterns = 3;

    private static readonly (SKColor From, SKColor To)[] Colors =
    [
        (new(0xFFFF4F9A), new(0xFFFF9A62)), (new(0xFF5B4BE0), new(0xFF2DAADA)), (new(0xFF17B89A), new(0xFF2DA0E0)),
        (new(0xFF8F5BF5), new(0xFFFD4B95)), (new(0xFFFF7A45), new(0xFFFFC53D)), (new(0xFF2F7BF0), new(0xFF4FDDE8)),
        (new(0xFFD63C6E), new(0xFF7A3FD8)), (new(0xFF1FA873), new(0xFFA5D94A)), (new(0xFF4338B8), new(0xFFB07CFF)),
        (new(0xFFF0484F), new(0xFFFF86B6)),
    ];

    /// <summary>
    /// Each emblem that MotifsOf can return has to be listed, or the lookup in Covers throws. This
    /// array and Colors must also stand above Covers, since static fields are initialized in the
    /// order they are written.
    /// </summary>
    private static readonly Drawing[] Motifs =
    [
        Art.Note, Art.Star, Art.Heart, CoverMotifs.Keys, CoverMotifs.Quaver, CoverMotifs.Moon, CoverMotifs.Bell, CoverMotifs.Fir,
        CoverMotifs.Leaf, CoverMotifs.Balloon, CoverMotifs.Mountain, CoverMotifs.Lantern, CoverMotifs.Ghost, CoverMotifs.Bolt,
        CoverMotifs.Headphones, CoverMotifs.Snowflake, CoverMotifs.Blossom, CoverMotifs.Sun,
    ];

    // Songs share a fixed set of drawings, so the rendered copies do not grow with the catalog.
    private static readonly Dictionary<Drawing, Drawing[]> Covers = Motifs.ToDictionary(
        motif => motif,
        motif => Enumerable.Range(0, Colors.Length * Patterns).Select(look => new Drawing(Side, Side, p => Draw(p, motif, look))).ToArray());

    public static Drawing Of(SongDataModel song)
    {
        // The album must match an enum name, case included; a song with none, or with an unknown
        // one, falls back to its category.
        var choices = Enum.TryParse(song.album, out Albums album) ? MotifsOf(album) : MotifsOf(song.category);
        // For ID 37 in Popular, 37 % 3 = 1 picks the note, and look 37 % 30 = 7 gives colour pair
        // 7 with pattern 1.
        return Of(choices[(uint)song.ID % choices.Length], song.ID);
    }

    /// <summary>
    /// Albums have a fixed look and take the first of their emblems, so the order within MotifsOf
    /// matters. Halloween gets 8 from the last case.
    /// </summary>
    public static Drawing Of(Albums album) => Of(MotifsOf(album)[0], album switch
    {
        Albums.Kid => 4,
        Albums.Christmas => 9,
        Albums.Beethoven => 1,
        Albums.Love => 0,
        Albums.Folk => 7,
        Albums.Winter => 5,
        Albums.Spring => 3,
        Albums.Korea => 2,
        Albums.Japan => 6,
        _ => 8,
    });

    /// <summary>One of the covers' colour pairs, as a gradient across an area of that size. It allocates.</summary>
    public static Brush Gradient(int look, float width, float height)
    {
        // The look must not be negative here, as the remainder would be negative too and fall
        // outside the array.
        var (from, to) = Colors[look % Colors.Length];
        return Brush.Linear(0, 0, width, height, from, to);
    }

    /// <summary>
    /// A null or unlisted category gets the general set of the last case, so the result is never
    /// empty and its first element can be used.
    /// </summary>
    public static Drawing[] MotifsOf(string? category) => category switch
    {
        SongCategories.Popular => [CoverMotifs.Headphones, Art.Note, Art.Star],
        SongCategories.Holiday => [CoverMotifs.Bell, Art.Star],
        SongCategories.Classical => [CoverMotifs.Keys, Art.Note, CoverMotifs.Quaver, CoverMotifs.Moon],
        SongCategories.Traditional => [CoverMotifs.Leaf, CoverMotifs.Quaver, CoverMotifs.Sun],
        SongCategories.Kid => MotifsOf(Albums.Kid),
        SongCategories.JpopKpop => [CoverMotifs.Blossom, CoverMotifs.Lantern],
        _ => [CoverMotifs.Bolt, Art.Note, CoverMotifs.Quaver],
    };

    /// <summary>
    /// The last case can still be reached, because Enum.TryParse also accepts a number that no
    /// album has.
    /// </summary>
    private static Drawing[] MotifsOf(Albums album) => album switch
    {
        Albums.Kid => [CoverMotifs.Balloon, Art.Star, CoverMotifs.Sun],
        Albums.Christmas => [CoverMotifs.Fir, CoverMotifs.Bell],
        Albums.Beethoven => [CoverMotifs.Keys, Art.Note, CoverMotifs.Moon],
        Albums.Love => [Art.Heart],
        Albums.Folk => [CoverMotifs.Leaf, CoverMotifs.Quaver],
        Albums.Winter => [CoverMotifs.Snowflake],
        Albums.Spring => [CoverMotifs.Blossom],
        Albums.Korea => [CoverMotifs.Lantern],
        Albums.Japan => [CoverMotifs.Mountain, CoverMotifs.Blossom],
        Albums.Halloween => [CoverMotifs.Ghost, CoverMotifs.Moon],
        _ => [Art.Note],
    };

    /// <summary>
    /// The cast to uint keeps a negative look from producing a negative index.
    /// </summary>
    public static Drawing Of(Drawing motif, int look) => Covers[motif][(uint)look % (Colors.Length * Patterns)];

    private static void Draw(Painter painter, Drawing motif, int look)
    {
        var plate = SKRect.Create(Side, Side);
        var sheen = Palette.White.Faded(0.13f);
        // Clips all that follows, so the pattern and sheen end at the rounded corners.
        painter.Canvas.ClipRoundRect(new SKRoundRect(plate, Corner), antialias: true);
        painter.Rect(plate, Gradient(look, Side, Side));
        switch (look % Patterns)
        {
            case 0:
                painter.Circle(92, 8, 34, sheen);
                painter.Circle(92, 8, 60, sheen);
                break;
            case 1:
                painter.Path("M0 66Q25 50 50 66T100 62V100H0z", sheen);
                painter.Path("M0 86Q30 70 56 84T100 80V100H0z", sheen);
                break;
            default:
                painter.Path("M0 72L72 0h28L0 100z", sheen);
                painter.Path("M30 100l70-70v14l-56 56z", sheen);
                break;
        }

        // A faint dark copy 3 units lower serves as the emblem's shadow, and so has to be painted
        // first.
        painter.Draw(motif, SKRect.Create(23, 25, 54, 54), Palette.Night.Faded(0.2f));
        painter.Draw(motif, SKRect.Create(23, 22, 54, 54));
    }
}
