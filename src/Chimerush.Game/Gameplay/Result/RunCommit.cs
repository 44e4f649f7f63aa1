namespace Chimerush.Game;

/// <summary>Writes a finished run into the records, pays for it, reports it and has it saved. It draws nothing.</summary>
public sealed class RunCommit
{
    private static readonly Message saveUserDataMessage = new(MessageBusType.UserDataChanged);
    private static readonly Message gameDataChangedMessage = new(MessageBusType.GameDataChanged);

    private readonly SongDataModel song;

    private RunCommit(SongDataModel song)
    {
        this.song = song;
        IsEndless = Static.isEndlessEnable || GameModes.Read().IsEndless;
        PlayedScore = Counter.GetQuantity(Counter.KeyScore);

        // An endless run is given its stars at the start, so they count for nothing.
        Rating = IsEndless ? default : Rating.FromTally(Counter.GetQuantity(Counter.KeyStar));
    }

    public bool IsEndless { get; }

    /// <summary>The score that the player saw, also in an endless run.</summary>
    public int PlayedScore { get; }

    /// <summary>The score that counts for the record.</summary>
    public int Score => IsEndless ? 0 : PlayedScore;

    public Rating Rating { get; }

    public bool IsNewBestScore { get; private set; }

    /// <summary>The song's best score, this run included.</summary>
    public int BestScore => Record(ScoreType.Score);

    /// <summary>Diamonds paid for the run's stars and diamond tiles.</summary>
    public int Diamonds { get; private set; }

    /// <summary>Stars beyond the song's record that the run has been paid for.</summary>
    public int NewStars { get; private set; }

    private static GameManager Game => GameManager.Instance;

    private static ProfileHelper Profile => ProfileHelper.Instance;

    /// <summary>Commits the run in <see cref="Counter"/>. Experience and diamonds are paid only once for each game started.</summary>
    /// <param name="listened">The song played by itself, which uses up no trial play.</param>
    public static RunCommit Commit(SongDataModel song, bool listened)
    {
        var run = new RunCommit(song);
        Count("songFinish");
        if (Game.sessionLevel)
        {
            Game.sessionLevel = false;
            run.Pay();
        }

        run.StoreRecords();
        run.Report();
        if (!listened)
            run.CountPlay();
        AnalyticsHelper.Instance.LogSongEnd(song, run.Rating.Stars, run.Rating.Crowns);
        FireBaseMessInit.Instance.SetPropertyWithSave("SongEnd", 1, "PropertySongEnd");
        Save();
        return run;
    }

    // Before the records change: what a star pays depends on whether it is new.
    private void Pay()
    {
        var record = new Rating(Record(ScoreType.Star), Record(ScoreType.Crown));
        NewStars = RunRewards.NewStars(Rating.Stars, record.Stars);
        Diamonds = Static.numberDiamondTaked + RunRewards.Diamonds(Rating.Stars, record.Stars);
        Profile.AddDiamonds(Diamonds);
        if (LevelUpProgress.Instance.AddExp(song, RunRewards.Experience(Rating, record, Game.GameConfigs)) == 0)
            DailyRewardManager.Instance.CheckFirstReward();
    }

    private void StoreRecords()
    {
        Engine.Current.Preferences.SetInt("LastSongIDPlayed", song.ID);
        IsNewBestScore = Raise(ScoreType.Score, Score);
        if (IsNewBestScore && Rating.Crowns > 0 && Raise(ScoreType.Crown, Rating.Crowns))
            Count("song6Stars", when: Rating.Crowns == Rating.Full);
        if (IsNewBestScore && Rating.Stars > 0 && Raise(ScoreType.Star, Rating.Stars))
            Count("song3Stars", when: Rating.Stars == Rating.Full);
        Count("turn6Stars", when: Rating.Crowns == Rating.Full);
        Count("turn3Stars", when: Rating.Stars == Rating.Full);
    }

    private void Report()
    {
        var backend = FireBaseMessInit.Instance;
        backend.SetUserProperty("Star", Text.Number(Profile.TotalStars).ToString());
        foreach (string property in new[] { "Crown", "Coin", "CoinTotal" })
            backend.SetUserProperty(property, "0");
        AnalyticsHelper.Instance.LogLevelFinished(song.name, Score, Rating.Stars, Rating.Crowns);
    }

    private void CountPlay()
    {
        if (song.pricePrimary == 0)
        {
            LevelUpProgress.Instance.OnNormalSongPlayed();
            return;
        }

        LevelUpProgress.Instance.OnPremiumSongPlayed(song);
        SongManager.Instance.OnPremiumSongPlayed(song, Rating.Crowns);
    }

    private static void Save()
    {
        MessageBus.Annouce(saveUserDataMessage);
        Profile.PushUserData(false);
        Game.SaveAchievementValue();
        MessageBus.Annouce(gameDataChangedMessage);
    }

    private int Record(ScoreType type) => HighScoreManager.Instance.GetHighScore(song.storeID, type);

    private bool Raise(ScoreType type, int value) => HighScoreManager.Instance.UpdateHighScore(song.storeID, value, type);

    private static void Count(string achievementProperty, bool when = true)
    {
        if (when)
            AchievementHelper.Instance.LogAchievement(achievementProperty);
    }
}
