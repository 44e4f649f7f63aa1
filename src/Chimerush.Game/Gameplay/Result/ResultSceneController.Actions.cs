namespace Chimerush.Game;

// What the player can do once the run has been committed.
public sealed partial class ResultSceneController
{
    private const int CustomVideoReward = 20;

    public void Replay()
    {
        if (!socialPost.isTakingScreenshot)
            SongManager.Instance.TryToPlay(Song, Place, ReplayCommand);
    }

    public void ReplayAd()
    {
        if (!socialPost.isTakingScreenshot)
            SongManager.Instance.TryToBuy(Song, Place, Replay);
    }

    // Nothing is paid while the screen is being captured: the replay would not follow.
    public void ReplayBuy()
    {
        if (!socialPost.isTakingScreenshot && SongManager.Instance.TryToBuy(Song, Place))
            Replay();
    }

    // The suggestion knows what its kind asks before the song plays, and reports the tap as its kind.
    public void OnSongCanPlayClicked() => currentSongSuggest?.Follow(Place);

    public void OnSongWatchAdsClicked() => currentSongSuggest?.Follow(Place);

    public void OnSongCanBuyClicked() => currentSongSuggest?.Follow(Place);

    public void Menu()
    {
        if (!socialPost.isTakingScreenshot)
            GoHome(GroupHomeSceneType.SongList);
    }

    public override void OnKeyBack()
    {
        if (Static.numberOfGift <= 0 && giftTemp is not { IsDestroyed: false })
            GoHome(GroupHomeSceneType.Home);
    }

    /// <summary>Offers the video for which the ad broker pays the configured diamonds.</summary>
    public void ShowVideoReward()
    {
        AnalyticsHelper.Instance.LogRewardVideoButtonClicked(Place, watchAdText);
        AdHelper.Instance.ShowRewardVideo(
            RewardType.Ruby, () => ShowDiamondsWon(numDiamondReward + GameManager.Instance.GameConfigs.videoAdsReward), null);
    }

    /// <summary>Offers a video for which this screen pays a fixed amount.</summary>
    public void WatchAdsForRuby()
    {
        AnalyticsHelper.Instance.LogRewardVideoButtonClicked(Place, "");
        AdHelper.Instance.ShowRewardVideo(RewardType.Custom, () =>
        {
            ProfileHelper.Instance.AddDiamonds(CustomVideoReward);
            ShowDiamondsWon(numDiamondReward + CustomVideoReward);
        }, null);
    }

    public void FavoriteClicked()
    {
        SongManager.Instance.SetFavorite(Song, !SongManager.Instance.IsFavorite(Song));
        ShowFavorite();
        favoriteButton.Icon.Pop(from: 1.6f);
    }

    public void OpenAchievementPopUp() => SceneManager.Instance.OpenPopup(Scenes.AchievementListUI);

    public void OpenGameMode()
    {
        AnalyticsHelper.Instance.LogGameMode("Result");
        SceneManager.Instance.OpenPopup(Scenes.GameMode);
    }

    public void OpenTheme()
    {
        AnalyticsHelper.Instance.LogTheme("Result");
        SceneManager.Instance.OpenPopup(Scenes.ThemePopUp);
    }

    /// <summary>Chooses the arcade tiles for the next game.</summary>
    public void PlayTB() => Engine.Current.Preferences.SetInt(GameModes.ArcadeKey, 1);

    /// <summary>Chooses the ordinary tiles for the next game.</summary>
    public void PlayCR() => Engine.Current.Preferences.SetInt(GameModes.ArcadeKey, 0);

    private static void GoHome(GroupHomeSceneType panel)
    {
        if (SceneManager.Instance.CurrentScene != Scenes.HomeUI)
            SceneManager.Instance.OnProgressChangeScene(Scenes.HomeUI, panel);
    }
}
