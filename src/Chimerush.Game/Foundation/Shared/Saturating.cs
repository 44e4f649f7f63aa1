namespace Chimerush.Game;

/// <summary>Sums of counters that stop at the ends of <see cref="int"/>, instead of throwing or wrapping round.</summary>
public static class Saturating
{
    public static int Add(int value, int amount) => int.CreateSaturating((long)value + amount);

    public static int Subtract(int value, int amount) => int.CreateSaturating((long)value - amount);

    public static int Multiply(int value, int factor) => int.CreateSaturating((long)value * factor);

    /// <summary>The sum of <paramref name="value"/> over the items, held at the ends of <see cref="int"/>.</summary>
    public static int Sum<T>(IEnumerable<T> items, Func<T, int> value)
    {
        long total = 0;
        foreach (var item in items)
            total += value(item);
        return int.CreateSaturating(total);
    }
}
