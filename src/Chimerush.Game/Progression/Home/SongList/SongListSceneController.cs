/*
 * Decides which songs the panel shows and remembers the choice. The sub-list tabs go through
 * OpenSubList, which shows a container and then runs its fill, if it has one; the strip's tabs go
 * through onItemCategoryClicked, which saves the index first. Filling ends in ShowCategory, which
 * marks the tab, picks the songs and hands them to the list. While enabled, the panel also refills
 * itself on two bus messages.
 */
namespace Chimerush.Game;

/// <summary>The song-list panel: the catalog by category, the albums, the charts and the favourites.</summary>
public sealed partial class SongListSceneController : Widget
{
    private const string TabPreference = "indexTabCategory";
    private const int AllTab = 0;
    private const int FavoritesTab = 1;

    // The strip's position for a tab, as a share of its range.
    private static readonly float[] StripPositions = [0, 0.17f, 0.39f, 0.61f, 0.83f, 1.05f, 1.27f];

    private static readonly string[] TabCategories =
        [SongCategories.Classical, SongCategories.Traditional, SongCategories.Kid, SongCategories.JpopKpop, SongCategories.Another];

    private bool lastIsFavorites;
    /// <summary>
    /// Null until the first fill, which therefore starts from the top.
    /// </summary>
    private int? shownTab;

    private static StoreDataModel Store => GameManager.Instance.StoreData;

    public void onItemCategoryClicked(int index)
    {
        Engine.Current.Preferences.SetInt(TabPreference, index);
        ShowCategory(index);
    }

    public void OpenNormal() => OpenSubList(lbNormal, normalSong, () => onItemCategoryClicked(AllTab));

    public void OpenBXH() => OpenSubList(lbBXH, bxhSongs);

    public void OpenChartSong() => OpenSubList(lbChart, chartSong);

    /// <summary>
    /// Goes straight to ShowCategory, so the favourites do not replace the saved category tab.
    /// </summary>
    public void OpenFavorite() => OpenSubList(lbFavorites, normalSong, () => ShowCategory(FavoritesTab));

    public static void backToSetting() => GroupHomeSceneManager.Instance.OpenPanelAnim(GroupHomeSceneType.SettingUI);

    /// <summary>Applies the saved category tab again.</summary>
    public void RefeshUI() => ShowCategory(lastIsFavorites ? FavoritesTab : Engine.Current.Preferences.GetInt(TabPreference));

    /// <returns>False when no list has been slid in.</returns>
    public bool CloseMoreSongs()
    {
        if (!moreSongs.IsOpen)
            return false;
        moreSongs.click();
        return true;
    }

    protected override void OnEnable()
    {
        MessageBus.Instance.Subscribe(MessageBusType.OnForceLevel, OnProfileReplaced);
        MessageBus.Instance.Subscribe(MessageBusType.SyncDataFromServer, OnProfileReplaced);
        // With the browser or the charts open, that sub-list stays as it was. Otherwise the tab
        // colours and the strip are matched to lastIsFavorites, by which RefeshUI then picks the
        // songs.
        if (normalSong.Active)
            ShowSubList(lastIsFavorites ? lbFavorites : lbNormal, normalSong);
        // Also makes up for messages that came while the panel was disabled and unsubscribed.
        RefeshUI();
    }

    protected override void OnDisable()
    {
        MessageBus.Instance.Unsubscribe(MessageBusType.OnForceLevel, OnProfileReplaced);
        MessageBus.Instance.Unsubscribe(MessageBusType.SyncDataFromServer, OnProfileReplaced);
    }

    private void OnProfileReplaced(Message message) => RefeshUI();

    private void OpenSubList(Label tab, Widget content, Action? fill = null)
    {
        if (!Static.canClickAtHome)
            return;
        ShowSubList(tab, content);
        fill?.Invoke();
        content.FadeIn();
        // Read after fill, which has just put the favourites in the list. Empty favourites leave
        // the flag alone, so for a player coming from the songs tab the next enable returns to the
        // saved category.
        if (tab != lbFavorites || songs.Songs.Count > 0)
            lastIsFavorites = tab == lbFavorites;
    }

    /// <summary>
    /// Index 2 takes TabCategories[0], Classical; an index outside the strip falls back to the
    /// Popular songs and position 0. Positions above 1, such as 1.05 for tab 5, are cut to 1, the
    /// end of the range.
    /// </summary>
    private void ShowCategory(int index)
    {
        foreach (var (tab, item) in itemCategory.Index())
            (tab == index ? item.activeButton : (Action)item.inActiveButton)();

        // The strip's range is only known once it has been laid out.
        Run(MoveStrip(Math.Min(1, StripPositions.ElementAtOrDefault(index)))).As(nameof(MoveStrip));

        // Both are set before the songs, because the refresh below reads them for the empty
        // message and the row headings.
        songs.HoldsFavorites = index == FavoritesTab;
        songs.ShowsHeadings = stickyCategory.Active = index == AllTab;
        var chosen = index switch
        {
            AllTab => Store.listAllSongs,
            FavoritesTab => Store.Favorites(),
            _ => Store.SongsIn(TabCategories.ElementAtOrDefault(index - FavoritesTab - 1) ?? SongCategories.Popular),
        };

        // Back from a song, the player finds the list where they left it.
        if (index == shownTab)
            songs.RefreshSongList(Store, chosen);
        else
            songs.ShowFromTop(chosen);
        shownTab = index;
    }

    private IEnumerator<Wait> MoveStrip(float share)
    {
        yield return Wait.Frame;
        scrollBarCategory.GlideTo(share * scrollBarCategory.MaxScroll);
    }
}
