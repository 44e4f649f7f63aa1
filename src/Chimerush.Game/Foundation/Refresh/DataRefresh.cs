namespace Chimerush.Game;

/// <summary>What the refreshes of all data sets have in common.</summary>
internal abstract class DataRefresh(GameManager manager)
{
    /// <summary>Bytes of the largest data set that is downloaded: a table, the catalog, the configuration or the texts.</summary>
    public const int LargestTable = 4 << 20;

    protected static bool IsOnline => Engine.Current.Device.IsNetworkReachable;

    protected static AssetDownloader Downloader => AssetDownloader.Instance;

    protected static BuiltInResources Resources => Engine.Current.Resources;

    protected GameManager Manager => manager;

    protected GameVersionModel Versions => manager.VersionsData;

    protected GameConfigModel Config => manager.GameConfigs;

    protected void Print(string line) => manager.Print(line);

    /// <summary>
    /// Fetches through the cache and reads what arrives. A file for which <paramref name="read"/> gives null, such as a
    /// hotel's login page, is dropped from the cache, or it would stand in for the real one until the version rises.
    /// </summary>
    protected static void Fetch<T>(string url, int version, Func<WebCall, T?> read, Action<string> failed, Action<T?> arrived)
        where T : class =>
        Downloader.DownloadAndCacheAsset(url, version, progress: null, failed, download =>
        {
            var content = read(download);
            if (content is null)
                Downloader.RemoveAsset(url);
            arrived(content);
        },
        LargestTable);

    protected static T? Document<T>(WebCall download) where T : class => FileUtilities.JSONSerializer.Deserialize<T>(download.Text);
}
