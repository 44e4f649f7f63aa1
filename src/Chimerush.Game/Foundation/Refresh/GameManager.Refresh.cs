namespace Chimerush.Game;

// Each data set is taken from its built-in, saved or downloaded copy, as the data versions decide.
// Every refresh ends in exactly one of its two callbacks.
public sealed partial class GameManager
{
    /// <summary>The versions of the copies that ship with the game.</summary>
    public const int BUILTIN_CONFIG = 480, BUILTIN_STORE = 436, BUILTIN_ACHIEVEMENT = 405, BUILTIN_LOCALIZATION = 431,
        BUILTIN_LEVEL_CONFIG = 15;

    public string configURL => Engine.Current.Settings["addresses.gameConfig"];

    public string gameVersionURL => Engine.Current.Settings["addresses.dataVersions"];

    public void LoadLocalGameVersions() => new VersionsRefresh(this).LoadLocal();

    /// <summary>Always completes; on a first run at once, while the download goes on.</summary>
    public void RefreshGameVersionsData(Action onComplete) => new VersionsRefresh(this).Run(onComplete);

    public void SaveGameVersionsData() => DataFiles.Save(DataFiles.GAME_VERSION_DATA_FILE, VersionsData);

    public void LoadGameConfigDataFromLocal() => new ConfigRefresh(this).LoadLocal();

    /// <summary>Always completes, if need be with the built-in configuration.</summary>
    public void RefreshGameConfigData(Action onComplete) => new ConfigRefresh(this).Run(onComplete);

    public void SaveGameConfigData() => DataFiles.Save(DataFiles.GAME_CONFIG_FILE, GameConfigs);

    public void RefreshStoreData(string builtinStoreDataName, Action onComplete, Action<string> onError) =>
        new CatalogRefresh(this, builtinStoreDataName, onComplete, onError).Run();

    public void SaveStoreData() => DataFiles.Save(DataFiles.STORE_DATA_FILE, StoreData);

    public void RefreshAchievementData(Action onComplete, Action<string> onError) =>
        new AchievementRefresh(this, onComplete, onError).Run();

    /// <summary>After a failure the built-in table stays in use.</summary>
    public void RefreshLevelConfig(Action? onComplete, Action<string> onError) => new LevelTableRefresh(this, onComplete, onError).Run();

    public void RefreshLocalizationData(Action<byte[]> onComplete, Action<string> onError) =>
        new LocalizationRefresh(this, onComplete, onError).Run();

    /// <summary>Installs the built-in catalog of that name, or else an empty one.</summary>
    /// <returns>Whether the game has a readable catalog of that name.</returns>
    public bool LoadBuiltinStoreData(string builtinStoreDataName)
    {
        var store = ParseStoreData(Engine.Current.Resources.Text(builtinStoreDataName));
        StoreData = store ?? new();
        return store is not null;
    }

    /// <summary>Gives the built-in quest tables to the quests, and saves them as the copies to fall back on.</summary>
    /// <returns>False when either table is missing.</returns>
    public bool LoadBuiltintAchievementData()
    {
        var resources = Engine.Current.Resources;
        if (resources.Text("AchievementPropertyData") is not { } properties || resources.Text("AchievementData") is not { } achievements)
            return false;
        SaveAchievementData(properties, achievements);
        AchievementHelper.Instance.InitializeWithCSV(properties, achievements);
        return true;
    }

    /// <returns>The built-in localisation table, or null.</returns>
    public static byte[]? LoadLocalizationResource() => Engine.Current.Resources.Bytes("Localization");

    /// <summary>Hands the built-in localisation table to <paramref name="onComplete"/>, if there is one.</summary>
    /// <returns>Whether there is.</returns>
    public static bool LoadBuiltinLocalization(Action<byte[]> onComplete)
    {
        if (LoadLocalizationResource() is not { } table)
            return false;
        onComplete(table);
        return true;
    }
}
