namespace Chimerush.Game;

/// <summary>The settings panel: the player's switches, and the ways to the side services.</summary>
public sealed partial class SettingSceneController : Column
{
    // The favourites lead back here, so the panel group's last panel is not always the one that the player came from.
    private GroupHomeSceneType openedFrom = GroupHomeSceneType.Home;

    private static GroupHomeSceneManager Group => GroupHomeSceneManager.Instance;

    public static void OnSoundTogglePressed(bool enableSound)
    {
        LogClick($"Mute sound: {!enableSound}");
        AudioManager.Instance.MuteSFX = !enableSound;
    }

    public static void OnHDTogglePressed(bool isOn)
    {
        GameManager.Instance.optons.HDGraphicOn = isOn;
        LogClick($"HD: {isOn}");
        GameManager.Instance.SettingEffect();
    }

    public static void OnChooseLanuageClicked()
    {
        LogClick("ChooseLanguage");
        SceneManager.Instance.OpenPopup(Scenes.ChooseLanguagePopUp);
    }

    public static void OnFeedbackButtonClicked()
    {
        LogClick("Feedback in SETTING");
        SceneManager.Instance.OpenPopup(Scenes.FeedbackPopup,
            new FeedbackDataModel(Text.Of("pu_feedback_title"), Text.Of("pu_feedback_subject"), Text.Of("pu_feedback_btnsend"), "UserFeedback"));
    }

    public static void OnRequestButtonClicked()
    {
        LogClick("Request in SETTING");
        AnalyticsHelper.Instance.LogSuggestSong();
        SceneManager.Instance.OpenPopup(Scenes.FeedbackPopup,
            new FeedbackDataModel(Text.Of("pu_requestsong_title"), Text.Of("pu_requestsong_subject"), Text.Of("pu_requestsong_btn"), "SongRequest"));
    }

    public static void OpenAchievementInSetting() => SceneManager.Instance.OpenPopup(Scenes.AchievementListUI);

    public static void OpenFavoriteInSetting() => Group.OpenPanelAnim(GroupHomeSceneType.Favorite);

    public static void LikeFanpage()
    {
        AchievementHelper.Instance.LogAchievement("likefanpage", 1);
        if (!Engine.Current.OpenUrl(GameManager.Instance.GameConfigs.fanpageLink))
            Toast.Show(Text.Of("link_not_set"));
    }

    public void GoBack()
    {
        // A request during a switch would be dropped, and leave the bars lying over this panel.
        if (!Group.canChangeScene)
            return;
        var menu = SceneManager.Instance.MainMenu;
        menu?.SetMenuState(MainMenuState.ShowAll);
        menu?.Highlight(openedFrom);
        Group.OpenPanelAnim(openedFrom);
    }

    protected override void OnEnable()
    {
        if (Group.lastPanel is not (GroupHomeSceneType.Favorite or GroupHomeSceneType.SettingUI))
            openedFrom = Group.lastPanel;
        SceneManager.Instance.MainMenu?.SetMenuState(MainMenuState.ShowBGOnly);
        soundToggle.IsOn = !AudioManager.Instance.MuteSFX;
        hdToggle.IsOn = GameManager.Instance.optons.HDGraphicOn;
    }

    private static void LogClick(string item) => AnalyticsHelper.Instance.LogClickItem(item);
}
