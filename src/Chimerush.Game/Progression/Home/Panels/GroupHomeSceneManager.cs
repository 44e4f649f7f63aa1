namespace Chimerush.Game;

/// <summary>The panels of the home screen. A value's name is also the panel's name in analytics.</summary>
public enum GroupHomeSceneType
{
    Home = 0,
    SongList = 1,
    BattleHome = 2,
    SettingUI = 3,
    Theme = 4,
    Favorite = 5,
    PersonalSongList = 6,
    None = 7,
}

/// <summary>Shows one panel of the home screen at a time.</summary>
public sealed class GroupHomeSceneManager : SingletonMono<GroupHomeSceneManager>
{
    /// <summary>How long the shown panel has to make way, in an animated switch.</summary>
    public const double SwitchSeconds = 0.2;

    public readonly List<GroupPanel> groupPanel = [];

    /// <summary>Raised with the requested panel when an animated switch begins.</summary>
    public event Action<GroupHomeSceneType>? onPanelChange;

    public GroupHomeSceneType currentPanel { get; private set; } = GroupHomeSceneType.None;

    public GroupHomeSceneType lastPanel { get; private set; } = GroupHomeSceneType.None;

    /// <summary>False while an animated switch runs.</summary>
    public bool canChangeScene { get; private set; } = true;

    /// <summary>Whether the menu may move its tab highlight.</summary>
    public bool canTweenBottomButton => canChangeScene;

    /// <summary>Switches at once. A type that no panel has hides them all.</summary>
    public void OpenPanel(GroupHomeSceneType type)
    {
        type = OrHome(type);
        foreach (var other in groupPanel.Where(panel => panel.type != type))
            other.Active = false;
        if (groupPanel.Find(panel => panel.type == type) is not { } opened)
            return;

        (lastPanel, currentPanel) = (currentPanel, type);
        opened.Active = true;
        AnalyticsHelper.Instance.LogOpenScene(type.ToString(), userAction: false);

        // The first of these panels in a run looks at the day's prize.
        if (type is GroupHomeSceneType.Home or GroupHomeSceneType.SongList or GroupHomeSceneType.Favorite && !Static.toDayChecked)
        {
            Static.toDayChecked = true;
            DailyRewardManager.Instance.CheckToday();
        }
    }

    /// <summary>Switches once the shown panel has slid away. Requests made meanwhile are dropped.</summary>
    public void OpenPanelAnim(GroupHomeSceneType type)
    {
        if (!canChangeScene || OrHome(type) == currentPanel)
            return;
        canChangeScene = false;
        onPanelChange?.Invoke(type);
        After(SwitchSeconds, () =>
        {
            canChangeScene = true;
            OpenPanel(type);
        });
    }

    private static GroupHomeSceneType OrHome(GroupHomeSceneType type) => type == GroupHomeSceneType.None ? GroupHomeSceneType.Home : type;
}
