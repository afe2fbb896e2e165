namespace EmberIsles.Engine;

/// <summary>A set of root entities loaded and unloaded together.</summary>
public sealed class Scene
{
    /// <summary>Room for roots from the start: effects spawned loose in play (a coin's sparkle) join the roots without growing the list.</summary>
    private const int RootRoom = 256;

    private readonly List<Entity> roots = new(RootRoom);

    public string Name { get; }
    /// <summary>
    /// -1 when the name has no registered builder, as with fallback-built scenes.
    /// </summary>
    public int BuildIndex { get; }
    public Runtime Runtime { get; }
    public bool IsLoaded { get; internal set; }
    /// <summary>
    /// A live view, so loops that may add or remove roots need a snapshot or a backward index.
    /// </summary>
    public IReadOnlyList<Entity> Roots => roots;

    internal Scene(Runtime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
    }

    public Entity CreateEntity(string name, Transform? parent = null)
    {
        var entity = new Entity(Runtime, this, name);
        if (parent is not null) entity.Transform.SetParent(parent, keepWorldPosition: false);
        else
        {
            roots.Add(entity);
            if (entity.ActiveInHierarchy) entity.Activate();
        }
        return entity;
    }

    internal void AddRoot(Entity entity)
    {
        // The check keeps a repeated add from listing a root twice.
        if (!roots.Contains(entity)) roots.Add(entity);
    }

    internal void RemoveRoot(Entity entity) => roots.Remove(entity);

    public override string ToString() => Name;
}
