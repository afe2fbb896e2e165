using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// A scene service reached as <c>T.Instance</c>. The instance is cached; when the cache is empty or its object was
/// destroyed the loaded scenes are searched, and when no <typeparamref name="T"/> exists an error is logged and
/// a bare one is made, so callers never receive nothing. A second <typeparamref name="T"/> destroys its own
/// component when it awakes. Subclasses that override <see cref="Awake"/> call <c>base.Awake()</c> first.
/// A service that builds itself differently hides <c>Instance</c> with its own, using <see cref="Cached"/>.
/// </summary>
public abstract class SingletonBehaviour<T> : Behaviour where T : SingletonBehaviour<T>, new()
{
    private static T? instance;

    static SingletonBehaviour() => GameStatics.Register(static () => instance = null);

    public static T Instance
    {
        get
        {
            if (Alive(instance)) return instance!;
            instance = GameRuntime.Current.FindObjectOfType<T>();
            if (instance is not null) return instance;

            Log.Error(typeof(T).Name + "is nothing");
            T created = GameRuntime.Current.CreateEntity(typeof(T).Name).AddComponent<T>();
            instance = created;
            return created;
        }
    }

    /// <summary>The cached instance as it is, without searching or creating (null when none or destroyed).</summary>
    protected static T? Cached
    {
        get => Alive(instance) ? instance : null;
        set => instance = value;
    }

    protected override void Awake()
    {
        if (!ReferenceEquals(Instance, this)) Destroy(this);
    }
}
