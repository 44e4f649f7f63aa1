/*
 * Composes log lines and hands them to the added providers. The level methods go through Write,
 * which checks the level's switch, and then Compose, which builds the sender, level and time and
 * calls the providers in turn; Exception goes straight to Compose. Switches, format and providers
 * sit in one Settings object for each engine, so a change to them reaches all of that engine's
 * loggers, while a logger itself holds just its sender.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Chimerush.Game;

/// <summary>
/// The numeric values are indexes into Settings.enabled, and the properties such as warnEnabled use
/// the same numbers directly. A reordered or added level needs both changed.
/// </summary>
public enum LogType
{
    Debug,
    Info,
    Warn,
    Error,
    Fatal,
}

/// <summary>
/// Values are separate bits so that they can be combined. They choose which parts appear, not their
/// order, which Compose fixes as sender, type, time.
/// </summary>
[Flags]
public enum LogFormat
{
    Sender = 1,
    DateTime = 2,
    Type = 4,
}

/// <summary>A receiver of what <see cref="GMLogger"/> composes.</summary>
public interface ILogProvider
{
    /// <summary>
    /// The sender is text such as "[Name] " when the Sender flag is set, otherwise the logger's raw
    /// sender, which may be null. The call stack is empty unless stackTrace is on. Calls are made
    /// while the logger holds its lock, so a slow receiver holds up other logging in the same
    /// engine.
    /// </summary>
    void Log(LogType type, object? sender, string group, string message, string meta, string callStack);
}

/// <summary>
/// A logger with switchable levels and a composed line of sender, time and level. It writes only to the providers that are added,
/// and none is, so as shipped it costs a check and nothing more.
/// </summary>
public sealed partial class GMLogger(object? sender)
{
    private readonly object? sender = sender;

    private static Settings Shared => Engine.Current.Slot<Settings>();

    /// <summary>A logger without sender. An engine has one thread, so it is one for each thread.</summary>
    public static GMLogger current => Shared.current;

    public static List<ILogProvider> logProviders => Shared.providers;

    public static string dateTimeFormat { get => Shared.dateTimeFormat; set => Shared.dateTimeFormat = value; }

    public static LogFormat logFormat { get => Shared.logFormat; set => Shared.logFormat = value; }

    public static bool stackTrace { get => Shared.stackTrace; set => Shared.stackTrace = value; }

    public static bool debugEnabled { get => Shared.enabled[0]; set => Shared.enabled[0] = value; }

    public static bool infoEnabled { get => Shared.enabled[1]; set => Shared.enabled[1] = value; }

    public static bool warnEnabled { get => Shared.enabled[2]; set => Shared.enabled[2] = value; }

    public static bool errorEnabled { get => Shared.enabled[3]; set => Shared.enabled[3] = value; }

    public static bool fatalEnabled { get => Shared.enabled[4]; set => Shared.enabled[4] = value; }

    /// <summary>Kept for the configuration; nothing filters by them.</summary>
    public static List<string> includeFilters { get => Shared.includeFilters; set => Shared.includeFilters = value; }

    public static List<string> excludeFilters { get => Shared.excludeFilters; set => Shared.excludeFilters = value; }

    /// <summary>Finds one frame of a stack trace: "at Type.Method(...) in file:line N".</summary>
    public static Regex callStackRegex => CallStackPattern();

    /// <summary>
    /// The sender is the Type itself, so its full name is shown, as in "[Chimerush.Game.GMCommand]
    /// ".
    /// </summary>
    public static GMLogger GetLogger(Type type) => new(type);

    public void Debug(object message) => Write(LogType.Debug, "", message);

    /// <summary>
    /// The source is passed to the providers as the group; the calls without one pass an empty
    /// group.
    /// </summary>
    public void Debug(string source, object value) => Write(LogType.Debug, source, value);

    public void Info(object message) => Write(LogType.Info, "", message);

    public void Info(string source, object value) => Write(LogType.Info, source, value);

    public void Warn(object message) => Write(LogType.Warn, "", message);

    public void Error(object message) => Write(LogType.Error, "", message);

    public void Fatal(object message) => Write(LogType.Fatal, "", message);

    /// <summary>
    /// The text is formatted before Write checks the level, so the arguments must fit the format
    /// even when the level is off.
    /// </summary>
    public void DebugFormat(string format, params object?[] arguments) => Write(LogType.Debug, "", Format(format, arguments));

    public void InfoFormat(string format, params object?[] arguments) => Write(LogType.Info, "", Format(format, arguments));

    public void WarnFormat(string format, params object?[] arguments) => Write(LogType.Warn, "", Format(format, arguments));

    public void ErrorFormat(string format, params object?[] arguments) => Write(LogType.Error, "", Format(format, arguments));

    public void FatalFormat(string format, params object?[] arguments) => Write(LogType.Fatal, "", Format(format, arguments));

    /// <summary>Logs at error level, always, with the exception's frames marked.</summary>
    public void Exception(string message, Exception exception)
    {
        // Skips Write, so errorEnabled has no say, but a provider is still needed for anything to
        // be written. An exception that was never thrown has no stack trace, and the part for the
        // frames is then empty.
        Compose(LogType.Error, "", $"{message}\n{exception.GetType().Name}: {exception.Message}\n{MarkFrames(exception.StackTrace ?? "")}");
    }

    // A frame line reads "$@at ...", any other line of the trace (such as the end of an awaited part) "$...".
    private static string MarkFrames(string trace) => string.Join("\n", trace.Split('\n')
        .Select(line => line.TrimEnd('\r'))
        .Where(line => line.Trim().Length > 0)
        .Select(line => callStackRegex.Match(line) is { Success: true } frame ? "$@" + frame.Value : "$" + line.Trim()));

    private void Write(LogType type, string group, object message)
    {
        if (Shared.enabled[(int)type])
            Compose(type, group, message);
    }

    private void Compose(LogType type, string group, object message)
    {
        var settings = Shared;
        // The builder is shared by the engine's loggers and cleared for each line, so a second
        // thread must wait until the providers have the text.
        lock (settings.builder)
        {
            // Leaves before the stack is walked or any text is built, which are the costly steps.
            if (settings.providers.Count == 0)
                return;

            var meta = settings.builder.Clear();
            object? from = sender;
            if (settings.logFormat.HasFlag(LogFormat.Sender))
            {
                // Without a sender, the name is that of the type that called the logger, found by
                // walking the stack past the logger's own frames.
                from = $"[{sender ?? CallerFrames(fileInfo: false).FirstOrDefault()?.GetMethod()?.DeclaringType?.Name ?? ""}] ";
                meta.Append(from);
            }

            if (settings.logFormat.HasFlag(LogFormat.Type))
                meta.Append(CultureInfo.InvariantCulture, $"{type.ToString().ToUpperInvariant()}, ");
            // The invariant culture keeps the separators of the format as they are written,
            // whatever the machine's settings.
            if (settings.logFormat.HasFlag(LogFormat.DateTime))
                meta.Append(Time.LocalNow.ToString(settings.dateTimeFormat, CultureInfo.InvariantCulture)).Append(' ');

            string callStack = settings.stackTrace ? CallStack() : "";
            foreach (var provider in settings.providers)
                provider.Log(type, from, group, Convert.ToString(message, CultureInfo.InvariantCulture) ?? "", meta.ToString(), callStack);
        }
    }

    private static string CallStack()
    {
        var lines = new StringBuilder();
        foreach (var frame in CallerFrames(fileInfo: true))
        {
            var method = frame.GetMethod();
            string owner = method?.DeclaringType?.Name ?? "";
            // The file is known when debug symbols are there. Such a frame is marked "$@" and
            // gives file and line; one without is marked "$" and has just type and method.
            if (frame.GetFileName() is { } file)
            {
                file = file.Replace('\\', '/');
                // Slashes are made uniform first so that this search also works on Windows paths.
                // "D:/work/Assets/Code/A.cs" is cut to "Assets/Code/A.cs"; a path without that
                // folder stays whole.
                int assets = file.IndexOf("Assets/", StringComparison.Ordinal);
                lines.Append(CultureInfo.InvariantCulture, $"$@{owner}:{method?.Name} (at {(assets >= 0 ? file[assets..] : file)}:{frame.GetFileLineNumber()})\n");
            }
            else
            {
                lines.Append(CultureInfo.InvariantCulture, $"${owner}:{method?.Name}\n");
            }
        }

        return lines.ToString();
    }

    // The frames from the code that called the logger outward.
    private static IEnumerable<StackFrame> CallerFrames(bool fileInfo) =>
        new StackTrace(fileInfo).GetFrames().SkipWhile(frame => frame.GetMethod()?.DeclaringType != typeof(GMLogger))
            .SkipWhile(frame => frame.GetMethod()?.DeclaringType == typeof(GMLogger));

    private static string Format(string format, object?[] arguments) => string.Format(CultureInfo.InvariantCulture, format, arguments);

    /// <summary>
    /// Matches from "at " to the end of the line, so the file and line number are kept with the
    /// frame.
    /// </summary>
    [GeneratedRegex(@"at [^\r\n]+")]
    private static partial Regex CallStackPattern();

    private sealed class Settings
    {
        public readonly StringBuilder builder = new();
        /// <summary>
        /// Can be created here because a logger's constructor does not touch Shared, which would
        /// ask for these settings while they are being built.
        /// </summary>
        public readonly GMLogger current = new(null);
        public readonly List<ILogProvider> providers = [];
        /// <summary>
        /// One switch for each LogType, in its order.
        /// </summary>
        public readonly bool[] enabled = [true, true, true, true, true];
        public string dateTimeFormat = "dd/MM/yy hh:mm";
        public LogFormat logFormat = LogFormat.Sender | LogFormat.DateTime | LogFormat.Type;
        public bool stackTrace;
        public List<string> includeFilters = [];
        public List<string> excludeFilters = [];
    }
}
