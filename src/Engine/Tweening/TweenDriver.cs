/*
 * Turns a tween's eased progress into a new value on its transform or through a getter and setter
 * pair. TweenState calls Capture once when the tween begins, after any delay, and then Apply at
 * each step; the base versions go through Read and Write, while the jump and path drivers compute
 * the position themselves. What differs between tweens lives in the TweenState passed in, so the
 * code starting a tween must fill the fields its driver casts or dereferences before the first
 * step: Transform, Path, or Getter, Setter and Context.
 */
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// What a tween moves: reads the start value when the tween starts and writes the eased value each frame.
/// Values travel as <see cref="Vector4"/> (a float in X, a vector in XY, a colour in XYZW). Drivers hold no
/// state of their own, so one instance of each serves every tween.
/// </summary>
internal abstract class TweenDriver
{
    /// <summary>
    /// Must pack components the way Write unpacks them, because Apply mixes From and To component
    /// by component.
    /// </summary>
    public abstract Vector4 Read(TweenState tween);
    public abstract void Write(TweenState tween, Vector4 value);

    /// <summary>
    /// Runs after the delay, so a value changed while waiting is the one the tween starts from. A
    /// relative To is rewritten in place as an absolute value: from 3 with an offset of 2 it
    /// becomes 5. A second call would add the start again.
    /// </summary>
    public virtual void Capture(TweenState tween)
    {
        tween.From = Read(tween);
        if (tween.Relative) tween.To += tween.From;
    }

    /// <summary>
    /// Lerp does not clamp, so an easing that overshoots carries the value past To: from 10 to 20,
    /// an eased 1.1 writes 21.
    /// </summary>
    public virtual void Apply(TweenState tween, float eased) => Write(tween, Vector4.Lerp(tween.From, tween.To, eased));

    public static readonly TweenDriver Position = new PositionDriver();
    public static readonly TweenDriver LocalPosition = new LocalPositionDriver();
    public static readonly TweenDriver PositionX = new PositionXDriver();
    public static readonly TweenDriver PositionY = new PositionYDriver();
    public static readonly TweenDriver LocalPositionX = new LocalPositionXDriver();
    public static readonly TweenDriver LocalPositionY = new LocalPositionYDriver();
    public static readonly TweenDriver LocalScale = new LocalScaleDriver();
    public static readonly TweenDriver Rotation = new RotationDriver();
    public static readonly TweenDriver LocalRotation = new LocalRotationDriver();
    public static readonly TweenDriver Jump = new JumpDriver();
    public static readonly TweenDriver Path = new PathDriver();
    public static readonly TweenDriver FloatAccessor = new FloatDriver();
    public static readonly TweenDriver VectorAccessor = new Vector2Driver();
    public static readonly TweenDriver ColorAccessor = new ColorDriver();

    protected static Vector4 Pack(Vector2 v) => new(v.X, v.Y, 0f, 0f);
    protected static Vector4 Pack(float v) => new(v, 0f, 0f, 0f);
    protected static Vector2 Unpack(Vector4 v) => new(v.X, v.Y);

    private sealed class PositionDriver : TweenDriver
    {
        public override Vector4 Read(TweenState t) => Pack(t.Transform!.Position);
        public override void Write(TweenState t, Vector4 v) => t.Transform!.Position = Unpack(v);
    }

    private sealed class LocalPositionDriver : TweenDriver
    {
        public override Vector4 Read(TweenState t) => Pack(t.Transform!.LocalPosition);
        public override void Write(TweenState t, Vector4 v) => t.Transform!.LocalPosition = Unpack(v);
    }

    // One-axis moves leave the other axis free, so an x tween and a y tween on one transform combine.
    private sealed class PositionXDriver : TweenDriver
    {
        public override Vector4 Read(TweenState t) => Pack(t.Transform!.Position.X);
        public override void Write(TweenState t, Vector4 v)
        {
            // Read again at each write instead of being kept from Capture, so y holds whatever
            // another tween or game code last set.
            Vector2 p = t.Transform!.Position;
            t.Transform.Position = new Vector2(v.X, p.Y);
        }
    }

    private sealed class PositionYDriver : TweenDriver
    {
        public override Vector4 Read(TweenState t) => Pack(t.Transform!.Position.Y);
        public override void Write(TweenState t, Vector4 v)
        {
            Vector2 p = t.Transform!.Position;
            // The y value travels in the X component, where Pack puts single numbers.
            t.Transform.Position = new Vector2(p.X, v.X);
        }
    }

    private sealed class LocalPositionXDriver : TweenDriver
    {
        public override Vector4 Read(TweenState t) => Pack(t.Transform!.LocalPosition.X);
        public override void Write(TweenState t, Vector4 v)
        {
            Vector2 p = t.Transform!.LocalPosition;
            t.Transform.LocalPosition = new Vector2(v.X, p.Y);
        }
    }

    private sealed class LocalPositionYDriver : TweenDriver
    {
        public override Vector4 Read(TweenState t) => Pack(t.Transform!.LocalPosition.Y);
        public override void Write(TweenState t, Vector4 v)
        {
            Vector2 p = t.Transform!.LocalPosition;
            t.Transform.LocalPosition = new Vector2(p.X, v.X);
        }
    }

    private sealed class LocalScaleDriver : TweenDriver
    {
        public override Vector4 Read(TweenState t) => Pack(t.Transform!.LocalScale);
        public override void Write(TweenState t, Vector4 v) => t.Transform!.LocalScale = Unpack(v);
    }

    // Angles are tweened as plain numbers: a target beyond 360° turns the whole way round.
    private sealed class RotationDriver : TweenDriver
    {
        /// <summary>
        /// No shortest way is sought: from a start read as 350, a target of 10 turns back through
        /// 180, while 370 goes 20 degrees forward.
        /// </summary>
        public override Vector4 Read(TweenState t) => Pack(t.Transform!.Rotation);
        public override void Write(TweenState t, Vector4 v) => t.Transform!.Rotation = v.X;
    }

    private sealed class LocalRotationDriver : TweenDriver
    {
        public override Vector4 Read(TweenState t) => Pack(t.Transform!.LocalRotation);
        public override void Write(TweenState t, Vector4 v) => t.Transform!.LocalRotation = v.X;
    }

    /// <summary>World position along a straight line plus <see cref="TweenState.JumpCount"/> parabolic hops.</summary>
    private sealed class JumpDriver : TweenDriver
    {
        public override Vector4 Read(TweenState t) => Pack(t.Transform!.Position);
        public override void Write(TweenState t, Vector4 v) => t.Transform!.Position = Unpack(v);

        public override void Apply(TweenState t, float eased)
        {
            Vector2 p = Unpack(Vector4.Lerp(t.From, t.To, eased));
            float hops = eased * t.JumpCount;
            // Past either end only the straight line counts. Without this check an overshoot to
            // 1.1 with one hop would give k = 0.1 and begin another hop.
            if (hops > 0f && hops < t.JumpCount)
            {
                float k = hops - MathF.Floor(hops);
                // 4k(1 - k) is 0 at both ends of a hop and 1 in its middle, so the peak is exactly
                // JumpPower. With two hops, eased 0.25 gives k = 0.5 and full height, and eased
                // 0.5 gives k = 0, back on the line.
                p.Y += t.JumpPower * 4f * k * (1f - k);
            }
            t.Transform!.Position = p;
        }
    }

    private sealed class PathDriver : TweenDriver
    {
        public override Vector4 Read(TweenState t) => Pack(t.Transform!.Position);
        public override void Write(TweenState t, Vector4 v) => t.Transform!.Position = Unpack(v);

        public override void Capture(TweenState t)
        {
            t.From = Read(t);
            Vector2 start = Unpack(t.From);
            // To plays no part here; a relative path shifts its waypoints instead, so from (5, 0)
            // a waypoint (2, 0) becomes (7, 0). The Path object stays with the pooled state
            // between tweens, so SetWaypoints has to run for each new tween before this.
            t.Path!.Build(start, t.Relative ? start : Vector2.Zero);
        }

        /// <summary>
        /// Evaluate clamps its input, so an overshooting easing rests at the curve's end instead of
        /// passing it.
        /// </summary>
        public override void Apply(TweenState t, float eased) => t.Transform!.Position = t.Path!.Evaluate(eased);
    }

    private sealed class FloatDriver : TweenDriver
    {
        /// <summary>
        /// The delegates are stored untyped, so a mismatched type fails in this cast when the tween
        /// begins, not where it is made.
        /// </summary>
        public override Vector4 Read(TweenState t) => Pack(((Func<float>)t.Getter!)());
        public override void Write(TweenState t, Vector4 v) => ((Action<float>)t.Setter!)(v.X);
    }

    private sealed class Vector2Driver : TweenDriver
    {
        public override Vector4 Read(TweenState t) => Pack(((Func<Vector2>)t.Getter!)());
        public override void Write(TweenState t, Vector4 v) => ((Action<Vector2>)t.Setter!)(Unpack(v));
    }

    private sealed class ColorDriver : TweenDriver
    {
        /// <summary>
        /// Channels stay floats from 0 to 1 in From and To, and each step is computed from those
        /// two, so rounding to bytes in Write does not build up.
        /// </summary>
        public override Vector4 Read(TweenState t) => ((Func<Color>)t.Getter!)().ToVector4();
        public override void Write(TweenState t, Vector4 v) => ((Action<Color>)t.Setter!)(new Color(v));
    }
}

/// <summary>Drivers over a getter and setter that take the tweened object, so callers need no closure.</summary>
internal static class ContextDrivers<T> where T : class
{
    /// <summary>
    /// A generic class has its own static fields for each T, and Tween.To picks the set with the
    /// same T as its delegates, which is what makes the casts below hold.
    /// </summary>
    public static readonly TweenDriver FloatAccessor = new FloatDriver();
    public static readonly TweenDriver VectorAccessor = new Vector2Driver();
    public static readonly TweenDriver ColorAccessor = new ColorDriver();

    private sealed class FloatDriver : TweenDriver
    {
        /// <summary>
        /// Passes Context, not Target: SetTarget may change what the tween is killed by without
        /// changing the object it reads and writes.
        /// </summary>
        public override Vector4 Read(TweenState t) => new(((Func<T, float>)t.Getter!)((T)t.Context!), 0f, 0f, 0f);
        public override void Write(TweenState t, Vector4 v) => ((Action<T, float>)t.Setter!)((T)t.Context!, v.X);
    }

    private sealed class Vector2Driver : TweenDriver
    {
        public override Vector4 Read(TweenState t)
        {
            Vector2 v = ((Func<T, Vector2>)t.Getter!)((T)t.Context!);
            return new Vector4(v.X, v.Y, 0f, 0f);
        }

        public override void Write(TweenState t, Vector4 v) => ((Action<T, Vector2>)t.Setter!)((T)t.Context!, new Vector2(v.X, v.Y));
    }

    /// <summary>
    /// The getter runs only at Capture, so a colour set elsewhere during the tween is overwritten
    /// at the next step, not blended in.
    /// </summary>
    private sealed class ColorDriver : TweenDriver
    {
        public override Vector4 Read(TweenState t) => ((Func<T, Color>)t.Getter!)((T)t.Context!).ToVector4();
        public override void Write(TweenState t, Vector4 v) => ((Action<T, Color>)t.Setter!)((T)t.Context!, new Color(v));
    }
}
