namespace Chimerush.Game;

public static class MidiNotesName
{
    /// <summary>The ids that charts may carry: the piano's keys, the bass, a third bank, and the drums.</summary>
    public static IReadOnlyList<int> noteList { get; } =
    [
        .. Through(21, 108),
        .. Through(1040, 1075),
        .. Through(2035, 2075),
        3028, 3029, 3035, 3036, 3037, 3038, 3041, 3043, 3044, 3045, 3057, 3059, 3060, 3061, 3062, 3063, 3064, 3065, 3067, 3070,
    ];

    private static IEnumerable<int> Through(int first, int last) => Enumerable.Range(first, last - first + 1);
}
