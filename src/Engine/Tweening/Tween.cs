using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// A handle to a running tween, set up fluently:
/// <c>transform.TweenMove(to, 0.5f).SetEase(Ease.OutSine).SetDelay(0.2f).OnComplete(this, static s => s.Next())</c>.
/// Tweens run in scaled time from the frame after they are made until they complete or are killed, also while
/// their target is inactive; one whose target was destroyed stops silently. The bodies are pooled: a handle
/// kept after its tween ended reads as inactive and changes nothing. <c>default(Tween)</c> is an ended tween.
/// </summary>
public readonly struct Tween
{
    /// <summary>The easing a tween gets unless told otherwise.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private readonly TweenState? state;
    private readonly int version;

    internal Tween(TweenState state)
    {
        this.state = state;
        version = state.Version;
    }

    private TweenState? Live => state is not null && state.Version == version && !state.Ended ? state : null;

    /// <summary>Still running (or waiting out its delay).</summary>
    public bool IsActive => Live is not null;

    /// <summary>Ran to its end (killed tweens never do).</summary>
    public bool IsComplete => state is not null && state.RanToEnd(version);

    public Tween SetEase(Ease ease)
    {
        if (Live is { } s) s.Ease = ease;
        return this;
    }

    /// <summary>Waits this long (in the tween's own time) before it starts; the start value is read then.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { Started: false } s) s.DelayLeft = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times in all (-1: forever); yoyo plays every second time backwards.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (Live is { } s)
        {
            s.Loops = count < 0 ? -1 : Math.Max(1, count);
            s.LoopType = type;
        }
        return this;
    }

    /// <summary>Runs on real time: it goes on while the game is paused.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        if (Live is { } s) s.Unscaled = unscaled;
        return this;
    }

    /// <summary>What <see cref="TweenSystem.Kill"/> finds it by; a destroyed component or entity target stops it.</summary>
    public Tween SetTarget(object? target)
    {
        if (Live is { } s) s.Target = target;
        return this;
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Live is { Started: false } s) s.Relative = relative;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        if (Live is { } s) s.Completed.Set(callback);
        return this;
    }

    /// <summary>Completion callback with a context object, so a static lambda needs no closure.</summary>
    public Tween OnComplete<T>(T context, Action<T> callback) where T : class
    {
        if (Live is { } s) s.Completed.Set(context, callback);
        return this;
    }

    /// <summary>Called after every step that changed the value.</summary>
    public Tween OnUpdate(Action callback)
    {
        if (Live is { } s) s.Updated.Set(callback);
        return this;
    }

    public Tween OnUpdate<T>(T context, Action<T> callback) where T : class
    {
        if (Live is { } s) s.Updated.Set(context, callback);
        return this;
    }

    /// <summary>Stops the tween. With <paramref name="complete"/> it jumps to its end value and completes.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    // ---- value tweens over a getter and a setter ----------------------------------------------------------

    public static Tween To(Runtime runtime, Func<float> getter, Action<float> setter, float to, float duration) =>
        Accessor(runtime, TweenDriver.FloatAccessor, getter, setter, null, new Vector4(to, 0f, 0f, 0f), duration);

    public static Tween To(Runtime runtime, Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        Accessor(runtime, TweenDriver.VectorAccessor, getter, setter, null, new Vector4(to.X, to.Y, 0f, 0f), duration);

    public static Tween To(Runtime runtime, Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        Accessor(runtime, TweenDriver.ColorAccessor, getter, setter, null, to.ToVector4(), duration);

    /// <summary>Tweens a value of <paramref name="target"/> through static accessors; the target is also the tween's target.</summary>
    public static Tween To<T>(Runtime runtime, T target, Func<T, float> getter, Action<T, float> setter, float to, float duration)
        where T : class =>
        Accessor(runtime, ContextDrivers<T>.FloatAccessor, getter, setter, target, new Vector4(to, 0f, 0f, 0f), duration);

    public static Tween To<T>(Runtime runtime, T target, Func<T, Vector2> getter, Action<T, Vector2> setter, Vector2 to, float duration)
        where T : class =>
        Accessor(runtime, ContextDrivers<T>.VectorAccessor, getter, setter, target, new Vector4(to.X, to.Y, 0f, 0f), duration);

    public static Tween To<T>(Runtime runtime, T target, Func<T, Color> getter, Action<T, Color> setter, Color to, float duration)
        where T : class =>
        Accessor(runtime, ContextDrivers<T>.ColorAccessor, getter, setter, target, to.ToVector4(), duration);

    private static Tween Accessor(Runtime runtime, TweenDriver driver, Delegate getter, Delegate setter, object? target,
        Vector4 to, float duration)
    {
        TweenState s = runtime.Tweens.Start(driver, duration, null, target);
        s.Getter = getter;
        s.Setter = setter;
        s.Context = target;
        s.To = to;
        return new Tween(s);
    }
}
