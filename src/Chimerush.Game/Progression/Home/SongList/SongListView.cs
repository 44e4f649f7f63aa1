namespace Chimerush.Game;

public enum SongListType
{
    /// <summary>Shows the songs that it is given; the other types find their own in the catalog.</summary>
    Normal = 0,
    Premium = 1,
    Favorite = 2,
    Chart = 3,
}

/// <summary>A list of songs of any length, shown in the few rows that fit its box. A normal list also holds promotion cards.</summary>
public sealed class SongListView : Widget
{
    private const string Place = nameof(GroupHomeSceneType.SongList);

    private readonly SongListType type;
    private readonly EmptyList lblMessage = new();
    private readonly SongListSlots slots = new();
    private List<SongDataModel> listSongData = [];

    public SongListView(SongListType type)
    {
        this.type = type;
        itemScrollList = Add(new RecyclingList<SongListRow>(SongItemView.RowHeight, SongItemView.RowGap, CreateRow, OnSongItemNeedInitialized));
        itemScrollList.Padding = new Insets(Space.Margin, Space.Small, Space.Margin, Space.Medium);
        Add(lblMessage.Hidden());
        HoldsFavorites = type == SongListType.Favorite;
    }

    /// <summary>Raised when the list has been given its songs anew.</summary>
    public event Action? Refreshed;

    public RecyclingList<SongListRow> itemScrollList { get; }

    public IReadOnlyList<SongDataModel> Songs => listSongData;

    /// <summary>Decides what the list says when it is empty.</summary>
    public bool HoldsFavorites { get; set; }

    /// <summary>Whether rows that head a category say so, which only helps where the categories follow one another.</summary>
    public bool ShowsHeadings { get; set; }

    /// <summary>The uppermost song of which at least half is in view.</summary>
    public SongDataModel? TopSong => listSongData.ElementAtOrDefault(slots.SongAtOrAfter((int)(itemScrollList.ScrollPosition / itemScrollList.Pitch + 0.5f)));

    /// <summary>The scroll position that brings a song's row to the top; the top itself for a song not in the list.</summary>
    public float PositionOf(SongDataModel? song) => Math.Max(0, slots.SlotOf(song is null ? -1 : listSongData.IndexOf(song))) * itemScrollList.Pitch;

    /// <summary>Chooses the songs by the list's type. Without a catalog it keeps the ones it has.</summary>
    public void RefreshSongList(StoreDataModel? store, List<SongDataModel>? songData)
    {
        if (store is not null)
        {
            listSongData = type switch
            {
                SongListType.Normal => songData ?? [],
                SongListType.Premium => store.listPremiumSongs,
                SongListType.Favorite => store.Favorites(),
                SongListType.Chart => store.ListSongCharts,
                _ => store.listNormalSongs,
            };
        }

        if (lblMessage.Active = listSongData.Count == 0)
        {
            lblMessage.Show(HoldsFavorites ? Art.Heart : Art.Note, HoldsFavorites ? Text.Of("songs_no_favorites") : Text.Of("songs_none"));
            this.Print("Song list is empty, can't produce list song");
        }

        LaySlots();
        itemScrollList.Count = slots.Count;
        Refreshed?.Invoke();
    }

    /// <summary>Scrolls back to the start, and refreshes from the running game's catalog.</summary>
    public void ShowFromTop(List<SongDataModel>? songs)
    {
        itemScrollList.JumpTo(0);
        RefreshSongList(GameManager.Instance.StoreData, songs);
    }

    public void RefreshListItemRecord() => itemScrollList.Refresh();

    protected override void OnEnable()
    {
        if (type is SongListType.Normal or SongListType.Premium)
            AnalyticsHelper.Instance.LogOpenScene($"SongList {type}", userAction: false);
        if (type != SongListType.Normal)
            RefreshSongList(GameManager.Instance.StoreData, null);
        SongManager.Instance.LoadingSong = false;
    }

    private static void OnSongItemClicked(SongItemView row) => SongManager.Instance.TryToPlay(row.Model!, Place);

    private static void OnTryToBuySong(SongItemView row) => SongPurchase.Begin(row, Place);

    private static void OnFavoriteSong(SongItemView row, bool value) => SongManager.Instance.SetFavorite(row.Model!, value);

    // Only a normal list makes room for promotions: the others are lists of the player's or of the charts.
    private void LaySlots()
    {
        if (type == SongListType.Normal)
            slots.Lay(listSongData.Count, GameManager.Instance.GameConfigs.indexNativeAds, ItemCrossPromotionSongList.State());
        else
            slots.Lay(listSongData.Count);
    }

    private SongListRow CreateRow()
    {
        var row = new SongItemView(showsChart: type == SongListType.Chart);
        row.OnSongSelected += OnSongItemClicked;
        row.OnTryToBuySong += OnTryToBuySong;
        row.OnFavoriteSong += OnFavoriteSong;
        var slot = new SongListRow(row);
        slot.PromotionFollowed += OnPromotionFollowed;
        return slot;
    }

    // A followed promotion never shows again: the other cards take another, or, with none left, the list closes up.
    private void OnPromotionFollowed()
    {
        LaySlots();
        itemScrollList.Count = slots.Count;
    }

    private void OnSongItemNeedInitialized(SongListRow row, int slot)
    {
        int index = slots[slot];
        if (index == SongListSlots.Promotion)
        {
            row.ShowPromotion();
            return;
        }

        if (index == SongListSlots.Empty)
        {
            row.ShowNothing();
            return;
        }

        row.ShowSong();
        row.Song.Index = type == SongListType.Chart ? 0 : index + 1;
        row.Song.ShowsHeading = ShowsHeadings;
        row.Song.Model = listSongData[index];
    }
}
