/*
 * Leads from the session's chosen song to a started game, with each step passing through
 * ChangeState, which redraws the screen. Tiles already held by the gameplay start at once, a
 * built-in chart is handed over by the coroutine, and anything else goes to the level loader,
 * whose events continue in OnSongParsed or OnSongDownloadError. Each successful path ends in
 * StartNewGame, which ignores a call once a game has started.
 */
namespace Chimerush.Game;

// From the chosen song to its tiles.
public sealed partial class MainGameSceneController
{
    public enum UIState
    {
        Initialized = 0,
        Downloading = 1,
        DownloadError = 2,
        ParsingLevelData = 3,
        ParseError = 4,
        WaitingForSoundPool = 5,

        /// <summary>A game has been started on this showing of the screen.</summary>
        TransitioningToGamePlay = 6,
    }

    private const float LoadingStepDelay = 0.25f;

    public UIState currentState { get; private set; }

    private static SessionDataModel Session => GameManager.Instance.SessionData;

    private void LoadLevel()
    {
        var song = Session.currentLevel!.songData;
        lbSongName.Text = song.name;
        // Both the ID and the version must match, so a song with a new version is loaded again.
        if (gamelogic.CachedLevelData?.songData is { } loaded && (loaded.storeID, loaded.version) == (song.storeID, song.version))
            StartNewGame();
        else
            Run(StartRoutine(song)).As("load");
    }

    private IEnumerator<Wait> StartRoutine(SongDataModel song)
    {
        ChangeState(UIState.Downloading);
        yield return Wait.Seconds(LoadingStepDelay);
        // A nonzero isTambrel skips the chart lookup and goes straight to the loader; the
        // coroutine then ends, and the loader's events carry on.
        if (song.isTambrel != 0 || SongCharts.BuiltIn(song) is not { } chart)
        {
            levelLoader.DownLoadAndCacheSongData(song);
            yield break;
        }

        OnSongDownloading(1);
        yield return Wait.Seconds(LoadingStepDelay);
        gamelogic.SetTilesData(Session.currentLevel!, chart);
        StartNewGame();
    }

    private void OnSongDownloadError(string message)
    {
        Log.Warning("Song download failed with error: " + message);
        ChangeState(UIState.DownloadError);
    }

    private void OnSongParsed(bool isSucceed, LevelDataModel? level)
    {
        if (!isSucceed || level is null)
        {
            ChangeState(UIState.ParseError);
            return;
        }

        // Stored before preparing, so a retry after a failed preparation reads its song from this
        // parsed level.
        Session.currentLevel = level;
        ChangeState(UIState.ParsingLevelData);
        gamelogic.PrepareTileData(level, OnSongDownloading, StartNewGame, _ => ChangeState(UIState.ParseError));
    }

    private void OnRetryButtonClicked() => LoadLevel();

    /// <summary>
    /// The assignment runs first, so currentState already holds the new value while RefreshUI
    /// works.
    /// </summary>
    private void ChangeState(UIState state) => RefreshUI(currentState = state);
}
