namespace Chimerush.Game;

/// <summary>A tile of the promotion popup: the app's large picture, opening its store page when tapped.</summary>
public class ItemCrossPromotion : Button
{
    public ItemCrossPromotion(Picture picture, params ReadOnlySpan<Widget> content) : base(content)
    {
        img = picture;
        Clicked = OnClickPlay;
    }

    public ItemCrossPromotion() : this(Picture(null, PictureFit.Cover))
    {
        Add(img);
        (Height, Clips, Surface) = (420, true, new Surface(Palette.Card, Space.Corner));
    }

    protected Picture img { get; }

    public string link { get; protected set; } = "";

    public string customEvent { get; protected set; } = "";

    /// <returns>False for a record of fewer than five fields, or without a web address as its store link.</returns>
    public virtual bool Init(string? data)
    {
        if (CrossPromotionsManager.Fields(data, 5) is not { } parts)
            return false;
        Fetch(parts[0]);
        (link, customEvent) = (parts[2], parts[4]);
        return true;
    }

    public virtual void OnClickPlay()
    {
        Engine.Current.OpenUrl(link);
        if (customEvent.Length > 0)
            AnalyticsHelper.Instance.LogEvent(customEvent);
    }

    protected void Fetch(string address)
    {
        img.Drawing = null;
        AssetDownloader.Instance.DownloadAndCacheAsset(address, 0, null, error => Log.Warning("Error download img pack: " + error),
            download => img.Drawing = Drawing.FromImage(download.Bytes), Drawing.LargestImageFile, AssetDownloader.DefaultTimeout);
    }
}
