namespace Chimerush.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <param name="Exception">Set when code threw where it should not have.</param>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>One engine's log. Listeners are called on whichever thread wrote the entry.</summary>
public sealed class Logger
{
    public event Action<LogEntry>? Written;

    public void Write(LogEntry entry) => Written?.Invoke(entry);
}

/// <summary>Writes to the log of the current engine, also from the background work that it started.</summary>
public static class Log
{
    internal static readonly AsyncLocal<Logger?> Target = new();

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    /// <summary>Reports a fault in our own code. An expected failure (a bad file, a dead server) is a warning or an error.</summary>
    public static void Exception(Exception exception) => Write(new LogEntry(LogLevel.Error, exception.Message, exception));

    /// <inheritdoc cref="Exception(System.Exception)"/>
    /// <param name="context">What was being done, put before the fault's message.</param>
    public static void Exception(Exception exception, string context) =>
        Write(new LogEntry(LogLevel.Error, context + exception.Message, exception));

    /// <summary>Runs a handler; if it throws, that is logged and the game goes on.</summary>
    public static void Guard<T>(T state, Action<T> handler)
    {
        try
        {
            handler(state);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    public static void Guard(Action handler) => Guard(handler, static action => action());

    private static void Write(LogEntry entry) => Target.Value?.Write(entry);
}
