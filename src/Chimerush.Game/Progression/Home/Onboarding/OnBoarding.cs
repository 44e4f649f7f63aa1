namespace Chimerush.Game;

/// <summary>The first run's welcome: a greeting, a lesson in tapping and holding, and the offer of a first song.</summary>
public sealed partial class OnBoarding : SceneController
{
    private const double CountdownAt = 8.6;
    private const double LinesAt = 10;
    private const double FadeAudioAt = 18;
    private const double EndAt = 19.6;
    private const int CountdownFrom = 10;

    private readonly IntroMusic au = new();
    private SongDataModel? song;
    private bool canPlay = true;

    public override void OnEnableFS()
    {
        AnalyticsHelper.Instance.LogOnBoarding("Wellcome Scene");
        song = GameManager.Instance.StoreData.GetSongDataModelById(GameManager.Instance.GameConfigs.idsongfirst);
        ShowSong();
        After(CountdownAt, callCountdownTime);
        After(LinesAt, LinesFade);
        After(FadeAudioAt, FadeAudio);
        After(EndAt, SkipAndGoMenu);
        Run(Introduce());
    }

    public override void OnKeyBack() => SkipAndGoMenu();

    public void SkipAndGoMenu()
    {
        if (canPlay)
            SceneManager.Instance.OpenScene(Scenes.HomeUI, GroupHomeSceneType.Home, false);
    }

    /// <summary>Starts the first song, asking for no life. From here on, nothing leads to the home screen.</summary>
    public void PlaySong()
    {
        if (!canPlay || song is null)
            return;
        canPlay = false;
        StopAll();
        AnalyticsHelper.Instance.LogOnBoarding("Play Song");
        au.FadeOut(0.5).Then(() =>
        {
            GameManager.Instance.SessionData.currentLevel = new LevelDataModel { songData = song };
            SceneManager.Instance.OpenScene(Scenes.MainGame, null, false);
        });
    }

    public void callCountdownTime() => Run(countdownTime()).As(nameof(countdownTime));

    private void LinesFade() => lines.FadeIn(1);

    private void FadeAudio()
    {
        au.FadeOut(2);
        tweenFadeBG.FadeTo(0, 2);
    }

    private IEnumerator<Wait> Introduce()
    {
        yield return Wait.Seconds(1);
        au.Play();
        Rise(hello).Pop(0.6f, 0.7);

        yield return Wait.Seconds(1.5);
        hello.FadeOut();
        Rise(wellcomeAnm);

        yield return Wait.Seconds(2);
        Rise(pcAlpha);

        yield return Wait.Seconds(3);
        pcAlpha.FadeOut(Motion.Quick);
        Rise(wcAlpha);

        // The lesson plays by itself and takes no taps; its words show how a song is played and lead to the play button.
        yield return Wait.Seconds(2);
        greeting.FadeOut();
        tutorial.FadeIn(Motion.Slow);
        if (song is not null)
            Rise(songCard);
        AnalyticsHelper.Instance.LogOnBoarding("Song Scene");

        yield return Wait.Seconds(1);
        wcAlpha.FadeOut(Motion.Quick);
        Rise(summary);
    }

    private IEnumerator<Wait> countdownTime()
    {
        for (int left = CountdownFrom - 1; left >= 0; left--)
        {
            yield return Wait.Seconds(1);
            lbSkip.Text = Text.Of("onboarding_skip_in", left);
        }

        yield return Wait.Seconds(1);
        SkipAndGoMenu();
    }
}
