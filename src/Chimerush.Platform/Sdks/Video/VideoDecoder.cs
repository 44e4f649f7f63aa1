using System.Diagnostics;

namespace Chimerush.Platform;

/// <summary>
/// Decodes one local MP4 file through ffmpeg, when it is on the PATH: its pictures in step with the time asked for, and its
/// sound as 16-bit stereo PCM at <see cref="SampleRate"/>. ffmpeg is started with an argument list and may read that file only.
/// </summary>
public sealed class VideoDecoder : IDisposable
{
    public const int SampleRate = 48000;
    public const int FramesPerSecond = 15;

    private const int LargestSound = 64 << 20;

    private readonly int width, height;
    private readonly string program, path;
    private readonly Workers workers;
    private readonly CancellationTokenSource stop = new();
    private readonly List<Process> running = [];
    private readonly object gate = new();
    private Process? pictures;
    private Task? reading;
    private byte[]? latest;
    private int readIndex = -1, shownIndex = -1;

    private VideoDecoder(string program, string path, int width, int height, Workers workers) =>
        (this.program, this.path, this.width, this.height, this.workers) = (program, path, width, height, workers);

    /// <summary>Set when ffmpeg is missing or the file cannot be decoded; nothing more will come.</summary>
    public bool Failed { get; private set; }

    /// <summary>The whole sound track once it has been decoded; null until then, and for a file without one.</summary>
    public byte[]? Sound { get; private set; }

    /// <summary>The ffmpeg program on the PATH, or null.</summary>
    public static string? FindProgram()
    {
        string name = OperatingSystem.IsWindows() ? "ffmpeg.exe" : "ffmpeg";
        return (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name)).FirstOrDefault(File.Exists);
    }

    /// <summary>Starts decoding; the pictures are fitted into <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static VideoDecoder Open(string path, int width, int height, Workers workers)
    {
        string? program = FindProgram();
        var decoder = new VideoDecoder(program ?? "", path, width, height, workers);
        if (program is null || !Path.IsPathFullyQualified(path) || !File.Exists(path))
        {
            decoder.Failed = true;
            return decoder;
        }

        workers.Start(decoder.ReadSound);
        return decoder;
    }

    /// <summary>
    /// The newest picture due at <paramref name="seconds"/> into the video, or null when none has come since the last. Pictures
    /// are read in the background, only as far as they are due.
    /// </summary>
    public SKImage? TakePicture(double seconds)
    {
        byte[]? pixels = null;
        lock (gate)
        {
            int due = (int)(seconds * FramesPerSecond);
            if (!Failed && reading is not { IsCompleted: false } && due > readIndex && !stop.IsCancellationRequested)
                reading = workers.Start(token => ReadPictures(due, token));
            if (latest is not null && readIndex != shownIndex)
                (pixels, shownIndex) = (latest, readIndex);
        }

        return pixels is null ? null : SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul), pixels);
    }

    public void Dispose()
    {
        stop.Cancel();
        lock (gate)
        {
            foreach (var process in running)
                Kill(process);
        }
    }

    private void Stop(Process process)
    {
        lock (gate)
            running.Remove(process);
        Kill(process);
        process.Dispose();
    }

    private static void Kill(Process process)
    {
        try
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It has just ended by itself.
        }
    }

    // The input is forced to the MP4 family and to plain files, so a crafted file cannot make ffmpeg open anything else.
    private static Process Start(string program, string path, IEnumerable<string> output)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string argument in (string[])["-nostdin", "-hide_banner", "-loglevel", "error", "-protocol_whitelist", "file", "-f", "mov", "-i", "file:" + path])
            start.ArgumentList.Add(argument);
        foreach (string argument in output)
            start.ArgumentList.Add(argument);
        var process = Process.Start(start) ?? throw new IOException("ffmpeg did not start");
        process.StandardInput.Close();
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    private Process? Track(Process process)
    {
        lock (gate)
        {
            if (stop.IsCancellationRequested)
            {
                Kill(process);
                return null;
            }

            running.Add(process);
            return process;
        }
    }

    private async Task<bool> ReadPictures(int due, CancellationToken quitting)
    {
        try
        {
            using var both = CancellationTokenSource.CreateLinkedTokenSource(quitting, stop.Token);
            if (pictures is null)
            {
                string fit = $"scale={width}:{height}:force_original_aspect_ratio=decrease,pad={width}:{height}:(ow-iw)/2:(oh-ih)/2:color=black,format=rgba";
                pictures = Track(Start(program, path, ["-an", "-vf", fit, "-r", $"{FramesPerSecond}", "-f", "rawvideo", "pipe:1"]));
                if (pictures is null)
                    return false;
            }

            while (readIndex < due && !both.IsCancellationRequested)
            {
                byte[] frame = new byte[width * height * 4];
                if (await ReadWhole(pictures.StandardOutput.BaseStream, frame, both.Token) < frame.Length)
                {
                    // The end of the video, or a file that yields no picture at all.
                    Failed = readIndex < 0;
                    Stop(pictures);
                    readIndex = int.MaxValue;
                    break;
                }

                lock (gate)
                    (latest, readIndex) = (frame, readIndex + 1);
            }
        }
        catch (Exception failure) when (failure is IOException or System.ComponentModel.Win32Exception or OperationCanceledException)
        {
            Failed = true;
        }

        return true;
    }

    private async Task<bool> ReadSound(CancellationToken quitting)
    {
        try
        {
            using var process = Track(Start(program, path, ["-vn", "-ac", "2", "-ar", $"{SampleRate}", "-f", "s16le", "pipe:1"]));
            if (process is null)
                return false;
            using var both = CancellationTokenSource.CreateLinkedTokenSource(quitting, stop.Token);
            using var sound = new MemoryStream();
            byte[] chunk = new byte[64 << 10];
            while (await process.StandardOutput.BaseStream.ReadAsync(chunk, both.Token) is > 0 and var count && sound.Length < LargestSound)
                sound.Write(chunk, 0, count);
            await process.WaitForExitAsync(both.Token);
            if (process.ExitCode == 0 && sound.Length > 0)
                Sound = sound.ToArray();
        }
        catch (Exception failure) when (failure is IOException or System.ComponentModel.Win32Exception or OperationCanceledException)
        {
            // A video without sound still plays.
        }

        return true;
    }

    private static async Task<int> ReadWhole(Stream stream, byte[] buffer, CancellationToken token)
    {
        int filled = 0;
        while (filled < buffer.Length && await stream.ReadAsync(buffer.AsMemory(filled), token) is > 0 and var count)
            filled += count;
        return filled;
    }
}
