using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The scene's pool of short-lived objects, keyed by template (the template object itself, not its name).
/// A copy is either idle (inactive, under the pool object, in its template's list) or live (active wherever it was
/// spawned, recorded with its template). Reuse resets only parent, position, rotation, scale and the active state;
/// a copy re-arms everything else in its own enable hook. Spawning and recycling allocate nothing once a pool
/// holds enough copies.
/// <code>ObjectPool.CreatePool(bulletTemplate, 5);
/// Entity bullet = ObjectPool.Spawn(bulletTemplate, muzzle.Position)!;
/// ObjectPool.Recycle(bullet);</code>
/// Most code uses the same calls on the template or copy itself (<see cref="ObjectPoolExtensions"/>).
/// </summary>
public sealed class ObjectPool : Behaviour
{
    public const string ObjectName = "ObjectPool";
    /// <summary>Name of the inactive holder new copies are made under, so none of their hooks run before they are placed.</summary>
    public const string StagingName = "Staging";

    private static ObjectPool? _instance;

    static ObjectPool() => GameStatics.Register(static () => _instance = null);

    /// <summary>Idle copies of each template, the last recycled at the end.</summary>
    [NotCopied] internal readonly Dictionary<Entity, List<Entity>> pooledObjects = new();
    /// <summary>Every live copy that came out of a pool, with its template.</summary>
    [NotCopied] internal readonly Dictionary<Entity, Entity> spawnedObjects = new();

    public StartupPoolMode startupPoolMode;
    public StartupPool[] startupPools = [];
    [NotCopied] private bool startupPoolsCreated;
    [NotCopied] private Entity? staging;
    [NotCopied] private int copiesMade;
    [NotCopied] private long madeAtFrame = -1;

    /// <summary>
    /// The scene's pool: the cached one, else the first in the loaded scenes, else a new empty object named
    /// "ObjectPool" at the origin carrying a fresh pool.
    /// </summary>
    public static ObjectPool instance
    {
        get
        {
            if (Alive(_instance)) return _instance!;
            Runtime runtime = GameRuntime.Current;
            _instance = runtime.FindObjectOfType<ObjectPool>();
            if (_instance is not null) return _instance;
            ObjectPool created = runtime.CreateEntity(ObjectName).AddComponent<ObjectPool>();
            // Awake made it the instance already, unless the scene is not loaded and nothing woke up.
            _instance ??= created;
            return created;
        }
    }

    public bool StartupPoolsCreated => startupPoolsCreated;

    /// <summary>
    /// True in the frame the scene's pool was made: the one in which a level's objects are built and first started,
    /// behind its loading cover. Copies reserved then cost play nothing.
    /// </summary>
    public bool BuildingScene => Time.FrameCount == madeAtFrame;

    protected override void Awake()
    {
        madeAtFrame = Time.FrameCount;
        _instance = this;
        if (startupPoolMode == StartupPoolMode.WhenCreated) CreateStartupPools();
    }

    protected override void Start()
    {
        if (startupPoolMode == StartupPoolMode.WhenFirstRun) CreateStartupPools();
    }

    /// <summary>Fills the start-up pools, in list order, once.</summary>
    public void CreateStartupPools()
    {
        if (startupPoolsCreated) return;
        startupPoolsCreated = true;
        StartupPool[] pools = startupPools;
        if (pools is null) return;
        for (int i = 0; i < pools.Length; i++)
            if (pools[i] is { } entry) CreatePool(entry.template, entry.size);
    }

    // ---- the three operations ------------------------------------------------------------------------------

    /// <summary>Creates an empty pool for <paramref name="template"/>; it grows on demand.</summary>
    public static void CreatePool(Entity? template) => CreatePool(template, 0);

    /// <summary>
    /// Creates the pool of <paramref name="template"/> with <paramref name="initialPoolSize"/> idle copies. Nothing
    /// happens when the template is missing or already has a pool (the first pool and its copies stay).
    /// </summary>
    public static void CreatePool(Entity? template, int initialPoolSize)
    {
        if (!Exists(template)) return;
        ObjectPool pool = instance;
        if (pool.pooledObjects.ContainsKey(template!)) return;
        var idle = new List<Entity>(Math.Max(0, initialPoolSize));
        pool.pooledObjects.Add(template!, idle);
        while (idle.Count < initialPoolSize) idle.Add(pool.CreateIdleCopy(template!));
        // Room to record every copy made so far as live at once, so spawning them in play grows no table.
        pool.spawnedObjects.EnsureCapacity(pool.copiesMade);
    }

    /// <summary>
    /// Adds <paramref name="count"/> idle copies to the pool of <paramref name="template"/>, making the pool when it
    /// has none: for something each use of which keeps its copy for good, reserved ahead by each thing that may use it.
    /// </summary>
    public static void Reserve(Entity? template, int count)
    {
        if (!Exists(template) || count <= 0) return;
        ObjectPool pool = instance;
        if (!pool.pooledObjects.TryGetValue(template!, out List<Entity>? idle))
        {
            idle = new List<Entity>(count);
            pool.pooledObjects.Add(template!, idle);
        }
        for (int i = 0; i < count; i++) idle.Add(pool.CreateIdleCopy(template!));
        pool.spawnedObjects.EnsureCapacity(pool.copiesMade);
    }

    public static Entity? Spawn(Entity? template) => Spawn(template, null, Vector2.Zero, 0f);
    public static Entity? Spawn(Entity? template, Vector2 position) => Spawn(template, null, position, 0f);
    public static Entity? Spawn(Entity? template, Transform? parent) => Spawn(template, parent, Vector2.Zero, 0f);
    public static Entity? Spawn(Entity? template, Transform? parent, Vector2 position) => Spawn(template, parent, position, 0f);
    public static Entity? Spawn(Entity? template, Vector2 position, float rotation) => Spawn(template, null, position, rotation);

    /// <summary>
    /// A live copy of <paramref name="template"/> under <paramref name="parent"/> (the scene root when none) at
    /// local <paramref name="position"/> and <paramref name="rotation"/> (degrees), scale 1, active. It is an idle
    /// copy when the template's pool has one, else a new one; without a pool the copy is not recorded, so
    /// recycling it destroys it. A missing template logs an error and gives nothing.
    /// </summary>
    public static Entity? Spawn(Entity? template, Transform? parent, Vector2 position, float rotation)
    {
        if (!Exists(template))
        {
            Log.Error("ObjectPool: Spawn was given no template (missing or destroyed); nothing spawned.");
            return null;
        }
        ObjectPool pool = instance;
        if (!pool.pooledObjects.TryGetValue(template!, out List<Entity>? idle))
        {
            Entity loose = pool.CreateIdleCopy(template!);
            Place(loose, parent, position, rotation);
            return loose;
        }

        // The copy recycled last goes out first: steady play keeps using the copies that already ran, and the ones
        // made ahead, behind the loading cover, wake only when play needs more at once.
        Entity? copy = null;
        while (copy is null && idle.Count > 0)
        {
            Entity candidate = idle[^1];
            idle.RemoveAt(idle.Count - 1);
            // Other code may have destroyed an idle copy; it is dropped, never handed out.
            if (!candidate.IsDestroyed) copy = candidate;
        }
        copy ??= pool.CreateIdleCopy(template!);
        Place(copy, parent, position, rotation);
        pool.spawnedObjects[copy] = template!;
        return copy;
    }

    /// <summary>Hands a live copy back to its pool (under the pool object, inactive), or destroys an object that did not come from one.</summary>
    public static void Recycle(Entity? obj)
    {
        if (obj is null)
        {
            Log.Warning("ObjectPool: Recycle was given nothing.");
            return;
        }
        ObjectPool pool = instance;
        if (pool.spawnedObjects.Remove(obj, out Entity? template))
        {
            if (obj.IsDestroyed || !pool.pooledObjects.TryGetValue(template, out List<Entity>? idle)) return;
            idle.Add(obj);
            obj.Transform.SetParent(pool.Transform);
            obj.SetActive(false);
        }
        else obj.Runtime.Destroy(obj);
    }

    // ---- helpers --------------------------------------------------------------------------------------------

    /// <summary>A copy that stays inactive, under the pool. It is made under an inactive holder so that not even an
    /// active template's copy wakes before it is placed, and the template itself is never switched off and on.</summary>
    private Entity CreateIdleCopy(Entity template)
    {
        Entity copy = Runtime.Instantiate(template, Staging.Transform);
        copiesMade++;
        copy.SetActive(false);
        copy.Transform.SetParent(Transform, keepWorldPosition: false);
        // Its body, fixtures and buffers are made here, behind the cover, not when it first wakes in play.
        Runtime.Prepare(copy);
        return copy;
    }

    private Entity Staging
    {
        get
        {
            if (staging is { IsDestroyed: false }) return staging;
            staging = Runtime.CreateEntity(StagingName, Transform);
            staging.SetActive(false);
            return staging;
        }
    }

    private static void Place(Entity copy, Transform? parent, Vector2 position, float rotation)
    {
        Transform t = copy.Transform;
        t.SetParent(parent, keepWorldPosition: false);
        t.LocalPosition = position;
        t.LocalRotation = rotation;
        t.LocalScale = Vector2.One;
        copy.SetActive(true);
    }

    private static bool Exists(Entity? template) => template is { IsDestroyed: false };

    /// <summary>Idle copies waiting in the pool of <paramref name="template"/> (0 when it has no pool).</summary>
    internal int CountIdle(Entity template) => pooledObjects.TryGetValue(template, out List<Entity>? idle) ? idle.Count : 0;

    internal bool HasPool(Entity template) => pooledObjects.ContainsKey(template);

    /// <summary>True while <paramref name="obj"/> is a live copy handed out by this pool.</summary>
    internal bool IsSpawned(Entity obj) => spawnedObjects.ContainsKey(obj);
}
