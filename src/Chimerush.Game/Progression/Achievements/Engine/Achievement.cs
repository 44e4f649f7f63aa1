namespace Chimerush.Game;

/// <summary>A live achievement: it unlocks whenever the last of its conditions comes to hold.</summary>
public sealed class Achievement
{
    private readonly AchievementManager m_Manager;
    private Dictionary<OperatorModel, Operator> allOperators = [];

    // Counts also the conditions that could not be connected, so that a faulty definition never unlocks.
    private int m_TotalOperator;

    private Achievement(AchievementModel data, AchievementManager manager) => (Data, m_Manager) = (data, manager);

    public event Action<Achievement>? OnAchievementCompleted;

    public AchievementModel Data { get; set; }
    public string ID => Data.ID;
    public string DisplayName => Data.title;
    public string Description => Data.description;
    public bool IsUnlocked => Data.isUnlocked;
    public bool IsActive => Data.isActive;
    public bool IsHidden => Data.isHidden;

    /// <summary>How many conditions held when one last came to hold.</summary>
    public int NumOperatorCompleted { get; private set; }

    /// <summary>A record that is unlocked already gets no conditions.</summary>
    public static Achievement? CreateAchievement(AchievementModel? data, AchievementManager? manager)
    {
        if (data is null || manager is null)
        {
            Log.Warning($"Trying to create achievement {(data is null ? "with null data" : "without manager")}, skipping...");
            return null;
        }

        var achievement = new Achievement(data, manager);
        if (!data.isUnlocked)
            achievement.Initialize();
        return achievement;
    }

    public void Initialize()
    {
        if (Data.listConditions is not { } conditions)
        {
            Log.Warning($"List condition for achievement {ID} is null, achievement will be created without any logic");
            return;
        }

        (allOperators, NumOperatorCompleted, m_TotalOperator) = (new(5), 0, conditions.Count);
        foreach (var condition in conditions)
        {
            if (m_Manager.AddOperator(condition) is not { } live)
            {
                Log.Info($"Can NOT find suitable operator, creating Achievement failed for {ID}");
                return;
            }

            live.SetOperatorCompleteCallBack(OnOperatorCompleted);
            allOperators[condition] = live;
        }
    }

    public void OnOperatorCompleted(Operator completed) => TryUnlockAchievement(completed);

    public void TryUnlockAchievement(Operator completed)
    {
        NumOperatorCompleted = 0;
        foreach (var condition in allOperators.Values)
            NumOperatorCompleted += condition.IsCompleted ? 1 : 0;
        if (NumOperatorCompleted != m_TotalOperator)
            return;
        Data.isUnlocked = true;
        OnAchievementCompleted?.Invoke(this);
    }

    /// <summary>0 to 1 for conditions that count upwards; it is not clamped. An open condition whose target is 0 adds nothing.</summary>
    public float GetCurrentProgress()
    {
        float share = 1f / m_TotalOperator, progress = 0;
        foreach (var condition in allOperators.Values)
        {
            if (condition.IsCompleted)
                progress += share;
            else if (condition.TargetValue != 0)
                progress += share * ((float)condition.CurrentValue / condition.TargetValue);
        }

        return progress;
    }

    /// <summary>Locks it again and resets the properties that it watches, which other achievements may share.</summary>
    public void Reset()
    {
        Data.isUnlocked = Data.isClaimed = false;
        foreach (var condition in allOperators.Values)
            condition.Reset();
    }
}
