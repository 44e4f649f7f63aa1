namespace Chimerush.Game;

/// <summary>A named counter.</summary>
public sealed class PropertyModel
{
    public string ID = "";

    /// <summary>The value that a reset restores.</summary>
    public int initValue;
    public int currentValue;

    /// <summary>The group's name; empty for none.</summary>
    public string tag = "";
}

/// <summary>A condition: one counter compared with a target.</summary>
public sealed class OperatorModel
{
    /// <summary>Set by <see cref="AchievementManager.AddOperator"/>; equal conditions get the same one.</summary>
    public string ID = "";
    public string propertyID = "";

    /// <summary>"=" (at least), "&gt;" or "&lt;".</summary>
    public string expressionString = "";
    public int targetValue;

    /// <summary>The operator accepts only one listener for each of its events.</summary>
    public bool isSoloUse;
}

public sealed class AchievementRewardModel
{
    public string type = "";
    public int value;
}

/// <summary>An achievement's definition and its state. The engine writes the state into this very record.</summary>
public sealed class AchievementModel
{
    public string ID = "";

    /// <summary>All of them must hold at once.</summary>
    public List<OperatorModel>? listConditions;

    /// <summary>A localisation key, as is <see cref="description"/>.</summary>
    public string title = "";
    public string description = "";
    public string icon = "";
    public List<AchievementRewardModel> listReward = [];
    public bool isActive;
    public bool isHidden;
    public bool isClaimed;
    public bool isUnlocked;

    /// <summary>The group's name; empty for none.</summary>
    public string tag = "";
}
