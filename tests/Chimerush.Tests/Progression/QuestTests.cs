/*
 * Checks quests from the table to the reward: reading the tables, counting, claiming, saving and
 * resetting. Start replaces both built-in tables before launch, Count logs progress through the
 * shared service, and OpenList shows the popup in which quests are claimed. Several tests restart
 * the game or restore a dump, to see that counts and claims survive and that bad lines do no harm
 * to their neighbours.
 */
namespace Chimerush.Tests;

public class QuestTests
{
    private const string Properties = "ID,value,tag\nnumTurnPlayed,0,daily\nfinishQuest,0\nsongFinish,0\n";

    /// <summary>
    /// Conditions and rewards are JSON inside quoted CSV fields, hence the doubled quotes. "three"
    /// has the tag daily, while the others have none and appear under the permanent tab. The blank
    /// last line makes the text end with a line break.
    /// </summary>
    private const string Quests = """"
        ID,title,description,icon,conditions,rewards,isActive,isHidden,tag
        three,play,continue,,"[[""numTurnPlayed"",""="",3]]","[[20,""diamond""]]",x,,daily
        busy,play,continue,,"[[""finishQuest"",""="",1]]","[[4,""life""],[1,""life+diamond""]]",x,
        later,play,continue,,"[[""songFinish"",""="",3]]","[[5,""diamond""]]",x,,

        """";

    /// <summary>
    /// Reads Instance anew at each use, so no test holds on to a service from before a restart.
    /// </summary>
    private static AchievementHelper Service => AchievementHelper.Instance;

    [Fact]
    public void AQuestIsClaimedOnceAndStaysClaimedAfterARestart()
    {
        using var game = Start(Quests);
        Count("numTurnPlayed", times: 2);
        OpenList(game);
        // Two of three turns are 66.67%, and no claim button may show yet.
        Assert.Contains("66.67%", game.Texts);
        Assert.False(game.Shows("claim-three"));

        game.Tap("close");
        Count("numTurnPlayed", times: 1);
        // Nothing here logs finishQuest. Claiming "three" raises it to 1, which unlocks "busy" for
        // the claim that follows.
        OpenList(game).Tap("claim-three").Tap("quests-tab-permanent").Tap("claim-busy");
        Service.ClaimAchievement(Service.GetListAchievements()[0], _ => Assert.Fail("It was paid twice."));
        // The rewards add 20 + 1 diamonds and 4 + 1 lives to a start of 20 each, since
        // "life+diamond" pays one of both.
        Assert.Equal((41, 25), (game.Profile.CurrentDiamond, game.Profile.CurrentLife));

        var saved = game.Saved<UserDataModel>(DataFiles.USER_DATA_FILE)!;
        Assert.Equal("ID,current value\nnumTurnPlayed,3\nfinishQuest,1\nsongFinish,0\n", saved.achievementPropertiesValueCSV);
        Assert.Equal("ID,isunlocked,isclaimed\nthree,x,x\nbusy,x,x\n", saved.achievementUnlockedAndClaimedCSV);

        OpenList(game.Restart().ArriveHome());
        Assert.False(game.Shows("claim-three"));
        Assert.Equal(saved.achievementPropertiesValueCSV, Service.DumpCurrentProperties());
        Assert.Equal(saved.achievementUnlockedAndClaimedCSV, Service.DumpUnlockedAndClaimedAchievements());

        // The reset clears the flags and count of "three", so three new turns make it claimable
        // again. "busy" has no daily tag and stays unlocked.
        Service.ResetAchievementsWithTag("daily");
        Assert.Equal(["busy"], Service.GetUnlockedAchievements());
        Count("numTurnPlayed", times: 3);
        Assert.True(game.Tap("quests-tab-daily").Shows("claim-three"));
    }

    [Fact]
    public void WhatIsCountedAfterTheLastResultSurvivesAQuit()
    {
        using var game = Start(Quests);
        Count("songFinish", times: 2);
        game.Restart().FinishStartup();
        Assert.Equal(2, Service.AchievementManager.GetPropertyValue("songFinish"));
    }

    [Fact]
    public void AMalformedRowOrDumpLineCostsOnlyItself()
    {
        using var game = Start(""""
            header
            short,play,continue
            json,play,continue,,"[[""songFinish"",","[[5,""diamond""]]",x,,
            number,play,continue,,"[[""songFinish"",""="",""many""]]","[[5,""diamond""]]",x,,
            reward,play,continue,,"[[""songFinish"",""="",1]]",[[5]],x,,
            nothing,play,continue,,[],[],x,,
            good,play,continue,,"[[""songFinish"",""="",4]]",[],x,,

            """");
        Assert.Equal("good", Assert.Single(Service.GetListAchievements()).ID);
        Assert.True(game.HasLogged("line 3 of the achievement table"));

        // A value that is no number, a line without a value, a short line and an unknown ID are
        // skipped one by one. "good" comes back unlocked although songFinish is 1 of 4, so
        // restored flags are not judged again.
        Service.RestoreAchievementDataFromDump("header\nnumTurnPlayed,lots\nfinishQuest\nsongFinish,1\n", "header\ncut\ngone,x,x\ngood,x,\n");
        Assert.Equal("ID,current value\nnumTurnPlayed,0\nfinishQuest,0\nsongFinish,1\n", Service.DumpCurrentProperties());
        Assert.Equal(["good"], Service.GetUnlockedAchievements());
        // The list opens on the daily tab, and "good" has no daily tag, so that tab is empty.
        Assert.Contains("No quests here right now", OpenList(game).Texts);
    }

    [Fact]
    public void TheBuiltInQuestsAreListed()
    {
        using var game = TestGame.AtHome();
        Count("numTurnPlayed", times: 3);
        Count("turn3Stars", times: 2);
        Count("totalNoteHit", times: 320);
        // Takes the first claim button on show, so the test depends on no particular quest ID in
        // the built-in table.
        OpenList(game).Tap(game.Shown<Button>().First(button => button.Name.StartsWith("claim-"))).Wait(1).Photograph("quests-daily");
        game.Tap("quests-tab-permanent").Photograph("quests-permanent");
    }

    private static TestGame Start(string quests) =>
        TestGame.AtHome(prepare: game => game.WithResource("AchievementPropertyData", Properties).WithResource("AchievementData", quests));

    private static TestGame OpenList(TestGame game)
    {
        SceneManager.Instance.OpenPopup(Scenes.AchievementListUI);
        return game.WaitFor(Scenes.AchievementListUI);
    }

    private static void Count(string property, int times)
    {
        for (int i = 0; i < times; i++)
            Service.LogAchievement(property);
    }
}
