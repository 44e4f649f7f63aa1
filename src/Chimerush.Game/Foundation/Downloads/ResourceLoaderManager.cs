namespace Chimerush.Game;

/// <summary>
/// Pictures by address, each downloaded once and then kept in memory for the run. A kept picture is delivered before the call returns.
/// After a failure the callback is never called, so the caller's placeholder stays.
/// </summary>
public sealed class ResourceLoaderManager : Singleton<ResourceLoaderManager>
{
    private const int StallSeconds = 5;
    private const int Retries = 3;

    private readonly Dictionary<string, WebCall> dicResourceLoader = [];
    private readonly Dictionary<string, Drawing> dicTextureLoader = [];
    private readonly Dictionary<string, Drawing> dicSpriteLoader = [];

    public WebCall? GetWWW(string? url) => dicResourceLoader.GetValueOrDefault(url ?? "");

    /// <summary>Keeps a request, unless it has failed.</summary>
    public void AddWWW(string key, WebCall? w)
    {
        if (w is { Error: null })
            dicResourceLoader[key] = w;
    }

    /// <summary>Delivers the whole picture.</summary>
    public void DownLoadTexture(string? url, Action<Drawing>? callback)
    {
        if (dicTextureLoader.TryGetValue(url ?? "", out var kept))
            callback?.Invoke(kept);
        else
            DownloadFileUtil.Instance.OnDownloadFile(url, Decode, processCallback: null, StallSeconds, Retries, Drawing.LargestImageFile);

        void Decode(WebCall? download)
        {
            if (Drawing.FromImage(download?.Bytes) is not { } texture)
                return;
            dicTextureLoader[url!] = texture;
            callback?.Invoke(texture);
        }
    }

    /// <summary>Delivers the square in the middle of the picture.</summary>
    public void DownloadSprite(string? url, Action<Drawing>? callback)
    {
        if (dicSpriteLoader.TryGetValue(url ?? "", out var kept))
            callback?.Invoke(kept);
        else
            DownLoadTexture(url, Cut);

        void Cut(Drawing texture)
        {
            var sprite = dicSpriteLoader[url!] = CentredSquare(texture);
            callback?.Invoke(sprite);
        }
    }

    private static Drawing CentredSquare(Drawing texture)
    {
        var (width, height) = ((int)texture.Size.X, (int)texture.Size.Y);
        int side = Math.Min(width, height);
        var whole = SKRect.Create(side / 2 - width / 2, side / 2 - height / 2, width, height);
        return new Drawing(side, side, painter => texture.DrawInto(painter, whole));
    }
}
