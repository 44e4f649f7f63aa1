namespace Chimerush.Game;

/// <summary>Which quests a list shows. Every kind but <see cref="RepeatDaily"/> means the permanent ones.</summary>
public enum AchievementType
{
    RepeatDaily = 0,
    RepeatWeekly = 1,
    RepeatMonthly = 2,
    RepeatCustom = 3,
    Once = 4,
}

/// <summary>The game's quests: anything counts events here by name, and the progress leaves as two texts that the profile keeps.</summary>
public sealed class AchievementHelper : SingletonMono<AchievementHelper>
{
    /// <summary>The tag of the quests that start anew each day.</summary>
    public const string DailyTag = "daily";

    private static readonly Message msgAchievementDataChanged = new(MessageBusType.AchievementDataChanged);

    // Restoring the progress unlocks quests again; those must not count as finished once more.
    private bool isCollect;

    public AchievementHelper() => AchievementManager.OnAchievementUnlocked += OnAchievementUnlocked;

    public AchievementManager AchievementManager { get; } = new();

    /// <summary>Something has been counted since the last <see cref="DumpCurrentProperties"/>.</summary>
    public bool IsDataChanged { get; set; }

    public static void GMIncreaseAchievementProperty(string id, int value)
    {
        if (!IsInstanceValid())
            return;
        Instance.LogAchievement(id, value);
        Log.Info("Achievement increased");
    }

    public static void GMUnlockAchievement(string id)
    {
        if (!IsInstanceValid())
            return;
        Instance.AchievementManager.MarkAchievementAsUnlocked(id);
        Log.Info("Achievement unlocked");
    }

    /// <summary>Starts afresh with these two tables. Malformed rows are logged and skipped.</summary>
    public void InitializeWithCSV(string propertyData, string achievementData) =>
        AchievementManager.Initialize(AchievementTables.ReadProperties(propertyData), AchievementTables.ReadAchievements(achievementData));

    /// <summary>Adds to a counter of the property table. It allocates only when something unlocks.</summary>
    public void LogAchievement(string achievementProperty, int value = 1)
    {
        IsDataChanged = true;
        AchievementManager.IncreaseAchievementProperty(achievementProperty, value);
        isCollect = true;
    }

    public List<AchievementModel> GetListAchievements() => AchievementManager.GetAllAchievementsData();

    public List<AchievementModel> GetListAchievements(AchievementType type) =>
        AchievementManager.GetAllAchievementsDataWithTag(type == AchievementType.RepeatDaily ? DailyTag : "");

    public List<string> GetUnlockedAchievements() => [.. GetListAchievements().Where(data => data.isUnlocked).Select(data => data.ID)];

    public float GetAchievementProgress(string achievementID) => AchievementManager.GetAchievementProgress(achievementID);

    /// <summary>Marks it claimed and hands its rewards to the caller to pay; an achievement claimed before hands over nothing.</summary>
    public void ClaimAchievement(AchievementModel achievement, Action<List<AchievementRewardModel>>? onAchievementClaimed)
    {
        if (!achievement.isClaimed)
        {
            AchievementManager.MarkAchievementAsClaimed(achievement.ID);
            onAchievementClaimed?.Invoke(achievement.listReward);
            AnalyticsHelper.Instance.LogClaimedAchievement(achievement.title);
        }

        MessageBus.Annouce(msgAchievementDataChanged);
    }

    /// <summary>Locks the achievements of exactly this tag again and resets their counters. The caller saves.</summary>
    public void ResetAchievementsWithTag(string tag)
    {
        AchievementManager.ResetAchievementsByTag(tag);
        MessageBus.Annouce(msgAchievementDataChanged);
    }

    public string DumpCurrentProperties()
    {
        IsDataChanged = false;
        return AchievementTables.DumpProperties(AchievementManager);
    }

    public string DumpUnlockedAndClaimedAchievements() => AchievementTables.DumpMarks(AchievementManager);

    /// <summary>Every achievement's definition and state as CSV, for inspection.</summary>
    public string DumpAchievements() => AchievementTables.DumpDefinitions(AchievementManager);

    /// <summary>Malformed lines are logged and skipped.</summary>
    public void RestoreAchievementDataFromDump(string propertyDump, string unlockedAndClaimedAchievementDump)
    {
        AchievementTables.RestoreMarks(AchievementManager, unlockedAndClaimedAchievementDump);
        AchievementTables.RestoreProperties(AchievementManager, propertyDump);
    }

    // Results and claims store the progress; what was counted after the last of them must not be lost with the window.
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || !IsDataChanged || !ProfileHelper.Instance.IsUserDataInitialized)
            return;
        GameManager.Instance.SaveAchievementValue();
        ProfileHelper.Instance.SaveLocalUserData();
    }

    private void OnAchievementUnlocked(Achievement achievement)
    {
        if (GameManager.IsInstanceValid())
            GameManager.Instance.SessionData.needAttentionAchievement = true;
        AnalyticsHelper.Instance.LogUnlockAchievement(achievement.ID);
        AnalyticsHelper.Instance.LogClamiableAchievement(achievement.DisplayName);
        Log.Info("OnAchievementUnlocked");
        if (achievement.Data.tag == DailyTag && isCollect)
            LogAchievement("finishQuest");
        MessageBus.Annouce(msgAchievementDataChanged);
    }
}
