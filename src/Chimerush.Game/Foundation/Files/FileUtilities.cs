using System.Text;

namespace Chimerush.Game;

/// <summary>
/// Whole files in the writable folder: bytes, texts and records, with or without a password. A path, relative or absolute,
/// that leads out of the folder names no file. A failed write is logged, leaves the old file whole and returns null.
/// </summary>
public static class FileUtilities
{
    public static RecordSerializer JSONSerializer { get; } = new();

    private static DataFolder Files => Engine.Current.Files;

    public static string GetWritablePath(string relativeFilePath) => Files.Root + Path.DirectorySeparatorChar + relativeFilePath;

    public static bool IsFileExist(string? filePath, bool isAbsolutePath = false) => Files.Exists(FullPath(filePath, isAbsolutePath));

    /// <returns>Null when the file is missing or cannot be read.</returns>
    public static byte[]? LoadFile(string? filePath, bool isAbsolutePath = false) => Files.Read(FullPath(filePath, isAbsolutePath));

    /// <returns>The full path written.</returns>
    public static string? SaveFile(byte[] bytes, string? filePath, bool isAbsolutePath = false) =>
        FullPath(filePath, isAbsolutePath) is { } path && Files.Write(path, bytes) ? path : null;

    public static void DeleteFile(string? filePath, bool isAbsolutePath = false) => Files.Delete(FullPath(filePath, isAbsolutePath));

    public static string? SaveFileWithPassword(string content, string? filePath, string? password, bool isAbsolutePath = false) =>
        SaveFile(Lock(content, password), filePath, isAbsolutePath);

    /// <returns>Null when the file is missing or cannot be decrypted.</returns>
    public static string? LoadFileWithPassword(string? filePath, string? password, bool isAbsolutePath = false) =>
        LoadFile(filePath, isAbsolutePath) is { } bytes ? Unlock(bytes, password) : null;

    public static void SerializeObjectToFile<M>(M? data, string fileName, string? password = null, bool isAbsoluteFilePath = false)
        where M : class
    {
        if (data is not null)
            SaveFileWithPassword(JSONSerializer.Serialize(data), fileName, password, isAbsoluteFilePath);
    }

    /// <returns>Null when the file is missing, cannot be decrypted or does not hold such a record.</returns>
    public static M? DeserializeObjectFromFile<M>(string fileName, string? password = null, bool isAbsolutePath = false) where M : class
    {
        if (LoadFile(fileName, isAbsolutePath) is not { } bytes)
            Log.Info(fileName + " not exist, returning null");
        else if (Unlock(bytes, password) is not { } json)
            Log.Warning("Can't decrypt file " + fileName);
        else if (JSONSerializer.Deserialize<M>(json) is { } record)
            return record;
        else
            Log.Info("Failed to de-serialize object for file " + fileName);
        return null;
    }

    public static string EncodeData(string rawText) => GameConsts.IsEncypt ? Encryption.Encrypt(rawText, GameConsts.SecretKey) : rawText;

    /// <summary>The inverse of <see cref="EncodeData"/>. A text that is not encoded comes back as it is.</summary>
    public static string DecodeData(string encodeText)
    {
        bool decoded = false;
        string text = GameConsts.IsEncypt ? Encryption.Decrypt(encodeText, GameConsts.SecretKey, success => decoded = success) : "";
        return decoded ? text : encodeText;
    }

    /// <summary>The bytes of a text file: encrypted when there is a password, else plain UTF-8.</summary>
    internal static byte[] Lock(string content, string? password) =>
        Encoding.UTF8.GetBytes(string.IsNullOrEmpty(password) ? content : Encryption.Encrypt(content, password));

    /// <returns>Null when decryption gives no text.</returns>
    internal static string? Unlock(byte[] bytes, string? password)
    {
        string text = Encoding.UTF8.GetString(bytes);
        if (string.IsNullOrEmpty(password))
            return text;
        return Encryption.Decrypt(text, password) is { Length: > 0 } plain ? plain : null;
    }

    private static string? FullPath(string? filePath, bool isAbsolutePath) =>
        string.IsNullOrEmpty(filePath) ? null : isAbsolutePath ? filePath : GetWritablePath(filePath);
}
