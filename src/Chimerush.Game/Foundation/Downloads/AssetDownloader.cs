namespace Chimerush.Game;

/// <summary>
/// Downloads from http and https addresses, plainly or through a cache that keeps a file for as long as the same version is asked for.
/// Each download ends, on a later tick, in exactly one call of <c>fail</c> or <c>finished</c>.
/// </summary>
public sealed class AssetDownloader : SingletonMono<AssetDownloader>
{
    /// <summary>Seconds without progress after which a download is given up.</summary>
    public const float DefaultTimeout = 15;

    private const double waitWhenCheckProgress = 0.1;

    private DownloadCache? cache;

    private DownloadCache Cache => cache ??= new DownloadCache();

    /// <summary>The address from its last "/" on.</summary>
    public static string ExtractFileNameFromURL(string? url) => string.IsNullOrEmpty(url) ? "" : url[Math.Max(0, url.LastIndexOf('/'))..];

    /// <summary>Loads the cache's database now instead of on first need.</summary>
    public void Initialize() => _ = Cache;

    /// <returns>-1 when the cache does not hold the address.</returns>
    public int GetAssetVersion(string? url) => Cache.Find(url)?.version ?? -1;

    /// <summary>Forgets a cached file whose content has proved useless, so that it is fetched again.</summary>
    public void RemoveAsset(string? url)
    {
        Cache.Remove(url);
        Cache.Save();
    }

    /// <summary>
    /// Delivers the copy cached at that version, or else downloads it. Without <paramref name="finished"/> nothing is stored.
    /// </summary>
    /// <param name="largestBody">Bytes of the largest file that is taken; a larger download fails.</param>
    public void DownloadAndCacheAsset(string? url, int version, Action<float>? progress, Action<string>? fail, Action<WebCall>? finished,
        long largestBody, float timeout = DefaultTimeout, bool debugMode = false)
    {
        byte[]? cached = Cache.Read(url, version);
        if (debugMode)
            Log.Error(cached is null ? url.WithoutSecrets() : "file://" + Cache.Find(url)!.localPath);

        if (cached is not null)
            Run(Watch(WebCall.Completed(cached), progress, fail, finished, timeout));
        else
            DownloadAsset(url, progress, fail, finished is null ? null : StoreAndFinish, largestBody, timeout);

        void StoreAndFinish(WebCall download)
        {
            Cache.Store(url!, version, download.Bytes);
            finished(download);
        }
    }

    /// <param name="largestBody">Bytes of the largest file that is taken; a larger download fails.</param>
    public void DownloadAsset(string? url, Action<float>? progress, Action<string>? fail, Action<WebCall>? finished,
        long largestBody, float timeout = DefaultTimeout) => Run(Watch(Engine.Current.Web.Get(url, largestBody), progress, fail, finished, timeout));

    private IEnumerator<Wait> Watch(WebCall request, Action<float>? progress, Action<string>? fail, Action<WebCall>? finished,
        float timeout)
    {
        var (lastProgress, lastProgressTime) = (0f, Time.Real);
        while (!request.IsDone)
        {
            float fraction = request.Progress;
            progress?.Invoke(fraction);
            if (fraction > lastProgress)
                (lastProgress, lastProgressTime) = (fraction, Time.Real);
            if (Time.Real - lastProgressTime >= timeout)
            {
                request.Abort();
                fail?.Invoke("Request timed out");
                yield break;
            }

            yield return Wait.Seconds(waitWhenCheckProgress);
        }

        yield return Wait.Frame;
        if (request.Error is { } error)
        {
            this.Print("Download error: " + error);
            fail?.Invoke(error);
        }
        else
        {
            finished?.Invoke(request);
        }
    }
}
