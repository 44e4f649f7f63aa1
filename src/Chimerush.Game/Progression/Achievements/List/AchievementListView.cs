/*
 * Fetches the quests of one type through AchievementHelper and shows them in rows of
 * AchievementItemView. A row's claim button calls OnClaimingAchievement, which logs the claim and
 * passes it to AchievementHelper, with OnAchievementClaimed as the callback that saves and pays.
 */
namespace Chimerush.Game;

/// <summary>One tab's quests. It pays the rewards of those that the player claims.</summary>
public sealed class AchievementListView : Widget
{
    private static readonly Message GameDataChanged = new(MessageBusType.GameDataChanged);

    private readonly AchievementType achievementType;
    private readonly RecyclingList<AchievementItemView> itemListContainer;
    private readonly Label emptyNotice;
    private List<AchievementModel> listItemData = [];

    public AchievementListView(AchievementType type)
    {
        achievementType = type;
        itemListContainer = Add(new RecyclingList<AchievementItemView>(
            AchievementItemView.RowHeight, Space.Small, () => new(OnClaimingAchievement), (row, index) => row.Show(listItemData[index])));
        emptyNotice = Add(Message(Text.Of("quests_empty")).Centered());
    }

    public void RefreshAchievementList()
    {
        // The new list must be in place before Count changes, since the rows read listItemData by
        // index.
        listItemData = AchievementHelper.Instance.GetListAchievements(achievementType);
        itemListContainer.Count = listItemData.Count;
        emptyNotice.Active = listItemData.Count == 0;
    }

    private static void OnAchievementClaimed(List<AchievementRewardModel> rewards)
    {
        // The claim goes into the profile first, so that the save which pays the diamonds holds both.
        GameManager.Instance.SaveAchievementValue();
        MessageBus.Annouce(GameDataChanged);
        foreach (var reward in rewards)
        {
            // The word is matched anywhere in the type, and the two tests are independent: a type
            // containing both words pays both, and one with neither pays nothing.
            if (reward.type.Contains(RewardDetailView.Life, StringComparison.Ordinal))
                ProfileHelper.Instance.AddLives(reward.value);
            if (reward.type.Contains(RewardDetailView.Diamond, StringComparison.Ordinal))
                ProfileHelper.Instance.AddDiamonds(reward.value);
        }
    }

    private void OnClaimingAchievement(AchievementModel achievement)
    {
        AnalyticsHelper.Instance.LogClaimAchievement(achievement.ID);
        AchievementHelper.Instance.ClaimAchievement(achievement, OnAchievementClaimed);
        // Works on the list already fetched, so the claimed quest keeps its place until the next
        // RefreshAchievementList.
        itemListContainer.Refresh();
    }
}
