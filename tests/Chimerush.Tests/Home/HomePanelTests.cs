/*
 * Checks two ways into a song from the home screen that give something for one play: a last song
 * paid for with a video, and a theme song's row that lends its theme. Both start from preferences
 * written before the game starts, and then compare what the play uses with what stays stored.
 */
namespace Chimerush.Tests;

public class HomePanelTests
{
    [Fact]
    public void ALastSongPlayedForVideosIsReplayedAfterOne()
    {
        // The stored 7 matches the ID of "lent", and its negative price makes it a song for
        // videos.
        using var game = HomeFixture.With([("first", ""), ("lent", "ID=7;name=Lent;price=-2")],
            prepare: machine => machine.WithPreferences(preferences => preferences.SetInt("LastSongIDPlayed", 7)));
        Assert.Contains("Lent", game.Texts);
        Assert.Equal((false, true), (game.Shows("play-last-song"), game.Shows("play-last-song-by-video")));

        game.WaitForAds().Tap("play-last-song-by-video").WatchVideo().WaitFor(Scenes.MainGame);
        Assert.Equal(("lent", "Home"), (game.Manager.SessionData.currentLevel!.songData.storeID, game.Events("Single Play Clicked").Last()["place"]));
    }

    // The theme songs' rows lend each song's theme; the player owns theme 1 and has chosen it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AThemeSongsRowLendsItsThemeForThatPlayOnly(bool toTheResult)
    {
        using var game = TestGame.AtHome(prepare: machine => machine.WithPreferences(preferences => preferences.SetInt(ThemeManager.ThemeKey, 1)));
        var song = game.SongRow("greensleeves").Model!;
        Assert.Equal(10, song.theme);

        var player = game.TapOnSong("greensleeves", "play-song").Player();
        // The play loads theme 10 while the stored choice stays 1, so nothing has to be restored
        // on disk afterwards.
        Assert.Equal((10, 1), (ThemeManager.Instance.LoadedTheme, game.Preferences.GetInt(ThemeManager.ThemeKey)));
        if (toTheResult)
        {
            player.PlayTiles(2).MissNextTile();
            Assert.Equal("Theme: 10", game.Events("Song start").Single()["Theme"]);
            game.Back().WaitForResult();
        }
        else
        {
            game.Tap("game-home").WaitFor(Scenes.HomeUI).Settle();
            Assert.Equal(GroupHomeSceneType.SongList, game.Panel);
        }

        Assert.Equal((1, 1, 1), (game.Preferences.GetInt(ThemeManager.ThemeKey), ThemeManager.ThemeForPlay, ThemeManager.Instance.LoadedTheme));
        // Borrowing must not unlock: theme 10 is still not marked as owned.
        Assert.NotEqual(1, game.Preferences.GetInt(ThemeManager.UnlockKey(10)));
    }
}
