namespace EmberIsles.Engine;

/// <summary>
/// A stored callback: a plain action, or an action with a context object so callers can pass a static lambda
/// and avoid allocating a closure each time they start a tween.
/// </summary>
internal struct TweenCallback
{
    private Delegate? action;
    private object? context;
    private ContextInvoker? invoker;

    public void Set(Action callback)
    {
        action = callback;
        context = null;
        invoker = null;
    }

    public void Set<T>(T callbackContext, Action<T> callback) where T : class
    {
        action = callback;
        context = callbackContext;
        invoker = ContextInvoker<T>.Instance;
    }

    public void Clear() => this = default;

    public readonly void Invoke()
    {
        if (action is null) return;
        try
        {
            if (invoker is not null) invoker.Invoke(action, context!);
            else ((Action)action)();
        }
        catch (Exception error)
        {
            Log.Error($"Tween callback failed: {error}");
        }
    }
}

internal abstract class ContextInvoker
{
    public abstract void Invoke(Delegate action, object context);
}

internal sealed class ContextInvoker<T> : ContextInvoker where T : class
{
    public static readonly ContextInvoker<T> Instance = new();
    public override void Invoke(Delegate action, object context) => ((Action<T>)action)((T)context);
}
