using Chimerush.Content;

// Run from the repository's root. Each command takes the arguments after its name and returns the exit code.
var commands = new Dictionary<string, Func<string[], int>>
{
    ["build"] = _ => new ContentBuild(Directory.GetCurrentDirectory()).Run(),
};

if (args.Length > 0 && commands.TryGetValue(args[0], out var command))
    return command(args[1..]);

Console.Error.WriteLine($"Name a command: {string.Join(", ", commands.Keys)}");
return 2;
