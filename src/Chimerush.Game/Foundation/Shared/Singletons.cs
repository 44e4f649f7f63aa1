namespace Chimerush.Game;

/// <summary>A service that is a node: it gets updates, pause and quit, and can own scheduled work.</summary>
public abstract class SingletonMono<T> : Node where T : SingletonMono<T>, new()
{
    // The first one made takes the slot, so a screen can build its own and have it found before it is in the tree.
    protected SingletonMono()
    {
        if (!IsInstanceValid())
            Holder.singleton = (T)this;
    }

    /// <summary>The live <typeparamref name="T"/>. If there is none, one is made under the engine's root.</summary>
    public static T Instance => IsInstanceValid() ? Holder.singleton! : Holder.singleton = FindOrCreate();

    public static T instance => Instance;

    private static Slot Holder => Engine.Current.Slot<Slot>();

    public static bool IsInstanceValid() => Holder.singleton is { IsDestroyed: false };

    /// <summary>
    /// Names the node after <typeparamref name="T"/>, as when a service is set up by hand, for instance in a test. The game never
    /// calls it: a service that it makes is named when it is made.
    /// </summary>
    public void Reset() => Name = typeof(T).Name;

    private static T FindOrCreate()
    {
        var root = Engine.Current.Root;
        return root.Descendants().OfType<T>().FirstOrDefault(node => !node.IsDestroyed) ?? root.Add(new T { Name = $"[@{typeof(T).Name}]" });
    }

    private sealed class Slot
    {
        public T? singleton;
    }
}

/// <summary>A plain service, made on first use and kept for the run.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    public static T Instance => Engine.Current.Slot<T>();

    public static T instance => Instance;
}
