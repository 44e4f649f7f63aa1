namespace Chimerush.Game;

/// <summary>Converts between UTC dates and Unix time stamps in seconds.</summary>
public static class TimeHelper
{
    public static readonly DateTime dtEpoch = DateTime.UnixEpoch;

    public static DateTime UnixTimeStampToDateTime(double unixTimeStamp) => dtEpoch.AddSeconds(unixTimeStamp);

    public static double DateTimeToUnixTimeStamp(DateTime dt) => (dt - dtEpoch).TotalSeconds;
}
