using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// The pooled body of one tween. <see cref="Version"/> grows each time the object is reused, so a
/// <see cref="Tween"/> handle kept past the end of its tween sees it as over and cannot touch the next one.
/// </summary>
internal sealed class TweenState
{
    /// <summary>Frame deltas summed as floats fall a hair short of the duration; this much short counts as done.</summary>
    public const float CompletionTolerance = 1e-5f;
    /// <summary>How many reuses a handle can lag behind and still learn whether its tween completed.</summary>
    public const int RememberedOutcomes = 64;

    public int Version;
    /// <summary>Bit (version mod 64) set when that use of this object ran to its end.</summary>
    public ulong Outcomes;

    public TweenDriver Driver = null!;
    public Transform? Transform;
    public object? Target;
    public Delegate? Getter;
    public Delegate? Setter;
    public object? Context;
    public TweenPath? Path;

    public Vector4 From;
    public Vector4 To;
    public float Duration;
    public float DelayLeft;
    public float Elapsed;
    public int Loops;
    public int CompletedLoops;
    public LoopType LoopType;
    public Ease Ease;
    public bool Unscaled;
    public bool Relative;
    public float JumpPower;
    public int JumpCount;

    public bool Started;
    public bool Ended;
    /// <summary>Not advanced yet: its first step covers the time since it was made, not the whole frame.</summary>
    public bool Fresh;
    public float CreatedAtScaled;
    public float CreatedAtUnscaled;

    public TweenCallback Completed;
    public TweenCallback Updated;

    public bool RanToEnd(int version) =>
        unchecked(Version - version) < RememberedOutcomes && (Outcomes & Bit(version)) != 0;

    public static ulong Bit(int version) => 1UL << (version & (RememberedOutcomes - 1));

    public void Prepare(TweenDriver driver, float duration, Transform? transform, object? target)
    {
        Driver = driver;
        Duration = duration;
        Transform = transform;
        Target = target;
        Getter = Setter = null;
        Context = null;
        From = To = Vector4.Zero;
        DelayLeft = Elapsed = 0f;
        Loops = 1;
        CompletedLoops = 0;
        LoopType = LoopType.Restart;
        Ease = Tween.DefaultEase;
        Unscaled = Relative = false;
        JumpPower = 0f;
        JumpCount = 1;
        Started = Ended = false;
        Fresh = true;
        Completed.Clear();
        Updated.Clear();
    }

    /// <summary>Drops every reference so a pooled object keeps nothing alive.</summary>
    public void Release()
    {
        Transform = null;
        Target = null;
        Getter = Setter = null;
        Context = null;
        Completed.Clear();
        Updated.Clear();
    }

    private bool TargetGone =>
        (Transform is not null && !Transform.IsAlive) || Target switch
        {
            Component component => !component.IsAlive,
            Entity entity => entity.IsDestroyed,
            _ => false,
        };

    public void Advance(float delta)
    {
        if (Ended) return;
        if (TargetGone)
        {
            Ended = true; // silently: its owner is gone, so is anyone waiting on it
            return;
        }
        if (DelayLeft > 0f)
        {
            DelayLeft -= delta;
            if (DelayLeft > 0f) return;
            delta = -DelayLeft;
            DelayLeft = 0f;
        }
        if (!Started) Begin();

        if (Duration <= 0f)
        {
            ApplyFinal();
            Updated.Invoke();
            Complete();
            return;
        }

        Elapsed += delta;
        bool endless = Loops < 0;
        while (Elapsed >= Duration - CompletionTolerance && (endless || CompletedLoops < Loops - 1))
        {
            Elapsed = MathF.Max(0f, Elapsed - Duration);
            CompletedLoops++;
        }
        if (!endless && Elapsed >= Duration - CompletionTolerance)
        {
            ApplyFinal();
            Updated.Invoke();
            Complete();
            return;
        }
        ApplyLoop(CompletedLoops, Elapsed / Duration);
        Updated.Invoke();
    }

    public void Kill(bool complete)
    {
        if (Ended) return;
        if (!complete || TargetGone)
        {
            Ended = true;
            return;
        }
        if (!Started) Begin();
        ApplyFinal();
        Complete();
    }

    private void Begin()
    {
        Started = true;
        Driver.Capture(this);
    }

    private void ApplyFinal()
    {
        int last = Loops < 0 ? CompletedLoops : Math.Max(0, Loops - 1);
        ApplyLoop(last, 1f);
    }

    private void ApplyLoop(int loop, float progress)
    {
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) progress = 1f - progress;
        Driver.Apply(this, Easing.Evaluate(Ease, progress));
    }

    private void Complete()
    {
        Ended = true;
        Outcomes |= Bit(Version);
        Completed.Invoke();
    }
}
