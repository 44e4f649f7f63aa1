using System.Text;

namespace Chimerush.Content;

/// <summary>Where a step finds its sources and leaves its resources.</summary>
public sealed class StepContext(string root, string output)
{
    private readonly List<string> written = [];

    internal IReadOnlyList<string> Written => written;

    /// <summary>The full path of a file or folder under resources/.</summary>
    public string Source(string path) => Path.Combine(root, "resources", path);

    /// <summary>The full path of a file or folder of a pinned package.</summary>
    public string Package(string path) => Source(Path.Combine("packages", "node_modules", path));

    /// <summary>Stores a resource. The game asks for it by this path, with or without the extension. Safe from any thread.</summary>
    public void Write(string resource, byte[] bytes)
    {
        string path = Path.Combine(output, resource);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        lock (written)
            written.Add(resource);
    }

    public void Write(string resource, string text) => Write(resource, Encoding.UTF8.GetBytes(text));

    public void Copy(string fullPath, string resource) => Write(resource, File.ReadAllBytes(fullPath));
}
