namespace Chimerush.Game;

/// <summary>
/// A song's row: its cover, title and record, and the one button that plays, buys or explains it.
/// A row whose events nobody listens to acts by itself.
/// </summary>
public sealed partial class SongItemView : Button
{
    private const string Place = "Home";
    private const double NoticeSeconds = 1.5;
    private const double NoticeFadeSeconds = 0.5;

    public event Action<SongItemView>? OnSongSelected;

    public event Action<SongItemView>? OnTryToBuySong;

    public event Action<SongItemView, bool>? OnFavoriteSong;

    public SongDataModel? Model
    {
        get;
        set
        {
            field = value;
            lbNotiStarNeedToUnlock.Active = false;
            RefreshItemView();
        }
    }

    /// <summary>The row's number in its list, from 1; 0 shows none. It is drawn with the next refresh.</summary>
    public int Index { get; set; }

    /// <summary>Whether the song that heads a category carries the category's name.</summary>
    public bool ShowsHeading { get; set; }

    /// <summary>The song's state when the row was last drawn.</summary>
    public SongLock Lock { get; private set; }

    public void RefreshItemView()
    {
        if (Model is not { } song)
            return;
        RefreshView(song);
        var records = HighScoreManager.Instance;
        ShowStarsOrCrowns(records.GetHighScore(song.storeID, ScoreType.Star), records.GetHighScore(song.storeID, ScoreType.Crown));
    }

    public void SetTitle(string title) => lbSongTitle.Text = title;

    /// <summary>Crowns, if there are any, take the place of the stars.</summary>
    public void ShowStarsOrCrowns(int stars, int crowns) => widgetShowStar.Show(stars, crowns);

    public void SetFavoriteBtn(bool value) => favoritebtnActive.Tint = value ? Palette.Pink : RecordIcons.Unlit;

    public void OnSongItemClicked() => OnSongSelected?.Invoke(this);

    public void OnSongBuyItemClicked() => OnTryToBuySong?.Invoke(this);

    public void OnSongFavoriteItemClicked() => ToggleFavorite((song, isFavorite) =>
    {
        if (OnFavoriteSong is null)
            return;
        OnFavoriteSong(this, isFavorite);
        AnalyticsHelper.Instance.LogFavorite(song.name, isFavorite);
    });

    public void FavoriteClicked() => ToggleFavorite(SongManager.Instance.SetFavorite);

    public void TryToPlayClicked()
    {
        if (Model is { } song)
            SongManager.Instance.TryToPlay(song, Place);
    }

    public void BuySongOnClicked() => SongPurchase.Begin(this, Place);

    public void NotiSongNeedStarToUnlock()
    {
        if (Model is { } song)
            ShowNotice(Text.Of("need_star_unlock_song", song.StarToUnLock - ProfileHelper.Instance.TotalStars));
    }

    /// <summary>Switches to the arcade mode.</summary>
    public static void OnPlayQV() => Engine.Current.Preferences.SetInt("noteSimple", 1);

    protected override void OnDisable()
    {
        base.OnDisable();
        lbNotiStarNeedToUnlock.Active = false;
        favoritebtnActive.Scale = 1;
    }

    // Diamonds are spent and videos started only by their own buttons.
    private void OnRowClicked()
    {
        switch (Lock.Offer)
        {
            case SongOffer.Play:
                Play();
                break;
            case SongOffer.StarGate:
                NotiSongNeedStarToUnlock();
                break;
            case SongOffer.Video:
                ShowNotice(Text.Of("song_video_notice"));
                break;
            case SongOffer.Diamonds:
                ShowNotice(Text.Of("song_price_notice"));
                break;
            default:
                ShowNotice(LevelNeeded(Model!));
                break;
        }
    }

    private void Play() => (OnSongSelected is null ? TryToPlayClicked : (Action)OnSongItemClicked)();

    private void Buy() => (OnTryToBuySong is null ? BuySongOnClicked : (Action)OnSongBuyItemClicked)();

    private void Favor() => (OnFavoriteSong is null ? FavoriteClicked : (Action)OnSongFavoriteItemClicked)();

    private void ToggleFavorite(Action<SongDataModel, bool> store)
    {
        if (Model is not { } song)
            return;
        bool isFavorite = !SongManager.Instance.IsFavorite(song);
        store(song, isFavorite);
        SetFavoriteBtn(isFavorite);
        favoritebtnActive.Pop(1.5f);
    }

    private void ShowNotice(Text text)
    {
        lbNotiStarNeedToUnlock.Text = text;
        lbNotiStarNeedToUnlock.FadeIn();
        lbNotiStarNeedToUnlock.After(NoticeSeconds, () => lbNotiStarNeedToUnlock.FadeOut(NoticeFadeSeconds)).As("hide");
    }
}
