using System.Diagnostics;
using System.Globalization;

namespace Chimerush.Content;

/// <summary>
/// "render-yardstick OUT" makes the pieces on which the analyser is measured: every song of the songbook and every piece of our
/// own, each arranged for one <see cref="Kind"/> and played for about a minute by fluidsynth on its General MIDI font, then given
/// reverb or compression by sox and encoded by ffmpeg; and the pieces of benchmarks/pieces and resources/personal as they sound in
/// the game. Each is OUT/KIND-HALF-NAME.mp3 with OUT/KIND-HALF-NAME.notes.txt, the start of every note. HALF is "tuning" or
/// "held": the detector is tuned on the first half only, so that the second tells whether a gain carries over.
/// </summary>
public static class YardstickCommand
{
    public const string SoundFont = "/usr/share/sounds/sf2/FluidR3_GM.sf2";
    public const string Tuning = "tuning", Held = "held";

    private const double Seconds = 60;
    private const int Rate = 44_100;

    public static int Run(string[] args)
    {
        if (args is not [var output])
        {
            Console.Error.WriteLine("Usage: render-yardstick OUT");
            return 2;
        }

        if (Missing() is [_, ..] missing)
        {
            Console.Error.WriteLine($"render-yardstick needs {string.Join(", ", missing)}");
            return 1;
        }

        Directory.CreateDirectory(output);
        string root = Directory.GetCurrentDirectory();
        var scores = Directory.GetFiles(Path.Combine(root, "artifacts", "content", "midi"), "*.mid")
            .Select(file => Score.FromMidi(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file)))
            .Concat(OwnPieces(root).Select(file => Score.FromPiece(
                Path.GetFileNameWithoutExtension(file).ToLowerInvariant().Replace('_', '-'),
                PieceSource.Parse(File.ReadAllText(file), Path.GetFileNameWithoutExtension(file)))))
            .OrderBy(score => Seed(score.Name))
            .ToList();

        var kinds = Enum.GetValues<Kind>();
        var jobs = scores.Select((score, index) => (Score: score, Kind: kinds[index % kinds.Length], Half: index / kinds.Length % 2 == 0 ? Tuning : Held)).ToList();
        int failures = 0;
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 3) }, job =>
        {
            string name = Name(job.Score, job.Kind, job.Half);
            try
            {
                var arrangement = Arrangement(job.Score, job.Kind, job.Half);
                Render(arrangement, Path.Combine(output, name + ".mp3"));
                File.WriteAllLines(Path.Combine(output, name + ".notes.txt"), arrangement.Onsets.Select(time => time.ToString("F4", CultureInfo.InvariantCulture)));
                Console.Error.WriteLine($"{name}: {arrangement.Onsets.Count} onsets");
            }
            catch (Exception failure) when (failure is InvalidDataException or IOException)
            {
                Console.Error.WriteLine($"{name}: error: {failure.Message}");
                Interlocked.Increment(ref failures);
            }
        });

        return failures == 0 ? GamePieces(root, output) : 1;
    }

    /// <summary>What is missing of the renderer: the Debian packages fluidsynth, fluid-soundfont-gm, sox and ffmpeg.</summary>
    public static IReadOnlyList<string> Missing()
    {
        var path = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        var programs = new[] { "fluidsynth", "sox", "ffmpeg" }.Where(program => !path.Any(folder => File.Exists(Path.Combine(folder, program))));
        return [.. programs, .. File.Exists(SoundFont) ? Array.Empty<string>() : [SoundFont]];
    }

    /// <summary>Plays the arrangement through fluidsynth, finishes it with sox and encodes it.</summary>
    public static void Render(Rendition arrangement, string mp3)
    {
        string stem = Path.Combine(Path.GetTempPath(), $"yardstick-{Guid.NewGuid():N}");
        try
        {
            File.WriteAllBytes(stem + ".mid", OneTrackMidi.Write(arrangement.Messages));
            Run("fluidsynth", "-ni", "-q", "-g", "0.5", "-r", Rate.ToString(CultureInfo.InvariantCulture), "-F", stem + ".wav", SoundFont, stem + ".mid");
            List<string> effects = [];
            if (arrangement.Finish.Reverb > 0)
                effects.AddRange(["reverb", arrangement.Finish.Reverb.ToString(CultureInfo.InvariantCulture)]);
            if (arrangement.Finish.Compressed)
                effects.AddRange(["compand", "0.005,0.15", "6:-50,-50,-30,-18,-12,-9,0,-6", "-3"]);
            Run("sox", ["-D", stem + ".wav", stem + "-finished.wav", .. effects, "gain", "-n", "-1"]);
            Run("ffmpeg", ["-y", "-loglevel", "error", "-i", stem + "-finished.wav", "-codec:a", "libmp3lame", .. arrangement.Finish.Encoding, mp3]);
        }
        finally
        {
            foreach (string file in Directory.GetFiles(Path.GetTempPath(), Path.GetFileName(stem) + "*"))
                File.Delete(file);
        }
    }

    private static IEnumerable<string> OwnPieces(string root) =>
        new[] { "benchmarks/pieces", "resources/personal" }
            .SelectMany(folder => Directory.GetFiles(Path.Combine(root, folder), "*.txt"))
            .Where(file => !file.EndsWith(".notes.txt", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);

    // The nine pieces as the game's own instruments play them, on which the detector was first tuned.
    private static int GamePieces(string root, string output)
    {
        string rendered = Path.Combine(Path.GetTempPath(), $"yardstick-game-{Guid.NewGuid():N}");
        try
        {
            foreach (string folder in (string[])["benchmarks/pieces", "resources/personal"])
            {
                if (RenderCommand.Run([Path.Combine(root, folder), rendered]) != 0)
                    return 1;
            }

            foreach (string mp3 in Directory.GetFiles(rendered, "*.mp3"))
            {
                string name = Path.GetFileNameWithoutExtension(mp3);
                File.Copy(mp3, Path.Combine(output, $"game-{Tuning}-{name}.mp3"), overwrite: true);
                File.Copy(Path.ChangeExtension(mp3, ".notes.txt"), Path.Combine(output, $"game-{Tuning}-{name}.notes.txt"), overwrite: true);
            }

            return 0;
        }
        finally
        {
            if (Directory.Exists(rendered))
                Directory.Delete(rendered, recursive: true);
        }
    }

    /// <summary>The piece as the yardstick arranges and plays it for a kind of music, in one of its halves.</summary>
    public static Rendition Arrangement(Score score, Kind kind, string half) =>
        Rendition.Of(score, kind, Seconds, Seed(Name(score, kind, half)));

    private static string Name(Score score, Kind kind, string half) => $"{kind.ToString().ToLowerInvariant()}-{half}-{score.Name}";

    // A seed that stays the same from run to run, unlike a string's hash code.
    private static int Seed(string name) => name.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter));

    private static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new IOException($"{program} cannot be started");
        var output = process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        output.Wait();
        if (process.ExitCode != 0)
            throw new IOException($"{program} failed: {errors}");
    }
}
