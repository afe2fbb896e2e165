using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Trails <see cref="target"/> with a critically damped spring, one step per physics step, for any object that
/// must follow another smoothly. An axis not followed keeps its own value.
/// </summary>
public sealed class CameraFollow : Behaviour
{
    public const float DefaultDamping = 0.15f;

    public Transform? target;
    public bool followX = true;
    public bool followY = true;
    /// <summary>Seconds the spring takes to catch up.</summary>
    public float damping = DefaultDamping;
    /// <summary>Added to the target's height.</summary>
    public float distanceY;
    /// <summary>The spring's speed, carried from step to step.</summary>
    [NotCopied] public Vector2 velocity;

    protected override void FixedUpdate() => Follow();

    /// <summary>One smoothing step over one physics step's time.</summary>
    public void Follow()
    {
        if (!Alive(target)) return;
        Vector2 own = Transform.Position;
        Vector2 aim = target!.Position;
        Vector2 goal = new(followX ? aim.X : own.X, followY ? aim.Y + distanceY : own.Y);
        Transform.Position = CameraFollower.SmoothDamp(own, goal, ref velocity, damping, Time.FixedDeltaTime);
    }
}
