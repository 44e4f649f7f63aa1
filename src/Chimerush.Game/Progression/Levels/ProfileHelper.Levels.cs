namespace Chimerush.Game;

// The player's level and experience.
public sealed partial class ProfileHelper
{
    /// <summary>-1 without a profile.</summary>
    public int GetUserLevel() => RawUserData?.level ?? -1;

    /// <summary>-1 without a profile.</summary>
    public int GetUserTotalExp() => RawUserData?.totalExp ?? -1;

    /// <summary>Adds experience. That gains one level at most; a surplus stops one short of the level after it. The caller saves.</summary>
    /// <returns>The level reached, or nothing.</returns>
    public List<int> AddExpForUser(int expAdd, ConfigUserLevel cofigLv)
    {
        if (RawUserData is not { } data || expAdd < 1 || cofigLv.GetConfigUserByLevel(Saturating.Add(data.level, 1)) is not { } next)
            return [];

        bool isLastLevel = next.ExpNeedtoNextLevel < 1;
        if (!isLastLevel || data.totalExp <= next.EXPInTotal)
            data.totalExp = Saturating.Add(data.totalExp, expAdd);
        if (isLastLevel || data.totalExp < next.EXPInTotal)
            return [];

        data.level = Saturating.Add(data.level, 1);
        if (cofigLv.GetConfigUserByLevel(Saturating.Add(data.level, 1)) is { ExpNeedtoNextLevel: >= 1 } following)
            data.totalExp = Math.Min(data.totalExp, following.EXPInTotal - 1);
        return [data.level];
    }

    /// <summary>Puts the player at the start of a level, or of the nearest one that can be reached, and saves.</summary>
    /// <returns>The player's level; it stays as it was while the table is not loaded.</returns>
    public int SetForceLevel(int level)
    {
        var table = GameManager.Instance.configUserLevel;
        int levelMax = table.GetLevelMax();
        Log.Info($"MaxLevel {levelMax}");
        if (RawUserData is { } data && table.GetConfigUserByLevel(Math.Max(1, Math.Min(level, levelMax - 1))) is { } row)
        {
            (data.level, data.totalExp) = (row.level, row.EXPInTotal);
            SaveLocalUserData();
        }

        return GetUserLevel();
    }

    // A profile from before there were levels gets the level of the furthest song that its stars had unlocked.
    private void updateLevelOldUser(Message message)
    {
        if (RawUserData is not { level: 1, totalExp: 0 } || GameManager.Instance.StoreData?.listAllSongs is not [var first, ..] songs)
            return;
        var furthest = songs.Where(song => song.starsToUnlock >= 0 && song.starsToUnlock <= TotalStars).MaxBy(song => song.starsToUnlock);
        if ((furthest ?? first).LvToUnlock is > 1 and var level)
            MessageBus.Annouce(new Message(MessageBusType.OnForceLevel, SetForceLevel(level)));
    }

    private void OnForceLevel(Message message) => SceneManager.Instance.OpenPopup(Scenes.MessageForceLevelPopup, message.data);
}
