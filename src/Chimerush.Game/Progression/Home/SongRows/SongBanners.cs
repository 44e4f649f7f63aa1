namespace Chimerush.Game;

/// <summary>The tag of a hot or a new song; it takes no room for any other.</summary>
public sealed class SongBanners : Widget
{
    private readonly Label bannerHot, bannerNew;

    public SongBanners()
    {
        bannerHot = Add(Tag(Text.Of("song_hot"), Palette.Pink));
        bannerNew = Add(Tag(Text.Of("song_new"), Palette.Green));
        Active = false;
    }

    /// <summary>A word in a colour, on a faint pill of that colour.</summary>
    public static Label Tag(Text text, SKColor color) =>
        Label(text, new TextStyle(Space.SmallestText, FontWeight.Heavy, color).Centered())
            .Sized(height: 40).Padded(14, 0).Filled(Palette.Card.Mix(color, 0.18f), Space.Pill);

    public void Show(SongItemType type)
    {
        bannerHot.Active = type == SongItemType.Hot;
        bannerNew.Active = type == SongItemType.New;
        Active = bannerHot.Active || bannerNew.Active;
    }
}
