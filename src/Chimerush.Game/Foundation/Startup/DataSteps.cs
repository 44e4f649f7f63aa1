/*
 * Runs the loading steps of the start-up and reports their failures on the splash screen. Start
 * launches a routine that takes the inTurn steps one at a time, polling until each is done, and
 * then starts the sideBySide steps together. The order matters: the configuration is chosen by the
 * loaded versions, and the later steps read addresses and versions from both. Each step receives
 * its own StartupStep and must end in Complete or Fail. GameInitializer polls AreDone to enter the
 * game and calls Start again for a retry.
 */
namespace Chimerush.Game;

/// <summary>Loads versions, configuration and profile one after another, and then all other data side by side.</summary>
internal sealed class DataSteps : Node
{
    private const double PollSeconds = 0.03;
    /// <summary>
    /// Seconds the catalog step waits for the player's location before it goes on without it.
    /// </summary>
    private const double LocationPatience = 2;
    private const double LocationPollSeconds = 0.1;

    // Each step first lets the splash screen draw.
    private static readonly Wait Breath = Wait.Seconds(0.05);

    private readonly SplashScreenController splashScreen;
    private readonly StartupStep[] inTurn;
    private readonly StartupStep[] sideBySide;
    /// <summary>
    /// Built on the first catalog attempt, when the configuration is in place, and reused when the
    /// step is retried.
    /// </summary>
    private RegionalCatalog? regional;

    public DataSteps(SplashScreenController splashScreen)
    {
        this.splashScreen = splashScreen;
        inTurn =
        [
            new(LoadVersions, "er_download_version_failed", "Error downloading game version data: "),
            new(LoadConfig, "er_download_config_failed", "Error downloading game config data "),
            new(LoadProfile, "er_download_userdata_failed", "Error loading user data: "),
        ];
        sideBySide =
        [
            new(LoadCatalog, "er_download_storedata_failed", "Error downloading store data "),
            new(LoadAchievements, "er_download_ach_failed", "Error loading achievement data: "),
            new(LoadLocalization, "er_download_localization_failed", "Error downloading game localization data: "),
            new(PrepareGameState, "er_load_melody_failed", "Error loading the background melody: "),
        ];
        foreach (var step in inTurn.Concat(sideBySide))
            step.Faulted += OnFaulted;
    }

    /// <summary>
    /// Checking sideBySide is enough, since those steps start only after each step of inTurn is
    /// done.
    /// </summary>
    public bool AreDone => Array.TrueForAll(sideBySide, step => step.IsDone);

    private static GameManager Manager => GameManager.Instance;

    /// <summary>Runs every step that has not been done and is not at work.</summary>
    public void Start() => Run(C_InitializeGameSteps()).As(nameof(C_InitializeGameSteps));

    private IEnumerator<Wait> C_InitializeGameSteps()
    {
        foreach (var step in inTurn)
        {
            step.Start(this);
            // A failed step is not done, so the routine keeps waiting here and nothing after that
            // step starts.
            while (!step.IsDone)
                yield return Wait.Seconds(PollSeconds);
        }

        foreach (var step in sideBySide)
            step.Start(this);
    }

    private static IEnumerator<Wait> LoadVersions(StartupStep step)
    {
        yield return Wait.Seconds(0.01);
        Manager.LoadLocalGameVersions();
        // The local versions are loaded first because the refresh keeps them when it can't get
        // fresh ones. It has no error callback, so being offline still completes this step.
        Manager.RefreshGameVersionsData(step.Guarded(step.Complete));
    }

    private static IEnumerator<Wait> LoadConfig(StartupStep step)
    {
        Manager.LoadGameConfigDataFromLocal();
        yield return Breath;
        Log.Info("Initializing game config...");
        Manager.RefreshGameConfigData(step.Guarded(() => OnGameConfigInitialized(step)));
    }

    // The services that need the configuration start as soon as it is there.
    private static void OnGameConfigInitialized(StartupStep step)
    {
        Manager.crossPM = new CrossPromotionsManager();
        if (Manager.GameConfigs.crossPromotionStore.Count > 0)
            Manager.crossPM.Init(Manager.GameConfigs.crossPromotionStore);
        Log.Info(Manager.GameConfigs.storeDataURL.WithoutSecrets());
        // Completed before the graphics and online services are set up, so the profile step does
        // not wait for them.
        step.Complete();
        if (!GraphicsQuality.IsDecided)
            Manager.SettingEffect();
        OnlineServices.Start(Manager);
    }

    private IEnumerator<Wait> LoadProfile(StartupStep step)
    {
        ProfileHelper.Instance.Initialize();
        yield return Breath;
        Log.Info("Initializing user data...");
        ProfileHelper.Instance.InitializeUserData();
        LivesManager.Instance.Initialize();
        HighScoreManager.Instance.Initialize();
        step.Complete();
        // Comes after Complete, so the start-up does not wait for the level table. A failure shows
        // a message but leaves the step done, and a retry of this step is not what it asks for.
        Manager.RefreshLevelConfig(onComplete: null, onError: _ => splashScreen.ShowFailure("Error downloading config level"));
    }

    private IEnumerator<Wait> LoadCatalog(StartupStep step)
    {
        double startedAt = Time.Real;
        // Polls every 0.1 seconds for at most about 2 seconds. After that the country code is used
        // as it stands, loaded or not.
        while (!GeoLocationManager.Instance.IsLoaded && Time.Real - startedAt < LocationPatience)
            yield return Wait.Seconds(LocationPollSeconds);

        regional ??= new RegionalCatalog(Manager.GameConfigs);
        string builtInName = regional.Choose(GeoLocationManager.Instance.CountryCode.GetCountryCode());
        yield return Breath;
        Log.Info("Initializing store data...");
        Manager.RefreshStoreData(builtInName,
            step.Guarded(() =>
            {
                Log.Info("Store data initialized...");
                step.Complete();
            }),
            step.Guarded<string>(error => Fail(step, "Error downloading store data " + error)));
    }

    private IEnumerator<Wait> LoadAchievements(StartupStep step)
    {
        yield return Breath;
        Log.Info("Initializing Achievement data...");
        // The error text is dropped: the player sees the step's message, and nothing is logged
        // here.
        Manager.RefreshAchievementData(step.Guarded(step.Complete), step.Guarded<string>(_ => Fail(step)));
    }

    private IEnumerator<Wait> LoadLocalization(StartupStep step)
    {
        Log.Info("Initializing game localization...");
        yield return Breath;
        Manager.RefreshLocalizationData(
            step.Guarded<byte[]>(table =>
            {
                // The language is set up only once the table has loaded, as it depends on those
                // texts. An unreadable table is logged and the step still completes, so it does
                // not keep the player out.
                if (Engine.Current.Localization.Load(table))
                    StartupLanguage.LoadLanguageConfig();
                else
                    Log.Warning("Can't load localization CSV");
                step.Complete();
            }),
            step.Guarded<string>(error =>
                Fail(step, "Error downloading game localization data: " + error)));
    }

    private static IEnumerator<Wait> PrepareGameState(StartupStep step)
    {
        // Loads within the routine's first turn, with no wait and no callback, so Complete can
        // follow directly.
        MidiPlayer.Instance.LoadSong(MidiPlayer.Instance.backgroundMidiFile);
        step.Complete();
        yield break;
    }

    // The fault has been logged; the player sees it as the step's failure, with the retry button.
    private void OnFaulted(StartupStep step) => splashScreen.ShowFailure(Text.Of(step.MessageKey));

    private void Fail(StartupStep step, string? logLine = null)
    {
        if (logLine is not null)
            Log.Error(logLine);
        // The step is marked as failed before the message appears, so a retry from the splash
        // screen finds it ready to start again.
        step.Fail();
        splashScreen.ShowFailure(Text.Of(step.MessageKey));
    }
}
