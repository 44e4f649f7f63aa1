/*
 * Drives the theme carousel and the theme gallery through taps, then reads the outcome from the
 * preferences, the profile and the static flags. The two choosers have to agree on which themes
 * the player owns, and both save the chosen theme under ThemeManager.ThemeKey.
 * ThemeManager.LoadedTheme is a separate matter: it is what the board wears now, and that may be a
 * locked theme which is merely being looked at. OpenCarousel and Centre do the shared navigation,
 * and the tests centre a card before they first tap it.
 */
namespace Chimerush.Tests;

/// <summary>The theme carousel and the theme gallery: how themes are unlocked and chosen, and what the board then shows.</summary>
public class ThemeTests
{
    private const string Song = "ode-to-joy";

    [Fact]
    public void TheCarouselUnlocksByLevelDiamondsAndVideoAndKeepsOnlyWhatIsForGood()
    {
        using var game = TestGame.AtHome(diamonds: 100, level: 3);
        var cards = OpenCarousel(game);
        // At level 3 themes 0, 1 and 4 are open, and with the carousel opened their unlock keys
        // hold 1. Card 10 stays locked, and the static level-up fields now name it as the reward
        // to come.
        Assert.All(new[] { 0, 1, 4 }, index => Assert.Equal(1, game.Preferences.GetInt(ThemeManager.UnlockKey(index))));
        Assert.False(cards[10].IsUnlocked);
        Assert.Equal((true, "Theme", "10"), (Static.rewardLevelUp, Static.rewardType, Static.itemRewardID));

        // A locked card in the middle is shown on the board, but not chosen; a tap on it then pays for it.
        Centre(game, cards, 2);
        // Three states differ here: the board wears theme 2, isThemeUnlock is false because that
        // theme is not owned, and the saved choice is still 0.
        Assert.Equal((2, false, 0), (ThemeManager.Instance.LoadedTheme, Static.isThemeUnlock, game.Preferences.GetInt(ThemeManager.ThemeKey)));
        game.Tap(cards[2]).Wait(0.5);
        // Theme 2 costs 60, so 100 diamonds become 40. The same tap stores the unlock and makes
        // the theme the saved choice.
        Assert.Equal((40, 1, 2), (game.Profile.CurrentDiamond, game.Preferences.GetInt(ThemeManager.UnlockKey(2)), game.Preferences.GetInt(ThemeManager.ThemeKey)));
        Assert.True(Static.isThemeUnlock);

        // A video lends a theme for as long as the carousel lives.
        game.WaitForAds();
        Centre(game, cards, 3);
        game.Tap(cards[3]).WatchVideo().Wait(0.5);
        Assert.Equal(3, game.Preferences.GetInt(ThemeManager.ThemeKey));
        game.Tap("tab-instruments").Wait(0.5).Tap("tab-themes").Wait(0.5);
        game.Open("tab-home").Wait(0.5);
        // Changing tabs and screens must keep the same card objects, since the video's loan is
        // still in force on card 3 when the carousel comes back.
        Assert.Same(cards, OpenCarousel(game));
        Assert.Equal((true, true), (cards[3].IsUnlocked, Static.isThemeUnlock));

        game.Restart().ArriveHome();
        cards = OpenCarousel(game);
        Assert.Equal((true, false, 40), (cards[2].IsUnlocked, cards[3].IsUnlocked, game.Profile.CurrentDiamond));
        // The loan ends with the restart but the saved choice does not: the key still reads 3
        // although card 3 is locked again.
        Assert.Equal(3, game.Preferences.GetInt(ThemeManager.ThemeKey));
    }

    [Fact]
    public void ATapAfterAFailedPurchaseIsStillHeard()
    {
        using var game = TestGame.AtHome(diamonds: 10);
        var cards = OpenCarousel(game);
        Centre(game, cards, 2);
        game.Tap(cards[2]).Wait(0.5);
        Assert.Equal((10, false), (game.Profile.CurrentDiamond, cards[2].IsUnlocked));

        game.Profile.CurrentDiamond = 70;
        // The card is tapped again without being centred anew, so the refused purchase must leave
        // it able to respond. The price is 60, and 70 - 60 leaves 10.
        game.Tap(cards[2]).Wait(0.5);
        Assert.Equal((10, true), (game.Profile.CurrentDiamond, cards[2].IsUnlocked));
    }

    [Fact]
    public void TheGalleryUnlocksByStarsDiamondsAndVideosAndAgreesWithTheCarousel()
    {
        using var game = TestGame.AtHome(diamonds: 200);
        foreach (var song in game.Manager.StoreData.listAllSongs.Take(2))
            HighScoreManager.Instance.UpdateHighScore(song.storeID, 3, ScoreType.Star);
        game.WaitForAds().Tap("themes").WaitFor(Scenes.ThemePopUp).Wait(0.5);
        Assert.True(game.Shows("theme-active"));
        // Two songs at 3 stars make 6, too few for theme 4, and tapping it shows the star
        // requirement.
        Assert.True(game.Find<ItemTheme>("popup-theme-4").IsLocked);
        Assert.True(game.Tap("popup-theme-4").Shows("theme-needs-stars"));

        game.Tap("popup-theme-1").Tap("theme-activate");
        Assert.Equal(1, game.Preferences.GetInt(ThemeManager.ThemeKey));
        game.Tap("popup-theme-2").Tap("theme-buy");
        game.Tap("popup-theme-3").Tap("theme-watch").WatchVideo();
        // 200 - 60 = 140: theme 2 was bought, while theme 3 cost a video and no diamonds. Both
        // enter the same saved list, so a video here gives the theme for good, unlike in the
        // carousel.
        Assert.Equal(140, game.Profile.CurrentDiamond);
        Assert.Equal("""{"themes":[2,3]}""", game.Preferences.GetString(MyThemes.Key));

        // Theme 0 cannot be switched off; any other gives way to it.
        game.Tap("popup-theme-3").Tap("theme-activate").Tap("theme-active");
        Assert.Equal(0, game.Preferences.GetInt(ThemeManager.ThemeKey));
        game.Tap("popup-theme-0").Tap("theme-active");
        Assert.Equal(0, game.Preferences.GetInt(ThemeManager.ThemeKey));

        // What one chooser sold, the other neither locks nor sells again.
        game.Back().Wait(0.5);
        var cards = OpenCarousel(game);
        Assert.True(cards[2].IsUnlocked && cards[3].IsUnlocked);
        Centre(game, cards, 5);
        game.Tap(cards[5]).Wait(0.5);
        // Theme 5 costs 80, so 140 becomes 60. The same figure after the restart proves that
        // selecting it in the gallery charges nothing more.
        Assert.Equal(60, game.Profile.CurrentDiamond);

        game.Restart().ArriveHome().Tap("themes").WaitFor(Scenes.ThemePopUp).Wait(0.5);
        Assert.All(new[] { 2, 3, 5 }, index => Assert.False(game.Find<ItemTheme>($"popup-theme-{index}").IsLocked));
        game.Tap("popup-theme-5");
        Assert.False(game.Shows("theme-buy"));
        Assert.Equal(60, game.Profile.CurrentDiamond);
    }

    [Fact]
    public void TheTitleCountsAStyleAsSoonAsItIsThePlayers()
    {
        using var game = TestGame.AtHome(diamonds: 200, level: 3);
        var cards = OpenCarousel(game);
        // The title counts owned over available: themes 0, 1 and 4 at level 3 make 3 of 20.
        Assert.Contains("Select your styles (3/20)", game.Texts);

        // Bought in the gallery over the panel, the theme is the player's in the carousel below as soon as the gallery closes.
        game.Tap("open-theme-popup").WaitFor(Scenes.ThemePopUp).Wait(0.5).Tap("popup-theme-2").Tap("theme-buy");
        game.Back().Wait(0.5);
        Assert.Contains("Select your styles (4/20)", game.Texts);
        Assert.True(cards[2].IsUnlocked);

        game.Tap("tab-instruments").Wait(1);
        Assert.Contains("Select your styles (3/37)", game.Texts);
        var chooser = game.Find<InstrumentManager>("instrument-chooser");
        var harp = chooser.Items.Single(item => item.instrument == Instruments.Harp);
        // CenterOn takes a slot, so the harp is found by its instrument and its own Slot is passed
        // on.
        harp.Chooser.CenterOn(harp.Slot);
        game.Wait(1).Tap(harp).Wait(0.5);
        Assert.Contains("Select your styles (4/37)", game.Texts);
    }

    [Fact]
    public void AThemeNeedsAsManyVideosAsItsItemSaysAndIsListedOnlyThen()
    {
        using var game = TestGame.AtHome();
        game.WaitForAds().Tap("themes").WaitFor(Scenes.ThemePopUp).Wait(0.5);
        var item = game.Find<ItemTheme>("popup-theme-3");
        // With the requirement raised to 2, one video falls short: the saved list stays an empty
        // string and the item stays locked until the second.
        item.lockWatchAds = 2;
        game.Tap(item).Tap("theme-watch").WatchVideo();
        Assert.Equal("", game.Preferences.GetString(MyThemes.Key));
        Assert.True(item.IsLocked);
        game.Tap("theme-watch").WatchVideo();
        Assert.Equal("""{"themes":[3]}""", game.Preferences.GetString(MyThemes.Key));

        // Append does not look for duplicates, so the list holds 3 twice. Load turns text that is
        // not JSON into an empty list and does not throw.
        MyThemes.Append(3);
        Assert.Equal([3, 3], MyThemes.Load().themes);
        game.Preferences.SetString(MyThemes.Key, "not json");
        Assert.Empty(MyThemes.Load().themes);
    }

    [Fact]
    public void TheStripShowsALockedThemeUntilLeftAndTheBoardWearsTheChosenOne()
    {
        using var game = TestGame.AtHome(level: 3);
        Static.showStyles = "Theme";
        var player = game.Play(Song);
        var carousel = game.Find<ThemeCarousel>("theme-carousel");
        var cards = carousel.Cells;
        Centre(game, cards, 4);
        game.Tap(cards[4]).Wait(0.5);
        Assert.Equal(4, game.Preferences.GetInt(ThemeManager.ThemeKey));

        Centre(game, cards, 2);
        Assert.Equal((2, false), (ThemeManager.Instance.LoadedTheme, Static.isThemeUnlock));
        // While locked theme 2 is in the middle, Start is refused: the run stays at Initialized
        // and a message says why.
        player.Start();
        Assert.Equal(Gameplay.GameState.Initialized, player.Run.CurrentGameStage);
        Assert.Contains("Unlock this theme first, or choose another", game.Wait(0.3).Texts);

        // Leaving the themes tab drops the locked theme and brings back the saved choice, 4, after
        // which the tiles can be played.
        game.Tap("tab-instruments").Wait(0.5);
        Assert.Equal((4, true), (ThemeManager.Instance.LoadedTheme, Static.isThemeUnlock));
        player.PlayTiles(4);
        Assert.Same(Themes.Find(4)!.Background, ThemeManager.Instance.sprBgMain);
        Assert.Same(Themes.Find(4)!.Tile, ThemeManager.Instance.sprNoteSimple);
    }

    [Fact]
    public void AThemeWithoutPicturesDrawsWithThoseOfTheFirst()
    {
        using var game = TestGame.AtHome();
        // The index lies beyond the last theme, so no pictures exist for it, and both background
        // and tile fall back to Themes.Default.
        ThemeManager.Instance.GetResourceTheme(Themes.Count + 3);
        Assert.Same(Themes.Default.Background, ThemeManager.Instance.sprBgMain);
        Assert.Same(Themes.Default.Tile, ThemeManager.Instance.sprNoteSimple);
        // The other themes need backgrounds of their own, or comparing objects could not tell the
        // fallback from a normal load.
        Assert.All(Enumerable.Range(1, Themes.Count - 1), index => Assert.NotSame(Themes.Default.Background, Themes.Find(index)!.Background));
    }

    /// <summary>
    /// Returns the carousel's live cells, which the tests go on reading as locks change. After a
    /// restart it has to be called again.
    /// </summary>
    private static IReadOnlyList<StyleCell> OpenCarousel(TestGame game)
    {
        Static.showStyles = "Theme";
        game.Open("tab-styles").Wait(0.5);
        return game.Find<ThemeCarousel>("theme-carousel").Cells;
    }

    // As a swipe does.
    private static void Centre(TestGame game, IReadOnlyList<StyleCell> cells, int index)
    {
        cells[index].Chooser.CenterOn(index);
        // Callers tap the card or read the loaded theme straight after this, so the centring has
        // to be over first.
        game.Wait(1);
    }
}
