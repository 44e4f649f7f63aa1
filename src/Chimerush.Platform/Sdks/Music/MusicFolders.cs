namespace Chimerush.Platform;

/// <summary>
/// Looks for MP3 files in some folders and all below them. Links to folders are not followed, so no loop can hold it, and a
/// folder that cannot be read is passed over. It stops after <see cref="MostFiles"/> songs.
/// </summary>
public sealed class MusicFolders(IReadOnlyList<string> places) : IMusicSearch
{
    public const int MostFiles = 5000;

    private static readonly EnumerationOptions Listing = new()
    {
        IgnoreInaccessible = true,
        AttributesToSkip = FileAttributes.ReparsePoint | FileAttributes.Hidden | FileAttributes.System,
        MatchCasing = MatchCasing.CaseInsensitive,
    };

    public static MusicFolders OfThisUser() => new(UserFolders.MusicAndDownloads());

    public IReadOnlyList<string> Places => places;

    public IReadOnlyList<FoundMusic> Find(CancellationToken cancel)
    {
        var files = new List<string>();
        var waiting = new Stack<string>(places.Where(Directory.Exists).Reverse());
        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (waiting.Count > 0 && files.Count < MostFiles)
        {
            cancel.ThrowIfCancellationRequested();
            string folder = waiting.Pop();
            if (!seen.Add(Path.GetFullPath(folder)))
                continue;
            try
            {
                files.AddRange(Directory.EnumerateFiles(folder, "*.mp3", Listing).Take(MostFiles - files.Count));
                foreach (string below in Directory.EnumerateDirectories(folder, "*", Listing).OrderDescending(StringComparer.Ordinal))
                    waiting.Push(below);
            }
            catch (Exception failure) when (DataFolder.IsFileFailure(failure))
            {
                // Gone or closed meanwhile: what it held is not to be had.
            }
        }

        return [.. files.Order(StringComparer.Ordinal).Select(file => new FoundMusic(MusicTitle.Of(file), file))];
    }

    public bool Exists(string path) => Path.IsPathFullyQualified(path) && File.Exists(path);
}
