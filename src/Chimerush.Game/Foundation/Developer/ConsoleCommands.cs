/*
 * Turns text lines into calls on registered objects by reflection. AddCommandProvider fills a
 * registry held by the current engine, and has to run before a line can find its command.
 * ExecuteCommand passes the line to Execute, which splits it with CommandLine, runs nested
 * commands first, picks the first overload whose parameters accept the tokens and invokes it
 * through Call. Failures to parse, match or invoke travel as ConsoleCommandException and become an
 * "ERROR: " text at the outermost call. The help methods read the same registry.
 */
using System.ComponentModel;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Chimerush.Game;

/// <summary>The longer help of a developer command, shown by help with its name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CmdDetailAttribute(string detail) : Attribute
{
    public string Detail { get; } = detail;
}

/// <summary>One overload of a command: the operation and the object that it is called on.</summary>
public readonly record struct CmdMethodInfo(object? instance, MethodInfo methodInfo)
{
    /// <summary>For example "gem (Int32 diamonds)".</summary>
    public string declaration => methodInfo.GetParameters() is { Length: > 0 } parameters
        ? $"{methodInfo.Name} ({string.Join(", ", parameters.Select(parameter => $"{parameter.ParameterType.Name} {parameter.Name}"))})"
        : methodInfo.Name + "()";

    public string briefDescription => methodInfo.GetCustomAttribute<DescriptionAttribute>()?.Description ?? "";

    public string detailDescription => methodInfo.GetCustomAttribute<CmdDetailAttribute>()?.Detail ?? "";
}

/// <summary>
/// The developer commands: each public operation of a registered provider is a command named after it in lower case. Only
/// registered operations run.
/// </summary>
public static class ConsoleCommands
{
    /// <summary>
    /// Matched by name alone, so a provider's own overrides or overloads of these are left out as
    /// well.
    /// </summary>
    private static readonly string[] ObjectOperations = ["ToString", "Equals", "GetHashCode", "GetType"];

    /// <summary>Every registered overload by command name, in the order of registration.</summary>
    public static Dictionary<string, List<CmdMethodInfo>> consoleMethods => Engine.Current.Slot<Registry>().methods;

    /// <summary>Registers the public operations of <paramref name="instance"/>, or the public static ones of <paramref name="type"/>.</summary>
    public static void AddCommandProvider(object? instance, Type? type)
    {
        // A given instance wins over the type; with neither, nothing is registered.
        var source = instance?.GetType() ?? type;
        if (source is null)
            return;

        // Without an instance, only static operations are taken, because there would be no object
        // to call the others on. Inherited instance operations count too, as the flags do not
        // limit the search to declared ones.
        var flags = BindingFlags.Public | BindingFlags.Static | (instance is null ? 0 : BindingFlags.Instance);
        List<string> unconvertible = [];
        // Special names are property accessors, operators and the like, which would otherwise turn
        // up as commands such as get_step.
        foreach (var method in source.GetMethods(flags).Where(method => !method.IsSpecialName && !ObjectOperations.Contains(method.Name)))
        {
            // Noted for the warning only: the overload is registered all the same.
            if (method.GetParameters().Any(parameter => !ConsoleTypeConversion.CanConvert(parameter.ParameterType)))
                unconvertible.Add(method.Name);
            string name = method.Name.ToLowerInvariant();
            // Operations whose names differ only in case share one list, also across providers.
            // Registering a provider again appends its overloads a second time.
            if (!consoleMethods.TryGetValue(name, out var overloads))
                consoleMethods[name] = overloads = [];
            overloads.Add(new CmdMethodInfo(method.IsStatic ? null : instance, method));
        }

        if (unconvertible.Count > 0)
        {
            Log.Warning("WARNING!\n\nThe following console methods contain parameters with no supported conversion:\n\n"
                + string.Concat(unconvertible.Select(name => name + "\n")));
        }
    }

    public static List<CmdMethodInfo>? GetCommand(string cmd) => consoleMethods.GetValueOrDefault(cmd.ToLowerInvariant());

    /// <summary>All overload lists, by the name of their first operation.</summary>
    public static List<List<CmdMethodInfo>> GetAllCommands() => [.. consoleMethods.Values.OrderBy(
        overloads => overloads.Count > 0 ? overloads[0].methodInfo.Name : null, StringComparer.CurrentCulture)];

    /// <summary>
    /// Lists one entry per overload, so a command with three overloads appears three times.
    /// </summary>
    public static string GetAllCommandHelps()
    {
        var help = new StringBuilder("-----------------------\n");
        bool first = true;
        foreach (var overload in GetAllCommands().SelectMany(overloads => overloads))
        {
            help.Append(first ? "" : "\n").Append("> ").Append(overload.declaration).Append("\n> ").Append(overload.briefDescription).Append('\n');
            first = false;
        }

        return help.Append("----------------------").ToString();
    }

    public static string GetCommandHelp(string cmd)
    {
        if (GetCommand(cmd) is not { } overloads)
            return $"Command \"{cmd}\" not found.";

        string dashes = new('-', 89);
        var help = new StringBuilder(dashes).Append('\n');
        for (int i = 0; i < overloads.Count; i++)
        {
            var overload = overloads[i];
            help.Append(i > 0 ? "\n" : "").Append("> ").Append(overload.declaration).Append("\n> ").Append(overload.briefDescription).Append('\n');
            if (overload.detailDescription.Length > 0)
                help.Append("> ").Append(overload.detailDescription).Append('\n');
        }

        return help.Append(dashes).ToString();
    }

    /// <summary>Runs a command line on the registered providers and returns its result text.</summary>
    public static string ExecuteCommand(string cmd)
    {
        Log.Info("Execute:" + cmd);
        return ExecuteCommand(cmd, null);
    }

    /// <summary>Runs a command line, with instance operations called on <paramref name="instance"/> when it is given.</summary>
    /// <returns>The result text, or "ERROR: " and the reason.</returns>
    public static string ExecuteCommand(string cmd, object? instance)
    {
        // Nested commands recurse through Execute and not through here, so a failure deep inside
        // abandons the whole line and gets the prefix once.
        try
        {
            return Execute(cmd, instance);
        }
        catch (ConsoleCommandException failure)
        {
            return "ERROR: " + failure.Message;
        }
    }

    private static string Execute(string line, object? target)
    {
        var tokens = CommandLine.SplitParams(line);
        // The first token must be plain or quoted text. An empty line, or one that starts with a
        // bracket or a group, ends here.
        if (tokens is not [string name, .. var parameters])
            throw new ConsoleCommandException($"Unknown command \"{line.Trim()}\"");
        if (GetCommand(name) is not { } candidates)
            throw new ConsoleCommandException($"Unknown command \"{name}\"");

        // Runs left to right before an overload is chosen, so results take part in the matching as
        // text. If add returns a sum, "add [add 1 2] 3" goes on with "3" and "3". Should a later
        // part fail, the effects of earlier ones remain. Only top-level tokens are examined; a
        // group goes to conversion as it is.
        for (int i = 0; i < parameters.Count; i++)
        {
            if (parameters[i] is ConsoleCommandWrapper nested)
                parameters[i] = Execute(nested.command, target);
        }

        // Registration order decides when several overloads fit, so an earlier one that takes a
        // string can win over a later one that takes a number.
        foreach (var candidate in candidates)
        {
            if (TryArguments(candidate.methodInfo, parameters) is { } arguments)
                return Call(candidate, target, arguments);
        }

        string given = string.Join(" ", parameters.Select(Describe));
        throw new ConsoleCommandException($"Could not find matching parameter list for command \"{name}\" with parameters [{given}].");
    }

    /// <summary>
    /// Null means that the overload does not fit, while a command without parameters yields an
    /// empty array and still matches. The counts must be equal, so optional parameters have to be
    /// given too.
    /// </summary>
    private static object?[]? TryArguments(MethodInfo method, List<object> tokens)
    {
        var parameters = method.GetParameters();
        if (parameters.Length != tokens.Count)
            return null;

        var arguments = new object?[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            if (!ConsoleTypeConversion.TryConvert(tokens[i], parameters[i].ParameterType, out arguments[i]))
                return null;
        }

        return arguments;
    }

    private static string Call(CmdMethodInfo candidate, object? target, object?[] arguments)
    {
        try
        {
            // The caller's target replaces the registered instance for every non-static operation,
            // nested ones included. A target of the wrong type makes Invoke throw a
            // TargetException, reported below.
            object? on = candidate.methodInfo.IsStatic ? null : target ?? candidate.instance;
            // The invariant culture keeps 1.5 as "1.5" on any machine, which matters when the text
            // becomes a parameter of an outer command. An operation that returns nothing gives an
            // empty text.
            return Convert.ToString(candidate.methodInfo.Invoke(on, arguments), CultureInfo.InvariantCulture) ?? "";
        }
        catch (TargetInvocationException failure) when (failure.InnerException is { } inner)
        {
            // Reflection wraps whatever the operation throws; the inner message is the one that
            // tells the user what went wrong.
            throw new ConsoleCommandException(inner.Message);
        }
        catch (Exception failure) when (failure is TargetException or ArgumentException)
        {
            throw new ConsoleCommandException(failure.Message);
        }
    }

    /// <summary>
    /// Writes groups back in their parentheses, recursively: the tokens a and (b c) read "a (b c)"
    /// in the error.
    /// </summary>
    private static string Describe(object token) => token is List<object> group ? $"({string.Join(" ", group.Select(Describe))})" : $"{token}";

    private sealed class Registry
    {
        public readonly Dictionary<string, List<CmdMethodInfo>> methods = [];
    }
}
