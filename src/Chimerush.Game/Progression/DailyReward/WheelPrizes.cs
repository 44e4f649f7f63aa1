using System.Globalization;

namespace Chimerush.Game;

/// <summary>The eight diamond prizes of the wheel, in the order of its slots, and how often each is drawn.</summary>
public static class WheelPrizes
{
    /// <summary>Draws are whole numbers from 0 up to, not including, this.</summary>
    public const int DrawRange = 99;

    public const int StepCount = 41;

    /// <summary>The diamonds of each slot.</summary>
    public static readonly int[] Diamonds = [10, 40, 30, 50, 60, 70, 20, 80];

    // The first draw value of each slot's range; the ranges meet end to end.
    private static readonly (int From, int Slot)[] Ranges = [(0, 0), (35, 6), (65, 2), (75, 1), (80, 3), (85, 4), (90, 5), (95, 7)];

    public static int SlotCount => Diamonds.Length;

    /// <summary>The slot that a draw from 0 to 98 lands on.</summary>
    public static int SlotOf(int draw) => Ranges.Last(range => range.From <= draw).Slot;

    public static int Draw(Random random) => SlotOf(random.Next(DrawRange));

    public static string Label(int slot) => "x" + Diamonds[slot].ToString(CultureInfo.InvariantCulture);

    /// <summary>How long the spin waits after step <paramref name="step"/>, counted from 0: it slows down towards its end.</summary>
    public static double StepSeconds(int step) => step switch
    {
        < 27 => 0.1,
        < 33 => 0.15,
        < 37 => 0.2,
        _ => 0.3,
    };

    /// <summary>The slot lit at each step of a spin that lands on <paramref name="prize"/>: the spin starts there and goes round.</summary>
    public static int LitAt(int prize, int step) => (prize + step) % SlotCount;
}
