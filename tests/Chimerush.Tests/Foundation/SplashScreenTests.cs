/*
 * Photographs the splash screen a quarter of a second into a start, while it is still on top.
 */
namespace Chimerush.Tests;

public class SplashScreenTests
{
    [Fact]
    public void TheGameOpensOnTheSplashScreen()
    {
        using var game = new TestGame().Start().Wait(0.25);
        Assert.Equal(nameof(Scenes.SplashScreen), game.TopScene);
        game.Photograph("splash");
    }
}
