namespace Chimerush.Audio;

internal static class FileFailure
{
    /// <summary>Whether it is how the file system says no: to a missing or forbidden file, a full disk, a malformed path.</summary>
    public static bool Is(Exception failure) =>
        failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
