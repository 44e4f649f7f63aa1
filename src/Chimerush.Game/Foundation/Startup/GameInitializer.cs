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

        // Each of these reads saved files or preferences. One that a damaged file trips up is logged, and the others still run.
        Log.Guard(FireBaseMessInit.Instance.InitRemoteConfig);
        Log.Guard(() =>
        {
            manager.LoadLocalGameData();
            manager.SaveGameData();
        });
        manager.Initialize();
        Log.Guard(manager.LoadCrossData);
        FireBaseMessInit.Instance.CrossListOutdated += CrossManager.Instance.DownloadCrossCSV;
        SceneManager.Instance.Initialize();
        Log.Guard(GeoLocationManager.Instance.Initialize);
        Log.Guard(MidiPlayer.Instance.Initialize);
        Log.Info("Game is initializing...");
        Log.Guard(AnalyticsHelper.Instance.LogSessionLogin);
        Log.Guard(FacebookManager.Instance.Init);
        AudioManager.Instance.Initialize();
        Log.Guard(RankingManager.Instance.Initialize);
        Log.Guard(() => ChooseLanguage(manager.GameData));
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

    private static void ChooseLanguage(GameDataModel data)
    {
        if (data.numStart <= 1)
            StartupLanguage.ChooseForFirstRun();
        else
            StartupLanguage.ChooseSaved();
    }

    /// <summary>Runs the data steps that have failed once more.</summary>
    public void RetryLastInitialization() => steps?.Start();

    private IEnumerator<Wait> C_EnterGameWhenReady(DataSteps data, SplashScreenController splashScreen)
    {
        do
            yield return Wait.Seconds(ReadyPollSeconds);
        while (!data.AreDone);

        // Progress that cannot be restored, or a daily record that cannot be read, must not keep the player out of the game.
        Log.Guard(() => GameManager.RestoreAchievementValue());
        while (!AudioManager.Instance.Initialized)
            yield return Wait.Seconds(ReadyPollSeconds);

        AudioManager.Instance.FinishLoading();
        IsFinished = true;
        Log.Guard(DailyRewardManager.Instance.Reload);
        Log.Guard(DailyRewardPopUpNew.PayPendingPrize);
        splashScreen.EnterGame();
    }
}
