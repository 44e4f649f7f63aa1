namespace Chimerush.Game;

// Points, stars, and the speed that they bring.
public sealed partial class Gameplay
{
    private const float EndAfterThirdStar = 3;

    private readonly RunPace pace = new();

    // The third star has come before the song's last tile, whose tap is still to sound.
    private bool silencesAfterLastTile;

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

    /// <summary>A song that does not repeat has brought its three stars, which may come with a hold just before its last tile.</summary>
    public bool HasSongStars => !RepeatsSong && currentNumStar >= StarProgress.SongStars;

    public float GetSpeedRatio() => Speed.speedRatio;

    public float GetCurrentSpeed() => Speed.currentRunSpeed;

    /// <summary>The speed of the tiles, in world units a second: the current speed, by which touch areas grow.</summary>
    public float GetSpeedNotes() => Speed.currentRunSpeed;

    /// <summary>The speed, in world units a second, at which that many rows of the song pass in a second.</summary>
    public float ConvertTilePerSec2Speed(float tilesPerSecond) => BoardUnits.RowInWorld * tilesPerSecond * (CachedLevelData?.songData.speedModifier ?? 1);

    /// <summary>Scores a tap. Call it before <see cref="TileFinished"/> counts the tile.</summary>
    public void IncreaseAndShowScore(int score)
    {
        if (AddScore(score))
            TryIncreaseSpeed(isTileCounted: false);
    }

    /// <summary>
    /// Scores the rest of a completed hold. Its tile is counted already, so the star that it may bring is the next tile's.
    /// </summary>
    public void ScoreHold(int score)
    {
        if (AddScore(score))
            TryIncreaseSpeed(isTileCounted: true);
    }

    public void TileFinished()
    {
        Progress.TileFinished();
        if (silencesAfterLastTile && IsSongPlayed)
        {
            silencesAfterLastTile = false;
            Static.canMusic = false;
        }

        // In a game mode no diamond rows follow the song, and a run held at the song's top speed earns no third star to end it.
        if (Static.currentGameMode != 0 && IsSongPlayed)
            EndAfter(EndAfterThirdStar);
    }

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
            ProfileHelper.Instance.AddDiamonds(Config.diamondDrop);
    }

    private bool AddScore(int score)
    {
        if (isListenThisSong || score < 0)
            return false;
        int total = Counter.Count(Counter.KeyScore, score);
        Scored?.Invoke(total);
        return true;
    }

    private void TryIncreaseSpeed(bool isTileCounted)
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
            FinishSong(isTileCounted);
        else if (!Speed.isIncreasingSpeed && !Modes.IsArcade)
            pace.RiseForStars(currentNumStar);
    }

    private void FinishSong(bool isTileCounted)
    {
        if (Static.currentGameMode != 0)
        {
            EndAfter(EndAfterThirdStar);
            return;
        }

        pace.BeginOutro();
        canDie = false;

        // The third star comes with the tap on the song's last tile, which has sounded by then. A hold that completes just before
        // that tap brings the star early, and the last tile must still sound: the taps fall silent once it has been played.
        int played = Progress.numTileConsumed + (isTileCounted ? 0 : 1);
        if (played >= GetTotalTitles())
            Static.canMusic = false;
        else
            silencesAfterLastTile = true;
    }
}
