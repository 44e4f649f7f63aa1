namespace Chimerush.Game;

/// <summary>Finds a song's compiled chart, built in or cached, and builds it when there is none.</summary>
public static class SongCharts
{
    private const string BuildWork = "build-tiles";

    public static string ResourceName(SongDataModel song) => "songs/" + song.storeID;

    public static string CacheName(SongDataModel song) => song.storeID + ".vesk";

    /// <summary>The chart that ships with the game; null when there is none of the song's version.</summary>
    public static SongTileData? BuiltIn(SongDataModel song) => IfCurrent(FileSystem.LoadResource<SongTileData>(ResourceName(song)), song);

    /// <summary>
    /// Hands a sorted level's tiles to <paramref name="onComplete"/>: at once from the cache, or else after building and caching
    /// them over several frames, as work of <paramref name="owner"/>. A song that yields no tile ends in <paramref name="onError"/>.
    /// </summary>
    public static void PrepareTileData(
        Node owner, LevelDataModel level, Action<float>? onProgress, Action<List<TileData>> onComplete, Action<string>? onError)
    {
        // A build still running is for a song that is no longer wanted.
        owner.Stop(BuildWork);
        string cache = CacheName(level.songData);
        if (IfCurrent(FileSystem.Load<SongTileData>(cache), level.songData) is { } cached)
            onComplete(cached.titledata);
        else
            owner.Run(BuildAndCache()).As(BuildWork);

        IEnumerator<Wait> BuildAndCache()
        {
            SongTileData? chart = null;
            for (var build = Build(level, TileBuildOptions.Game, onProgress, built => chart = built, onError); build.MoveNext();)
                yield return build.Current;
            if (chart is null)
                yield break;

            // The song is played even when its cache cannot be written.
            FileSystem.Save(chart, cache);
            yield return Wait.Frame;
            onComplete(chart.titledata);
        }
    }

    /// <summary>A routine that builds a sorted level's chart, giving back the frame as often as the options say.</summary>
    public static IEnumerator<Wait> Build(
        LevelDataModel level, TileBuildOptions options, Action<float>? onProgress, Action<SongTileData> onBuilt, Action<string>? onError)
    {
        var builder = new TileBuilder(level, options);
        foreach (float progress in builder.Steps())
        {
            yield return Wait.Frame;
            onProgress?.Invoke(progress);
        }

        if (builder.HasTiles)
            onBuilt(builder.ToChart());
        else
            onError?.Invoke(TileBuilder.NoTiles(level));
    }

    private static SongTileData? IfCurrent(SongTileData? chart, SongDataModel song) =>
        chart?.songDataModel.version == song.version ? chart : null;
}
