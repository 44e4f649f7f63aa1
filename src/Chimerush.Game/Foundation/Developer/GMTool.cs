namespace Chimerush.Game;

/// <summary>
/// The developer panel: the game's log, filtered by level, a command field and quick buttons. Its object is hidden in ordinary
/// play; the hidden gate shows it, and three quick presses on its control open the panel.
/// </summary>
public sealed partial class GMTool : Widget
{
    private const double TriplePressGap = 0.5;

    public int limitLog = 20;
    public bool isUseGM = true;

    public GMTool()
    {
        Engine.Current.Slot<Live>().tool = this;
        cmdInstance ??= new GMCommand();
        if (!Engine.Current.Slot<Live>().registered)
        {
            ConsoleCommands.AddCommandProvider(cmdInstance, typeof(GMCommand));
            Engine.Current.Slot<Live>().registered = true;
        }

        Build();
        ShowGM(false);
        Active = false;
    }

    public static GMTool? Instance => Engine.Current.Slot<Live>().tool;

    /// <summary>The one registered command provider.</summary>
    public static GMCommand? cmdInstance
    {
        get => Engine.Current.Slot<Live>().commands;
        private set => Engine.Current.Slot<Live>().commands = value;
    }

    public bool isShowLogFull { get; private set; }

    public bool isShow { get; private set; }

    /// <summary>The capture's count at the last refresh; it counts every line captured, so that the view follows past the cap.</summary>
    public long cacheLength { get; private set; }

    public int timePress { get; private set; }

    public float lastTimePress { get; private set; }

    public LogInfoFilter logInfo { get; private set; } = LogInfoFilter.VERBOSE;

    /// <summary>The entries on show, newest first.</summary>
    public IReadOnlyList<LogInfo> ShownLog => shownLog;

    /// <summary>How many lines the capture holds.</summary>
    public static int CapturedLines => listLog.Count;

    private static LogCapture listLog => Engine.Current.Slot<Live>().capture!;

    /// <summary>Starts capturing the game's log; the panel shows every line captured from then on.</summary>
    public static void StartCapture(Engine engine) => engine.Slot<Live>().capture ??= new LogCapture(engine.Host.Logger);

    public GMCommand? GetCommands() => cmdInstance;

    /// <summary>The hidden control: the third press, each within half a second of the one before, opens the panel.</summary>
    public void ProcessGM()
    {
        if (!isUseGM)
            return;

        float now = (float)Time.Real;
        if (now - lastTimePress < TriplePressGap)
        {
            lastTimePress = now;
            if (++timePress >= 2)
            {
                lastTimePress = 0;
                timePress = 0;
                Open();
            }
        }
        else
        {
            (timePress, lastTimePress) = (0, now);
        }
    }

    public void Open()
    {
        ShowGM(true);
        ShowLogType(isShowLogFull);
    }

    public void Back() => ShowGM(false);

    public void ShowFull() => ShowLogType(true);

    public void ShowNormal() => ShowLogType(false);

    public void Clear()
    {
        listLog.Clear();
        UpdateLog();
    }

    /// <summary>Runs the command field; the result, an error included, is logged as a warning.</summary>
    public void Command()
    {
        string line = inputField.Value;
        if (line.Length == 0)
        {
            Log.Info("Input command are empty");
            return;
        }

        Log.Warning(ConsoleCommands.ExecuteCommand(line));
    }

    public void Add1000Exp() => ConsoleCommands.ExecuteCommand("exp 1000");

    public void Add1000Diamonds() => ConsoleCommands.ExecuteCommand("gem 1000");

    public void Autoplay() => ConsoleCommands.ExecuteCommand("auto");

    public void OpenInterstitial() => ConsoleCommands.ExecuteCommand("ad");

    public void OnLogFilterChange(int value)
    {
        logInfo = (LogInfoFilter)Math.Clamp(value, 0, (int)LogInfoFilter.EXCEPTION);
        UpdateLog();
    }

    public void UpdateLog() => FillToScreen();

    protected override void OnUpdate()
    {
        if (isShow && listLog.Captured != cacheLength)
        {
            cacheLength = listLog.Captured;
            FillToScreen();
        }
    }

    private void ShowGM(bool show)
    {
        (objShowGM.Active, objHideGM.Active, isShow) = (show, !show, show);
        if (show)
            inputField.Focus();
    }

    private void ShowLogType(bool full)
    {
        isShowLogFull = full;
        (objShowLogFull.Active, objShowLogNormal.Active) = (full, !full);
        FillToScreen();
    }

    private void FillToScreen()
    {
        listLog.Paused = true;
        shownLog.Clear();
        foreach (var line in listLog.Newest().Where(line => line.Passes(logInfo)))
        {
            if (shownLog.Count > limitLog)
                break;
            shownLog.Add(line);
        }

        ShowEntries();
        listLog.Paused = false;
    }

    private sealed class Live
    {
        public GMTool? tool;
        public GMCommand? commands;
        public LogCapture? capture;
        public bool registered;
    }
}
