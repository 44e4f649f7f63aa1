/*
 * Tests the daily prize, the daily quests and the discount song, which depend on the calendar day.
 * A test sets game.Clock and then restarts or resumes the game, because the day is examined at
 * such moments, and reads the result from DailyRewardManager and the preferences. Two numbers need
 * to be kept apart: DayUserLogin counts the new days since the first, while DayIndex is the place
 * in a run of seven prizes. TakeTheDaysPrize plays the wheel through to the home screen, and
 * QuestFixture supplies a single daily quest.
 */
using System.Globalization;

namespace Chimerush.Tests;

public class DailyPrizeTests
{
    /// <summary>
    /// This and the next two are properties and not fields, so a use after Quit, Start or Restart
    /// looks up the current object again.
    /// </summary>
    private static Preferences Preferences => Engine.Current.Preferences;

    private static DailyRewardManager Daily => DailyRewardManager.Instance;

    /// <summary>
    /// Single throws unless exactly one daily quest is loaded, which is what WithQuests provides.
    /// </summary>
    private static AchievementModel Quest => AchievementHelper.Instance.GetListAchievements(AchievementType.RepeatDaily).Single();

    [Fact]
    public void DaysAcrossNewYearAndRestartsCountOnceEach()
    {
        using var game = PrizeWheelTests.WithTheWheel().WithQuests();
        game.Clock.Now = new DateTime(2026, 12, 30, 21, 0, 0, DateTimeKind.Utc);
        game.Start().FinishStartup();
        int prize = TakeTheDaysPrize(game, dayIndex: 0);
        Assert.Equal(0, Preferences.GetInt(DailyRewardManager.DayUserLogin));

        // A quest is earned by play and claimed once.
        var song = game.Manager.StoreData.listNormalSongs[0];
        game.EndRun(song, score: 40, stars: 1);
        Assert.True(Quest.isUnlocked);
        SceneManager.Instance.OpenPopup(Scenes.AchievementListUI);
        game.WaitFor(Scenes.AchievementListUI).Tap("claim-finish");
        int balance = game.Profile.CurrentDiamond;
        game.Restart().FinishStartup();
        Assert.Equal(Scenes.HomeUI.ToString(), game.WaitFor(Scenes.HomeUI).TopScene);
        Assert.True(Quest is { isUnlocked: true, isClaimed: true });
        // A second launch on the same day changes nothing: the balance with the wheel prize and
        // quest reward is kept, the login count is still 0 and no new prize is open.
        Assert.Equal((balance, 0, false), (game.Profile.CurrentDiamond, Preferences.GetInt(DailyRewardManager.DayUserLogin), Daily.Claimable));
        // While the wheel was open the index still named the prize being taken, 0. After the
        // restart it names the next one.
        Assert.Equal(1, Daily.DayIndex);

        // The last day of the year, read in a culture with another calendar, then the first of the next.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // The Thai culture uses the Buddhist calendar, in which 2026 is 2569. Dates written in
            // one culture and read in the other would be 543 years apart and upset the count of
            // days.
            CultureInfo.CurrentCulture = new CultureInfo("th-TH");
            game.Quit();
            game.Clock.Now = new DateTime(2026, 12, 31, 23, 30, 0, DateTimeKind.Utc);
            TakeTheDaysPrize(game.Start().FinishStartup(), dayIndex: 1);
            Assert.Equal(1, Preferences.GetInt(DailyRewardManager.DayUserLogin));
            Assert.False(Quest.isUnlocked || Quest.isClaimed);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        game.EndRun(song, score: 40, stars: 1);
        game.Quit();
        // Just 40 minutes have passed since 23:30, but the date has changed, and the date is what
        // counts.
        game.Clock.Now = new DateTime(2027, 1, 1, 0, 10, 0, DateTimeKind.Utc);
        TakeTheDaysPrize(game.Start().FinishStartup(), dayIndex: 2);
        Assert.Equal(2, Preferences.GetInt(DailyRewardManager.DayUserLogin));
        Assert.False(Quest.isUnlocked);
        // The quest earned on 31 December was not claimed, and the new day drops it: the saved
        // table is down to its header row.
        Assert.Equal("ID,isunlocked,isclaimed\n", game.Saved<UserDataModel>(DataFiles.USER_DATA_FILE)!.achievementUnlockedAndClaimedCSV);

        // A resume on a new day counts it and makes the prize claimable; the wheel waits for the menu.
        game.EndRun(song, score: 40, stars: 1);
        game.Clock.Now = game.Clock.Now.AddDays(1);
        game.SetFocus(false).SetFocus(true).Frame();
        // Prizes 0 to 2 have been taken, so index 3 is next. Claimable stays true because no wheel
        // has opened yet to use up the day.
        Assert.Equal((3, true, 3), (Preferences.GetInt(DailyRewardManager.DayUserLogin), Daily.Claimable, Daily.DayIndex));
        Assert.False(Quest.isUnlocked);
        Assert.True(prize > 0);
    }

    [Fact]
    public void OnAFirstRunTheDayIsCheckedAfterTheFirstResult()
    {
        using var game = TestGame.Returning().Start().FinishStartup().ArriveHome();
        // Without the onboarding key this counts as a first run, so the wheel comes after the
        // result. The second run on that day must end on the plain result screen.
        Preferences.DeleteKey(GameConsts.OnBoarding);
        game.EndRun(game.Manager.StoreData.listNormalSongs[0], score: 10, stars: 0);
        game.WaitUntil(() => game.TopScene == Scenes.DailyRewardPopUpNew.ToString());
        Assert.False(Daily.Claimable);

        game.Wait(7).Tap("take-prize").Wait(1.5);
        game.EndRun(game.Manager.StoreData.listNormalSongs[0], score: 10, stars: 0);
        Assert.Equal(Scenes.ResultUI.ToString(), game.TopScene);
    }

    [Fact]
    public void TheSameDayAYearLaterIsANewDay()
    {
        using var game = TestGame.AtHome();
        Daily.ClaimToday();
        game.Clock.Now = game.Clock.Now.AddYears(1);
        game.Quit();
        game.Start().FinishStartup();
        // Comparing day and month alone would take this for the day already claimed.
        Assert.True(Daily.Claimable);
        Assert.Equal(1, Preferences.GetInt(DailyRewardManager.DayUserLogin));

        // The clock now stands three days before the claim. Going back in time is logged and
        // returns the run to index 0, yet a prize can still be claimed.
        game.Clock.Now = game.Clock.Now.AddYears(-1).AddDays(-3);
        game.Quit();
        game.Start().FinishStartup();
        Assert.Equal((true, 0), (Daily.Claimable, Daily.DayIndex));
        Assert.True(game.HasLogged("Hack detected"));
    }

    [Theory]
    [InlineData(6, 0)]
    [InlineData(2, 3)]
    public void EveryNewDayGoesOnWithTheRun(int claimedIndex, int nextIndex)
    {
        // The stored text is the time of the last claim, an underscore and the index claimed.
        // Index 6 is the last of seven, so 0 follows. Days missed since 12 June do not break the
        // run: 2 is still followed by 3.
        using var game = TestGame.Returning().WithPreferences(preferences =>
            preferences.SetString(DailyRewardManager.KEY_DAILY_REWARD, $"2026-06-12 09:00:00_{claimedIndex}")).Start().FinishStartup();
        Assert.Equal((true, nextIndex), (Daily.Claimable, Daily.DayIndex));
        Daily.ClaimToday();
        game.Quit();
        game.Start().FinishStartup();
        Assert.Equal((false, nextIndex + 1), (Daily.Claimable, Daily.DayIndex));
    }

    [Fact]
    public void DailyQuestsStartAnewWithoutADiscountSong()
    {
        using var game = TestGame.Returning().WithQuests().WithPreferences(preferences =>
            preferences.SetInt(DailyRewardManager.SHOULD_NOT_SHOW_DISCOUNT, 1)).Start().FinishStartup();
        // The quests must be renewed even when no discount song is on offer.
        Assert.Null(Daily.DiscountSongToday);
        AchievementHelper.Instance.LogAchievement("songFinish");
        // Logging songFinish once brings it to 1, the quest's condition. Both saves come before
        // Quit, so that the restart on the same day finds the quest still unlocked.
        game.Manager.SaveAchievementValue();
        game.Profile.SaveLocalUserData();
        Assert.True(Quest.isUnlocked);

        game.Quit();
        game.Start().FinishStartup();
        Assert.True(Quest.isUnlocked);
        game.Clock.Now = game.Clock.Now.AddDays(1);
        game.Quit();
        game.Start().FinishStartup();
        Assert.False(Quest.isUnlocked);
        // The new day has to clear the counter as well as the flag, as a leftover 1 would still
        // meet the quest's condition.
        Assert.Equal(0, AchievementHelper.Instance.AchievementManager.GetPropertyValue("songFinish"));
    }

    [Fact]
    public void TheDiscountSongKeepsAStoreIDWithTheSeparatorAndChargesItsShownPrice()
    {
        using var game = TestGame.AtHome(diamonds: 500);
        var song = game.Manager.StoreData.listPremiumSongs.First(premium => premium.pricePrimary > 0);
        (song.storeID, song.type, song.pricePrimary) = ("deal_of_the_day", SongItemType.Hot, 45);
        // The record separates its parts with underscores and this store ID contains three of its
        // own, so reading it back must not split at them.
        Preferences.SetString(DailyRewardManager.DAILY_DISCOUNT_SONG, DailyRecord.Write(game.Clock.Now, song.storeID, "0"));
        Daily.Reload();
        Assert.Same(song, Daily.DiscountSongToday);

        Daily.TestDiscountPopup1();
        game.WaitFor(Scenes.DailyDiscountPopup).Photograph("discount");
        // Half of 45 is 22.5. The popup shows 22 and the same 22 is charged, so 500 becomes 478.
        Assert.Equal(("22", "45"), (game.Read("discount-price"), game.Read("full-price")));
        game.Tap("buy-discount").Frame();
        Assert.Equal(478, game.Profile.CurrentDiamond);
        Assert.True(game.Shows("play-discount"));

        game.Tap("discount-notify").Frame();
        Assert.Equal(1, Preferences.GetInt(DailyRewardManager.SHOULD_NOT_SHOW_DISCOUNT));
        game.Tap("close").Wait(Motion.Slow);
        Daily.Reload();
        Assert.Null(Daily.DiscountSongToday);
    }

    [Fact]
    public void TheExitQuestionShowsTomorrowsPrize()
    {
        using var game = TestGame.Returning().WithPreferences(preferences =>
        {
            // Prize 1 was claimed earlier on the same day, so the popup describes index 2, the
            // prize for tomorrow.
            preferences.SetString(DailyRewardManager.KEY_DAILY_REWARD, "2026-06-15 08:00:00_1");
            preferences.SetInt("Combackable", 1);
        }).Start().FinishStartup().ArriveHome();
        Assert.Equal((false, 2), (Daily.Claimable, Daily.DayIndex));
        game.Back().WaitFor(Scenes.ExitPopup).Photograph("exit");
        Assert.Equal(("+40", "+3"), (game.Read("tomorrow-diamonds"), game.Read("tomorrow-lives")));
        game.Tap("stay").Wait(Motion.Slow);
        Assert.Equal(Scenes.HomeUI.ToString(), game.TopScene);

        // With no lives to give, the line is hidden and does not read +0.
        game.Manager.GameConfigs.dailyrewardLives = [0, 0, 0, 0];
        Daily.Reload();
        game.Back().WaitFor(Scenes.ExitPopup);
        Assert.False(game.Shows("tomorrow-lives"));
        game.Tap("quit");
        Assert.True(game.Engine.IsQuitRequested);
    }

    internal static int TakeTheDaysPrize(TestGame game, int dayIndex)
    {
        var wheel = (DailyRewardPopUpNew)game.WaitUntil(() => game.TopScene == Scenes.DailyRewardPopUpNew.ToString()).Scenes.Top!;
        // Claimable is already false with the wheel open: the day is used up by then, and not when
        // the prize is taken.
        Assert.Equal((false, dayIndex), (Daily.Claimable, Daily.DayIndex));
        // Back must not close the spinning wheel. The 6 seconds outlast its spin of 5.6, after
        // which the prize can be taken; tapping twice must pay it once.
        game.Back().Wait(6).Frame();
        int diamonds = game.Profile.CurrentDiamond;
        int prize = WheelPrizes.Diamonds[wheel.Result];
        game.Tap("take-prize").Tap("take-prize").Wait(1.5);
        Assert.Equal(diamonds + prize, game.Profile.CurrentDiamond);
        Assert.Equal(Scenes.HomeUI.ToString(), game.TopScene);
        return prize;
    }
}

/// <summary>
/// Supplies one daily quest, finish, which is met when songFinish equals 1 and is worth 7 diamonds.
/// The other property, numTurnPlayed, has no daily tag. The tests apply this before Start, so the
/// tables are in place when the game loads.
/// </summary>
internal static class QuestFixture
{
    public static TestGame WithQuests(this TestGame game) => game
        .WithResource("AchievementPropertyData", "ID,value,tag\nsongFinish,0,daily\nnumTurnPlayed,0\n")
        .WithResource("AchievementData", """"
            ID,title,description,icon,conditions,rewards,isActive,isHidden,tag
            finish,play,continue,,"[[""songFinish"",""="",1]]","[[7,""diamond""]]",x,,daily

            """");
}
