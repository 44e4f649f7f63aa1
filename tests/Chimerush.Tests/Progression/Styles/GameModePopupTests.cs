/*
 * Drives the game-mode popup as a player would: earn stars or diamonds, open a lock, choose a
 * mode, then play a song. A chosen mode is kept as integer flags in the preferences, and the tests
 * read those along with the locks and the diamonds. Other tests reopen the popup or restart the
 * game to tell locks that are read afresh from those that were paid for.
 */
using System.Globalization;

namespace Chimerush.Tests;

/// <summary>The game-mode popup, and a run in each of its modes.</summary>
public class GameModePopupTests
{
    private const string Song = "ode-to-joy";

    /// <summary>
    /// Each row lists the flags that must be 1. Basic sets none and arcade sets two.
    /// </summary>
    [Theory]
    [InlineData("basic", new string[0])]
    [InlineData("arcade", new[] { GameModes.ArcadeKey, GameModes.MovesOnTouchKey })]
    [InlineData("reverse", new[] { GameModes.ReversedKey })]
    [InlineData("flashbang", new[] { GameModes.FlashKey })]
    [InlineData("endless", new[] { GameModes.EndlessKey })]
    public void EachModeIsUnlockedChosenAndPlayedToTheResult(string mode, string[] flags)
    {
        using var game = TestGame.AtHome(diamonds: 100);
        // Three songs with 3 stars each give 9 stars for the star locks. The 100 diamonds are for
        // modes that are sold.
        foreach (var song in game.Manager.StoreData.listAllSongs.Skip(1).Take(3))
            HighScoreManager.Instance.UpdateHighScore(song.storeID, 3, ScoreType.Star);
        game.Tap("game-modes").WaitFor(Scenes.GameMode).Wait(0.5);
        var item = game.Find<ItemGameMode>("mode-" + mode);
        if (item.lockByDiamond.IsShown)
            game.Tap(item.lockByDiamond);
        game.Tap(item.btnCheck).Back().Wait(0.5);
        // Checks all five flags, so one that was set beside the chosen mode would fail too.
        Assert.All(new[] { GameModes.ArcadeKey, GameModes.MovesOnTouchKey, GameModes.ReversedKey, GameModes.FlashKey, GameModes.EndlessKey },
            flag => Assert.Equal(flags.Contains(flag) ? 1 : 0, game.Preferences.GetInt(flag)));
        // No branch is needed for modes without a price, as their diamondUnlock has to be 0 here.
        Assert.Equal(100 - item.diamondUnlock, game.Profile.CurrentDiamond);

        var player = game.Play(Song);
        if (mode == "endless")
        {
            // An endless run is brought to its result by a missed tile. The offer to continue may
            // come up first and must then be declined, or the result would not follow.
            player.PlayTiles(40).MissNextTile();
            if (game.TopScene == nameof(Scenes.ContinuePopup))
                game.Tap("decline-continue");
        }
        else
        {
            player.PlayToEnd();
        }

        game.WaitForResult();
        Assert.Equal(mode == "reverse", player.Board.noteCamera.IsReversed);
        Assert.False(game.Shows("result-game-modes"));
        game.Tap("result-themes").WaitFor(Scenes.ThemePopUp).Back().Wait(0.5);
        Assert.True(int.Parse(game.Read("result-score")!, CultureInfo.InvariantCulture) > 0);
    }

    [Fact]
    public void EveryModesWordsAndPriceFitWholeInEveryLanguage()
    {
        using var game = TestGame.AtHome();
        game.Tap("game-modes").WaitFor(Scenes.GameMode).Wait(0.5);
        var table = game.Engine.Localization;
        foreach (string language in table.Languages)
        {
            // The language changes while the popup is open, so a frame has to pass before the
            // labels are read. Labels of the screen behind are left out, and a failure names the
            // language and the cut text.
            table.Language = language;
            var popup = game.Frame().Shown<GameModePopup>().Single();
            Assert.Empty(game.Shown<Label>().Where(label => label.IsWithin(popup) && label.IsCut).Select(label => $"{language}: {label.ShownText}"));
        }
    }

    [Fact]
    public void AStarLockIsReadAtEveryShowingAndAPaidOneIsKept()
    {
        using var game = TestGame.AtHome(diamonds: 40);
        var songs = game.Manager.StoreData.listAllSongs;
        HighScoreManager.Instance.UpdateHighScore(songs[0].storeID, 2, ScoreType.Star);
        game.Tap("game-modes").WaitFor(Scenes.GameMode).Wait(0.5);
        // Two stars are too few for arcade. One more on another song opens it, but the popup has
        // to be shown again to notice.
        Assert.True(game.Find<ItemGameMode>("mode-arcade").IsLocked);
        game.Tap(game.Find<ItemGameMode>("mode-reverse").lockByDiamond);
        // Reverse costs 30 of the 40 diamonds.
        Assert.Equal(10, game.Profile.CurrentDiamond);

        HighScoreManager.Instance.UpdateHighScore(songs[1].storeID, 1, ScoreType.Star);
        game.Back().Wait(0.5).Tap("game-modes").WaitFor(Scenes.GameMode).Wait(0.5);
        Assert.False(game.Find<ItemGameMode>("mode-arcade").IsLocked);
        // A lock opened by stars leaves no key behind. What was paid for is stored, which is why
        // reverse is still open after the restart below.
        Assert.False(game.Preferences.HasKey("ModeUnlocked:1"));

        game.Restart().ArriveHome().Tap("game-modes").WaitFor(Scenes.GameMode).Wait(0.5);
        Assert.False(game.Find<ItemGameMode>("mode-reverse").IsLocked);
        Assert.True(game.Find<ItemGameMode>("mode-endless").IsLocked);

        // A mode replaces the one before.
        game.Tap(game.Find<ItemGameMode>("mode-arcade").btnCheck).Tap(game.Find<ItemGameMode>("mode-reverse").btnCheck);
        Assert.Equal((0, 0, 1), (game.Preferences.GetInt(GameModes.ArcadeKey), game.Preferences.GetInt(GameModes.MovesOnTouchKey), game.Preferences.GetInt(GameModes.ReversedKey)));
    }
}
