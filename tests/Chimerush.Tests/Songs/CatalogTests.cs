/*
 * Checks how the song table is parsed and sorted into lists, and how the suggestions drawn from it
 * follow the player. One table serves both: a row names a song and the cells that differ from the
 * sample's defaults. The parsing test calls CatalogTable directly, while the suggestion test puts
 * the table into a game's resources before it starts. Keys turns each list into one string of
 * store IDs, so that membership and order are compared together.
 */
using System.Text;

namespace Chimerush.Tests;

public class CatalogTests
{
    /// <summary>
    /// The last line has too few fields and is skipped, which leaves seven songs.
    /// </summary>
    private static readonly string Table = SampleCatalog.Of(
        ("free", "type=1;Chart=3;Variation=-2;speedPerStar=[1.2,1.5];category=3. Classical"),
        ("later", "LvToUnlock=5;type=2;Chart=1;speedPerStar=[];category=Classical"),
        ("stars", "StarToUnlock=3;price=40;Chart=2;Album=Night"),
        ("video", "price=-3"),
        ("cheap", "price=10"),
        ("dear", "price=90"),
        ("bought", "price=10")) + "too,few,fields\n";

    [Fact]
    public void RowsAreSortedIntoTheirLists()
    {
        var store = CatalogTable.Parse(Table)!;

        Assert.Equal(7, store.listAllSongs.Count);
        // "stars" has a price but also needs 3 stars, which keeps it among the normal songs.
        // "video", with its negative price, is in neither of the first two lists. The charts run
        // by rising Chart value: 1, 2, 3.
        Assert.Equal(["free later stars", "cheap dear bought", "later stars free"],
            Keys(store.listNormalSongs, store.listPremiumSongs, store.ListSongCharts));
        Assert.Equal(["free", "later", "free", "stars", "stars"],
            Keys(store.listHotSongs, store.listNewSongs, store.listClassical, store.listAllSongStars, store.ListAlbums));
        Assert.Equal(["0", "0", "-2"], store.ListSongCharts.Select(song => song.variation));
        Assert.Equal([1.2f, 1.5f], store.listAllSongs[0].speedPerStar);
        // An empty list of speeds is read as null, not as a list without entries.
        Assert.Equal((null, 1.5f, 1f),
            (store.listAllSongs[1].speedPerStar, store.listAllSongs[1].speedModifier, store.listAllSongs[1].battleSpeedFactor));
        // An unknown ID is left out without an error, and the songs come back in neither the
        // requested order nor the table's.
        Assert.Equal(["dear free"], Keys(store.GetSongDataModelByListStoreId(["free", "gone", "dear"])));
    }

    /// <summary>
    /// The cells hold a word for a number, an ID beyond the int range, a decimal comma and an
    /// unclosed list. Each makes the result null, although the row before it is good.
    /// </summary>
    [Theory]
    [InlineData("price=much")]
    [InlineData("ID=99999999999")]
    [InlineData("speedModifier=1,5")]
    [InlineData("speedPerStar=[1,")]
    public void OneBadCellMakesTheTableUnreadable(string cell) =>
        Assert.Null(CatalogTable.Parse(SampleCatalog.Of(("good", ""), ("bad", cell))));

    [Fact]
    public void SuggestionsFollowThePlayerAcrossStarts()
    {
        using var game = TestGame.Started(diamonds: 50, prepare: machine =>
        {
            machine.WithProfile(profile => profile.listBoughtSongs = ["bought"]);
            machine.Resources.Replace("SongData", Encoding.UTF8.GetBytes(Table));
            machine.Resources.Replace("SongData-us", Encoding.UTF8.GetBytes(Table));
        });
        // With 50 diamonds "cheap" at 10 is within reach and "dear" at 90 isn't. No stars have
        // been earned, so the last list is empty.
        Assert.Equal(["free bought", "cheap", ""], Suggestions());

        game.Manager.updateSongPlayed("free");
        game.Manager.StoreData.listSongBuyShowed.Add("cheap");
        game.Profile.CurrentDiamond = 90;
        HighScoreManager.Instance.UpdateHighScore("free", 3, ScoreType.Star);
        // "free" has been played and "cheap" has been shown, so both drop out. Exactly 90 diamonds
        // are enough for "dear", and exactly 3 stars for "stars".
        Assert.Equal(["bought", "dear", "stars"], Suggestions());

        game.Manager.updateSongStartShowed("stars");
        game.Restart().FinishStartup();
        // Played songs and shown star songs are remembered across the restart, but the list of
        // shown purchases isn't, so "cheap" returns.
        Assert.Equal(["bought", "cheap dear", ""], Suggestions());
        Assert.Equal("""{"listItem":["free"]}""", game.Preferences.GetString("ListPlayed"));

        IEnumerable<string> Suggestions()
        {
            // The lists are refreshed before they are read, and the manager is looked up anew each
            // time because the game restarts between calls.
            game.Manager.updateSongCanBuy();
            game.Manager.updateSongUnlockByStar();
            return Keys(game.Manager.StoreData.listCanPlay, game.Manager.StoreData.listCanBuy, game.Manager.StoreData.listSongStars);
        }
    }

    private static IEnumerable<string> Keys(params List<SongDataModel>[] lists) =>
        lists.Select(songs => string.Join(' ', songs.Select(song => song.storeID)));
}
