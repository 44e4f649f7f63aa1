namespace Chimerush.Audio;

public sealed partial class AudioPlugin
{
    private readonly BackgroundAnalyser analyser;

    /// <summary>
    /// Starts turning the MP3 file <paramref name="fileIn"/> into a <see cref="NoteFile"/> at the full path <paramref name="fileOut"/>,
    /// in place of any analysis that is still running. The file appears whole or not at all. Why an analysis failed is told by an
    /// <see cref="InvalidDataException"/> in the background.
    /// </summary>
    public void note_analyze(string fileIn, string fileOut) => analyser.Start(fileIn, fileOut);

    /// <summary>From 0 to 1 while the analysis runs; above 1 once the file is written; below 0 when it failed or was cancelled.</summary>
    public float note_analysisProgress() => analyser.Progress;

    /// <summary>Ends a running analysis. If it had not finished when this returns, it never writes its file.</summary>
    public void note_cancel() => analyser.Cancel();
}
