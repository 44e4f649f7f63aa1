namespace Chimerush.Platform;

/// <summary>
/// One screen, the menu over it, popups over shields, and the loading cover. Opening happens, in the order asked,
/// once the asking call has returned and within the same tick; closing happens at once.
/// </summary>
public abstract class SceneStackManager : Widget
{
    private const float PopupStartScale = 0.92f;

    private readonly Widget underlay = new();
    private readonly Widget screens = new();
    private readonly Widget menuSlot = new();
    private readonly Widget popupLayer = new();
    private readonly LoadingCover loading = new();
    private readonly List<PopupFrame> popups = [];
    private readonly List<SceneController> built = [];

    protected SceneStackManager()
    {
        foreach (var layer in new[] { underlay, screens, menuSlot, popupLayer, loading })
            Add(layer);
    }

    /// <summary>Raised with a scene's name when it has been opened, or uncovered by closing the popup above it.</summary>
    public event Action<string>? SceneFocused;

    public SceneController? Screen { get; private set; }

    public SceneController? Menu { get; private set; }

    /// <summary>The topmost popup, or else the screen.</summary>
    public SceneController? Top => popups.Count > 0 ? popups[^1].Popup : Screen;

    /// <summary>The open popups, from the bottom up.</summary>
    public IEnumerable<SceneController> Popups => popups.Select(frame => frame.Popup);

    public bool IsLoadingShown => loading.Active;

    /// <summary>Replaces the screen and closes its popups. Opening the present screen shows it anew.</summary>
    public void OpenScreen(string name, object? data = null) => Engine.Current.Post(() =>
    {
        var next = Screen?.SceneName == name ? Screen : Obtain(name);
        while (popups.Count > 0)
            Dismiss(popups[^1]);
        if (Screen is { } former)
            Hide(former);

        Screen = screens.Add(next);
        next.Opacity = 0;
        next.FadeTo(1);
        Show(next, data);
    });

    public void OpenPopup(string name, object? data = null) => Engine.Current.Post(() =>
    {
        var popup = Obtain(name);
        if (Top is { } covered)
            Log.Guard(() => covered.OnFocus(false));

        Engine.Current.Stage.Router.Keyboard = null;
        popups.Add(popupLayer.Add(new PopupFrame(popup, PopupStartScale)));
        Show(popup, data);
    });

    /// <summary>Closes the topmost popup. With none open it does nothing: the only screen is never removed.</summary>
    public void Close()
    {
        if (popups.Count > 0)
            Close(popups[^1].Popup);
    }

    public void Close(SceneController popup)
    {
        if (popups.Find(frame => frame.Popup == popup) is not { } open)
            return;
        bool wasTop = popup == Top;
        Dismiss(open);
        if (wasTop && Top is { } uncovered)
            Focus(uncovered);
    }

    /// <summary>Puts a scene into the menu slot, once.</summary>
    public void LoadMenu(string name) => Engine.Current.Post(() =>
    {
        if (Menu is not null)
            return;
        Menu = menuSlot.Add(Obtain(name));
        if (Menu.Underlay is { } background)
            underlay.Add(background);
        Menu.Active = true;
    });

    /// <summary>Blocks input at once; the cover itself appears after <paramref name="delay"/> seconds.</summary>
    public void ShowLoading(float opacity, double delay) => loading.Show(opacity, delay);

    public void HideLoading() => loading.Active = false;

    /// <summary>Builds the scene of that name.</summary>
    protected abstract SceneController Create(string name);

    /// <summary>Runs once, when the stack is ready for its first screen.</summary>
    protected virtual void OnFirstSceneLoad() { }

    protected override void OnStart()
    {
        Engine.Current.Stage.Router.BackPressed += () =>
        {
            if (!IsLoadingShown)
                Top?.OnKeyBack();
        };
        OnFirstSceneLoad();
    }

    protected override void OnUpdate() => Engine.Current.Stage.IsCovered = Screen is { IsOpaque: true, Opacity: >= 1 };

    // The same popup can be open twice, so there may be more than one of a name.
    private SceneController Obtain(string name)
    {
        if (built.Find(scene => scene.SceneName == name && !scene.Active && !scene.IsDestroyed) is { } idle)
            return idle;

        var created = Create(name);
        (created.Active, created.SceneName, created.Name, created.Owner) = (false, name, name, this);
        built.Add(created);
        return created;
    }

    private void Show(SceneController scene, object? data)
    {
        Log.Guard(() => scene.OnSet(data));
        if (scene != Top)
            return;
        scene.Active = true;
        Log.Guard(scene.OnShow);
        if (scene == Top)
            Focus(scene);
    }

    private void Focus(SceneController scene)
    {
        Log.Guard(() => scene.OnFocus(true));
        Log.Guard(() => SceneFocused?.Invoke(scene.SceneName));
    }

    private void Dismiss(PopupFrame frame)
    {
        popups.Remove(frame);
        Hide(frame.Popup);
        frame.FadeAway(screens);
    }

    private static void Hide(SceneController scene)
    {
        Engine.Current.Stage.IsCovered = false;
        Log.Guard(scene.OnHide);
        scene.Active = false;
    }
}
