namespace Chimerush.Game;

/// <summary>
/// Fetches a song's notes: from its built-in JSON chart, or else from its MIDI file through the download cache.
/// Only the latest request is reported, and none after the loader has been hidden.
/// </summary>
public sealed class LevelLoader : Node
{
    public const int NoteTrack = MidiSong.NoteTrack;
    public const int PlaybackTrack = MidiSong.PlaybackTrack;

    /// <summary>Bytes of the largest song file that is downloaded.</summary>
    public const int LargestSongFile = 4 << 20;

    private LevelDataModel? m_levelData;

    /// <summary>The download failed, for the reason given.</summary>
    public event Action<string>? OnDownloadSongError;

    /// <summary>True with the level, whose notes are sorted and yield tiles; false with null for an unreadable song.</summary>
    public event Action<bool, LevelDataModel?>? OnSongParsed;

    /// <summary>0 to 1.</summary>
    public event Action<float>? OnDownloadSongProgress;

    /// <inheritdoc cref="JsonChart.FixString"/>
    public static string FixString(string fixString) => JsonChart.FixString(fixString);

    /// <summary>Starts preparing a song. A JSON chart is reported before this returns.</summary>
    public void DownLoadAndCacheSongData(SongDataModel songData)
    {
        var request = m_levelData = new LevelDataModel { songData = songData };
        if (songData.isTambrel > 0)
        {
            QVDecodeData(songData.name, songData.isTambrel);
            return;
        }

        AssetDownloader.Instance.DownloadAndCacheAsset(
            songData.songURL,
            songData.version,
            WhileWanted<float>(progress => OnDownloadSongProgress?.Invoke(progress)),
            WhileWanted<string>(error => OnDownloadSongError?.Invoke(error)),
            WhileWanted<WebCall>(download => ReadMidi(songData, download.Bytes)),
            LargestSongFile);

        Action<T> WhileWanted<T>(Action<T> report) => value =>
        {
            if (m_levelData == request)
                report(value);
        };
    }

    /// <summary>Drops the request under way, if any. Its download still reaches the cache.</summary>
    public void Cancel() => m_levelData = null;

    protected override void OnDisable() => Cancel();

    private void QVDecodeData(string namesong, int typeQV)
    {
        string resource = "json/" + namesong;
        var level = Playable(() => JsonChart.Read(m_levelData!.songData, Engine.Current.Resources.Text(resource) ?? "", typeQV));
        if (level is null)
            Log.Error("Failed to de-serialize object for file " + resource);
        Report(level);
    }

    private void ReadMidi(SongDataModel song, byte[] bytes)
    {
        var level = Playable(() => MidiSong.Read(song, bytes));
        if (level is null)
            AssetDownloader.Instance.RemoveAsset(song.songURL);
        else
            Log.Error($"m_levelData.tickPerQuarterNote :{level.tickPerQuarterNote},{level.BPM},{level.denominator}");
        Report(level);
    }

    private void Report(LevelDataModel? level)
    {
        m_levelData = level;
        OnSongParsed?.Invoke(level is not null, level);
    }

    private static LevelDataModel? Playable(Func<LevelDataModel> read)
    {
        try
        {
            var level = read();
            return TileBuilder.YieldsTiles(level) ? level : throw new InvalidDataException(TileBuilder.NoTiles(level));
        }
        catch (InvalidDataException failure)
        {
            Log.Warning("The song is unreadable: " + failure.GetBaseException().Message);
            return null;
        }
    }
}
