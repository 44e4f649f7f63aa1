namespace Chimerush.Game;

/// <summary>
/// Drives the start-up: starts the services in their order, has the data loaded, and then lets the splash screen enter the
/// game.
/// </summary>
public sealed class GameInitializer : SingletonMono<GameInitializer>
{
    private const double ReadyPollSeconds = 0.05;

    private DataSteps? steps;

    /// <summary>All data and sounds are loaded, and the splash screen has been told to go on.</summary>
    public bool IsFinished { get; private set; }

    public void StartInitData(SplashScreenController splashScreen)
    {
        var manager = GameManager.Instance;
        MessageBus.Instance.Initialize();
        splashScreen.Initialize();
        FireBaseMessInit.Instance.InitRemoteConfig();
        manager.LoadLocalGameData();
        manager.SaveGameData();
        manager.Initialize();
        manager.LoadCrossData();
        FireBaseMessInit.Instance.CrossListOutdated += CrossManager.Instance.DownloadCrossCSV;
        SceneManager.Instance.Initialize();
        GeoLocationManager.Instance.Initialize();
        MidiPlayer.Instance.Initialize();
        Log.Info("Game is initializing...");
        AnalyticsHelper.Instance.LogSessionLogin();
        FacebookManager.Instance.Init();
        AudioManager.Instance.Initialize();
        RankingManager.Instance.Initialize();
        if (manager.GameData.numStart <= 1)
            StartupLanguage.ChooseForFirstRun();
        else
            StartupLanguage.ChooseSaved();
        splashScreen.ShowLoading();
        InitializeGame(splashScreen);
    }

    /// <summary>Starts loading the data, and the routine that enters the game once all of it is there.</summary>
    public void InitializeGame(SplashScreenController splashScreen)
    {
        Log.Info("Initializing game...");
        steps = Add(new DataSteps(splashScreen));
        steps.Start();
        Run(C_EnterGameWhenReady(steps, splashScreen));
        _ = GameManager.Instance.DeviceID;
    }

    /// <summary>Runs the data steps that have failed once more.</summary>
    public void RetryLastInitialization() => steps?.Start();

    private IEnumerator<Wait> C_EnterGameWhenReady(DataSteps data, SplashScreenController splashScreen)
    {
        do
            yield return Wait.Seconds(ReadyPollSeconds);
        while (!data.AreDone);

        GameManager.RestoreAchievementValue();
        while (!AudioManager.Instance.Initialized)
            yield return Wait.Seconds(ReadyPollSeconds);

        AudioManager.Instance.FinishLoading();
        IsFinished = true;
        DailyRewardManager.Instance.Reload();
        DailyRewardPopUpNew.PayPendingPrize();
        splashScreen.EnterGame();
    }
}
