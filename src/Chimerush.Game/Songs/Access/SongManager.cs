namespace Chimerush.Game;

/// <summary>The way to every song: it starts plays, sells premium songs, grants trial plays and keeps the favourites.</summary>
public sealed class SongManager : Singleton<SongManager>
{
    /// <summary>The one instrument that a song can impose.</summary>
    private const string ImposedInstrument = "Harmonica";

    private const int FirstGiftLevel = 2;

    private readonly PremiumTries tries = new();

    /// <summary>Set from a play request until the game screen is shown; further requests are ignored meanwhile.</summary>
    public bool LoadingSong { get; set; }

    public int TotalPremiumTries => tries.Total;

    private static GameManager Game => GameManager.Instance;

    private static ProfileHelper Profile => ProfileHelper.Instance;

    /// <summary>Opens the game screen with the song, or the lives popup when no life is left. The caller has checked its locks.</summary>
    /// <param name="place">The asking screen, for analytics.</param>
    /// <param name="param">The game screen's command, such as "replay".</param>
    public void TryToPlay(SongDataModel song, string place, string? param = null)
    {
        if (!LivesManager.Instance.CanPlaySong())
        {
            LivesManager.Instance.SuggestRechargeLives();
            return;
        }

        if (LoadingSong)
            return;
        LoadingSong = true;

        // The level of the same song stays, and with it its tiles.
        if (Game.SessionData.currentLevel?.songData != song)
            Game.SessionData.currentLevel = new LevelDataModel { songData = song };
        Game.updateSongPlayed(song.storeID);
        AnalyticsHelper.Instance.LogSinglePlayClicked(place);

        if (song.instrument == ImposedInstrument)
            (Static.playWithInstrument, Static.idInstrument) = (true, ImposedInstrument);
        if (song.theme > 0)
            (Static.playWithTheme, Static.idTheme) = (true, song.theme);
        SceneManager.Instance.OpenScene(Scenes.MainGame, param, false);
    }

    /// <summary>Buys the song with diamonds or, when its price is negative, asks for the video that grants that many plays.</summary>
    /// <param name="onUnlocked">Called once the song can be played: at once, after the video, or never.</param>
    /// <param name="price">The diamonds charged, when the song is offered below its own price.</param>
    /// <returns>Whether the player owns the song now. With too few diamonds a notice says so.</returns>
    public bool TryToBuy(SongDataModel song, string place, Action? onUnlocked = null, int? price = null)
    {
        AnalyticsHelper.Instance.LogBuyPremiumSongClicked(place);
        FireBaseMessInit.Instance.SetPropertyWithSave("SongPurchased", 1, "PropertySongPurchased");
        FireBaseMessInit.Instance.SetPropertyWithSave("SongBuy", 1, "PropertySongPurchased2");

        if (!IsBought(song))
        {
            if (song.pricePrimary < 0)
            {
                UnlockByVideo(song, place, onUnlocked);
                return false;
            }

            int charged = price ?? song.pricePrimary;
            if (charged > Profile.CurrentDiamond)
            {
                Toast.Show(Text.Of("not_enough_diamonds"));
                return false;
            }

            Buy(song, place, charged);
        }

        onUnlocked?.Invoke();
        return true;
    }

    public void UnlockPremiumSong(SongDataModel song, int nTries)
    {
        tries.Grant(song.storeID, nTries);
        AdHelper.Instance.SkipNextInterstitialTrigger();
    }

    /// <summary>The first levels each grant trial plays of a premium song, in catalog order. Returns that song, if there is one.</summary>
    public SongDataModel? OnLevelUp(int level)
    {
        int index = level - FirstGiftLevel;
        if (index >= Game.GameConfigs.nLevelUpPremiumSongs || Game.StoreData?.listPremiumSongs?.ElementAtOrDefault(index) is not { } gift)
            return null;
        UnlockPremiumSong(gift, Game.GameConfigs.nLevelUpPremiumTries);
        return gift;
    }

    /// <summary>Uses up one trial play; with enough crowns the song becomes the player's own.</summary>
    public void OnPremiumSongPlayed(SongDataModel song, int crowns)
    {
        bool isWon = crowns >= Game.GameConfigs.crownsToUnlockPremium;
        if (tries.Use(song.storeID, endsTrial: isWon) && isWon && !IsBought(song))
            Profile.ListBoughtSongs.Add(song.storeID);
    }

    public int PlayTimesRemaining(SongDataModel song) => tries.Remaining(song.storeID);

    public bool IsBought(string storeId) => Profile.ListBoughtSongs.Contains(storeId);

    public bool IsBought(SongDataModel? song) => song is not null && IsBought(song.storeID);

    public bool IsFavorite(SongDataModel song) => Profile.ListFavoriteSongs.Contains(song.storeID);

    public void SetFavorite(SongDataModel song, bool value)
    {
        if (value == IsFavorite(song))
            return;
        if (value)
            Profile.ListFavoriteSongs.Add(song.storeID);
        else
            Profile.ListFavoriteSongs.Remove(song.storeID);
        Profile.SaveLocalUserData();
    }

    public SongDataModel? FindSong(string songId, IEnumerable<SongDataModel> list) => list.FirstOrDefault(song => song.storeID == songId);

    private static void Buy(SongDataModel song, string place, int price)
    {
        // The song first: paying saves the profile, which then holds both.
        Profile.ListBoughtSongs.Add(song.storeID);
        Profile.SpendDiamonds(price);
        AnalyticsHelper.Instance.LogBuyInGameItem("Song" + song.storeID, 1, price);
        AchievementHelper.Instance.LogAchievement("numSongPlayed");
        LevelUpProgress.Instance.OnSongPurchased(price);
        AnalyticsHelper.Instance.LogPremiumSongPurchased(song.name, place);
        Game.updateSongCanBuy();
        LivesManager.Instance.SetNextPlayFree();
    }

    private void UnlockByVideo(SongDataModel song, string place, Action? onUnlocked)
    {
        AnalyticsHelper.Instance.LogRewardVideoButtonClicked(place, song.storeID);
        AdHelper.Instance.ShowRewardVideo(RewardType.Custom, () =>
        {
            UnlockPremiumSong(song, -song.pricePrimary);
            LivesManager.Instance.SetNextPlayFree();
            onUnlocked?.Invoke();
        }, null);
    }
}
