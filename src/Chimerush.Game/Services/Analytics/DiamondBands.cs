/*
 * Paid labels set zero and amounts under the first bound apart before the shared band search,
 * while a balance is raised to at least 0, its first bound.
 */
namespace Chimerush.Game;

/// <summary>Turns a number of diamonds into the label of its band. A lower bound belongs to its band.</summary>
internal static class DiamondBands
{
    public static string PaidForPremium(int diamonds) => Paid(diamonds, [100, 200, 300, 400, 500, 600, 700, 800]);

    public static string PaidForLives(int diamonds) => Paid(diamonds, [20, 50, 100, 150, 200, 250, 300, 350]);

    public static string PaidForContinue(int diamonds) => Paid(diamonds, [10, 20, 30, 40, 50, 60, 70, 80]);

    public static string Balance(int diamonds) => Band(Math.Max(0, diamonds), [0, 20, 50, 100, 150, 200, 250, 300, 350, 400]);

    private static string Paid(int diamonds, int[] bounds) =>
        diamonds == 0 ? "0" : diamonds < bounds[0] ? $"<{bounds[0]}" : Band(diamonds, bounds);

    /// <summary>
    /// The first bound above the amount closes the band: 120 for premium stops at 200 and gives
    /// "100-200"; from 800 on FindIndex returns -1, hence "800+".
    /// </summary>
    private static string Band(int diamonds, int[] bounds) =>
        Array.FindIndex(bounds, bound => diamonds < bound) is > 0 and var upper ? $"{bounds[upper - 1]}-{bounds[upper]}" : $"{bounds[^1]}+";
}
