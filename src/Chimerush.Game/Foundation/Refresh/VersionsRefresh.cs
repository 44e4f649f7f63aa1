/*
 * Keeps Manager.VersionsData, the numbers that the other refreshes compare their copies with.
 * LoadLocal must run first, because Run leaves those numbers standing when the device is offline,
 * the download fails or the document reads as null. Whatever happens, the caller of Run is told
 * only that it is over, not whether fresh numbers came.
 */
namespace Chimerush.Game;

/// <summary>The data versions: the saved ones, never below the built-in ones, until fresh ones arrive.</summary>
internal sealed class VersionsRefresh(GameManager manager) : DataRefresh(manager)
{
    public void LoadLocal()
    {
        var versions = Manager.VersionsData = DataFiles.Load<GameVersionModel>(DataFiles.GAME_VERSION_DATA_FILE) ?? new();
        // Each number is raised on its own: a saved store of 430 becomes 436, while a saved 440
        // stays. Without a saved file each starts from a new model and is raised in the same way.
        versions.config = Math.Max(versions.config, GameManager.BUILTIN_CONFIG);
        versions.store = Math.Max(versions.store, GameManager.BUILTIN_STORE);
        versions.achievement = Math.Max(versions.achievement, GameManager.BUILTIN_ACHIEVEMENT);
        versions.localization = Math.Max(versions.localization, GameManager.BUILTIN_LOCALIZATION);
        versions.configLevel = Math.Max(versions.configLevel, GameManager.BUILTIN_LEVEL_CONFIG);
    }

    public void Run(Action onComplete)
    {
        if (!IsOnline)
        {
            Print("Can not connect to the Internet, using local game version data");
            onComplete();
        }
        else if (Manager.isFirstTime)
        {
            // A new player is not kept waiting.
            onComplete();
            // With no callback left to call, the answer only replaces and saves the numbers,
            // possibly after later steps have read the local ones.
            Download(then: null);
        }
        else
        {
            Download(onComplete);
        }
    }

    private void Download(Action? then) => Downloader.DownloadAsset(Manager.gameVersionURL, progress: null,
        fail: _ =>
        {
            Print("Failed to download game versions data from the Internet, using local one");
            then?.Invoke();
        },
        finished: download =>
        {
            Print("Successfully download game versions from the internet");
            Install(Document<GameVersionModel>(download));
            then?.Invoke();
        },
        LargestTable);

    private void Install(GameVersionModel? versions)
    {
        if (versions is null)
        {
            Print("Failed to download game version data from the Internet, using local game version");
            return;
        }

        Manager.VersionsData = versions;
        Manager.SaveGameVersionsData();
    }
}
