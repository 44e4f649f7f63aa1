namespace Chimerush.Game;

/// <summary>Downloads small files, trying again after a stall or an error. What has arrived once is answered from memory.</summary>
public sealed class DownloadFileUtil : SingletonMono<DownloadFileUtil>
{
    private const int PollsPerSecond = 10;

    /// <param name="url">An empty one leads to no call at all.</param>
    /// <param name="resultCallback">Receives the finished request, or null when the last try has failed.</param>
    /// <param name="secondTimeout">How long a try may go without progress; a negative time counts as one second.</param>
    /// <param name="maxRetry">How many times a failed try is followed by another.</param>
    /// <param name="largestBody">Bytes of the largest file that is taken; a larger one fails the try.</param>
    public void OnDownloadFile(string? url, Action<WebCall?>? resultCallback, Action<float>? processCallback, int secondTimeout,
        int maxRetry, long largestBody) =>
        Attempt(url, resultCallback, processCallback, secondTimeout < 0 ? 1 : secondTimeout, maxRetry, retryCount: 0, largestBody);

    /// <summary>After a failed try: another one while <paramref name="retryCount"/> is below <paramref name="maxRetry"/>, else the end.</summary>
    public void RetryAttempDownloadFile(string? url, Action<WebCall?>? resultCallback, Action<float>? processCallback, int secondTimeout,
        int maxRetry, int retryCount, long largestBody)
    {
        if (retryCount < maxRetry)
            Attempt(url, resultCallback, processCallback, secondTimeout, maxRetry, retryCount + 1, largestBody);
        else
            resultCallback?.Invoke(null);
    }

    // One of a kind for the whole run, whichever screen first asks for it.
    protected override void OnStart() => Add(new GlobalData());

    private void Attempt(string? url, Action<WebCall?>? resultCallback, Action<float>? processCallback, int secondTimeout, int maxRetry,
        int retryCount, long largestBody)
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
            Run(Download(url, resultCallback, processCallback, secondTimeout, maxRetry, retryCount, largestBody));
        }
    }

    private IEnumerator<Wait> Download(string url, Action<WebCall?>? resultCallback, Action<float>? processCallback, int secondTimeout,
        int maxRetry, int retryCount, long largestBody)
    {
        var request = Engine.Current.Web.Get(url, largestBody);
        float cachePercent = 0;
        for (int unDownLoadStep = 0; !request.IsDone;)
        {
            float progress = request.Progress;
            (unDownLoadStep, cachePercent) = (progress == cachePercent ? unDownLoadStep + 1 : 0, progress);
            if (unDownLoadStep > secondTimeout * PollsPerSecond)
                break;
            processCallback?.Invoke(progress);
            if (unDownLoadStep > 0)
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
        RetryAttempDownloadFile(url, resultCallback, processCallback, secondTimeout, maxRetry, retryCount, largestBody);
    }
}
