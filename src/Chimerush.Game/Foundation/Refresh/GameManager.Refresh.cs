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
}
