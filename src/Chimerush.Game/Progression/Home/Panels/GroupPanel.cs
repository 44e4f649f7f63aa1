using static Chimerush.Game.GroupHomeSceneType;

namespace Chimerush.Game;

/// <summary>
/// Holds one panel of the home screen, and slides it in and out. The content fills the stage;
/// <see cref="MainMenuController.Bars"/> is the padding that keeps it clear of the menu.
/// </summary>
public sealed class GroupPanel : Widget
{
    private const float Travel = 140;
    private const int ToLeft = -1;
    private const int ToRight = 1;

    public readonly GroupHomeSceneType type;

    public GroupPanel(GroupHomeSceneType type, Widget content) : base(content) => (this.type, Active, Name) = (type, false, $"{type}-panel");

    protected override void OnEnable()
    {
        var group = GroupHomeSceneManager.Instance;
        group.onPanelChange += OnPanelChange;
        (Offset, IsInteractive) = (new Vector2(-Travel * ShowDirection(group.lastPanel), 0), true);
        this.MoveTo(Vector2.Zero, Motion.Slow);
        this.FadeIn();
    }

    protected override void OnDisable() => GroupHomeSceneManager.Instance.onPanelChange -= OnPanelChange;

    private void OnPanelChange(GroupHomeSceneType requested)
    {
        IsInteractive = false;
        this.MoveTo(new Vector2(Travel * HideDirection(requested), 0), GroupHomeSceneManager.SwitchSeconds, Ease.InQuad);
        this.FadeTo(0, GroupHomeSceneManager.SwitchSeconds, Ease.InQuad);
    }

    // A panel comes back the way it left.
    private int ShowDirection(GroupHomeSceneType last) => -HideDirection(last);

    private int HideDirection(GroupHomeSceneType requested) => (type, requested) switch
    {
        (Home, SettingUI) or (SongList, Home or SettingUI) or (SettingUI, Favorite) => ToRight,
        (PersonalSongList, not GroupHomeSceneType.Theme) or (GroupHomeSceneType.Theme, _) => ToRight,
        _ => ToLeft,
    };
}
