using System.Collections.Concurrent;

namespace Chimerush.Audio;

/// <param name="Onsets">Every moment at which a note was found to begin, in seconds.</param>
/// <param name="Notes">Those of them that became tiles.</param>
public sealed record SongAnalysis(IReadOnlyList<double> Onsets, NoteFile Notes);

/// <summary>Finds the notes, the tempo and the tiles of an MP3 song. Of a very long file it takes the first quarter of an hour.</summary>
public static class NoteAnalyser
{
    private const int FewestTiles = 3;
    private const int StretchesAhead = 4;

    // Listening is nearly all of the work.
    private const float ListeningShare = 0.9f;

    /// <param name="onProgress">Told the share done, from 0 to 1, many times a second. It may throw to end the analysis.</param>
    /// <exception cref="InvalidDataException">The stream is no MP3, or there is nothing in it to play.</exception>
    public static SongAnalysis Analyse(Stream mp3, Action<float>? onProgress = null)
    {
        var stretches = new Mp3Stretches(mp3);
        var spectrogram = new Spectrogram(stretches.SampleRate);
        foreach (var (sound, progress) in Decoded(stretches))
        {
            spectrogram.Add(sound);
            onProgress?.Invoke(ListeningShare * (float)progress);
        }

        var onsets = OnsetDetector.Find(spectrogram);
        onProgress?.Invoke(1);
        float bpm = Tempo.Of(onsets);
        var tiles = TilePicker.Pick(onsets, bpm, onset => Sustain.Of(spectrogram, onset));
        return tiles.Count < FewestTiles
            ? throw new InvalidDataException("There are no notes to be heard in the file.")
            : new SongAnalysis([.. onsets.Select(onset => onset.Seconds)], new NoteFile(bpm, (float)spectrogram.Seconds, tiles));
    }

    // Decoding takes longer than listening, so several stretches of the file are decoded at once, a few ahead of the listener.
    private static IEnumerable<(float[] Sound, double Progress)> Decoded(Mp3Stretches stretches)
    {
        using var stop = new CancellationTokenSource();
        using var decoding = new BlockingCollection<(Task<float[]> Sound, double Progress)>(StretchesAhead);
        var cutting = Task.Run(() =>
        {
            try
            {
                while (!stop.IsCancellationRequested && stretches.TryRead(out var stretch))
                    decoding.Add((Task.Run(() => Mp3Reader.Decoded(stretch)), stretch.Progress), stop.Token);
            }
            catch (OperationCanceledException)
            {
                // The listener has stopped.
            }
            finally
            {
                decoding.CompleteAdding();
            }
        });

        try
        {
            foreach (var (sound, progress) in decoding.GetConsumingEnumerable())
                yield return (sound.GetAwaiter().GetResult(), progress);
        }
        finally
        {
            stop.Cancel();
            cutting.GetAwaiter().GetResult();
        }
    }
}
