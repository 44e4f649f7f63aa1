namespace Chimerush.Game;

/// <summary>A friend's result in one song: place, name, score and the song's stars or crowns. Without a player, the player's own row.</summary>
public sealed class LevelRankingItemView : Widget
{
    private const int MarkCount = 3;

    private static readonly SKColor colorMe = Palette.Raised;
    private static readonly SKColor colorFriend = Palette.Card;

    private readonly Label lbIndex;
    private readonly Label lbUserName;
    private readonly Label lbScore;
    private readonly Picture avatar;
    private readonly Picture[] listStars;
    private readonly Picture[] listCrown;
    private PlayerRankingModel? shownPlayer;

    public LevelRankingItemView()
    {
        (Height, Padding) = (HomeLeaderBoardItem.RowHeight, new Insets(Space.Medium, 0, Space.Medium, 0));
        listStars = [.. Enumerable.Range(0, MarkCount).Select(_ => Icon(Art.Star, 36, Palette.Gold))];
        listCrown = [.. Enumerable.Range(0, MarkCount).Select(_ => Icon(Art.Crown, 36, Palette.Gold))];
        Add(Row(gap: Space.Medium,
            lbIndex = Label(Style.Figure.Centered()).Named("friend-place").Sized(width: 72),
            RankingArt.Avatar(out avatar),
            Column(gap: 0, lbUserName = Label(Style.Strong).Named("friend-name"), Row(gap: 4, [.. listStars, .. listCrown])).Justified().Growing(),
            lbScore = Label(Style.Figure).Named("friend-score")).Justified());
    }

    /// <summary>The marks on show: stars, or crowns once the song has any.</summary>
    public (int Stars, int Crowns) Marks => (listStars.Count(star => star.Active), listCrown.Count(crown => crown.Active));

    /// <param name="signedInUserId">The player's own id; by default the one signed in to the social network.</param>
    public void InitUI(PlayerRankingModel? player, int rank, string? signedInUserId = null)
    {
        string me = signedInUserId ?? FacebookManager.Instance.UserID;
        shownPlayer = player;
        Surface = new Surface(colorFriend);
        foreach (var mark in listStars.Concat(listCrown))
            mark.Active = false;
        if (player is null)
        {
            Surface = new Surface(colorMe);
            (lbIndex.Text, lbUserName.Text, lbScore.Text) = ("-", Text.Of("ranking_you"), "-");
            avatar.Drawing = null;
            DownloadFacebookAvatar(null, me);
            return;
        }

        avatar.Drawing = player.avatar;
        if (player.avatar is null)
            DownloadFacebookAvatar(player, player.user_id);
        if (player.user_id == me)
            Surface = new Surface(colorMe);
        (lbIndex.Text, lbUserName.Text) = (Text.Number(rank), player.user_name);
        lbScore.Text = player.score > 0 ? Text.Number(player.score) : "-";
        var (marks, count) = player.totalCrown > 0 ? (listCrown, player.totalCrown) : (listStars, player.totalStar);
        foreach (var mark in marks.Take(Math.Clamp(count, 0, MarkCount)))
            mark.Active = true;
    }

    // A picture that arrives after the row has moved on to another player is only kept in that player's record.
    private void DownloadFacebookAvatar(PlayerRankingModel? player, string userId) => RankingArt.LoadSocialPicture(userId, picture =>
    {
        player?.avatar = picture;
        if (shownPlayer == player)
            avatar.Drawing = picture;
    });
}
