/*
 * Start makes a new job the current one and hands its Run to the runner it was given, while
 * Progress reads that job's state. Cancelling only marks a job; its worker notices at the next
 * progress report and stops by an exception. The note file is put in place by a final move, in one
 * step with Done.
 */
namespace Chimerush.Audio;

/// <summary>Runs one analysis at a time in the background, from an MP3 file to a note file.</summary>
internal sealed class BackgroundAnalyser(Action<Action> runInBackground)
{
    /// <summary>
    /// Both lie outside the analyser's shares of 0 to 1, so no report can pass for an end.
    /// </summary>
    private const float Failed = -1, Done = 2;

    private Job? job;

    public float Progress => job?.Progress ?? Failed;

    public void Start(string mp3File, string noteFile)
    {
        Cancel();
        var started = job = new Job(mp3File, noteFile);
        runInBackground(started.Run);
    }

    public void Cancel() => job?.Cancel();

    private sealed class Job(string mp3File, string noteFile)
    {
        private readonly Lock gate = new();
        private volatile float progress;

        public float Progress => progress;

        public void Run()
        {
            try
            {
                using var mp3 = File.OpenRead(mp3File);
                Write(NoteAnalyser.Analyse(mp3, share => Advance(share)).Notes.ToBytes());
            }
            catch (OperationCanceledException)
            {
                // Whoever cancelled knows.
            }
            catch (Exception failure) when (FileFailure.Is(failure) || failure is InvalidDataException)
            {
                throw new InvalidDataException($"Cannot analyse {mp3File}: {failure.Message}", failure);
            }
            finally
            {
                // Changes nothing after Done; after any exception it leaves Failed rather than a
                // stale share.
                Cancel();
            }
        }

        public void Cancel()
        {
            lock (gate)
            {
                if (progress != Done)
                    progress = Failed;
            }
        }

        private void Advance(float to, Action? first = null)
        {
            lock (gate)
            {
                // A job cancelled at 0.45 holds -1, so its next report throws out through Analyse
                // instead of overwriting the mark.
                if (progress == Failed)
                    throw new OperationCanceledException();
                // Under the gate, a cancel comes either before the move, which then never happens,
                // or after Done, which it cannot undo.
                first?.Invoke();
                progress = to;
            }
        }

        private void Write(byte[] bytes)
        {
            // The name is this job's own, since a cancelled one may still be writing beside it.
            string temporary = Path.Combine(Path.GetDirectoryName(noteFile) ?? "", $"{Guid.NewGuid():N}.tmp");
            try
            {
                using (var stream = File.Create(temporary))
                {
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                }

                Advance(Done, first: () => File.Move(temporary, noteFile, overwrite: true));
            }
            finally
            {
                // After a successful move the name is gone, which File.Delete ignores.
                File.Delete(temporary);
            }
        }
    }
}
