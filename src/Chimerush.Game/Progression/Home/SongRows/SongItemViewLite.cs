/*
 * Shows one song as a tappable row with its cover, title, author, banner or remaining plays, and a
 * heart. SetSong has to run first: until it stores a model, both click handlers do nothing. A tap
 * on the row only raises OnSongSelected and leaves the response to the subscriber, while a tap on
 * the heart changes the favourite through SongManager.
 */
namespace Chimerush.Game;

/// <summary>The compact row in which a popup presents a newly unlocked song.</summary>
public sealed class SongItemViewLite : Button
{
    public const float RowHeight = 144;

    private readonly SongBanners banners = new();
    private readonly Picture cover, favoritebtnActive;
    private readonly Label lbSongTitle, lbAuthor, lbTimes;
    private SongDataModel? model;

    public SongItemViewLite()
    {
        (Height, Surface, Padding, Clicked) = (RowHeight, new Surface(Palette.Night), Space.Small, OnSongItemClicked);
        Add(Row(gap: Space.Medium,
            cover = Icon(null, 112),
            Column(gap: 2,
                lbSongTitle = Label(Style.Strong with { Size = 38 }),
                Row(lbAuthor = Label(Style.Caption), banners, lbTimes = SongBanners.Tag("", Palette.Gold).Hidden())).Growing(),
            Clickable(favoritebtnActive = Icon(Art.Heart, 48), OnSongFavoriteItemClicked).Named("favourite")
                .Sized(Space.ControlHeight, Space.ControlHeight).Filled(SKColors.Transparent, Space.Pill)));
    }

    public event Action<SongDataModel>? OnSongSelected;

    /// <param name="triesRemaining">Above 0: the song is a premium one, given for that many plays.</param>
    public void SetSong(SongDataModel song, int triesRemaining)
    {
        (model, Name) = (song, "song-" + song.storeID);
        cover.Drawing = SongCovers.Of(song);
        lbSongTitle.Text = song.name;
        lbAuthor.Text = song.author;
        // A song lent for 3 plays gets the Normal banner whatever its own type, and the tag shows
        // the 3; at 0 the tag is hidden and the song's type picks the banner.
        banners.Show(triesRemaining > 0 ? SongItemType.Normal : song.type);
        lbTimes.Active = triesRemaining > 0;
        lbTimes.Text = Text.Of("song_plays", triesRemaining);
        ShowFavorite(song);
    }

    public void OnSongItemClicked()
    {
        if (model is not null)
            OnSongSelected?.Invoke(model);
    }

    public void OnSongFavoriteItemClicked()
    {
        if (model is null)
            return;
        // Read before SetFavorite changes it, so the log and the store both receive the new state.
        bool isFavorite = !SongManager.Instance.IsFavorite(model);
        AnalyticsHelper.Instance.LogFavorite(model.name, isFavorite);
        SongManager.Instance.SetFavorite(model, isFavorite);
        ShowFavorite(model);
    }

    /// <summary>
    /// Asks SongManager again instead of taking the state from the caller, so the heart shows what
    /// is stored.
    /// </summary>
    private void ShowFavorite(SongDataModel song) =>
        favoritebtnActive.Tint = SongManager.Instance.IsFavorite(song) ? Palette.Pink : RecordIcons.Unlit;
}
