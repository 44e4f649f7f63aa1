/*
 * Tests what follows when a player gains experience: the level-up popup, then a waiting reward,
 * then the unlocked songs, with a step left out when it has nothing to show. Closing one popup
 * brings the next, so the order of taps is the order under test. In the levels from
 * WithThreeLevels, level 2 begins at 100 experience and spans 200. The later tests cover the
 * instrument notice, the level bar and the player's info popup.
 */
namespace Chimerush.Tests;

public class LevelUpTests
{
    [Fact]
    public void ALevelGainedByARunShowsItsDiamondsThenItsSongs()
    {
        using var game = TestGame.AtHome(prepare: machine => machine.WithThreeLevels().WithProfile(profile => profile.totalExp = 99));
        // Clearing the unlock levels first leaves exactly two songs that open at level 2, hence x2
        // below. The player starts with 99 experience, one short of that level.
        game.Manager.StoreData.listAllSongs.ForEach(song => song.LvToUnlock = 0);
        var songs = game.Manager.StoreData.listNormalSongs.Take(2).ToList();
        songs.ForEach(song => song.LvToUnlock = 2);
        game.EndRun(songs[0], score: 300, stars: 3);
        Assert.Equal(2, game.Profile.GetUserLevel());

        game.WaitFor(Scenes.LevelUpPopUp).Wait(Motion.Slow).Photograph("level-up");
        Assert.Equal(("2", "+5", "x2"), (game.Read("level"), game.Read("level-diamonds"), game.Read("unlocked-count")));
        Assert.True(game.Shows("song-" + songs[1].storeID));
        game.Tap("level-continue").WaitFor(Scenes.PopupMusicUnlock).Photograph("level-up-songs");
        game.Tap("songs-ok").Wait(Motion.Slow);
        Assert.Empty(game.Scenes.Popups);
        Assert.Equal(Scenes.ResultUI.ToString(), game.TopScene);
    }

    [Fact]
    public void AWaitingRewardComesBetweenTheLevelAndItsSongs()
    {
        using var game = TestGame.AtHome(prepare: machine => machine.WithThreeLevels());
        game.Manager.StoreData.listNormalSongs[0].LvToUnlock = 2;
        (Static.rewardLevelUp, Static.rewardType, Static.itemRewardID) = (true, LevelUpRewardPopUp.Instrument, "Harp");
        LevelUpProgress.Instance.AddExp(new SongDataModel(), exp: 1.25f);
        game.WaitFor(Scenes.LevelUpPopUp).Back().WaitFor(Scenes.LevelUpRewardPopUp).Photograph("level-up-instrument");
        Assert.Equal(("New instrument", "Harp"), (game.Read("reward-title"), game.Read("instrument-name")));
        // Showing the reward uses it up, so a later level-up does not give it again. By the end
        // showStyles names the instruments, the kind of reward just given.
        Assert.False(Static.rewardLevelUp);
        game.Back().WaitFor(Scenes.PopupMusicUnlock).Back().Wait(Motion.Slow);
        Assert.Empty(game.Scenes.Popups);
        Assert.Equal("Instrument", Static.showStyles);
    }

    [Fact]
    public void ALevelWithoutSongsOpensNothingAfterIt()
    {
        using var game = TestGame.AtHome(prepare: machine => machine.WithThreeLevels());
        // With no song opening at the new level, both the count and the song popup must be left
        // out.
        game.Manager.StoreData.listAllSongs.ForEach(song => song.LvToUnlock = 0);
        LevelUpProgress.Instance.AddExp(new SongDataModel(), exp: 1.25f);
        game.WaitFor(Scenes.LevelUpPopUp);
        Assert.False(game.Shows("unlocked-count"));
        game.Tap("level-continue").Wait(Motion.Slow);
        Assert.Equal(Scenes.HomeUI.ToString(), game.TopScene);
    }

    [Theory]
    [InlineData(6, true, true)]
    [InlineData(7, true, false)]
    [InlineData(7, false, true)]
    public void TheInstrumentNoticeBelongsToSomeLevels(int level, bool hasSongs, bool showsNotice)
    {
        using var game = TestGame.AtHome(level: level);
        // At most one song opens at the tested level. With one, level 6 shows the notice and level
        // 7 does not; without one, level 7 shows it too.
        game.Manager.StoreData.listAllSongs.ForEach(song => song.LvToUnlock = hasSongs && song == game.Manager.StoreData.listAllSongs[0] ? level : 0);
        SceneManager.Instance.OpenPopup(Scenes.LevelUpPopUp, new List<int> { level });
        game.WaitFor(Scenes.LevelUpPopUp);
        Assert.Equal(showsNotice, game.Shows("instrument-notice"));
    }

    [Fact]
    public void TheLevelBarAndThePlayersLevelShowTheWayToTheNext()
    {
        using var game = TestGame.AtHome(level: 2, prepare: machine => machine.WithThreeLevels().WithProfile(profile => profile.totalExp = 150));
        var bar = game.Shown<LevelBarInMenu>().Single();
        // (150 - 100) / 200 = 0.25, which the info popup words as 50/200.
        Assert.Equal(0.25f, bar.Progress);
        game.Tap("level").WaitFor(Scenes.UserInfoPopup).Photograph("user-info");
        Assert.Equal(("50/200", "+5"), (game.Read("experience"), game.Read("next-diamonds")));
        game.Tap("userinfo-ok").Wait(Motion.Slow);

        game.Profile.RawUserData!.totalExp = 400;
        // The message sets the display going even with a gain of 0. The label appears between 0.45
        // and 0.65 seconds later.
        MessageBus.Annouce(new Message(MessageBusType.OnPlusExp, 0));
        game.Wait(0.45);
        Assert.False(game.Shows("plus-exp"));
        game.Wait(0.2);
        Assert.True(game.Shows("plus-exp"));
        game.Wait(0.5);
        // Progress is not capped and reaches 1.5, whereas the drawn bar stops at full.
        Assert.Equal((1.5f, 1f), (bar.Progress, bar.lvProgress.Value));

        MessageBus.Annouce(new Message(MessageBusType.OnPlusExp, 40));
        // The shown gain counts up: after 0.3 seconds it is still between 1 and 39, and after 0.6
        // it has reached 40.
        game.Wait(0.3);
        Assert.InRange(bar.ShownGain, 1, 39);
        game.Wait(0.3);
        Assert.Equal(40, bar.ShownGain);

        game.Tap("level").WaitFor(Scenes.UserInfoPopup);
        // At the last level there is no next amount to count towards, so the text changes and the
        // bar is full.
        Assert.Equal(("Max level", 1f), (game.Read("experience"), game.Find<ProgressBar>("experience-bar").Value));
    }
}
