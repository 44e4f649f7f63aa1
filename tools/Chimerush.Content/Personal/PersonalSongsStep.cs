/*
 * Analyses the MP3 files in parallel and writes two resources for each, the notes found and the
 * unchanged MP3, paired by the source file's name.
 */
namespace Chimerush.Content;

/// <summary>Ships the built-in personal songs: each MP3 of resources/personal with the notes that the game's analyser finds in it.</summary>
public sealed class PersonalSongsStep : IContentStep
{
    /// <summary>
    /// The analyser and the MP3 decoder are inputs because a change in either can alter the notes
    /// of an unchanged song.
    /// </summary>
    public IEnumerable<string> Inputs => ["resources/personal", "tools/Chimerush.Content/Personal", "src/Chimerush.Audio/Analysis", "src/Chimerush.Audio/Mp3"];

    public void Build(StepContext context)
    {
        string[] songs = Directory.GetFiles(context.Source("personal"), "*.mp3");
        if (songs.Length == 0)
            throw new InvalidDataException("resources/personal holds no MP3 files.");
        Parallel.ForEach(songs, file =>
        {
            string name = Path.GetFileNameWithoutExtension(file);
            byte[] mp3 = File.ReadAllBytes(file);
            using var stream = new MemoryStream(mp3, writable: false);
            context.Write($"CustomSongs/{name}_notes.json", NoteAnalyser.Analyse(stream).Notes.ToBytes());
            context.Write($"CustomSongs/{name}_mp3.mp3", mp3);
        });
    }
}
