/*
 * Drives the home screen's menu: its two bars, the counters, the star and level sliders and the
 * tabs. The tests change the state, the profile or the scores directly, let game time pass so that
 * the slides and pulses can run, and then read what is on show. A wait is therefore part of what
 * is tested, and shortening one can catch a bar or a pulse halfway.
 */
using static Chimerush.Game.MainMenuState;

namespace Chimerush.Tests;

public class MenuTests
{
    [Fact]
    public void TheBarsFollowTheState()
    {
        using var game = TestGame.AtHome();
        (MainMenuState State, bool Top, bool Bottom)[] walk =
        [
            (ShowTopBar, true, false), (ShowBottomBar, false, true), (ShowBGAndTop, true, false), (ShowBGOnly, false, false),
            (ShowAll, true, true), (HideAll, false, false), (ShowAll, true, true),
        ];
        // The steps share one game, so each starts from the state before it. ShowAll after HideAll
        // makes both bars come back from hidden.
        foreach (var (state, top, bottom) in walk)
        {
            game.Menu.SetMenuState(state);
            Assert.Equal((top, bottom), game.Wait(1.1).Bars());
            Assert.Equal(state != HideAll, game.Menu.Active);
        }
    }

    [Fact]
    public void AQuickReturnKeepsTheBars()
    {
        using var game = TestGame.AtHome();
        game.Menu.SetMenuState(HideAll);
        // Half a second is less than the 1.1 the walk above allows a slide, so the return comes
        // while the bars may still be leaving.
        game.Wait(0.5).Menu.SetMenuState(ShowAll);
        Assert.Equal((true, true), game.Wait(2).Bars());
    }

    [Fact]
    public void TheCountersFollowTheProfileAndPulseWhileLow()
    {
        using var game = TestGame.AtHome(diamonds: 4);
        var diamonds = game.Find<MenuCounter>("diamonds");
        // The limit lies between 3 and 4 diamonds: 4 is calm, 3 pulses.
        Assert.Equal(("4", false), (diamonds.Words(), diamonds.IsPulsing));

        game.Profile.CurrentDiamond = 3;
        game.Wait(1.2);
        Assert.Equal(("3", true), (diamonds.Words(), diamonds.IsPulsing));

        game.Profile.CurrentDiamond = 4;
        game.Frame();
        // One frame after the rise the counter is still enlarged: a pulse runs out rather than
        // snapping back, and has ended a second later.
        Assert.True(diamonds.IsPulsing && diamonds.Scale > 1);
        game.Wait(1);
        Assert.False(diamonds.IsPulsing);

        game.Profile.CurrentLife = 2;
        game.Wait(1.5).Photograph("home-low-on-lives");
        MessageBus.AnnouceHighPriorityMessage(new Message(MessageBusType.TimeLifeCountDown, 3725));
        // 3725 seconds are 62 minutes and 5 seconds; the minutes run past 59 instead of turning
        // into hours.
        Assert.Equal("2|62:05", game.Find<MenuCounter>("lives").Words());
    }

    [Fact]
    public void TheStarSliderAimsAtTheNearestLockedSong()
    {
        using var game = HomeFixture.With([("a", ""), ("b", ""), ("far", "name=Far;StarToUnlock=6"), ("near", "name=Near;StarToUnlock=3")]);
        // With no stars, "near" at 3 comes before "far" at 6, although "far" stands first in the
        // catalog.
        Assert.Equal((3, "Near", 0), Target());
        HighScoreManager.Instance.UpdateHighScore("a", 3, ScoreType.Star);
        // Three stars open "near", and the bar then shows 3 of 6, which is 0.5. Six open "far"
        // too, and -1 says that no target is left.
        Assert.Equal((6, "Far", 0.5f), Target());
        HighScoreManager.Instance.UpdateHighScore("b", 3, ScoreType.Star);
        Assert.Equal(-1, Target().Stars);

        (int Stars, string Song, float Share) Target()
        {
            game.Wait(0.1);
            return (Static.nextStar, Static.nextSongNameUnlockByStar, game.Find<ProgressBar>("star-progress").Value);
        }
    }

    [Theory]
    [InlineData(0.25, "Level 2")]
    [InlineData(1.5, "Max level")]
    public void TheLevelSliderShowsTheShareOfTheLevel(double share, string label)
    {
        using var game = TestGame.AtHome(level: 2);
        var row = game.Manager.configUserLevel.GetConfigUserByLevel(2)!;
        // A share of 1.5 puts the experience past the end of the level, where the bar must stop at
        // 1.
        game.Profile.RawUserData!.totalExp = row.EXPInTotal + (int)(row.ExpNeedtoNextLevel * share);
        game.Menu.UpdateSliderLevel();
        Assert.Equal(Math.Min(share, 1), game.Find<ProgressBar>("level-progress").Value, tolerance: 0.02);
        Assert.Equal(label, game.Find<Button>("level").Words());
    }

    [Fact]
    public void OfTwoQuickTabsOnlyTheFirstCounts()
    {
        using var game = TestGame.AtHome();
        // The second tap comes 0.1 seconds after the first, during the change of panels, and must
        // be dropped rather than queued.
        game.Tap("tab-songs").Wait(0.1).Open("tab-styles");
        Assert.Equal((GroupHomeSceneType.SongList, "tab-songs"), (game.Panel, game.ChosenTab()));
        Assert.Single(game.Shown<GroupPanel>());
    }
}
