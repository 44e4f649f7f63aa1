namespace Chimerush.Game;

/// <summary>Downloads small files, trying again after a stall or an error. What has arrived once is answered from memory.</summary>
public sealed class DownloadFileUtil : SingletonMono<DownloadFileUtil>
{
    private const int PollsPerSecond = 10;

    /// <param name="url">An empty one leads to no call at all.</param>
    /// <param name="resultCallback">Receives the finished request, or null when the last try has failed.</param>
    /// <param name="secondTimeout">How long a try may go without progress; a negative time counts as one second.</param>
    public void OnDownloadFile(string? url, Action<WebCall?>? resultCallback, Action<float>? processCallback, int secondTimeout,
        int maxRetry)
    {
        if (string.IsNullOrEmpty(url))
            return;

        if (ResourceLoaderManager.Instance.GetWWW(url) is { } kept)
        {
            resultCallback?.Invoke(kept);
            processCallback?.Invoke(1);
        }
        else
        {
            Run(Download(url, resultCallback, processCallback, secondTimeout < 0 ? 1 : secondTimeout, maxRetry));
        }
    }

    private IEnumerator<Wait> Download(string url, Action<WebCall?>? resultCallback, Action<float>? processCallback, int secondTimeout,
        int maxRetry)
    {
        var request = Engine.Current.Web.Get(url);
        float cachePercent = 0;
        for (int idlePolls = 0; !request.IsDone;)
        {
            float progress = request.Progress;
            (idlePolls, cachePercent) = (progress == cachePercent ? idlePolls + 1 : 0, progress);
            if (idlePolls > secondTimeout * PollsPerSecond)
                break;
            processCallback?.Invoke(progress);
            if (idlePolls > 0)
                yield return Wait.Seconds(1.0 / PollsPerSecond);
            yield return Wait.Frame;
        }

        if (request is { IsDone: true, Error: null })
        {
            ResourceLoaderManager.Instance.AddWWW(url, request);
            resultCallback?.Invoke(request);
            yield break;
        }

        request.Abort();
        if (maxRetry > 0)
            OnDownloadFile(url, resultCallback, processCallback, secondTimeout, maxRetry - 1);
        else
            resultCallback?.Invoke(null);
    }
}
