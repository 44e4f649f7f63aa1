namespace Chimerush.Game;

/// <summary>The pictures of the rankings: a stand-in face and the three medals.</summary>
public static class RankingArt
{
    public const float AvatarSide = 88;

    private const float PictureStallSeconds = 15;

    /// <summary>Gold, silver and bronze.</summary>
    public static readonly SKColor[] MedalColors = [Palette.Gold, new(0xFFD5DAF0), new(0xFFE0915A)];

    public static readonly Drawing Medal = new(24, 24, painter =>
    {
        painter.Path("M6 1.5h4.5l2 6-3.5 1.5zM18 1.5h-4.5l-2 6 3.5 1.5z", Palette.White.Faded(0.75f));
        painter.Circle(12, 15, 7.5f, Palette.White);
        painter.Circle(12, 15, 5, Palette.White.Faded(0.55f));
    });

    /// <summary>A round picture of a player: the stand-in face until <see cref="Picture.Drawing"/> is set.</summary>
    public static Widget Avatar(out Picture picture)
    {
        var frame = Stack(Icon(Art.Person, 52, Palette.Soft).Centered()).Sized(AvatarSide, AvatarSide).Filled(Palette.Raised, Space.Pill);
        picture = frame.Add(Picture(null, PictureFit.Cover).Sized(AvatarSide, AvatarSide));
        frame.Clips = true;
        return frame;
    }

    /// <summary>Shows the picture at the address once it arrives; an address other than http or https is not fetched.</summary>
    public static void Load(Picture picture, string? address)
    {
        picture.Drawing = null;
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            ResourceLoaderManager.Instance.DownloadSprite(address, sprite => picture.Drawing = sprite);
    }

    /// <summary>
    /// Fetches a player's picture from the social network, keeping it in the download cache; nothing is asked for without the
    /// network's address or without an id.
    /// </summary>
    public static void LoadSocialPicture(string userId, Action<Drawing> arrived)
    {
        string root = Engine.Current.Settings[SocialNetwork.AddressSetting].TrimEnd('/');
        if (userId == "" || !Uri.TryCreate(root, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return;
        AssetDownloader.Instance.DownloadAndCacheAsset($"{root}/{Uri.EscapeDataString(userId)}/picture?type=normal", 0, null, null, call =>
        {
            if (Drawing.FromImage(call.Bytes) is { } picture)
                arrived(picture);
        }, Drawing.LargestImageFile, PictureStallSeconds);
    }
}
