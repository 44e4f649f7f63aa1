namespace Chimerush.Game;

/// <summary>Holds the data that the whole game shares, and saves it when a message or a pause asks for that.</summary>
public sealed partial class GameManager : SingletonMono<GameManager>
{
    /// <summary>While this preference exists, the next start begins a new profile.</summary>
    public const string TEMPORARY_KEY_TRANSITION_USER_DATA_LOCATION_112 = "TRANSITIONINGUSERDATALOCATIONFORVER112";

    /// <summary>No onboarding had been offered when the app started.</summary>
    public readonly bool isFirstTime = !Engine.Current.Preferences.HasKey(GameConsts.OnBoarding);

    /// <summary>Whether <see cref="UltilityExtensions.Print"/> writes anything.</summary>
    public bool printDebug = true;

    /// <summary>A game has started whose result has not been paid yet.</summary>
    public bool sessionLevel;

    /// <summary>Empty until the start-up has loaded it.</summary>
    public ConfigUserLevel configUserLevel = new();

    private const int FramesPerSecond = 60;

    public GameConfigModel GameConfigs { get; set; } = new() { configVersion = BUILTIN_CONFIG };

    public GameVersionModel VersionsData { get; set; } = new();

    public StoreDataModel StoreData { get; set; } = new();

    public GameDataModel GameData { get; set; } = new();

    public SessionDataModel SessionData { get; set; } = new();

    public Option optons { get; } = new();

    public string DeviceID => field ??= InstallId.Of(Engine.Current);

    public void Initialize()
    {
        MessageBus.Instance.Subscribe(MessageBusType.UserDataChanged, OnUserDataChanged);
        MessageBus.Instance.Subscribe(MessageBusType.UserDataConflictSolved, OnUserDataConflictSolved);
        MessageBus.Instance.Subscribe(MessageBusType.GameDataChanged, OnGameDataChanged);
    }

    /// <summary>Reads the counters of this install, and counts this start.</summary>
    public void LoadLocalGameData()
    {
        var saved = DataFiles.Load<GameDataModel>(DataFiles.GAME_STATE_DATA_FILE);
        if (saved is null)
            this.Print("No local game data found, creating new one...");
        GameData = saved ?? new();
        GameData.numStart = Saturating.Add(Math.Max(0, GameData.numStart), 1);
    }

    public void SaveGameData() => DataFiles.Save(DataFiles.GAME_STATE_DATA_FILE, GameData);

    public void LoadLocalUserData()
    {
        var preferences = Engine.Current.Preferences;
        if (preferences.HasKey(TEMPORARY_KEY_TRANSITION_USER_DATA_LOCATION_112))
        {
            ProfileHelper.Instance.LoadLocalUserData();
            preferences.DeleteKey(TEMPORARY_KEY_TRANSITION_USER_DATA_LOCATION_112);
        }
        else
        {
            ProfileHelper.Instance.DeserializeUserData(DataFiles.LoadProfile());
        }
    }

    /// <summary>Does nothing until the profile has been loaded, so that the file on disk is never replaced unread.</summary>
    public void SaveUserData()
    {
        var profile = ProfileHelper.Instance;
        if (!profile.IsUserDataInitialized)
            return;
        profile.IncreaseDataVersion();
        DataFiles.SaveProfile(profile.SerializedUserData());
    }

    private void OnUserDataChanged(Message message) => SaveUserData();

    private void OnGameDataChanged(Message message) => SaveGameData();

    /// <summary>Applies the graphics option; the first call of an install also chooses it.</summary>
    public void SettingEffect() => GraphicsQuality.Apply(optons);

    protected override void OnStart()
    {
        Engine.Current.TargetFrameRate = FramesPerSecond;
        if (GraphicsQuality.IsDecided)
            SettingEffect();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!ProfileHelper.Instance.IsUserDataInitialized)
            return;
        SaveUserData();
        ProfileHelper.Instance.PushUserData(force: true);
        if (!paused)
            DailyRewardManager.Instance.Reload();
    }
}

public static class UltilityExtensions
{
    /// <summary>Logs a diagnostic line, if <see cref="GameManager.printDebug"/> is set.</summary>
    public static void Print(this Node behavior, string message)
    {
        if (GameManager.Instance.printDebug)
            Log.Info(message);
    }
}
