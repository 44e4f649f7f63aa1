using System.Collections.Concurrent;

namespace Chimerush.Platform;

// Files that hold the player's progress keep their previous version beside them, and are never overwritten unread.
public sealed partial class DataFolder
{
    public const string BackupSuffix = ".bak";
    public const string AsideSuffix = ".unreadable";

    private readonly ConcurrentDictionary<string, bool> untouchable = new();

    /// <summary>Like <see cref="Write"/>, but the version that is replaced stays as the last good copy.</summary>
    public bool WritePrecious(string name, byte[] bytes) => Attempt("write", name, path =>
    {
        if (untouchable.ContainsKey(path))
            throw new IOException("The file could neither be read nor set aside, so it is left as it is.");

        WriteThen(path, bytes, temporary =>
        {
            if (File.Exists(path))
                File.Replace(temporary, path, path + BackupSuffix);
            else
                File.Move(temporary, path);
        });
    });

    /// <summary>
    /// Reads a file written by <see cref="WritePrecious"/>. One that exists but for which <paramref name="parse"/> gives null
    /// is kept aside under a new name, and the last good copy is read instead.
    /// </summary>
    /// <returns>Null when there is no readable copy.</returns>
    public T? ReadPrecious<T>(string name, Func<byte[], T?> parse) where T : class
    {
        foreach (string copy in new[] { name, name + BackupSuffix }.Where(Exists))
        {
            if (Read(copy) is { } bytes && parse(bytes) is { } content)
                return content;
            if (!KeepAside(copy) && TryResolve(name, out string? path))
                untouchable[path] = true;
        }

        return null;
    }

    private bool KeepAside(string name) => Attempt("set aside", name, path =>
    {
        string aside = path + AsideSuffix;
        for (int number = 2; File.Exists(aside); number++)
            aside = $"{path}{AsideSuffix}-{number}";
        File.Move(path, aside);
        Log.Error($"{Path.GetFileName(path)} cannot be read; it is kept as {Path.GetFileName(aside)}");
    });
}
