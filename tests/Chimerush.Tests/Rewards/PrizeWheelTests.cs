/*
 * Tests the prize wheel from the table of draws to the paid diamonds. WheelPrizes turns a draw
 * into a slot and says which slot is lit at a given step, and the popup pays for the slot on which
 * the light stops. The prize is decided and saved before that moment, so it survives the end of
 * the game. Wheel waits for the popup, and AssertPaid collects a prize in one of three ways.
 */
using System.Globalization;

namespace Chimerush.Tests;

public class PrizeWheelTests
{
    private static Preferences Preferences => Engine.Current.Preferences;

    [Fact]
    public void EveryDrawLandsOnItsSlotAfterFortyOneSteps()
    {
        // The bounds are inclusive and small prizes are the likely ones: the 35 draws from 0 to 34
        // give 10 diamonds, the next 30 give 20, and a draw of 77 gives 40.
        int[] expected = [.. Enumerable.Range(0, WheelPrizes.DrawRange).Select(draw => draw switch
        {
            <= 34 => 10, <= 64 => 20, <= 74 => 30, <= 79 => 40, <= 84 => 50, <= 89 => 60, <= 94 => 70, _ => 80,
        })];
        Assert.Equal(expected, Enumerable.Range(0, WheelPrizes.DrawRange).Select(draw => WheelPrizes.Diamonds[WheelPrizes.SlotOf(draw)]));
        // Whatever the target slot, the last step must light it. The steps add up to 5.6 seconds,
        // which is why other tests wait 6 for a spin.
        foreach (int slot in Enumerable.Range(0, WheelPrizes.SlotCount))
            Assert.Equal(slot, WheelPrizes.LitAt(slot, WheelPrizes.StepCount - 1));
        Assert.Equal(5.6, Enumerable.Range(0, WheelPrizes.StepCount).Sum(WheelPrizes.StepSeconds), 6);
    }

    [Fact]
    public void TheLastLitSlotIsThePrizePaidForTheDaysSpinAndEachVideoSpin()
    {
        using var game = WithTheWheel().Start().FinishStartup().WaitForAds();
        // This object is read again after later openings, so its Result has to be that of the
        // latest spin.
        var wheel = Wheel(game);
        Assert.False(game.Shows("close"));
        // Back is ignored during the day's spin. The waits of 2.8 and 3 seconds together pass the
        // 5.6 at which the light stops.
        game.Back().Wait(2.8).Photograph("wheel-spinning");
        Assert.Equal(Scenes.DailyRewardPopUpNew.ToString(), game.TopScene);
        game.Wait(3).Frame().Photograph("wheel-prize");
        AssertPaid(game, wheel, "take-prize", times: 1);
        Assert.Equal(Scenes.HomeUI.ToString(), game.TopScene);

        // Here left is the number of video spins remaining after this one, so the popup shows left
        // + 1 beforehand. The prize is paid times over: twice for a further video, not at all when
        // it is left.
        foreach (var (left, control, times) in new[] { (2, "double-prize", 2), (1, "take-prize", 1), (0, "leave-prize", 0) })
        {
            SceneManager.Instance.OpenPopup(Scenes.DailyRewardPopUpNew);
            game.WaitFor(Scenes.DailyRewardPopUpNew);
            Assert.True(game.Shows("close"));
            Assert.Contains((left + 1).ToString(CultureInfo.InvariantCulture), game.Read("video-spins-left"));
            if (left == 2)
                game.Photograph("wheel-video-spin");
            game.Tap("spin-by-video").WatchVideo().Wait(6).Frame();
            Assert.Equal(left, Preferences.GetInt(DailyRewardPopUpNew.FreeSpinsKey));
            AssertPaid(game, wheel, control, times);
        }

        Assert.Equal(Scenes.HomeUI.ToString(), game.TopScene);
        SceneManager.Instance.OpenPopup(Scenes.DailyRewardPopUpNew);
        game.WaitFor(Scenes.DailyRewardPopUpNew);
        Assert.False(game.Shows("spin-by-video") || game.Shows("spin"));
        game.Tap("close").Wait(Motion.Slow);
        Assert.Equal(Scenes.HomeUI.ToString(), game.TopScene);
    }

    [Fact]
    public void APrizeLeftOnTheWheelWhenTheGameEndsIsPaidAtTheNextStart()
    {
        using var game = WithTheWheel().Start().FinishStartup();
        var wheel = Wheel(game);
        game.Wait(2);
        Assert.False(DailyRewardManager.Instance.Claimable);
        // After 2 seconds the light is still moving, but the prize is already saved as pending.
        int prize = Preferences.GetInt(DailyRewardPopUpNew.PendingPrizeKey);
        int diamonds = game.Profile.CurrentDiamond;
        Assert.Equal(WheelPrizes.Diamonds[wheel.Result], prize);

        game.Restart().FinishStartup();
        Assert.Equal(diamonds + prize, game.Profile.CurrentDiamond);
        Assert.False(Preferences.HasKey(DailyRewardPopUpNew.PendingPrizeKey));
        // A second restart shows that the pending prize is paid once, its key having gone with the
        // payment.
        game.Restart().FinishStartup();
        Assert.Equal(diamonds + prize, game.Profile.CurrentDiamond);
    }

    /// <summary>A returning player's machine on which the day's prize wheel opens as it does for players.</summary>
    internal static TestGame WithTheWheel()
    {
        var game = TestGame.Returning();
        // The machine is returned before Start, so callers can still set the clock or add quests.
        game.KeepsDailyPrizeClosed = false;
        return game;
    }

    private static DailyRewardPopUpNew Wheel(TestGame game) =>
        (DailyRewardPopUpNew)game.WaitUntil(() => game.TopScene == Scenes.DailyRewardPopUpNew.ToString()).Scenes.Top!;

    private static void AssertPaid(TestGame game, DailyRewardPopUpNew wheel, string control, int times)
    {
        int lit = game.Find<PrizeWheel>("wheel").LitSlot;
        // The lit slot is what the player sees and Result is what the popup holds, so they have to
        // agree before anything is collected.
        Assert.Equal(wheel.Result, lit);
        int diamonds = game.Profile.CurrentDiamond;
        game.Tap(control);
        if (control == "double-prize")
            game.WatchVideo();
        game.Wait(0.5);
        if (control == "leave-prize")
        {
            Assert.True(game.Shows("claimed-today"));
            game.Photograph("wheel-claimed");
        }

        // If the control is still there, a second tap must not pay again.
        if (game.Shows(control))
            game.Tap(control);
        game.Wait(1.2);
        Assert.Equal(diamonds + times * WheelPrizes.Diamonds[lit], game.Profile.CurrentDiamond);
    }
}
