using System.Collections.Concurrent;

namespace Chimerush.Audio;

/// <param name="Onsets">Every moment at which a note was found to begin, in seconds.</param>
/// <param name="Notes">Those of them that became tiles.</param>
public sealed record SongAnalysis(IReadOnlyList<double> Onsets, NoteFile Notes);

/// <summary>Finds the notes, the tempo and the tiles of an MP3 song. Of a very long file it takes the first quarter of an hour.</summary>
public static class NoteAnalyser
{
    private const int FewestTiles = 3;
    private const int FramesAhead = 64;

    // Listening is nearly all of the work.
    private const float ListeningShare = 0.9f;

    /// <param name="onProgress">Told the share done, from 0 to 1, many times a second. It may throw to end the analysis.</param>
    /// <exception cref="InvalidDataException">The stream is no MP3, or there is nothing in it to play.</exception>
    public static SongAnalysis Analyse(Stream mp3, Action<float>? onProgress = null)
    {
        var reader = new Mp3Reader(mp3);
        var spectrogram = new Spectrogram(reader.SampleRate);
        foreach (float[] stereo in Decoded(reader))
        {
            spectrogram.Add(stereo);
            onProgress?.Invoke(ListeningShare * (float)reader.Progress);
        }

        var onsets = OnsetDetector.Find(spectrogram);
        onProgress?.Invoke(1);
        float bpm = Tempo.Of(onsets);
        var tiles = TilePicker.Pick(onsets, bpm, onset => Sustain.Of(spectrogram, onset));
        return tiles.Count < FewestTiles
            ? throw new InvalidDataException("There are no notes to be heard in the file.")
            : new SongAnalysis([.. onsets.Select(onset => onset.Seconds)], new NoteFile(bpm, (float)spectrogram.Seconds, tiles));
    }

    // Decoding takes as long as listening, so the two go side by side, with a few frames' sound between them.
    private static IEnumerable<float[]> Decoded(Mp3Reader reader)
    {
        using var stop = new CancellationTokenSource();
        using var frames = new BlockingCollection<float[]>(FramesAhead);
        var decoding = Task.Run(() =>
        {
            try
            {
                while (!stop.IsCancellationRequested && reader.TryRead(out var stereo))
                    frames.Add(stereo.ToArray(), stop.Token);
            }
            catch (OperationCanceledException)
            {
                // The listener has stopped.
            }
            finally
            {
                frames.CompleteAdding();
            }
        });

        try
        {
            foreach (float[] frame in frames.GetConsumingEnumerable())
                yield return frame;
        }
        finally
        {
            stop.Cancel();
            decoding.GetAwaiter().GetResult();
        }
    }
}
