namespace Chimerush.Game;

// The song in memory. It is replaced whole, and only once its tiles are there, so that a failed load leaves no half of it.
public sealed partial class Gameplay
{
    private List<TileData> listTilesData = [];
    private int ticksPerTile;

    /// <summary>The song whose tiles are in memory, for a replay; null before the first.</summary>
    public LevelDataModel? CachedLevelData { get; private set; }

    public int GetTotalTitles() => listTilesData.Count;

    /// <summary>Takes a song from its compiled chart, which also knows its tempo.</summary>
    public void SetTilesData(LevelDataModel level, SongTileData chart)
    {
        (level.BPM, level.denominator, level.tickPerQuarterNote) = (chart.BPM, chart.denominator, chart.tickPerQuarterNote);
        SetLevelData(level, chart.titledata, chart.songDataModel.tickPerTile);
    }

    /// <summary>Takes a song from its notes: its tiles come from the cache, or are built over several frames.</summary>
    public void PrepareTileData(LevelDataModel level, Action<float> onProgress, Action onComplete, Action<string> onError) =>
        SongCharts.PrepareTileData(this, level, onProgress, tiles =>
        {
            SetLevelData(level, tiles, level.songData.tickPerTile);
            onComplete();
        }, onError);

    private void SetLevelData(LevelDataModel level, List<TileData> tiles, int ticksOfOneRow)
    {
        (CachedLevelData, listTilesData, ticksPerTile) = (level, tiles, ticksOfOneRow);
        Board.PlaceStartTiles();
    }
}
