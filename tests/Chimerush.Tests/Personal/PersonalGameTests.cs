/*
 * Plays personal songs in a simulated game and checks the board, the scenes, the diamonds and the
 * logged events. A test usually opens the song list with PersonalFixture.AtMyMusic, adds a song
 * from an MP3 fixture and a generated note file, and opens it with PlayLumo. The LumoPlayer it
 * gets back must be started before it can play or miss tiles, and its Board shows the state of the
 * song. After a replay the old player no longer serves; a new one has to be made for the new
 * board.
 */
namespace Chimerush.Tests;

/// <summary>A personal song played from its start tile to its result, with misses, continues and pauses.</summary>
public class PersonalGameTests
{
    [Fact]
    public void ABuiltInSongPlayedOnTheKeysEndsInItsResultWithEveryPoint()
    {
        using var game = PersonalFixture.AtMyMusic();
        var song = LumoSongManager.Instance.GetSong(2);
        var player = game.PlayLumo(song);
        game.Wait(0.5).Photograph("personal-start");
        player.Start().PlayUntil(() => player.Board.nTiles >= 12);
        game.Photograph("personal-board");
        player.PlayToEnd();

        // The note file gives the expected count: one tile for each note, and three stars for
        // playing them all.
        int tiles = LumoSongManager.Instance.LoadSong(song).notes.Count;
        Assert.Equal((tiles, 3), (player.Board.nTiles, player.Board.nStars));
        game.WaitFor(Scenes.LumoResultUI).Wait(1.5);
        game.Photograph("personal-result");
        Assert.Equal($"{player.Board.score}", game.Read("result-score"));
        // A tile is worth at least one point; the exact score is only compared with what the
        // result shows.
        Assert.True(player.Board.score >= tiles);
        // This song offers its replay through the other button; a song added by the player, as in
        // the test of the declined continue, shows lumo-replay.
        Assert.True(game.Shows("lumo-replay-video") && !game.Shows("lumo-replay"));
        // The whole list is compared, so a second start or end, or the wrong order, fails as well.
        Assert.Equal(["LumoSongStart: type=top_upload", "LumoSongEnd: type=top_upload"], game.EventLog().Where(name => name.StartsWith("LumoSong", StringComparison.Ordinal)));

        game.Tap("lumo-menu").Settle();
        Assert.Equal((nameof(Scenes.HomeUI), GroupHomeSceneType.PersonalSongList), (game.TopScene, game.Panel));
    }

    [Fact]
    public void EachContinueCostsFiveDiamondsMoreAndTheFourthMissEndsTheSong()
    {
        using var game = PersonalFixture.AtMyMusic();
        // Enough for the three continues, which cost 5 + 10 + 15 = 30 and leave 70.
        game.Profile.CurrentDiamond = 100;
        var song = game.AddSong(game.AddMusic("clicks-cbr"), PersonalFixture.Taps(40, gap: 0.4));
        var player = game.PlayLumo(song).Start();

        foreach (int price in (int[])[5, 10, 15])
        {
            // The tile count carries on over a continue, so the two tiles are really waited for in
            // the first round only.
            player.PlayUntil(() => player.Board.nTiles >= 2).MissNextTile();
            game.WaitFor(Scenes.LumoContinuePopup);
            if (price == 5)
                game.Photograph("personal-continue");
            Assert.Contains($"{price}", game.Texts);
            int before = game.Profile.CurrentDiamond;
            game.Tap("continue-with-diamonds").Settle();
            Assert.Equal(before - price, game.Profile.CurrentDiamond);
            // Paying does not play the tile: the missed one is still next and has to be hit before
            // the song goes on.
            player.HitMissedTile();
            Assert.False(player.Board.dead);
        }

        // After three continues no offer follows, so the board is done at once, without the popup.
        player.MissNextTile();
        Assert.True(player.Board.IsDone);
        game.WaitFor(Scenes.LumoResultUI);

        // A new song starts at the lowest price again.
        game.Tap("lumo-menu").Settle();
        player = game.PlayLumo(song).Start().MissNextTile();
        game.WaitFor(Scenes.LumoContinuePopup);
        Assert.Contains("5", game.Texts);
    }

    [Fact]
    public void TheFinishWaitsWhileTheContinueIsOfferedSoAPaidContinueIsNotLost()
    {
        using var game = PersonalFixture.AtMyMusic();
        game.Profile.CurrentDiamond = 100;
        // Tiles at 1, 1.6 and 2.2 s in a song of 2.8 s, so that the third and last is the one
        // missed and the finish is close behind.
        var song = game.AddSong(game.AddMusic("clicks-cbr"), PersonalFixture.Taps(3, first: 1, gap: 0.6));
        var player = game.PlayLumo(song).Start();
        player.PlayUntil(() => player.Board.nTiles == 2).MissNextTile();
        // Four seconds are longer than what is left of the song, so a finish that ignored the
        // offer would have come by now.
        game.WaitFor(Scenes.LumoContinuePopup).Wait(4);
        Assert.False(player.Board.IsDone);

        // The same holds after paying: the board waits for the missed tile, here for eight
        // seconds, and only the hit lets it finish.
        game.Tap("continue-with-diamonds").Settle().Wait(8);
        Assert.False(player.Board.IsDone);
        player.HitMissedTile().PlayToEnd();
        Assert.Equal(3, player.Board.nTiles);
    }

    [Fact]
    public void FinishingFromTheContinueOpensTheResultWithoutTheSongsEnd()
    {
        using var game = PersonalFixture.AtMyMusic();
        var song = game.AddSong(game.AddMusic("clicks-cbr"), PersonalFixture.Taps(10));
        var player = game.PlayLumo(song).Start().MissNextTile();
        game.WaitFor(Scenes.LumoContinuePopup).Tap("decline-continue").WaitFor(Scenes.LumoResultUI);

        // Declining is not logged as an end, unlike playing the song through or leaving it before
        // the start.
        Assert.Empty(game.Events("LumoSongEnd"));
        Assert.True(game.Shows("lumo-replay"));
        game.Tap("lumo-replay").WaitFor(Scenes.LumoGameplay);
        // The replay opened a new gameplay scene, so a new LumoPlayer is needed to see its board,
        // which waits for a start.
        Assert.False(new LumoPlayer(game).Board.started);
    }

    /// <summary>
    /// Four ways to be unplayable: JSON that breaks off, no notes, a tempo of zero, and an array
    /// where an object is expected.
    /// </summary>
    [Theory]
    [InlineData("{\"bpm\": 120, \"duration\": 3, \"notes\": [")]
    [InlineData("{\"bpm\": 120, \"duration\": 3, \"notes\": []}")]
    [InlineData("{\"bpm\": 0, \"duration\": 3, \"notes\": [{\"timeMs\": 500, \"durationMs\": 100}]}")]
    [InlineData("[1, 2, 3]")]
    public void ANoteFileThatCannotBePlayedShowsAnErrorAndLeadsBackToTheList(string notes)
    {
        using var game = PersonalFixture.AtMyMusic();
        // Adding the song does not check the notes, so the row appears and the error only comes
        // when it is played.
        game.AddSong(game.AddMusic("clicks-cbr"), notes, "Broken");
        game.Settle().TapOnRow("Broken", "play-song").Settle();

        Assert.Equal(Text.Of("lumo_song_failed").ToString(), game.Toast);
        Assert.Equal((nameof(Scenes.HomeUI), GroupHomeSceneType.PersonalSongList), (game.TopScene, game.Panel));
    }

    [Fact]
    public void EscapePausesTheSongAndResumesItButNoKeyPressEndsIt()
    {
        using var game = PersonalFixture.AtMyMusic();
        // The first tile lies at time 0, so what runs right after the start is the lead-in, before
        // any music.
        var song = game.AddSong(game.AddMusic("clicks-cbr"), PersonalFixture.Taps(12, first: 0));
        var player = game.PlayLumo(song).Start();
        var board = player.Board;
        // Runs the action and demands that neither the camera nor the lead-in's remaining wait has
        // moved, to the last digit.
        void ExpectStandingStill(Action during)
        {
            double at = board.CameraY;
            float wait = board.waitTime;
            during();
            Assert.Equal((at, wait), (board.CameraY, board.waitTime));
        }

        // In the lead-in, the board stands and the keys count for nothing until a second press.
        game.Back().Frame();
        Assert.True(board.isPausedByPlayer && game.Shows("resume"));
        // The key is the right one for the next tile, so only the pause can keep it from counting.
        ExpectStandingStill(() => game.Wait(1).Stroke(LaneKeys.Of(board.noteToTouch!.Lane)).Wait(1));
        Assert.Equal(0, board.nTiles);
        game.Back().Frame();
        Assert.False(board.isPausedByPlayer || game.Shows("resume"));

        // Once the music plays, it waits after the pause for the next hit.
        player.PlayUntil(() => board.nTiles >= 3);
        game.Back().Frame();
        // The second press comes inside the action: it lifts the player's pause, yet the board
        // must go on standing.
        ExpectStandingStill(() => game.Wait(1).Back().Wait(1));
        Assert.True(board.paused);
        // This one hit does two things: it counts as the fourth tile and sets the music going
        // again.
        game.Stroke(LaneKeys.Of(board.noteToTouch!.Lane)).Frame();
        Assert.Equal((4, false), (board.nTiles, board.paused));

        // While a miss is shown the key does nothing, nor on the offer to continue.
        player.PlayUntil(() => board.dead, hits: false);
        game.Back().WaitFor(Scenes.LumoContinuePopup).Back().Wait(1);
        Assert.Equal(nameof(Scenes.LumoContinuePopup), game.TopScene);

        // Before the start, the key ends the song.
        game.Tap("decline-continue").WaitFor(Scenes.LumoResultUI).Tap("lumo-replay").WaitFor(Scenes.LumoGameplay);
        game.Back().WaitFor(Scenes.LumoResultUI);
        // One event for the whole test: the declined continue above logged none, so this one comes
        // from leaving before the start.
        Assert.Single(game.Events("LumoSongEnd"));
    }

    [Fact]
    public void FingersHitTheTileUnderThemAndATapBesideItInItsRowIsAMiss()
    {
        using var game = PersonalFixture.AtMyMusic();
        var song = game.AddSong(game.AddMusic("clicks-cbr"), PersonalFixture.Taps(10));
        var player = game.PlayLumo(song);
        var view = game.Find<LumoBoardView>("board");
        var board = player.Board;
        // Turns a place on the board, given by lane, bottom and height, into the stage point at
        // its middle. The pattern only names the area and always matches, so the default is not
        // used.
        Vector2 Middle(int lane, float bottom, float height) => view.ToStage(view.AreaOf(lane, bottom, height) is var area ? new Vector2(area.MidX, area.MidY) : default);

        game.Tap(Middle(LumoGameplay.StartLane, board.StartTileBottom, LumoNote.HEIGHT)).Frame();
        Assert.True(board.started);

        // A tile that is not the next one is passed over.
        game.WaitUntil(() => board.Notes.Count > 1 && board.Notes[1].Bottom < board.VisibleTop - LumoNote.HEIGHT);
        var (first, second) = (board.Notes[0], board.Notes[1]);
        game.Tap(Middle(second.Lane, second.Bottom, second.height)).Frame();
        Assert.False(second.touched);
        game.Tap(Middle(first.Lane, first.Bottom, first.height)).Frame();
        Assert.Equal(1, board.nTiles);

        game.WaitUntil(() => second.Bottom < board.VisibleTop - LumoNote.HEIGHT);
        // Two lanes further on, wrapped round to stay in range; with more than two lanes this is
        // never the tile's own.
        int beside = (second.Lane + 2) % LumoGameplay.Lanes;
        game.Tap(Middle(beside, second.Bottom, second.height)).Frame();
        // The marker stands in the lane that was tapped, not in that of the tile; a missing marker
        // gives null and fails too.
        Assert.Equal((true, beside), (board.dead, board.WrongMarker?.Lane));
        game.Wait(0.1).Photograph("personal-wrong-tap");
        game.WaitFor(Scenes.LumoContinuePopup);
    }

    [Fact]
    public void ATapOnATileThatIsNotNextIsPassedOverEvenWhereItReachesIntoTheNextOnesRow()
    {
        using var game = PersonalFixture.AtMyMusic();
        // The first two tiles are 100 ms apart, far less than the 500 ms of a beat at this tempo,
        // so their rows overlap. The third keeps the song from ending after them.
        var song = game.AddSong(game.AddMusic("clicks-cbr"), PersonalFixture.Notes(4, new(500, 100), new(600, 100), new(2500, 100)));
        var player = game.PlayLumo(song).Start();
        var view = game.Find<LumoBoardView>("board");
        var board = player.Board;
        var (first, second) = (board.Notes[0], board.Notes[1]);
        // Taps in the tile's lane at exactly the height y: the area has no height, so its top is
        // that line.
        TestGame TapAt(LumoNote tile, float y) => game.Tap(view.ToStage(view.AreaOf(tile.Lane, y, 0) is var area ? new Vector2(area.MidX, area.Top) : default)).Frame();
        game.WaitUntil(() => first.Bottom < board.VisibleBottom + LumoNote.HEIGHT);

        // The second tile starts a fifth of a tile above the first: a tap on it there, in the first one's row, is no miss.
        TapAt(second, (second.Bottom + first.Top) / 2);
        Assert.Equal((false, false), (board.dead, second.touched));
        TapAt(first, (second.Bottom + first.Top) / 2);
        Assert.Equal((1, second), (board.nTiles, board.noteToTouch));

        // Nor is a tap on the tile already played, where it reaches into the row of the next one.
        TapAt(first, (second.Bottom + first.Top) / 2);
        Assert.Equal((false, 1), (board.dead, board.nTiles));
        TapAt(second, (second.Bottom + first.Top) / 2);
        Assert.Equal(2, board.nTiles);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHoldFillsUnderAFingerOrAKeyAndScoresNothingOnceAMissHasCutItShort(bool withKey)
    {
        using var game = PersonalFixture.AtMyMusic();
        // The hold lasts from 0.5 to 3.5 s, six beats, and the tap at 1.2 s falls within it; left
        // unplayed, that tap becomes the miss.
        var song = game.AddSong(game.AddMusic("clicks-cbr"), PersonalFixture.Notes(6, new(500, 3000), new(1200, 100), new(4000, 100)));
        var player = game.PlayLumo(song).Start();
        var view = game.Find<LumoBoardView>("board");
        var board = player.Board;
        var hold = board.Notes[0];
        // The hold's bottom is now less than half a tile above the lower edge, so the finger, put
        // one tile above that edge, lands on the hold.
        game.WaitUntil(() => hold.Bottom < board.VisibleBottom + LumoNote.HEIGHT / 2);
        var finger = view.ToStage(view.AreaOf(hold.Lane, (float)board.VisibleBottom + LumoNote.HEIGHT, 0) is var area ? new Vector2(area.MidX, area.Top) : default);
        if (withKey)
            game.KeyDown(LaneKeys.Of(hold.Lane));
        else
            game.Press(finger);
        game.Wait(0.2);
        // The hold is taken and its time has begun to fill, so the zero score at the end is not
        // for want of a hit.
        Assert.True(hold.Hold && hold.timeMs > 0);

        // The tap beside it passes unplayed while the hold goes on.
        game.WaitUntil(() => board.dead);
        // The release comes only after the miss, and must not bring in the points of the part
        // already held.
        if (withKey)
            game.KeyUp(LaneKeys.Of(hold.Lane));
        else
            game.Release(finger);
        game.WaitFor(Scenes.LumoContinuePopup);
        Assert.Equal(0, board.score);
    }
}
