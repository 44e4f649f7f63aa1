namespace Chimerush.Game;

/// <summary>
/// Counters, the conditions on them, and the achievements that unlock when their conditions hold. It knows nothing of files,
/// rewards or screens. The records handed in are kept, not copied. An unknown ID is logged and changes nothing.
/// </summary>
public sealed partial class AchievementManager
{
    public const string ACTIVE_IF_GREATER_THAN = ">";
    public const string ACTIVE_IF_LESS_THAN = "<";
    public const string ACTIVE_IF_EQUALS_TO = "=";

    public event Action<Achievement>? OnAchievementUnlocked;

    public OrderedDictionary<string, Achievement> Achievements { get; set; } = [];
    public OrderedDictionary<string, Operator> Operators { get; set; } = [];

    /// <summary>Starts afresh with these definitions. The listeners of <see cref="OnAchievementUnlocked"/> stay.</summary>
    public void Initialize(IEnumerable<PropertyModel?> properties, IEnumerable<AchievementModel?> achievements)
    {
        (Properties, Operators, Achievements) = ([], [], []);
        foreach (var property in properties)
            AddAchievementProperty(property);
        foreach (var achievement in achievements)
            AddAchievement(achievement);
    }

    /// <summary>Equal conditions share one operator. Null when the condition's property does not exist.</summary>
    public Operator? AddOperator(OperatorModel? data)
    {
        if (data is null)
        {
            Log.Error("Trying to add new operator with NULL data, returning NULL...");
            return null;
        }

        data.ID = FormattableString.Invariant($"{data.propertyID}{data.expressionString}{data.targetValue}");
        if (Operators.TryGetValue(data.ID, out var shared))
            return shared;
        if (GetProperty(data.propertyID) is { } property)
            return Operators[data.ID] = new Operator(data, property);
        Log.Info($"Could not find property: {data.propertyID}, can't add operator...{data.ID}");
        return null;
    }

    public void AddAchievement(AchievementModel? data)
    {
        if (data is null)
            Log.Info("Trying to add new achievement with NULL data, skipping...");
        else if (Achievements.ContainsKey(data.ID))
            Log.Info($"Trying to add new achievement, but the collection already contains the same property: {data.ID}");
        else if (Achievement.CreateAchievement(data, this) is { } achievement)
        {
            achievement.OnAchievementCompleted += OnAchievementCompleted;
            Achievements.Add(data.ID, achievement);
        }
    }

    public Achievement? GetAchievement(string id)
    {
        if (!Achievements.TryGetValue(id, out var achievement))
            Log.Info($"Could NOT found achievement: {id}, returning null...");
        return achievement;
    }

    public List<AchievementModel> GetAllAchievementsData() => [.. Achievements.Values.Select(achievement => achievement.Data)];

    /// <summary>The records whose tag contains the text; for an empty text, those without a tag.</summary>
    public List<AchievementModel> GetAllAchievementsDataWithTag(string tag) =>
        GetAllAchievementsData().FindAll(data => tag == "" ? data.tag == "" : data.tag.Contains(tag, StringComparison.Ordinal));

    public float GetAchievementProgress(string id) => GetAchievement(id)?.GetCurrentProgress() ?? 0;

    /// <summary>Raises no event.</summary>
    public void MarkAchievementAsUnlocked(string id) => Achievements.GetValueOrDefault(id)?.Data.isUnlocked = true;

    public void MarkAchievementAsClaimed(string id) => Achievements.GetValueOrDefault(id)?.Data.isClaimed = true;

    /// <summary>Resets the achievements of exactly this tag.</summary>
    public void ResetAchievementsByTag(string tag)
    {
        foreach (var achievement in Achievements.Values.Where(achievement => tag != "" && achievement.Data.tag == tag))
            achievement.Reset();
    }

    /// <summary>Always empty: achievements unlock as their properties are written, so none is ever found waiting.</summary>
    public List<Achievement> CheckAllAchievements() => [];

    private void OnAchievementCompleted(Achievement achievement)
    {
        Log.Info($"Achievement Completed: {achievement.DisplayName}");
        OnAchievementUnlocked?.Invoke(achievement);
    }
}
