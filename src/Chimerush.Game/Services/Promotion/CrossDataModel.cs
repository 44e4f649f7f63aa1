namespace Chimerush.Game;

/// <summary>One promoted app: its links, texts, reward and the paths of its cached media.</summary>
public sealed class CrossDataModel
{
    public string storeID = "";
    public string urlVideo = "";
    public string urlIcon = "";
    public string gameName = "";
    public string shortDescription = "";
    public string urlImage = "";
    public string urlDownload = "";

    /// <summary>Seconds of video before the close button shows.</summary>
    public int timePlayVideo;

    /// <summary>Seconds before the bottom banner shows.</summary>
    public int timeShowPopup;

    /// <summary>Seconds before the install text replaces the description.</summary>
    public int timeShowCrossMessage;

    /// <summary>Diamonds promised for installing the app.</summary>
    public int RubyReward;

    public string urlBannerExit = "";
    public string packageName = "";
    public string urlVideoResult = "";
    public string resultDescription = "";

    public string pathVideo = "";
    public string pathIcon = "";
    public string pathImage = "";
    public string pathBannerExit = "";
    public string pathVideoResult = "";

    /// <summary>Whether the app can be shown at all: without a store link it would promise what cannot be had.</summary>
    public bool HasStoreLink => Web.TryParseAddress(urlDownload, out _);
}
