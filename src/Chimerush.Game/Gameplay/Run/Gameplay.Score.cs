namespace Chimerush.Game;

// Points, stars, and the speed that they bring.
public sealed partial class Gameplay
{
    private const float EndAfterThirdStar = 3;

    private readonly RunPace pace = new();

    /// <summary>Raised with the new total.</summary>
    public event Action<int>? Scored;

    /// <summary>Raised with the number of stars that the run now has.</summary>
    public event Action<int>? StarEarned;

    public StarProgress Progress { get; } = new();

    public SpeedModel Speed => pace.Speed;

    public bool isEndlessMode { get; private set; }

    public int currentNumStar => Progress.currentNumStar;

    /// <summary>The last tile of a song that does not repeat has been played.</summary>
    public bool IsSongPlayed => !RepeatsSong && Progress.numTileConsumed >= GetTotalTitles();

    public float GetSpeedRatio() => Speed.speedRatio;

    public float GetCurrentSpeed() => Speed.currentRunSpeed;

    /// <summary>Scores a tap. Call it before <see cref="TileFinished"/> counts the tile.</summary>
    public void IncreaseAndShowScore(int score)
    {
        if (AddScore(score))
            TryIncreaseSpeed();
    }

    /// <summary>Scores a completed hold. Its tile is counted already, so it brings no star: that would be the next tile's.</summary>
    public void ScoreHold(int score)
    {
        if (AddScore(score) && !Speed.IsAtCap && Progress.IsEndlessSpeedUpDue)
            pace.RiseForEndlessLap();
    }

    public void TileFinished() => Progress.TileFinished();

    public void InitEndlessMode()
    {
        isEndlessMode = true;
        Progress.BecomeEndless();
        pace.RiseForStars(currentNumStar);
    }

    public static void ProcessBonusTile(NoteBonus tile)
    {
        if (tile.bonusType == BonusType.Life)
            ProfileHelper.Instance.CurrentLife++;
        else if (tile.bonusType == BonusType.Diamond)
            ProfileHelper.Instance.CurrentDiamond += Config.diamondDrop;
    }

    private bool AddScore(int score)
    {
        if (isListenThisSong || score < 0)
            return false;
        int total = Counter.Count(Counter.KeyScore, score);
        Scored?.Invoke(total);
        return true;
    }

    private void TryIncreaseSpeed()
    {
        if (Speed.IsAtCap)
            return;
        if (!Progress.TryEarnStar())
        {
            if (Progress.IsEndlessSpeedUpDue)
                pace.RiseForEndlessLap();
            return;
        }

        StarEarned?.Invoke(currentNumStar);
        if (currentNumStar == StarProgress.SongStars)
            FinishSong();
        else if (!Speed.isIncreasingSpeed && !Modes.IsArcade)
            pace.RiseForStars(currentNumStar);
    }

    private void FinishSong()
    {
        if (Static.currentGameMode != 0)
        {
            EndAfter(EndAfterThirdStar);
            return;
        }

        pace.BeginOutro();
        (canDie, Static.canMusic) = (false, false);
    }
}
