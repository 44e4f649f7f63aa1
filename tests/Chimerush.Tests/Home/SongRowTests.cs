/*
 * Covers what a song's row offers and why: the level gate, the star gate, the price in diamonds,
 * the video or simply play. SongLock.Of is tested as a plain function first, then the same states
 * are read as words from the rows, and one test buys and favours songs and restarts to see what
 * was stored. The chart badge is tested on its own, without the home screen.
 */
namespace Chimerush.Tests;

public class SongRowTests
{
    /// <summary>
    /// Each song stands for one state of a row. "level" has a price as well, to show that its gate
    /// hides it; types 1 and 2 give the HOT and NEW marks.
    /// </summary>
    private static readonly (string, string)[] Songs =
    [
        ("free", "type=1"),
        ("level", "ID=2;LvToUnlock=5;price=50"),
        ("stars", "ID=3;StarToUnlock=4"),
        ("harp", "ID=4;price=30;Instrument=Harp"),
        ("dear", "ID=5;price=90;type=2"),
        ("video", "ID=6;price=-3"),
    ];

    // The player is at level 5, with 39 stars.
    [Theory]
    [InlineData(0, 1, 0, false, SongOffer.Play, false, true)]
    [InlineData(0, 6, 0, false, SongOffer.LevelGate, true, false)]
    [InlineData(50, 6, 0, true, SongOffer.LevelGate, true, false)]
    [InlineData(50, 5, 0, false, SongOffer.Play, false, true)]
    [InlineData(0, 2, 40, false, SongOffer.Play, false, true)]
    [InlineData(0, 0, 40, false, SongOffer.StarGate, false, false)]
    [InlineData(50, 1, 39, false, SongOffer.Play, false, true)]
    [InlineData(50, 1, 0, false, SongOffer.Diamonds, true, false)]
    [InlineData(50, 1, 0, true, SongOffer.Play, false, true)]
    [InlineData(-3, 0, 0, false, SongOffer.Video, true, true)]
    public void GatesComeBeforePrices(int price, int level, int stars, bool isBought, SongOffer offer, bool isLocked, bool canBeFavorite)
    {
        // At level 5 a song for level 6 stays gated even when bought. Needing 40 stars with 39
        // gates a song without a level, but not one whose level 2 has been reached. The two flags
        // are separate: a star gate does not count as locked yet bars favourites, while a video
        // song is locked and can be one.
        var state = SongLock.Of(new SongDataModel { pricePrimary = price, LvToUnlock = level, StarToUnLock = stars }, 5, 39, isBought);
        Assert.Equal((offer, isLocked, canBeFavorite), (state.Offer, state.IsLocked, state.CanBeFavorite));
    }

    [Fact]
    public void EveryRowSaysWhatStandsInTheWay()
    {
        using var game = HomeFixture.With(Songs);
        HighScoreManager.Instance.UpdateHighScore("free", 3, ScoreType.Star);
        // The tap makes the row say how many stars are missing: 4 needed less the 3 just given
        // leaves 1. The words are gone again two seconds later.
        game.Open("tab-songs").TapOnSong("stars", "star-gate").Wait(0.3).Photograph("songs-row-states");

        Assert.Equal(
            ["1|Song|Anon|HOT|Play", "2|Song|Anon|Reach level 5|Level 5", "3|Song|Anon|4|Stars still to earn: 1", "4|Song|Anon|x 30",
                "5|Song|Anon|NEW|x 90", "6|Song|Anon|Plays: 3|Watch"],
            game.Shown<SongItemView>().Select(row => row.Words()));
        Assert.Equal("3|Song|Anon|4", game.Wait(2).SongRow("stars").Words());
    }

    [Fact]
    public void ABoughtAndFavouredSongIsThereOnTheNextStart()
    {
        using var game = HomeFixture.With(Songs, diamonds: 50);
        game.Open("tab-songs").TapOnSong("dear", "buy-song");
        // 90 diamonds are asked and 50 owned, so the purchase is refused and nothing is taken.
        Assert.Equal(("Not enough diamonds", 50), (game.Toast, game.Profile.CurrentDiamond));

        // A tap on the row beside its button must not buy.
        game.Tap(game.SongRow("harp"));
        Assert.Equal(50, game.Profile.CurrentDiamond);
        game.TapOnSong("harp", "buy-song").TapOnSong("free", "favourite").TapOnSong("harp", "favourite");
        Assert.Equal("Unlock Harp", game.Toast);

        game.Restart().ArriveHome().Open("tab-songs").Open("list-favourites");
        // Favourites are listed with the latest first: "harp" was added after "free", the reverse
        // of the catalog.
        Assert.Equal(("harp free", SongOffer.Play), (game.Rows(), game.SongRow("harp").Lock.Offer));
        // 50 less 30 leaves 20, and buying the song has also activated its instrument.
        Assert.Equal((20, 1), (game.Profile.CurrentDiamond, game.Preferences.GetInt("isActiveHarp")));
    }

    /// <summary>
    /// The movement is shown without its sign, so -4 reads 4, and a variation that is not a number
    /// reads NEW. Second place without movement has no words at all.
    /// </summary>
    [Theory]
    [InlineData(2, "0", "")]
    [InlineData(7, "-4", "7|4")]
    [InlineData(7, "abc", "7|NEW")]
    public void TheChartBadgeShowsPlaceAndMovement(int place, string variation, string words)
    {
        using var game = new TestGame().Start();
        Assert.Equal(words, game.Show(new ChartItemView { Model = new SongDataModel { chart = place, variation = variation } }).Words());
    }
}
