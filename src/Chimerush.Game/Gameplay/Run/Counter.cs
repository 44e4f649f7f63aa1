namespace Chimerush.Game;

/// <summary>The tallies of the current run. They last until the next game is prepared.</summary>
public static class Counter
{
    public const string KeyScore = "Score";

    /// <summary>Stars, and above three the crowns. An endless run starts at six.</summary>
    public const string KeyStar = "Star";

    /// <summary>The percentage reached towards the next star, added up over every end of the run.</summary>
    public const string KeyPercenToNextStar = "PercenToNextStar";

    private static Dictionary<string, int> Tallies => Engine.Current.Slot<State>().tallies;

    /// <summary>Adds to a tally and returns its new total.</summary>
    public static int Count(string key, int value) => Tallies[key] = GetQuantity(key) + value;

    public static int GetQuantity(string key) => Tallies.GetValueOrDefault(key);

    public static void Remove(string key) => Tallies.Remove(key);

    public static void Clear() => Tallies.Clear();

    private sealed class State
    {
        public readonly Dictionary<string, int> tallies = new(10);
    }
}
