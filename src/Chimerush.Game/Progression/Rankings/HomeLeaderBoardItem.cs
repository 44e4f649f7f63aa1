/*
 * Displays one leaderboard player in a single row. The constructor builds the layout and keeps the
 * labels and the picture; InitUI overwrites them all, so the list can reuse a row for another
 * player as it scrolls.
 */
namespace Chimerush.Game;

/// <summary>One player of the home leaderboard: place, picture, name, crowns and stars.</summary>
public sealed class HomeLeaderBoardItem : Widget
{
    /// <summary>
    /// Also the height of LeaderBoardEntry and LevelRankingItemView, and the basis of the
    /// leaderboard list's pitch; a change here resizes them too.
    /// </summary>
    public const float RowHeight = 120;

    private readonly Label lbIndex;
    private readonly Label lbName;
    private readonly Label lbCrowns;
    private readonly Label lbStars;
    private readonly Picture avatarSpriter;

    public HomeLeaderBoardItem()
    {
        (Height, Surface, Padding) = (RowHeight, new Surface(Palette.Card), new Insets(Space.Medium, 0, Space.Medium, 0));
        Add(Row(gap: Space.Medium,
            lbIndex = Label(Style.Figure.Centered()).Named("rank-place").Sized(width: 72),
            RankingArt.Avatar(out avatarSpriter),
            lbName = Label(Style.Strong).Named("rank-name").Growing(),
            Icon(Art.Crown, 44, Palette.Gold),
            lbCrowns = Label(Style.Figure).Named("rank-crowns"),
            Icon(Art.Star, 44, Palette.Gold),
            lbStars = Label(Style.Figure).Named("rank-stars")).Justified());
    }

    /// <summary>
    /// Expects the place counted from 1, not the position in the list; the caller adds the one.
    /// </summary>
    public void InitUI(int index, GlobalRankingModel userTop)
    {
        lbIndex.Text = Text.Number(index);
        lbName.Text = userTop.user_name;
        lbCrowns.Text = Text.Number(userTop.totalCrown);
        lbStars.Text = Text.Number(userTop.totalStar);
        RankingArt.Load(avatarSpriter, userTop.avatar);
    }
}
