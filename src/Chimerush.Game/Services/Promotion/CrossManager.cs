namespace Chimerush.Game;

/// <summary>
/// The promoted apps: the list in rotation, their cached media, the apps found installed and the install reward that is
/// owed for an app the player went to get.
/// </summary>
public sealed partial class CrossManager : SingletonMono<CrossManager>
{
    public const string keyPackage = "KeyPackageInstall";
    public const string keyCrossCheckReward = "KeyCrossCheckReward";

    private const string ListFile = "CrossData";

    private CrossMedia? media;

    /// <summary>The apps in rotation: installed ones and those without a store link are left out.</summary>
    public List<CrossDataModel> listCross { get; private set; } = [];

    public int CrossIndex { get; private set; }

    public MylistInstall packageInstall { get; private set; } = ReadInstalled() ?? new();

    private CrossMedia Media => media ??= Add(new CrossMedia());

    private static Preferences Preferences => Engine.Current.Preferences;

    /// <summary>Takes a new list into the rotation and starts fetching what the next showings need.</summary>
    public void InitCrossAds(List<CrossDataModel>? list)
    {
        if (list is not { Count: > 0 })
            return;
        listCross = [.. list.Where(entry => entry.HasStoreLink)];
        CrossIndex = 0;
        UpdateListCross();
        if (listCross.Count == 0)
            return;
        foreach (var entry in listCross)
            Media.Fetch(entry, CrossMedium.BannerExit);
        FetchShowingMedia(listCross[0]);
    }

    /// <summary>Drops the installed apps, keeping the index on the same app while it stays.</summary>
    public void UpdateListCross()
    {
        if (listCross.Count == 0 || packageInstall.listInstall.Count == 0)
            return;
        var current = CrossIndex < listCross.Count ? listCross[CrossIndex] : null;
        listCross.RemoveAll(entry => packageInstall.listInstall.Contains(entry.packageName));
        CrossIndex = current is null ? 0 : Math.Max(listCross.IndexOf(current), 0);
    }

    /// <summary>The next app of the rotation, or null when there is none (the list is then loaded again).</summary>
    public CrossDataModel? GetCrossDataModel()
    {
        if (listCross.Count == 0)
        {
            GameManager.Instance.LoadCrossData();
            return null;
        }

        if (CrossIndex >= listCross.Count)
            CrossIndex = 0;
        var entry = listCross[CrossIndex];
        CrossIndex = (CrossIndex + 1) % listCross.Count;
        TryDownloadNextCrossAds();
        return entry;
    }

    public void TryDownloadNextCrossAds()
    {
        if (listCross.Count == 0)
        {
            GameManager.Instance.LoadCrossData();
            return;
        }

        var entry = listCross[Math.Min(CrossIndex, listCross.Count - 1)];
        FetchShowingMedia(entry);
        Media.Fetch(entry, CrossMedium.BannerExit);
    }

    /// <summary>Whether the next app has its icon, image and video on disk.</summary>
    public bool IsCrossAdsReady()
    {
        if (listCross.Count == 0)
        {
            GameManager.Instance.LoadCrossData();
            return false;
        }

        var entry = listCross[Math.Min(CrossIndex, listCross.Count - 1)];
        return CrossMedia.Has(entry, CrossMedium.Icon) && CrossMedia.Has(entry, CrossMedium.Image) && CrossMedia.Has(entry, CrossMedium.Video);
    }

    /// <summary>Remembers the app whose store page the player opened; only the last one is owed a reward.</summary>
    public void AddCrossToCheckReward(string? packageName)
    {
        if (!string.IsNullOrEmpty(packageName))
            Preferences.SetString(keyCrossCheckReward, packageName);
    }

    /// <summary>Takes an app out of the rotation for good, and clears the reward owed for it.</summary>
    public void AddPackageInstalled(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return;
        if (!packageInstall.listInstall.Contains(name))
            packageInstall.listInstall.Add(name);
        var stored = ReadInstalled() ?? new();
        if (!stored.listInstall.Contains(name))
            stored.listInstall.Add(name);
        Preferences.SetString(keyPackage, FileUtilities.JSONSerializer.Serialize(stored));
        UpdateListCross();
        Preferences.DeleteKey(keyCrossCheckReward);
    }

    /// <summary>The cached picture at that path, or null.</summary>
    public static Drawing? LoadSprite(string? path) =>
        string.IsNullOrEmpty(path) || FileUtilities.LoadFile(path, isAbsolutePath: true) is not { } bytes ? null : Drawing.FromImage(bytes);

    internal void Fetch(CrossDataModel entry, CrossMedium medium) => Media.Fetch(entry, medium);

    private static MylistInstall? ReadInstalled() => FileUtilities.JSONSerializer.Deserialize<MylistInstall>(Preferences.GetString(keyPackage));

    private void FetchShowingMedia(CrossDataModel entry)
    {
        foreach (var medium in new[] { CrossMedium.Video, CrossMedium.Image, CrossMedium.Icon, CrossMedium.ResultVideo })
            Media.Fetch(entry, medium);
    }

    /// <summary>The apps known to be installed.</summary>
    public sealed class MylistInstall
    {
        public List<string> listInstall = [];
    }
}
