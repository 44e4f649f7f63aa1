/*
 * Lays out the theme popup: a large preview with the name and actions of one theme, and a
 * scrolling grid of all the themes. The constructor makes each widget once and wires it to its
 * handler; after that, panels are switched through Active. The lock panels and the two use buttons
 * share one Stack, so HideLocks has to run before ShowLock raises one, or two would lie on top of
 * each other.
 */
namespace Chimerush.Game;

public sealed partial class ThemePopUp
{
    private const int Columns = 5;
    private const float PreviewWidth = 330;
    /// <summary>
    /// Two rows of pictures and three small gaps: 148 * 16 / 9 is about 263, so about 526 plus the
    /// gaps. Further rows are reached by scrolling.
    /// </summary>
    private const float GridHeight = 2 * ItemTheme.Side * 16 / 9 + 3 * Space.Small;

    private readonly ItemTheme[] items;
    private readonly Picture imageView = Picture(null, PictureFit.Cover);
    private readonly Label lbThemeName = Label(Style.Heading.Centered() with { MaxLines = 2, MinScale = 0.6f });
    private readonly Label lbStars = Label(Style.Body.Centered() with { MaxLines = 3, Color = Palette.Soft });
    private readonly Widget lockThemeByStar, lockThemeByDiamond, lockThemeByWatchAds;
    private readonly TextButton lbDiamondPrice, lbVideos;
    private readonly TextButton btnActive, btnInActive, songCanPlay, songWatchAds;
    private readonly ScrollView scrollBarTheme;

    public ThemePopUp()
    {
        // Items are made in index order, so items[n] is theme n. The lambda reads the lock fields
        // at the tap, not here, so locks that UnlockTheme has cleared arrive as 0.
        items = [.. Enumerable.Range(0, Themes.Count).Select(index => new ItemTheme(index, item =>
            chooseThemeOnClicked(item.themeIndex, item.lockByDiamond, item.lockByStar, item.lockWatchAds)))];
        var grid = Grid(Columns, Space.Small, items);

        lockThemeByStar = Row(gap: Space.Small, Icon(Art.Star, 48, Palette.Gold), lbStars.Growing()).Named("theme-needs-stars");
        // One button held in two fields: as a Widget to be shown and hidden with the other locks,
        // as a TextButton to reach its caption.
        lockThemeByDiamond = lbDiamondPrice = Button(Text.Of("theme_unlock"), UnlockThemeByDiamonds, Style.Primary, Art.Diamond).Named("theme-buy");
        lockThemeByWatchAds = lbVideos = Button("", UnlockThemeByWatchAds, Style.Accent, Art.Video).Named("theme-watch");
        btnActive = Button(Text.Of("theme_in_use"), ActiveButtonOnClick, Style.Light, Art.Check).Named("theme-active").With(button => button.Icon.Tint = Palette.Blue);
        btnInActive = Button(Text.Of("theme_use"), InActiveButtonOnClick, Style.Primary).Named("theme-activate");
        songCanPlay = Button("", OnSongCanPlayClicked, Style.Secondary, Art.Play).Named("theme-song");
        songWatchAds = Button("", OnSongWatchAdsClicked, Style.Secondary, Art.Video).Named("theme-song-video");
        foreach (var caption in (ReadOnlySpan<Label>)[songCanPlay.Caption, songWatchAds.Caption])
            caption.Style = caption.Style with { Size = 30, MaxLines = 2, MinScale = 0.8f };

        Add(new PopupPanel(Text.Of("theme_popup_title"), CloseThisPopUp,
            Row(gap: Space.Large,
                imageView.Sized(PreviewWidth, PreviewWidth * 16 / 9).Filled(Palette.Raised, Space.Medium).With(box => box.Clips = true),
                Column(gap: Space.Medium,
                    Spacer(),
                    lbThemeName,
                    Stack(lockThemeByStar, lockThemeByDiamond, lockThemeByWatchAds, btnActive, btnInActive),
                    Stack(songCanPlay, songWatchAds),
                    Spacer()).Growing()),
            scrollBarTheme = Scroll(grid).Sized(height: GridHeight)));
    }

    private void HideLocks()
    {
        foreach (var widget in (ReadOnlySpan<Widget>)[lockThemeByStar, lockThemeByDiamond, lockThemeByWatchAds, btnActive, btnInActive])
            widget.Active = false;
        HideSuggestion();
    }

    /// <summary>
    /// Raises one panel and lowers none.
    /// </summary>
    private static void ShowLock(Widget panel) => panel.Active = true;
}
