using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// A service that comes from a registered resource: <c>T.Instance</c> returns the cached or scene instance, or
/// instantiates the resource at <see cref="path"/> + the type's name and keeps it alive across scene changes.
/// A second <typeparamref name="T"/> destroys its own component when it awakes (call <c>base.Awake()</c>).
/// </summary>
public abstract class SingletonResource<T> : Behaviour where T : SingletonResource<T>, new()
{
    private static T? instance;

    /// <summary>Folder of the resource, prefixed to the type's name.</summary>
    public static string path = "";

    static SingletonResource() => GameStatics.Register(static () =>
    {
        instance = null;
        path = "";
    });

    public static T Instance
    {
        get
        {
            if (Alive(instance)) return instance!;
            Runtime runtime = GameRuntime.Current;
            instance = runtime.FindObjectOfType<T>();
            if (instance is not null) return instance;

            string resourcePath = path + typeof(T).Name;
            Entity? entity = runtime.Resources.Instantiate(resourcePath);
            T? made = entity?.GetComponent<T>();
            if (made is null)
            {
                Log.Error($"Resource '{resourcePath}' has no {typeof(T).Name}; making a bare one.");
                if (entity is not null) runtime.DestroyImmediate(entity);
                entity = runtime.CreateEntity(typeof(T).Name);
                made = entity.AddComponent<T>();
            }
            instance = made;
            runtime.DontDestroyOnLoad(entity!);
            return made;
        }
    }

    protected override void Awake()
    {
        if (!ReferenceEquals(Instance, this)) Destroy(this);
    }
}
