namespace Chimerush.Game;

/// <summary>The current version of each data set. It decides between the built-in, the saved and a downloaded copy.</summary>
public sealed class GameVersionModel
{
    public int config;

    /// <summary>The song catalog.</summary>
    public int store;

    /// <summary>Both achievement tables.</summary>
    public int achievement;
    public int leveltable;
    public int events;
    public int localization;

    /// <summary>The user-level table.</summary>
    public int configLevel;
}
