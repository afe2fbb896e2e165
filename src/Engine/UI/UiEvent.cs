namespace EmberIsles.Engine.UI;

/// <summary>
/// A list of listeners a widget calls (a click, a value change). Listeners whose owning component has died are
/// skipped; a listener that throws is logged and the others still run. Adding or removing copies the list, so
/// calling it allocates nothing and a listener may remove itself while it runs.
/// </summary>
public sealed class UiEvent
{
    private Action[] listeners = Array.Empty<Action>();

    public int ListenerCount => listeners.Length;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var grown = new Action[listeners.Length + 1];
        listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        listeners = grown;
    }

    public void RemoveListener(Action listener)
    {
        int at = Array.IndexOf(listeners, listener);
        if (at < 0) return;
        var shrunk = new Action[listeners.Length - 1];
        Array.Copy(listeners, 0, shrunk, 0, at);
        Array.Copy(listeners, at + 1, shrunk, at, listeners.Length - at - 1);
        listeners = shrunk;
    }

    public void RemoveAllListeners() => listeners = Array.Empty<Action>();

    public void Invoke()
    {
        Action[] snapshot = listeners;
        for (int i = 0; i < snapshot.Length; i++)
        {
            if (snapshot[i].Target is Component { IsAlive: false }) continue;
            try { snapshot[i](); }
            catch (Exception error) { Log.Error($"UI listener {snapshot[i].Method.Name} failed: {error}"); }
        }
    }
}

/// <summary>A <see cref="UiEvent"/> that hands its listeners a value (a toggle's state, a slider's value).</summary>
public sealed class UiEvent<T>
{
    private Action<T>[] listeners = Array.Empty<Action<T>>();

    public int ListenerCount => listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var grown = new Action<T>[listeners.Length + 1];
        listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        listeners = grown;
    }

    public void RemoveListener(Action<T> listener)
    {
        int at = Array.IndexOf(listeners, listener);
        if (at < 0) return;
        var shrunk = new Action<T>[listeners.Length - 1];
        Array.Copy(listeners, 0, shrunk, 0, at);
        Array.Copy(listeners, at + 1, shrunk, at, listeners.Length - at - 1);
        listeners = shrunk;
    }

    public void RemoveAllListeners() => listeners = Array.Empty<Action<T>>();

    public void Invoke(T value)
    {
        Action<T>[] snapshot = listeners;
        for (int i = 0; i < snapshot.Length; i++)
        {
            if (snapshot[i].Target is Component { IsAlive: false }) continue;
            try { snapshot[i](value); }
            catch (Exception error) { Log.Error($"UI listener {snapshot[i].Method.Name} failed: {error}"); }
        }
    }
}
