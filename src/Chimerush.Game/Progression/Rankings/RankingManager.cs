namespace Chimerush.Game;

/// <summary>The friends' results in each song, best first. The lists live in memory only.</summary>
public sealed class RankingManager : SingletonMono<RankingManager>
{
    private static readonly PlayerRankingComparer Comparer = new();

    private Dictionary<string, List<PlayerRankingModel>>? dic_player_rank;

    public void Initialize() { }

    public List<PlayerRankingModel>? GetListFriendsPlayInSong(string songId) => GetRankingListForLevel(songId);

    public List<PlayerRankingModel>? GetRankingListForLevel(string storeID) => dic_player_rank?.GetValueOrDefault(storeID);

    /// <summary>The player's place in the song's list, from 1; 0 when the player is not in it.</summary>
    public int GetIndexLevelRankingCurrentUser(string song_id, string userId)
    {
        if (song_id == "" || GetRankingListForLevel(song_id) is not { Count: > 0 } list)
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

    public void PushCurrentHighscore(PlayerRankingModel pModel) => Log.Error("PushCurrentHighscore is not available.");
}
