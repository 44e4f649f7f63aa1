/*
 * Numbers the screens and popups and turns each number into the text that the screen stack is
 * given. CreateScene parses that text back into a member, so renaming one changes its scene name
 * too.
 */
namespace Chimerush.Game;

/// <summary>The screens and popups. The screen stack knows each by its name here.</summary>
public enum Scenes
{
    ScenesManager = 0,
    SSEmpty = 1,
    ContinuePopup = 2,
    Loading = 3,
    MainGame = 4,
    HomeUI = 5,
    MainMenu = 6,
    ResultUI = 7,
    SplashScreen = 8,
    AchievementListUI = 9,
    FeedbackPopup = 10,
    MessageBoxPopup = 11,
    LivesPopup = 12,
    DailyRewardPopUp = 14,
    ChooseLanguagePopUp = 15,
    MessageInviteFriends = 16,
    ShareFacebookPopUp = 17,
    RatePopUp = 19,
    RatePopupNew = 20,
    OnBoarding = 21,
    LevelUpPopUp = 22,
    MessageForceLevelPopup = 23,
    UserInfoPopup = 24,
    CrossPromotionPopup = 25,
    SuperSongCompensate = 26,
    DialogInput = 27,
    ExitPopup = 28,
    ProfileConflict = 29,
    DailyDiscountPopup = 30,
    UpdatePopup = 31,
    GameMode = 32,
    ThemePopUp = 33,
    RatePopUpExit = 34,
    ProgressStarPopUp = 35,
    ContinuePopupABTest = 36,
    DailyRewardPopUpNew = 37,
    LocalSongList = 38,
    LumoLoading = 39,
    LumoGameplay = 40,
    LumoContinuePopup = 41,
    LumoResultUI = 42,
    PopupMusicUnlock = 43,
    LevelUpRewardPopUp = 44,
    CrossVideo = 45,
    /// <summary>
    /// An exclusive upper bound for GetName: a new scene must be numbered below it, or it gets no
    /// name.
    /// </summary>
    END = 46,
}

/// <summary>
/// MainGame gives "MainGame", while ScenesManager, END and unassigned numbers such as 13 give
/// "InvalidScene".
/// </summary>
public static class ExtentionHelpers
{
    /// <summary>The name under which the screen stack knows the scene.</summary>
    public static string GetName(this Scenes scene) =>
        scene is > Scenes.ScenesManager and < Scenes.END && Enum.GetName(scene) is { } name ? name : "InvalidScene";
}
