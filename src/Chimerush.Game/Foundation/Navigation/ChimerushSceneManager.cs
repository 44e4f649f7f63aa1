/*
 * Turns the scene names that the screen stack works with into new controllers, and opens the first
 * screen. For screens and popups opened through SceneManager, the name starts as a Scenes value,
 * goes through GetName to the stack, and is mapped back to a controller here. Create first tries
 * the names that some panels declare as their own constants, then CreateScene parses the rest as
 * members of Scenes. A scene added to the enum therefore also needs an arm here before it can be
 * opened.
 */
namespace Chimerush.Game;

/// <summary>The game's screen stack: it knows which controller each scene has, and opens the splash screen first.</summary>
public sealed class ChimerushSceneManager : SceneStackManager
{
    /// <summary>The stack of the running game.</summary>
    public static ChimerushSceneManager Instance => Engine.Current.Slot<ChimerushSceneManager>();

    /// <summary>
    /// With playAnm false, SceneManager changes the screen within this call, not after its 0.12 s
    /// delay, and raises no onSceneChange. The request is not taken for a repeat, because
    /// CurrentScene starts at the enum's zero value, ScenesManager.
    /// </summary>
    protected override void OnFirstSceneLoad() => SceneManager.Instance.OpenScene(Scenes.SplashScreen, playAnm: false);

    /// <summary>
    /// The constants are matched before any parsing, so these names need no member in Scenes.
    /// </summary>
    protected override SceneController Create(string name) => name switch
    {
        SuggestSongAnimation.PanelScene => new SuggestSongAnimation(),
        SuggestSongAnimation.OldPanelScene => new SuggestSongAnimation(isOld: true),
        NewDesignUICRPopUp.Scene => new NewDesignUICRPopUp(),
        _ => CreateScene(name),
    };

    /// <summary>
    /// Parsing is case-sensitive and throws an ArgumentException for unknown text, such as the
    /// "InvalidScene" that GetName can return. Members without an arm, such as Loading, do parse
    /// but end in the exception of the last arm.
    /// </summary>
    private static SceneController CreateScene(string name) => Enum.Parse<Scenes>(name) switch
    {
        // Start-up
        Scenes.SplashScreen => new SplashScreenController(),
        Scenes.UpdatePopup => new UpdatePopup(),
        Scenes.MessageBoxPopup => new MessageBoxController(),
        Scenes.ProgressStarPopUp => new ProgressStarPopUp(),

        // The tiles game
        Scenes.MainGame => new MainGameSceneController(),
        Scenes.ContinuePopup => new ContinuePopUpController(),

        // Results, lives and levels
        Scenes.ResultUI => new ResultSceneController(),
        Scenes.AchievementListUI => new AchievementListSceneController(),
        Scenes.LivesPopup => new LivesPopUpController(),
        Scenes.MessageForceLevelPopup => new MessageForceLevelPopup(),
        Scenes.LevelUpPopUp => new PopUpLevelUpScene(),
        Scenes.LevelUpRewardPopUp => new LevelUpRewardPopUp(),
        Scenes.PopupMusicUnlock => new PopUpMusicUnlock(),
        Scenes.UserInfoPopup => new UserInfoPopup(),

        // Personal songs
        Scenes.LocalSongList => new LocalSongList(),
        Scenes.LumoLoading => new LumoLoader(),
        Scenes.LumoGameplay => new LumoGameplayController(),
        Scenes.LumoContinuePopup => new LumoContinuePopUpController(),
        Scenes.LumoResultUI => new LumoResultUI(),

        // Home and settings
        Scenes.MainMenu => new MainMenuController(),
        Scenes.HomeUI => new SwichMenuController(),
        Scenes.OnBoarding => new OnBoarding(),
        Scenes.ChooseLanguagePopUp => new ChooseLanguagePopUp(),
        Scenes.FeedbackPopup => new FeedbackPopupController(),
        Scenes.DialogInput => new DialogInput(),

        // Rewards
        Scenes.DailyRewardPopUpNew => new DailyRewardPopUpNew(),
        Scenes.DailyDiscountPopup => new DailyDiscountPopup(),
        Scenes.ExitPopup => new ExitPopup(),
        Scenes.SuperSongCompensate => new SuperSongCompensate(),

        // Styles
        Scenes.ThemePopUp => new ThemePopUp(),
        Scenes.GameMode => new GameModePopup(),

        // Online services
        Scenes.CrossVideo => new CrossVideoPopup(),
        Scenes.CrossPromotionPopup => new CrossPromotionPopup(),
        Scenes.RatePopUp => new RatingPopUpController(),
        Scenes.RatePopUpExit => new RatingPopUpController(isRatingExit: true),
        Scenes.RatePopupNew => new RatePopupNew(),
        Scenes.ShareFacebookPopUp => new ShareFacebookPopUp(),

        _ => throw new ArgumentException($"The scene {name} has no controller.", nameof(name)),
    };
}
