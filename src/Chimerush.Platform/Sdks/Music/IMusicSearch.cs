namespace Chimerush.Platform;

/// <summary>An MP3 file of the user's. <paramref name="Title"/> comes from its tags, else from its name.</summary>
public sealed record FoundMusic(string Title, string Path);

/// <summary>Finds the user's own MP3 files.</summary>
public interface IMusicSearch
{
    /// <summary>The folders that are searched, with all that lies below them.</summary>
    IReadOnlyList<string> Places { get; }

    /// <summary>Walks the folders. It takes a while, so call it off the frame thread.</summary>
    /// <returns>In the order of their paths.</returns>
    IReadOnlyList<FoundMusic> Find(CancellationToken cancel);

    /// <summary>Whether the file at that full path is still there.</summary>
    bool Exists(string path);
}
