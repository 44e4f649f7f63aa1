namespace Chimerush.Game;

/// <summary>The albums, named as in the catalog.</summary>
public enum Albums
{
    Kid = 0,
    Christmas = 1,
    Beethoven = 2,
    Love = 3,
    Folk = 4,
    Winter = 5,
    Spring = 6,
    Korea = 7,
    Japan = 8,
    Halloween = 9,
}

/// <summary>The catalog's categories that have a list of their own. Each name is also the key of its title.</summary>
public static class SongCategories
{
    public const string Popular = "1. Popular usuk";
    public const string Holiday = "2. Holiday";
    public const string Classical = "3. Classical";
    public const string Traditional = "4. Traditional";
    public const string Kid = "5. Kid";
    public const string JpopKpop = "6. J-pop & K-pop";
    public const string Another = "7. Another";

    public static readonly IReadOnlyList<string> All = [Popular, Holiday, Classical, Traditional, Kid, JpopKpop, Another];

    /// <summary>Null for any other category.</summary>
    public static List<SongDataModel>? SongsIn(this StoreDataModel store, string category) => category switch
    {
        Popular => store.listPopularUsUk,
        Holiday => store.listHoliday,
        Classical => store.listClassical,
        Traditional => store.listTraditional,
        Kid => store.listKid,
        JpopKpop => store.listJpopKpop,
        Another => store.listAnother,
        _ => null,
    };

    /// <summary>The player's favourite songs, the newest first.</summary>
    public static List<SongDataModel> Favorites(this StoreDataModel store) =>
        store.GetSongDataModelByListStoreId(ProfileHelper.Instance.ListFavoriteSongs);

    /// <summary>A category that has no title in the table goes by its name.</summary>
    public static Text Title(string category) =>
        Engine.Current.Localization.Find(category, LocalizationTable.DefaultLanguage) is null ? category : Text.Of(category);
}
