/*
 * Renders text pieces to MP3 with lists of their note onsets. The key pool and sound fonts come
 * from artifacts/content/Audio under the current directory, so the content must be built first.
 * Each piece is parsed, recorded by one shared Studio, written to a temporary WAV and encoded from
 * it once per format. A piece that fails is reported and the rest go on; the exit code is then 1,
 * while 2 means wrong arguments.
 */
using System.Diagnostics;
using System.Globalization;

namespace Chimerush.Content;

/// <summary>
/// "render-pieces SOURCES OUT [ENCODINGS]" plays each NAME.txt of SOURCES on the game's own instruments and writes OUT/NAME.mp3,
/// encoded by ffmpeg, with OUT/NAME.notes.txt: the start of every note in seconds, one a line. ENCODINGS, a comma-separated list of
/// cbr, vbr, mono, 22k and 48k, adds OUT/NAME-ENCODING.mp3 for each.
/// </summary>
public static class RenderCommand
{
    private const int Rate = 44_100;
    private const double Tail = 2;

    public static int Run(string[] args)
    {
        if (args.Length is < 2 or > 3 || !Directory.Exists(args[0]))
        {
            Console.Error.WriteLine("Usage: render-pieces SOURCES OUT [cbr,vbr,mono,22k,48k]");
            return 2;
        }

        string content = Path.Combine(Directory.GetCurrentDirectory(), "artifacts", "content", "Audio");
        byte[] pool = File.ReadAllBytes(Path.Combine(content, "PianoKeysMp3_48000Hz.keys"));
        // The folder also holds fonts under the names that the store shows, which are no instrument of the pieces.
        var fonts = Directory.GetFiles(content, "*.sf2")
            .Where(file => Enum.TryParse<Game.Instruments>(Path.GetFileNameWithoutExtension(file), out _))
            .ToDictionary(file => Enum.Parse<Game.Instruments>(Path.GetFileNameWithoutExtension(file)), File.ReadAllBytes);
        var studio = new Studio(pool, fonts);
        string[] encodings = args.Length > 2 ? args[2].Split(',', StringSplitOptions.RemoveEmptyEntries) : [];
        Directory.CreateDirectory(args[1]);

        int failures = 0;
        // OUT may be the same folder as SOURCES, and then the onset lists of an earlier run would
        // be read as pieces.
        foreach (string file in Directory.GetFiles(args[0], "*.txt").Where(file => !file.EndsWith(".notes.txt", StringComparison.Ordinal)).Order(StringComparer.Ordinal))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            try
            {
                var piece = PieceSource.Parse(File.ReadAllText(file), name);
                var wave = studio.Record(Rate, Tail, [.. piece.Lines]);
                // The GUID keeps two runs that render the same piece from sharing a temporary
                // file.
                string wav = Path.Combine(Path.GetTempPath(), $"{name}-{Guid.NewGuid():N}.wav");
                File.WriteAllBytes(wav, WaveFile.Of(wave));
                // The plain NAME.mp3 is made whatever ENCODINGS says; listing cbr adds
                // NAME-cbr.mp3 beside it.
                Encode(wav, Path.Combine(args[1], name + ".mp3"), "cbr");
                foreach (string encoding in encodings)
                    Encode(wav, Path.Combine(args[1], $"{name}-{encoding}.mp3"), encoding);
                File.Delete(wav);
                // Four decimals match the rounding in Onsets, so 1.2 is written as 1.2000.
                File.WriteAllLines(Path.Combine(args[1], name + ".notes.txt"), piece.Onsets.Select(time => time.ToString("F4", CultureInfo.InvariantCulture)));
                Console.Error.WriteLine(FormattableString.Invariant($"{name}: {wave.Frames / (double)Rate:F1} s, {piece.Onsets.Count} onsets"));
            }
            catch (Exception failure) when (failure is InvalidDataException or IOException)
            {
                Console.Error.WriteLine($"{name}: error: {failure.Message}");
                failures++;
            }
        }

        return failures == 0 ? 0 : 1;
    }

    private static void Encode(string wav, string mp3, string encoding)
    {
        // The options follow the input on the command line, so they apply to the output. An
        // unknown name throws before ffmpeg starts, and Run counts the piece as failed.
        string[] options = encoding switch
        {
            "cbr" => ["-b:a", "96k"],
            "vbr" => ["-q:a", "4"],
            "mono" => ["-ac", "1", "-b:a", "64k"],
            "22k" => ["-ar", "22050", "-b:a", "64k"],
            "48k" => ["-ar", "48000", "-b:a", "160k"],
            _ => throw new InvalidDataException($"no encoding {encoding}"),
        };
        var start = new ProcessStartInfo("ffmpeg") { RedirectStandardError = true };
        // Each argument is added on its own, so paths with spaces need no quoting. The -y
        // overwrites an earlier MP3 instead of asking.
        foreach (string argument in (string[])["-y", "-loglevel", "error", "-i", wav, "-codec:a", "libmp3lame", .. options, mp3])
            start.ArgumentList.Add(argument);
        using var ffmpeg = Process.Start(start) ?? throw new IOException("ffmpeg cannot be started");
        // Errors are read to the end before waiting, since ffmpeg would block on a full pipe while
        // this process waited for it to exit.
        string errors = ffmpeg.StandardError.ReadToEnd();
        ffmpeg.WaitForExit();
        if (ffmpeg.ExitCode != 0)
            throw new IOException($"ffmpeg failed: {errors}");
    }
}
