using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// Tweens on a transform: <c>transform.TweenMoveY(0f, 2f).SetEase(Ease.OutSine)</c>. The transform is the tween's
/// target, so <c>transform.KillTweens()</c> or <see cref="TweenSystem.Kill"/> stops them, and destroying its
/// entity ends them silently.
/// </summary>
public static class TransformTweens
{
    /// <summary>World position.</summary>
    public static Tween TweenMove(this Transform transform, Vector2 to, float duration) =>
        Start(transform, TweenDriver.Position, Pack(to), duration);

    public static Tween TweenLocalMove(this Transform transform, Vector2 to, float duration) =>
        Start(transform, TweenDriver.LocalPosition, Pack(to), duration);

    public static Tween TweenMoveX(this Transform transform, float to, float duration) =>
        Start(transform, TweenDriver.PositionX, Pack(to), duration);

    public static Tween TweenMoveY(this Transform transform, float to, float duration) =>
        Start(transform, TweenDriver.PositionY, Pack(to), duration);

    public static Tween TweenLocalMoveX(this Transform transform, float to, float duration) =>
        Start(transform, TweenDriver.LocalPositionX, Pack(to), duration);

    public static Tween TweenLocalMoveY(this Transform transform, float to, float duration) =>
        Start(transform, TweenDriver.LocalPositionY, Pack(to), duration);

    /// <summary>Local scale, the same on both axes.</summary>
    public static Tween TweenScale(this Transform transform, float to, float duration) =>
        Start(transform, TweenDriver.LocalScale, Pack(new Vector2(to, to)), duration);

    public static Tween TweenScale(this Transform transform, Vector2 to, float duration) =>
        Start(transform, TweenDriver.LocalScale, Pack(to), duration);

    /// <summary>World rotation in degrees; the angle is not wrapped, so 720 turns twice.</summary>
    public static Tween TweenRotate(this Transform transform, float degrees, float duration) =>
        Start(transform, TweenDriver.Rotation, Pack(degrees), duration);

    public static Tween TweenLocalRotate(this Transform transform, float degrees, float duration) =>
        Start(transform, TweenDriver.LocalRotation, Pack(degrees), duration);

    /// <summary>
    /// Moves in a straight line to <paramref name="to"/> (world) while making <paramref name="jumps"/> hops, each
    /// rising <paramref name="power"/> units above the line; the easing is applied to the whole journey.
    /// </summary>
    public static Tween TweenJump(this Transform transform, Vector2 to, float power, int jumps, float duration)
    {
        TweenState s = transform.Runtime.Tweens.StartTransform(TweenDriver.Jump, transform, Pack(to), duration);
        s.JumpPower = power;
        s.JumpCount = Math.Max(1, jumps);
        return new Tween(s);
    }

    /// <summary>
    /// Moves along a Catmull-Rom curve from the current world position through <paramref name="waypoints"/> at
    /// constant speed. A first waypoint equal to the current position is skipped.
    /// </summary>
    public static Tween TweenPath(this Transform transform, ReadOnlySpan<Vector2> waypoints, float duration)
    {
        TweenState s = transform.Runtime.Tweens.StartTransform(TweenDriver.Path, transform, Vector4.Zero, duration);
        s.Path ??= new TweenPath();
        s.Path.SetWaypoints(waypoints);
        return new Tween(s);
    }

    public static void KillTweens(this Transform transform, bool complete = false) => transform.Runtime.Tweens.Kill(transform, complete);

    public static bool IsTweening(this Transform transform) => transform.Runtime.Tweens.IsTweening(transform);

    private static Tween Start(Transform transform, TweenDriver driver, Vector4 to, float duration) =>
        new(transform.Runtime.Tweens.StartTransform(driver, transform, to, duration));

    private static Vector4 Pack(Vector2 v) => new(v.X, v.Y, 0f, 0f);
    private static Vector4 Pack(float v) => new(v, 0f, 0f, 0f);
}
