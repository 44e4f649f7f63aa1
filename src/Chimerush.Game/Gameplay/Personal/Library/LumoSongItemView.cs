/*
 * Shows one row of the personal library and acts on its clicks. Rows are reused, so Set and
 * SetHeader each undo what the other one showed. Imported songs open at once and can be removed,
 * while built-in songs open after a reward video. Both ways ask CanPlay first and remove a song
 * that fails it instead of opening it.
 */
namespace Chimerush.Game;

/// <summary>A row of the personal library: a song, or one of the two headings.</summary>
public sealed class LumoSongItemView : Widget
{
    public const float RowHeight = 150;

    private const int ImportedLook = 5, BuiltInLook = 4;
    private const float CoverSide = 112;

    private readonly LumoSongListView list;
    private readonly Label header = Label(Style.Heading);
    private readonly Button songInfoBar;
    private readonly Picture bgIcon = Picture(null);
    private readonly Label title = Label(Style.Strong with { Size = 40 });
    private readonly Widget removeButton, btnPlay, btnPlayAds;

    public LumoSongItemView(LumoSongListView list)
    {
        (this.list, Height) = (list, RowHeight);
        Add(header.At(Platform.Anchor.BottomLeft).Padded(Space.Small, Space.Small).Hidden());
        // The whole bar is a button around the smaller ones. Its action is null here because Set
        // chooses it for each entry, to match the play button that is visible.
        songInfoBar = Add(Clickable(Row(gap: Space.Medium,
                bgIcon.Sized(CoverSide, CoverSide),
                title.Growing(),
                removeButton = IconButton(Art.Close, RemoveSong, Palette.Soft).Named("remove-song"),
                btnPlay = Button(Text.Of("play"), TryToPlay, Style.SmallPrimary).Named("play-song").Sized(196).Padded(14, 0),
                btnPlayAds = Button(Text.Of("play"), TryToPlayAds, Style.SmallSecondary, Art.Video).Named("play-after-video").Sized(196).Padded(14, 0))
            .Padded(new Insets(Space.Medium, 0, Space.Medium, 0)), null)
            .Filled(Palette.Card, Space.Corner / 2));
    }

    /// <summary>
    /// Null while the row is a heading; the actions below then do nothing.
    /// </summary>
    public LumoSongInfo? song { get; private set; }

    public void Set(LumoSongInfo entry)
    {
        (song, Name, title.Text) = (entry, "lumo-" + entry.title, entry.title);
        (removeButton.Active, btnPlay.Active, btnPlayAds.Active) = (entry.imported, entry.imported, !entry.imported);
        // The picture and the look number both depend on where the song comes from, so all
        // imported songs share one cover and all built-in songs another.
        bgIcon.Drawing = SongCovers.Of(entry.imported ? CoverMotifs.Headphones : Art.Note, entry.imported ? ImportedLook : BuiltInLook);
        (songInfoBar.Clicked, header.Active) = (entry.imported ? TryToPlay : TryToPlayAds, false);
        ShowSongInfo(true);
    }

    /// <summary>Makes the row a heading.</summary>
    public void SetHeader(Text text)
    {
        (song, Name, header.Text, header.Active) = (null, "lumo-heading", text, true);
        ShowSongInfo(false);
    }

    public void ShowSongInfo(bool active) => songInfoBar.Active = active;

    public void TryToPlay()
    {
        if (song is null)
            return;
        // For an imported song both the MP3 and the note file must still exist; if either is gone,
        // the entry is dropped.
        if (LumoSongManager.Instance.CanPlay(song))
            SceneManager.Instance.OpenScene(Scenes.LumoGameplay, song, playAnm: false);
        else
            RemoveSong();
    }

    public void TryToPlayAds()
    {
        // Holds on to the song in a local, since the reused row may show another one by the time
        // the video ends and the callback runs.
        if (song is not { } chosen)
            return;
        AnalyticsHelper.Instance.LogLumoVideoRewardClick("top_upload");
        if (!LumoSongManager.Instance.CanPlay(chosen))
        {
            RemoveSong();
            return;
        }

        AdHelper.Instance.ShowRewardVideo(RewardType.Custom, () =>
        {
            AnalyticsHelper.Instance.LogLumoVideoRewardWatched("top_upload");
            SceneManager.Instance.OpenScene(Scenes.LumoGameplay, chosen, playAnm: false);
        });
    }

    public void RemoveSong()
    {
        if (song is null)
            return;
        // The manager announces added songs but not removed ones, so the list is refreshed by
        // hand. Going from 6 songs to 5 takes the rows from 8 to 6, as the heading of the player's
        // songs goes too.
        LumoSongManager.Instance.RemoveSong(song);
        list.Refresh();
    }
}
