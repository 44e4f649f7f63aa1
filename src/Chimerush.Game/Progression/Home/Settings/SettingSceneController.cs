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

    /// <summary>Logs out when a user is logged in, else starts the login; a failure is told in a toast.</summary>
    public void OnFacebookButtonClicked()
    {
        if (FacebookManager.Instance.IsLogin())
        {
            LogClick("Logout Facebook in SETTING");
            ProfileHelper.Instance.LogoutFacebook();
            ShowSocialState();
            return;
        }

        LogClick("Login Facebook in SETTING");
        ProfileHelper.Instance.LoginFacebook(result =>
        {
            if (result.result_code != 1 && result.result_code != -100)
                Toast.Show(Text.Of(result.result?.Error == SocialNetwork.NotSetUp ? "social_not_set_up" : "social_login_failed"));
            ShowSocialState();
        });
    }

    public static void OpenCrossPromotion() => SceneManager.Instance.OpenPopup(Scenes.CrossPromotionPopup);

    /// <summary>Shows the promotion card only with a record that has not been clicked yet.</summary>
    public void CheckCrossPromotion()
    {
        crossPromotionItem.Active = crossPromotionItem.RanCross();
        moreGames.Active = GameManager.Instance.GameConfigs.crossPromotionStore.Any(record => CrossPromotionsManager.Fields(record, 5) is not null);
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
        ShowSocialState();
        CheckCrossPromotion();
    }

    private void ShowSocialState() =>
        socialTitle.Text = Text.Of(FacebookManager.Instance.IsLogin() ? "settings_log_out" : "settings_log_in");

    private static void LogClick(string item) => AnalyticsHelper.Instance.LogClickItem(item);
}
