using Chimerush.Game;
using Chimerush.Platform;

namespace Chimerush.Content;

/// <summary>
/// Runs a chart tool over a song catalog, on an engine without a window. The arguments are the catalog's CSV file and the data
/// folder to work in. The exit code is 0 when every song succeeded, 1 when some failed and 2 when the work could not begin.
/// </summary>
/// <param name="output">Gets the command's result.</param>
/// <param name="progress">Gets a line per song, and the errors.</param>
public sealed class ChartCommand(TextWriter output, TextWriter progress)
{
    private const int CannotBegin = 2;

    /// <summary>Fills the folder's tile cache and prints the songs' speeds.</summary>
    public int Compile(string[] arguments) => Run(
        arguments, batch => MidiCompiler.Instance.downloadAndCompileSongs(batch), () => output.Write(MidiCompiler.Instance.songsInfo()));

    /// <summary>Saves the songs' MIDI files in the folder.</summary>
    public int Download(string[] arguments) => Run(arguments, batch => NewConverter().DownloadAllSong(batch));

    /// <summary>Converts the MIDI files that <see cref="Download"/> saved.</summary>
    public int Convert(string[] arguments) => Run(arguments, batch => NewConverter().ParseAllSongs(batch));

    private static SongConverter NewConverter() => Engine.Current.Root.Add(new SongConverter());

    private int Run(string[] arguments, Action<SongBatch> start, Action? finish = null)
    {
        if (arguments is not [{ Length: > 0 } catalogFile, { Length: > 0 } folder])
            return Refuse("Give two arguments: the song catalog's CSV file and a data folder.");

        try
        {
            string table = File.ReadAllText(catalogFile);
            using var host = new HeadlessEngine(folder, progress);
            if (CatalogTable.Parse(table) is not { } catalog)
                return Refuse("Store data is null, aborting...");

            // A song with a JSON chart need not have a MIDI file at all.
            var batch = new SongBatch(catalog.listAllSongs.FindAll(song => song.isTambrel <= 0 || song.songURL.Length > 0), progress);
            start(batch);
            bool ended = host.RunUntil(() => batch.IsDone);
            finish?.Invoke();
            return ended && batch.Failures == 0 ? 0 : 1;
        }
        catch (Exception failure) when (failure is StartupException || DataFolder.IsFileFailure(failure))
        {
            return Refuse(failure.Message);
        }
    }

    private int Refuse(string reason)
    {
        progress.WriteLine(reason);
        return CannotBegin;
    }
}
