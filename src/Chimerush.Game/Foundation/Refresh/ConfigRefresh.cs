/*
 * Chooses the game configuration by comparing version numbers and leaves it in
 * Manager.GameConfigs. LoadLocal must come before Run, which compares the loaded copy with
 * Versions.config, so the data versions must be in place too. On a mismatch Run falls back to the
 * built-in copy first and then tries a download, whose result goes through Read and Finish to
 * Install.
 */
namespace Chimerush.Game;

/// <summary>The game configuration: the saved one while its version is current, else the built-in one until a download succeeds.</summary>
internal sealed class ConfigRefresh(GameManager manager) : DataRefresh(manager)
{
    public void LoadLocal() => Manager.GameConfigs = DataFiles.Load<GameConfigModel>(DataFiles.GAME_CONFIG_FILE) ?? BuiltIn();

    public void Run(Action onComplete)
    {
        int version = Versions.config;
        if (Config.configVersion == version)
        {
            Log.Info("No changed in game config version, skipping updates...");
            onComplete();
            return;
        }

        // An outdated saved copy is dropped before any download. With 481 saved and 482 wanted, a
        // player who is offline or whose download fails plays with the built-in 480, not with 481.
        // The saved file is left alone until a save below replaces it.
        if (Config.configVersion != GameManager.BUILTIN_CONFIG)
            Manager.GameConfigs = BuiltIn();

        if (version == GameManager.BUILTIN_CONFIG)
        {
            Manager.SaveGameConfigData();
            onComplete();
        }
        else if (!IsOnline)
        {
            onComplete();
            Print("Can not connect to the Internet, using local game config");
        }
        else
        {
            Fetch(Manager.configURL, version, Read, failed: _ => Finish(null), Finish);
        }

        void Finish(GameConfigModel? downloaded)
        {
            if (downloaded is null)
                Print("Failed to download game data from the Internet, using local game config");
            else
                Install(downloaded, version);
            onComplete();
        }
    }

    private static GameConfigModel BuiltIn() => new() { configVersion = GameManager.BUILTIN_CONFIG };

    private GameConfigModel? Read(WebCall download)
    {
        Print("Successfully download game config");

        // The server may publish the configuration encoded with the text key, or as it is.
        return FileUtilities.JSONSerializer.Deserialize<GameConfigModel>(FileUtilities.DecodeData(download.Text));
    }

    private void Install(GameConfigModel config, int version)
    {
        // Stamped with the version that was asked for, whatever the document says, so that the
        // next Run finds both equal and skips the download.
        config.configVersion = version;
        Manager.GameConfigs = config;
        Manager.SaveGameConfigData();
        Print("New game config data loaded, version: " + version);
    }
}
