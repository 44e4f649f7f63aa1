namespace Chimerush.Game;

// Keeps the menu's bars in step with the screen that has the focus.
public sealed partial class SceneManager
{
    private static readonly Dictionary<string, MainMenuState> menuStateByScene = new()
    {
        [nameof(Scenes.HomeUI)] = MainMenuState.ShowAll,
        [nameof(Scenes.ResultUI)] = MainMenuState.ShowBGOnly,
        [nameof(Scenes.MainGame)] = MainMenuState.HideAll,
        [nameof(Scenes.LumoGameplay)] = MainMenuState.HideAll,
        [nameof(Scenes.LumoResultUI)] = MainMenuState.ShowBGOnly,
        [nameof(Scenes.OnBoarding)] = MainMenuState.ShowBGOnly,
    };

    /// <summary>Null until the menu has started.</summary>
    public MainMenuController? MainMenu { get; private set; }

    public void RegisterMenu(MainMenuController menu) => MainMenu = menu;

    /// <summary>Gives the menu the state of that scene, as soon as there is a menu. Most scenes leave it as it is.</summary>
    public void SetupMainMenu(string sceneName)
    {
        if (menuStateByScene.TryGetValue(sceneName, out var state))
            Run(AdjustMenu(state));
    }

    private IEnumerator<Wait> AdjustMenu(MainMenuState state)
    {
        while (MainMenu is null)
            yield return Wait.Frame;

        // The settings and their favourites have a title bar of their own.
        bool isInSettings = GroupHomeSceneManager.Instance.currentPanel is GroupHomeSceneType.SettingUI or GroupHomeSceneType.Favorite;
        MainMenu.SetMenuState(state == MainMenuState.ShowAll && isInSettings ? MainMenuState.ShowBGOnly : state);
    }
}
