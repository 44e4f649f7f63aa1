namespace Chimerush.Game;

/// <summary>The friends' results in each song, best first. The lists live in memory only.</summary>
public sealed class RankingManager : SingletonMono<RankingManager>
{
    private static readonly PlayerRankingComparer Comparer = new();

    private Dictionary<string, List<PlayerRankingModel>>? dic_player_rank;

    /// <summary>The social-network ids of the signed-in player's friends; empty until the network has answered.</summary>
    public List<string> m_listFriends { get; private set; } = [];

    public void Initialize() { }

    public List<PlayerRankingModel>? GetListFriendsPlayInSong(string songId) => GetRankingListForLevel(songId);

    public List<PlayerRankingModel>? GetRankingListForLevel(string storeID) => dic_player_rank?.GetValueOrDefault(storeID);

    /// <summary>The player's place in the song's list, from 1; 0 when the player is not in it.</summary>
    /// <param name="userId">The player's id; by default the one signed in to the social network.</param>
    public int GetIndexLevelRankingCurrentUser(string song_id, string? userId = null)
    {
        userId ??= FacebookManager.Instance.UserID;
        if (song_id == "" || userId == "" || GetRankingListForLevel(song_id) is not { Count: > 0 } list)
            return 0;
        return list.FindIndex(entry => entry.user_id == userId) + 1;
    }

    /// <summary>Records a result; a player's better result takes the place of the earlier one, a lower one changes nothing.</summary>
    public void UpdateLevelRanking(PlayerRankingModel pModel)
    {
        dic_player_rank ??= [];
        if (!dic_player_rank.TryGetValue(pModel.song_id, out var list))
        {
            dic_player_rank[pModel.song_id] = [pModel];
            return;
        }

        int index = list.FindIndex(entry => entry.user_id == pModel.user_id);
        if (index < 0)
            list.Add(pModel);
        else if (list[index].score < pModel.score)
            list[index] = pModel;
        list.Sort(Comparer);
    }

    /// <summary>
    /// Asks the social network for the signed-in player's friends. A failed answer is logged and leaves the list as it was;
    /// an answer that cannot be read leaves the player alone in it.
    /// </summary>
    public void InitializeFriendData()
    {
        if (!FacebookManager.Instance.IsLogin())
            return;
        OnlineSdks.Current.Social.Graph(HttpMethod.Get, "me/friends?fields=id,name", null, answer =>
        {
            if (answer.Error is { Length: > 0 } error)
            {
                Log.Error("Error:" + error);
            }
            else
            {
                try
                {
                    m_listFriends = FileUtilities.JSONSerializer.Deserialize<FBFriendQuery>(answer.Text) is { } query
                        ? [.. query.data.Select(friend => friend.id)]
                        : [OnlineSdks.Current.Social.UserId];
                }
                catch (Exception failure)
                {
                    Log.Error("Exception query friend facebook:" + failure.Message);
                }
            }

            QueryLevelSongInParse();
        });
    }

    public void QueryLevelSongInParse() => Run(C_QueryLevelRankingData());

    public void PushCurrentHighscore(PlayerRankingModel pModel) => Log.Error("PushCurrentHighscore is not available.");

    // The friends' results in each song are recorded through UpdateLevelRanking; this only lets the new list settle for a frame.
    private static IEnumerator<Wait> C_QueryLevelRankingData()
    {
        yield return Wait.Frame;
    }
}
