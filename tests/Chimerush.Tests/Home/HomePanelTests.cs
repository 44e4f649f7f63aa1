namespace Chimerush.Tests;

public class HomePanelTests
{
    [Fact]
    public void ALastSongPlayedForVideosIsReplayedAfterOne()
    {
        using var game = HomeFixture.With([("first", ""), ("lent", "ID=7;name=Lent;price=-2")],
            prepare: machine => machine.WithPreferences(preferences => preferences.SetInt("LastSongIDPlayed", 7)));
        Assert.Contains("Lent", game.Texts);
        Assert.Equal((false, true), (game.Shows("play-last-song"), game.Shows("play-last-song-by-video")));

        game.WaitForAds().Tap("play-last-song-by-video").WatchVideo().WaitFor(Scenes.MainGame);
        Assert.Equal(("lent", "Home"), (game.Manager.SessionData.currentLevel!.songData.storeID, game.Events("Single Play Clicked").Last()["place"]));
    }
}
