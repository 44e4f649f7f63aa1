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
}
