namespace Chimerush.Game;

/// <summary>Art for a tile of any length: a picture for its foot, and the colour in which that picture ends and the rest goes on.</summary>
/// <param name="Foot">A lane wide, and as high as it is drawn.</param>
public sealed record StretchArt(Drawing Foot, SKColor Body);

/// <summary>The pictures of a board. Whatever a theme leaves out is theme 0's, except the star backgrounds.</summary>
public sealed record Theme
{
    /// <summary>Opaque, and as large as the stage.</summary>
    public Drawing? Background { get; init; }

    /// <summary>Fades in at the first star.</summary>
    public Drawing? BackgroundStar1 { get; init; }

    public Drawing? BackgroundStar2 { get; init; }

    /// <summary>The ordinary tile.</summary>
    public Drawing? Tile { get; init; }

    public StretchArt? LongNote { get; init; }

    /// <summary>The filling of a held long tile.</summary>
    public StretchArt? Tail { get; init; }

    /// <summary>The centre line of a long tile.</summary>
    public SKColor? Line { get; init; }

    /// <summary>The marker that rides on the filling.</summary>
    public Drawing? Head { get; init; }

    /// <summary>The light around that marker while the tile is held.</summary>
    public Drawing? Blink { get; init; }

    /// <summary>The ring that spreads from it.</summary>
    public Drawing? BlinkAura { get; init; }

    /// <summary>The mark on a long tile that says where to press.</summary>
    public Drawing? Dot { get; init; }
}
