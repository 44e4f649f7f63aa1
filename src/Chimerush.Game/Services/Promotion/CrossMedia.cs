namespace Chimerush.Game;

/// <summary>The five media of a promoted app. Each is downloaded once into the data folder and kept.</summary>
public enum CrossMedium
{
    Icon,
    Image,
    Video,
    ResultVideo,
    BannerExit,
}

/// <summary>Fetches a medium of an app into the data folder, one request per file at a time.</summary>
public sealed class CrossMedia : Node
{
    /// <summary>How long a download may go without a new byte before it is given up.</summary>
    public const double StallSeconds = 15;

    /// <summary>Bytes of the largest video that is downloaded. With the pictures' bound, an app brings at most 76 MiB of media.</summary>
    public const int LargestVideo = 32 << 20;

    private readonly HashSet<string> downloading = [];

    // Addresses that answered more than their medium may bring: they are not asked again in this run.
    private readonly HashSet<string> tooLarge = [];

    public static string Suffix(CrossMedium medium) => medium switch
    {
        CrossMedium.Icon => "_icon.png",
        CrossMedium.Image => "_image.png",
        CrossMedium.Video => "_video.mp4",
        CrossMedium.ResultVideo => "_result_video.mp4",
        _ => "_bannerExit.png",
    };

    /// <summary>The file's name in the data folder, or null for an id that could name another place.</summary>
    public static string? FileName(CrossDataModel entry, CrossMedium medium)
    {
        string id = entry.storeID;
        bool isPlain = id.Length is > 0 and <= 100 && id[0] != '.'
            && id.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '_' or '-');
        return isPlain ? id + Suffix(medium) : null;
    }

    public static string Address(CrossDataModel entry, CrossMedium medium) => medium switch
    {
        CrossMedium.Icon => entry.urlIcon,
        CrossMedium.Image => entry.urlImage,
        CrossMedium.Video => entry.urlVideo,
        CrossMedium.ResultVideo => entry.urlVideoResult,
        _ => entry.urlBannerExit,
    };

    /// <summary>Bytes of the largest file of that medium that is downloaded; a larger one is not kept.</summary>
    public static int LargestFile(CrossMedium medium) =>
        medium is CrossMedium.Video or CrossMedium.ResultVideo ? LargestVideo : Drawing.LargestImageFile;

    public static string PathOf(CrossDataModel entry, CrossMedium medium) => medium switch
    {
        CrossMedium.Icon => entry.pathIcon,
        CrossMedium.Image => entry.pathImage,
        CrossMedium.Video => entry.pathVideo,
        CrossMedium.ResultVideo => entry.pathVideoResult,
        _ => entry.pathBannerExit,
    };

    public static bool Has(CrossDataModel entry, CrossMedium medium) =>
        PathOf(entry, medium) is { Length: > 0 } path && FileUtilities.IsFileExist(path, isAbsolutePath: true);

    /// <summary>Sets the path at once when the file is there; otherwise asks for it.</summary>
    public void Fetch(CrossDataModel entry, CrossMedium medium)
    {
        if (FileName(entry, medium) is not { } name)
            return;
        if (FileUtilities.IsFileExist(name))
        {
            SetPath(entry, medium, FileUtilities.GetWritablePath(name));
            return;
        }

        string address = Address(entry, medium);
        if (medium == CrossMedium.ResultVideo && address.Length == 0)
            return;
        if (!tooLarge.Contains(address) && downloading.Add(name))
            Run(Download(entry, medium, name, address));
    }

    private static void SetPath(CrossDataModel entry, CrossMedium medium, string path)
    {
        switch (medium)
        {
            case CrossMedium.Icon: entry.pathIcon = path; break;
            case CrossMedium.Image: entry.pathImage = path; break;
            case CrossMedium.Video: entry.pathVideo = path; break;
            case CrossMedium.ResultVideo: entry.pathVideoResult = path; break;
            default: entry.pathBannerExit = path; break;
        }
    }

    private IEnumerator<Wait> Download(CrossDataModel entry, CrossMedium medium, string name, string address)
    {
        var call = Engine.Current.Web.Get(address, LargestFile(medium));
        string? error = null;
        yield return Wait.For(Run(call.WhileMoving(StallSeconds, failure => error = failure)));
        downloading.Remove(name);
        if (error == WebCall.TooLarge)
            tooLarge.Add(address);
        if (error is not null || call.Bytes.Length == 0)
        {
            Log.Info($"The {medium} of {entry.storeID} did not arrive: {error ?? "empty"}");
            yield break;
        }

        if (FileUtilities.SaveFile(call.Bytes, name) is { } path)
            SetPath(entry, medium, path);
    }
}
