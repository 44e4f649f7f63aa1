/*
 * Slides a song list in from the left while the covered widget leaves to the right and fades. Open
 * picks one of two lists, fills it and starts the slide; click plays it backwards and then
 * deactivates the panel. SetOpen keeps IsOpen, the interactivity of both sides and the menu's top
 * bar in agreement.
 */
namespace Chimerush.Game;

/// <summary>The list that a <see cref="MoreSongItem"/> slides in. Its title takes the place of the menu's top bar.</summary>
public sealed class MoreSongList : Column
{
    private static readonly Vector2 OutOfView = new(-1200, 0);

    private readonly Widget covered;
    private readonly PanelHeader topBarMoreSong;
    private readonly SongListView categorySongs = new(SongListType.Normal);
    private readonly SongListView premiumSongs = new(SongListType.Premium);

    /// <param name="covered">What gives way to the list while it is open.</param>
    public MoreSongList(Widget covered)
    {
        this.covered = covered;
        (Active, Padding) = (false, new Insets(Bottom: MainMenuController.BottomBarHeight));
        topBarMoreSong = Add(new PanelHeader("", click));
        Add(Stack(categorySongs, premiumSongs).Growing());
    }

    public bool IsOpen { get; private set; }

    public void Open(Text title, SongListType type, List<SongDataModel>? songs)
    {
        var list = type == SongListType.Premium ? premiumSongs : categorySongs;
        (premiumSongs.Active, categorySongs.Active) = (list == premiumSongs, list == categorySongs);
        list.ShowFromTop(songs);
        topBarMoreSong.Caption.Text = title;
        (Offset, Active) = (OutOfView, true);
        Slide(open: true);
    }

    /// <summary>Closes the list.</summary>
    public void click() => Slide(open: false).Then(() => Active = false);

    protected override void OnDisable()
    {
        // Disabled at any point, even mid-slide, the panel ends closed and the covered widget is
        // back in place and opaque.
        SetOpen(false);
        (Active, covered.Offset, covered.Opacity) = (false, Vector2.Zero, 1);
    }

    private Tween Slide(bool open)
    {
        // Switched before the motion starts, so the side that is leaving takes no more input.
        SetOpen(open);
        // Negated, OutOfView sends the covered widget 1200 to the right.
        covered.MoveTo(open ? -OutOfView : Vector2.Zero, Motion.Slow);
        covered.FadeTo(open ? 0 : 1, Motion.Slow);
        return this.MoveTo(open ? Vector2.Zero : OutOfView, Motion.Slow);
    }

    private void SetOpen(bool open)
    {
        (IsOpen, IsInteractive, covered.IsInteractive) = (open, open, !open);
        SceneManager.Instance.MainMenu?.topBarMainMenu.Active = !open;
    }
}
