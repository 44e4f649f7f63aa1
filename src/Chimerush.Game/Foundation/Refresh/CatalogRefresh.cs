/*
 * Puts a song catalog into the manager's StoreData and then calls onComplete. Run settles for a
 * local catalog of the wanted version if it has songs; otherwise it downloads one, which Arrived
 * stamps with its version and Keep installs and saves. When offline, or when the download fails or
 * cannot be parsed, FallBack loads the built-in catalog, and onError is called only if that fails
 * too.
 */
namespace Chimerush.Game;

/// <summary>The song catalog: the saved or built-in one while its version is current, else a download, else the built-in one.</summary>
internal sealed class CatalogRefresh(GameManager manager, string builtInName, Action onComplete, Action<string> onError)
    : DataRefresh(manager)
{
    public void Run()
    {
        int version = Versions.store;
        // The first match decides: if the downloaded version is the wanted one but its file cannot
        // be loaded, local is null and the built-in catalog is not tried here, so Run goes on to
        // download.
        var local = Downloader.GetAssetVersion(Config.storeDataURL) == version ? Saved()
            : version == GameManager.BUILTIN_STORE && Manager.LoadBuiltinStoreData(builtInName) ? Manager.StoreData
            : null;
        // A catalog without songs counts as none.
        if (local is { listAllSongs.Count: > 0 })
        {
            Print("No changes to store data, skipping updates...");
            Keep(local);
            onComplete();
        }
        else if (!IsOnline)
        {
            FallBack("Fail to load store data file", "Can not connect to the Internet, using local game store data");
        }
        else
        {
            Fetch(Config.storeDataURL, version, Read, Failed, store => Arrived(store, version));
        }
    }

    // The suggestions in the file are as old as the file; kept, they would offer songs already played or bought.
    private static StoreDataModel? Saved()
    {
        var store = DataFiles.Load<StoreDataModel>(DataFiles.STORE_DATA_FILE);
        if (store is not null)
            GameManager.FitToPlayer(store);
        return store;
    }

    private StoreDataModel? Read(WebCall download)
    {
        Log.Info("Successfully download store data csv");
        return Manager.ParseStoreData(download.Text);
    }

    private void Failed(string error) =>
        FallBack("Error trying to download store data: " + error,
            "Failed to download game data from the Internet, using local game store data");

    private void Arrived(StoreDataModel? store, int version)
    {
        if (store is null)
        {
            FallBack("Could not de-serialize game data downloaded from server",
                "Failed to download game data from the Internet, using local store data");
            return;
        }

        // The version is set before Keep, so that it is already on the catalog when that is saved.
        store.version = version;
        Keep(store);
        Log.Info("New game store data loaded, version: " + version);
        onComplete();
    }

    private void Keep(StoreDataModel store)
    {
        Manager.StoreData = store;
        Manager.SaveStoreData();
    }

    private void FallBack(string error, string notice)
    {
        // This path does not go through Keep, so it does not itself save the built-in catalog.
        if (!Manager.LoadBuiltinStoreData(builtInName))
        {
            onError(error);
            return;
        }

        Log.Info(notice);
        onComplete();
    }
}
