namespace Chimerush.Game;

/// <summary>Sets a song's speed: its start, the rise at each star, the dip after a continue and the steps of an endless run.</summary>
public sealed class RunPace
{
    /// <summary>The speed of the diamond rows.</summary>
    private const float OutroSpeed = 2;

    private const float RampSeconds = 3;
    private const float ContinueRampSeconds = 5;
    private const float RampStepSeconds = 0.1f;
    private const float ArcadeSlowdown = 1.5f;
    private const float NotatedRowsPerSecond = 4;
    private const int EndlessStepEntry = 3;

    // The developer's speed settings count only within this factor of the song's own speed, either way.
    private const float MostSpeedFactor = 10;

    private static readonly float[] FallbackTable = [1, 1.05f, 1.1f, 1.15f, 1.25f, 1.5f, 1.8f, 0.05f];

    private IReadOnlyList<float> speedTableNotes = FallbackTable;
    private float speedAfterContinue = 2;

    public SpeedModel Speed { get; } = new();

    /// <summary>The base speed in board units a second, by which rests become gaps.</summary>
    public float baseLocalRunSpeed { get; private set; }

    public void Reset(LevelDataModel level, int ticksPerTile, GameConfigModel config, bool isArcade)
    {
        var (song, preferences) = (level.songData, Engine.Current.Preferences);
        speedTableNotes = song.speedPerStar is { Count: > 0 } own ? own
            : config.defaultSpeedTable is { Count: > 0 } common ? common
            : FallbackTable;
        speedAfterContinue = config.firstNoteSpeed_dcrease;

        float rowsPerSecond = level.BPM / 60 * level.tickPerQuarterNote * 4 / MathF.Pow(2, level.denominator) / ticksPerTile;
        float baseSpeed = song.speedModifier * BoardUnits.RowInWorld * rowsPerSecond;
        GameConsts.COFF_SPEED_TB = 1;
        if (level.dicNotePlay is not null)
        {
            baseSpeed = GameConsts.COFF_SPEED_TB = (float)song.maxBPM / config.TB2_GAME_DEFAULT_SPEED * 2;
            rowsPerSecond = NotatedRowsPerSecond;
        }

        baseSpeed *= preferences.GetFloat("speed", 1) is >= 1 / MostSpeedFactor and <= MostSpeedFactor and var factor ? factor : 1;
        if (isArcade)
            baseSpeed = WithinReach(preferences.GetFloat("fixedspeed"), baseSpeed) is { } fixedSpeed ? fixedSpeed : baseSpeed / ArcadeSlowdown;

        baseLocalRunSpeed = song.speedModifier * rowsPerSecond * BoardUnits.RowHeight;
        Speed.Reset(baseSpeed, baseSpeed * Factor(0), baseSpeed * (song.maxBPM / level.BPM), song.speedModifier);
        Speed.IncreaseGameSpeed(speedAfterContinue, Speed.currentRunSpeed, RampSeconds, RampStepSeconds);
    }

    public void RiseForStars(int stars) => RiseTo(Speed.baseRunSpeed * Factor(stars));

    public void RiseForEndlessLap() => RiseTo(Speed.currentRunSpeed * Factor(EndlessStepEntry));

    public void DipForContinue()
    {
        if (Speed.currentRunSpeed > speedAfterContinue)
            Speed.IncreaseGameSpeed(speedAfterContinue, Speed.targetSpeed, ContinueRampSeconds, RampStepSeconds);
    }

    public void BeginOutro() => Speed.Hold(OutroSpeed);

    private void RiseTo(float target)
    {
        Speed.targetSpeed = target;
        Speed.IncreaseGameSpeed(Speed.currentRunSpeed, target, RampSeconds, RampStepSeconds);
    }

    // A table that is too short goes on with its last entry.
    /// <returns>Null for no fixed speed, or one too far from the song's own to be played.</returns>
    private static float? WithinReach(float fixedSpeed, float songSpeed) =>
        fixedSpeed >= songSpeed / MostSpeedFactor && fixedSpeed <= songSpeed * MostSpeedFactor ? fixedSpeed : null;

    private float Factor(int stars) => speedTableNotes[Math.Min(stars, speedTableNotes.Count - 1)];
}
