namespace Chimerush.Game;

public enum SuggestionKind
{
    /// <summary>The star total has just unlocked the song.</summary>
    Unlocked,
    Playable,
    Buyable,
    ByVideo,
}

/// <summary>A song to play next, and what it takes to play it.</summary>
public sealed record SongSuggestion(SongDataModel Song, SuggestionKind Kind)
{
    /// <summary>
    /// A song newly unlocked by stars comes first. Otherwise one of the other kinds is drawn, and an empty list passes
    /// the turn on to the kind after it, so there may be no suggestion.
    /// </summary>
    /// <param name="gainedStars">The player has raised a star record.</param>
    public static SongSuggestion? Draw(StoreDataModel store, bool gainedStars, Random random)
    {
        int first = random.Next(3);
        return Pick(gainedStars, store.listSongStars, SuggestionKind.Unlocked)
            ?? Pick(first == 0, store.listCanPlay, SuggestionKind.Playable)
            ?? Pick(first <= 1, store.listCanBuy, SuggestionKind.Buyable)
            ?? Pick(true, store.listAnother, SuggestionKind.ByVideo);

        SongSuggestion? Pick(bool mayPick, List<SongDataModel>? songs, SuggestionKind kind) =>
            mayPick && songs is { Count: > 0 } ? new(songs[random.Next(songs.Count)], kind) : null;
    }

    /// <summary>Reports the suggestion, and keeps an unlocked or a buyable song from being suggested so again.</summary>
    public void MarkShown()
    {
        if (Kind == SuggestionKind.Unlocked)
            GameManager.Instance.updateSongStartShowed(Song.storeID);
        else if (Kind == SuggestionKind.Buyable)
            (GameManager.Instance.StoreData.listSongBuyShowed ??= []).Add(Song.storeID);
        AnalyticsHelper.Instance.LogShowNotiSong($"{EventType}_Showed", Song.name);
    }

    /// <summary>Plays the song, after unlocking it where that is needed.</summary>
    public void Follow(string place)
    {
        if (Kind is SuggestionKind.Unlocked or SuggestionKind.Playable)
            Play();
        else
            SongManager.Instance.TryToBuy(Song, place, Play);
        if (Kind == SuggestionKind.Buyable)
            GameManager.Instance.updateSongCanBuy();
        AnalyticsHelper.Instance.LogNotiSongClicked($"{EventType}_Clicked", Song.name);

        void Play() => SongManager.Instance.TryToPlay(Song, place, ResultSceneController.ReplayCommand);
    }

    private string EventType => Kind switch
    {
        SuggestionKind.Buyable => "SongBuy",
        SuggestionKind.ByVideo => "SongWatchAds",
        _ => "SongPlay",
    };
}
