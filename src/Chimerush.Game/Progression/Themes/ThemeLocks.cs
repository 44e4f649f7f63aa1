namespace Chimerush.Game;

/// <summary>What a cell of the carousels asks before it is the player's: a user level, diamonds or a video; all zero for free.</summary>
public readonly record struct StyleLock(int Level = 0, int Diamonds = 0, bool ByVideo = false);

/// <summary>What a theme of the theme popup asks: a star total, diamonds or a number of videos; all zero for free.</summary>
public readonly record struct PopupLock(int Stars = 0, int Diamonds = 0, int Videos = 0);

/// <summary>
/// The price of each theme. A theme sold for diamonds costs the same in both choosers, and one given for a video takes one video
/// in both; the carousel's level and the popup's star total come within reach of each other (about three stars a level).
/// </summary>
public static class ThemeLocks
{
    private static readonly (StyleLock Carousel, PopupLock Popup)[] Table =
    [
        (new(), new()),
        (new(Level: 2), new(Stars: 6)),
        (new(Diamonds: 60), new(Diamonds: 60)),
        (new(ByVideo: true), new(Videos: 1)),
        (new(Level: 3), new(Stars: 9)),
        (new(Diamonds: 80), new(Diamonds: 80)),
        (new(Level: 5), new(Stars: 15)),
        (new(ByVideo: true), new(Videos: 1)),
        (new(Diamonds: 100), new(Diamonds: 100)),
        (new(Level: 7), new(Stars: 21)),
        (new(Level: 4), new(Stars: 12)),
        (new(ByVideo: true), new(Videos: 1)),
        (new(Diamonds: 120), new(Diamonds: 120)),
        (new(Level: 9), new(Stars: 27)),
        (new(ByVideo: true), new(Videos: 1)),
        (new(Level: 6), new(Stars: 18)),
        (new(Diamonds: 150), new(Diamonds: 150)),
        (new(Level: 11), new(Stars: 33)),
        (new(ByVideo: true), new(Videos: 1)),
        (new(Diamonds: 200), new(Diamonds: 200)),
    ];

    public static StyleLock InCarousel(int themeIndex) => Table.ElementAtOrDefault(themeIndex).Carousel;

    public static PopupLock InPopup(int themeIndex) => Table.ElementAtOrDefault(themeIndex).Popup;
}
