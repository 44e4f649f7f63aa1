/*
 * Mirrors the profile's list of song records and derives the star and crown totals from it.
 * UpdateHighScore changes a record, SetScore writes it, and RefreshMetric reads the list again and
 * sums it. Changed totals are announced on the message bus, to which the manager itself listens,
 * so a record change announced elsewhere also reaches the totals. Initialize must come first, with
 * the profile present, or there is no list to write to.
 */
namespace Chimerush.Game;

public enum ScoreType
{
    Score = 0,
    Star = 1,
    Crown = 2,
}

/// <summary>
/// Each song's best results, kept in the profile, and their totals. It never saves. Before <see cref="Initialize"/> it
/// knows none.
/// </summary>
public sealed class HighScoreManager : SingletonMono<HighScoreManager>
{
    private const int MostStarsPerSong = 3;

    private static readonly Message MSG_USER_PLAY_RECORD_CHANGED = new(MessageBusType.UserPlayRecordChanged);

    private List<ScoreItemModel>? listHighscore;
    private bool isInit;

    /// <summary>The key that unlocks songs, themes and game modes.</summary>
    public int TotalStars { get; private set; }

    public int TotalCrowns { get; private set; }

    public void Initialize()
    {
        // The guard keeps a repeated call from subscribing twice; such a call only refreshes.
        if (!isInit)
            MessageBus.Instance.Subscribe(MessageBusType.UserPlayRecordChanged, _ => RefreshMetric());
        isInit = true;
        RefreshMetric();
    }

    /// <summary>
    /// Once initialized, callers get the live list; before that, a new empty one whose changes
    /// reach nothing.
    /// </summary>
    public List<ScoreItemModel> GetCurrentHighScoreList() => listHighscore ?? [];

    /// <param name="levelName">The song's <see cref="SongDataModel.storeID"/>.</param>
    public int GetHighScore(string levelName, ScoreType type) => RecordOf(levelName) is { } record ? GetScore(record, type) : 0;

    /// <summary>Keeps the larger value; a song's first value is always kept. A value of no known type is never stored.</summary>
    /// <returns>Whether <paramref name="scoreValue"/> was stored.</returns>
    public bool UpdateHighScore(string levelName, int scoreValue, ScoreType type)
    {
        var record = RecordOf(levelName);
        // An equal value is refused too: with 2 stars kept, 2 returns false and 3 is stored.
        if (listHighscore is null || !Enum.IsDefined(type) || (record is not null && GetScore(record, type) >= scoreValue))
            return false;

        // The record joins the list before its value is set, because a star or crown value is
        // summed at once.
        if (record is null)
            listHighscore.Add(record = new ScoreItemModel { itemName = levelName });
        SetScore(record, type, scoreValue);
        return true;
    }

    private static int GetScore(ScoreItemModel model, ScoreType type) => type switch
    {
        ScoreType.Score => model.highestScore,
        ScoreType.Star => model.highestStar,
        ScoreType.Crown => model.highestCrown,
        _ => 0,
    };

    private ScoreItemModel? RecordOf(string levelName) => listHighscore?.Find(record => record.itemName == levelName);

    private void SetScore(ScoreItemModel model, ScoreType type, int score)
    {
        switch (type)
        {
            case ScoreType.Score:
                model.highestScore = score;
                break;
            case ScoreType.Star:
                model.highestStar = score;
                RefreshMetric();
                break;
            case ScoreType.Crown:
                model.highestCrown = score;
                RefreshMetric();
                break;
        }
    }

    private void RefreshMetric()
    {
        if (ProfileHelper.Instance.ListHighScore is not { } records)
        {
            Log.Warning("Could not initialize high-score manager if player profile has not been initialized first");
            return;
        }

        var before = (TotalStars, TotalCrowns);
        listHighscore = records;
        // A record of 5 stars counts as 3 and a negative one as 0, though the record itself keeps
        // its value.
        TotalStars = Saturating.Sum(records, record => Math.Clamp(record.highestStar, 0, MostStarsPerSong));
        TotalCrowns = Saturating.Sum(records, record => Math.Max(0, record.highestCrown));
        // This test also ends the loop: the message calls RefreshMetric again, which finds equal
        // totals and stays silent.
        if (before != (TotalStars, TotalCrowns))
            MessageBus.Annouce(MSG_USER_PLAY_RECORD_CHANGED);
    }
}
