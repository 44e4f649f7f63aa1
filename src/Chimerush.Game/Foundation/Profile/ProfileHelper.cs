namespace Chimerush.Game;

/// <summary>Owns the player's profile. Until it has been loaded, values read as 0 or empty and writes are ignored.</summary>
public sealed partial class ProfileHelper : SingletonMono<ProfileHelper>
{
    private const int StartingDiamonds = 20;

    private string? currentDevice;
    private bool isInit;
    private bool isSubscribed;
    private bool isUserDatachanged;

    /// <summary>The record itself, unguarded; null until a profile is installed.</summary>
    public UserDataModel? RawUserData { get; set; }

    public bool IsUserDataInitialized => RawUserData is not null;

    private UserDataModel? Loaded => isInit ? RawUserData : null;

    /// <summary>Subscribes and starts the periodic push; a second call, when the profile step is tried again, does neither again.</summary>
    public void Initialize(Action<bool>? OnInitializeCompleted = null)
    {
        currentDevice = GameManager.Instance.DeviceID;
        if (!isSubscribed)
        {
            MessageBus.Instance.Subscribe(MessageBusType.UserDataChanged, _ => isUserDatachanged = true);
            MessageBus.Instance.Subscribe(MessageBusType.AchievementDataChanged, _ => isUserDatachanged |= IsUserDataInitialized);
            MessageBus.Instance.Subscribe(MessageBusType.SyncDataFromServer, updateLevelOldUser);
            MessageBus.Instance.Subscribe(MessageBusType.OnForceLevel, OnForceLevel);
        }

        OnInitializeCompleted?.Invoke(true);
        if (!isSubscribed)
            Run(PushPeriodically(GameManager.Instance.GameConfigs.timeSyncData), Segment.Slow);
        isSubscribed = true;
    }

    /// <summary>Loads the saved profile, or starts a new one.</summary>
    public void InitializeUserData(Action<bool>? OnInitializeCompleted = null)
    {
        GameManager.Instance.LoadLocalUserData();
        isInit = true;
        OnInitializeCompleted?.Invoke(true);
    }

    /// <summary>Installs the text's profile; a new one when there is no text or it cannot be read.</summary>
    public void DeserializeUserData(string? json) =>
        RawUserData = (string.IsNullOrEmpty(json) ? null : UserDataModel.Parse(json)) ?? NewProfile();

    /// <summary>Installs a new profile.</summary>
    public void LoadLocalUserData() => RawUserData = NewProfile();

    public string SerializedUserData() => FileUtilities.JSONSerializer.Serialize(RawUserData);

    public void IncreaseDataVersion()
    {
        if (RawUserData is not { } data)
            return;
        data.lastsyncDevice = currentDevice;
        data.dataVersion = Saturating.Add(data.dataVersion, 1);
    }

    /// <summary>Writes the profile's file now.</summary>
    public void SaveLocalUserData() => GameManager.Instance.SaveUserData();

    /// <summary>Marks the profile as pushed. There is no server for it, so nothing is sent.</summary>
    public void PushUserData(bool force = false)
    {
        if (RawUserData is not { } data)
        {
            Log.Warning("Trying to push null data. No-go.");
            return;
        }

        isUserDatachanged = false;
        data.lastsyncDevice = currentDevice;
    }

    private UserDataModel NewProfile() => new() { life = MaxLife, diamond = StartingDiamonds, lastsyncDevice = currentDevice };

    private IEnumerator<Wait> PushPeriodically(float timeToPushData)
    {
        while (true)
        {
            yield return Wait.Seconds(timeToPushData);
            if (isUserDatachanged && SceneManager.Instance.CurrentScene is not (Scenes.MainGame or Scenes.SplashScreen))
                PushUserData();
        }
    }
}
