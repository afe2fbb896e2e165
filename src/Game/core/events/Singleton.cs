namespace EmberIsles.Game;

/// <summary>A plain (non-scene) service reached as <c>T.I</c>, made with its default constructor on first use.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static readonly object gate = new();
    private static T? current;

    static Singleton() => GameStatics.Register(static () =>
    {
        lock (gate) current = null;
    });

    public static T I
    {
        get
        {
            T? existing = current;
            if (existing is not null) return existing;
            lock (gate) return current ??= new T();
        }
    }

    /// <summary>The same as <see cref="I"/>.</summary>
    public static T instance => I;
}
