/*
 * Takes pictures of the style choosers and popups, and of the board in every theme, for a person
 * to look through. The first test walks from screen to screen, with waits so that each has settled
 * before its picture. The second changes the theme during one run and draws every board into a
 * single sheet.
 */
using SkiaSharp;

namespace Chimerush.Tests;

/// <summary>The styles panel, the start strip, the popups, and the board in every theme, for the pictures.</summary>
public class StyleGallery
{
    private const int SheetColumns = 5;
    private const int Shrink = 4;

    [Fact]
    public void ChoosersAndPopups()
    {
        using var game = TestGame.AtHome(diamonds: 135, level: 3);
        Static.showStyles = "Theme";
        game.Open("tab-styles").Wait(1).Photograph("styles-themes");
        game.Tap("tab-instruments").Wait(2).Photograph("styles-instruments");
        game.Tap("open-theme-popup").WaitFor(Scenes.ThemePopUp).Wait(1).Photograph("theme-popup");
        // A tap on a locked theme, to picture how the popup answers.
        game.Tap("popup-theme-2").Wait(0.5).Photograph("theme-popup-locked");
        game.Tap("close").Wait(1).Tap("open-game-modes").WaitFor(Scenes.GameMode).Wait(1).Photograph("game-modes");
        game.Tap("close").Wait(1);
        game.Play("ode-to-joy");
        game.Tap("tab-themes").Wait(1).Photograph("styles-strip");
    }

    [Fact]
    public void TheBoardInEveryTheme()
    {
        using var game = TestGame.AtHome();
        var player = game.Play("ode-to-joy").Start().PlayTiles(6);
        // The division is made in double so that Ceiling can round up. With 11 themes, 2.2 becomes
        // 3 rows, where whole-number division would give 2 and lose the last board.
        int side = (int)Math.Ceiling(Themes.Count / (double)SheetColumns);
        var (width, height) = ((int)Stage.DesignWidth / Shrink, (int)Stage.DesignHeight / Shrink);
        using var sheet = new SKBitmap(width * SheetColumns, height * side);
        // The canvas is disposed before the sheet is encoded, so all drawing has ended by then.
        using (var canvas = new SKCanvas(sheet))
        {
            for (int theme = 0; theme < Themes.Count; theme++)
            {
                ThemeManager.Instance.ShowThemeDemo(theme);
                using var shot = SKImage.FromEncodedData(game.Engine.Stage.CapturePng());
                // Cells fill row by row: theme 7 goes to column 7 % 5 = 2 and row 7 / 5 = 1.
                canvas.DrawImage(shot, SKRect.Create(theme % SheetColumns * width, theme / SheetColumns * height, width, height),
                    new SKSamplingOptions(SKCubicResampler.Mitchell));
            }
        }

        using var png = sheet.Encode(SKEncodedImageFormat.Png, 90);
        Gallery.Save("board-themes", png.ToArray());
        Assert.Equal(Themes.Count - 1, ThemeManager.Instance.LoadedTheme);
        // One more tile shows that the run can still be played after all the theme changes.
        player.PlayTiles(1);
    }
}
