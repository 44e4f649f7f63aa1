namespace Chimerush.Game;

/// <summary>Where the users of <see cref="TileBuilder"/> differ.</summary>
/// <param name="ChordsPerPause">A stepwise build pauses before every chord whose number is a multiple of this.</param>
/// <param name="KnowsJsonCharts">
/// False builds every song by the MIDI rules: sounds are found by their ticks, the second half of a dual tile is always
/// delayed, and duets are not marked.
/// </param>
public sealed record TileBuildOptions(int ChordsPerPause, bool KnowsJsonCharts)
{
    /// <summary>The game's own build, and that of the compiler that fills its cache.</summary>
    public static TileBuildOptions Game { get; } = new(ChordsPerPause: 10, KnowsJsonCharts: true);

    /// <summary>The batch converter's, which runs several builds side by side.</summary>
    public static TileBuildOptions Converter { get; } = new(ChordsPerPause: 1, KnowsJsonCharts: false);
}
