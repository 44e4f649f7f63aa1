/*
 * Tests the song list: which songs a tab, category or album brings up, how a few row views serve a
 * long catalog, and where promotion cards sit between the songs. Most tests lay out a small
 * catalog through HomeFixture.With and compare the song keys on show, from the top, with a string.
 * Slots does the same with cards included and adds the list's length. SongListSlots is also tested
 * alone, as the arithmetic behind the cards needs no game.
 */
using SkiaSharp;

namespace Chimerush.Tests;

public class SongListTests
{
    /// <summary>
    /// The four songs differ so that each list has its own answer: the chart order reverses the
    /// first two, "liszt" alone has a price, and the album "Love" holds two songs against one in
    /// "Kid".
    /// </summary>
    private static readonly (string, string)[] Songs =
    [
        ("pop", "category=1. Popular usuk;Chart=2"),
        ("bach", "category=3. Classical;Album=Love;Chart=1"),
        ("liszt", "category=3. Classical;Album=Love;price=10"),
        ("rhyme", "category=5. Kid;Album=Kid"),
    ];

    [Fact]
    public void TabsChooseTheSongsAndTheCategoryIsRemembered()
    {
        using var game = HomeFixture.With(Songs);
        Assert.Equal("pop bach liszt rhyme", game.Open("tab-songs").Rows());
        // Charts are ordered by their Chart number, not by the catalog, and songs without one are
        // left out.
        Assert.Equal("bach pop", game.Open("list-charts").Rows());
        Assert.Contains(game.Manager.GameConfigs.chartDate, game.Texts);
        Assert.Equal("bach liszt", game.Open("list-songs").Open("category-2").Rows());
        Assert.Equal("bach liszt", game.Restart().ArriveHome().Open("tab-songs").Rows());

        // The index is read whenever the tab opens, so going home and back is enough to apply it.
        game.Preferences.SetInt("indexTabCategory", 9);
        Assert.Equal("pop", game.Open("tab-home").Open("tab-songs").Rows());
    }

    [Theory]
    [InlineData("category-1", "No favourites yet")]
    [InlineData("list-favourites", "No favourites yet")]
    [InlineData("category-3", "No songs here yet")]
    public void AnEmptyListSaysSo(string tab, string message)
    {
        using var game = HomeFixture.With(Songs);
        // No song row is on show, which makes Rows an empty string; the message comes from a
        // separate widget.
        Assert.Equal("", game.Open("tab-songs").Open(tab).Rows());
        Assert.StartsWith(message, game.Shown<EmptyList>().Single().Words());
    }

    [Theory]
    [InlineData(40)]
    [InlineData(10_000)]
    public void AFewRowsReachEverySong(int count)
    {
        // The first 20 songs are Holiday and the rest Kid, so the heading tells which part of the
        // list has been reached.
        using var game = HomeFixture.With(
            [.. Enumerable.Range(0, count).Select(n => ($"s{n}", n < 20 ? "category=2. Holiday" : "category=5. Kid"))]);
        // Places for cards are set, but no promotion is, so the list must still begin with s0 and
        // lose no row to them.
        game.Manager.GameConfigs.indexNativeAds = [0, 2];
        Assert.StartsWith("s0 s1 s2 s3", game.Open("tab-songs").Rows());
        Assert.Equal("Holiday", game.Find<Label>("current-category").ShownText);

        // Two wheel steps for each song are enough to reach the end: 80 for 40 songs, 20,000 for
        // 10,000.
        game.Wheel(new(540, 1000), 2 * count).Wait(2);
        Assert.Equal("Kids", game.Find<Label>("current-category").ShownText);
        // The number of row views depends on the height of the screen and not on the catalog, so
        // the same range holds for both counts.
        Assert.InRange(game.Shown<SongListView>().Single().itemScrollList.Rows.Count, 7, 10);
        // Rows are reused while scrolling. The button must act on the song its row shows now, not
        // on one it showed before.
        game.Tap(game.Find<SongItemView>($"song-s{count - 1}").Descendants().OfType<Button>().First(button => button.Name == "favourite"));
        Assert.Equal([$"s{count - 1}"], game.Profile.ListFavoriteSongs);

        // Leaving the tab keeps the scroll position: the last song is at the bottom again.
        Assert.EndsWith($"s{count - 1}", game.Open("tab-home").Open("tab-songs").Rows());
    }

    [Fact]
    public void PromotionCardsTakeTheConfiguredPlacesWhileOneIsLeftUnclicked()
    {
        using var server = new LoopbackServer();
        using var game = HomeFixture.With(Songs);
        game.Manager.GameConfigs.indexNativeAds = [0, 2];
        Assert.Equal(("pop bach liszt rhyme", 4), Slots(game.Open("tab-songs")));

        string icon = server.Serve("/icon.png", PromotedApps.Png(SKColors.Gold));
        // The fields of a record are separated by "#". The second record lacks the last field and
        // gets no card in this list, so following "alpha" alone is enough to empty the places.
        game.Manager.GameConfigs.crossPromotionStore =
        [
            $"{icon}#{icon}#https://example.org/alpha#https://example.org/other#promo_alpha#settings_more_games",
            $"{icon}#{icon}#https://example.org/tile-only#https://example.org/other#promo_tile",
        ];
        // Six slots are four songs and two cards. The places 0 and 2 count slots with the cards
        // included, so one song stands between them.
        Assert.Equal(("card pop card bach liszt rhyme", 6), Slots(game.Open("tab-home").Open("tab-songs")));

        game.Tap(game.Shown<ItemCrossPromotionSongList>().First()).Frame();
        Assert.Equal([new Uri("https://example.org/alpha")], game.Device.Opened);
        // Once the cards are gone, five slots remain for four songs: the songs move up and one
        // empty slot is left at the end.
        Assert.Equal(("pop bach liszt rhyme", 5), Slots(game.Open("category-2").Open("category-0")));
    }

    [Fact]
    public void AClickedPromotionLeavesEveryCardOfTheListAtOnce()
    {
        using var server = new LoopbackServer();
        using var game = HomeFixture.With(Songs);
        game.Manager.GameConfigs.indexNativeAds = [0, 2];
        string icon = server.Serve("/icon.png", PromotedApps.Png(SKColors.Gold));
        string Record(string name) => $"{icon}#{icon}#https://example.org/{name}#https://example.org/other#promo_{name}#settings_more_games";
        game.Manager.GameConfigs.crossPromotionStore = [Record("alpha"), Record("beta")];
        game.Open("tab-songs");

        // Two cards, two records: whichever is followed, no card of the list goes on showing it.
        var followed = game.Shown<ItemCrossPromotionSongList>().First();
        // Read the link before the tap, because the card takes another record as soon as its own
        // is followed.
        string link = followed.link;
        game.Tap(followed).Frame();
        Assert.Equal([new Uri(link)], game.Device.Opened);
        // Which record the first card shows is not fixed, so the expected event is chosen by the
        // link.
        Assert.Single(game.Events(link == "https://example.org/alpha" ? "promo_alpha" : "promo_beta"));
        Assert.All(game.Shown<ItemCrossPromotionSongList>(), card => Assert.NotEqual(link, card.link));
        Assert.Equal(("card pop card bach liszt rhyme", 6), Slots(game));

        // The last one followed, the list closes up to a slot fewer than it had, rather than keep gaps where the cards were.
        game.Tap(game.Shown<ItemCrossPromotionSongList>().First()).Frame();
        Assert.Equal(("pop bach liszt rhyme", 5), Slots(game));
        // Followed promotions are stored under one key, separated by commas; both are now there.
        Assert.Equal(2, game.Preferences.GetString("CACHE_CROSS_ITEM_CLICK").Split(',').Length);
    }

    /// <summary>
    /// P is a card, "-" an empty slot and a number a song. Three songs with places 0 and 2 give "P
    /// 0 P 1 2". Once all are clicked, the length is songs plus places less one, 3 + 2 - 1 = 4.
    /// Places 20 and 7 lie beyond two songs, so their slots stay empty at the end. Without songs
    /// there are no slots at all, not even for a card at 0.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0, 2 }, PromotionState.Remaining, "P 0 P 1 2")]
    [InlineData(3, new[] { 0, 2 }, PromotionState.AllClicked, "0 1 2 -")]
    [InlineData(3, new[] { 0, 2 }, PromotionState.NoneConfigured, "0 1 2")]
    [InlineData(2, new[] { 20, 7 }, PromotionState.Remaining, "0 1 - -")]
    [InlineData(2, new int[0], PromotionState.AllClicked, "0 1")]
    [InlineData(0, new[] { 0 }, PromotionState.Remaining, "")]
    public void SlotsHoldEverySongAndACardAtEachPlaceInReach(int songs, int[] positions, PromotionState state, string expected)
    {
        var slots = new SongListSlots();
        slots.Lay(songs, positions, state);
        // A slot holds one int, either a song's index or one of two marker values, so the markers
        // have to be matched before the general case.
        string Mark(int slot) => slots[slot] switch { SongListSlots.Promotion => "P", SongListSlots.Empty => "-", int song => $"{song}" };
        Assert.Equal(expected, string.Join(' ', Enumerable.Range(0, slots.Count).Select(Mark)));
    }

    [Fact]
    public void ACategorySlidesInAndAlwaysGivesTheTopBarBack()
    {
        using var game = HomeFixture.With(Songs);
        game.Open("tab-songs").Open("list-browse").Open("more-3");
        // The open category hides the top bar; every way out of it has to bring the bar back.
        Assert.Equal(("bach liszt", (false, true)), (game.Rows(), game.Bars()));
        Assert.Equal(("", (true, true)), (game.Back().Settle().Rows(), game.Bars()));

        Assert.Equal("liszt", game.Open("more-premium").Rows());
        // This time the category is left by a tab and not by Back, and the top bar must return all
        // the same.
        Assert.Equal((true, true), game.Open("tab-home").Bars());
        Assert.Equal("pop", game.Open("tab-songs").Open("more-1").Rows());
    }

    [Fact]
    public void AnAlbumPushesTheNextDownAndBlocksTheTabsMeanwhile()
    {
        using var game = HomeFixture.With(Songs);
        game.Open("tab-songs").Open("list-browse");
        Assert.Equal(["Kid Album|X1", "Love Album|X2"], game.Shown<DropDownItem>().Select(album => album.Words()));
        float before = TestGame.Middle(game.Find<Button>("album-love")).Y;

        // While the album is still opening, the second tap on it, the tap on the charts and the
        // one on the home tab are ignored. Otherwise the album would close or the panel change
        // halfway.
        game.Tap("album-kid").Wait(0.1).Tap("album-kid").Tap("list-charts").Open("tab-home");
        Assert.Equal((GroupHomeSceneType.SongList, "rhyme"), (game.Panel, game.Rows()));
        // "Kid" has one song, so the album below moves by exactly one row and one gap.
        Assert.Equal(before + SongItemView.RowHeight + SongItemView.RowGap, TestGame.Middle(game.Find<Button>("album-love")).Y);
        Assert.Equal("", game.Open("album-kid").Rows());

        // Clicked is called directly to start the album's movement while its panel is being left.
        // Clicks at home must be allowed again afterwards, or the screen would stay blocked.
        game.Tap("tab-home").Find<Button>("album-kid").Clicked!();
        game.Settle();
        Assert.True(Static.canClickAtHome);
    }

    // The rows on show from the top, a card as "card", and the list's length in slots.
    private static (string, int) Slots(TestGame game)
    {
        var list = game.Shown<SongListView>().Single().itemScrollList;
        var rows = game.Shown<SongListRow>().OrderBy(row => TestGame.Middle(row).Y)
            .Select(row => row.Song.IsShown ? row.Song.Model!.storeID : row.Descendants().OfType<ItemCrossPromotionSongList>().Any(card => card.IsShown) ? "card" : "");
        // Empty slots give "" and drop out of the string, but the count includes them. That is how
        // four names can come with a length of 5.
        return (string.Join(' ', rows.Where(row => row.Length > 0)), list.Count);
    }
}
