using System.Text;

namespace Chimerush.Platform;

/// <summary>The read-only files that ship with the game, asked for by path with or without their extension: "songs/ode-to-joy".</summary>
public sealed class BuiltInResources
{
    private static readonly Dictionary<string, WeakReference<byte[]>> InUse = [];

    // Only what was listed at the start can be named, so a path from outside data leads nowhere else. A name is found
    // whatever its case, but a file of the very same name comes first: the build copies names that differ only in case to
    // one file, and leaves the other one as an earlier build made it.
    private readonly Dictionary<string, string> files = [];
    private readonly Dictionary<string, string> anyCase = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, byte[]?> replacements = [];

    /// <exception cref="StartupException">The folder is missing.</exception>
    public BuiltInResources(string folder)
    {
        if (!Directory.Exists(folder))
            throw new StartupException($"The game's resources are missing from {folder}.");

        foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            string path = Path.GetRelativePath(folder, file).Replace('\\', '/');
            foreach (var names in (Dictionary<string, string>[])[files, anyCase])
            {
                names[path] = file;
                names.TryAdd(Path.ChangeExtension(path, null), file);
            }
        }
    }

    /// <summary>The resource's bytes, or null when there is none of that path.</summary>
    public byte[]? Bytes(string path) =>
        replacements.TryGetValue(path, out byte[]? bytes) ? bytes : FileOf(path) is { } file ? File.ReadAllBytes(file) : null;

    /// <summary>As <see cref="Bytes"/>, for large resources: all who hold the bytes hold the same array, and must not change it.</summary>
    public byte[]? Shared(string path)
    {
        if (replacements.ContainsKey(path) || FileOf(path) is not { } file)
            return Bytes(path);
        lock (InUse)
        {
            if (!InUse.TryGetValue(file, out var held) || !held.TryGetTarget(out byte[]? bytes))
                InUse[file] = new WeakReference<byte[]>(bytes = File.ReadAllBytes(file));
            return bytes;
        }
    }

    public string? Text(string path) => Bytes(path) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>The full path of the resource's file, for readers that map or stream it.</summary>
    public string? FileOf(string path) => files.GetValueOrDefault(path) ?? anyCase.GetValueOrDefault(path);

    /// <summary>Lets a test give a resource other content, or with null take it away.</summary>
    public void Replace(string path, byte[]? bytes) => replacements[path] = bytes;
}
