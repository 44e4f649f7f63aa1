/*
 * Builds the song-list panel and switches between its sub-lists. The constructor lays out four
 * tabs over three stacked containers: the song list under its category strip, the browser of
 * categories and albums, and the charts. Songs and favourites share the first container, so
 * ShowSubList takes the tab and the content apart. It changes visibility and colours alone;
 * ShowCategory decides which songs fill the list.
 */
namespace Chimerush.Game;

public sealed partial class SongListSceneController
{
    private static readonly SKColor ChosenTab = new(45, 170, 218);

    private readonly SongListView songs = new(SongListType.Normal);
    private readonly ItemCategory[] itemCategory;
    private readonly CategoryShowTopBar stickyCategory;
    private readonly ScrollView scrollBarCategory;
    private readonly MoreSongList moreSongs;
    private readonly Widget normalSong, bxhSongs, chartSong;
    private readonly Label lbNormal, lbBXH, lbChart, lbFavorites;

    public SongListSceneController()
    {
        // The order gives each tab its index: 0 is all songs, 1 the favourites, and TabCategories
        // follow from 2. ShowCategory and StripPositions count on the same order.
        Text[] titles = [Text.Of("songs_all"), Text.Of("songs_favorites"), .. TabCategories.Select(SongCategories.Title)];
        itemCategory = [.. titles.Select((title, tab) => new ItemCategory(title, () => onItemCategoryClicked(tab)).Named($"category-{tab}"))];

        var page = Add(Column(gap: Space.Tiny).Padded(MainMenuController.Bars));
        // Has to exist before Browser runs, since each MoreSongItem made there is handed this
        // object.
        moreSongs = Add(new MoreSongList(covered: page));
        page.Add(Row(gap: 0,
            SubListTab("list-songs", lbNormal = Label(Text.Of("tab_songs")), OpenNormal),
            SubListTab("list-browse", lbBXH = Label(Text.Of("songs_browse")), OpenBXH),
            SubListTab("list-charts", lbChart = Label(Text.Of("songs_charts")), OpenChartSong),
            SubListTab("list-favourites", lbFavorites = Label(Text.Of("songs_favorites")), OpenFavorite))
            .Filled(MenuTopBar.Plate, Space.Pill).Padded(6).Inset(new Insets(Space.Margin, Space.Tiny, Space.Margin, Space.Tiny)));
        page.Add(Stack(
            normalSong = Column(gap: 0,
                scrollBarCategory = Scroll(Row(gap: 0, itemCategory).Padded(Space.Medium, 0), Axis.Horizontal),
                stickyCategory = new CategoryShowTopBar(songs),
                songs.Growing()),
            bxhSongs = Browser().Hidden(),
            chartSong = new ChartListView().Hidden()).Growing());
    }

    private static Button SubListTab(string name, Label label, Action clicked)
    {
        label.Style = Style.Figure.Centered() with { Size = 36 };
        return Clickable(label, clicked).Named(name).Sized(height: Space.ControlHeight).Padded(Space.Small, 0).Growing();
    }

    private static Label Section(Text title) => Label(title, Style.Heading).Padded(Space.Small, Space.Tiny);

    private ScrollView Browser() => Scroll(Column(gap: SongItemView.RowGap,
    [
        Section(Text.Of("songs_categories")),
        Grid(2, Space.Medium, [.. SongCategories.All.Append(MoreSongItem.PremiumKey).Select(key => new MoreSongItem(key, moreSongs))]),
        Section(Text.Of("songs_albums")).Inset(new Insets(Top: Space.Small)),
        .. Enum.GetValues<Albums>().Select(album => new DropDownItem(album)),
    ]).Padded(new Insets(Space.Margin, 0, Space.Margin, Space.Medium)));

    private void ShowSubList(Label tab, Widget content)
    {
        foreach (var label in new[] { lbNormal, lbBXH, lbChart, lbFavorites })
        {
            label.Color = label == tab ? ChosenTab : Palette.White;
            ((Widget)label.Parent!).Filled(label == tab ? Palette.Deep : SKColors.Transparent, Space.Pill);
        }

        // Opacity goes back to 1 so that a fade cut short leaves no container half transparent;
        // OpenSubList starts the new fade after this.
        foreach (var container in new[] { normalSong, bxhSongs, chartSong })
            (container.Active, container.Opacity) = (container == content, 1);
        // Favourites use the same container as the songs, but without the strip.
        scrollBarCategory.Active = tab == lbNormal;
    }
}
