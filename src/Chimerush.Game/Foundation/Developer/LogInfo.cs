namespace Chimerush.Game;

/// <summary>Which log lines the developer panel shows.</summary>
public enum LogInfoFilter
{
    VERBOSE,
    INFO,
    WARNING,
    ERROR,
    EXCEPTION,
}

public enum LogInfoType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}

/// <summary>One captured log line.</summary>
public sealed record LogInfo(string logString, string logTrace, LogInfoType logType)
{
    public static LogInfo Of(LogEntry entry) => new(entry.Message, entry.Exception?.StackTrace ?? "", entry switch
    {
        { Exception: not null } => LogInfoType.Exception,
        { Level: LogLevel.Error } => LogInfoType.Error,
        { Level: LogLevel.Warning } => LogInfoType.Warning,
        _ => LogInfoType.Log,
    });

    public bool Passes(LogInfoFilter filter) => filter switch
    {
        LogInfoFilter.INFO => logType == LogInfoType.Log,
        LogInfoFilter.WARNING => logType == LogInfoType.Warning,
        LogInfoFilter.ERROR => logType is LogInfoType.Error or LogInfoType.Assert,
        LogInfoFilter.EXCEPTION => logType == LogInfoType.Exception,
        _ => true,
    };

    public SKColor Color => logType switch
    {
        LogInfoType.Error or LogInfoType.Assert => Palette.Red,
        LogInfoType.Exception => SKColors.Magenta,
        LogInfoType.Warning => SKColors.Yellow,
        _ => Palette.White,
    };

    /// <summary>The text of one entry of the view: the line, its trace in full mode, and a rule under it.</summary>
    public string Shown(bool full)
    {
        const int Limit = 1000;
        string text = logString + "\n";
        if (text.Length > Limit)
            text = text.Substring(text.Length - Limit, Limit - 1) + "\n... (limit show)";
        if (full && logTrace.Length > 0)
            text += "<= " + logTrace;
        return text + "\n-------------------------";
    }
}

/// <summary>
/// Every line that the game logs, from the start, oldest first. It is bounded: past the cap the oldest lines go. Lines may come
/// from any thread.
/// </summary>
public sealed class LogCapture
{
    public const int Capacity = 2000;

    private readonly LinkedList<LogInfo> lines = new();
    private bool paused;
    private long captured;

    public LogCapture(Logger logger) => logger.Written += Capture;

    public int Count
    {
        get
        {
            lock (lines)
                return lines.Count;
        }
    }

    /// <summary>How many lines have been captured in all; it goes on rising past the cap.</summary>
    public long Captured
    {
        get
        {
            lock (lines)
                return captured;
        }
    }

    /// <summary>While set, new lines are dropped.</summary>
    public bool Paused
    {
        set
        {
            lock (lines)
                paused = value;
        }
    }

    /// <summary>The lines, newest first.</summary>
    public List<LogInfo> Newest()
    {
        lock (lines)
            return [.. lines.Reverse()];
    }

    public void Clear()
    {
        lock (lines)
            lines.Clear();
    }

    private void Capture(LogEntry entry)
    {
        lock (lines)
        {
            if (paused)
                return;
            lines.AddLast(LogInfo.Of(entry));
            captured++;
            if (lines.Count > Capacity)
                lines.RemoveFirst();
        }
    }
}
