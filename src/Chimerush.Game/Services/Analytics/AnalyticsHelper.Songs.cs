/*
 * Reports what players do with songs, from choosing and buying to playing and uploading. Most
 * methods hand one set of parameters to Send; where the two destinations need different keys or a
 * different order, LogEventWithParams and ToBackend are called separately. Song start and song end
 * share PlayParameters, which adds the mode, theme and price class.
 */
namespace Chimerush.Game;

// Choosing, buying and playing songs.
public sealed partial class AnalyticsHelper
{
    public void LogSinglePlayClicked(string place) => Send("Single Play Clicked", "SinglePlayClicked", ("place", place));

    public void LogBuyPremiumSongClicked(string place) => Send("Buy Premium Song Clicked", "PlaySingleMode", ("place", place));

    public void LogBuyInGameItem(string itemType, int quantity, int price)
    {
        LogEventWithParams("Buy Ingame Item", ("Item Type", itemType), ("Quantity", quantity), ("Price", price));
        // Same values as above, but the key is ItemType without the space, so a single Send with
        // shared parameters would not do.
        ToBackend("BuyInGameItem", ("ItemType", itemType), ("Quantity", quantity), ("Price", price));
    }

    public void LogPremiumSongPurchased(string songName, string place) =>
        Send("Premium song purchase", "PremiumSongPurchase", ("song_name", songName), ("place", place));

    public void LogFavorite(string songName, bool active)
    {
        // The flag is written as True or False into both the name and the key, so marking and
        // unmarking a song are two separate events, such as "Song Favorite True".
        LogEventWithParams($"Song Favorite {active}", ($"Song name {active}", songName));
        ToBackend($"SongFavorite{active}", ($"SongName {active}", songName));
    }

    public void LogLevelStarted(string levelName) => Send("Start Level", "StartLevel", ("Song name", levelName));

    /// <summary>
    /// Mode and theme are read from shared state during the call, so it must come while they still
    /// describe this play. The price class is "free" from a price of 1 up; below that, the category
    /// "7. Another" gives "rewared" and the rest "paid".
    /// </summary>
    public void LogSongStart(SongDataModel song) => Send("Song start", "SongStart", [("Song_name", song.name), .. PlayParameters(song)]);

    /// <summary>Only the stars and crowns are reported.</summary>
    public void LogLevelFinished(string levelName, int score, int numStar, int crown) =>
        Send("Level Finished", "LevelFinished", ("stars", numStar), ("crowns", crown));

    public void LogSongEnd(SongDataModel song, int stars, int crowns)
    {
        // Crowns outrank stars: 2 crowns with 3 stars give "2 crown", no crown with 2 stars gives
        // "2 star", and neither gives "<1 star".
        string result = crowns > 0 ? $"{crowns} crown" : stars > 0 ? $"{stars} star" : "<1 star";
        // Built once, so both events describe the same mode and theme. They differ only in where
        // the result stands among the parameters.
        var play = PlayParameters(song);
        LogEventWithParams("Song end", [("Song_name", song.name), ("result", result), .. play]);
        ToBackend("SongEnd", [("Song_name", song.name), .. play, ("result", result)]);
    }

    public void LogInstrument(string value) => Send("Instrument", ("instrument", value));

    public void LogGameMode(string place) => Send("Game Mode", "GameMode", ("place", place));

    public void LogTheme(string place) => Send("Theme", ("place", place));

    public void LogMoreSong() => Send("More song", "MoreSong");

    public void LogGiftTaked() => Send("Gift Taked", "GiftTake");

    public void LogShowNotiSong(string type, string song_name) =>
        Send("Noti Song Showed", "NotiSongShowed", ("type", type), ("song_name", song_name));

    /// <summary>
    /// Carries the same two parameters as the event for showing the notification, so pass the same
    /// values to both if clicks are to be matched with showings.
    /// </summary>
    public void LogNotiSongClicked(string type, string song_name) =>
        Send("Noti song clicked", "NotiSongClicked", ("type", type), ("song_name", song_name));

    public void LogLumoSongStart(string type) => Send("LumoSongStart", ("type", type));

    public void LogLumoSongEnd(string type) => Send("LumoSongEnd", ("type", type));

    /// <summary>
    /// The three upload events carry no parameters, so they can be counted step by step but not
    /// tied to a song.
    /// </summary>
    public void LogUploadClick() => Send("UploadClick");

    public void LogUploadSelectSong() => Send("UploadSelectSong");

    public void LogUploadAnalyzed() => Send("UploadAnalyzed");

    /// <summary>
    /// Reports only the click. The watched video is an event of its own, and the caller has to send
    /// it with the same type for the two to match.
    /// </summary>
    public void LogLumoVideoRewardClick(string type) => Send("LumoVideoRewardClick", ("type", type));

    public void LogLumoVideoRewardWatched(string type) => Send("LumoVideoRewardWatched", ("type", type));

    // "free" for a song with a price reads backwards, but it is what the reports expect.
    // The theme is the one on the board, also when the song lends it rather than the player's choice.
    private static (string, object)[] PlayParameters(SongDataModel song) =>
    [
        ("Game_mode", Static.isEndlessEnable ? "endless" : "basic"),
        ("Theme", $"Theme: {ThemeManager.ThemeForPlay}"),
        ("Value", song.pricePrimary >= 1 ? "free" : song.category == "7. Another" ? "rewared" : "paid"),
    ];
}
