/*
 * Lays out a run and then supplies its tiles one at a time. PrepareNewGame needs a song already in
 * memory: it resets the run's state, which includes making a new placer, and fills the board
 * through GenerateNextTile. The placer's count of generated tiles, set against the song's length,
 * decides whether a call yields a song tile, a diamond row or the end.
 */
namespace Chimerush.Game;

// Laying a game out, and feeding the board.
public sealed partial class Gameplay
{
    public const int TilesOnBoard = 15;
    public const int DiamondRows = 15;

    private const float StartTileLoadingTime = 0.5f;
    private const float OutroSeconds = 4.5f;

    private TilePlacer? placer;

    private bool RepeatsSong => isEndlessMode || isListenThisSong;

    public void PrepareNewGame()
    {
        ResetGame();
        for (int i = 0; i < TilesOnBoard; i++)
            GenerateNextTile();
        Board.SetLoading(true);
        After(StartTileLoadingTime, () => Board.SetLoading(false)).As("loading");
        GamePrepared?.Invoke();

        // Now, so that no collection falls into the run.
        GC.Collect();
    }

    /// <summary>Puts the next tile on the board; after the song's last one come the diamond rows, and then the end.</summary>
    public void GenerateNextTile()
    {
        int count = GetTotalTitles();
        if (count == 0 || placer is null)
            return;

        bool isPastSong = placer.numTileGenerated >= count && !RepeatsSong;
        if (isPastSong && Static.currentGameMode != 0)
            return;
        // With a song of 200 tiles, counts 200 to 214 give diamond rows and 215 starts the end
        // timer; further calls don't restart it, since EndAfter keeps the first time set.
        if (isPastSong && placer.numTileGenerated >= count + DiamondRows)
        {
            EndAfter(OutroSeconds);
            return;
        }

        var (tile, place) = placer.Next(placer.numTileGenerated == 0 ? null : Board.GetLastNoteGenerate());
        Board.CreateNewNote(tile, place, withBonusTile: false, isNoteDiamond: isPastSong);
    }

    private void ResetGame()
    {
        var level = CachedLevelData!;
        StopAll();
        Modes = GameModes.Read();
        Static.currentGameMode = Engine.Current.Preferences.GetInt("gamemode");
        (Static.canMusic, Static.numberDiamondTaked, Static.isEndlessEnable) = (true, 0, false);
        (canDie, isListenThisSong, isEndlessMode) = (true, false, false);
        (numContinue, endsIn) = (0, float.PositiveInfinity);
        silencesAfterLastTile = false;
        Counter.Clear();
        Progress.Reset(GetTotalTitles());
        pace.Reset(level, ticksPerTile, Config, Modes.IsArcade);
        // Must follow the pace reset, which works out the base speed passed here.
        placer = new TilePlacer(listTilesData, ticksPerTile, pace.baseLocalRunSpeed, level.dicNotePlay is not null, Engine.Current.Random);
        CurrentGameStage = GameState.Initialized;
        Board.ResetForNewGame();
        // Comes last, because the resets above would undo the endless flag and the raised speed.
        if (Modes.IsEndless)
            InitEndlessMode();
    }
}
