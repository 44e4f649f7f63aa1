namespace Chimerush.Testing;

/// <summary>An output that pulls sound as virtual time passes, and keeps it while a test listens.</summary>
public sealed class TestAudio : IAudioOutput
{
    public const int BufferFrames = 480;

    private readonly float[] buffer = new float[BufferFrames * 2];
    private AudioCallback? render;
    private long ticksIntoBuffer;

    public int SampleRate { get; set; } = 48_000;

    public bool IsHeard => Recording is not null;

    /// <summary>While set, everything played is added to it, mixed down to mono.</summary>
    public List<float>? Recording { get; set; }

    /// <summary>The clock's timestamp at which the first sample of the <see cref="Recording"/> is heard.</summary>
    public long RecordingStartedAt { get; private set; }

    public void Start(AudioCallback callback) => render = callback;

    /// <summary>Moves the clock on, pulling each buffer at the very moment when a device would.</summary>
    public void Advance(VirtualClock clock, double seconds)
    {
        long ticksPerBuffer = BufferFrames * TimeSpan.TicksPerSecond / SampleRate;
        for (long left = VirtualClock.TicksOf(seconds); left > 0;)
        {
            long step = Math.Min(left, ticksPerBuffer - ticksIntoBuffer);
            clock.AdvanceTicks(step);
            left -= step;
            ticksIntoBuffer = (ticksIntoBuffer + step) % ticksPerBuffer;
            if (ticksIntoBuffer == 0 && Recording is { Count: 0 })
                RecordingStartedAt = clock.GetTimestamp();
            if (ticksIntoBuffer == 0)
                Pull();
        }
    }

    private void Pull()
    {
        render?.Invoke(buffer);
        for (int i = 0; Recording is not null && i < buffer.Length; i += 2)
            Recording.Add((buffer[i] + buffer[i + 1]) / 2);
    }
}
