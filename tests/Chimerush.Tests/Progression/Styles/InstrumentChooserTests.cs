/*
 * Follows an instrument from the chooser to the sound of the tiles. It can be bought, lent for a
 * video, imposed by a song or moved by a sound variant, and the tests compare the cell, the
 * preferences and the name held by AudioManager. OpenChooser brings up the styles tab, and Centre
 * moves a cell to the middle before it is tapped. Restarts separate what is saved from what lasts
 * for one run.
 */
using static Chimerush.Game.Instruments;

namespace Chimerush.Tests;

/// <summary>The instrument chooser: its locks, and which instrument the tiles then sound like.</summary>
public class InstrumentChooserTests
{
    private const string Song = "ode-to-joy";

    [Fact]
    public void ABoughtInstrumentSoundsInTheNextRunAlsoAfterARestart()
    {
        using var game = TestGame.AtHome(diamonds: 50);
        var chooser = OpenChooser(game);
        Assert.Equal(37, chooser.Cells.Count);
        Assert.All(chooser.Items, item => Assert.NotNull(Sounds.Demo(item.InstrumentName)));
        Assert.Equal((true, "Instrument", "Celeste"), (Static.rewardLevelUp, Static.rewardType, Static.itemRewardID));

        var harp = Centre(game, chooser, Harp);
        game.Tap(harp).Wait(0.5);
        // The harp costs 40 of the 50 diamonds. The choice is saved and also reaches the audio
        // manager at once, without a restart.
        Assert.Equal((10, "Harp", "Harp"), (game.Profile.CurrentDiamond, game.Preferences.GetString(ImposedStyle.InstrumentKey), AudioManager.Instance.soundName));

        // Too few diamonds buy nothing, and the tap after is still heard.
        var xylophone = Centre(game, chooser, Xylophone);
        game.Tap(xylophone).Wait(0.5);
        Assert.Equal((10, false), (game.Profile.CurrentDiamond, xylophone.IsUnlocked));
        // The xylophone costs 80, so 10 was too little and 90 leaves 10. The same cell is tapped
        // again, which shows that a refusal does not block it.
        game.Profile.CurrentDiamond = 90;
        game.Tap(xylophone).Wait(0.5);
        Assert.Equal((10, "Xylophone"), (game.Profile.CurrentDiamond, AudioManager.Instance.soundName));

        game.Restart().ArriveHome();
        // No chooser was opened after the restart, so the name must come from the saved choice.
        game.Play(Song).PlayTiles(3);
        Assert.Equal(("Xylophone", AudioManager.Mode.SOUND_FONT), (AudioManager.Instance.soundName, AudioManager.Instance.mode));
    }

    [Fact]
    public void AVideoLendsAnInstrumentForTheRunWhereverTheChooserOpens()
    {
        using var game = TestGame.AtHome();
        var chooser = OpenChooser(game);
        // The video has to be ready before the tap, or there would be none to watch.
        game.WaitForAds();
        var guitar = Centre(game, chooser, Guitar);
        game.Tap(guitar).WatchVideo().Wait(0.5);
        Assert.Equal("Guitar", AudioManager.Instance.soundName);

        game.Open("tab-home");
        // The loan belongs to the running game and not to one chooser, so a newly opened one and
        // the strip before a song both show it as selected.
        Assert.Equal("Guitar|Selected", Cell(OpenChooser(game), Guitar).Words());
        game.Play(Song);
        Assert.Equal("Guitar|Selected", Cell(game.Find<InstrumentManager>("instrument-chooser"), Guitar).Words());

        game.Restart().ArriveHome();
        var cell = Cell(OpenChooser(game), Guitar);
        // After a restart the loan is gone but the saved choice remains, so the cell is chosen and
        // locked at the same time.
        Assert.False(cell.IsUnlocked);
        Assert.True(cell.IsChosen);
    }

    [Fact]
    public void TheFirstSwipeToAnotherInstrumentPlaysItsPhraseButTheOpeningDoesNot()
    {
        using var game = TestGame.AtHome();
        var chooser = OpenChooser(game);
        // The field is still empty after opening, although a cell is already in the middle. It
        // takes the name of the first instrument the player moves to.
        Assert.Equal("", Static.currentInstrumentSelected);

        Centre(game, chooser, Guitar);
        Assert.Equal(nameof(Guitar), Static.currentInstrumentSelected);
        Assert.Contains("Guitar", game.Texts);

        // In the strip under the start tile, too.
        game.Play(Song);
        chooser = game.Find<InstrumentManager>("instrument-chooser");
        // Showing the strip does not count as a swipe, so the name from the earlier chooser stays.
        Assert.Equal(nameof(Guitar), Static.currentInstrumentSelected);
        Centre(game, chooser, Harp);
        Assert.Equal(nameof(Harp), Static.currentInstrumentSelected);
    }

    [Fact]
    public void TheStripKeepsTheInstrumentThatTheSongImposes()
    {
        // Saved before launch: the harp as the player's choice, and the key that marks it as
        // unlocked.
        using var game = TestGame.AtHome(prepare: machine => machine.WithPreferences(preferences =>
        {
            preferences.SetString(ImposedStyle.InstrumentKey, "Harp");
            preferences.SetInt("isActiveHarp", 1);
        }));
        var song = SongManager.Instance.FindSong(Song, game.Manager.StoreData.listAllSongs)!;
        // The song has to be changed before Play, which takes its instrument from it. The imposed
        // one lasts for the run, and at the result the player's harp is back.
        song.instrument = "Harmonica";
        var player = game.Play(Song);
        Assert.Equal("Harmonica", AudioManager.Instance.soundName);
        player.PlayToEnd();
        game.WaitForResult();
        Assert.Equal("Harp", AudioManager.Instance.soundName);
    }

    /// <summary>
    /// B leaves the classical piano in its own cell and puts the grand piano first. C swaps the
    /// two.
    /// </summary>
    [Theory]
    [InlineData("B", GrandPiano, GrandPianoClassical)]
    [InlineData("C", GrandPianoClassical, GrandPiano)]
    public void TheSoundVariantChangesTheFirstCells(string variant, Instruments first, Instruments classicalCell)
    {
        using var game = TestGame.AtHome();
        // The chooser is built directly, without a screen, so that the variant can be applied to
        // its items by hand.
        var items = new InstrumentManager(new Label("", Style.Caption), 200, new(100, 100)).Items.ToList();
        items.ForEach(item => item.ApplyVariant(variant));
        Assert.Equal(first, items[0].instrument);
        // The table tells which cell belongs to the classical piano, so the check does not depend
        // on a fixed position.
        Assert.Equal(classicalCell, items[InstrumentItemView.instruments.ToList().FindIndex(cell => cell.Instrument == GrandPianoClassical)].instrument);
        Assert.True(items[0].IsChosen);
        // Whichever instrument comes first must also be unlocked, under a key made from its enum
        // name, so that a player has one to use.
        Assert.Equal(1, game.Preferences.GetInt("isActive" + first));
    }

    private static InstrumentManager OpenChooser(TestGame game)
    {
        // Has to be set before the tab opens, as it decides which chooser the styles panel shows.
        Static.showStyles = "Instrument";
        game.Open("tab-styles").Wait(0.5);
        return game.Find<InstrumentManager>("instrument-chooser");
    }

    /// <summary>
    /// Single throws when the instrument has no cell or more than one.
    /// </summary>
    private static InstrumentItemView Cell(InstrumentManager chooser, Instruments instrument) => chooser.Items.Single(item => item.instrument == instrument);

    // As a swipe does.
    private static InstrumentItemView Centre(TestGame game, InstrumentManager chooser, Instruments instrument)
    {
        var cell = Cell(chooser, instrument);
        chooser.CenterOn(cell.Slot);
        // Gives the scrolling a second to come to rest, so that a tap right after finds the cell
        // in the middle.
        game.Wait(1);
        return cell;
    }
}
