/*
 * Checks that the high-score manager keeps better results only, and that the star popup shows the
 * way to the next unlock. The first test starts from a saved record and counts announcements on
 * the message bus, and the second sets the popup's goal through static fields.
 */
namespace Chimerush.Tests;

public class RecordTests
{
    [Fact]
    public void OnlyBetterResultsAreKeptAndOnlyChangedTotalsAnnounced()
    {
        using var game = TestGame.Started(prepare: machine =>
            machine.WithProfile(profile => profile.listHighscore = [new() { itemName = "old", highestStar = 5, highestCrown = 5 }]));
        var records = HighScoreManager.Instance;
        int announced = 0;
        MessageBus.Instance.Subscribe(MessageBusType.UserPlayRecordChanged, _ => announced++);

        // A first result is kept even when it is 0, but an equal one is not better.
        Assert.True(records.UpdateHighScore("new", 0, ScoreType.Score));
        Assert.False(records.UpdateHighScore("new", 0, ScoreType.Score));
        Assert.True(records.UpdateHighScore("new", 40, ScoreType.Score));
        Assert.True(records.UpdateHighScore("new", 2, ScoreType.Star));
        Assert.False(records.UpdateHighScore("new", 2, ScoreType.Star));
        // 7 is no defined score type, so the call is refused and must not leave an empty record
        // for "other".
        Assert.False(records.UpdateHighScore("other", 9, (ScoreType)7));
        game.Wait(0.1);

        Assert.Equal((40, 0), (records.GetHighScore("new", ScoreType.Score), records.GetHighScore("NEW", ScoreType.Score)));
        Assert.DoesNotContain(records.GetCurrentHighScoreList(), record => record.itemName == "other");
        // Three updates were kept but one announcement came, since scores do not change the
        // totals. The star total is no plain sum: the records hold 5 and 2, yet 5 is expected.
        Assert.Equal((5, 5, 1), (game.Profile.TotalStars, game.Profile.TotalCrowns, announced));
    }

    /// <summary>
    /// With 2 stars and a goal of 8 the bar stands at 2 / 8 = 0.25. A goal of -1 means that nothing
    /// is left to unlock, so the bar is full and no next song shows.
    /// </summary>
    [Theory]
    [InlineData(8, "2/8", 0.25f)]
    [InlineData(-1, "Full", 1)]
    public void ThePopupShowsTheWayToTheNextSong(int nextStar, string progress, float bar)
    {
        using var game = TestGame.AtHome();
        HighScoreManager.Instance.UpdateHighScore("song", 2, ScoreType.Star);
        game.Wait(0.5);
        (Static.nextStar, Static.nextSongNameUnlockByStar) = (nextStar, "Greensleeves");

        SceneManager.Instance.OpenPopup(Scenes.ProgressStarPopUp);
        game.WaitFor(Scenes.ProgressStarPopUp).Photograph(nextStar > 0 ? "star-progress" : "star-progress-full");

        Assert.Contains(progress, game.Texts);
        Assert.Equal((bar, nextStar > 0), (game.Find<ProgressBar>("star-progress").Value, game.Shows("next-song")));
    }
}
