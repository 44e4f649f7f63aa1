/*
 * Tests the ranking of friends in a song, the home leaderboard read from a local file, and the
 * rows that draw their entries. RankingManager keeps a song's list sorted by falling score with
 * one entry for a player, and the result screen draws that list. Places count from 1, and 0 means
 * no place. Some tests go through the game's screens; others show a row alone, call InitUI and let
 * a Tick or a Wait pass before reading it.
 */
using System.Text;

namespace Chimerush.Tests;

public class RankingTests
{
    private const string Song = "fur-elise";

    [Fact]
    public void APlayersBetterResultTakesTheirPlaceAndTheListStaysSorted()
    {
        using var game = TestGame.Bare();
        var ranking = RankingManager.Instance;
        // Before the first result the list is null and not empty, while asking for a place gives
        // 0.
        Assert.Null(ranking.GetListFriendsPlayInSong(Song));
        Assert.Equal(0, ranking.GetIndexLevelRankingCurrentUser(Song, "me"));

        ranking.UpdateLevelRanking(Result("me", 500));
        Assert.Single(ranking.GetRankingListForLevel(Song)!);
        ranking.UpdateLevelRanking(Result("ann", 900));
        ranking.UpdateLevelRanking(Result("bob", 700));
        Assert.Equal([900, 700, 500], Scores());
        // With 500 the player is third. A player without a result and an empty song ID both give 0
        // and no error.
        Assert.Equal((3, 0, 0), (ranking.GetIndexLevelRankingCurrentUser(Song, "me"), ranking.GetIndexLevelRankingCurrentUser(Song, "eve"),
            ranking.GetIndexLevelRankingCurrentUser("", "me")));

        // 800 replaces the earlier 500 and lifts the player to second place. Ann's 600 is below
        // her 900 and is ignored, so the list keeps three entries.
        ranking.UpdateLevelRanking(Result("me", 800));
        ranking.UpdateLevelRanking(Result("ann", 600));
        Assert.Equal([900, 800, 700], Scores());
        Assert.Equal(2, ranking.GetIndexLevelRankingCurrentUser(Song, "me"));

        int[] Scores() => [.. ranking.GetRankingListForLevel(Song)!.Select(entry => entry.score)];
    }

    [Fact]
    public void TheHomeLeaderboardListsTheFilesPlayersInOrder()
    {
        // The file is written while the machine is being prepared, so it is there before the home
        // screen reads it.
        using var game = TestGame.AtHome(prepare: machine => machine.Files.Write(GameManager.LOCAL_RANKING, Encoding.UTF8.GetBytes(
            """{"data":[{"user_id":"1","user_name":"Mai","totalStar":120,"totalCrown":30,"avatar":"file:///etc/passwd"},""" +
            """{"user_id":"2","user_name":"Leo","totalStar":96,"totalCrown":12,"avatar":""},""" +
            """{"user_id":"3","user_name":"Ada","totalStar":40,"totalCrown":2,"avatar":""}],"index_me":0}""")));
        var board = ScrollToLeaderboard(game);
        Assert.Equal(3, board.Players.Count);
        var rows = game.Shown<HomeLeaderBoardItem>().ToList();
        // A row reads place, name, crowns and stars, so the crowns come first although the file
        // gives the stars first.
        Assert.Equal(["1|Mai|30|120", "2|Leo|12|96", "3|Ada|2|40"], rows.Select(row => row.Words()));
        game.Photograph("leaderboard");
    }

    [Fact]
    public void WithoutALeaderboardFileTheHomeSaysThereIsNone()
    {
        using var game = TestGame.AtHome();
        ScrollToLeaderboard(game);
        Assert.True(game.Shows("leaderboard-empty"));
        Assert.Empty(game.Shown<HomeLeaderBoardItem>());
        game.Photograph("leaderboard-empty");
    }

    [Fact]
    public void TheResultScreenShowsTheFriendsOfTheSongWhenThereAreAny()
    {
        using var game = TestGame.AtHome();
        var song = game.Manager.StoreData.listNormalSongs[0];
        game.EndRun(song, score: 40, stars: 1);
        // The player's own run adds no friends. Without a list for the song the section stays
        // hidden and the log says so.
        Assert.False(game.Shows("friends-ranking"));
        Assert.True(game.HasLogged("list friend in this song is null"));

        // The scores go in as 900, 300 and 600, and the rows must come out in falling order.
        foreach (var (name, score) in new[] { ("Mai", 900), ("Leo", 300), ("Ada", 600) })
            RankingManager.Instance.UpdateLevelRanking(new PlayerRankingModel(name, name, song.storeID, 3, 0, score));
        game.EndRun(song, score: 40, stars: 1);
        Assert.Equal(["1|Mai|900", "2|Ada|600", "3|Leo|300"], game.Shown<LevelRankingItemView>().Select(row => row.Words()));
    }

    [Theory]
    [InlineData(2, 3, 800, 0, 2, "800")]
    [InlineData(0, 3, 800, 3, 0, "800")]
    [InlineData(0, 1, 0, 1, 0, "-")]
    public void ASongsRowShowsCrownsOnceThereAreAny(int crowns, int stars, int score, int starsShown, int crownsShown, string scoreShown)
    {
        // Two crowns hide the three stars, while without crowns the stars are shown. A score of 0
        // is drawn as a dash.
        using var game = TestGame.Started();
        var row = game.Show(new LevelRankingItemView());
        row.InitUI(new PlayerRankingModel("2", "Leo", Song, stars, crowns, score), rank: 2);
        game.Tick();
        Assert.Equal((starsShown, crownsShown), row.Marks);
        Assert.Equal(scoreShown, game.Read("friend-score"));

        // A null entry draws the player's own row without a result. Since the row is used a second
        // time, this also shows that its old marks are cleared.
        row.InitUI(null, rank: 0);
        game.Tick();
        Assert.Equal(("-", "You", (0, 0)), (game.Read("friend-place"), game.Read("friend-name"), row.Marks));
    }

    [Theory]
    [InlineData(1, "medal-1")]
    [InlineData(2, "medal-2")]
    [InlineData(5, null)]
    public void OnlyTheFirstThreePlacesHaveAMedal(int rank, string? medal)
    {
        using var game = TestGame.Started();
        var row = game.Show(new LeaderBoardEntry());
        // An empty name is drawn as Unknown, and the wins, which are not set here, read 0.
        row.InitUI(rank, new GlobalRankingModel { user_name = "", totalCrown = 4, totalStar = 9 });
        game.Tick();
        // SingleOrDefault would throw on two medals, and it gives null for a place such as 5.
        Assert.Equal(medal, game.Shown<Picture>().SingleOrDefault(picture => picture.Name.StartsWith("medal-", StringComparison.Ordinal))?.Name);
        Assert.Equal("Unknown", game.Read("entry-name"));
        Assert.Equal(("4", "9", "0"), (game.Read("entry-crowns"), game.Read("entry-stars"), game.Read("entry-wins")));
    }

    [Fact]
    public void AFriendsPictureComesFromTheSocialNetworkOnceAndStaysWithTheirResult()
    {
        using var server = new LoopbackServer();
        using var bitmap = new SkiaSharp.SKBitmap(8, 8);
        // The space in the ID "7 7" has to arrive escaped as %20. The server's address reaches the
        // game through its settings.
        server.Serve("/7%207/picture", bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100).ToArray());
        using var game = TestGame.Started(prepare: machine => machine.Settings["addresses.socialNetwork"] = server.Url());
        var friend = new PlayerRankingModel("7 7", "Mai", Song, 3, 0, 900);
        var row = game.Show(new LevelRankingItemView());
        row.InitUI(friend, rank: 1);
        game.Wait(0.5);
        Assert.NotNull(friend.avatar);
        Assert.Equal("/7%207/picture?type=normal", server.Requests.Single().Target);

        // The loaded picture is kept in the friend's entry, so drawing that entry again, and then
        // an empty row, must send no second request.
        row.InitUI(friend, rank: 1);
        row.InitUI(null, rank: 0);
        game.Wait(0.5);
        Assert.Single(server.Requests);
    }

    /// <summary>
    /// The player's ID also serves as the name, and stars and crowns are fixed, since the tests
    /// that use this compare scores and places.
    /// </summary>
    private static PlayerRankingModel Result(string player, int score) => new(player, player, Song, 3, 0, score);

    private static HomeLeadBoardControll ScrollToLeaderboard(TestGame game)
    {
        // The whole stage is searched, not just what is shown, because the board may still lie
        // below the visible part. Sending the shown scrollers to their end then brings it into
        // view.
        var board = game.Engine.Stage.Descendants().OfType<HomeLeadBoardControll>().Single();
        foreach (var scroller in game.Shown<ScrollView>())
            scroller.JumpTo(float.MaxValue);
        game.Wait(0.5);
        return board;
    }
}
