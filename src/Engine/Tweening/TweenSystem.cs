using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// Advances every running tween of one runtime once a frame, after the routines. Tween bodies come from a pool
/// and go back to it when they end, so steady play allocates nothing here.
/// </summary>
public sealed class TweenSystem
{
    /// <summary>
    /// Bodies made with the system: the busiest scenes run about a hundred tweens at once (coins' sparkles, a
    /// popup's widgets), so play reuses these and never grows the pool or the running list.
    /// </summary>
    internal const int ReservedBodies = 256;

    private readonly Runtime runtime;
    private readonly List<TweenState> running = new(ReservedBodies);
    private readonly Stack<TweenState> pool = new(ReservedBodies);

    internal TweenSystem(Runtime runtime)
    {
        this.runtime = runtime;
        for (int i = 0; i < ReservedBodies; i++) pool.Push(new TweenState());
    }

    /// <summary>Tweens running or waiting out a delay.</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < running.Count; i++)
                if (!running[i].Ended) count++;
            return count;
        }
    }

    /// <summary>Bodies made so far, running or pooled.</summary>
    internal int CreatedCount => running.Count + pool.Count;

    /// <summary>Kills every tween whose target (or tweened transform, or that transform's entity) is <paramref name="target"/>.</summary>
    public void Kill(object target, bool complete = false)
    {
        // Completion callbacks may start new tweens; those are not this call's business.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            TweenState s = running[i];
            if (!s.Ended && Targets(s, target)) s.Kill(complete);
        }
    }

    public bool IsTweening(object target)
    {
        for (int i = 0; i < running.Count; i++)
            if (!running[i].Ended && Targets(running[i], target)) return true;
        return false;
    }

    public void KillAll()
    {
        for (int i = 0; i < running.Count; i++) running[i].Kill(false);
    }

    // An entity stands for its transform too, so killing by entity reaches its move, scale and rotate tweens.
    private static bool Targets(TweenState s, object target) =>
        ReferenceEquals(s.Target, target) || ReferenceEquals(s.Transform, target)
        || (target is Entity entity && s.Transform is not null && ReferenceEquals(s.Transform, entity.Transform));

    internal TweenState Start(TweenDriver driver, float duration, Transform? transform, object? target)
    {
        TweenState s = pool.Count > 0 ? pool.Pop() : new TweenState();
        s.Version++;
        s.Outcomes &= ~TweenState.Bit(s.Version);
        s.Prepare(driver, duration, transform, target ?? transform);
        s.CreatedAtScaled = runtime.Time.Time;
        s.CreatedAtUnscaled = runtime.Time.UnscaledTime;
        running.Add(s);
        return s;
    }

    internal TweenState StartTransform(TweenDriver driver, Transform transform, Vector4 to, float duration)
    {
        TweenState s = Start(driver, duration, transform, null);
        s.To = to;
        return s;
    }

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        GameTime time = runtime.Time;
        // Tweens started by callbacks during this walk are stepped too; their first step is empty.
        for (int i = 0; i < running.Count; i++)
        {
            TweenState s = running[i];
            if (s.Ended) continue;
            float delta;
            if (s.Fresh)
            {
                s.Fresh = false;
                delta = MathF.Max(0f, s.Unscaled ? time.UnscaledTime - s.CreatedAtUnscaled : time.Time - s.CreatedAtScaled);
            }
            else delta = s.Unscaled ? unscaledDelta : scaledDelta;

            try
            {
                s.Advance(delta);
            }
            catch (Exception error)
            {
                Log.Error($"Tween stopped after an error: {error}");
                s.Ended = true;
            }
        }
        Sweep();
    }

    private void Sweep()
    {
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            TweenState s = running[i];
            if (s.Ended)
            {
                s.Release();
                pool.Push(s);
            }
            else running[kept++] = s;
        }
        running.RemoveRange(kept, running.Count - kept);
    }
}
