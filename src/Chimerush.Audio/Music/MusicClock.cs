namespace Chimerush.Audio;

/// <summary>Carries the music's position from the audio thread, which knows it once a buffer, to a reader who asks at any moment.</summary>
internal sealed class MusicClock(TimeProvider clock)
{
    // When buffers stop coming, the music has stopped too, and the clock must not run on without it.
    private const double LongestGuessSeconds = 0.1;

    private Report report;
    private int version;
    private int cue;
    private double latest;

    /// <summary>The position being heard. It stands still until the last cue is heard, and never runs backwards between cues.</summary>
    public double Seconds
    {
        get
        {
            var (heardCue, seconds, speed, timestamp) = Read();
            if (heardCue == cue)
                latest = Math.Max(latest, seconds + speed * Math.Min(clock.GetElapsedTime(timestamp).TotalSeconds, LongestGuessSeconds));
            return latest;
        }
    }

    /// <summary>Sets the clock. Reports count again once they carry the number returned.</summary>
    public int Cue(double seconds)
    {
        latest = seconds;
        return ++cue;
    }

    /// <summary>For the audio thread, which it never holds up: <paramref name="seconds"/> is the position heard just now.</summary>
    public void Tell(int heardCue, double seconds, double speed)
    {
        Interlocked.Increment(ref version);
        report = new Report(heardCue, seconds, speed, clock.GetTimestamp());
        Interlocked.Increment(ref version);
    }

    // The version is odd while a report is being written.
    private Report Read()
    {
        for (var wait = new SpinWait(); ; wait.SpinOnce())
        {
            int before = Volatile.Read(ref version);
            var copy = report;
            Interlocked.MemoryBarrier();
            if (before % 2 == 0 && before == Volatile.Read(ref version))
                return copy;
        }
    }

    private readonly record struct Report(int Cue, double Seconds, double Speed, long Timestamp);
}
