namespace Chimerush.Game;

/// <summary>The one way to open and close screens and popups.</summary>
public sealed partial class SceneManager : SingletonMono<SceneManager>
{
    private const double GameScreenDelay = 0.3;
    private const double AnimatedChangeDelay = 0.12;
    private const float LoadingOpacity = 0.6f;
    private const double LoadingDelay = 0.5;

    private bool canChangeScene = true;

    /// <summary>Raised with the coming screen when an animated change begins.</summary>
    public event Action<Scenes>? onSceneChange;

    /// <summary>The screen on show. Popups never change it.</summary>
    public Scenes CurrentScene { get; private set; }

    public Scenes BeforeScene { get; private set; }

    /// <summary>The screen or popup that last gained focus.</summary>
    public string LastOpenSceneName { get; private set; } = "";

    private static SceneStackManager Stack => ChimerushSceneManager.Instance;

    public void Initialize() => Stack.SceneFocused += OnSceneOpened;

    /// <summary>
    /// Opens a screen, unless it is the current one. An animated change follows shortly, and drops other animated requests meanwhile.
    /// The game screen is always announced by <see cref="MessageBusType.PlaySongAction"/> and opens 0.3 s later.
    /// </summary>
    public void OpenScene(Scenes scene, object? data = null, bool playAnm = true)
    {
        if (scene == CurrentScene)
            return;

        if (scene == Scenes.MainGame)
        {
            MessageBus.Annouce(new Message(MessageBusType.PlaySongAction));
            After(GameScreenDelay, () => OnProgressChangeScene(scene, data));
        }
        else if (!playAnm)
        {
            OnProgressChangeScene(scene, data);
        }
        else if (canChangeScene)
        {
            canChangeScene = false;
            After(AnimatedChangeDelay, () =>
            {
                canChangeScene = true;
                OnProgressChangeScene(scene, data);
            });
            onSceneChange?.Invoke(scene);
        }
    }

    /// <summary>Changes the screen at once, also to the one already on show.</summary>
    public void OnProgressChangeScene(Scenes scene, object? data = null)
    {
        (BeforeScene, CurrentScene) = (CurrentScene, scene);
        AnalyticsHelper.Instance.LogOpenScene(scene.GetName());
        if (scene is Scenes.ResultUI or Scenes.LumoResultUI)
            AdHelper.Instance.ShowInterstitial();
        Stack.OpenScreen(scene.GetName(), data);
    }

    public void OpenPopup(Scenes popup, object? data = null)
    {
        AnalyticsHelper.Instance.LogOpenScene(popup.GetName());
        Stack.OpenPopup(popup.GetName(), data);
    }

    public void OpenExitConfirmation() => OpenPopup(Scenes.ExitPopup);

    /// <summary>Closes the topmost popup.</summary>
    public void CloseScene() => Stack.Close();

    public void LoadMenu() => Stack.LoadMenu(Scenes.MainMenu.GetName());

    /// <summary>The cover blocks input at once, but shows only if the wait gets long.</summary>
    public void SetLoadingVisible(bool isActive)
    {
        if (isActive)
            Stack.ShowLoading(LoadingOpacity, LoadingDelay);
        else
            Stack.HideLoading();
    }

    private void OnSceneOpened(string sceneName)
    {
        LastOpenSceneName = sceneName;
        SetupMainMenu(sceneName);
    }
}
