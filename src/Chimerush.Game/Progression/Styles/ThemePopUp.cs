namespace Chimerush.Game;

/// <summary>
/// The theme gallery: every theme in a grid, the chosen one large, what unlocks it or a switch that makes it the board's,
/// and a song to play with it. Themes unlocked here are kept in <see cref="MyThemes"/>.
/// </summary>
public sealed partial class ThemePopUp : SceneController
{
    public const string ScrollKey = "valueScrollBarTheme";
    private const string Place = "ThemePopUp";

    /// <summary>The locked theme last chosen, which the lock panels unlock.</summary>
    public int indexItemThemeLock;

    /// <summary>The theme last chosen.</summary>
    public int selectItemIndex;

    public SongDataModel? currentSongSuggest;

    private static Preferences Preferences => Engine.Current.Preferences;

    private static int ActiveTheme => ThemeManager.StoredTheme;

    protected override void OnEnable()
    {
        float scroll = Math.Clamp(Preferences.GetFloat(ScrollKey), 0, 1);
        foreach (var item in items)
            item.CheckLock();
        HideSuggestion();
        chooseThemeOnClicked(ActiveTheme, 0, 0, 0);
        loadThemeUnlocked();
        Run(RestoreScroll(scroll));
    }

    /// <summary>Shows a theme large, and what it takes; the grid's items pass their locks as they stand.</summary>
    public void chooseThemeOnClicked(int index, int lockDiamond, int lockStar, int lockWatchAds)
    {
        selectItemIndex = index;
        if (ThemeThumbs.Current(index) is { } preview)
            imageView.Drawing = preview;
        lbThemeName.Text = ThemeNames.Of(index);
        foreach (var item in items)
            item.ShowPicked(item.themeIndex == index);

        HideLocks();
        if (lockDiamond > 0)
        {
            ShowLock(lockThemeByDiamond);
            lbDiamondPrice.Caption.Text = Text.Number(lockDiamond);
            indexItemThemeLock = index;
        }
        else if (ProfileHelper.Instance.TotalStars < lockStar)
        {
            ShowLock(lockThemeByStar);
            lbStars.Text = Text.Of("theme_need_stars", lockStar);
        }
        else if (lockWatchAds > 0)
        {
            ShowLock(lockThemeByWatchAds);
            lbVideos.Caption.Text = Text.Of("theme_watch_videos", lockWatchAds);
            indexItemThemeLock = index;
        }
        else
        {
            ShowActiveButton(index);
            SaveScroll();
        }
    }

    /// <summary>Makes the theme on show the board's.</summary>
    public void InActiveButtonOnClick()
    {
        (btnActive.Active, btnInActive.Active) = (true, false);
        Preferences.SetInt(ThemeManager.ThemeKey, selectItemIndex);
        ThemeManager.Instance.currentTheme = selectItemIndex;
        ShowSuggestSong();
    }

    /// <summary>Goes back to theme 0, which itself cannot be switched off.</summary>
    public void ActiveButtonOnClick()
    {
        if (selectItemIndex == 0)
            return;
        (btnActive.Active, btnInActive.Active) = (false, true);
        Preferences.SetInt(ThemeManager.ThemeKey, 0);
        ThemeManager.Instance.currentTheme = 0;
        HideSuggestion();
    }

    public void UnlockThemeByDiamonds()
    {
        var item = items[indexItemThemeLock];
        if (StylePrice.TryPay(item.lockByDiamond))
            Unlocked(item);
    }

    public void UnlockThemeByWatchAds()
    {
        var item = items[indexItemThemeLock];
        AnalyticsHelper.Instance.LogRewardVideoButtonClicked(Place, "");
        AdHelper.Instance.ShowRewardVideo(RewardType.Custom, () =>
        {
            if (--item.lockWatchAds <= 0)
                Unlocked(item);
            else
                lbVideos.Caption.Text = Text.Of("theme_watch_videos", item.lockWatchAds);
        });
    }

    public void OnSongCanPlayClicked()
    {
        if (currentSongSuggest is not { } song)
            return;
        songWatchAds.Active = false;
        AnalyticsHelper.Instance.LogNotiSongClicked("SongPlay_Clicked", song.name);
        Play(song);
    }

    public void OnSongWatchAdsClicked()
    {
        if (currentSongSuggest is not { } song)
            return;
        songCanPlay.Active = false;
        AnalyticsHelper.Instance.LogNotiSongClicked("SongWatchAds_Clicked", song.name);
        SongManager.Instance.TryToBuy(song, "ResultUI", () => Play(song));
    }

    public void CloseThisPopUp() => SceneManager.Instance.CloseScene();

    public override void OnKeyBack() => CloseThisPopUp();

    /// <summary>Appends a theme to the record of those unlocked here.</summary>
    public static void saveThemeUnlocked(int indexThemeUnlocked) => MyThemes.Append(indexThemeUnlocked);

    /// <summary>Unlocks every item that the record names, and every one that the carousel has sold or given for good.</summary>
    public void loadThemeUnlocked()
    {
        foreach (int index in MyThemes.Load().themes.Distinct())
            items.ElementAtOrDefault(index)?.UnlockTheme();
        foreach (var item in items.Where(item => MyThemes.Owns(item.themeIndex)))
            item.UnlockTheme();
    }

    private static void Play(SongDataModel song) => SongManager.Instance.TryToPlay(song, Place, ResultSceneController.ReplayCommand);

    private void Unlocked(ItemTheme item)
    {
        item.UnlockTheme();
        HideLocks();
        ShowActiveButton(item.themeIndex);
        SaveScroll();
        saveThemeUnlocked(item.themeIndex);
        FireBaseMessInit.Instance.SetPropertyWithSave("ThemePurchased", 1, "ThemePurchasedPrefap");
    }

    private void ShowActiveButton(int index)
    {
        bool isActive = index == ActiveTheme;
        (btnActive.Active, btnInActive.Active) = (isActive, !isActive);
        if (isActive)
            ShowSuggestSong();
        else
            HideSuggestion();
    }

    private void ShowSuggestSong()
    {
        var store = GameManager.Instance.StoreData;
        var random = Engine.Current.Random;
        if (random.Next(2) == 0 && store.listCanPlay is { Count: > 0 } playable)
            Suggest(playable[random.Next(playable.Count)], songCanPlay, songWatchAds, "SongPlay_Showed");
        else if (store.listAnother is { Count: > 0 } others)
            Suggest(others[random.Next(others.Count)], songWatchAds, songCanPlay, "SongWatchAds_Showed");
    }

    private void Suggest(SongDataModel song, TextButton shown, TextButton hidden, string analytics)
    {
        currentSongSuggest = song;
        (shown.Active, hidden.Active) = (true, false);
        shown.Caption.Text = Text.Of("theme_try_song", song.name);
        AnalyticsHelper.Instance.LogShowNotiSong(analytics, song.name);
    }

    private void HideSuggestion() => (songCanPlay.Active, songWatchAds.Active) = (false, false);

    private void SaveScroll() => Preferences.SetFloat(ScrollKey, scrollBarTheme.MaxScroll > 0 ? scrollBarTheme.ScrollPosition / scrollBarTheme.MaxScroll : 0);

    // The grid knows how far it can scroll once it has been laid out.
    private IEnumerator<Wait> RestoreScroll(float scroll)
    {
        yield return Wait.Frame;
        scrollBarTheme.JumpTo(scroll * scrollBarTheme.MaxScroll);
    }
}
