namespace Chimerush.Game;

/// <summary>
/// The game's tuning. A downloaded or saved document is read over these built-in values; its keys are the field names.
/// The built-in addresses come from the settings of the build.
/// </summary>
public sealed partial class GameConfigModel
{
    /// <summary>The version of the copy in use.</summary>
    public int configVersion;

    /// <summary>"optional" or "mandatory" opens the update prompt at the start.</summary>
    public string updatePrompt = "none";

    /// <summary>The languages offered: the name, "#", and a flag under "Flags/" or an image address.</summary>
    public List<string> localizeConfig =
    [
        "English#English", "Vietnamese#Vietnamese", "Japanese#Japanese", "Spanish#Spanish", "Korean#Korean", "Russian#Russian",
        "Chinese (Sim)#Chinese", "Chinese (Traditional)#Chinese", "Portuguese#Portugeese", "Arabic#Arabic", "German#Germany",
        "French#French", "Italian#Italian", "Turkish#Turkish", "Indonesian#Indonesian",
    ];

    public string storeDataURL = Address("songCatalog");
    public string achievementPropertiesURL = Address("achievementProperties");
    public string achievementURL = Address("achievements");
    public string localizationURL = Address("localization");
    public string ConfigUserLevel_Link = Address("userLevels");
    public string fanpageLink = Address("fanPage");

    /// <summary>Carries the service's password: never log it.</summary>
    public string CHECK_GEO_IP_URL = Address("geoLocation") is { Length: > 0 } service
        ? $"{service}?pass={Uri.EscapeDataString(Engine.Current.Settings["secrets.geoLocation"])}"
        : "";

    /// <summary>Country codes that get the regional catalog.</summary>
    public List<string> listTopCountry = ["us"];

    /// <summary>The catalog id of the song that a new player plays first.</summary>
    public int idsongfirst = 1;
    public string chartDate = "07/31/2019";

    /// <summary>Experience weights: "First" for a star or crown above the song's best, "received" for one up to it.</summary>
    public float FirstExpForStar = 0.1f, receivedExpForStar = 0.02f, FirstExpForCrown = 0.06f, receivedExpForCrown = 0.06f;

    /// <summary>The share of experience lost for each level above the song's, and its upper bound.</summary>
    public float expDeductPerLevel = 0.05f, MaxexpDeductPerLevel = 0.9f;

    /// <summary>A level-up unlocks so many premium songs for so many plays each.</summary>
    public int nLevelUpPremiumSongs = 3, nLevelUpPremiumTries = 1;

    /// <summary>Crowns in one play that turn a premium song on trial into a bought one.</summary>
    public int crownsToUnlockPremium = 3;

    public int maxLifeLinkedUser = 30, maxLifeGuestUser = 20;
    public int secondsPerLife = 300;

    /// <summary>The packs of lives on offer, and their prices in diamonds.</summary>
    public List<int> lives_exchange_values = [5, 10, 25, 60], lives_exchange_prices = [100, 200, 450, 800];

    /// <summary>The gifts of login days 1 to 7.</summary>
    public List<int> dailyrewardLives = [0, 0, 0, 3, 3, 4, 5], dailyrewardDiamonds = [10, 20, 30, 40, 50, 60, 100];

    /// <summary>Diamonds for a diamond tile, and for a watched video.</summary>
    public int diamondDrop = 1, videoAdsReward = 20;

    /// <summary>The price of each continue of a run; there are no more continues than prices.</summary>
    public List<int> continuePrices = [5, 10, 15];
    public int endlessModePrices = 5;

    /// <summary>The speed at which a run starts before rising to its target.</summary>
    public float firstNoteSpeed_dcrease = 2;

    /// <summary>Speed multipliers by star count, for songs that have none of their own.</summary>
    public List<float> defaultSpeedTable = [1, 1.05f, 1.1f, 1.15f, 1.25f, 1.5f, 1.7f, 0.015f];

    /// <summary>The reference tempo of JSON charts.</summary>
    public float TB2_GAME_DEFAULT_SPEED = 240;

    /// <summary>How the touch area of the note board grows with the speed.</summary>
    public float maxRectTouch = 0.7f, maxSpeedOverlapRect = 4.8f, startSpeedToOverlap = 2, distanOverByMissing = 300;

    /// <summary>Promoted apps, six fields each, joined by "#".</summary>
    public List<string> crossPromotionStore = [];

    /// <summary>The song-list positions of promotion rows.</summary>
    public List<int> indexNativeAds = [20, 7];
    public List<string> adsProviders = ["IronSource"];
    public int ratingCondition = 6;
    public string onesignal_app_id = "00000000-0000-0000-0000-000000000000", google_project_id = "000000000000";

    /// <summary>Seconds between the profile's push checks.</summary>
    public float timeSyncData = 60;

    /// <summary>Whether the developer panel can be opened.</summary>
    public bool cheatEnabled = true;

    private static string Address(string name) => Engine.Current.Settings["addresses." + name];
}
