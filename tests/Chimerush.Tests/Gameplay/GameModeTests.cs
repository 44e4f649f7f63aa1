namespace Chimerush.Tests;

/// <summary>The switches of the game-mode popup, each played through a song.</summary>
public class GameModeTests
{
    private const string Song = "when-the-saints";

    [Theory]
    [InlineData(GameModes.MovesOnTouchKey, false, true)]
    [InlineData(GameModes.MovesOnTouchKey, true, false)]
    [InlineData(GameModes.ArcadeKey, false, true)]
    [InlineData(GameModes.ReversedKey, true, true)]
    public void EveryModeCanBePlayedToThreeStars(string mode, bool withKeys, bool holds)
    {
        using var game = TestGame.AtHome(prepare: machine => machine.WithPreferences(preferences => preferences.SetInt(mode, 1)));
        var player = game.Play(Song, withKeys);
        player.HoldsLongTiles = holds;
        player.PlayToEnd();
        Assert.Equal("+3", game.WaitForResult().Read("stars-won"));
    }

    // Both tiles of a pair raise the camera's destination, and the camera must still stop at the next tile, not rows past it.
    [Fact]
    public void ACameraThatMovesOnTapsWaitsAtTheNextTileAfterPairs()
    {
        using var game = TestGame.AtHome(prepare: machine => machine.WithPreferences(preferences => preferences.SetInt(GameModes.MovesOnTouchKey, 1)));
        var player = game.Play("canon-in-d").PlayTiles(140);
        game.Wait(5);
        Assert.True(player.Board.ShowsPlayableTile, $"tile {player.Board.NextTile?.tileIndex} at {player.Board.NextTile?.Y}, screen from {player.Board.noteCamera.Bottom}");
    }

    // No diamond rows follow the song in the stored game mode, and a run that has reached the song's top speed earns no more stars.
    [Fact]
    public void ARunInTheStoredGameModeEndsAfterItsLastTileAlsoWithoutItsStars()
    {
        using var game = TestGame.AtHome(prepare: machine => machine.WithPreferences(preferences => preferences.SetInt("gamemode", 1)));
        game.Manager.StoreData.listAllSongs.Single(song => song.storeID == Song).speedPerStar = [1, 100];
        var player = game.Play(Song);
        player.PlayToEnd();
        Assert.Equal(player.Run.GetTotalTitles(), player.Run.Progress.numTileConsumed);
        Assert.Equal(1, player.Run.currentNumStar);
    }

    [Fact]
    public void TheFlashModeWarnsBeforeEachFlashAndNeverFlashesTwiceInASecond()
    {
        using var game = TestGame.AtHome(prepare: machine => machine.WithPreferences(preferences => preferences.SetInt(GameModes.FlashKey, 1)));
        var player = game.Play(Song);
        var flash = game.Shown<FlashBang>().Single();
        List<double> flashes = [];
        bool warned = false, wasWhite = false;
        player.PlayUntil(() =>
        {
            warned |= game.Shows("flash-warning");
            bool isWhite = flash.Whiteness > 0;
            if (isWhite && !wasWhite)
            {
                Assert.True(warned, "a flash without a warning");
                (warned, flashes) = (false, [.. flashes, Time.Now]);
            }

            wasWhite = isWhite;
            return player.Run.currentNumStar == 3;
        });

        Assert.True(flashes.Count >= 2, $"{flashes.Count} flashes");
        Assert.All(flashes.Zip(flashes.Skip(1)), pair => Assert.True(pair.Second - pair.First > 1));
    }
}
