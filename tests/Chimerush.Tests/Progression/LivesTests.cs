/*
 * Checks that lives return with time, both while the game is away and while it runs, and that an
 * empty stock leads to the shop popup. Start saves a life count and a countdown start in the
 * profile before launch, so the credit for time away is worked out from saved data.
 */
namespace Chimerush.Tests;

public class LivesTests
{
    /// <summary>
    /// A life takes 300 seconds: 650 gives two lives and leaves 50, so the next is 250 away. A
    /// start in the future credits nothing and waits the full 300. Refilling stops at 20, but a
    /// larger stock is kept.
    /// </summary>
    [Theory]
    [InlineData(10, 650, 12, 250)]
    [InlineData(10, -500, 10, 300)]
    [InlineData(19, 10_000, 20, 0)]
    [InlineData(35, 10_000, 35, 0)]
    public void TimeAwayIsCreditedOnce(int lives, int secondsAway, int credited, int secondsToNext)
    {
        using var game = Start(lives, secondsAway);
        // No valid countdown is -1, so the range check also fails when no message arrives.
        int announced = -1;
        MessageBus.Instance.Subscribe(MessageBusType.TimeLifeCountDown, message => announced = (int)message.data!);

        game.SetFocus(false).SetFocus(true).Frame();
        Assert.Equal(credited, game.Profile.CurrentLife);
        Assert.InRange(announced, Math.Max(0, secondsToNext - 1), secondsToNext);
        Assert.Equal(credited, game.Restart().FinishStartup().Profile.CurrentLife);
    }

    [Fact]
    public void LivesComeOneByOneUpToTheMaximum()
    {
        using var game = Start(lives: 20, secondsAway: 0);
        game.Manager.GameConfigs.secondsPerLife = 3;
        LivesManager.Instance.SetLife(18);
        // The waits add up to 2.8, 3.8, 6.8 and 13.8 seconds. At 3 seconds a life, the first ends
        // just short of one and the last earns nothing above 20.
        Assert.Equal([18, 19, 20, 20], new[] { 2.8, 1, 3, 7 }.Select(seconds => game.Wait(seconds).Profile.CurrentLife));
    }

    [Fact]
    public void WithNoLifeLeftAPlayOffersPacksForDiamonds()
    {
        using var game = Start(lives: 0, secondsAway: 0).ArriveHome();
        game.Manager.GameConfigs.lives_exchange_values = [];
        game.Profile.CurrentDiamond = 100;
        SongManager.Instance.TryToPlay(game.Manager.StoreData.listAllSongs[0], "Home");
        Assert.False(SongManager.Instance.LoadingSong);

        game.WaitFor(Scenes.LivesPopup).Tap("buy-lives-2").Wait(0.3).Photograph("lives");
        Assert.Equal(("10", 55), (game.Read("lives-count"), game.Profile.CurrentDiamond));
        game.Tap("buy-lives-3");
        // The second pack cost 45 and left 55, too little for the third. The refusal changes
        // neither lives nor diamonds, and the paid total stays 45.
        Assert.Equal((10, 55, "Not enough diamonds"), (game.Profile.CurrentLife, game.Profile.CurrentDiamond, game.Toast));
        Assert.Equal(45, game.Preferences.GetInt("Level Up Progress - Paid 4 Lives"));
    }

    private static TestGame Start(int lives, int secondsAway) => TestGame.Started(prepare: game => game.WithProfile(profile =>
        (profile.life, profile.timeStartCountdown) = (lives, TimeHelper.DateTimeToUnixTimeStamp(game.Clock.Now) - secondsAway)));
}
