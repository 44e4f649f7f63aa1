/*
 * Puts two lists of quests in one popup and shows one at a time. Enabling the scene or pressing a
 * tab button leads to OpenTab, which remembers the tab, restyles the buttons, activates one list
 * and refreshes it.
 */
namespace Chimerush.Game;

/// <summary>The quests popup: a tab of daily quests and a tab of permanent ones. It reopens on the tab that it was left on.</summary>
public sealed class AchievementListSceneController : SceneController
{
    /// <summary>
    /// The tab numbers index both achievementListView and tabs, so the two arrays must keep the
    /// same order.
    /// </summary>
    private const int DailyTab = 0;
    private const int QuestTab = 1;
    private const float ListHeight = 1130;

    private readonly AchievementListView[] achievementListView = [new(AchievementType.RepeatDaily), new(AchievementType.Once)];
    private readonly TextButton[] tabs;
    private int currentTab = DailyTab;

    public AchievementListSceneController()
    {
        tabs = [Button(Text.Of("quests_tab_daily"), OpenDailyTab), Button(Text.Of("quests_tab_permanent"), OpenQuestTab)];
        Add(new PopupPanel(Text.Of("quests_title"), ClosePopUp,
            Grid(tabs.Length, Space.Small, tabs),
            Stack(achievementListView).Sized(height: ListHeight)));
    }

    public override void OnEnableFS() => OpenTab(currentTab);

    public void OpenDailyTab() => OpenTab(DailyTab);

    public void OpenQuestTab() => OpenTab(QuestTab);

    public void ClosePopUp() => SceneManager.Instance.CloseScene();

    private void OpenTab(int opened)
    {
        currentTab = opened;
        for (int tab = 0; tab < tabs.Length; tab++)
        {
            tabs[tab].Style = tab == opened ? Style.SmallPrimary with { Fill = Palette.White } : Style.SmallSecondary;
            achievementListView[tab].Active = tab == opened;
        }

        // Only the opened list is refreshed; the hidden one keeps its old rows until its own tab
        // is opened.
        achievementListView[opened].RefreshAchievementList();
    }
}
