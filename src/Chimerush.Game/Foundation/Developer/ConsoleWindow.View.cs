/*
 * Builds the console's widgets and redraws them from the window's state. The constructor wires
 * buttons and input to the window's operations. Refresh rebuilds the group buttons and the lines
 * from scratch, and runs after a change of messages, watched values, mode, group or opacity.
 * Relayout first sets the height for the current mode; Resize changes the height alone, so a
 * dragged height lasts until the next Relayout.
 */
namespace Chimerush.Game;

public sealed partial class ConsoleWindow
{
    /// <summary>
    /// Room for one row of controls and its padding. It is also the lower limit of a drag, and at
    /// this height the body is hidden.
    /// </summary>
    private const float CompactHeight = Space.ControlHeight + (2 * Space.Small);
    private static readonly TextStyle LineStyle = Style.Caption with { Color = Palette.White, MaxLines = 40, MinScale = 1 };
    private static readonly string[] ModeNames = ["Comd", "Log", "Watch"];

    private readonly TextInput input;
    private readonly Column lines = Column(gap: Space.Tiny);
    private readonly Row groupChooser = Row(gap: Space.Tiny).Hidden();
    private readonly Row options = Row(gap: Space.Tiny).Hidden();
    private readonly Widget body;
    private float resizeStartY;
    private float resizeStartHeight;

    private ConsoleWindow()
    {
        (Anchor, Name, Active, TakesPointer, ControlDrag) = (Platform.Anchor.TopEdge, "console-window", false, true, Resize);
        input = new TextInput("?") { Submitted = Submit, OtherKey = key => Browse(key == Key.Up ? -1 : key == Key.Down ? 1 : 0) };
        input.Named("console-input").Growing();
        for (int i = 0; i < ModeNames.Length; i++)
        {
            // The names follow the order of ContentMode, so the index is the mode. The local copy
            // gives each button its own value; a captured i would be shared by the buttons and
            // read 3 on a click.
            var mode = (ContentMode)i;
            options.Add(Small(ModeNames[i], () => SetContentMode(mode)).Named("console-mode-" + ModeNames[i].ToLowerInvariant()));
        }

        options.Add(Small("-", () => SetOpacity(bgTranparent - 0.1f)).Named("console-fainter"));
        options.Add(Small("+", () => SetOpacity(bgTranparent + 0.1f)).Named("console-stronger"));
        body = Scroll(lines).Growing();
        Add(Column(gap: Space.Small,
            Row(gap: Space.Tiny,
                Small("Groups", () => groupChooser.Active = !groupChooser.Active).Named("console-groups"),
                Small("Clear", Clear).Named("console-clear"),
                Small("O", () => options.Active = !options.Active).Named("console-options"),
                input,
                IconButton(Art.Close, () => Show(ShowMode.Hide), Palette.Soft).Named("console-close")),
            groupChooser,
            options,
            body).Padded(Space.Medium, Space.Small));
        Append(new Message(DefaultGroup, "Welcome to Debug Console.", MessageType.System));
    }

    /// <summary>
    /// Hide gets the full height as well, which serves Show as a lower bound for how far up to
    /// slide.
    /// </summary>
    private static float HeightOf(ShowMode mode) => mode == ShowMode.Compact ? CompactHeight : Stage.DesignHeight / 2;

    private static TextButton Small(string text, Action clicked) => Button(text, clicked, Style.SmallSecondary);

    // Control and the left button, dragged up or down, move the window's lower edge.
    private void Resize(Vector2 point, TouchPhase phase)
    {
        if (phase == TouchPhase.Began)
        {
            (resizeStartY, resizeStartHeight) = (point.Y, Size.Y);
        }
        else if (phase == TouchPhase.Moved && showMode != ShowMode.Hide)
        {
            // The height is counted from the start of the drag, not from the last move: a window
            // 200 high, dragged from 190 to 220, becomes 230 if that is within the limits.
            Height = Math.Clamp(resizeStartHeight + point.Y - resizeStartY, CompactHeight, Stage.DesignHeight);
            body.Active = Height > CompactHeight;
        }
    }

    private void Relayout()
    {
        Height = HeightOf(showMode);
        body.Active = showMode == ShowMode.Full;
        Refresh();
    }

    private void Refresh()
    {
        Surface = new Surface(Palette.Deep.Faded(bgTranparent), 0);
        // A hidden window skips the rebuild. Show sets Active before it calls Relayout, so
        // messages logged meanwhile appear when the window opens.
        if (!Active)
            return;

        groupChooser.DestroyChildren();
        foreach (string group in groups.Keys)
            groupChooser.Add(Small(group, () => ChooseGroup(group)));

        lines.DestroyChildren();
        var messages = Messages(currentGroup);
        switch (contentMode)
        {
            case ContentMode.Cmd:
                foreach (var message in messages)
                    lines.Add(new Label("> " + message.message, LineStyle)).Color = message.Shade;
                break;
            case ContentMode.Log:
                // The whole group is one label here, so it needs a higher line limit and has one
                // colour; the tags tell the kinds apart.
                lines.Add(new Label(string.Join("\n", messages.Select(message => message.Tagged)), LineStyle with { MaxLines = 400 }));
                break;
            default:
                // Values are read during the rebuild, so a line shows its value as of the last
                // Refresh.
                foreach (var (name, watched) in watchVars)
                    lines.Add(new Label($"{name}: {watched.GetValue()}", LineStyle));
                break;
        }
    }
}
