/*
 * Checks the touch controls and their text by driving a bare test game: each test shows one
 * control, sends input or changes its data, lets frames pass and reads back texts, positions or
 * pixels. Input and changes are judged after a frame or a wait, since layout, flinging and
 * settling take place over game time. Positions are in units of a screen 1080 wide and 1920 high.
 */
using SkiaSharp;

namespace Chimerush.Tests;

public class ControlTests
{
    private static readonly Vector2 Center = new(540, 960);

    [Fact]
    public void AListOfTenThousandRecyclesItsRowsAndADragIsNoClick()
    {
        using var game = TestGame.Bare();
        List<string> clicked = [];
        // Rows 116 high with gaps of 16 start 132 apart, so 1920 of height shows about 14.5 of
        // them. Hence 15 or 16 row objects must serve all ten thousand indices.
        var list = game.Show(new RecyclingList<TextButton>(116, 16, () => Button("", null), (row, index) =>
        {
            // One button serves many indices in turn, so each binding must replace both the
            // caption and the click. The click reads the caption when it happens, which shows what
            // the row stood for at that moment.
            row.Caption.Text = $"row {index}";
            row.Clicked = () => clicked.Add(row.Caption.ShownText);
        })
        { Count = 10_000 });

        // The finger itself moves the list by only 960 - 400 = 560; a position above 700 can only
        // come from the fling.
        game.Drag(Center, Center with { Y = 400 }).Wait(3);
        Assert.Empty(clicked);
        Assert.True(list.ScrollPosition > 700, "the list flings on after the finger has left");

        list.JumpTo(float.MaxValue);
        game.Frame().Tap(new Vector2(540, 1900));
        Assert.Equal(["row 9999"], clicked);
        Assert.InRange(list.Rows.Count, 15, 16);

        game.Wheel(Center, -2).Wait(1);
        Assert.Equal(list.MaxScroll - 380, list.ScrollPosition, tolerance: 1);

        // The list is still scrolled near its far end here, so shrinking it must also bring it
        // back and take the surplus rows out of sight.
        list.Count = 2;
        Assert.Equal(["row 0", "row 1"], game.Frame().Texts);
    }

    [Fact]
    public void ACarouselComesToRestOnACell()
    {
        using var game = TestGame.Bare();
        var carousel = game.Show(new Carousel(220, [.. Enumerable.Range(0, 9).Select(_ => Clickable(Stack(), null))]));
        List<int> centred = [];
        carousel.Centered += centred.Add;

        // The drag covers 480, or 2.18 cells of 220, so it settles on cell 2. Holding still for
        // 0.3 s before the release keeps a fling from carrying it further. The wheel then moves
        // one cell on, and 99 is held to the last index, 8.
        game.Press(Center).Frame().Move(Center with { X = 60 }).Wait(0.3).Release(Center with { X = 60 }).Wait(1);
        game.Wheel(Center, 1).Wait(1);
        carousel.CenterOn(99, animated: false);
        game.Frame();

        Assert.Equal([2, 3, 8], centred);
        Assert.Equal(540, TestGame.Middle((Widget)carousel.Children[8]).X, tolerance: 0.5);
    }

    [Theory]
    [InlineData(Axis.Horizontal)]
    [InlineData(Axis.Vertical)]
    public void AListFadesAtAnEndOnlyWhileMoreOfItLiesBeyond(Axis axis)
    {
        using var game = TestGame.Bare();
        var content = Stack().Filled(SKColors.White, 0);
        content.Width = axis == Axis.Horizontal ? 4000 : null;
        content.Height = axis == Axis.Vertical ? 6000 : null;
        var list = game.Show(Scroll(content, axis));

        // Brightness a few units in from the start edge, in the middle, and a few units in from the end edge, away from the chevrons.
        int[] Brightness()
        {
            // At a width of 1080 one pixel is one screen unit, so the points serve as pixel
            // coordinates unchanged.
            using var shot = SKBitmap.Decode(game.Frame().Engine.Stage.CapturePng(width: 1080));
            Vector2[] points = axis == Axis.Horizontal ? [new(4, 700), new(540, 700), new(1075, 700)] : [new(300, 4), new(300, 960), new(300, 1915)];
            return [.. points.Select(point => (int)shot.GetPixel((int)point.X, (int)point.Y).Red)];
        }

        Assert.Equal([255, 255, 0], Brightness().Select(Bucket));
        list.JumpTo(list.MaxScroll / 2);
        Assert.Equal([0, 255, 0], Brightness().Select(Bucket));
        list.JumpTo(list.MaxScroll);
        Assert.Equal([0, 255, 255], Brightness().Select(Bucket));

        // A value from 100 to 200 is passed through as it is, so a half-faded pixel matches
        // neither 0 nor 255 and the failure shows its real brightness.
        static int Bucket(int value) => value > 200 ? 255 : value < 100 ? 0 : value;
    }

    [Fact]
    public void ATextFieldTakesTypingCompositionAndPasteAndKeepsTheKeysFromTheGame()
    {
        using var game = TestGame.Bare();
        var field = game.Show(new TextInput("Say something") { MaxLength = 8 });
        game.Device.ClipboardText = "one\r\ntwo three";

        // Left puts the caret before the b, and Backspace must take the whole emoji, which is two
        // UTF-16 units. While a composition is open, the next Backspace must leave the a alone.
        game.Tap(field).Type("a😀b").Stroke(Key.Left).Stroke(Key.Backspace);
        game.Send(new InputEvent(InputKind.Composition) { Text = "に" }).Stroke(Key.Backspace);
        Assert.Equal("ab", field.Value);

        // The caret still stands between a and b, which gives "a日b". The paste turns its line
        // break into one space and is cut at the limit: 3 characters leave room for the 5 of "one
        // t".
        game.Type("日").Stroke(Key.End).Stroke(Key.Paste).KeyDown(Key.D);
        Assert.Equal("a日bone t", field.Value);
        Assert.Equal(0, game.Engine.Input.Keys.Length);
        // The picture is not looked at; this only proves that a field in use can be drawn.
        game.Engine.Stage.CapturePng();

        game.Back();
        Assert.False(game.Device.IsTakingText);
    }

    /// <summary>
    /// The same long sentence is cut when held to one line but needs only 4 of 5 allowed lines.
    /// Text without spaces must break inside a word, and a lone surrogate or a control character
    /// must still give a block of some width.
    /// </summary>
    [Theory]
    [InlineData("Short", 1, 1, false)]
    [InlineData("Shrinks a bit to fit", 1, 1, false)]
    [InlineData("Far too many words for one line of this width", 1, 1, true)]
    [InlineData("Far too many words for one line of this width", 5, 4, false)]
    [InlineData("スペースのない長い日本語の文も折り返します", 4, 3, false)]
    [InlineData("Donaudampfschifffahrtsgesellschaftskapitän", 4, 3, false)]
    [InlineData("broken \uD800 and\tcontrol\0", 2, 2, false)]
    public void TextStaysInsideItsWidth(string text, int maxLines, int lines, bool isCut)
    {
        using var game = TestGame.Bare();
        using var block = new TextBlock(text, Style.Body with { MaxLines = maxLines }, maxWidth: 300);
        Assert.InRange(block.Size.X, 1, 300.5f);
        Assert.Equal((lines, isCut), (block.LineCount, block.IsCut));
    }

    [Fact]
    public void LabelsFollowTheLanguageAndOnlyOurOwnTextIsMarkup()
    {
        using var game = TestGame.Bare();
        var table = game.Engine.Localization;
        // Covers CRLF and LF line ends, a blank line, doubled quotes, a stray brace that must stay
        // literal, and an empty German cell that falls back to English.
        Assert.True(table.Load("KEY,English,German\r\nhi,\"Hi, \"\"{0}\"\"\",Hallo {0} {\nbye,Bye,"u8.ToArray()));
        Assert.False(table.Load("<html>, error</html>"u8.ToArray()));
        // The tag inside the argument stays visible as typed, while the text passed through Marked
        // loses its tags.
        game.Show(Column(Label(Text.Of("hi", "[FF0000]Al")), Label(Text.Of("bye")), Label(((Text)"[FF0000]red[-]").Marked())));
        Assert.Equal(["Hi, \"[FF0000]Al\"", "Bye", "red"], game.Texts);

        float width = game.Shown<Label>().First().Desired.X;
        table.Language = "German";
        Assert.Equal(["Hallo [FF0000]Al {", "Bye", "red"], game.Frame().Texts);
        Assert.NotEqual(width, game.Shown<Label>().First().Desired.X);
    }

    [Fact]
    public void TheControlMapTellsWhatAScriptCanPressAndRead()
    {
        using var game = TestGame.Bare();
        game.Show(Column(
            Stack(Button("Go", null).Named("go")).Named("card"),
            Button("Hidden", null).Named("hidden").Hidden(),
            Stack(Button("Under", null).Named("under"), Clickable(Stack(), null).Sized(height: 200))));
        Toast.Show("Saved");

        using var map = System.Text.Json.JsonDocument.Parse(ControlMap.Describe(game.Frame().Engine.Stage));
        var controls = map.RootElement.GetProperty("controls").EnumerateArray()
            .ToDictionary(control => control.GetProperty("name").GetString()!, control => control.GetProperty("reachable").GetBoolean());
        // Names are paths through named parents. The hidden button is left out altogether, while
        // the covered one is listed but not reachable.
        Assert.Equal(new Dictionary<string, bool> { ["card"] = true, ["card/go"] = true, ["under"] = false }, controls);
        Assert.Equal(["Go", "Under", "Saved"], map.RootElement.GetProperty("texts").EnumerateArray().Select(text => text.GetString()));
        Assert.Equal("Saved", map.RootElement.GetProperty("toast").GetString());

        var go = map.RootElement.GetProperty("controls")[1];
        Assert.Equal("Go", go.GetProperty("words").GetString());
        // The map gives the left edge, so half the width is added to reach the middle.
        Assert.Equal(TestGame.Middle(game.Find<Button>("go")).X, go.GetProperty("x").GetSingle() + go.GetProperty("width").GetSingle() / 2, 1);
    }
}
