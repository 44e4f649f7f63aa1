/*
 * Photographs the styles panel, its theme popup, the game mode screen and the strip shown once a
 * song is opened, in one walk where a step starts from whatever screen the previous tap left open.
 */
namespace Chimerush.Tests;

public class StylePanelTests
{
    [Fact]
    public void Look()
    {
        using var game = TestGame.AtHome(level: 3);
        game.Open("tab-styles").Wait(1).Photograph("styles-themes");
        game.Tap("tab-instruments").Wait(1).Photograph("styles-instruments");
        game.Tap("open-theme-popup").WaitFor(Scenes.ThemePopUp).Wait(1).Photograph("theme-popup");
        game.Tap("popup-theme-2").Wait(0.5).Photograph("theme-popup-locked");
        game.Tap("close").Wait(1).Tap("open-game-modes").WaitFor(Scenes.GameMode).Wait(1).Photograph("game-modes");
        game.Tap("close").Wait(1);
        game.Play("ode-to-joy");
        game.Wait(1).Photograph("styles-strip");
    }
}
