namespace Chimerush.Game;

/// <summary>The song catalog, with the lists that the home and result screens draw on. Lists are in catalog order unless stated.</summary>
public sealed class StoreDataModel
{
    public int version;
    public List<SongDataModel> listAllSongs = [], listHotSongs = [], listNewSongs = [];

    /// <summary>Songs without a price, and songs that cost diamonds.</summary>
    public List<SongDataModel> listNormalSongs = [], listPremiumSongs = [];

    /// <summary>Open to the player, but not yet played.</summary>
    public List<SongDataModel> listCanPlay = [];

    /// <summary>Premium songs that the player can afford.</summary>
    public List<SongDataModel> listCanBuy = [];

    /// <summary>Unlocked by the star total, but not yet announced.</summary>
    public List<SongDataModel> listSongStars = [];

    /// <summary>Every song that a star total unlocks.</summary>
    public List<SongDataModel> listAllSongStars = [];

    /// <summary>Ordered by chart position.</summary>
    public List<SongDataModel> ListSongCharts = [];
    public List<SongDataModel> ListAlbums = [];
    public List<SongDataModel> listPopularUsUk = [], listHoliday = [], listClassical = [], listTraditional = [];
    public List<SongDataModel> listKid = [], listJpopKpop = [], listAnother = [];

    /// <summary>The keys of the songs played, the premium songs suggested and the star songs announced.</summary>
    public List<string> listPlayed = [], listSongBuyShowed = [], listSongStarShowed = [];

    public SongDataModel? GetSongDataModelById(int id) => listAllSongs.Find(song => song.ID == id);

    /// <summary>The songs that exactly that user level unlocks.</summary>
    public List<SongDataModel> GetSongDataModelByLevel(int level) => listAllSongs.FindAll(song => song.LvToUnlock == level);

    /// <summary>The songs of those keys, the last key first.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(Lid))]
    public List<SongDataModel>? GetSongDataModelByListStoreId(List<string>? Lid) =>
        Lid is null ? null : [.. SongsOf(Enumerable.Reverse(Lid))];

    internal IEnumerable<SongDataModel> SongsOf(IEnumerable<string> keys) =>
        keys.SelectMany(key => listAllSongs.Where(song => song.storeID == key));
}
