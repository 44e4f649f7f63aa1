namespace Chimerush.Game;

/// <summary>Measures time in the foreground, time away and time played. All times are seconds since the app started.</summary>
internal sealed class UsageClock
{
    /// <summary>Whoever has been away this long begins a new session.</summary>
    private const double SessionGap = 300;

    private double timeFromStarGame;
    private double? startTimePause;
    private int? timeStartPlaying;

    /// <returns>Whether this begins a new session.</returns>
    public bool EnterForeground(double now)
    {
        timeFromStarGame = now;
        return now - startTimePause >= SessionGap;
    }

    /// <returns>How long the app has been in the foreground.</returns>
    public double LeaveForeground(double now)
    {
        startTimePause = now;
        return now - timeFromStarGame;
    }

    public void StartPlaying(double now) => timeStartPlaying = (int)now;

    /// <returns>The whole seconds played; null when no interval was open.</returns>
    public int? StopPlaying(double now)
    {
        int? seconds = (int)now - timeStartPlaying;
        timeStartPlaying = null;
        return seconds;
    }
}
