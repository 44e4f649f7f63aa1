namespace Chimerush.Game;

/// <summary>
/// The promotion cards of the game configuration. Each record is one text of '#'-separated fields: large image, icon, store
/// link, a second link, the analytics event of a click and the key of the card's title. Records the player has clicked leave
/// the cards for good.
/// </summary>
public sealed class CrossPromotionsManager
{
    public const string ClickedKey = GameConsts.CACHE_CROSS_ITEM_CLICK;

    /// <summary>The records not clicked yet.</summary>
    public List<string> newData = new(100);

    private static List<string> Configured => GameManager.Instance.GameConfigs.crossPromotionStore;

    /// <summary>The fields of a record, or null when it has fewer than <paramref name="fields"/> or its store link is no web address.</summary>
    public static string[]? Fields(string? record, int fields)
    {
        string[] parts = (record ?? "").Split('#');
        return parts.Length >= fields && Web.TryParseAddress(parts[2], out _) ? parts : null;
    }

    public void Init(List<string> records)
    {
        RefeshData(records);
        CacheImgCross();
    }

    public void RefeshData(List<string> records)
    {
        var clicked = Clicked();
        newData.Clear();
        newData.AddRange(records.Where(record => Fields(record, 3) is { } parts && !clicked.Contains(parts[2])));
    }

    /// <summary>The records not clicked yet, filtered afresh; never null.</summary>
    public List<string> GetNewDataCross()
    {
        if (Configured.Count > 0)
            RefeshData(Configured);
        return newData;
    }

    /// <summary>Fetches the pictures of the records ahead, so that the cards find them cached.</summary>
    public void CacheImgCross()
    {
        foreach (string record in GetNewDataCross())
        {
            string[] parts = record.Split('#');
            foreach (string address in parts.Take(2).Where(address => address.Length > 0))
            {
                AssetDownloader.Instance.DownloadAndCacheAsset(address, 0, null, error => Log.Warning("Error download img pack: " + error), _ => { },
                    Drawing.LargestImageFile, AssetDownloader.DefaultTimeout);
            }
        }
    }

    /// <summary>Remembers a clicked store link.</summary>
    public static void AddClicked(string link)
    {
        var preferences = Engine.Current.Preferences;
        string saved = preferences.GetString(ClickedKey);
        preferences.SetString(ClickedKey, saved.Length == 0 ? link : saved + "," + link);
        preferences.Save();
    }

    // Whole links are compared, so that a short link is not taken for a longer one that contains it.
    private static HashSet<string> Clicked() => [.. Engine.Current.Preferences.GetString(ClickedKey).Split(',')];
}
