namespace Chimerush.Tests;

public class StartupTests
{
    [Fact]
    public void AReturningPlayerFindsTheirDiamonds()
    {
        using var game = TestGame.Started(diamonds: 4);
        Assert.Equal(4, game.Profile.CurrentDiamond);
        Assert.NotEmpty(game.Manager.StoreData.listAllSongs);
        Assert.InRange(Time.Real, 0, 0.6);
    }
}
