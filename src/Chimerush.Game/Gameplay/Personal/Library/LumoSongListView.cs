namespace Chimerush.Game;

/// <summary>
/// The personal library as the home screen shows it: the player's own songs first, newest first, under one heading, then the
/// built-in songs under another, with the button that looks for more.
/// </summary>
public sealed class LumoSongListView : Column
{
    public const int songSuggestCount = 5;

    private readonly RecyclingList<LumoSongItemView> list;

    public LumoSongListView() : base(Space.Small)
    {
        Padding = MainMenuController.Bars;
        Add(Row(gap: Space.Medium,
                Label(Text.Of("personal_title"), Style.Title).Growing(),
                Button(Text.Of("personal_add"), FindSongs, Style.SmallPrimary, Art.Plus).Named("find-songs").Padded(Space.Medium, 0))
            .Sized(height: Space.ButtonHeight).Padded(new Insets(Space.Margin, Space.Medium, Space.Margin, 0)));
        list = Add(new RecyclingList<LumoSongItemView>(LumoSongItemView.RowHeight, Space.Small, () => new LumoSongItemView(this), OnRowNeeded)
        {
            Padding = new Insets(Space.Margin, Space.Small, Space.Margin, Space.Medium),
        }.Growing());
    }

    public int RowCount => list.Count;

    private static LumoSongManager Library => LumoSongManager.Instance;

    public void Refresh() => list.Count = RowsOf(Library.SongCount);

    public void FindSongs()
    {
        AnalyticsHelper.Instance.LogUploadClick();
        SceneManager.Instance.OpenPopup(Scenes.LocalSongList);
    }

    /// <summary>What row <paramref name="r"/> shows in a library of <paramref name="songCount"/> songs.</summary>
    /// <returns>The index of the song, or -1 for the heading of the player's songs, -2 for that of the built-in songs.</returns>
    public static int EntryOf(int r, int songCount)
    {
        int imported = songCount - songSuggestCount, suggestHeader = imported > 0 ? imported + 1 : 0;
        if (r == suggestHeader)
            return -2;
        if (imported > 0 && r == 0)
            return -1;
        return songCount - r + (r > suggestHeader ? 1 : 0) - (imported <= 0 ? 1 : 0);
    }

    public static int RowsOf(int songCount) => songCount + (songCount > songSuggestCount ? 2 : 1);

    protected override void OnEnable()
    {
        Refresh();
        MessageBus.Instance.Subscribe(MessageBusType.PersonalSongAdded, OnSongAdded);
    }

    protected override void OnDisable() => MessageBus.Instance.Unsubscribe(MessageBusType.PersonalSongAdded, OnSongAdded);

    private void OnSongAdded(Message message) => Refresh();

    private void OnRowNeeded(LumoSongItemView row, int r)
    {
        int entry = EntryOf(r, Library.SongCount);
        if (!(row.Active = entry >= -2 && entry < Library.SongCount))
            return;
        if (entry < 0)
            row.SetHeader(Text.Of(entry == -1 ? "personal_my_songs" : "personal_suggested"));
        else
            row.Set(Library.GetSong(entry));
    }
}
