using System.Diagnostics.CodeAnalysis;

namespace Chimerush.Platform;

/// <summary>The stages of touching a file, as told to <see cref="DataFolder.BeforeStep"/>.</summary>
public enum FileStep
{
    Read,
    Delete,
    CreateTemporary,
    WriteTemporary,
    FlushTemporary,
    Replace,
}

/// <summary>
/// The app's writable folder. A name is relative to it, or a full path inside it; one that leads outside counts as a file
/// that cannot exist. Failures are logged and reported by the result, never thrown. Different files may be used from different threads.
/// </summary>
public sealed partial class DataFolder : IDisposable
{
    private const string LockName = ".lock";
    private const string TemporarySuffix = ".tmp";

    private readonly FileStream instanceLock;

    /// <summary>Creates the folder if need be and claims it for this process.</summary>
    /// <exception cref="StartupException">The folder cannot be written, or another copy of the game has it.</exception>
    public DataFolder(string path)
    {
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        string lockPath = Path.Combine(Root, LockName);
        try
        {
            Directory.CreateDirectory(Root);
            File.Create(Path.Combine(Root, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            throw new StartupException($"The data folder {Root} cannot be written: {failure.Message}");
        }

        try
        {
            instanceLock = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            throw new StartupException(failure is IOException ? $"Another copy of the game is already running on {Root}." : failure.Message);
        }
    }

    public string Root { get; }

    /// <summary>Called with the file's name before each step. A test throws an <see cref="IOException"/> here to fail that step.</summary>
    public Action<FileStep, string>? BeforeStep { get; set; }

    public static bool IsFileFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    /// <summary>Turns a name into a full path; false when it is empty, malformed or leads out of the folder.</summary>
    public bool TryResolve(string? name, [NotNullWhen(true)] out string? path)
    {
        path = string.IsNullOrWhiteSpace(name) || name.Contains('\0') ? null : Path.GetFullPath(name, Root);
        if (path?.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) != true)
            path = null;
        return path is not null;
    }

    public bool Exists(string? name) => TryResolve(name, out string? path) && File.Exists(path);

    /// <summary>The file's bytes; null when it is missing or cannot be read.</summary>
    public byte[]? Read(string? name)
    {
        byte[]? bytes = null;
        if (Exists(name))
        {
            Attempt("read", name, path =>
            {
                Announce(FileStep.Read, path);
                bytes = File.ReadAllBytes(path);
            });
        }

        return bytes;
    }

    /// <summary>Replaces the file atomically. On failure the old file stays whole.</summary>
    public bool Write(string? name, byte[] bytes) =>
        Attempt("write", name, path => WriteThen(path, bytes, temporary => File.Move(temporary, path, overwrite: true)));

    public void Delete(string? name)
    {
        if (!Exists(name))
            return;
        Attempt("delete", name, path =>
        {
            Announce(FileStep.Delete, path);
            File.Delete(path);
        });
    }

    public void Dispose() => instanceLock.Dispose();

    private void WriteThen(string path, byte[] bytes, Action<string> replace)
    {
        string temporary = path + TemporarySuffix;
        try
        {
            Announce(FileStep.CreateTemporary, path);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                Announce(FileStep.WriteTemporary, path);
                stream.Write(bytes);
                Announce(FileStep.FlushTemporary, path);
                stream.Flush(flushToDisk: true);
            }

            Announce(FileStep.Replace, path);
            replace(temporary);
        }
        finally
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
    }

    private void Announce(FileStep step, string path) => BeforeStep?.Invoke(step, Path.GetRelativePath(Root, path));

    private bool Attempt(string verb, string? name, Action<string> operation)
    {
        try
        {
            operation(TryResolve(name, out string? path) ? path : throw new IOException("The name does not lie in the data folder."));
            return true;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Error($"Cannot {verb} {name}: {failure.Message}");
            return false;
        }
    }
}
