using System.Diagnostics;
using System.Globalization;
using Chimerush.Audio;

namespace Chimerush.Benchmarks;

/// <summary>
/// "onsets FOLDER OUT" analyses each NAME.mp3 of a folder, and writes all onsets to OUT/NAME.txt and the tiles' times to
/// OUT/tiles/NAME.txt, one time in seconds a line. A file that cannot be analysed gets empty lists, and makes the exit code 1.
/// </summary>
internal static class OnsetsBenchmark
{
    public static int Run(string[] args)
    {
        if (args is not [var folder, var output] || !Directory.Exists(folder))
        {
            Console.Error.WriteLine("Usage: onsets FOLDER OUT, where FOLDER holds MP3 files");
            return 2;
        }

        Directory.CreateDirectory(Path.Combine(output, "tiles"));
        string[] files = Directory.GetFiles(folder, "*.mp3", new EnumerationOptions { MatchCasing = MatchCasing.CaseInsensitive });
        var watch = Stopwatch.StartNew();
        var songs = files.Order().Select(file => Analyse(file, output)).OfType<NoteFile>().ToList();
        double seconds = songs.Sum(song => song.Duration);
        Console.WriteLine(FormattableString.Invariant($"music {seconds:F0} s"));
        Console.WriteLine(FormattableString.Invariant($"analysis-speed {seconds / watch.Elapsed.TotalSeconds:F0} x-real-time"));
        return songs.Count == files.Length ? 0 : 1;
    }

    private static NoteFile? Analyse(string file, string output)
    {
        SongAnalysis? analysis = null;
        try
        {
            using var mp3 = File.OpenRead(file);
            analysis = NoteAnalyser.Analyse(mp3);
        }
        catch (Exception failure) when (failure is InvalidDataException || DataFolder.IsFileFailure(failure))
        {
            Console.Error.WriteLine($"{file}: {failure.Message}");
        }

        string name = $"{Path.GetFileNameWithoutExtension(file)}.txt";
        Write(Path.Combine(output, name), analysis?.Onsets ?? []);
        Write(Path.Combine(output, "tiles", name), analysis?.Notes.Notes.Select(note => note.TimeMs / 1000.0) ?? []);
        return analysis?.Notes;
    }

    private static void Write(string path, IEnumerable<double> times) =>
        File.WriteAllLines(path, times.Select(time => time.ToString("F4", CultureInfo.InvariantCulture)));
}
