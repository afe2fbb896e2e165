using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// One running game: its clock, scenes, physics, tweens, input, audio, drawing lists and resources. Every test
/// makes a fresh one. <see cref="Tick"/> runs one frame in the fixed frame order:
/// input (already sampled by the host) → fixed steps (fixed updates, physics step, contact callbacks) as the
/// accumulator allows → scene loads → UI layout and pointer/back-key routing → updates → timed calls → routines →
/// tweens → late updates → visibility callbacks → end-of-frame destroys. Drawing reads the result afterwards.
/// </summary>
public sealed class Runtime
{
    private readonly List<(Entity Entity, float At)> delayedDestroys = new();
    private readonly List<Entity> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();

    public GameTime Time { get; } = new();
    public SceneManager Scenes { get; }
    public PhysicsWorld Physics { get; }
    public TweenSystem Tweens { get; }
    public InputState Input { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public RenderSystem Rendering { get; }
    public AudioSystem Audio { get; }
    /// <summary>The gamepad's motors when the host has them; null otherwise.</summary>
    public IRumble? Rumble { get; set; }
    public ResourceRegistry Resources { get; }
    public DataDirectory DataDirectory { get; }
    public UiSystem Ui { get; }
    public Random Random { get; private set; }
    public int Seed { get; private set; }
    public RuntimeOptions Options { get; }

    internal BehaviourRegistry Behaviours { get; } = new();
    internal RoutineScheduler Routines { get; } = new();

    public Runtime(RuntimeOptions? options = null)
    {
        Options = options ?? new RuntimeOptions();
        Seed = Options.Seed;
        Random = new Random(Seed);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenSystem(this);
        Rendering = new RenderSystem(this);
        Audio = new AudioSystem(this);
        Resources = new ResourceRegistry(this, Options.ContentDirectory);
        DataDirectory = Options.DataDirectory is { } data ? new DataDirectory(data) : DataDirectory.CreateTemporary();
        Ui = new UiSystem(this);
    }

    public void Reseed(int seed)
    {
        Seed = seed;
        Random = new Random(seed);
    }

    /// <summary>Creates an entity in the active scene.</summary>
    public Entity CreateEntity(string name, Transform? parent = null) =>
        parent is not null ? parent.Entity.Scene.CreateEntity(name, parent) : Scenes.Active.CreateEntity(name);

    /// <summary>
    /// Copies a template entity and its children into the active scene (or under <paramref name="parent"/>).
    /// The copy's awake and enable hooks run once all of its fields are in place.
    /// </summary>
    public Entity Instantiate(Entity template, Transform? parent = null) =>
        EntityCloner.Clone(template, parent?.Entity.Scene ?? Scenes.Active, parent);

    public Entity Instantiate(Entity template, Vector2 position, Transform? parent = null) =>
        EntityCloner.Clone(template, parent?.Entity.Scene ?? Scenes.Active, parent, position);

    internal Entity CreateDetached(Scene scene, string name) => new(this, scene, name);

    /// <summary>
    /// Makes an inactive entity's engine parts now, so its first wake in play allocates no more than a later one:
    /// particle buffers, and a rigidbody's body with its colliders' fixtures, parked as a copy handed back to a pool
    /// leaves them. None of its hooks run and nothing draws on the random numbers, so play goes as it would have.
    /// An active entity is left alone: it woke already.
    /// </summary>
    public void Prepare(Entity entity)
    {
        if (entity.IsDestroyed || entity.ActiveInHierarchy) return;
        entity.Prepare();
    }

    public void DontDestroyOnLoad(Entity entity) => Scenes.DontDestroyOnLoad(entity);

    /// <summary>Destroys an entity and its children at the end of the frame (or after <paramref name="delay"/> seconds).</summary>
    public void Destroy(Entity entity, float delay = 0f)
    {
        if (entity.IsDestroyed) return;
        if (delay > 0f) delayedDestroys.Add((entity, Time.Time + delay));
        else if (!destroyQueue.Contains(entity)) destroyQueue.Add(entity);
    }

    public void DestroyComponent(Component component)
    {
        if (component is Transform) throw new InvalidOperationException("Destroy the entity instead of its transform.");
        if (!component.IsDestroyed && !componentDestroyQueue.Contains(component)) componentDestroyQueue.Add(component);
    }

    /// <summary>Destroys at once. Prefer <see cref="Destroy"/> inside hooks.</summary>
    public void DestroyImmediate(Entity entity)
    {
        if (entity.IsDestroyed) return;
        bool wasActive = entity.ActiveInHierarchy;
        if (wasActive) entity.Deactivate();
        DestroyTree(entity);
        entity.Transform.DetachFromParentForDestroy();
        entity.Scene.RemoveRoot(entity);
    }

    private void DestroyTree(Entity entity)
    {
        for (int i = entity.Transform.ChildCount - 1; i >= 0; i--) DestroyTree(entity.Transform.GetChild(i).Entity);
        entity.IsDestroyed = true;
        IReadOnlyList<Component> components = entity.Components;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            Component c = components[i];
            if (c.IsDestroyed) continue;
            c.IsDestroyed = true;
            c.OnDestroyed();
        }
    }

    /// <summary>First live component of a type in the loaded scenes, active ones only unless asked.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        T? found = FindIn(Scenes.Active, includeInactive);
        return found ?? FindIn(Scenes.Persistent, includeInactive);

        static T? FindIn(Scene scene, bool includeInactive)
        {
            for (int i = 0; i < scene.Roots.Count; i++)
            {
                T? hit = scene.Roots[i].GetComponentInChildren<T>(includeInactive);
                if (hit is not null) return hit;
            }
            return null;
        }
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        CollectFrom(Scenes.Active, results, includeInactive);
        CollectFrom(Scenes.Persistent, results, includeInactive);

        static void CollectFrom(Scene scene, List<T> results, bool includeInactive)
        {
            for (int i = 0; i < scene.Roots.Count; i++) scene.Roots[i].GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> of wall time.</summary>
    public void Tick(float realDeltaSeconds)
    {
        GameTime t = Time;
        float unscaled = Math.Clamp(realDeltaSeconds, 0f, GameTime.MaximumDeltaTime);
        float scaled = unscaled * t.TimeScale;
        t.FrameCount++;
        t.UnscaledDeltaTime = unscaled;
        t.UnscaledTime += unscaled;

        Behaviours.RunStarts();

        // Fixed steps, driven by scaled time: nothing simulates while paused.
        t.FixedAccumulator += scaled;
        float frameStartTime = t.Time;
        while (t.FixedAccumulator >= t.FixedDeltaTime - 1e-6f)
        {
            t.FixedAccumulator -= t.FixedDeltaTime;
            t.InFixedStep = true;
            t.DeltaTime = t.FixedDeltaTime;
            t.FixedTime += t.FixedDeltaTime;
            Behaviours.RunFixedUpdates();
            Physics.Step(t.FixedDeltaTime);
            Physics.DeliverContacts();
            t.InFixedStep = false;
        }

        t.Time = frameStartTime + scaled;
        t.DeltaTime = scaled;

        Scenes.AdvanceLoads();
        Ui.Update();
        Behaviours.RunUpdates();
        Behaviours.RunTimedCalls(t);
        Routines.ResumeAll(t);
        Tweens.Advance(scaled, unscaled);
        Behaviours.RunLateUpdates();
        Rendering.UpdateVisibility();
        Audio.Update(unscaled);

        ApplyDestroys();
        Behaviours.SweepDestroyed();
        Input.EndFrame();
    }

    private void ApplyDestroys()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (Time.Time < delayedDestroys[i].At) continue;
            Destroy(delayedDestroys[i].Entity);
            delayedDestroys.RemoveAt(i);
        }
        for (int i = 0; i < componentDestroyQueue.Count; i++)
        {
            Component c = componentDestroyQueue[i];
            if (c.IsDestroyed) continue;
            c.IsDestroyed = true;
            c.OnDestroyed();
            c.Entity.RemoveComponent(c);
        }
        componentDestroyQueue.Clear();
        for (int i = 0; i < destroyQueue.Count; i++) DestroyImmediate(destroyQueue[i]);
        destroyQueue.Clear();
    }
}

public sealed class RuntimeOptions
{
    public int Seed { get; init; } = 1;
    /// <summary>Folder with the shipped data files (levels, texts, tables).</summary>
    public string ContentDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");
    public bool Headless { get; init; } = true;
    /// <summary>Persistent data folder (saves, settings); null gives a fresh temporary folder that keeps nothing.</summary>
    public string? DataDirectory { get; init; }
}

/// <summary>Size of the drawable area in pixels, kept up to date by the host.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public bool FullScreen { get; set; }
    public float Aspect => Height == 0 ? 1f : (float)Width / Height;
    public Point Size => new(Width, Height);
}
