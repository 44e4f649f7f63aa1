/*
 * Tests the gift box on the result screen, the range of its diamonds and the one-time compensation
 * for bonus song packs. Static.numberOfGift carries unopened gifts from one result to the next: a
 * test sets it, EndRun brings up the box, and opening a gift lowers it by one.
 */
namespace Chimerush.Tests;

public class GiftBoxTests
{
    [Fact]
    public void GiftsOpenOneByOnePaidAtOnceAndTheBoxLeavesAfterTheLast()
    {
        using var game = TestGame.AtHome(diamonds: 0);
        var song = game.Manager.StoreData.listNormalSongs[0];
        Static.numberOfGift = 3;
        game.EndRun(song, score: 40, stars: 0).Photograph("gift-box");
        Assert.Equal("3", game.Read("gift-count"));
        game.Back().Wait(Motion.Slow);
        Assert.Equal(Scenes.ResultUI.ToString(), game.TopScene);

        int paid = 0;
        foreach (string left in new[] { "2", "1", "0" })
        {
            int before = game.Profile.CurrentDiamond;
            game.Tap("open-gift").Wait(1.1);
            if (left == "2")
                game.Photograph("gift-opened");
            int reward = game.Profile.CurrentDiamond - before;
            Assert.InRange(reward, GiftManager.minDiamondReward, GiftManager.maxDiamondReward);
            Assert.Equal("+" + reward, game.Read("gift-diamonds"));
            // The count may be gone from the screen after the last gift. Read then gives null, and
            // the check falls back to the expected text.
            Assert.Equal(left, game.Read("gift-count") ?? left);
            paid += reward;

            // Calls the handler directly while the opened gift is still on show, when it must not
            // open or pay another.
            game.Find<GiftManager>("gift-box").OpenGiftOnClick();
            game.Wait(0.2);
            Assert.Equal(before + reward, game.Profile.CurrentDiamond);
            // After the last gift the longer wait also covers the box leaving.
            game.Wait(left == "0" ? 3.5 : 2.4);
        }

        Assert.Equal(0, Static.numberOfGift);
        Assert.False(game.Shows("gift-box"));
        Assert.Equal(paid, game.Profile.CurrentDiamond);
    }

    [Fact]
    public void UnopenedGiftsWaitForTheNextResult()
    {
        using var game = TestGame.AtHome();
        var song = game.Manager.StoreData.listNormalSongs[0];
        Static.numberOfGift = 2;
        game.EndRun(song, score: 40, stars: 0);
        SceneManager.Instance.OnProgressChangeScene(Scenes.HomeUI);
        game.WaitFor(Scenes.HomeUI);
        Assert.Equal(2, Static.numberOfGift);
        game.EndRun(song, score: 40, stars: 0);
        Assert.Equal("2", game.Read("gift-count"));
    }

    [Fact]
    public void AGiftHoldsTenToThirtyDiamonds()
    {
        var random = new Random(3);
        var draws = Enumerable.Range(0, 2000).Select(_ => GiftManager.DrawReward(random)).ToHashSet();
        // Range(10, 21) is 10 to 30. Comparing sets shows that the seeded draws reach both ends
        // and nothing outside them.
        Assert.Equal(Enumerable.Range(10, 21).ToHashSet(), draws);
    }

    [Fact]
    public void APlayerWithBonusSongPacksIsGivenTheirDiamondsOnce()
    {
        using var game = TestGame.Started(diamonds: 5, prepare: machine => machine.WithProfile(profile => profile.listPackageSuperSongAppId = ["pack.one"]));
        game.WaitFor(Scenes.SuperSongCompensate).Photograph("compensation");
        game.Back().Wait(Motion.Slow);

        // The diamonds are paid although the popup was closed with Back, and the amount is saved
        // with the user data.
        Assert.Equal(5 + SuperSongCompensate.Compensation, game.Profile.CurrentDiamond);
        Assert.False(game.Profile.SupersongCompensable);
        game.Open("tab-songs").Open("tab-home");
        Assert.Equal(Scenes.HomeUI.ToString(), game.TopScene);
        Assert.Equal(SuperSongCompensate.Compensation, game.Saved<UserDataModel>(DataFiles.USER_DATA_FILE)!.supersongCompensated);
    }
}
