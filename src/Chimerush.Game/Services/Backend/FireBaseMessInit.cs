using System.Globalization;

namespace Chimerush.Game;

/// <summary>The game's link to the backend: it applies the remote configuration and keeps the user properties.</summary>
public sealed class FireBaseMessInit : SingletonMono<FireBaseMessInit>
{
    private const string DayShowCrossKey = "day_show_cross";
    private const string CrossListVersionKey = "CrossDataConfig";
    private const int defaultCrossConfig = 7;
    private const int NeverDay = 999;
    private const double HeadphoneCheckDelay = 0.5;

    /// <summary>The login day from which a failed rewarded video may be replaced by the promotion video.</summary>
    public int dayShowCross = Engine.Current.Preferences.GetInt(DayShowCrossKey, NeverDay);

    /// <summary>The login day from which the exit screen shows promotions.</summary>
    public int dayShowCrossExit;

    /// <summary>The login day from which the result screen shows a promotion card.</summary>
    public int dayShowCrossResult = NeverDay;

    /// <summary>The variant of the first theme: "A" or "B".</summary>
    public string abBackGround = "A";

    private readonly UsageClock usage = new();
    private bool isReady;
    private bool newConfigAvailable;

    /// <summary>Raised with <see cref="linkCrossData"/> when the backend names a newer promotion list than the saved one.</summary>
    public event Action<string>? CrossListOutdated;

    /// <summary>Whether the backend is ready. Until then its events and user properties are dropped.</summary>
    public static bool Ok => Instance.isReady;

    /// <summary>The address of the downloadable promotion list.</summary>
    public string linkCrossData => Engine.Current.Settings["addresses.promotionList"];

    private static IMobileBackend Backend => OnlineSdks.Current.Backend;

    /// <summary>Connects to the backend and fetches the remote configuration, which is applied on a later tick.</summary>
    public void InitRemoteConfig() => Backend.CheckDependencies(status =>
    {
        if (status != BackendStatus.Available)
        {
            Log.Error($"The backend cannot be used: {status}");
            return;
        }

        isReady = true;
        Backend.ListenForLinks(OnDynamicLink);
        Log.Guard(() => Backend.ListenForPush(OnTokenReceived, OnMessageReceived));
        ActivateFetched();
    });

    public void SetUserProperty(string? propertyName, string propertyValue)
    {
        if (propertyName is not null && isReady)
            OnlineSdks.Current.BackendSink.SetUserProperty(propertyName, propertyValue);
    }

    /// <summary>Adds to the total in the preference <paramref name="prefapName"/>, ready or not, and sends the total.</summary>
    public void SetPropertyWithSave(string? propertyName, int propertyValue, string prefapName)
    {
        if (propertyName is null)
            return;
        var preferences = Engine.Current.Preferences;
        int total = Saturating.Add(preferences.GetInt(prefapName), propertyValue);
        preferences.SetInt(prefapName, total);
        SetUserProperty(propertyName, total.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Opens an interval of play.</summary>
    public void SetStartTimePlaying() => usage.StartPlaying(Time.Real);

    /// <summary>Closes the interval of play, if one is open, and adds its whole seconds to the time played.</summary>
    public void RecordTimePlayed()
    {
        if (usage.StopPlaying(Time.Real) is { } seconds)
            SetPropertyWithSave("TimeSP", seconds, "PropertyTimeSP");
    }

    public bool CheckAppInstallation(string? bundleId) =>
        !string.IsNullOrEmpty(bundleId) && OnlineSdks.Current.InstalledApps.Contains(bundleId);

    protected override void OnStart() => usage.EnterForeground(Time.Real);

    protected override void OnUpdate()
    {
        if (!newConfigAvailable)
            return;
        newConfigAvailable = false;
        InitVariableRemoteConfig();
        CountSession();
    }

    // Quitting is always preceded by a pause, so the foreground time needs no hook of its own there.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            SetTimePlayGame();
            return;
        }

        After(HeadphoneCheckDelay, CallCheckHeadPhone);
        if (usage.EnterForeground(Time.Real))
            CountSession();
    }

    private static void OnDynamicLink(string link) => Log.Info($"XYZ Received dynamic link {link}");

    // The token is a credential that the game has no use for: it is neither kept nor logged.
    private static void OnTokenReceived(string token) { }

    private static void OnMessageReceived(string sender) => Log.Info($"Received a new message from: {sender}");

    private static void CallCheckHeadPhone()
    {
        if (Static.isHeadphoneInitialized)
            AnalyticsHelper.Instance.CheckHeadPhone(Static.isHeadphoneConnected ? "ON" : "OFF");
    }

    private void ActivateFetched() => Backend.FetchAndActivate(error =>
    {
        if (error is null)
            newConfigAvailable = true;
        else
            Log.Error($"Faild. Remote configuration: {error}");
    });

    private void InitVariableRemoteConfig()
    {
        var (config, preferences) = (Backend.Config, Engine.Current.Preferences);
        try
        {
            abBackGround = config.GetText("ab_background", abBackGround);
            dayShowCross = (int)config.GetNumber(DayShowCrossKey, dayShowCross);
            dayShowCrossExit = (int)config.GetNumber("day_show_cross_exit", dayShowCrossExit);
            dayShowCrossResult = (int)config.GetNumber("day_show_cross_result", dayShowCrossResult);
            preferences.SetInt(DayShowCrossKey, dayShowCross);
            Log.Info($"XYZ day show cross result: {dayShowCrossResult}");

            int crossDataConfig = (int)config.GetNumber("cross_data_config", 0);
            if (crossDataConfig > preferences.GetInt(CrossListVersionKey, defaultCrossConfig))
            {
                preferences.SetInt(CrossListVersionKey, crossDataConfig);
                CrossListOutdated?.Invoke(linkCrossData);
            }
        }
        catch (FormatException failure)
        {
            Log.Error(failure.Message);
        }
    }

    private void SetTimePlayGame()
    {
        const string key = "PropertyTotalTimePlay";
        double seconds = usage.LeaveForeground(Time.Real);
        if (seconds <= 0)
            return;
        var preferences = Engine.Current.Preferences;
        float total = Math.Max(0, preferences.GetFloat(key)) + (float)seconds;
        preferences.SetFloat(key, total);
        SetUserProperty("TotalTime", total.ToString("0.###", CultureInfo.InvariantCulture));
    }

    private void CountSession() => SetPropertyWithSave("Session", 1, "PropertySession");
}
