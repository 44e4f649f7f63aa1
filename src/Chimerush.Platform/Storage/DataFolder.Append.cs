namespace Chimerush.Platform;

public sealed partial class DataFolder
{
    /// <summary>Ends the name under which <see cref="Append"/> sets a full file aside.</summary>
    public const string OlderSuffix = ".old";

    /// <summary>Adds to the end of a log, without waiting for the disk. Not for anything whose loss would matter.</summary>
    /// <param name="largest">In bytes. A file that would outgrow this is first set aside, in place of the one set aside before.</param>
    public bool Append(string? name, byte[] bytes, long largest) => Attempt("append to", name, path =>
    {
        if (new FileInfo(path) is { Exists: true } file && file.Length + bytes.Length > largest)
            File.Move(path, path + OlderSuffix, overwrite: true);
        File.AppendAllBytes(path, bytes);
    });
}
