namespace Chimerush.Game;

/// <summary>The running session; it is never saved.</summary>
public sealed class SessionDataModel
{
    /// <summary>The song being played.</summary>
    public LevelDataModel? currentLevel;

    /// <summary>An achievement has been unlocked since the app started.</summary>
    public bool needAttentionAchievement;
}
