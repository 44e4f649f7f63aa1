namespace Chimerush.Game;

// Levels, daily rewards and quests.
public sealed partial class AnalyticsHelper
{
    public void LogClaimDailyReward(int index) => Send("Daily reward", "DailyReward", ("Day", index));

    public void LogUnlockAchievement(string achievementID) => Send("Unlocked", ("achievement", achievementID));

    public void LogClamiableAchievement(string achievementName) =>
        Send("Achievement claimable", "AchievementClaimable", ("Name of the achievement", achievementName));

    public void LogClaimAchievement(string achievementID) => Send("Claimed", ("achievement", achievementID));

    public void LogClaimedAchievement(string achievementName) =>
        Send("Achievement claimed", "AchievementClaimed", ("Name of the achievement", achievementName));
}
