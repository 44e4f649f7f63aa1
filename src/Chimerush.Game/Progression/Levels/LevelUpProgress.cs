using System.Globalization;

namespace Chimerush.Game;

/// <summary>Turns a finished song into experience and levels, and counts the plays and spending that a level-up reports.</summary>
public sealed class LevelUpProgress : Singleton<LevelUpProgress>
{
    private const string KeyPrefix = "Level Up Progress - ";
    private const string Songs = KeyPrefix + "Songs";
    private const string NormalSongs = KeyPrefix + "Normal Songs";
    private const string PremiumSongs = KeyPrefix + "Premium Songs";
    private const string NormalBattles = KeyPrefix + "Normal Battles";
    private const string FriendBattles = KeyPrefix + "Friend Battles";
    private const string Paid4Songs = KeyPrefix + "Paid 4 Songs";
    private const string Paid4Lives = KeyPrefix + "Paid 4 Lives";
    private const string Paid4Continue = KeyPrefix + "Paid 4 Continue";
    private const string LastLevelUpDate = KeyPrefix + "Days";
    private const string DateFormat = "yyyy-MM-dd";

    private static readonly string[] PlayCounts = [Songs, NormalSongs, PremiumSongs, NormalBattles, FriendBattles];
    private static readonly string[] SpendingSums = [Paid4Songs, Paid4Lives, Paid4Continue];

    private readonly Dictionary<string, int> counts = [];
    private DateTime lastLevelUpDate;

    public LevelUpProgress() => Reload();

    private static Preferences Preferences => Engine.Current.Preferences;

    /// <summary>The experience that a run is worth, before rounding up.</summary>
    /// <param name="exp">The run's worth as a share of the level's span.</param>
    /// <param name="percentToNextStar">How far the run got towards the star that it missed, 0 to 100.</param>
    /// <param name="songLevel">The level that unlocks the song; songs far below the player pay less.</param>
    public static float ExperienceFor(float exp, int percentToNextStar, int songLevel, ConfigUserLevelItem row, GameConfigModel config)
    {
        float span = row.ExpNeedtoNextLevel;
        float bonus = row.MultiExp * (percentToNextStar / 100f * config.receivedExpForStar * span);
        float xp = row.MultiExp * (span * exp) + MathF.Ceiling(bonus);
        float deduction = songLevel >= 1 && songLevel < row.level ? config.expDeductPerLevel * (row.level - songLevel) : 0;
        return xp - xp * Math.Min(deduction, config.MaxexpDeductPerLevel);
    }

    /// <summary>Pays a run's experience and the diamonds of a level that it reaches, and celebrates the level. Without the level's row it pays nothing.</summary>
    /// <returns>The levels gained, 0 or 1.</returns>
    public int AddExp(SongDataModel song, float exp)
    {
        var (game, profile) = (GameManager.Instance, ProfileHelper.Instance);
        var table = game.configUserLevel;
        if (table.GetConfigUserByLevel(profile.GetUserLevel()) is not { } row)
        {
            Log.Warning($"The user-level table has no level {profile.GetUserLevel()}; the run earns no experience.");
            return 0;
        }

        float xp = ExperienceFor(exp, Counter.GetQuantity(Counter.KeyPercenToNextStar), song.LvToUnlock, row, game.GameConfigs);
        int expAdd = (int)MathF.Ceiling(xp);
        var levels = profile.AddExpForUser(expAdd, table);
        if (xp >= 0 && profile.GetUserTotalExp() < table.GetConfigUserByLevel(profile.GetUserLevel() + 1)?.EXPInTotal)
            MessageBus.Annouce(new Message(MessageBusType.OnPlusExp, expAdd));
        foreach (int level in levels)
            profile.AddDiamonds(table.GetConfigUserByLevel(level)!.RewardRuby);
        if (levels.Count > 0)
            SceneManager.Instance.OpenPopup(Scenes.LevelUpPopUp, levels);
        return levels.Count;
    }

    /// <summary>Reports the level-up and starts the play counts anew. The spending sums go on.</summary>
    public void OnLevelUp(int level)
    {
        int days = (Time.LocalNow - lastLevelUpDate).Days;
        AnalyticsHelper.Instance.LogLevelUp(level, counts[Songs], days, counts[NormalSongs], counts[PremiumSongs], counts[NormalBattles],
            counts[FriendBattles], counts[Paid4Songs], counts[Paid4Lives], counts[Paid4Continue]);
        foreach (string key in PlayCounts)
            counts[key] = 0;
        lastLevelUpDate = Time.LocalNow.Date;
        Save();
    }

    public void OnNormalSongPlayed() => Add(1, Songs, NormalSongs);

    public void OnPremiumSongPlayed(SongDataModel song) => Add(1, Songs, PremiumSongs);

    public void OnNormalBattlePlayed() => Add(1, Songs, NormalBattles);

    public void OnFriendBattlePlayed() => Add(1, Songs, FriendBattles);

    public void OnSongPurchased(int diamonds) => Add(diamonds, Paid4Songs);

    public void OnLivesPurchased(int diamonds) => Add(diamonds, Paid4Lives);

    public void OnContinuePurchased(int diamonds) => Add(diamonds, Paid4Continue);

    public void Reload()
    {
        foreach (string key in PlayCounts.Concat(SpendingSums))
            counts[key] = Math.Max(0, Preferences.GetInt(key));
        string date = Preferences.GetString(LastLevelUpDate);
        if (!DateTime.TryParseExact(date, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out lastLevelUpDate))
            lastLevelUpDate = Time.LocalNow.Date;
    }

    private void Add(int amount, params ReadOnlySpan<string> keys)
    {
        foreach (string key in keys)
            counts[key] = Saturating.Add(counts[key], amount);
        Save();
    }

    private void Save()
    {
        foreach (var (key, count) in counts)
            Preferences.SetInt(key, count);
        Preferences.SetString(LastLevelUpDate, lastLevelUpDate.ToString(DateFormat, CultureInfo.InvariantCulture));
    }
}
