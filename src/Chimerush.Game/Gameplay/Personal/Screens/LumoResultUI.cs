/*
 * Shows how a personal song ended, over the game screen that is handed in as the opening data and
 * read for its song, stars and score. OnSet fills the summary and schedules the controls,
 * OnEnableFS makes them transparent, and OnHide cancels the schedule by the same name. A replay
 * hands the song's LumoSongInfo back to the game scene: at once for an imported song, after a
 * rewarded video for any other.
 */
namespace Chimerush.Game;

/// <summary>The end of a personal song: its stars and score, and the ways to play again or go back to the library. Nothing is recorded.</summary>
public sealed class LumoResultUI : SceneController
{
    /// <summary>
    /// Seconds until the controls fade in; the summary's score has finished counting by then, at
    /// 0.2 + 0.7 = 0.9.
    /// </summary>
    private const double ButtonsAfter = 1;

    private readonly ResultSummary summary = new();
    private readonly TextButton btnPlay, btnPlayAds;
    private readonly Widget controls;
    private LumoGameplayController? psGamePlay;

    public LumoResultUI()
    {
        btnPlay = Button(Text.Of("resultscene_replay"), PlayAgaint, Style.Primary, Art.Replay).Named("lumo-replay");
        btnPlayAds = Button(Text.Of("resultscene_replay"), PlayAgaintAds, Style.Primary, Art.Video).Named("lumo-replay-video");
        Add(Column(gap: Space.Large,
            Spacer(),
            summary,
            Spacer(),
            controls = Column(gap: Space.Medium,
                Button(Text.Of("resultscene_videoreward2"), ShowVideoAds, Style.Secondary, Art.Diamond).Named("lumo-video-reward"),
                btnPlay,
                btnPlayAds,
                Button(Text.Of("resultscene_menu"), OpenSceneMenu).Named("lumo-menu"))).Padded(new Insets(Space.Margin, Space.Margin, Space.Margin, Space.Huge)));
    }

    public override bool IsOpaque => false;

    /// <param name="data">The game screen of the song that ended.</param>
    public override void OnSet(object? data)
    {
        psGamePlay = data as LumoGameplayController;
        DisplaySongResult();
    }

    public override void OnEnableFS()
    {
        // The count is static and so outlives both screens; it is cleared before a replay can
        // start from here.
        LumoGameplay.ContinuesOffered = 0;
        controls.Opacity = 0;
    }

    public override void OnHide() => Stop(nameof(controls));

    public override void OnKeyBack() => OpenSceneMenu();

    /// <summary>
    /// Does nothing without a song, or once the game scene is already the current one. The video
    /// path ends here too, so the same checks run again when its reward arrives.
    /// </summary>
    public void PlayAgaint()
    {
        if (SceneManager.Instance.CurrentScene != Scenes.LumoGameplay && psGamePlay?.gameplay.currentSongInfo is { } song)
            SceneManager.Instance.OnProgressChangeScene(Scenes.LumoGameplay, song);
    }

    public void PlayAgaintAds() => AdHelper.Instance.ShowRewardVideo(RewardType.Custom, () =>
    {
        AnalyticsHelper.Instance.LogLumoVideoRewardWatched("top_upload");
        PlayAgaint();
    });

    public void OpenSceneMenu()
    {
        if (SceneManager.Instance.CurrentScene != Scenes.HomeUI)
            SceneManager.Instance.OnProgressChangeScene(Scenes.HomeUI, GroupHomeSceneType.PersonalSongList);
    }

    public void ShowVideoAds()
    {
        // No reward callback is passed, so this screen neither pays out nor updates itself after
        // the video.
        AnalyticsHelper.Instance.LogRewardVideoButtonClicked(SceneName, "");
        AdHelper.Instance.ShowRewardVideo(RewardType.Ruby);
    }

    private void DisplaySongResult()
    {
        var board = psGamePlay?.gameplay;
        var song = board?.currentSongInfo;
        // Without a game screen the title is empty and the stars and score are zero. Crowns are
        // passed as 0, so the summary draws stars, and a count of 5 is cut to 3.
        summary.Reveal(song?.title ?? "", "", new Rating(Math.Min(board?.nStars ?? 0, 3), 0), board?.score ?? 0);
        // A missing song counts as imported, because null != false is true; exactly one of the two
        // replay buttons is therefore shown in every case.
        bool imported = song?.imported != false;
        (btnPlay.Active, btnPlayAds.Active) = (imported, !imported);
        After(ButtonsAfter, () => controls.FadeIn(Motion.Normal)).As(nameof(controls));
    }
}
