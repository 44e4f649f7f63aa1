/*
 * Checks how experience turns into levels, what a song pays, and what a level-up gives and
 * reports. The tests that need a level table use the three-level one from WithThreeLevels, where
 * level 2 begins at a total of 100. Some call the profile or the formula directly, while others
 * run a started game through a restart or a server message to see what was saved.
 */
namespace Chimerush.Tests;

public class LevelTests
{
    /// <summary>
    /// The rows probe the edges: 99 stays on level 1 and 100 reaches level 2. A gain of 500 from 90
    /// still gives one level, and the total is cut to 299 instead of 590. At level 3 a total of 550
    /// takes another 100 but 650 takes nothing, and a negative gain is ignored.
    /// </summary>
    [Theory]
    [InlineData(1, 90, 9, 1, 99)]
    [InlineData(1, 90, 10, 2, 100)]
    [InlineData(1, 90, 500, 2, 299)]
    [InlineData(2, 100, 900, 3, 1000)]
    [InlineData(3, 550, 100, 3, 650)]
    [InlineData(3, 650, 100, 3, 650)]
    [InlineData(1, 90, -5, 1, 90)]
    public void ExperienceGainsOneLevelAtMostAndNeverTheClosingRow(int level, int total, int gain, int newLevel, int newTotal)
    {
        using var game = TestGame.Bare().WithThreeLevels();
        var table = new ConfigUserLevel();
        table.AppendConfigFromData(game.Resources.Text("LevelConfig"));
        game.Profile.RawUserData = new UserDataModel { level = level, totalExp = total };

        // AddExpForUser returns the levels reached, so an empty list is expected when the level
        // stays.
        Assert.Equal(newLevel > level ? [newLevel] : [], game.Profile.AddExpForUser(gain, table));
        Assert.Equal((newLevel, newTotal), (game.Profile.GetUserLevel(), game.Profile.GetUserTotalExp()));
    }

    /// <summary>
    /// The player is at level 5. Song level 4 is one below and pays 250 × 0.9 = 225. Level 2 is
    /// three below, but the deduction of 0.3 is held at 0.25, which gives 187.5. Level 0 pays in
    /// full, as if it had no level.
    /// </summary>
    [Theory]
    [InlineData(0, 250)]
    [InlineData(5, 250)]
    [InlineData(4, 225)]
    [InlineData(2, 187.5f)]
    public void SongsBelowThePlayersLevelPayLessUpToALimit(int songLevel, float expected)
    {
        using var game = TestGame.Bare();
        var row = new ConfigUserLevelItem { level = 5, ExpNeedtoNextLevel = 100, MultiExp = 2 };
        var config = new GameConfigModel { receivedExpForStar = 0.5f, expDeductPerLevel = 0.1f, MaxexpDeductPerLevel = 0.25f };
        Assert.Equal(expected, LevelUpProgress.ExperienceFor(exp: 1, percentToNextStar: 50, songLevel, row, config));
    }

    [Fact]
    public void ALevelUpPaysItsDiamondsAndItsReportStartsThePlayCountsAnew()
    {
        using var game = TestGame.Started(prepare: machine => machine.WithThreeLevels());
        LevelUpProgress.Instance.OnNormalSongPlayed();
        LevelUpProgress.Instance.OnLivesPurchased(45);
        // The clock moves before the restart, so the three days and the single play must come from
        // saved data.
        game.Clock.Now += TimeSpan.FromDays(3);
        game.Restart().FinishStartup();

        var progress = LevelUpProgress.Instance;
        Assert.Equal(1, progress.AddExp(new SongDataModel(), exp: 1.25f));
        Assert.Equal((2, 125, 25), (game.Profile.GetUserLevel(), game.Profile.GetUserTotalExp(), game.Profile.CurrentDiamond));

        progress.OnLevelUp(2);
        progress.OnLevelUp(3);
        // The first report carries one play and three days, and sends the 45 diamonds paid as the
        // band "20-50". The second follows at once and finds plays and days at zero, while the
        // paid band stays.
        Assert.Equal([1, 3, "20-50"], Report(2));
        Assert.Equal([0, 0, "20-50"], Report(3));

        object?[] Report(int level) => [.. new[] { "plays", "days", "paid_for_lives" }.Select(name => game.Events($"Level Up - {level}")[0][name])];
    }

    [Fact]
    public void AForcedLevelIsKeptWithinTheTableAndAnOldProfileIsPlacedByItsStars()
    {
        using var game = TestGame.AtHome(prepare: machine => machine.WithThreeLevels());
        // 4 and 99 are held at the last playable level, 3, and 0 is raised to 1. The calls run in
        // this order, so the profile ends on level 1.
        Assert.Equal([3, 3, 1], new[] { 4, 99, 0 }.Select(game.Profile.SetForceLevel));

        HighScoreManager.Instance.UpdateHighScore("old", 3, ScoreType.Star);
        // Three stars reach the second song but not the third, which asks for 4. The profile is
        // therefore placed at level 2, with the 100 experience where that level begins.
        game.Manager.StoreData.listAllSongs = [new(), new() { starsToUnlock = 3, LvToUnlock = 2 }, new() { starsToUnlock = 4, LvToUnlock = 3 }];
        MessageBus.Annouce(new Message(MessageBusType.SyncDataFromServer));
        game.WaitFor(Scenes.MessageForceLevelPopup).Photograph("forced-level");
        Assert.True(game.Saved<UserDataModel>(DataFiles.USER_DATA_FILE) is { level: 2, totalExp: 100 });
        Assert.Empty(game.Tap("ok").Scenes.Popups);
    }
}
