/*
 * Follows the onboarding from its first scene to one of its three ends: the countdown runs out,
 * the player skips it, or the player starts its song. Welcomed brings a new game to the scene, and
 * the tests then measure their waits from that moment. The logged "OnBoarding" steps show how far
 * the player came.
 */
namespace Chimerush.Tests;

public class OnboardingTests
{
    [Fact]
    public void LeftAloneItPlaysItsMusicCountsDownAndGoesHome()
    {
        using var game = Welcomed();
        Assert.Equal((false, false), game.Bars());
        // The music is judged by the loudest sample heard in the first 9.4 seconds, just before
        // the lesson is due.
        float loud = game.Listen(() => game.Wait(9.4)).Max();
        Assert.InRange(loud, 0.05f, 1);
        Assert.Empty(game.Shown<TapLesson>());
        Assert.Equal(["Wellcome Scene"], game.Events("OnBoarding").Select(step => step["OnBoarding"]));

        // The lesson comes with the song, at nine and a half seconds, and its words lead to the play button.
        game.Wait(0.3);
        Assert.Single(game.Shown<TapLesson>());
        Assert.Contains("SKIP(9)", game.Texts);
        game.Wait(1.5);
        Assert.Contains(Text.Of("onboarding_press_play").ToString(), game.Texts);
        Assert.DoesNotContain(Text.Of("onboarding_controls").ToString(), game.Texts);

        game.Wait(8.3);
        // The waits now add up to 19.5 seconds; the countdown stands at 0, and home follows within
        // the next 0.2.
        Assert.Contains("SKIP(0)", game.Texts);
        Assert.InRange(game.Shown<IntroMusic>().Single().Volume, 0.2f, 0.3f);
        Assert.Equal(["Wellcome Scene", "Song Scene"], game.Events("OnBoarding").Select(step => step["OnBoarding"]));
        Assert.Equal(("HomeUI", GroupHomeSceneType.Home), (game.Wait(0.2).TopScene, game.Panel));
    }

    [Fact]
    public void ItCanBeSkippedAtOnceAndComesOnlyOnce()
    {
        using var game = Welcomed();
        Assert.Equal((true, true), game.Open("skip").Bars());
        // The restart keeps what was stored, so a skipped onboarding counts as seen.
        Assert.Equal("HomeUI", game.Restart().ArriveHome().Wait(1).TopScene);
    }

    [Fact]
    public void ItsSongPlaysOnceWithoutALifeAndTheHomeScreenWaits()
    {
        using var game = Welcomed();
        int lives = game.Profile.CurrentLife;
        // The song starts after a delay, and the second tap falls into it. At 0.4 seconds the
        // onboarding is still on top.
        game.Wait(15).Tap("play-first-song").Tap("play-first-song").Wait(0.4);
        Assert.Equal("OnBoarding", game.TopScene);

        // Six more seconds pass the moment, near 19.7, when an onboarding left alone goes home.
        // The song must not be interrupted by that.
        game.WaitFor(Scenes.MainGame, seconds: 1).Wait(6);
        Assert.Equal(("MainGame", "ode-to-joy", lives), (game.TopScene, game.Manager.SessionData.currentLevel!.songData.storeID, game.Profile.CurrentLife));
        Assert.Equal(["Wellcome Scene", "Song Scene", "Play Song"], game.Events("OnBoarding").Select(step => step["OnBoarding"]));
    }

    /// <summary>
    /// Returns as soon as the onboarding is the top scene, so that times count from there. The
    /// caller disposes of the game.
    /// </summary>
    private static TestGame Welcomed()
    {
        var game = new TestGame().Start();
        Static.toDayChecked = true;
        return game.WaitUntil(() => game.TopScene == nameof(Scenes.OnBoarding));
    }
}
