/*
 * Fetches songs, builds their tile charts and saves these under the names the tile cache uses.
 * Each song goes from AssetDownloader through MidiSong.Read to SongCharts.Build, and its outcome
 * comes back through callbacks, not a return value. The batch method sends all its songs down that
 * path and gathers a speed row for each success. Read songsInfo once the batch is done, since the
 * next batch clears the rows.
 */
using System.Globalization;
using Chimerush.Game;
using Chimerush.Platform;

namespace Chimerush.Content;

/// <summary>Downloads songs and compiles them into the files that the game keeps as its tile cache.</summary>
public sealed class MidiCompiler : SingletonMono<MidiCompiler>
{
    private const float SecondsPerMinute = 60;

    private readonly List<string> songs = [];

    public event Action<string>? OnDownloadError;
    public event Action<string>? OnCompileError;
    public event Action<float>? OnDownloadProgress;
    public event Action<float>? OnCompileProgress;
    public event Action? OnDownloadComplete;
    public event Action<LevelDataModel, List<TileData>>? OnCompileComplete;

    /// <summary>Downloads and compiles one song, reporting through the events.</summary>
    public void load(SongDataModel song) => DownloadAndCompile(
        song, OnDownloadError, OnCompileError, OnDownloadProgress, OnCompileProgress, OnDownloadComplete, OnCompileComplete);

    /// <summary>Ends in exactly one call of the two error callbacks and <paramref name="onCompileComplete"/>.</summary>
    public void DownloadAndCompile(
        SongDataModel song,
        Action<string>? onDownloadError,
        Action<string>? onCompileError,
        Action<float>? onDownloadProgress = null,
        Action<float>? onCompileProgress = null,
        Action? onDownloadComplete = null,
        Action<LevelDataModel, List<TileData>>? onCompileComplete = null)
    {
        AssetDownloader.Instance.DownloadAndCacheAsset(song.songURL, song.version, onDownloadProgress, onDownloadError, download =>
        {
            onDownloadComplete?.Invoke();
            try
            {
                Compile(MidiSong.Read(song, download.Bytes), onCompileProgress, onCompileError, onCompileComplete);
            }
            catch (InvalidDataException failure)
            {
                // Bytes that cannot be read leave the asset cache, so that a later attempt does
                // not meet the same bad file again.
                AssetDownloader.Instance.RemoveAsset(song.songURL);
                onCompileError?.Invoke(failure.GetBaseException().Message);
            }
        },
        LevelLoader.LargestSongFile);
    }

    /// <summary>Compiles all the songs side by side, collecting the rows of <see cref="songsInfo"/>.</summary>
    public void downloadAndCompileSongs(SongBatch batch)
    {
        songs.Clear();
        foreach (var song in batch.Songs)
        {
            // Download and compile errors share one handler, because the batch counts a song as
            // ended whichever stage failed.
            DownloadAndCompile(song, Fail, Fail, onCompileComplete: (level, tiles) =>
            {
                // Rows stand in the order in which songs finish, which can differ from the
                // catalog's.
                songs.Add(SpeedRow(level));
                batch.Succeed(song, $"{tiles.Count} tiles");
            });

            void Fail(string reason) => batch.Fail(song, reason);
        }
    }

    /// <summary>A CSV table of how fast each song of the last batch starts.</summary>
    public string songsInfo() => "ID,name,level,tilesPerSec\n" + string.Concat(songs);

    private void Compile(
        LevelDataModel level, Action<float>? onProgress, Action<string>? onError, Action<LevelDataModel, List<TileData>>? onComplete)
    {
        Log.Error("PrepareTileData in CR Game Play");
        Run(SongCharts.Build(level, TileBuildOptions.Game, onProgress, Save, onError));

        void Save(SongTileData chart)
        {
            string file = SongCharts.CacheName(level.songData);
            // Only a chart that was saved counts as compiled; a failed write goes to the error
            // callback instead.
            if (FileSystem.Save(chart, file))
                After(0, () => onComplete?.Invoke(level, chart.titledata));
            else
                onError?.Invoke($"{file} cannot be written.");
        }
    }

    private static string SpeedRow(LevelDataModel level)
    {
        var song = level.songData;
        // The denominator is a power of two, as in MIDI: 2 means quarter notes. At 120 BPM with
        // 480 ticks per quarter, 120 / 60 * 480 * 4 / 4 gives 960 ticks a second; a denominator of
        // 3 gives 480.
        float ticksPerSecond = level.BPM / SecondsPerMinute * level.tickPerQuarterNote * 4 / (1 << level.denominator);
        // Continuing with 960 ticks a second, 240 ticks per tile and a modifier of 1.5 give 6
        // tiles a second.
        float tilesPerSecond = song.speedModifier * (ticksPerSecond / song.tickPerTile);
        // The invariant culture keeps a decimal comma from splitting the last column in two.
        return string.Create(CultureInfo.InvariantCulture, $"{song.ID},{song.storeID},{song.LvToUnlock},{tilesPerSecond}\n");
    }
}
