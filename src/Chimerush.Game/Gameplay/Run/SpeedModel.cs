namespace Chimerush.Game;

/// <summary>How fast the board scrolls, in world units a second, and the ramp that raises it in steps.</summary>
public sealed class SpeedModel
{
    private const float Tolerance = 0.00001f;

    private float speedModifier = 1;
    private float rampTarget;
    private float rampStep;
    private float rampInterval;
    private float sinceStep;

    public float baseRunSpeed { get; private set; } = 0.75f;
    public float currentRunSpeed { get; set; } = 0.75f;
    public float maxRunSpeed { get; private set; } = 3;

    /// <summary>The target of the latest increase, to which the speed returns after a continue.</summary>
    public float targetSpeed { get; set; }

    /// <summary>The current speed over the base speed, times the song's speed modifier. It times notes and sizes touch areas.</summary>
    public float speedRatio { get; private set; }

    public bool isIncreasingSpeed { get; private set; }

    public bool IsAtCap => currentRunSpeed >= maxRunSpeed;

    /// <summary>Begins a run at <paramref name="startSpeed"/>, with no ramp.</summary>
    public void Reset(float baseSpeed, float startSpeed, float maxSpeed, float modifier)
    {
        (baseRunSpeed, maxRunSpeed, speedModifier) = (baseSpeed, maxSpeed, modifier);
        speedRatio = modifier;
        targetSpeed = startSpeed;
        Hold(startSpeed);
    }

    /// <summary>Sets the speed at once and ends any ramp.</summary>
    public void Hold(float speed) => (currentRunSpeed, isIncreasingSpeed) = (speed, false);

    /// <summary>
    /// Drops to <paramref name="startSpeed"/> and climbs to <paramref name="target"/>, or to the cap if that is lower, over
    /// <paramref name="duration"/> seconds of play. With nothing to climb, nothing changes.
    /// </summary>
    public void IncreaseGameSpeed(float startSpeed, float target, float duration, float timeStep)
    {
        if (timeStep > duration || timeStep <= 0)
        {
            Log.Warning(FormattableString.Invariant(
                $"Invalid arguments when trying to increase game speed. Duration: {duration}, TimeStep: {timeStep}"));
            return;
        }

        target = Math.Min(target, maxRunSpeed);
        if (target <= startSpeed)
            return;
        (currentRunSpeed, rampTarget, isIncreasingSpeed) = (startSpeed, target, true);
        (rampStep, rampInterval, sinceStep) = ((target - startSpeed) / duration * timeStep, timeStep, 0);
    }

    /// <summary>Lets the ramp run for that much time of play.</summary>
    public void Advance(float seconds)
    {
        for (sinceStep += seconds; isIncreasingSpeed && sinceStep >= rampInterval; sinceStep -= rampInterval)
        {
            currentRunSpeed += rampStep;
            if (currentRunSpeed + Tolerance >= rampTarget)
            {
                Hold(rampTarget);
                Log.Error(FormattableString.Invariant($"New currenRunSpeed: {currentRunSpeed}"));
            }

            speedRatio = currentRunSpeed / baseRunSpeed * speedModifier;
        }
    }
}
