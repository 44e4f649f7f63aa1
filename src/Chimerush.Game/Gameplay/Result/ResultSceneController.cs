namespace Chimerush.Game;

/// <summary>The screen after a run: each showing commits the run and reveals it. Its opening data says whether it was only listened to.</summary>
public sealed partial class ResultSceneController : SceneController
{
    /// <summary>The game screen's command for a play that starts from a result.</summary>
    public const string ReplayCommand = "replay";

    private const string Place = nameof(Scenes.ResultUI);
    private const double NewBestDelay = 1;
    private const double GiftRewardDelay = 0.3;

    private static readonly string[] VideoOfferKeys = ["resultscene_videoreward", "resultscene_videoreward2"];

    private bool listened;
    private GiftManager? giftTemp;
    private RunCommit? run;
    private int numDiamondReward;
    private bool showSongStar;
    private bool wasShownBefore;
    private int watchAdTextChoice = 1;
    private string watchAdText = "";
    private SongSuggestion? currentSongSuggest;

    private static SongDataModel Song => GameManager.Instance.SessionData.currentLevel!.songData!;

    public override void OnSet(object? data) => listened = data is true;

    public override void OnEnableFS()
    {
        var preferences = Engine.Current.Preferences;
        bool isFirstTime = preferences.GetInt(GameConsts.OnBoarding, -1) == -1;
        DailyRewardManager.Instance.IsFirstTime = isFirstTime;

        // The game modes are offered here only to the players whom their A/B test puts in the group that sees them.
        modeEnable.Active = ABTestManager.Instance.GameModeEnable;

        // A player who has just been taught the game sees neither the video offer nor the promoted apps.
        reward.Active = !isFirstTime;
        cross.Active = !isFirstTime;
        if (isFirstTime)
            preferences.SetInt(GameConsts.OnBoarding, 1);
        else
            OfferVideo();

        ImposedStyle.Instance.Release();
        GameConsts.isPlayAuto = false;
        DisplaySongResult();
        ShowGiftBox();
        friendsRanking.ShowLevelRankingUI(Song.storeID);
        SuggestSong();
        ShowFavorite();
        ShowLoginPrompt();
        replayButtons.Show(Song, Place);

        if (!wasShownBefore)
            DrawTextChoices();
        wasShownBefore = true;
    }

    /// <summary>Adds to the diamonds shown as won, a moment later. The caller pays them.</summary>
    public void UpdateDiamondReward(int value) => After(GiftRewardDelay, () => ShowDiamondsWon(numDiamondReward + value));

    /// <summary>Puts the box of the gifts that the run collected, or that earlier runs left unopened, over the screen.</summary>
    public void ShowGiftBox()
    {
        giftTemp?.Destroy();
        giftTemp = Static.numberOfGift > 0 ? Add(new GiftManager(this)) : null;
    }

    /// <summary>Celebrates, a second later, if the run has set a best score.</summary>
    public void TryShowNewBest()
    {
        if (run is { IsNewBestScore: true, Score: > 0 })
            After(NewBestDelay, summary.CelebrateNewBest);
    }

    private void DisplaySongResult()
    {
        run = RunCommit.Commit(Song, listened);
        showSongStar |= run.NewStars > 0;

        summary.Reveal(Song.name, Song.author, run.IsEndless ? null : run.Rating, run.PlayedScore);
        newStars.Show(run.Rating.Stars > 0 ? run.NewStars : null);
        ShowDiamondsWon(run.Diamonds);
        if (!run.IsNewBestScore && !run.IsEndless)
            summary.ShowBest(run.BestScore);
        else if (Static.numberOfGift <= 0)
            TryShowNewBest();
    }

    private void ShowDiamondsWon(int diamonds)
    {
        numDiamondReward = diamonds;
        diamondReward.Show(diamonds > 0 || Static.numberOfGift > 0 ? diamonds : null);
        rewards.Active = diamondReward.Active || newStars.Active;
    }

    // After the first showing, the two texts of each offer alternate from a random one.
    private void DrawTextChoices()
    {
        watchAdTextChoice = Engine.Current.Random.Next(VideoOfferKeys.Length);
        facebookTextChoice = Engine.Current.Random.Next(LoginTextKeys.Length);
    }

    private void OfferVideo()
    {
        watchAdTextChoice = (watchAdTextChoice + 1) % VideoOfferKeys.Length;
        watchAdText = VideoOfferKeys[watchAdTextChoice];
        reward.Show(Text.Of(watchAdText), GameManager.Instance.GameConfigs.videoAdsReward);
        AnalyticsHelper.Instance.LogRewardVideoButtonShown(Place, watchAdText);
    }

    private void SuggestSong()
    {
        var game = GameManager.Instance;
        game.updateSongCanBuy();
        game.updateSongUnlockByStar();
        currentSongSuggest = SongSuggestion.Draw(game.StoreData, showSongStar, Engine.Current.Random);
        suggestion.Show(currentSongSuggest);
        currentSongSuggest?.MarkShown();
    }

    private void ShowFavorite() => favoriteButton.Icon.Tint = SongManager.Instance.IsFavorite(Song) ? Palette.Pink : Palette.Soft.Faded(0.5f);
}
