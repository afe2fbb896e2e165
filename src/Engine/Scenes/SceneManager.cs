namespace EmberIsles.Engine;

/// <summary>
/// Scenes of one runtime: builders registered by name and build index, one active scene at a time, and a
/// persistent scene holding entities kept alive across loads.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Frames an asynchronous load takes before it may activate, so progress is observable.</summary>
    public const int AsyncLoadFrames = 3;

    private readonly Runtime runtime;
    private readonly Dictionary<string, (int BuildIndex, Action<Scene> Build)> builders = new();
    private readonly List<string> buildOrder = new();
    private readonly List<SceneLoadOperation> pending = new();
    private Func<string, Action<Scene>?>? fallbackBuilder;

    public Scene Active { get; private set; }
    public Scene Persistent { get; }
    public event Action<Scene>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        Persistent = new Scene(runtime, "DontDestroyOnLoad", -1) { IsLoaded = true };
        Active = new Scene(runtime, "Empty", -1) { IsLoaded = true };
    }

    /// <summary>Registers a scene; build indices follow registration order.</summary>
    public void Register(string name, Action<Scene> build)
    {
        if (!builders.ContainsKey(name)) buildOrder.Add(name);
        builders[name] = (buildOrder.IndexOf(name), build);
    }

    /// <summary>Builds scenes whose names are not registered (for example "Level 7" from a level file).
    /// Return null when the name is unknown.</summary>
    public void SetFallbackBuilder(Func<string, Action<Scene>?> builder) => fallbackBuilder = builder;

    public bool Exists(string name) => builders.ContainsKey(name) || fallbackBuilder?.Invoke(name) is not null;

    public string? NameOfBuildIndex(int index) => index >= 0 && index < buildOrder.Count ? buildOrder[index] : null;

    public void Load(string name)
    {
        Action<Scene> build = Resolve(name);
        Activate(name, build);
    }

    public void Load(int buildIndex) => Load(NameOfBuildIndex(buildIndex)
        ?? throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene has build index {buildIndex}."));

    public SceneLoadOperation LoadAsync(string name)
    {
        Resolve(name); // fail now, not frames later
        var operation = new SceneLoadOperation(name);
        pending.Add(operation);
        return operation;
    }

    /// <summary>Moves a root entity (and its children) into the persistent scene.</summary>
    public void DontDestroyOnLoad(Entity entity)
    {
        Entity root = entity;
        while (root.Transform.Parent is not null) root = root.Transform.Parent.Entity;
        root.MoveToScene(Persistent);
    }

    internal void AdvanceLoads()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            SceneLoadOperation op = pending[i];
            op.FramesLoading++;
            op.Progress = MathF.Min(SceneLoadOperation.HeldProgress,
                SceneLoadOperation.HeldProgress * op.FramesLoading / AsyncLoadFrames);
            if (op.FramesLoading < AsyncLoadFrames || !op.AllowSceneActivation) continue;
            pending.RemoveAt(i);
            Activate(op.SceneName, Resolve(op.SceneName));
            op.Complete();
            return; // one activation per frame
        }
    }

    private Action<Scene> Resolve(string name)
    {
        if (builders.TryGetValue(name, out var entry)) return entry.Build;
        return fallbackBuilder?.Invoke(name) ?? throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));
    }

    private void Activate(string name, Action<Scene> build)
    {
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        Scene old = Active;
        old.IsLoaded = false;
        for (int i = old.Roots.Count - 1; i >= 0; i--)
        {
            Entity root = old.Roots[i];
            root.Deactivate();
            runtime.DestroyImmediate(root);
        }
        SceneUnloaded?.Invoke(old);

        int index = builders.TryGetValue(name, out var entry) ? entry.BuildIndex : -1;
        var scene = new Scene(runtime, name, index);
        Active = scene;
        try
        {
            build(scene);
        }
        catch (Exception error)
        {
            Log.Error($"Scene '{name}' failed to build: {error.Message}");
            throw;
        }
        // Every object of the scene exists before any awake runs, so they may look each other up.
        scene.IsLoaded = true;
        // A snapshot: awake hooks may move roots to the persistent scene or make new (self-activating) ones.
        var built = new Entity[scene.Roots.Count];
        for (int i = 0; i < built.Length; i++) built[i] = scene.Roots[i];
        foreach (Entity root in built)
            if (!root.IsDestroyed && !root.HasBeenActive && root.ActiveInHierarchy) root.Activate();
        SceneLoaded?.Invoke(scene);
        // Scene switches are what a player waits through; the benchmark reads this line.
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Scene '{name}' built in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms."));
    }
}
