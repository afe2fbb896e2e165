using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// A service that becomes <c>T.I</c> only by existing: the first <typeparamref name="T"/> to awake becomes the
/// instance and clears it when destroyed. Later copies are left alone and never become the instance, even after
/// the first is gone. Nothing is ever created on access: <c>I</c> is empty until the owning object exists.
/// Subclasses that override <see cref="Awake"/> or <see cref="OnDestroy"/> call the base first.
/// </summary>
public abstract class ManualSingletonMono<T> : Behaviour where T : ManualSingletonMono<T>
{
    private static T? current;

    static ManualSingletonMono() => GameStatics.Register(static () => current = null);

    public static T? I => current;

    /// <summary>The same as <see cref="I"/>.</summary>
    public static T? instance => current;

    public static bool IsInstanceValid() => Alive(current);

    protected override void Awake()
    {
        current ??= (T)this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
    }
}
