/*
 * Filters the catalog by the player's level, stars, diamonds and purchases, and by the song keys
 * already dealt with. FitToPlayer prepares a newly parsed store; after that the update methods
 * work on StoreData, either rebuilding a list or, through TickOff, removing one song from it. The
 * lists are snapshots, so a change in the profile shows only after the matching update.
 */
namespace Chimerush.Game;

// The catalog's lists that depend on the player: what to suggest for playing, for buying, and as newly unlocked.
public sealed partial class GameManager
{
    private const string PlayedKey = "ListPlayed";
    private const string StarsShowedKey = "ListSongStarsShowed";

    /// <returns>Null for an empty text or an unreadable table.</returns>
    public StoreDataModel? ParseStoreData(string? csv)
    {
        var store = CatalogTable.Parse(csv);
        if (store is not null)
            FitToPlayer(store);
        return store;
    }

    /// <summary>
    /// SongManager.Buy calls this after adding the song and paying, so the bought song and those
    /// now too dear drop out.
    /// </summary>
    public void updateSongCanBuy() => StoreData.listCanBuy = Without(Affordable(StoreData), StoreData.listSongBuyShowed);

    /// <summary>
    /// FitToPlayer leaves listSongStars empty, so it has entries only after this has run. With 40
    /// stars, songs that need 1 to 40 qualify.
    /// </summary>
    public void updateSongUnlockByStar()
    {
        int stars = ProfileHelper.Instance.TotalStars;
        var unlocked = StoreData.listAllSongs.Where(song => song.StarToUnLock > 0 && song.StarToUnLock <= stars);
        StoreData.listSongStars = Without(unlocked, StoreData.listSongStarShowed);
    }

    /// <summary>Notes that a song unlocked by stars has been announced.</summary>
    public void updateSongStartShowed(string storeId) =>
        TickOff(storeId, StoreData.listSongStarShowed, StarsShowedKey, StoreData.listSongStars);

    public void updateSongPlayed(string storeId) => TickOff(storeId, StoreData.listPlayed, PlayedKey, StoreData.listCanPlay);

    internal static void FitToPlayer(StoreDataModel store)
    {
        var profile = ProfileHelper.Instance;
        int level = profile.GetUserLevel();
        // CatalogTable sets the price of star songs to 0, which puts them among the normal songs,
        // so they are excluded here.
        var free = store.listNormalSongs.Where(song => song.StarToUnLock == 0 && song.LvToUnlock <= level);
        // Both key lists are loaded first because listCanPlay below is filtered by listPlayed.
        store.listPlayed = MyList.Load(PlayedKey);
        store.listSongStarShowed = MyList.Load(StarsShowedKey);
        store.listCanPlay = Without(free.Concat(store.SongsOf(profile.ListBoughtSongs)), store.listPlayed);
        store.listCanBuy = Affordable(store);
    }

    private static List<SongDataModel> Affordable(StoreDataModel store)
    {
        var profile = ProfileHelper.Instance;
        return Without(store.listPremiumSongs.Where(song => song.pricePrimary <= profile.CurrentDiamond), profile.ListBoughtSongs);
    }

    private static List<SongDataModel> Without(IEnumerable<SongDataModel> songs, List<string> keys) =>
        [.. songs.Where(song => !keys.Contains(song.storeID))];

    private static void TickOff(string storeId, List<string> done, string preference, List<SongDataModel> suggestions)
    {
        if (done.Contains(storeId))
            return;
        // The list belongs to the store and is changed in place, so later filters see the key
        // without loading it again.
        done.Add(storeId);
        Engine.Current.Preferences.SetString(preference, FileUtilities.JSONSerializer.Serialize(new MyList { listItem = done }));
        suggestions.RemoveAll(song => song.storeID == storeId);
    }

    /// <summary>A list of song keys as the preferences hold it.</summary>
    public sealed class MyList
    {
        public List<string> listItem = [];

        /// <summary>
        /// A missing text or a JSON null gives an empty list, so callers can add to the result
        /// directly.
        /// </summary>
        internal static List<string> Load(string preference) => Engine.Current.Preferences.GetString(preference) is { Length: > 0 } json
            ? FileUtilities.JSONSerializer.Deserialize<MyList>(json)?.listItem ?? []
            : [];
    }
}
