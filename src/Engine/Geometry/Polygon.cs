using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>Helpers for simple polygons given as an outline of points (closed implicitly).</summary>
public static class Polygon
{
    /// <summary>Points closer than this are treated as one.</summary>
    public const float WeldDistance = 1e-4f;
    /// <summary>Segments used to approximate an ellipse outline.</summary>
    public const int EllipseSegments = 24;

    /// <summary>Positive for counter-clockwise (y up), negative for clockwise.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        float twice = 0f;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            twice += points[j].X * points[i].Y - points[i].X * points[j].Y;
        return twice * 0.5f;
    }

    public static float Area(ReadOnlySpan<Vector2> points) => MathF.Abs(SignedArea(points));

    public static bool IsCounterClockwise(ReadOnlySpan<Vector2> points) => SignedArea(points) > 0f;

    /// <summary>Copy of the outline wound counter-clockwise, with repeated points (and a closing repeat) removed.</summary>
    public static Vector2[] Normalized(ReadOnlySpan<Vector2> points)
    {
        var result = new List<Vector2>(points.Length);
        for (int i = 0; i < points.Length; i++)
            if (result.Count == 0 || Vector2.DistanceSquared(result[^1], points[i]) > WeldDistance * WeldDistance)
                result.Add(points[i]);
        while (result.Count > 1 && Vector2.DistanceSquared(result[0], result[^1]) <= WeldDistance * WeldDistance)
            result.RemoveAt(result.Count - 1);
        Vector2[] outline = result.ToArray();
        if (SignedArea(outline) < 0f) Array.Reverse(outline);
        return outline;
    }

    /// <summary>True when no two edges cross or touch except neighbours at their shared corner.</summary>
    public static bool IsSimple(ReadOnlySpan<Vector2> points)
    {
        int n = points.Length;
        if (n < 3) return false;
        for (int i = 0; i < n; i++)
        {
            Vector2 a1 = points[i], a2 = points[(i + 1) % n];
            for (int j = i + 1; j < n; j++)
            {
                bool neighbours = j == i + 1 || (i == 0 && j == n - 1);
                if (neighbours) continue;
                if (SegmentsTouch(a1, a2, points[j], points[(j + 1) % n])) return false;
            }
        }
        return true;
    }

    public static bool Contains(ReadOnlySpan<Vector2> points, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            Vector2 a = points[i], b = points[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>Outline of an axis-aligned ellipse inside the box from <paramref name="min"/> to <paramref name="max"/>, counter-clockwise.</summary>
    public static Vector2[] Ellipse(Vector2 min, Vector2 max, int segments = EllipseSegments)
    {
        Vector2 centre = (min + max) * 0.5f, radius = (max - min) * 0.5f;
        var points = new Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            float angle = MathHelper.TwoPi * i / segments;
            points[i] = centre + new Vector2(MathF.Cos(angle) * radius.X, MathF.Sin(angle) * radius.Y);
        }
        return points;
    }

    /// <summary>Twice the signed area of triangle (a, b, c): positive when it turns left.</summary>
    public static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static bool SegmentsTouch(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2)
    {
        float d1 = Cross(q1, q2, p1), d2 = Cross(q1, q2, p2), d3 = Cross(p1, p2, q1), d4 = Cross(p1, p2, q2);
        if (((d1 > 0f && d2 < 0f) || (d1 < 0f && d2 > 0f)) && ((d3 > 0f && d4 < 0f) || (d3 < 0f && d4 > 0f))) return true;
        return (d1 == 0f && OnSegment(q1, q2, p1)) || (d2 == 0f && OnSegment(q1, q2, p2))
               || (d3 == 0f && OnSegment(p1, p2, q1)) || (d4 == 0f && OnSegment(p1, p2, q2));
    }

    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        p.X >= MathF.Min(a.X, b.X) && p.X <= MathF.Max(a.X, b.X) && p.Y >= MathF.Min(a.Y, b.Y) && p.Y <= MathF.Max(a.Y, b.Y);
}
