namespace Chimerush.Game;

/// <summary>Reads and writes records in the <see cref="ChartFormat"/>. No name leads out of the writable folder.</summary>
public static class FileSystem
{
    /// <summary>Replaces the file; false when that failed.</summary>
    public static bool Save<T>(T obj, string fileName) where T : class
    {
        bool saved = Engine.Current.Files.Write(fileName, ChartFormat.Serialize(obj));
        if (!saved)
            Log.Warning($"Could not save {fileName}");
        return saved;
    }

    /// <summary>Null when the file is missing or damaged, or holds something else.</summary>
    public static T? Load<T>(string fileName) where T : class =>
        Engine.Current.Files.Read(fileName) is { } bytes ? Decode<T>(bytes, logPrefix: "") : null;

    /// <summary>Null when the built-in resource is missing or damaged, or holds something else.</summary>
    public static T? LoadResource<T>(string resourceName) where T : class
    {
        if (Engine.Current.Resources.Bytes(resourceName) is { } bytes)
            return Decode<T>(bytes, "Could not de-serialize level data with exception: ");

        Log.Info("Cannot find resource: " + resourceName);
        return null;
    }

    public static string SavePath(string name) => Path.Join(Engine.Current.Files.Root, name);

    public static bool FileExisting(string name) => Engine.Current.Files.Exists(name);

    private static T? Decode<T>(byte[] bytes, string logPrefix) where T : class
    {
        try
        {
            return ChartFormat.Deserialize<T>(bytes);
        }
        catch (InvalidDataException failure)
        {
            Log.Error(logPrefix + failure.Message);
            return null;
        }
    }
}
