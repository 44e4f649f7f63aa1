/*
 * Lays out one quest and fits it to the record given to Show. The status area stacks a progress
 * bar, a claim button and a stamp, and the record's two flags decide which of them is active. A
 * click on the button hands the record to the callback from the constructor; the view itself
 * neither pays nor marks anything. AchievementListView can call Show again with another record, so
 * Show has to set each part both ways.
 */
using System.Globalization;

namespace Chimerush.Game;

/// <summary>One quest: its reward, and its progress, its claim button or the stamp of a claimed one.</summary>
public sealed class AchievementItemView : Widget
{
    public const float RowHeight = 196;

    private const float StatusWidth = 196;
    private const float ClaimedOpacity = 0.5f;

    private static readonly ParticleStyle Sparks = new(Art.Star)
    {
        Life = new(0.4f, 0.7f),
        Size = new(16, 34),
        Speed = new(120, 340),
        Colors = [Palette.Gold, Palette.Blue, Palette.White],
        Capacity = 18,
    };

    private readonly Action<AchievementModel> OnClaimAchievement;
    private readonly RewardDetailView rewardDetail;
    private readonly Label lbTitle;
    private readonly Label lbDescription;
    private readonly Label lblProgress;
    private readonly ProgressBar progressBar;
    private readonly Widget words;
    private readonly Widget progress;
    private readonly Widget imgCompletedStamp;
    private readonly TextButton btnClaim;
    private readonly Particles sparks;
    private AchievementModel model = new();

    public AchievementItemView(Action<AchievementModel> onClaim)
    {
        OnClaimAchievement = onClaim;
        Padding = Space.Medium;
        Add(Row(gap: Space.Medium,
            rewardDetail = new RewardDetailView(),
            words = Column(gap: 0,
                lbTitle = Label(Style.Strong with { Size = 38 }),
                lbDescription = Label(Style.Caption with { MaxLines = 2, MinScale = 0.85f })).Growing(),
            Stack(
                progress = Column(Space.Tiny, lblProgress = Label(Style.Caption.Centered()), progressBar = ProgressBar()).At(Platform.Anchor.Middle),
                btnClaim = Button(Text.Of("quests_claim"), OnClaimButtonClicked, Style.SmallPrimary).Padded(Space.Small, 0),
                imgCompletedStamp = Stack(Icon(Art.Check, 48, Palette.Night)).Sized(80, 80).Filled(Palette.Green, Space.Pill),
                sparks = new Particles(Sparks)).Sized(width: StatusWidth)));
    }

    public void Show(AchievementModel achievement)
    {
        model = achievement;
        // A locked quest shows its progress, an unlocked one the button, and one both unlocked and
        // claimed the stamp. A record marked as claimed but not unlocked still shows its progress.
        bool isClaimable = model is { isUnlocked: true, isClaimed: false };
        (lbTitle.Text, lbDescription.Text) = (Text.Of(model.title), Text.Of(model.description));
        (btnClaim.Active, btnClaim.Name) = (isClaimable, $"claim-{model.ID}");
        imgCompletedStamp.Active = model.isUnlocked && model.isClaimed;
        words.Opacity = rewardDetail.Opacity = imgCompletedStamp.Active ? ClaimedOpacity : 1;
        Surface = isClaimable ? new Surface(Palette.Raised, Border: Palette.Blue, BorderWidth: 3) : new Surface(Palette.Night);

        progress.Active = !model.isUnlocked;
        // With one of three conditions met and the others at 0, the share is about 0.3333 and the
        // label reads 33.33%.
        float share = progressBar.Value = AchievementHelper.Instance.GetAchievementProgress(model.ID);
        lblProgress.Text = Math.Round(share * 100.0, 2).ToString(CultureInfo.InvariantCulture) + "%";

        rewardDetail.Active = model.listReward.Count > 0;
        // Only the first reward is shown, though AchievementListView goes through the whole list
        // when it pays.
        if (model.listReward is [var first, ..])
            rewardDetail.SetReward(first.type, first.value);
    }

    private void OnClaimButtonClicked()
    {
        // The callback goes first: AchievementListView's handler passes the claim on and refreshes
        // the rows, and the stamp and sparks then play over the result.
        OnClaimAchievement(model);
        imgCompletedStamp.Pop(from: 1.8f);
        sparks.Burst(sparks.Size / 2, Sparks.Capacity);
    }
}
