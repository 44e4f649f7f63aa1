namespace Chimerush.Game;

/// <summary>Counters of this install.</summary>
public sealed class GameDataModel
{
    /// <summary>1 during the first run.</summary>
    public int numStart;
    public string? lastPlaySongID;
}
