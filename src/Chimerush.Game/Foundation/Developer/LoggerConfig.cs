namespace Chimerush.Game;

/// <summary>Which levels <see cref="GMLogger"/> writes.</summary>
public sealed record LogTypeConfig
{
    public bool debugEnabled = true;
    public bool infoEnabled = true;
    public bool warnEnabled = true;
    public bool errorEnabled = true;
    public bool fatalEnabled = true;
}

/// <summary>What <see cref="GMLogger"/> puts before a message.</summary>
public sealed record LogFormatConfig
{
    public string dateTimeFormat = "dd/MM/yy hh:mm";
    public bool sender = true;
    public bool datetime;
    public bool type;

    public LogFormat format => (sender ? LogFormat.Sender : 0) | (datetime ? LogFormat.DateTime : 0) | (type ? LogFormat.Type : 0);
}

/// <summary>Sets up <see cref="GMLogger"/> when it starts, and keeps its level switches in step every frame.</summary>
public sealed class LoggerConfig : Node
{
    public LogTypeConfig logTypes = new();
    public LogFormatConfig logFormat = new();
    public bool stackTrace;
    public List<string> includeFilters = [];
    public List<string> excludeFilters = [];

    protected override void OnStart()
    {
        GMLogger.logFormat = logFormat.format;
        GMLogger.dateTimeFormat = logFormat.dateTimeFormat;
        (GMLogger.includeFilters, GMLogger.excludeFilters) = (includeFilters, excludeFilters);
    }

    protected override void OnUpdate()
    {
        (GMLogger.debugEnabled, GMLogger.infoEnabled, GMLogger.warnEnabled) = (logTypes.debugEnabled, logTypes.infoEnabled, logTypes.warnEnabled);
        (GMLogger.errorEnabled, GMLogger.fatalEnabled, GMLogger.stackTrace) = (logTypes.errorEnabled, logTypes.fatalEnabled, stackTrace);
    }
}

/// <summary>A probe of the real clock: logs the time at its start, 2 s later and 4 s later.</summary>
public sealed class testTime : Node
{
    public DateTime currentDate;
    public DateTime oldDate;

    protected override void OnStart()
    {
        Log.Error(FormattableString.Invariant($"Time: {Time.Real}"));
        After(2, () => Log.Error(FormattableString.Invariant($"Time2: {Time.Real}")));
        After(4, () => Log.Error(FormattableString.Invariant($"Time3: {Time.Real}")));
    }
}
