namespace Chimerush.Platform;

public interface IInstalledApps
{
    /// <summary>Whether an app of that id is installed. It is only looked for, never run.</summary>
    bool Contains(string id);
}

/// <summary>On a desktop an app is installed when a program or a desktop entry bears its id.</summary>
/// <param name="dataFolders">The folders whose "applications" hold desktop entries.</param>
public sealed class DesktopPrograms(IReadOnlyList<string> programFolders, IReadOnlyList<string> dataFolders) : IInstalledApps
{
    public static DesktopPrograms OfThisMachine() => new(
        Folders("PATH", ""),
        [
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData),
            .. Folders("XDG_DATA_DIRS", "/usr/local/share:/usr/share"),
        ]);

    public bool Contains(string id)
    {
        // Ids come from downloaded lists, so one must not be able to probe other places on the disk.
        if (!id.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '_' or '-'))
            return false;

        string program = OperatingSystem.IsWindows() ? id + ".exe" : id;
        return programFolders.Any(folder => File.Exists(Path.Combine(folder, program)))
            || dataFolders.Any(folder => File.Exists(Path.Combine(folder, "applications", id + ".desktop")));
    }

    private static string[] Folders(string variable, string fallback) =>
        (Environment.GetEnvironmentVariable(variable) is { Length: > 0 } list ? list : fallback)
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
}
