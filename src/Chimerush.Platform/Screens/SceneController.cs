namespace Chimerush.Platform;

/// <summary>
/// A screen, a popup or the menu; it fills the stage. It is built on its first opening and kept, so every opening runs
/// <see cref="OnSet"/>, <c>OnEnable</c>, (once: <c>OnStart</c>), <see cref="OnEnableFS"/>, <see cref="OnShow"/> and <see cref="OnFocus"/>,
/// and every closing <see cref="OnHide"/> and <c>OnDisable</c>.
/// </summary>
public abstract class SceneController : Widget
{
    private bool wasShown;

    /// <summary>The name under which the stack opened it.</summary>
    public string SceneName { get; internal set; } = "";

    /// <summary>Promises that the screen paints every pixel, which saves drawing the backdrop.</summary>
    public virtual bool IsOpaque => false;

    /// <summary>For the menu: a layer that goes behind the screens, while the menu itself lies over them.</summary>
    public virtual Widget? Underlay => null;

    internal SceneStackManager? Owner { get; set; }

    /// <summary>Receives the opening data, before the scene is shown.</summary>
    public virtual void OnSet(object? data) { }

    /// <summary>Runs on every showing, once all the scene's nodes are enabled and started.</summary>
    public virtual void OnEnableFS() { }

    public virtual void OnShow() { }

    public virtual void OnHide() { }

    /// <summary>True when the scene has been opened or uncovered, false when a popup has opened over it.</summary>
    public virtual void OnFocus(bool isFocus) { }

    /// <summary>Runs before the first <see cref="OnEnableFS"/> of a scene that no stack has opened.</summary>
    public virtual void OnStartWithoutSceneManager() { }

    public virtual void OnKeyBack() => Owner?.Close();

    /// <summary>Closes this very popup, wherever it lies in the stack; nothing when it is not open.</summary>
    public void CloseSelf() => Owner?.Close(this);

    private protected override void OnSubtreeEnabled()
    {
        if (Owner is null && !wasShown)
            Log.Guard(OnStartWithoutSceneManager);
        wasShown = true;

        List<Node> shown = [];
        CollectShown(shown);
        shown.ForEach(node => node.EnsureStarted());
        if (IsShown)
            Log.Guard(OnEnableFS);
    }
}
