/*
 * Draws one popup that holds a sample of the widget kit, with a toast over it, and saves a picture
 * for a person to look at. Nothing is asserted, so the test fails only when building, drawing or
 * saving throws.
 */
namespace Chimerush.Tests;

public class WidgetGallery
{
    [Fact]
    public void EveryControlAndIconDraws()
    {
        using var game = TestGame.Bare();
        game.Engine.Localization.Load(game.Resources.Bytes("Localization")!);
        game.Engine.Stage.Backdrop = Art.NightSky;
        // Reflection reads the public fields of Art, and GetValue(null) works on static ones. The
        // filter keeps square drawings, so a new square icon joins the grid by itself while wide
        // art such as a backdrop stays out.
        var icons = typeof(Art).GetFields().Select(field => field.GetValue(null)).OfType<Drawing>().Where(art => art.Size.X == art.Size.Y);

        game.Show(new PopupPanel(Text.Of("watch_video"), () => { },
            Message(Text.Of("link_not_set")),
            Grid(9, Space.Small, [.. icons.Select(art => Icon(art, 72))]),
            Label("Für Elise · さくら · 아리랑 · 茉莉花 · Калинка · أغنية 12"),
            Label("A title that is far too long for the one line that it has been given", Style.Strong),
            Label(((Text)"Best: [FDEC18]214[-] of 300").Marked()),
            Row(Icon(Art.Diamond), Label(Text.Number(135), Style.Figure), ProgressBar().Growing().With(bar => bar.Value = 0.6f), Toggle(null)),
            new TextInput("Say something", lines: 2) { Value = "Typed text wraps over the lines of its field, and scrolls" },
            Button(Text.Of("play"), null, Style.Primary),
            Row(Button(Text.Of("retry"), null).Growing(), Button(Text.Of("later"), null, Style.Quiet).Growing())));
        Toast.Show(Text.Of("not_enough_diamonds"));
        game.Wait(1).Photograph("widgets");
    }
}
