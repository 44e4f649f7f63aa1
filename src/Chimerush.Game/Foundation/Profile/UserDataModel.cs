namespace Chimerush.Game;

/// <summary>The player's saved profile. Change it through <see cref="ProfileHelper"/>, which saves and announces.</summary>
public sealed partial class UserDataModel
{
    public int totalExp;
    public int level = 1;
    public int life;
    public int diamond;
    public List<ScoreItemModel> listHighscore = [];

    /// <summary>The application ids of bonus-song packages.</summary>
    public List<string> listPackageSuperSongAppId = [];

    /// <summary>The keys of the premium songs owned for good.</summary>
    public List<string> listBoughtSongs = [];
    public List<string> listFavoriteSongs = [];

    /// <summary>The profile is linked to the social network's login.</summary>
    public bool isLoggedInFacebook;

    /// <summary>When the lives countdown started, in Unix seconds.</summary>
    public double timeStartCountdown;
    public string? achievementPropertiesValueCSV;
    public string? achievementUnlockedAndClaimedCSV;
    public int wins;
    public int loses;
    public int battleRating;

    /// <summary>The diamonds granted for bonus-song packages; 0 until then.</summary>
    public int supersongCompensated;
    public string? lastsyncDevice;

    /// <summary>Raised before every save.</summary>
    public int dataVersion;

    /// <returns>Null, with an error logged, when the text is no profile.</returns>
    public static UserDataModel? Parse(string json)
    {
        var profile = FileUtilities.JSONSerializer.Deserialize<UserDataModel>(json);
        if (profile is null)
        {
            Log.Error("Could not de-serialize user data...");
            return null;
        }

        profile.MakeWhole();
        return profile;
    }
}
