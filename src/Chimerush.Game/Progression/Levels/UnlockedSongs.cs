namespace Chimerush.Game;

/// <summary>The rows of songs that a new level opens; a tap on one plays it.</summary>
public sealed class UnlockedSongs : Widget
{
    private const float MostHeight = 470;
    private const float RowPitch = SongItemViewLite.RowHeight + Space.Small;

    private readonly Widget scroll;
    private readonly Column grid;

    public UnlockedSongs(string place)
    {
        Place = place;
        scroll = Add(Scroll(grid = Column(gap: Space.Small)).Sized(height: MostHeight));
    }

    public string Place { get; }

    public int Count => grid.Children.Count;

    /// <summary>Shows these songs, none given for a number of plays; a premium song follows with the plays it has left.</summary>
    public void Show(IEnumerable<SongDataModel> songs, SongDataModel? premiumSong = null)
    {
        grid.DestroyChildren();
        foreach (var song in songs)
            AddRow(song, 0);
        if (premiumSong is not null)
            AddRow(premiumSong, SongManager.Instance.PlayTimesRemaining(premiumSong));
        scroll.Height = Math.Min(MostHeight, Count * RowPitch - Space.Small);
    }

    private void AddRow(SongDataModel song, int triesRemaining)
    {
        var row = grid.Add(new SongItemViewLite());
        row.SetSong(song, triesRemaining);
        row.OnSongSelected += OnSongItemClicked;
    }

    private void OnSongItemClicked(SongDataModel song) => SongManager.Instance.TryToPlay(song, Place);
}
