using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// Moves its entity (the camera) after <see cref="Target"/>: the target may wander inside a dead zone around the
/// view centre; beyond it the camera glides so the target sits on the zone's edge, smoothed over
/// <see cref="SmoothTime"/> seconds. Optional limits keep the view centre inside a rectangle. Runs after the
/// updates on scaled time, so a paused game holds the camera still.
/// </summary>
public sealed class CameraFollower : Behaviour
{
    public const float DefaultSmoothTime = 0.2f;
    public static readonly Vector2 DefaultDeadZone = new(1f, 1.5f);
    private const float ShortestSmoothTime = 1e-4f;

    [NotCopied] private Vector2 velocity;

    public Transform? Target { get; set; }
    /// <summary>Added to the target's position: where the camera looks relative to it.</summary>
    public Vector2 Offset { get; set; }
    /// <summary>Half width and half height of the zone the target may move in without moving the camera.</summary>
    public Vector2 DeadZone { get; set; } = DefaultDeadZone;
    /// <summary>Seconds to catch up; 0 follows exactly.</summary>
    public float SmoothTime { get; set; } = DefaultSmoothTime;
    public bool FollowX { get; set; } = true;
    public bool FollowY { get; set; } = true;
    public bool UseLimits { get; set; }
    public Vector2 LimitMin { get; set; }
    public Vector2 LimitMax { get; set; }

    /// <summary>Centres the camera on the target at once and forgets any glide.</summary>
    public void SnapToTarget()
    {
        velocity = Vector2.Zero;
        if (!Component.Alive(Target)) return;
        Vector2 goal = Target!.Position + Offset;
        Vector2 own = Transform.Position;
        Transform.Position = Limit(new Vector2(FollowX ? goal.X : own.X, FollowY ? goal.Y : own.Y));
    }

    protected internal override void LateUpdate()
    {
        float dt = Runtime.Time.DeltaTime;
        if (dt <= 0f || !Component.Alive(Target)) return;
        Vector2 own = Transform.Position;
        Vector2 focus = Target!.Position + Offset;
        Vector2 goal = new(
            FollowX ? ZoneGoal(own.X, focus.X, DeadZone.X) : own.X,
            FollowY ? ZoneGoal(own.Y, focus.Y, DeadZone.Y) : own.Y);
        Vector2 next = SmoothTime <= 0f ? goal : SmoothDamp(own, goal, ref velocity, SmoothTime, dt);
        Transform.Position = Limit(next);
    }

    /// <summary>Where the camera should be on one axis so <paramref name="focus"/> is back inside the zone.</summary>
    private static float ZoneGoal(float camera, float focus, float halfZone)
    {
        float d = focus - camera;
        if (d > halfZone) return focus - halfZone;
        if (d < -halfZone) return focus + halfZone;
        return camera;
    }

    private Vector2 Limit(Vector2 centre) =>
        UseLimits ? Vector2.Clamp(centre, Vector2.Min(LimitMin, LimitMax), Vector2.Max(LimitMin, LimitMax)) : centre;

    /// <summary>
    /// One step of a critically damped spring from <paramref name="current"/> toward <paramref name="goal"/>
    /// (no speed limit). A step that would pass the goal stops on it with no speed left.
    /// </summary>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 goal, ref Vector2 velocity, float smoothTime, float deltaTime)
    {
        float omega = 2f / MathF.Max(ShortestSmoothTime, smoothTime);
        float x = omega * deltaTime;
        float e = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        Vector2 change = current - goal;
        Vector2 temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * e;
        Vector2 result = goal + (change + temp) * e;
        if (Vector2.Dot(goal - current, result - goal) > 0f)
        {
            result = goal;
            velocity = Vector2.Zero;
        }
        return result;
    }
}
