/*
 * Shows a song's friend results under a heading, in a fixed set of rows that are created once and
 * refilled by each call of ShowLevelRankingUI. The block starts hidden and appears when
 * RankingManager has a list for the song.
 */
namespace Chimerush.Game;

/// <summary>The best friends' results in a song, for the result screen; hidden while the song has none.</summary>
public sealed class FriendsRanking : Column
{
    private const int RowsShown = 4;

    private readonly LevelRankingItemView[] rows;

    public FriendsRanking() : base(Space.Small)
    {
        (Name, Active) = ("friends-ranking", false);
        Add(Label(Text.Of("ranking_friends"), Style.Heading));
        rows = [.. Enumerable.Range(0, RowsShown).Select(_ => Add(new LevelRankingItemView()))];
    }

    public void ShowLevelRankingUI(string songID)
    {
        if (RankingManager.Instance.GetListFriendsPlayInSong(songID) is not { } list)
        {
            Log.Info("list friend in this song is null");
            Active = false;
            return;
        }

        Active = true;
        foreach (var (index, row) in rows.Index())
        {
            // The place is the position in the list, so the list must come in ranking order. With
            // two friends, rows three and four are hidden; a fifth friend is left out.
            row.Active = index < list.Count;
            if (row.Active)
                row.InitUI(list[index], index + 1);
        }
    }
}
