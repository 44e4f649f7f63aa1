namespace Chimerush.Game;

/// <summary>The screen of the tiles game: it loads the song, starts each game, and leads from a run's end to a continue or the result.</summary>
public sealed partial class MainGameSceneController : SceneController
{
    private readonly Gameplay gamelogic = new();

    /// <param name="data">A command text, or null.</param>
    public override void OnSet(object? data)
    {
        string command = data as string ?? "";
        if (command.Contains("replay", StringComparison.Ordinal))
        {
            AchievementHelper.Instance.LogAchievement("numTimeReplay");
        }
        else if (command.Contains("continue", StringComparison.Ordinal))
        {
            AchievementHelper.Instance.LogAchievement("numTimeContinue");
            ContinueGame(afterPause: true);
        }
    }

    public override void OnEnableFS()
    {
        SongManager.Instance.LoadingSong = false;
        ThemeManager.Instance.ClearListeners();
        ThemeManager.Instance.OnThemeChange += _ => backdrop.Reset();
        ImposedStyle.Instance.Apply();
        Static.isThemeUnlock = true;
        pauseMenu.Active = false;
        ChangeState(UIState.Initialized);
        LoadLevel();
    }

    // A hold that was let go early must not silence the menus.
    public override void OnHide() => AudioManager.Instance.cancelSound = false;

    public override void OnFocus(bool isFocus) => gamelogic.Board.canTouch = isFocus;

    /// <summary>
    /// During a run the back key pauses it, and on the pause menu resumes it, so that no single key press ends a run. While a
    /// run is being lost it does nothing; before a run and while the song loads it leaves for home.
    /// </summary>
    public override void OnKeyBack()
    {
        if (pauseMenu.Active)
            OnResumeButtonClicked();
        else if (gamelogic.CanPause)
            OnPauseButtonClicked();
        else if (gamelogic.CurrentGameStage != Gameplay.GameState.GameOver)
            OnHomeButtonClicked();
    }

    /// <summary>Closes the run and opens the result screen.</summary>
    public void EndGame()
    {
        gamelogic.Board.gameStarted = false;
        FireBaseMessInit.Instance.RecordTimePlayed();
        SceneManager.Instance.OpenScene(Scenes.ResultUI, gamelogic.isListenThisSong, false);
    }

    public void ContinueGame(bool afterPause) => gamelogic.ContinueGame(afterPause);

    public void ShowVfxWhenPause(bool isShow) => vfxStar.Active = isShow;

    protected override void OnUpdate()
    {
        if (gamelogic.CurrentGameStage == Gameplay.GameState.AutoPlay)
            backdrop.ShowAllParticles();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            FireBaseMessInit.Instance.RecordTimePlayed();
            gamelogic.PauseGame();
            return;
        }

        FireBaseMessInit.Instance.SetStartTimePlaying();

        // A pause that the player asked for lasts until the player ends it.
        if (!pauseMenu.Active)
            ContinueGame(afterPause: true);
    }

    private void Connect()
    {
        levelLoader.OnSongParsed += OnSongParsed;
        levelLoader.OnDownloadSongError += OnSongDownloadError;
        levelLoader.OnDownloadSongProgress += OnSongDownloading;
        gamelogic.OnGameOver += OnGameOver;
        gamelogic.GamePrepared += backdrop.Reset;
        gamelogic.StarEarned += backdrop.ShowStar;

        var (board, chime) = (gamelogic.Board, Sounds.Diamond);
        board.PickupTaken += pickup => diamondSound.Play(pickup is NoteDiamond ? chime : null);
        board.startObj.Refused += startPanel.Styles.ShowMess;
        board.startObjEndless.Refused += Toast.Show;
        board.startObjEndless.Started += hud.ShowLbEndless;
    }

    private void StartNewGame()
    {
        if (currentState == UIState.TransitioningToGamePlay)
            return;
        LivesManager.Instance.ReduceLife();
        AnalyticsHelper.Instance.LogLevelStarted(gamelogic.CachedLevelData!.songData.name);
        ChangeState(UIState.TransitioningToGamePlay);
        gamelogic.PrepareNewGame();
        gamelogic.Board.gameStarted = true;
        AchievementHelper.Instance.LogAchievement("numTurnPlayed");
        GameManager.Instance.sessionLevel = true;
    }

    private void OnGameOver()
    {
        if (!gamelogic.isListenThisSong && gamelogic.CanContinue() && gamelogic.currentNumStar != StarProgress.SongStars)
            SceneManager.Instance.OpenPopup(Scenes.ContinuePopup, this);
        else
            EndGame();
    }

    private void OnPauseButtonClicked()
    {
        gamelogic.PauseGame();
        pauseMenu.FadeIn(Motion.Quick);
    }

    private void OnResumeButtonClicked()
    {
        pauseMenu.Active = false;
        ContinueGame(afterPause: true);
    }

    private void OnHomeButtonClicked()
    {
        // Leaving among the diamond rows must not cost the stars of a song that was played to its end.
        if (gamelogic.IsGoing && gamelogic.HasSongStars)
        {
            gamelogic.ProcessGameOverEvent();
            return;
        }

        ImposedStyle.Instance.Release();
        SceneManager.Instance.OpenScene(Scenes.HomeUI, GroupHomeSceneType.SongList, false);
    }
}
