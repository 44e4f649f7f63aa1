/*
 * Moves the menu between its states, keeps the tab highlight in step with the home screen's
 * panels, and passes clicks on. SetMenuState weighs the former state against the next one to
 * decide what slides and whether the menu stays active. Tab clicks run through OpenTab, which
 * moves the highlight and then asks GroupHomeSceneManager for an animated switch, while popups go
 * through Open to the SceneManager. OnEnable and a return to ShowAll both end in Refresh, which
 * reads the figures and the current panel again.
 */
namespace Chimerush.Game;

/// <summary>The bars over and under the home screen. They only display and forward; the game's data lives elsewhere.</summary>
public sealed partial class MainMenuController : SceneController
{
    private const double DeactivationSeconds = 1;
    private const string Deactivation = "deactivation";

    public MainMenuState currentState { get; private set; } = MainMenuState.ShowAll;

    private static GroupHomeSceneManager Group => GroupHomeSceneManager.Instance;

    public void SetMenuState(MainMenuState nextState)
    {
        var former = currentState;
        currentState = nextState;
        // Asking for the present state again changes nothing, so a second HideAll does not restart
        // the wait before deactivation.
        if (nextState == former || !Enum.IsDefined(nextState))
            return;

        // Must come before the new state is applied: with HideAll followed by ShowAll 0.4 seconds
        // later, the pending timer would otherwise switch the shown menu off after 1 second.
        Stop(Deactivation);
        // The menu stays active for a second because the bars need 0.3 seconds to slide out.
        // ShowBGOnly leaves Active as it is, so it does not wake a menu that has already gone
        // inactive.
        if (nextState == MainMenuState.HideAll)
            After(DeactivationSeconds, () => Active = false).As(Deactivation);
        else if (nextState != MainMenuState.ShowBGOnly)
            Active = true;

        liveBG.Active = nextState is not (MainMenuState.HideAll or MainMenuState.ShowTopBar);
        tweenBottomBar.Slide(nextState is MainMenuState.ShowBottomBar or MainMenuState.ShowAll);
        // Going from ShowBGAndTop to ShowBottomBar leaves the top bar in view; from other states,
        // ShowBottomBar slides it out.
        if ((former, nextState) is not (MainMenuState.ShowBGAndTop, MainMenuState.ShowBottomBar))
            tweenTopBar.Slide(nextState is MainMenuState.ShowTopBar or MainMenuState.ShowAll or MainMenuState.ShowBGAndTop);

        // After a quick return the menu has never been hidden, so nothing else would bring it up to date.
        if (nextState == MainMenuState.ShowAll)
            Refresh();
    }

    /// <summary>
    /// An index that matches no tab leaves them all unlit. The tabs ease to their new look in their
    /// own updates.
    /// </summary>
    public void SetButtonActive(int index)
    {
        for (int tab = 0; tab < buttonTweens.Length; tab++)
            buttonTweens[tab].IsChosen = tab == index;
    }

    public void SetButtonHomeActive() => Highlight(GroupHomeSceneType.Home);

    public void SetButtonSongListActive() => Highlight(GroupHomeSceneType.SongList);

    public void SetButtonPersonalSongListActive() => Highlight(GroupHomeSceneType.PersonalSongList);

    public void SetButtonThemeActive() => Highlight(GroupHomeSceneType.Theme);

    /// <summary>
    /// During an animated switch currentPanel is still the panel being left; it changes when the
    /// 0.2 seconds are over.
    /// </summary>
    public void checkActiveButton() => Highlight(Group.currentPanel);

    public void checkLatPanel() => Highlight(Group.lastPanel);

    /// <summary>Highlights the panel's tab; the home tab for a panel that has none.</summary>
    public void Highlight(GroupHomeSceneType panel) => SetButtonActive(panel switch
    {
        GroupHomeSceneType.SongList => 1,
        GroupHomeSceneType.PersonalSongList => 2,
        GroupHomeSceneType.Theme => 3,
        _ => 0,
    });

    public void UpdateSliderLevel() => topBarMainMenu.UpdateSliderLevel();

    public void UpdateSliderStar() => topBarMainMenu.UpdateSliderStar();

    public void OpenHomeUI() => OpenTab(GroupHomeSceneType.Home);

    public void OpenSongListUI() => OpenTab(GroupHomeSceneType.SongList);

    public void OpenPersonalSongList() => OpenTab(GroupHomeSceneType.PersonalSongList);

    public void OpenThemeUI() => OpenTab(GroupHomeSceneType.Theme);

    /// <summary>
    /// The click check sits here and not in OpenSettingtUI, which opens the settings whatever
    /// canClickAtHome says.
    /// </summary>
    public static void GotoSetting()
    {
        if (!Static.canClickAtHome)
            return;
        AnalyticsHelper.Instance.LogSetting();
        OpenSettingtUI();
    }

    public static void OpenSettingtUI() => Group.OpenPanelAnim(GroupHomeSceneType.SettingUI);

    public static void OpenGameMode()
    {
        AnalyticsHelper.Instance.LogGameMode("Home");
        Open(Scenes.GameMode);
    }

    public static void OpenTheme()
    {
        AnalyticsHelper.Instance.LogTheme("Home");
        Open(Scenes.ThemePopUp);
    }

    public static void OpenProgressStarPopUp() => Open(Scenes.ProgressStarPopUp);

    public static void OpenAchievements() => Open(Scenes.AchievementListUI);

    public static void OpenLivesPopup() => Open(Scenes.LivesPopup);

    public static void OpenUserInfoPopup() => Open(Scenes.UserInfoPopup);

    public static void OpenNewDailyReward() => Open(Scenes.DailyRewardPopUpNew);

    protected override void OnStart()
    {
        // The bars are slid directly because currentState already begins as ShowAll, so
        // SetMenuState(ShowAll) would return before moving them.
        tweenTopBar.Slide(true);
        tweenBottomBar.Slide(true);
        SceneManager.Instance.RegisterMenu(this);
        if (AdHelper.AdvertiserId is { } id)
            FireBaseMessInit.Instance.SetUserProperty("UID", id);

        // On a first run the splash screen stays a moment longer, and has no use for bars.
        if (SceneManager.Instance.CurrentScene == Scenes.SplashScreen)
            SetMenuState(MainMenuState.ShowBGOnly);
    }

    protected override void OnEnable()
    {
        topBarMainMenu.Active = true;
        Refresh();
    }

    private static void Open(Scenes popup) => SceneManager.Instance.OpenPopup(popup);

    private void Refresh()
    {
        topBarMainMenu.RefreshUserView();
        checkActiveButton();
    }

    private void OpenTab(GroupHomeSceneType panel)
    {
        if (!Static.canClickAtHome)
            return;
        // Has to be read before OpenPanelAnim, which turns it false as the switch begins. While a
        // switch runs, the highlight stays put and OpenPanelAnim drops the request, so the two
        // keep agreeing.
        if (Group.canTweenBottomButton)
            Highlight(panel);
        Group.OpenPanelAnim(panel);
    }
}
