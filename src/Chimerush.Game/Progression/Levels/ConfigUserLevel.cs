namespace Chimerush.Game;

/// <summary>One row of the user-level table. The fields are its columns, in order.</summary>
public sealed class ConfigUserLevelItem
{
    public int level;

    /// <summary>The experience total at which this level starts.</summary>
    public int EXPInTotal;

    /// <summary>The experience that the level spans; 0 or less on the row that closes the table, which no player reaches.</summary>
    public int ExpNeedtoNextLevel;

    /// <summary>Diamonds paid for reaching this level.</summary>
    public int RewardRuby;

    /// <summary>Multiplies a song's experience while the player is at this level.</summary>
    public float MultiExp;
}

/// <summary>The user-level table.</summary>
public sealed class ConfigUserLevel() : GConfigDataTable<ConfigUserLevelItem>(nameof(ConfigUserLevel))
{
    private const string Key = nameof(ConfigUserLevelItem.level);

    /// <summary>Null for a level without a row, and before the table has been loaded.</summary>
    public ConfigUserLevelItem? GetConfigUserByLevel(int level) => IsFieldIndexed(Key) ? FindRecordByIndex(Key, level) : null;

    /// <summary>The first level that no player reaches: that of the closing row, or the first that has no row.</summary>
    public int GetLevelMax()
    {
        int level = 1;
        while (GetConfigUserByLevel(level)?.ExpNeedtoNextLevel > 0)
            level++;
        return level;
    }

    protected override void OnDataLoaded() => RebuildIndexField<int>(Key);
}
