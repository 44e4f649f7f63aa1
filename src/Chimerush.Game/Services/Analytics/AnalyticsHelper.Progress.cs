/*
 * Reports level-ups, daily rewards and achievements. A level-up goes out in two forms, a detailed
 * event named after the level and a short one with a fixed name for the backend. The other methods
 * each pass one value to Send.
 */
namespace Chimerush.Game;

// Levels, daily rewards and quests.
public sealed partial class AnalyticsHelper
{
    private const int LastLevelMilestone = 6;

    /// <summary>The three sums paid are in diamonds. They and the balance are reported as bands.</summary>
    public void LogLevelUp(
        int level, int plays, int days, int normalSongs, int premiumSongs, int normalBattles, int friendBattles,
        int paidForPremium, int paidForLives, int paidForContinue)
    {
        // The level is part of the name, so level 3 is reported as "Level Up - 3". The balance is
        // read from the profile at this moment, so diamonds granted for the level count only if
        // they were added before the call.
        LogEventWithParams(
            $"Level Up - {level}",
            ("level", level),
            ("plays", plays),
            ("days", days),
            ("plays_normal", normalSongs),
            ("plays_premium", premiumSongs),
            ("battles_normal", normalBattles),
            ("battles_friend", friendBattles),
            ("paid_for_premium", DiamondBands.PaidForPremium(paidForPremium)),
            ("paid_for_lives", DiamondBands.PaidForLives(paidForLives)),
            ("paid_for_continue", DiamondBands.PaidForContinue(paidForContinue)),
            ("diamonds", DiamondBands.Balance(ProfileHelper.Instance.CurrentDiamond)));
        ToBackend("LevelUp", ("level", level), ("plays", plays), ("days", days));
        // No counter is stored; the level itself decides. Level 3 sends both LevelUp and Level_3,
        // level 7 only LevelUp.
        if (level <= LastLevelMilestone)
            ToBackend($"Level_{level}");
    }

    public void LogClaimDailyReward(int index) => Send("Daily reward", "DailyReward", ("Day", index));

    public void LogUnlockAchievement(string achievementID) => Send("Unlocked", ("achievement", achievementID));

    /// <summary>
    /// Takes the achievement's name, while the unlocked and claimed events take its id. Both are
    /// strings, so the compiler will not catch a mix-up.
    /// </summary>
    public void LogClamiableAchievement(string achievementName) =>
        Send("Achievement claimable", "AchievementClaimable", ("Name of the achievement", achievementName));

    public void LogClaimAchievement(string achievementID) => Send("Claimed", ("achievement", achievementID));

    public void LogClaimedAchievement(string achievementName) =>
        Send("Achievement claimed", "AchievementClaimed", ("Name of the achievement", achievementName));
}
