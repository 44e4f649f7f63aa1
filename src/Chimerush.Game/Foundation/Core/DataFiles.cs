namespace Chimerush.Game;

/// <summary>The names of the nine encrypted data files, and reading and writing them with their one password.</summary>
public static class DataFiles
{
    public const string GAME_CONFIG_FILE = "34658328956";
    public const string STORE_DATA_FILE = "9867934593324";
    public const string GAME_STATE_DATA_FILE = "42364237648965435";
    public const string GAME_VERSION_DATA_FILE = "54320958_20170630";
    public const string USER_DATA_FILE = "userdata";
    public const string ACHIEVEMENT_DATA_FILE = "395867345";
    public const string ACHIEVEMENT_PROPERTY_DATA_FILE = "1334465436";
    public const string ACHIEVEMENT_DATA_DUMP_FILE = "67654345";
    public const string ACHIEVEMENT_PROPERTY_DATA_DUMP_FILE = "98392340";

    public static string ENCRYPTION_KEY => Engine.Current.Settings["secrets.dataFiles"];

    public static T? Load<T>(string file) where T : class => FileUtilities.DeserializeObjectFromFile<T>(file, ENCRYPTION_KEY);

    public static void Save<T>(string file, T record) where T : class => FileUtilities.SerializeObjectToFile(record, file, ENCRYPTION_KEY);

    public static string? LoadText(string file) => FileUtilities.LoadFileWithPassword(file, ENCRYPTION_KEY);

    /// <summary>An empty text leaves the file alone.</summary>
    public static void SaveText(string file, string? text)
    {
        if (!string.IsNullOrEmpty(text))
            FileUtilities.SaveFileWithPassword(text, file, ENCRYPTION_KEY);
    }

    /// <summary>The JSON of the newest readable profile, or null. A file that cannot be read is kept aside, never overwritten.</summary>
    public static string? LoadProfile() => Engine.Current.Files.ReadPrecious(USER_DATA_FILE,
        bytes => FileUtilities.Unlock(bytes, ENCRYPTION_KEY) is { } json && UserDataModel.Parse(json) is not null ? json : null);

    public static void SaveProfile(string json) =>
        Engine.Current.Files.WritePrecious(USER_DATA_FILE, FileUtilities.Lock(json, ENCRYPTION_KEY));
}
