/*
 * Covers how SongManager lets a player reach a song: by a play request, a purchase with diamonds,
 * a watched video or a gift at a level-up. Songs is the shared instance, so a test creates its
 * game before using it. The sign of pricePrimary picks the way: 40 costs diamonds, while -3 grants
 * three plays for a video. Those plays are kept in the preferences as pairs of store ID and count.
 */
namespace Chimerush.Tests;

public class SongAccessTests
{
    private const string SavedPlays = "Unlocked Premium Song Status";

    private static SongManager Songs => SongManager.Instance;

    /// <summary>
    /// The second request carries theme 1, so idTheme would show if it had got through.
    /// </summary>
    [Theory]
    [InlineData("Harmonica", 3, true)]
    [InlineData("Violin", 0, false)]
    public void TheFirstPlayRequestWinsAndNotesWhatTheSongImposes(string instrument, int theme, bool imposes)
    {
        using var game = TestGame.Started();
        var song = new SongDataModel { storeID = "first", instrument = instrument, theme = theme };
        Songs.TryToPlay(song, "Home");
        Songs.TryToPlay(new SongDataModel { storeID = "second", theme = 1 }, "Home");

        Assert.Same(song, game.Manager.SessionData.currentLevel!.songData);
        Assert.Equal((imposes, imposes, theme), (Static.playWithInstrument, Static.playWithTheme, Static.idTheme));
    }

    /// <summary>
    /// The song for 101 is refused without running its callback. The second purchase of the cheap
    /// one runs the callback again but costs nothing, so 100 - 40 leaves 60. The new song can then
    /// be played once without a life, until ReduceLife uses that up.
    /// </summary>
    [Fact]
    public void ASongIsBoughtOnlyWithEnoughDiamondsAndOnlyOnce()
    {
        using var game = TestGame.Started(diamonds: 100);
        var song = new SongDataModel { storeID = "cheap", pricePrimary = 40 };
        int unlocks = 0;
        Assert.False(Songs.TryToBuy(new SongDataModel { storeID = "dear", pricePrimary = 101 }, "Home", () => unlocks++));
        Assert.True(Songs.TryToBuy(song, "Home", () => unlocks++));
        Assert.True(Songs.TryToBuy(song, "Home", () => unlocks++));

        Assert.Equal(2, unlocks);
        Assert.True(game.Saved<UserDataModel>(DataFiles.USER_DATA_FILE) is { diamond: 60, listBoughtSongs: ["cheap"] });
        game.Profile.CurrentLife = 0;
        Assert.True(LivesManager.Instance.CanPlaySong());
        LivesManager.Instance.ReduceLife();
        Assert.False(LivesManager.Instance.CanPlaySong());
    }

    /// <summary>
    /// A video closed early must not unlock. TryToBuy returns false even when the video is then
    /// watched, because the unlock arrives later through the callback. One play without crowns
    /// leaves 2 of 3, which must survive the restart; a play with three crowns makes the song the
    /// player's own and clears the count.
    /// </summary>
    [Fact]
    public void AWatchedVideoGrantsPlaysThatAreCountedDownAcrossRestarts()
    {
        using var game = TestGame.Started().WaitForAds();
        var song = new SongDataModel { storeID = "trial", pricePrimary = -3 };
        Songs.TryToBuy(song, "Home", () => Assert.Fail("The video was closed early."));
        game.CloseAd();

        bool unlocked = false;
        Assert.False(Songs.TryToBuy(song, "Home", () => unlocked = true));
        game.WatchVideo();
        Assert.True(unlocked);
        Songs.OnPremiumSongPlayed(song, crowns: 0);
        Assert.Equal("trial 2 ", game.Restart().FinishStartup().Preferences.GetString(SavedPlays));
        Assert.Equal(2, Songs.PlayTimesRemaining(song));

        Songs.OnPremiumSongPlayed(song, crowns: 3);
        Assert.Equal((true, 0), (Songs.IsBought(song), Songs.PlayTimesRemaining(song)));
    }

    /// <summary>
    /// Read in pairs, "bad many" has no number, the second x loses to the first and "cut" lacks a
    /// count, which leaves 2 + 5 = 7.
    /// </summary>
    [Fact]
    public void AMalformedSavedEntryIsSkipped()
    {
        using var game = TestGame.Bare();
        game.Preferences.SetString(SavedPlays, "x 2 bad many x 9 y 5 cut");
        Assert.Equal(7, Songs.TotalPremiumTries);
        Assert.Equal([2, 0, 5], new[] { "x", "bad", "y" }.Select(id => Songs.PlayTimesRemaining(new SongDataModel { storeID = id })));
    }

    /// <summary>
    /// Levels 2 to 4 give one play each, in list order. Level 5 gives nothing, although d is still
    /// left.
    /// </summary>
    [Fact]
    public void TheFirstLevelUpsEachGiftAPlayOfAPremiumSong()
    {
        using var game = TestGame.Started();
        game.Manager.StoreData.listPremiumSongs = [.. "abcd".Select(id => new SongDataModel { storeID = $"{id}", pricePrimary = 50 })];
        Assert.Equal([null, "a", "b", "c", null], Enumerable.Range(1, 5).Select(level => Songs.OnLevelUp(level)?.storeID).ToList());
        Assert.Equal("a 1 b 1 c 1 ", game.Preferences.GetString(SavedPlays));
    }
}
