namespace Chimerush.Game;

/// <summary>The keys that stand for four fingers, one to a lane.</summary>
public static class LaneKeys
{
    private static readonly Key[] Keys = [Key.D, Key.F, Key.J, Key.K];

    public static Key Of(int lane) => Keys[lane];

    /// <returns>Null for any other key.</returns>
    public static int? LaneOf(Key key) => Array.IndexOf(Keys, key) is >= 0 and var lane ? lane : null;
}
