/*
 * Shows an album's header and, below it, a clipped window whose height grows to reveal the song
 * rows. OnStart picks the album's songs from the store, and rows are built at the first unfolding.
 * A tap flips show, Unfold moves the window and arrow together, and Settle puts them in their
 * final state, also when the item is disabled midway.
 */
namespace Chimerush.Game;

/// <summary>An album that unfolds into its songs, pushing down whatever follows it.</summary>
public sealed class DropDownItem : Column
{
    private const double MoveSeconds = 0.3;
    private const float RowPitch = SongItemView.RowHeight + SongItemView.RowGap;

    private readonly Albums albumName;
    private readonly Column listItem = new(SongItemView.RowGap);
    private readonly List<SongItemView> listItemView = [];
    private readonly Widget window;
    private readonly Label songCount;
    private readonly Picture arrowPos;
    private List<SongDataModel> thisAlbum = [];
    private bool canClick = true;
    private bool show;

    public DropDownItem(Albums albumName)
    {
        this.albumName = albumName;
        string key = "album_" + albumName.ToString().ToLowerInvariant();
        Add(Clickable(Row(gap: Space.Medium,
            Icon(SongCovers.Of(albumName), 104),
            Label(Text.Of(key), Style.Strong).Growing(),
            songCount = Label(Style.Caption with { Weight = FontWeight.Bold }),
            arrowPos = Icon(Art.Down, 40, Palette.Soft)), DropDownOnClick)
            .Named(key.Replace('_', '-')).Filled(Palette.Raised).Padded(new Insets(20, 20, Space.Large, 20)));
        window = Add(Stack(listItem.Padded(new Insets(Top: SongItemView.RowGap)).At(Platform.Anchor.TopEdge)).Hidden());
        window.Clips = true;
    }

    /// <summary>
    /// Albums without songs are inactive and so are passed over.
    /// </summary>
    private bool IsLast => Parent?.Children.LastOrDefault(sibling => sibling.Active) == this;

    public void DropDownOnClick()
    {
        if (!canClick)
            return;
        show = !show;
        if (show)
            FillRows();

        window.Active = true;
        // While an album with others below it moves, taps are blocked here and on the home screen.
        // The last one stays tappable and can be reversed midway.
        Static.canClickAtHome = canClick = IsLast;
        // The arrow's angle tells how far the album is open: reversed at 90 degrees, the move
        // starts from 0.5.
        float from = arrowPos.Rotation / 180;
        Tween(MoveSeconds, t => Unfold(float.Lerp(from, show ? 1 : 0, t)), Ease.InOutQuad).Then(Settle).As(nameof(Unfold));
    }

    protected override void OnStart()
    {
        string name = albumName.ToString();
        thisAlbum = GameManager.Instance.StoreData.ListAlbums.FindAll(song => song.album == name) ?? [];
        songCount.Text = $"X{Text.Number(thisAlbum.Count)}";
        // One gap per row is right, since the padding above the first row is a RowGap too.
        listItem.Height = thisAlbum.Count * RowPitch;
        Active = thisAlbum.Count > 0;
    }

    protected override void OnEnable() => listItemView.ForEach(row => row.RefreshItemView());

    // Hidden in the middle of a move, the album must not leave the tabs blocked.
    protected override void OnDisable() => Settle();

    private void FillRows()
    {
        listItemView.ForEach(row => row.RefreshItemView());
        // Skips the rows already built, so reopening only refreshes them.
        foreach (var song in thisAlbum.Skip(listItemView.Count))
            listItemView.Add(listItem.Add(new SongItemView { Model = song }));
    }

    private void Unfold(float share)
    {
        window.Height = share * thisAlbum.Count * RowPitch;
        arrowPos.Rotation = share * 180;
    }

    private void Settle()
    {
        Unfold(show ? 1 : 0);
        window.Active = show;
        // Settle also runs without a move, so only the album that blocked the taps releases them.
        if (!canClick)
            Static.canClickAtHome = canClick = true;
    }
}
