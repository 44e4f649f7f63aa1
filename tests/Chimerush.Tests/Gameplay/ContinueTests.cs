/*
 * Plays runs with a scripted player and loses them on purpose, to check what the continue offer
 * costs, when it is made and how the run resumes. A loss opens ContinuePopup; paying or watching a
 * video puts the run in the Continue state, where the board stands until the due tile is played,
 * and refusing leads to ResultUI. The diamonds, the score and the recorded events show that
 * nothing is charged or counted twice.
 */
using static Chimerush.Game.Gameplay;

namespace Chimerush.Tests;

/// <summary>A run that is lost, by a miss or a wrong tap, and what the player may do about it.</summary>
public class ContinueTests
{
    /// <summary>
    /// The song that all these tests play.
    /// </summary>
    private const string Song = "when-the-saints";

    private static ScriptedPlayer Lose(ScriptedPlayer player, bool byWrongTap) => byWrongTap ? player.TapWrongLane() : player.MissNextTile();

    /// <summary>
    /// The four cases combine the way of losing, touch or keys, and the way of paying, so that each
    /// value of the three occurs twice.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    public void ALostRunGoesOnForDiamondsOrAVideoFromTheTileThatWasDue(bool byWrongTap, bool withKeys, bool byVideo)
    {
        using var game = TestGame.AtHome(diamonds: 20);
        game.WaitForAds();
        var player = game.Play(Song, withKeys).PlayTiles(4);
        Lose(player, byWrongTap);
        Assert.Equal((nameof(Scenes.ContinuePopup), GameState.GameOver), (game.TopScene, player.Run.CurrentGameStage));
        // Remembered before paying, because the continue must resume at this very tile and not at
        // the one after it.
        var due = player.Board.NextTile!;
        Assert.True(player.Board.noteCamera.Shows(due));

        if (byVideo)
            game.Tap("continue-with-video").WatchVideo();
        else
            game.Tap("continue-with-diamonds");
        // The first continue costs 5 of the 20 diamonds; the video costs none.
        Assert.Equal(byVideo ? 20 : 15, game.Profile.CurrentDiamond);

        // The board stands, slowed, until the tile that was due is played; a touch beside the tiles does not wake it.
        game.Wait(1);
        double standsAt = player.Board.noteCamera.Y;
        // Taps the lane next to the due tile, wrapping round after the last one, just below the
        // top edge of the view.
        player.Tap(lane: (due.indexColumn + 1) % BoardUnits.Lanes, y: player.Board.noteCamera.Top - 10);
        game.Wait(1);
        Assert.Equal((GameState.Continue, standsAt), (player.Run.CurrentGameStage, player.Board.noteCamera.Y));
        Assert.True(player.Run.GetCurrentSpeed() <= GameManager.Instance.GameConfigs.firstNoteSpeed_dcrease);

        int played = player.Run.Progress.numTileConsumed;
        player.PlayTiles(1);
        // Playing one tile both counts it and wakes the board; the next assertion shows that it
        // was the remembered one.
        Assert.Equal((played + 1, GameState.Playing), (player.Run.Progress.numTileConsumed, player.Run.CurrentGameStage));
        Assert.False(due.isClickable);

        player.PlayToEnd();
        // A continued run can still earn all three stars.
        Assert.Equal("+3", game.WaitForResult().Read("stars-won"));
    }

    [Fact]
    public void WithoutAProviderOfVideosTheOfferIsForDiamondsAlone()
    {
        using var game = TestGame.AtHome(diamonds: 20);
        // The fault has to be set before the restart, as the ads provider is started along with
        // the game.
        game.Ads.Faults = AdFaults.StartThrows;
        game.Restart().Wait(8);
        game.Play(Song).PlayTiles(2).MissNextTile();

        Assert.Equal((true, false), (game.Shows("continue-with-diamonds"), game.Shows("continue-with-video")));
        // The event for the video button must not be sent when the button is not shown.
        Assert.Empty(game.Events("Reward Video Button Shown"));
        game.Tap("continue-with-diamonds");
        Assert.Equal(15, game.Profile.CurrentDiamond);
    }

    [Fact]
    public void ContinuesCostMoreEachTimeAndAfterTheThirdTheRunEnds()
    {
        using var game = TestGame.AtHome(diamonds: 100);
        var player = game.Play(Song).PlayTiles(2);
        foreach (int price in new[] { 5, 10, 15 })
        {
            player.MissNextTile();
            Assert.Contains($"{price}", game.Texts);
            game.Tap("continue-with-diamonds");
            // Playing on takes the run out of the Continue state, so that the next miss is a loss
            // of its own.
            player.PlayTiles(2);
        }

        player.MissNextTile();
        // The fourth loss goes straight to the result. The three continues took 5 + 10 + 15 = 30
        // of the 100 diamonds.
        Assert.Equal((nameof(Scenes.ResultUI), 100 - 30), (game.TopScene, game.Profile.CurrentDiamond));
    }

    [Fact]
    public void WithTooFewDiamondsTheOfferSaysSoAndTakesNothing()
    {
        // One diamond short of the first price of 5.
        using var game = TestGame.AtHome(diamonds: 4);
        game.Play(Song).PlayTiles(2).MissNextTile();
        game.Tap("continue-with-diamonds");
        Assert.Equal((nameof(Scenes.ContinuePopup), 4), (game.TopScene, game.Profile.CurrentDiamond));
        Assert.NotNull(game.Toast);
    }

    [Theory]
    [InlineData("decline")]
    [InlineData("back")]
    [InlineData("countdown")]
    [InlineData("failed video")]
    public void DecliningTheOfferOrLettingItPassLeadsOnceToTheResult(string how)
    {
        using var game = TestGame.AtHome();
        game.WaitForAds();
        game.Play(Song).PlayTiles(2).MissNextTile();
        // The countdown case has no branch here: nothing is tapped, and the offer runs out while
        // the test waits for the result.
        if (how == "decline")
        {
            game.Tap("decline-continue");
        }
        else if (how == "back")
        {
            game.Back();
        }
        else if (how == "failed video")
        {
            // A video that cannot be shown brings up a message, and confirming it ends the run
            // like a refusal.
            game.Ads.Faults = AdFaults.NoVideo;
            game.Tap("continue-with-video").WaitFor(Scenes.MessageBoxPopup).Tap("message-yes");
        }

        // Nothing of the offer, not even its countdown, may end the run a second time.
        game.WaitForResult().Wait(6);
        Assert.Equal(nameof(Scenes.ResultUI), game.TopScene);
        // The event is sent when a run ends, so a second one would betray a double ending.
        Assert.Single(game.Events("Click"), click => Equals(click["item"], "Finish Game"));
        Assert.Equal(20, game.Profile.CurrentDiamond);
    }

    [Fact]
    public void TheOfferIsNotMadeAfterListeningOrAtThreeStars()
    {
        using var game = TestGame.AtHome();
        var player = game.Play(Song);
        game.Tap("listen").Wait(3);
        Assert.Equal(GameState.AutoPlay, player.Run.CurrentGameStage);
        game.Tap("stop-listening").WaitForResult();
        // Tiles played by the game itself earn neither a score on the result screen nor a high
        // score.
        Assert.Equal(("0", 0), (game.Read("result-score"), HighScoreManager.Instance.GetHighScore(Song, ScoreType.Score)));

        // After its last tile a song cannot be lost: the diamond rows that follow may be let pass.
        player = game.Tap("replay").Player();
        // Lets the diamond rows pass, which would count as misses if they were tiles.
        player.TakesDiamonds = false;
        player.PlayToEnd();
        Assert.Equal(nameof(Scenes.ResultUI), game.TopScene);
        Assert.Equal(3, HighScoreManager.Instance.GetHighScore(Song, ScoreType.Star));
    }
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALongTileHeldWhenTheRunIsLostEarnsNothingMoreAfterTheContinue(bool withKeys)
    {
        using var game = TestGame.AtHome(diamonds: 20);
        var player = game.Play(Song, withKeys);
        player.PlayUntil(() => player.Board.Notes.Any(note => note is NoteMulti { IsFilling: true }));
        var hold = (NoteMulti)player.Board.Notes.First(note => note is NoteMulti { IsFilling: true });
        var next = player.Board.NextTile!;
        // Waits until the due tile reaches more than 40 units into the view, so that the tap at 20
        // units above its lower edge lands on the screen.
        game.WaitUntil(() => next.Y + 40 < player.Board.noteCamera.Top);
        // Finds a lane that is neither the held one nor covered by a tile at the height of the
        // tap. The due tile spans that height, so its lane is ruled out as well and the tap is a
        // wrong one.
        int lane = Enumerable.Range(0, BoardUnits.Lanes).First(lane => lane != hold.indexColumn
            && !player.Board.Notes.Any(note => note.indexColumn == lane && note.Spans(next.Y + 20)));
        int score = player.Score;

        // Still holding, a tap beside the tile that is due loses the run; the hold goes on no further.
        player.Tap(lane, next.Y + 20);
        game.WaitUntil(() => game.TopScene == nameof(Scenes.ContinuePopup)).Tap("continue-with-diamonds");
        player.PlayTiles(1);
        // The score grows by the value of the due tile alone, and the hold stays incomplete,
        // although it was still held when the run was lost.
        Assert.Equal((score + next.data.score, false), (player.Score, hold.isMoveComplete));
    }
}
