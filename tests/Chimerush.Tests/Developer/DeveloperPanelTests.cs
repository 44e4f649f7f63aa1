/*
 * Drives the developer tools through a game at its home screen: the button sequence that enables
 * the gate, the panel behind it, the captured log, the console window and the frame time overlay.
 * Some tests tap named controls as a player would, while others call GMTool, Cheat or
 * ConsoleWindow directly to reach their state. The gate takes two steps: the sequence activates
 * it, then three quick presses open the panel. Tests that need only the panel skip the sequence
 * with ShowGmCommand.
 */
namespace Chimerush.Tests;

/// <summary>The developer panel, its hidden gate and its log view.</summary>
public class DeveloperPanelTests
{
    [Fact]
    public void TheGateOpensThePanelWhoseCommandsChangeTheGame()
    {
        using var game = TestGame.AtHome(diamonds: 5);
        Assert.False(game.Shows("developer-gate"));
        game.Open("settings").Wheel(new Vector2(540, 1200), -60).Wait(1);
        // Sequence holds indexes from 0, while the buttons are named from 1.
        foreach (int button in Cheat.Sequence)
            game.Tap($"gate-{button + 1}");
        // The three taps must stay within half a second of each other, or the count starts again.
        game.Tap("developer-gate").Wait(0.2).Tap("developer-gate").Wait(0.2).Tap("developer-gate");
        Assert.True(game.Shows("developer-command"));

        game.Tap("developer-command").Type("gem 1000").Tap("developer-run");
        Assert.Equal(1005, game.Profile.CurrentDiamond);
        game.Find<TextInput>("developer-command").Value = "gem x";
        game.Tap("developer-run").Frame();
        Assert.Contains(game.Shown<Label>(), label => label.ShownText.StartsWith("ERROR: Could not find matching parameter list for command \"gem\"", StringComparison.Ordinal));
        game.Tap("developer-gems");
        // From 5 diamonds, the typed command gives 1005 and the button 1000 more. The total of
        // 2005 also shows that the failed "gem x" added nothing.
        Assert.Equal(2005, game.Profile.CurrentDiamond);
        game.Photograph("developer-panel");

        game.Tap("developer-close");
        Assert.False(game.Shows("developer-command"));
        Assert.True(game.Shows("developer-gate"));

        // The command returns at once with no text; the popup appears only in later frames, hence
        // the wait.
        Assert.Equal("", ConsoleCommands.ExecuteCommand("dc1"));
        game.WaitFor(Scenes.DailyDiscountPopup);
    }

    [Theory]
    [InlineData("harmonica")]
    [InlineData("Violin")]
    [InlineData("NilonGuitar")]
    [InlineData("46_orchestar_harp")]
    [InlineData("Celeste")]
    [InlineData("Vibraphone")]
    [InlineData("GrandPianoOne-1")]
    public void TheFontButtonsLoadTheirOwnFontAndTheDefaultOneGoesBackToTheKeys(string font)
    {
        using var game = TestGame.AtHome();
        SceneManager.Instance.ShowGmCommand();
        game.Frame().Tap("developer-gate").Tap("developer-gate").Tap("developer-gate");

        // A font that is missing falls back to the grand piano; each of these ships under its own name.
        Assert.NotNull(Engine.Current.Resources.Shared("Audio/" + font));
        game.Tap("developer-font-" + font);
        Assert.Equal((AudioManager.Mode.SOUND_FONT, font), (AudioManager.Instance.mode, AudioManager.Instance.soundName));
        // A peak above zero shows that the font makes a sound, not only that its name was set.
        Assert.NotEqual(0, game.Hear(0.2, 67).Peak());

        game.Tap("developer-font-Default");
        Assert.Equal((AudioManager.Mode.SOUND_POOL, "Default"), (AudioManager.Instance.mode, AudioManager.Instance.soundName));
    }

    [Fact]
    public void AutoPlaysASongThrough()
    {
        using var game = TestGame.AtHome();
        SceneManager.Instance.ShowGmCommand();
        // Auto play is switched on before the song starts, and the test presses no key after that,
        // so the score at the end can come only from auto play.
        game.Frame().Tap("developer-gate").Tap("developer-gate").Tap("developer-gate").Tap("developer-auto").Tap("developer-close");
        game.Play("when-the-saints").Start();
        game.WaitFor(Scenes.ResultUI, seconds: 600);
        Assert.True(Counter.GetQuantity(Counter.KeyScore) > 0);
    }

    [Fact]
    public void TheGateFollowsItsSequenceAndTheConfiguration()
    {
        using var game = TestGame.AtHome();
        var gate = game.Open("settings").Shown<Cheat>().Single();
        // Finds the buttons among the siblings of the first step marker and picks them by
        // position, so the order of the buttons in that parent matters.
        void Press(params int[] buttons)
        {
            foreach (int button in buttons)
                gate.OnCheatButtonPressed(gate.steps[0].Parent!.Children.OfType<Button>().ElementAt(button));
        }

        // After three right presses the first button is wrong for the fourth place, but it also
        // begins a new run. The step therefore falls back to 1 and not 0, and the rest of the
        // sequence completes it.
        Press(Cheat.Sequence[..3]);
        Press(Cheat.Sequence[0]);
        Assert.Equal(1, gate.step);
        Press(Cheat.Sequence[1..]);
        Assert.True(GMTool.Instance!.Active);
        // While the gate is active, a single press of the first button turns it off.
        Press(Cheat.Sequence[0]);
        Assert.False(GMTool.Instance.Active);

        // With cheats disabled, both the rest of a sequence and a whole one are tried, so the gate
        // must stay off whether or not the last press counted as a first step.
        game.Manager.GameConfigs.cheatEnabled = false;
        Press(Cheat.Sequence[1..]);
        Press(Cheat.Sequence);
        Assert.False(GMTool.Instance.Active);
    }

    [Fact]
    public void PressesMoreThanHalfASecondApartStartTheCountAgain()
    {
        using var game = TestGame.AtHome();
        var tool = GMTool.Instance!;
        // The presses fall at 0, 0.3, 0.9, 1.2 and 1.5 seconds. The gap of 0.6 makes the third
        // press the first of a new run, so the fourth is only the second and the fifth opens the
        // panel.
        tool.ProcessGM();
        game.Wait(0.3);
        tool.ProcessGM();
        game.Wait(0.6);
        tool.ProcessGM();
        game.Wait(0.3);
        tool.ProcessGM();
        Assert.False(tool.isShow);
        game.Wait(0.3);
        tool.ProcessGM();
        Assert.True(tool.isShow);
    }

    [Fact]
    public void TheViewShowsTheNewestLinesThatPassTheFilter()
    {
        using var game = TestGame.AtHome();
        game.ToleratesFaults = true;
        var tool = GMTool.Instance!;
        // Drops what was logged during start-up, so that the exact comparison below sees only the
        // two new lines.
        tool.Clear();
        Log.Info("first");
        Log.Error("second");
        tool.Open();
        Assert.Equal(["second", "first"], tool.ShownLog.Select(line => line.logString));

        for (int i = 0; i < 30; i++)
            Log.Info($"line {i}");
        Log.Warning("careful");
        Log.Info(new string('x', 1500) + new string('y', 500));
        tool.UpdateLog();
        Assert.Equal(21, tool.ShownLog.Count);
        Assert.Equal("line 11", tool.ShownLog[^1].logString);
        // A shortened line keeps its end: of 2000 characters the last 999 remain, 499 x and 500 y,
        // followed by the notice.
        Assert.Equal(new string('y', 500).PadLeft(999, 'x') + "\n... (limit show)\n-------------------------", tool.ShownLog[0].Shown(full: false));

        tool.OnLogFilterChange((int)LogInfoFilter.WARNING);
        Assert.Equal(["careful"], tool.ShownLog.Select(line => line.logString));
    }

    [Fact]
    public void TheCapturedLogIsBounded()
    {
        using var game = TestGame.AtHome();
        SceneManager.Instance.ShowGmCommand();
        GMTool.Instance!.Open();
        // Ten lines more than the capacity, so the oldest have to give way.
        for (int i = 0; i < LogCapture.Capacity + 10; i++)
            Log.Info("again");
        Assert.Equal(LogCapture.Capacity, GMTool.CapturedLines);

        // The view follows the newest lines also once the capture is full.
        game.Frame();
        Log.Info("newest");
        game.Frame();
        Assert.Contains(GMTool.Instance.ShownLog, line => line.logString == "newest");
    }

    [Fact]
    public void TheConsoleWindowRunsLinesAndKeepsItsHistory()
    {
        using var game = TestGame.AtHome();
        var console = ConsoleWindow.Instance;
        console.ToogleShow(false);
        game.Frame();
        // After one frame the window is still sliding in from above; a second later it rests at 0.
        Assert.InRange(console.Offset.Y, -Stage.DesignHeight / 2, -1);
        game.Wait(1);
        Assert.Equal(0, console.Offset.Y);
        Assert.Equal(ConsoleWindow.ShowMode.Full, console.showMode);
        Assert.Equal("Welcome to Debug Console.", console.Messages(ConsoleWindow.DefaultGroup)[0].message);

        // The question mark adds two messages to the system group, the console's own help and then
        // the list of commands.
        console.Submit("?");
        Assert.Collection(console.Messages(ConsoleWindow.SystemGroup),
            help => Assert.StartsWith("\n------------- Console Help", help.message, StringComparison.Ordinal),
            commands => Assert.Contains("> gem (Int32 diamonds)", commands.message, StringComparison.Ordinal));
        // Together with the question mark this submits 26 lines, enough to fill the history, whose
        // newest entry is last.
        for (int i = 0; i < 25; i++)
            console.Submit($"gem {i}");
        Assert.Equal(ConsoleWindow.histotySize, console.History.Count);
        Assert.Equal("gem 24", console.History[^1]);
        console.Submit("gem x");
        Assert.Equal(ConsoleWindow.MessageType.Command, console.Messages(ConsoleWindow.DefaultGroup)[^1].messageType);
        Assert.True(ConsoleWindow.GroupSize >= console.Messages(ConsoleWindow.DefaultGroup).Count);

        game.Photograph("developer-console");

        // As its help says: control and the mouse resize it, and "clear" and "close" do what they say.
        var middle = TestGame.Middle(console);
        float height = console.Size.Y;
        // Control is held only on the press, and that is enough to make the whole drag a resize:
        // 200 down makes the window 200 taller. The plain drag after it must leave the height
        // alone.
        game.Send(InputEvent.Pointer(InputKind.PointerDown, middle) with { WithControl = true });
        game.Frame().Move(middle + new Vector2(0, 200)).Frame().Release(middle + new Vector2(0, 200)).Frame();
        Assert.Equal(height + 200, console.Size.Y, 0.5f);
        game.Drag(middle, middle + new Vector2(0, 200)).Frame();
        Assert.Equal(height + 200, console.Size.Y, 0.5f);

        console.Submit("clear");
        Assert.Empty(console.Messages(ConsoleWindow.DefaultGroup));
        console.Submit("close");
        // Closing takes time, as opening does, so the window is checked only after a second.
        game.Wait(1);
        Assert.False(game.Shows("console-window"));
    }

    [Fact]
    public void TheOverlayShowsTheSmoothedFrameTime()
    {
        using var game = TestGame.AtHome();
        FPS.SetVisible(true);
        var overlay = FPS.m_Instance!;
        // The overlay smooths its samples, so 200 at the new rate are fed to outweigh the 200 at
        // the old one. 1/60 of a second is 16.7 ms.
        for (int i = 0; i < 200; i++)
            overlay.Sample(1 / 30f);
        for (int i = 0; i < 200; i++)
            overlay.Sample(1 / 60f);
        game.Frame();
        Assert.Equal("16.7 ms (60 fps)", overlay.Shown);
        game.Photograph("frame-time-overlay");
        FPS.SetVisible(false);
        Assert.False(overlay.IsShown);
    }
}
