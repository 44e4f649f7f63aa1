using Chimerush.Content;

var charts = new ChartCommand(Console.Out, Console.Error);

// Run from the repository's root. Each command takes the arguments after its name and returns the exit code.
var commands = new Dictionary<string, Func<string[], int>>
{
    ["build"] = _ => new ContentBuild(Directory.GetCurrentDirectory()).Run(),
    ["compile-charts"] = charts.Compile,
    ["download-midi"] = charts.Download,
    ["convert-midi"] = charts.Convert,
    ["render-pieces"] = RenderCommand.Run,
    ["render-yardstick"] = YardstickCommand.Run,
};

if (args.Length > 0 && commands.TryGetValue(args[0], out var command))
    return command(args[1..]);

Console.Error.WriteLine($"Name a command: {string.Join(", ", commands.Keys)}");
return 2;
