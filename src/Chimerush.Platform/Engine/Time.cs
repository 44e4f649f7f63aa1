namespace Chimerush.Platform;

/// <summary>The current engine's clocks, in seconds.</summary>
public static class Time
{
    /// <summary>Game time since the start. It stands still while the app is paused.</summary>
    public static double Now => Engine.Current.GameTime;

    /// <summary>The length of this tick. Ticks are uneven, and may be as short as 0.</summary>
    public static float Delta => Engine.Current.DeltaTime;

    /// <summary>Real time since the start, read at the moment of asking.</summary>
    public static double Real => Engine.Current.RealTime;

    public static DateTime UtcNow => Engine.Current.Host.Clock.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => Engine.Current.Host.Clock.GetLocalNow().DateTime;
}
