using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The way saws and rolling spikes walk their waypoints: straight at the current one until within
/// <see cref="ArriveDistance"/>, then on to the next, back and forth (a single waypoint is held). The rolling
/// body turns the way it travels. A value type, so a forecast can walk a copy ahead without touching the trap.
/// </summary>
public struct PathWalker
{
    public const float ArriveDistance = 0.4f;
    /// <summary>Degrees the body rolls per unit of speed, each step.</summary>
    public const float RollPerSpeed = 2f;

    public Vector2 Position;
    public int Index;
    public bool Increasing;
    public float Angle;

    /// <summary>One step of <paramref name="seconds"/> at <paramref name="speed"/> over <paramref name="points"/>.</summary>
    public void Step(Transform[] points, float speed, float seconds)
    {
        if (points.Length == 0) return;
        Index = Math.Clamp(Index, 0, points.Length - 1);
        Vector2 target = points[Index].Position;
        if (Vector2.Distance(Position, target) > ArriveDistance)
        {
            Angle += target.X < Position.X ? RollPerSpeed * speed : -RollPerSpeed * speed;
            Position = MoveTowards(Position, target, speed * seconds);
            return;
        }
        if (points.Length == 1) return;
        if (Increasing)
        {
            if (Index < points.Length - 1) Index++;
            else
            {
                Increasing = false;
                Index--;
            }
        }
        else if (Index > 0) Index--;
        else
        {
            Increasing = true;
            Index = 1;
        }
    }

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        Vector2 offset = to - from;
        float length = offset.Length();
        return length <= maxStep || length == 0f ? to : from + offset / length * maxStep;
    }
}
