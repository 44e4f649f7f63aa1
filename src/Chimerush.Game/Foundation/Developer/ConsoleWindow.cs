/*
 * Keeps the console's state and runs what is typed into it. Submit records a line in the history,
 * handles the console's own words and passes the rest to ConsoleCommands, whose answer comes back
 * as a message. Messages of all kinds end in Append, which files them by group and redraws. Show
 * moves the window by a tween and owns the change of showMode and Active. Instance keeps one
 * living window in a slot of the current engine.
 */
namespace Chimerush.Game;

/// <summary>
/// The on-screen console: messages in groups, a command line with its history, and watched values. It slides down from the top
/// edge, opened from the developer panel, and lives for the whole run.
/// </summary>
public sealed partial class ConsoleWindow : Widget
{
    public const int histotySize = 20;
    public const int GroupSize = 20;
    public const string DefaultGroup = "Default";
    public const string SystemGroup = "System";
    /// <summary>
    /// Design units per second, so a slide of 300 takes 0.2 seconds.
    /// </summary>
    private const float SlideSpeed = 1500;

    private const string HelpText = "\n------------- Console Help ------------- \nCTRL + LeftMouse to resize the console\nUseful commands:\n"
        + "- close: close this console\n- clear: clear this console content\n- help or ?: display a list of available commands\n"
        + "------------- Console Help -------------";

    private readonly Dictionary<string, List<Message>> groups = new() { [DefaultGroup] = [] };
    private readonly Dictionary<string, WatchVar> watchVars = [];
    private readonly List<string> history = [];
    /// <summary>
    /// The history entry that Browse shows, between 0 and history.Count. Submit leaves it at Count,
    /// one past the newest entry, so the first step up lands on the newest.
    /// </summary>
    private int historyCursor;
    private Tween? slide;

    public enum ShowMode
    {
        Hide,
        Full,
        Compact,
    }

    public enum ContentMode
    {
        Cmd,
        Log,
        Watch,
    }

    public enum MessageType
    {
        Normal,
        Error,
        Warning,
        Command,
        System,
    }

    public static ConsoleWindow Instance
    {
        get
        {
            var live = Engine.Current.Slot<Live>();
            // Covers both the first use and a window that was destroyed since; either way a new
            // one is added to the screens, with empty history and no watched values.
            if (live.window is not { IsDestroyed: false })
                live.window = Engine.Current.Stage.Screens.Add(new ConsoleWindow());
            return live.window;
        }
    }

    public ShowMode showMode { get; private set; }

    public ContentMode contentMode { get; private set; }

    public string currentGroup { get; private set; } = DefaultGroup;

    /// <summary>The opacity of the window's background, 0.2 to 1.</summary>
    public float bgTranparent { get; private set; } = 0.8f;

    public IReadOnlyList<string> History => history;

    /// <summary>
    /// An unknown group reads as empty, so a group can be chosen before it has messages. A known
    /// one gives the live list, which changes with later messages.
    /// </summary>
    public IReadOnlyList<Message> Messages(string group) => groups.TryGetValue(group, out var messages) ? messages : [];

    public void ToogleShow(bool compactMode) => Show(showMode != ShowMode.Hide ? ShowMode.Hide : compactMode ? ShowMode.Compact : ShowMode.Full);

    public void Show(ShowMode mode)
    {
        // Starting from the present offset lets a slide be reversed halfway without a jump. The
        // way up covers the real size if a drag made the window taller than its mode's height.
        float from = Offset.Y, to = mode == ShowMode.Hide ? -Math.Max(Size.Y, HeightOf(showMode)) : 0;
        if (mode != ShowMode.Hide)
        {
            // A hidden window comes down from just above the top edge.
            if (showMode == ShowMode.Hide)
                from = -HeightOf(mode);
            (showMode, Active) = (mode, true);
            // Must come after showMode and Active are set: Relayout takes the height from the one,
            // and Refresh does nothing without the other.
            Relayout();
        }

        // Ends the earlier slide, as two tweens would both write Offset.
        slide?.Cancel();
        slide = Tween(Math.Abs(to - from) / SlideSpeed, share => Offset = new Vector2(0, from + ((to - from) * share)), Ease.Linear)
            .Then(() =>
            {
                // Hiding takes effect once the slide is over, so the window stays visible on its
                // way up; until then showMode still gives the old mode.
                if (mode == ShowMode.Hide)
                    (showMode, Active) = (ShowMode.Hide, false);
            });
    }

    public void LogMessage(string text, string group = DefaultGroup) => LogMessage(text, MessageType.Normal, group);

    public void LogMessage(string text, MessageType type, string group = DefaultGroup) => Append(new Message(group, text, type));

    public void LogMessage(string text, SKColor color, string group = DefaultGroup) =>
        Append(new Message(group, text, MessageType.Normal) { displayColor = color, useCustomColor = true });

    /// <summary>Empties one group, or every group when the name is empty.</summary>
    public void ClearLog(string group)
    {
        // The groups stay and just their lists are emptied, so the group buttons remain and the
        // dictionary is not changed while it is walked.
        foreach (var (name, messages) in groups)
        {
            if (group.Length == 0 || name == group)
                messages.Clear();
        }

        Refresh();
    }

    public void Clear() => ClearLog("");

    public void RegisterWatchVar(string name, WatchVar watchVar)
    {
        watchVars[name] = watchVar;
        Refresh();
    }

    public void UnRegisterWatchVar(string name)
    {
        watchVars.Remove(name);
        Refresh();
    }

    /// <summary>Runs a line as if typed and confirmed.</summary>
    public void Submit(string text)
    {
        string line = text.Trim();
        if (line.Length == 0)
            return;

        // A line submitted while browsing replaces the entries from the cursor on. With a, b, c
        // and the cursor on b, submitting d leaves a, d. Without browsing the cursor is at the end
        // and nothing is removed.
        history.RemoveRange(historyCursor, history.Count - historyCursor);
        history.Add(line);
        if (history.Count > histotySize)
            history.RemoveAt(0);
        // Set after the trimming, so that the cursor matches the final count.
        historyCursor = history.Count;
        input.Value = "";

        // The console's own words, which its help names; everything else is a command of the registry.
        switch (line.ToLowerInvariant())
        {
            case "?":
                LogMessage(HelpText, MessageType.System, SystemGroup);
                LogMessage(ConsoleCommands.GetAllCommandHelps(), MessageType.System, SystemGroup);
                return;
            case "close":
                Show(ShowMode.Hide);
                return;
            case "clear":
                Clear();
                return;
        }

        string result = ConsoleCommands.ExecuteCommand(line);
        if (result.Length > 0)
            LogMessage(result, MessageType.Command, currentGroup);
    }

    /// <summary>Up and down walk through the history.</summary>
    public void Browse(int step)
    {
        if (history.Count == 0)
            return;
        // Stops at both ends: with three entries the cursor goes from 3 to 2 on the first step up,
        // and a step down from 2 stays there. The check for an empty history is needed because
        // Clamp throws when the upper limit is -1.
        historyCursor = Math.Clamp(historyCursor + step, 0, history.Count - 1);
        input.Value = history[historyCursor];
    }

    public void SetContentMode(ContentMode mode)
    {
        contentMode = mode;
        Refresh();
    }

    public void SetOpacity(float opacity)
    {
        bgTranparent = Math.Clamp(opacity, 0.2f, 1);
        Refresh();
    }

    public void ChooseGroup(string group)
    {
        currentGroup = group;
        Refresh();
    }

    private void Append(Message message)
    {
        if (!groups.TryGetValue(message.group, out var messages))
            groups[message.group] = messages = [];
        messages.Add(message);
        // One message comes in at a time, so dropping the oldest one is enough to keep the limit.
        if (messages.Count > GroupSize)
            messages.RemoveAt(0);
        Refresh();
    }

    /// <summary>One line of the console.</summary>
    public sealed record Message(string group, string message, MessageType messageType)
    {
        public SKColor displayColor { get; init; } = Palette.White;

        public bool useCustomColor { get; init; }

        public SKColor Shade => useCustomColor ? displayColor : messageType switch
        {
            MessageType.Error => Palette.Red,
            MessageType.Warning => SKColors.Yellow,
            MessageType.Command => SKColors.Magenta,
            MessageType.System => Palette.Green,
            _ => Palette.White,
        };

        /// <summary>The line of the log view, with its kind around it.</summary>
        public string Tagged
        {
            get
            {
                // A custom colour goes before the type. An error "x" reads ">> [error]x[/error]",
                // a normal message ">> x".
                string? tag = useCustomColor ? $"customColor({displayColor})" : messageType switch
                {
                    MessageType.Error => "error",
                    MessageType.Warning => "warning",
                    MessageType.Command => "command",
                    MessageType.System => "system",
                    _ => null,
                };
                return tag is null ? ">> " + message : $">> [{tag}]{message}[/{tag}]";
            }
        }
    }

    private sealed class Live
    {
        public ConsoleWindow? window;
    }
}
