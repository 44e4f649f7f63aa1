using System.Net.Sockets;
using System.Reflection;

namespace Chimerush.Game;

/// <summary>
/// The remote debug console: commands of <see cref="GMCommands"/> typed from a program on this machine and run on the game's
/// thread. It is off unless the setting "developer.remoteConsolePort" names a port.
/// </summary>
public sealed class RemoteConsole : IDisposable
{
    public const string PortSetting = "developer.remoteConsolePort";
    private static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(10);

    private readonly Engine engine;
    private readonly List<(string Command, string Help, MethodInfo Method)> commands;
    private LoopbackListener? listener;

    public RemoteConsole()
    {
        engine = Engine.Current;
        commands = [.. typeof(GMCommands).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Select(method => (method, command: method.GetCustomAttribute<RemoteCommandAttribute>()))
            .Where(pair => pair.command is not null)
            .Select(pair => (pair.command!.Command, pair.command.Help, pair.method))
            .OrderByDescending(command => command.Command.Length)];
    }

    public static RemoteConsole Instance => Engine.Current.Slot<RemoteConsole>();

    public bool IsListening => listener is not null;

    /// <summary>Starts listening on loopback when the settings ask for it. A port that is taken is logged, and the game goes on.</summary>
    public void StartIfEnabled()
    {
        int port = engine.Settings.Number(PortSetting, 0, 0, 65535);
        if (port == 0 || listener is not null)
            return;
        try
        {
            listener = new LoopbackListener(port, line => Run(line));
            Log.Info($"The remote console listens on 127.0.0.1:{port}.");
        }
        catch (SocketException failure)
        {
            Log.Error($"The remote console cannot listen on port {port}: {failure.Message}");
        }
    }

    /// <summary>Runs a command line on the game's thread and answers with what it wrote.</summary>
    public Task<string> Run(string line)
    {
        var answer = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        engine.Post(() => answer.TrySetResult(Execute(line)));
        return answer.Task.WaitAsync(AnswerTimeout).ContinueWith(
            task => task.IsCompletedSuccessfully ? task.Result : "The game did not answer in time.", TaskScheduler.Default);
    }

    public void Dispose() => listener?.Dispose();

    /// <summary>Runs one command line; "help" lists the commands.</summary>
    public string Execute(string line)
    {
        string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        string typed = string.Join(' ', words);
        if (typed.Equals("help", StringComparison.OrdinalIgnoreCase))
            return string.Concat(commands.OrderBy(command => command.Command).Select(command => $"{command.Command}: {command.Help}\n"));

        foreach (var (command, _, method) in commands)
        {
            int length = command.Split(' ').Length;
            if (words.Length < length || !string.Join(' ', words[..length]).Equals(command, StringComparison.OrdinalIgnoreCase))
                continue;

            using var output = new StringWriter();
            try
            {
                method.Invoke(null, [words[length..], output]);
            }
            catch (TargetInvocationException failure) when (failure.InnerException is { } inner)
            {
                output.WriteLine("ERROR: " + inner.Message);
            }

            return output.ToString();
        }

        return $"Unknown command \"{typed}\". Type help for the list.\n";
    }
}
