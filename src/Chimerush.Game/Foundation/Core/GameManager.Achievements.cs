namespace Chimerush.Game;

public sealed partial class GameManager
{
    /// <summary>Saves the two tables as the copies to fall back on. An empty text leaves its file alone.</summary>
    public void SaveAchievementData(string? propertyData, string? achievementData)
    {
        DataFiles.SaveText(DataFiles.ACHIEVEMENT_PROPERTY_DATA_FILE, propertyData);
        DataFiles.SaveText(DataFiles.ACHIEVEMENT_DATA_FILE, achievementData);
    }

    /// <summary>Puts the quests' progress into the profile and two files of its own. Saving the profile is left to the caller.</summary>
    public void SaveAchievementValue()
    {
        if (AchievementHelper.Instance.DumpCurrentProperties() is { Length: > 0 } properties)
        {
            ProfileHelper.Instance.AchievementPropertiesCSV = properties;
            DataFiles.SaveText(DataFiles.ACHIEVEMENT_PROPERTY_DATA_DUMP_FILE, properties);
        }

        if (AchievementHelper.Instance.DumpUnlockedAndClaimedAchievements() is { Length: > 0 } marks)
        {
            ProfileHelper.Instance.AchievementUnlockedAndClaimedCSV = marks;
            DataFiles.SaveText(DataFiles.ACHIEVEMENT_DATA_DUMP_FILE, marks);
        }
    }

    /// <returns>False when the profile holds no progress.</returns>
    internal static bool RestoreAchievementValue()
    {
        if (ProfileHelper.Instance is not { AchievementPropertiesCSV.Length: > 0, AchievementUnlockedAndClaimedCSV.Length: > 0 } profile)
            return false;
        AchievementHelper.Instance.RestoreAchievementDataFromDump(profile.AchievementPropertiesCSV,
            profile.AchievementUnlockedAndClaimedCSV);
        return true;
    }

    private static void OnUserDataConflictSolved(Message message)
    {
        bool keptLocalProfile = message.data is true;
        if (!keptLocalProfile && !RestoreAchievementValue())
            Log.Warning("Achievement data is null or empty when trying to solve user data conflict. Skipping...");
    }
}
