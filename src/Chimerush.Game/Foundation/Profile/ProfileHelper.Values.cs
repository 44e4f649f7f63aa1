using System.Globalization;

namespace Chimerush.Game;

public sealed partial class ProfileHelper
{
    private const int StartingLives = 20;

    private static readonly Message MSG_DIAMOND_CHANGED = new(MessageBusType.DiamondChanged);
    private static readonly Message MSG_LIFE_CHANGED = new(MessageBusType.LifeChanged);

    /// <summary>
    /// The one way diamonds change; the balance never falls below zero. A change is announced, and saved at once unless that
    /// would interrupt a run.
    /// </summary>
    public int CurrentDiamond
    {
        get => Loaded?.diamond ?? 0;
        set
        {
            if (Loaded is not { } data)
                return;
            value = Math.Max(0, value);
            int gain = Saturating.Subtract(value, data.diamond);
            data.diamond = value;
            if (gain != 0)
                OnDiamondsChanged(gain);
            FireBaseMessInit.Instance.SetUserProperty("Ruby", value.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Gains diamonds, or loses them for a negative amount; the balance stops at the ends of <see cref="int"/>.</summary>
    public void AddDiamonds(int amount) => CurrentDiamond = Saturating.Add(CurrentDiamond, amount);

    /// <summary>Pays diamonds; the caller has checked that there are enough.</summary>
    public void SpendDiamonds(int price) => CurrentDiamond = Saturating.Subtract(CurrentDiamond, price);

    /// <summary>Gains lives, also beyond the maximum; the count stops at the ends of <see cref="int"/>.</summary>
    public void AddLives(int amount) => CurrentLife = Saturating.Add(CurrentLife, amount);

    /// <summary>A change is announced, but not saved. The count never falls below zero.</summary>
    public int CurrentLife
    {
        get => Loaded?.life ?? 0;
        set
        {
            value = Math.Max(0, value);
            if (Loaded is not { } data || data.life == value)
                return;
            (data.life, isUserDatachanged) = (value, true);
            MessageBus.Annouce(MSG_LIFE_CHANGED);
        }
    }

    public int MaxLife => Loaded switch
    {
        null => StartingLives,
        { isLoggedInFacebook: true } => GameManager.Instance.GameConfigs.maxLifeLinkedUser,
        _ => GameManager.Instance.GameConfigs.maxLifeGuestUser,
    };

    public double LastLifeCountdownUnixTimeStamp
    {
        get => Loaded?.timeStartCountdown ?? 0;
        set
        {
            if (Loaded is { } data && data.timeStartCountdown != value)
                (data.timeStartCountdown, isUserDatachanged) = (value, true);
        }
    }

    public List<ScoreItemModel>? ListHighScore { get => Loaded?.listHighscore; set => Loaded?.listHighscore = value ?? []; }

    /// <summary>The profile's own list, by <see cref="SongDataModel.storeID"/>: change it, then save.</summary>
    public List<string> ListBoughtSongs => RawUserData?.listBoughtSongs ?? [];

    /// <inheritdoc cref="ListBoughtSongs"/>
    public List<string> ListFavoriteSongs => RawUserData?.listFavoriteSongs ?? [];

    public string AchievementPropertiesCSV
    {
        get => Loaded?.achievementPropertiesValueCSV ?? "";
        set => Loaded?.achievementPropertiesValueCSV = value;
    }

    public string AchievementUnlockedAndClaimedCSV
    {
        get => Loaded?.achievementUnlockedAndClaimedCSV ?? "";
        set => Loaded?.achievementUnlockedAndClaimedCSV = value;
    }

    public int Wins { get => Loaded?.wins ?? 0; set => Loaded?.wins = value; }

    public int Loses { get => Loaded?.loses ?? 0; set => Loaded?.loses = value; }

    public int BattleRating { get => Loaded?.battleRating ?? 0; set => Loaded?.battleRating = value; }

    /// <summary>Never negative, and not saved.</summary>
    public long LastTimeDisconnect { get; set => field = Math.Max(0, value); }

    public int TotalStars => HighScoreManager.Instance.TotalStars;

    public int TotalCrowns => HighScoreManager.Instance.TotalCrowns;

    /// <summary>The player owns bonus-song packages and has not been given diamonds for them yet.</summary>
    public bool SupersongCompensable => Loaded is { listPackageSuperSongAppId.Count: > 0, supersongCompensated: 0 };

    public void CompensateSupersong(int amount)
    {
        Loaded?.supersongCompensated = amount;
        AddDiamonds(amount);
    }

    /// <summary>Whether the profile itself is linked to the social network, whoever is logged in now.</summary>
    public bool HasConnectedFacebook() => RawUserData?.isLoggedInFacebook ?? false;

    private void OnDiamondsChanged(int gain)
    {
        FireBaseMessInit.Instance.SetPropertyWithSave("RubyTotal", Math.Max(0, gain), "RubyTotalPrefap");
        FireBaseMessInit.Instance.SetPropertyWithSave("IAPLTV", Math.Max(0, -gain), "IAPLTVPrefap");
        if (SceneManager.Instance.CurrentScene != Scenes.MainGame)
            SaveLocalUserData();
        isUserDatachanged = true;
        MessageBus.Annouce(MSG_DIAMOND_CHANGED);
    }
}
