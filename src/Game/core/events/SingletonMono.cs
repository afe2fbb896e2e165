using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// A scene service reached as <c>T.I</c>: cached, else the first in the loaded scenes, else made quietly on a new
/// object named "[@T]". There is no duplicate check. Off the main thread only an existing instance is returned.
/// </summary>
public abstract class SingletonMono<T> : Behaviour where T : SingletonMono<T>, new()
{
    private static T? current;

    static SingletonMono() => GameStatics.Register(static () => current = null);

    public static T I
    {
        get
        {
            T? cached = current;
            if (Alive(cached)) return cached!;
            Runtime runtime = GameRuntime.Current;
            if (!GameRuntime.IsMainThread)
                throw new InvalidOperationException($"{typeof(T).Name} does not exist yet and cannot be made off the main thread.");

            current = runtime.FindObjectOfType<T>();
            if (current is null)
            {
                T made = runtime.CreateEntity("[@" + typeof(T).Name + "]").AddComponent<T>();
                current = made;
            }
            return current;
        }
    }

    /// <summary>The same as <see cref="I"/>.</summary>
    public static T instance => I;

    public static bool IsInstanceValid() => Alive(current);
}
