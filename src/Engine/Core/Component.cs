namespace EmberIsles.Engine;

/// <summary>
/// Something attached to an <see cref="Engine.Entity"/>. A destroyed component stays detectably dead
/// (<see cref="IsDestroyed"/>), so delegates whose target died can be recognised and skipped.
/// </summary>
public abstract class Component
{
    public Entity Entity { get; internal set; } = null!;
    public Transform Transform => Entity.Transform;
    public Runtime Runtime => Entity.Runtime;
    public GameTime Time => Entity.Runtime.Time;
    public string Name => Entity.Name;
    public string Tag => Entity.Tag;

    public bool IsDestroyed { get; internal set; }

    /// <summary>True while the component and its entity exist. Use it to test a reference that may have died.</summary>
    public bool IsAlive => !IsDestroyed && Entity is { IsDestroyed: false };

    public T? GetComponent<T>() where T : class => Entity.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => Entity.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Entity.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => Entity.GetComponentInParent<T>();

    /// <summary>Called once, right after the component is attached (before awake).</summary>
    internal virtual void OnAttached() { }
    /// <summary>The entity became active in the hierarchy (or the component was added to an active entity).</summary>
    internal virtual void OnEntityActivated() { }
    internal virtual void OnEntityDeactivated() { }
    /// <summary>
    /// The entity, inactive, is made ready to wake (see <see cref="Runtime.Prepare"/>): what the first activation
    /// would make for the engine (buffers, a body) is made now. No hook of the game runs.
    /// </summary>
    internal virtual void OnPrepared() { }
    internal virtual void OnDestroyed() { }

    /// <summary>True when a possibly-null reference points at a live component.</summary>
    public static bool Alive(Component? component) => component is not null && component.IsAlive;
}
