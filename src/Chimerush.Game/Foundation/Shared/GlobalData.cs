namespace Chimerush.Game;

/// <summary>Added to a node, it moves that node out of its screen to live for the whole run; a later node of the same name is destroyed.</summary>
public sealed class GlobalData : Node
{
    protected override void OnEnable()
    {
        var (owner, engine) = (Parent!, Engine.Current);
        var cache = engine.Slot<Kept>().cache;
        if (cache.TryAdd(owner.Name, owner))
            engine.Root.Add(owner);
        else if (cache[owner.Name] != owner)
            owner.Destroy();
    }

    private sealed class Kept
    {
        public readonly Dictionary<string, Node> cache = [];
    }
}
