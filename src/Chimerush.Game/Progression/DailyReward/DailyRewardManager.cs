using System.Globalization;

namespace Chimerush.Game;

/// <summary>
/// The daily login reward's bookkeeping: whether today's prize may still be claimed, the run of reward days and its amounts,
/// the count of days on which the game was used, and the day's discount song. Everything is read anew from the preferences.
/// </summary>
public sealed partial class DailyRewardManager : Singleton<DailyRewardManager>
{
    public const string KEY_DAILY_REWARD = "DailyReward";
    public const string DAILY_USER_LOGIN = "Daily user login";
    public const string DAILY_REWARD_TAG = AchievementHelper.DailyTag;

    /// <summary>The number of days on which the game was used, the first not counted.</summary>
    public const string DayUserLogin = "DayUserLogin";

    private const string Combackable = "Combackable";
    private const string InterstitialCount = "countAdsInterstitial";
    private const string QuestsResetDay = "Daily quests reset";
    private const string DayProperty = "Days";
    private const string DayPropertyKey = "PropertyDays";

    private bool firstTime;

    public DailyRewardManager() => Reload();

    public int DiamondsToday { get; private set; }

    public int LivesToday { get; private set; }

    public int DiamondsTomorrow { get; private set; }

    public int LivesTomorrow { get; private set; }

    /// <summary>The position in the run of reward days; 0 is the first day.</summary>
    public int DayIndex { get; private set; }

    /// <summary>Today's prize has not been claimed.</summary>
    public bool Claimable { get; private set; }

    /// <summary>Set by the first result of a first run, which then checks the day itself; it also uses up today's discount.</summary>
    public bool IsFirstTime
    {
        set
        {
            firstTime = value;
            if (value)
                discountShownToday = true;
        }
    }

    private static Preferences Preferences => Engine.Current.Preferences;

    private static GameConfigModel? Config => GameManager.IsInstanceValid() ? GameManager.Instance.GameConfigs : null;

    /// <summary>Reads the reward, the discount and the login records, and starts the daily quests anew on a new day.</summary>
    public void Reload()
    {
        LoadDailyReward();
        LoadDiscountSongToday();
        LoadDailyUserLogin();
        ResetDailyQuestsOnNewDay();
    }

    /// <summary>The check of the first home panel in a run: on a claimable day it opens the prize wheel.</summary>
    public void CheckToday()
    {
        if (Claimable)
        {
            SceneManager.Instance.OpenPopup(Scenes.DailyRewardPopUpNew);
            FireBaseMessInit.Instance.SetPropertyWithSave(DayProperty, 1, DayPropertyKey);
            AnalyticsHelper.Instance.LogDayLogin();
            TryShowTodayDiscount();
        }
        else
        {
            CrossManager.Instance.CheckCrossNotReward();
        }
    }

    /// <summary>After the first result of a first run that gained no level: the day is checked then.</summary>
    public void CheckFirstReward()
    {
        if (!firstTime)
            return;
        firstTime = false;
        CheckToday();
    }

    /// <summary>Claims today's prize; the amounts stay as they are until the next reload.</summary>
    public void ClaimToday()
    {
        if (!Claimable)
            return;
        Claimable = false;
        string record = DailyRecord.Write(Time.LocalNow, Number(DayIndex));
        Preferences.SetString(KEY_DAILY_REWARD, record);
        Preferences.Save();
        AnalyticsHelper.Instance.LogClaimDailyReward(DayIndex);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static bool TryNumber(string text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private void LoadDailyReward()
    {
        if (DailyRecord.Read(Preferences.GetString(KEY_DAILY_REWARD)) is not var (date, fields) || !TryNumber(fields[0], out int stored))
        {
            Reset();
            return;
        }

        int days = DailyRecord.DaysSince(date);
        if (days < 0)
        {
            Log.Info("[Daily discount] Hack detected. Congratulation ;). Enjoy your gift.");
            Reset();
            return;
        }

        Claimable = days != 0;
        if (Claimable)
            Preferences.SetInt(Combackable, 1);
        bool continues = days == 1 || Preferences.GetInt(Combackable) >= 1;
        DayIndex = continues ? Saturating.Add(stored, 1) : 0;

        if (Config?.dailyrewardDiamonds is not { } diamonds)
            (Claimable, DayIndex) = (false, 0);
        else if (DayIndex >= diamonds.Count || DayIndex < 0)
            DayIndex = 0;
        UpdateRewards();
    }

    private void Reset()
    {
        Claimable = true;
        Preferences.SetInt(Combackable, 1);
        DayIndex = 0;
        UpdateRewards();
    }

    private void UpdateRewards()
    {
        if (Config is not { } config)
            return;
        DiamondsToday = config.dailyrewardDiamonds.ElementAtOrDefault(DayIndex);
        DiamondsTomorrow = config.dailyrewardDiamonds.ElementAtOrDefault(DayIndex + 1);
        LivesToday = config.dailyrewardLives?.ElementAtOrDefault(DayIndex) ?? 0;
        LivesTomorrow = config.dailyrewardLives?.ElementAtOrDefault(DayIndex + 1) ?? 0;
    }

    private void LoadDailyUserLogin()
    {
        if (DailyRecord.Read(Preferences.GetString(DAILY_USER_LOGIN)) is var (date, _))
        {
            if (DailyRecord.DaysSince(date) < 1)
                return;
            Preferences.SetInt(DayUserLogin, Saturating.Add(Math.Max(0, Preferences.GetInt(DayUserLogin)), 1));
        }

        Preferences.SetString(DAILY_USER_LOGIN, DailyRecord.Write(Time.LocalNow, Number(DayIndex)));
        Preferences.Save();
    }

    // Once on each new day, and only once the quests' progress has been restored, or the restore would undo it.
    private static void ResetDailyQuestsOnNewDay()
    {
        string today = Time.LocalNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        if (!GameInitializer.IsInstanceValid() || !GameInitializer.Instance.IsFinished || Preferences.GetString(QuestsResetDay) == today)
            return;

        AchievementHelper.Instance.ResetAchievementsWithTag(DAILY_REWARD_TAG);
        Preferences.SetInt(InterstitialCount, 0);
        Preferences.SetString(QuestsResetDay, today);
        Preferences.Save();
        GameManager.Instance.SaveAchievementValue();
        ProfileHelper.Instance.SaveLocalUserData();
    }
}
