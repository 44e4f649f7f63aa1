/*
 * Shows one ranked player, or the player's own totals when InitUI gets none. The constructor
 * stacks the place label and all medals in one cell, and InitUI decides which of them is visible.
 * Names and totals come from the given record or from ProfileHelper, and the pictures are loaded
 * through RankingArt.
 */
namespace Chimerush.Game;

/// <summary>A leaderboard row: a medal for the first three places; without a player, the player's own row.</summary>
public sealed class LeaderBoardEntry : Widget
{
    private readonly Label lblIndex;
    private readonly Label lblUserName;
    private readonly Label lblTotalGrown;
    private readonly Label lblTotalStar;
    private readonly Label lblBattlesWon;
    private readonly Picture avatar;
    private readonly Picture[] medals;

    public LeaderBoardEntry()
    {
        (Height, Surface, Padding) = (HomeLeaderBoardItem.RowHeight, new Surface(Palette.Card), new Insets(Space.Medium, 0, Space.Medium, 0));
        // The index is the place less one, so the order of MedalColors decides which colour each
        // place gets.
        medals = [.. RankingArt.MedalColors.Select((color, place) => Icon(RankingArt.Medal, 60, color).Named($"medal-{place + 1}").Centered())];
        Add(Row(gap: Space.Medium,
            Stack([lblIndex = Label(Style.Figure.Centered()).Named("entry-place").Centered(), .. medals]).Sized(width: 88),
            RankingArt.Avatar(out avatar),
            lblUserName = Label(Style.Strong).Named("entry-name").Growing(),
            Icon(Art.Crown, 40, Palette.Gold), lblTotalGrown = Label(Style.Figure).Named("entry-crowns"),
            Icon(Art.Star, 40, Palette.Gold), lblTotalStar = Label(Style.Figure).Named("entry-stars"),
            Icon(Art.Trophy, 40, Palette.Soft), lblBattlesWon = Label(Style.Figure).Named("entry-wins")).Justified());
    }

    public void InitUI(int rank, GlobalRankingModel? topPlayer)
    {
        // Clears the medal of an earlier call before either branch runs, as the row may be filled
        // again with another rank.
        foreach (var medal in medals)
            medal.Active = false;
        if (topPlayer is null)
        {
            var profile = ProfileHelper.Instance;
            (lblIndex.Text, lblUserName.Text) = (Text.Of("314", rank), Text.Of("ranking_you"));
            (lblTotalGrown.Text, lblTotalStar.Text, lblBattlesWon.Text) =
                (Text.Number(profile.TotalCrowns), Text.Number(profile.TotalStars), Text.Number(profile.Wins));
            // Takes away the former picture, so that it does not stand beside the player's own
            // name until the callback delivers the new one.
            avatar.Drawing = null;
            RankingArt.LoadSocialPicture(FacebookManager.Instance.UserID, picture => avatar.Drawing = picture);
            return;
        }

        // Changes the record itself, so whoever reads it later also finds this name. Only an empty
        // name is replaced, not null.
        if (topPlayer.user_name == "")
            topPlayer.user_name = "Unknown";
        (lblIndex.Text, lblUserName.Text) = (Text.Number(rank), topPlayer.user_name);
        (lblTotalGrown.Text, lblTotalStar.Text, lblBattlesWon.Text) = (Text.Number(topPlayer.totalCrown), Text.Number(topPlayer.totalStar), "0");
        // Rank 2 lights medals[1] and hides the number below; rank 4 has no medal and shows 4. The
        // range check also keeps the index within the first three medals.
        if (rank is >= 1 and <= 3)
            medals[rank - 1].Active = true;
        lblIndex.Active = rank is < 1 or > 3;
        RankingArt.Load(avatar, topPlayer.avatar);
    }
}
