/*
 * Works in two passes that meet only in the files under songs/midi/, so downloads must have ended
 * before parsing starts. The first pass saves each song's bytes as they arrive. The second runs
 * Dispatch as a coroutine, which gives each song a free slot and hands it to ParseMidiSong.
 * Whatever the outcome, a song makes one report to the batch and then frees its slot.
 */
using Chimerush.Game;
using Chimerush.Platform;

namespace Chimerush.Content;

/// <summary>Makes built-in charts in two passes: it saves every song's MIDI file, and later converts the saved files.</summary>
public sealed class SongConverter : Node
{
    private const int maximumJobs = 4;
    private const double SecondsBetweenLooks = 0.5;

    /// <summary>Saves each song's MIDI file under songs/midi/.</summary>
    public void DownloadAllSong(SongBatch batch)
    {
        foreach (var song in batch.Songs)
        {
            AssetDownloader.Instance.DownloadAndCacheAsset(song.songURL, song.version, null, reason => batch.Fail(song, reason), download =>
            {
                if (FileUtilities.SaveFile(download.Bytes, MidiPath(song)) is { } path)
                {
                    Log.Info("Saved file midi at: " + path);
                    batch.Succeed(song, path);
                }
                else
                {
                    batch.Fail(song, $"{MidiPath(song)} cannot be written.");
                }
            },
            LevelLoader.LargestSongFile);
        }
    }

    /// <summary>Converts each song's saved MIDI file into a chart under songs/parsed/, a few at a time.</summary>
    public void ParseAllSongs(SongBatch batch) => Run(Dispatch(batch, parsingList: new bool[maximumJobs]));

    private IEnumerator<Wait> Dispatch(SongBatch batch, bool[] parsingList)
    {
        foreach (var (index, song) in batch.Songs.Index())
        {
            // This waits only while all slots are taken, so the first four songs start without a
            // pause.
            while (!parsingList.Contains(false))
                yield return Wait.Seconds(SecondsBetweenLooks);

            int slot = Array.IndexOf(parsingList, false);
            // The slot must be taken before the call below, which can fail and free it at once.
            // Taken afterwards, it would stay occupied for good.
            parsingList[slot] = true;
            Log.Info($"Parsing midi file {index + 1} of {batch.Songs.Count}");
            ParseMidiSong(song, batch, onEnd: () => parsingList[slot] = false);
        }
    }

    private void ParseMidiSong(SongDataModel song, SongBatch batch, Action onEnd)
    {
        try
        {
            // A missing file is thrown as invalid data so that it ends in the same handler as an
            // unreadable one.
            byte[] midi = FileUtilities.LoadFile(MidiPath(song)) ?? throw new InvalidDataException("Its MIDI file is not downloaded.");
            var level = MidiSong.Read(song, midi);
            Log.Error("AAAA:" + level.tickPerQuarterNote);
            Log.Error("PrepareTileData");
            Run(SongCharts.Build(level, TileBuildOptions.Converter, onProgress: null, Save, Fail));
        }
        catch (InvalidDataException failure)
        {
            // The cached download goes too, so that the next download pass does not save the same
            // bad bytes again.
            AssetDownloader.Instance.RemoveAsset(song.songURL);
            Fail(failure.GetBaseException().Message);
        }

        void Save(SongTileData chart)
        {
            string file = $"songs/parsed/{song.storeID}.bytes";
            if (FileSystem.Save(chart, file))
                batch.Succeed(song, $"{chart.titledata.Count} tiles");
            else
                batch.Fail(song, $"{file} cannot be written.");
            // Both endings must come here: a slot that is never freed is lost to the remaining
            // songs.
            onEnd();
        }

        void Fail(string reason)
        {
            batch.Fail(song, reason);
            onEnd();
        }
    }

    /// <summary>
    /// Both passes take the path from here, so they agree on it. A URL ending in abc.mid gives
    /// songs/midi/abc, without an extension.
    /// </summary>
    private static string MidiPath(SongDataModel song) => "songs/midi/" + Path.GetFileNameWithoutExtension(song.songURL);
}
