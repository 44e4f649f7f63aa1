/*
 * Tests the two song voting panels and their name cleaning against a VoteServer that keeps the
 * counts. Panel starts a game pointed at that server and opens the newer panel, while the older
 * one is opened directly by its scene name. A vote goes from the typed name through a search and a
 * question to the yes button. The tests then compare the server's count with MyVotes, the player's
 * own record, because the two must change together or not at all.
 */
using SkiaSharp;

namespace Chimerush.Tests;

public sealed class VoteTests : IDisposable
{
    private readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void AVoteIsCountedAndBecomesThePlayersOwn()
    {
        var votes = new VoteServer(server, ("Moonlight", 4), ("Canon", 9), ("<b>Bold</b>", 2));
        using var game = Panel(votes);
        // The songs come back by falling votes, 9, 4 and 2, not in the order they were given. A
        // name with markup is shown letter for letter.
        Assert.Equal(["Canon", "Moonlight", "<b>Bold</b>"], Enumerable.Range(0, 3).Select(i => game.Read($"vote-song-{i}")));
        Assert.Equal("9", game.Read("vote-count-0"));
        Assert.Equal("<b>Bold</b>", game.Read("vote-song-2"));
        game.Photograph("song-votes");

        // Marks turn into spaces, runs of spaces shrink to one and leading ones go, but a trailing
        // one stays: "  Moon-light!" becomes "Moon light ". That matches no song, so the panel
        // offers to add it.
        game.Tap("vote-open").Tap("vote-input").Type("  Moon-light!").Tap("vote-find").Wait(0.5);
        Assert.Equal(Text.Of("add_song_db", "Moon light ").ToString(), game.Read("vote-question"));
        game.Tap("vote-no").Tap("vote-close").Tap("vote-open").Tap("vote-input").Type("Moonlight").Tap("vote-find").Wait(0.5);
        Assert.Equal(Text.Of("add_vote_db", "Moonlight", 4).ToString(), game.Read("vote-question"));
        game.Photograph("song-votes-ask");
        game.Tap("vote-yes").Wait(0.5);

        Assert.Equal(5, votes.VotesOf("Moonlight"));
        Assert.Equal(["Moonlight"], MyVotes.Load()!.list);
        // With 5 votes the song is still behind Canon's 9, so it keeps row 1.
        Assert.Equal("5", game.Read("vote-count-1"));

        // The same song again is refused; a new one is proposed with its first vote.
        game.Tap("vote-open").Tap("vote-input").Type("Moonlight").Tap("vote-find").Wait(0.5);
        Assert.Equal(Text.Of("you_voted").ToString(), game.Read("vote-warning"));
        game.Tap("vote-ok").Tap("vote-close").Tap("vote-open").Tap("vote-input").Type("Gymnopédie").Tap("vote-find").Wait(0.5).Tap("vote-yes").Wait(0.5);
        Assert.Equal(1, votes.VotesOf("Gymnopédie"));
        Assert.Equal(["Moonlight", "Gymnopédie"], MyVotes.Load()!.list);
    }

    /// <summary>
    /// The fault sits on the address of Canon's own record. The list still loads and the question
    /// still appears, and it is the vote itself that fails.
    /// </summary>
    [Theory]
    [InlineData("refused")]
    [InlineData("stalled")]
    public void AVoteThatTheDatabaseDoesNotTakeIsNotThePlayersOwn(string fault)
    {
        var votes = new VoteServer(server, ("Canon", 9));
        using var game = Panel(votes);
        if (fault == "refused")
            server.Serve("/db/songvote/k0.json", Reply.Error(500));
        else
            server.Stall("/db/songvote/k0.json");
        // Sixteen seconds outlast the time the game gives a stalled request.
        game.Tap("vote-open").Tap("vote-input").Type("Canon").Tap("vote-find").Wait(0.5).Tap("vote-yes").Wait(16);

        Assert.Equal(Text.Of("vote_failed").ToString(), game.Read("vote-warning"));
        // Null means that no vote was ever stored, so the player can try the same song again.
        Assert.Null(MyVotes.Load());
        Assert.Equal(9, votes.VotesOf("Canon"));
    }

    /// <summary>
    /// In the first answer the number and the array are skipped and Canon alone is shown. The
    /// second repeats the key k1, which makes the whole answer unusable, so even its well-formed
    /// records are left out.
    /// </summary>
    [Theory]
    [InlineData("""{"k1":7,"k2":{"songName":"Canon","totalVote":9},"k3":["Moonlight",4]}""", "Canon")]
    [InlineData("""{"k1":{"songName":"Canon","totalVote":9},"k1":{"songName":"Moonlight","totalVote":4}}""", "")]
    public void AListOfAnotherShapeShowsOnlyTheRecordsItHoldsWhole(string answer, string shown)
    {
        server.Serve("/db/songvote.json", answer);
        using var game = TestGame.AtHome(prepare: game => game.Settings[SongVoteDatabase.Setting] = server.Url("/db"));
        ChimerushSceneManager.Instance.OpenPopup(SuggestSongAnimation.PanelScene);
        game.Wait(0.5);

        Assert.Equal(shown, game.Read("vote-song-0"));
        Assert.Equal("", game.Read("vote-song-1"));
    }

    [Fact]
    public void TheFirstPanelVotesWithItsOwnTextsAndTakesTheNameAsItStands()
    {
        var votes = new VoteServer(server, ("Canon", 9));
        using var game = TestGame.AtHome(prepare: game => game.Settings[SongVoteDatabase.Setting] = votes.Address);
        ChimerushSceneManager.Instance.OpenPopup(SuggestSongAnimation.OldPanelScene);
        game.Wait(0.5);
        Assert.Equal("Canon: 9", game.Read("old-vote-list"));
        game.Tap("old-vote-input").Type("Canon").Tap("old-vote-find").Wait(0.5);
        // The older panel's question is fixed text, not taken from the language table, so it is
        // compared literally.
        Assert.Equal("Bài hát Canon có 9 vote .Bạn có muốn đóng góp thêm 1 vote :)", game.Read("old-vote-question"));
        game.Photograph("song-votes-first");
        game.Tap("old-vote-yes").Wait(0.5);
        Assert.Equal(10, votes.VotesOf("Canon"));
        game.Back().Wait(0.5);
        Assert.NotEqual(SuggestSongAnimation.OldPanelScene, game.TopScene);
    }

    [Fact]
    public void APanelsHeadingWrapsBesideTheCloseButtonInEveryLanguage()
    {
        using var game = Panel(new VoteServer(server, ("Canon", 9)));
        var table = game.Engine.Localization;
        foreach (string language in table.Languages)
        {
            // The language changes while the panel is open. The frame after it lets the heading be
            // laid out again before it is measured.
            table.Language = language;
            AssertBesideClose(game.Frame().Find<Label>("vote-title"), game.Find<Widget>("vote-panel-close"));
        }

        game.Back().Wait(0.5);
        ChimerushSceneManager.Instance.OpenPopup(SuggestSongAnimation.OldPanelScene);
        game.Wait(0.5);
        AssertBesideClose(game.Find<Label>("old-vote-head"), game.Find<Widget>("vote-panel-close"));
    }

    [Fact]
    public void InputIsCleanedOfMarksAndSpaces() =>
        Assert.Equal(["Fur Elise", "a b c", "", "x y"], new[] { "[Fur] Elise", " a/b..c", "", "x\\ y" }.Select(VoteInput.formatText));

    private static void AssertBesideClose(Label heading, Widget close)
    {
        Assert.False(heading.IsCut, heading.ShownText);
        // The padding is taken off the heading first, so its empty margin may lie under the close
        // button but its text area may not.
        Assert.False(OnStage(heading, heading.Padding.Shrink(heading.Box)).IntersectsWith(OnStage(close, close.Box)), heading.ShownText);
    }

    /// <summary>
    /// Both boxes are brought into stage coordinates so that widgets with different parents can be
    /// compared. Two opposite corners are enough as long as neither widget is rotated.
    /// </summary>
    private static SKRect OnStage(Widget widget, SKRect box)
    {
        var (from, to) = (widget.ToStage(new Vector2(box.Left, box.Top)), widget.ToStage(new Vector2(box.Right, box.Bottom)));
        return new SKRect(from.X, from.Y, to.X, to.Y);
    }

    /// <summary>
    /// Opens the newer panel and waits for the list to load. The caller disposes of the game.
    /// </summary>
    private static TestGame Panel(VoteServer votes)
    {
        var game = TestGame.AtHome(prepare: game => game.Settings[SongVoteDatabase.Setting] = votes.Address);
        ChimerushSceneManager.Instance.OpenPopup(SuggestSongAnimation.PanelScene);
        return game.Wait(0.5);
    }
}
