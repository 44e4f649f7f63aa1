namespace Chimerush.Testing;

/// <summary>A clock and calendar that move only when told to. Local time is UTC.</summary>
public sealed class VirtualClock : TimeProvider
{
    private long ticks;

    /// <summary>The calendar. Setting it leaves the running clock alone, as changing the system's date does.</summary>
    public DateTime Now { get; set; } = new(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long GetTimestamp() => ticks;

    public override DateTimeOffset GetUtcNow() => new(Now.Ticks, TimeSpan.Zero);

    public static long TicksOf(double seconds) => (long)Math.Ceiling(seconds * TimeSpan.TicksPerSecond);

    public void Advance(double seconds) => AdvanceTicks(TicksOf(seconds));

    public void AdvanceTicks(long step)
    {
        ticks += step;
        Now = Now.AddTicks(step);
    }
}
