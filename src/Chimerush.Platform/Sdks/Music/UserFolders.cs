namespace Chimerush.Platform;

/// <summary>The user's Music and Downloads folders, as the desktop names them.</summary>
public static class UserFolders
{
    private const string ConfigFile = "user-dirs.dirs";

    public static IReadOnlyList<string> MusicAndDownloads() => MusicAndDownloads(
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"));

    /// <param name="configHome">Where the desktop keeps its settings; null for ~/.config.</param>
    public static IReadOnlyList<string> MusicAndDownloads(string home, string? configHome)
    {
        var named = ReadNames(Path.Combine(string.IsNullOrEmpty(configHome) ? Path.Combine(home, ".config") : configHome, ConfigFile), home);
        string[] places =
        [
            named.GetValueOrDefault("XDG_MUSIC_DIR") ?? Path.Combine(home, "Music"),
            named.GetValueOrDefault("XDG_DOWNLOAD_DIR") ?? Path.Combine(home, "Downloads"),
        ];

        // A desktop without those folders names the home folder itself, which is far more than was meant.
        return [.. places.Select(Path.TrimEndingDirectorySeparator).Where(place => place != Path.TrimEndingDirectorySeparator(home)).Distinct()];
    }

    // Lines look like XDG_MUSIC_DIR="$HOME/Music"; the value may only start with $HOME or be a full path.
    private static Dictionary<string, string> ReadNames(string file, string home)
    {
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        string[] lines;
        try
        {
            lines = File.Exists(file) ? File.ReadAllLines(file) : [];
        }
        catch (Exception failure) when (DataFolder.IsFileFailure(failure))
        {
            return names;
        }

        foreach (string line in lines.Select(line => line.Trim()).Where(line => !line.StartsWith('#')))
        {
            int equals = line.IndexOf('=', StringComparison.Ordinal);
            if (equals <= 0)
                continue;
            string value = line[(equals + 1)..].Trim().Trim('"');
            value = value.StartsWith("$HOME", StringComparison.Ordinal) ? home + value["$HOME".Length..] : value;
            if (Path.IsPathFullyQualified(value))
                names[line[..equals].Trim()] = Path.GetFullPath(value);
        }

        return names;
    }
}
