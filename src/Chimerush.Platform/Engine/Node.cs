namespace Chimerush.Platform;

/// <summary>An object in the engine's tree. It is shown while it and all above it are active; only then it is updated.</summary>
public partial class Node
{
    private readonly List<Node> children = [];
    private bool isRoot;
    private bool started;

    /// <summary>What tests and developer tools find the node by. Controls are named in lower case with hyphens.</summary>
    public string Name { get; set; } = "";

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>The node's own switch. An inactive widget is not drawn and takes no room.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.OnChildrenChanged();
            RefreshShown();
        }
    } = true;

    public bool IsShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Makes <paramref name="child"/> the last child, taking it from its former parent.</summary>
    public T Add<T>(T child) where T : Node
    {
        child.Unlink();
        child.Parent = this;
        children.Add(child);
        OnChildrenChanged();
        child.RefreshShown();
        return child;
    }

    /// <summary>Takes the node out of the tree. It can be added again.</summary>
    public void Detach()
    {
        Unlink();
        RefreshShown();
    }

    /// <summary>Hides the node and all below it for good.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        RefreshShown();
        DestroyChildren();
        StopAll();
        Log.Guard(this, static node => node.OnDestroy());
        Unlink();
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Every node below this one, shown or not, parents first.</summary>
    public IEnumerable<Node> Descendants() => children.SelectMany(child => child.Descendants().Prepend(child));

    /// <summary>Runs each time the node becomes shown, before its children do.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Runs once, after the first <see cref="OnEnable"/> and before the node is first updated or drawn.</summary>
    protected virtual void OnStart() { }

    /// <summary>Runs on every tick while shown; <see cref="Time.Delta"/> is the tick's length.</summary>
    protected virtual void OnUpdate() { }

    /// <summary>Runs each time the node stops being shown, after its children. Its scheduled work has ended by then.</summary>
    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationQuit() { }

    private protected virtual void OnChildrenChanged() { }

    private protected virtual void OnSubtreeEnabled() { }

    internal static Node CreateRoot() => new() { Name = "root", isRoot = true, IsShown = true };

    internal void RaisePause(bool paused) => OnApplicationPause(paused);

    internal void RaiseQuit() => OnApplicationQuit();

    internal void RaiseUpdate()
    {
        EnsureStarted();
        OnUpdate();
    }

    internal void EnsureStarted()
    {
        if (started || !IsShown)
            return;
        started = true;
        Log.Guard(this, static node => node.OnStart());
    }

    internal void CollectShown(List<Node> into)
    {
        if (!IsShown)
            return;
        into.Add(this);
        foreach (var child in children)
            child.CollectShown(into);
    }

    private void Unlink()
    {
        if (Parent is not { } former)
            return;
        Parent = null;
        former.children.Remove(this);
        former.OnChildrenChanged();
        Engine.Current.NoteTreeChange();
    }

    private void RefreshShown()
    {
        bool shown = Active && !IsDestroyed && (Parent?.IsShown ?? isRoot);
        if (shown == IsShown)
            return;
        IsShown = shown;
        Engine.Current.NoteTreeChange();

        if (shown)
            Log.Guard(this, static node => node.OnEnable());
        else
            StopAll();

        // Hooks may add and remove children, hence the copy.
        foreach (var child in children.Count == 0 ? [] : children.ToArray())
            child.RefreshShown();

        if (!shown)
            Log.Guard(this, static node => node.OnDisable());
        else if (IsShown)
            OnSubtreeEnabled();
    }
}
