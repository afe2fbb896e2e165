namespace EmberIsles.Engine;

/// <summary>
/// A scene object: a name, tag, layer (0–31), an active flag that cascades to children, a transform and components.
/// Create entities through <see cref="Scene.CreateEntity"/> or <see cref="Runtime.CreateEntity"/>.
/// </summary>
public sealed class Entity
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private int layer;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public Runtime Runtime { get; }
    public Scene Scene { get; private set; }
    public bool IsDestroyed { get; internal set; }
    /// <summary>Set once the first activation has run the awake hooks.</summary>
    internal bool HasBeenActive;

    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), "Layers are 0–31.");
            int old = layer;
            layer = value;
            // Raised after the new value is stored, so handlers read the new layer; assigning the
            // current layer raises nothing.
            if (old != value) LayerChanged?.Invoke(this);
        }
    }

    /// <summary>Raised when the layer changes, so physics can refilter this entity's colliders.</summary>
    public event Action<Entity>? LayerChanged;

    internal Entity(Runtime runtime, Scene scene, string name)
    {
        Runtime = runtime;
        Scene = scene;
        Name = name;
        Transform = new Transform();
        // The Transform property is set before this call, so the transform is the first component
        // and its OnAttached can already reach it through the entity.
        Attach(Transform);
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Climbs to the root, where the scene has the last word: a child with ActiveSelf true is still
    /// inactive under an inactive parent or in a scene that is not loaded.
    /// </summary>
    public bool ActiveInHierarchy => !IsDestroyed && activeSelf && (Transform.Parent?.Entity.ActiveInHierarchy ?? Scene.IsLoaded);

    public IReadOnlyList<Component> Components => components;
    /// <summary>The same list for the engine's per-frame loops, indexed without going through the interface.</summary>
    internal List<Component> ComponentList => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelf == value) return;
        // Must be read before the flag changes. Under an inactive parent both readings are false,
        // so no hook runs now; the parent's Activate reaches this entity later.
        bool was = ActiveInHierarchy;
        activeSelf = value;
        RefreshActivation(was);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    /// <summary>Attaches a component made elsewhere (for instance a copy of a template's component).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed entity '{Name}'.");
        Attach(component);
        // On an inactive entity the hook waits for Activate. If a component is added by a hook
        // while Activate is walking, it is activated here and again when the walk reaches it, so
        // OnEntityActivated has to tolerate repeats, as Behaviour does with Awoken and Live.
        if (ActiveInHierarchy) component.OnEntityActivated();
        return component;
    }

    /// <summary>Attaches without running activation hooks (used while copying a tree).</summary>
    internal void AttachSilently(Component component) => Attach(component);

    internal void SetActiveSilently(bool value) => activeSelf = value;

    private void Attach(Component component)
    {
        // Set before OnAttached, so that hook can use the entity.
        component.Entity = this;
        components.Add(component);
        component.OnAttached();
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match && !components[i].IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The result is null when the method returns false, despite the non-nullable type.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        // Adds to the caller's list without clearing it, which lets GetComponentsInChildren gather
        // a whole tree in one list.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match && !components[i].IsDestroyed) results.Add(match);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive entity ends the search of its whole branch. Otherwise the entity itself is
        // tried first, then each child with its descendants before the next child.
        if (!includeInactive && !ActiveInHierarchy) return null;
        T? own = GetComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            T? found = Transform.GetChild(i).Entity.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).Entity.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this entity, not at its parent, and ignores active state.
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            T? found = t.Entity.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Finds a descendant by a slash-separated path of names ("Body/Sword").</summary>
    public Entity? FindChild(string path)
    {
        Transform current = Transform;
        foreach (string part in path.Split('/'))
        {
            Transform? next = current.Find(part);
            // One lookup per path part with no backtracking: if the "Body" that was found has no
            // "Sword", another "Body" is not tried.
            if (next is null) return null;
            current = next;
        }
        return current.Entity;
    }

    internal void MoveToScene(Scene scene)
    {
        // Children are visited only when this entity really changes scene. No activation hooks run
        // here, even if one scene is loaded and the other is not.
        if (Scene == scene) return;
        Scene.RemoveRoot(this);
        Scene = scene;
        if (Transform.Parent is null) scene.AddRoot(this);
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).Entity.MoveToScene(scene);
    }

    /// <summary>Runs activation or deactivation hooks if the hierarchy state changed from <paramref name="wasActive"/>.</summary>
    internal void RefreshActivation(bool wasActive)
    {
        // Runs before the state is compared, so the scene's root list follows the parent even when
        // activation does not change. Membership is not checked first, so this relies on AddRoot
        // and RemoveRoot accepting repeated calls.
        if (Transform.Parent is null) Scene.AddRoot(this); else Scene.RemoveRoot(this);
        bool now = ActiveInHierarchy;
        if (now == wasActive) return;
        if (now) Activate(); else Deactivate();
    }

    internal void Activate()
    {
        // Set before the hooks run, so a hook already reads true during the first activation.
        HasBeenActive = true;
        // Components first, then children: a parent's awake runs before its children's.
        for (int i = 0; i < components.Count; i++)
        {
            if (!activeSelf || IsDestroyed) return; // a hook deactivated us
            if (!components[i].IsDestroyed) components[i].OnEntityActivated();
        }
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Entity child = Transform.GetChild(i).Entity;
            // Tested again for each child, because an earlier child's hook may have deactivated
            // this entity or an ancestor.
            if (child.activeSelf && ActiveInHierarchy) child.Activate();
        }
    }

    /// <summary>Readies the components of this entity and of its children (see <see cref="Runtime.Prepare"/>).</summary>
    internal void Prepare()
    {
        for (int i = 0; i < components.Count; i++)
            if (!components[i].IsDestroyed) components[i].OnPrepared();
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).Entity.Prepare();
    }

    internal void Deactivate()
    {
        for (int i = 0; i < components.Count; i++)
            if (!components[i].IsDestroyed) components[i].OnEntityDeactivated();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Entity child = Transform.GetChild(i).Entity;
            // A child switched off by its own flag was already inactive, so its branch gets no
            // second deactivation.
            if (child.activeSelf) child.Deactivate();
        }
    }

    /// <summary>
    /// Only takes the component off the list; it runs no hooks and leaves the component's Entity
    /// set.
    /// </summary>
    internal void RemoveComponent(Component component) => components.Remove(component);

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;
}
