namespace Chimerush.Game;

public sealed partial class GameManager
{
    /// <summary>The local leaderboard's file: plain JSON.</summary>
    public const string LOCAL_RANKING = "globalrank";

    /// <summary>The local leaderboard, once read.</summary>
    public GlobalRankingUser? leaderBoards { get; private set; }

    /// <summary>Reads the local leaderboard; the callback learns whether it holds any player.</summary>
    public void LoadLocalRanking(Action<bool>? OnFinishedRequestParseCloud)
    {
        Log.Info("Load Local ranking");
        leaderBoards = FileUtilities.DeserializeObjectFromFile<GlobalRankingUser>(LOCAL_RANKING);
        OnFinishedRequestParseCloud?.Invoke(leaderBoards is { data.Count: > 0 });
    }
}
