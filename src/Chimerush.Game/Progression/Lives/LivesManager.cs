namespace Chimerush.Game;

/// <summary>
/// Recharges the player's lives in real time, also while the app is closed, and announces the seconds to the next one.
/// A play needs a life, but takes none.
/// </summary>
public sealed class LivesManager : SingletonMono<LivesManager>
{
    private const int DefaultSecondsPerLife = 300;
    private const int RechargeLives = 20;

    private bool isInitialized;
    private bool isNextPlayFree;
    private Job? countdown;

    public int CurrentLife => Profile.CurrentLife;

    public int MaxLife => Profile.MaxLife;

    private static ProfileHelper Profile => ProfileHelper.Instance;

    private static GameConfigModel Config => GameManager.Instance.GameConfigs;

    private static double UnixNow => TimeHelper.DateTimeToUnixTimeStamp(Time.UtcNow);

    /// <summary>Needs the configuration and the profile.</summary>
    public void Initialize()
    {
        if (!isInitialized)
            MessageBus.Instance.Subscribe(MessageBusType.LifeChanged, OnUserLifeChanged);
        isInitialized = true;
        SetupCountdown();
    }

    public bool CanPlaySong() => isNextPlayFree || CurrentLife > 0;

    public void SuggestRechargeLives() => SceneManager.Instance.OpenPopup(Scenes.LivesPopup);

    /// <summary>A new game begins: that uses up a free play, and nothing else.</summary>
    public void ReduceLife() => isNextPlayFree = false;

    public void SetNextPlayFree() => isNextPlayFree = true;

    public bool IsNextPlayFree() => isNextPlayFree;

    /// <summary>Adds lives, also beyond the maximum.</summary>
    public void IncreaseLife(int value) => Profile.AddLives(value);

    public void SetLife(int value) => Profile.CurrentLife = value;

    public void OnUserChoseToRechargeLife()
    {
        IncreaseLife(RechargeLives);
        AnalyticsHelper.Instance.LogClickItem("Recharge Life");
    }

    public void OnUserRefuseToRechargeLife() => AnalyticsHelper.Instance.LogClickItem("Refuse Recharge Life");

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && isInitialized)
            SetupCountdown();
    }

    private static void Announce(int secondsRemaining) => MessageBus.Annouce(new Message(MessageBusType.TimeLifeCountDown, secondsRemaining));

    // Credits the periods that have passed since the stored start, and goes on with the one that is running.
    private void SetupCountdown()
    {
        countdown?.Cancel();
        if (Config.secondsPerLife < 1)
            Config.secondsPerLife = DefaultSecondsPerLife;

        int period = Config.secondsPerLife;
        double elapsed = Math.Max(0, UnixNow - Profile.LastLifeCountdownUnixTimeStamp);
        double periods = Math.Floor(elapsed / period);
        if (periods >= 1 && CurrentLife < MaxLife)
        {
            Profile.CurrentLife = (int)Math.Min(CurrentLife + periods, MaxLife);

            // Otherwise the next set-up would credit the same periods again.
            Profile.LastLifeCountdownUnixTimeStamp += periods * period;
        }

        if (CurrentLife < MaxLife)
            StartCountDown(period - (int)(elapsed % period));
        else
            Announce(0);
    }

    private void OnUserLifeChanged(Message message)
    {
        if (CurrentLife < MaxLife && countdown is not { IsDone: false })
            StartCountDown(Config.secondsPerLife);
    }

    private void StartCountDown(int totalSeconds)
    {
        if (totalSeconds == Config.secondsPerLife)
            Profile.LastLifeCountdownUnixTimeStamp = UnixNow;
        countdown = Run(CountDown(totalSeconds));
    }

    private IEnumerator<Wait> CountDown(int secondsRemaining)
    {
        for (; secondsRemaining > 0; secondsRemaining--)
        {
            Announce(secondsRemaining);
            yield return Wait.Seconds(1);
        }

        IncreaseLife(1);
        Announce(0);
    }
}
