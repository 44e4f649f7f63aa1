namespace Chimerush.Game;

/// <summary>The local leaderboard file: its players in the order shown, place 1 first.</summary>
public sealed class GlobalRankingUser
{
    public List<GlobalRankingModel> data = [];

    /// <summary>The signed-in player's place.</summary>
    public int index_me;
}

/// <summary>One player of the leaderboard.</summary>
public sealed class GlobalRankingModel
{
    public string user_id = "";
    public string user_name = "";
    public int totalStar;
    public int totalCrown;

    /// <summary>The address of the player's picture.</summary>
    public string avatar = "";
}

/// <summary>One friend's result in one song.</summary>
public sealed class PlayerRankingModel(string user_id, string user_name, string song_id, int totalStar, int totalCrown, int score)
{
    public string user_id = user_id;
    public string user_name = user_name;

    /// <summary>The song's store ID.</summary>
    public string song_id = song_id;
    public int totalStar = totalStar;
    public int totalCrown = totalCrown;
    public int score = score;

    /// <summary>The player's picture, once it has arrived.</summary>
    public Drawing? avatar;
}

/// <summary>Orders results by score, the highest first.</summary>
public sealed class PlayerRankingComparer : IComparer<PlayerRankingModel>
{
    public int Compare(PlayerRankingModel? x, PlayerRankingModel? y) => (y?.score ?? 0).CompareTo(x?.score ?? 0);
}
