/*
 * Stateless tests of a circle, box or segment against an axis-aligned box given by its corners,
 * where min must not exceed max on either axis.
 */
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>Overlap tests the hazards' forecasts share.</summary>
public static class HazardGeometry
{
    public static bool CircleTouchesBox(Vector2 center, float radius, Vector2 min, Vector2 max)
    {
        // A center inside the box clamps to itself, giving distance zero and a touch.
        Vector2 nearest = Vector2.Clamp(center, min, max);
        return Vector2.DistanceSquared(nearest, center) <= radius * radius;
    }

    /// <summary>
    /// Strict comparisons: boxes that share only an edge do not touch, unlike in the other two
    /// tests.
    /// </summary>
    public static bool BoxesTouch(Vector2 minA, Vector2 maxA, Vector2 minB, Vector2 maxB) =>
        minA.X < maxB.X && maxA.X > minB.X && minA.Y < maxB.Y && maxA.Y > minB.Y;

    /// <summary>A segment (a beam) against a box, by clipping the segment to the box's slabs.</summary>
    public static bool SegmentTouchesBox(Vector2 a, Vector2 b, Vector2 min, Vector2 max)
    {
        // Fractions of the segment still inside the slabs: from (0, 0) to (4, 0), a box spanning x
        // 1 to 2 leaves 0.25 to 0.5.
        float enter = 0f, leave = 1f;
        Vector2 d = b - a;
        for (int axis = 0; axis < 2; axis++)
        {
            float start = axis == 0 ? a.X : a.Y, delta = axis == 0 ? d.X : d.Y;
            float low = axis == 0 ? min.X : min.Y, high = axis == 0 ? max.X : max.Y;
            // Nearly parallel to this slab, so dividing by delta is avoided and the start alone
            // decides.
            if (MathF.Abs(delta) < 1e-6f)
            {
                if (start < low || start > high) return false;
                continue;
            }
            float t0 = (low - start) / delta, t1 = (high - start) / delta;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave) return false;
        }
        return true;
    }
}
