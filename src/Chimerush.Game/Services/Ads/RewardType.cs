namespace Chimerush.Game;

/// <summary>What a rewarded video is watched for. The broker pays <see cref="Ruby"/> itself; for the others the caller pays.</summary>
public enum RewardType
{
    /// <summary>The configured number of diamonds.</summary>
    Ruby = 0,
    Energy = 1,
    Continue = 2,
    MultiplyRewards = 3,
    Custom = 4,
}
