using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// Ear-clipping triangulation of a simple polygon of either winding. Triangles come out counter-clockwise (y up)
/// as indices into the given outline. Weld repeated points first (<see cref="Polygon.Normalized"/>).
/// </summary>
public static class Triangulator
{
    /// <summary>Corners this close to a straight line (relative to the polygon's size) count as straight.</summary>
    private const float StraightTolerance = 1e-7f;

    /// <summary>Appends the triangles' indices; false (and nothing appended) for a crossing or degenerate outline.</summary>
    public static bool Triangulate(ReadOnlySpan<Vector2> outline, List<int> indices)
    {
        int n = outline.Length;
        if (n < 3 || !Polygon.IsSimple(outline)) return false;
        float area = Polygon.SignedArea(outline);
        if (MathF.Abs(area) <= 0f) return false;

        var remaining = new List<int>(n);
        for (int i = 0; i < n; i++) remaining.Add(area > 0f ? i : n - 1 - i);
        float epsilon = StraightTolerance * SizeSquared(outline);
        int start = indices.Count;

        while (remaining.Count > 3)
        {
            if (ClipEar(outline, remaining, indices, epsilon)) continue;
            // No ear: only straight corners are left to remove; anything else means bad input.
            if (!DropStraightCorner(outline, remaining, epsilon))
            {
                indices.RemoveRange(start, indices.Count - start);
                return false;
            }
        }
        if (Polygon.Cross(outline[remaining[0]], outline[remaining[1]], outline[remaining[2]]) > epsilon)
        {
            indices.Add(remaining[0]); indices.Add(remaining[1]); indices.Add(remaining[2]);
        }
        return indices.Count > start;
    }

    private static bool ClipEar(ReadOnlySpan<Vector2> p, List<int> remaining, List<int> indices, float epsilon)
    {
        int count = remaining.Count;
        for (int k = 0; k < count; k++)
        {
            int prev = remaining[(k + count - 1) % count], cur = remaining[k], next = remaining[(k + 1) % count];
            Vector2 a = p[prev], b = p[cur], c = p[next];
            if (Polygon.Cross(a, b, c) <= epsilon) continue; // reflex or straight
            if (AnyInside(p, remaining, prev, cur, next, a, b, c)) continue;
            indices.Add(prev); indices.Add(cur); indices.Add(next);
            remaining.RemoveAt(k);
            return true;
        }
        return false;
    }

    private static bool AnyInside(ReadOnlySpan<Vector2> p, List<int> remaining, int ia, int ib, int ic, Vector2 a, Vector2 b, Vector2 c)
    {
        for (int i = 0; i < remaining.Count; i++)
        {
            int v = remaining[i];
            if (v == ia || v == ib || v == ic) continue;
            Vector2 q = p[v];
            if (q == a || q == b || q == c) continue;
            if (Polygon.Cross(a, b, q) >= 0f && Polygon.Cross(b, c, q) >= 0f && Polygon.Cross(c, a, q) >= 0f) return true;
        }
        return false;
    }

    private static bool DropStraightCorner(ReadOnlySpan<Vector2> p, List<int> remaining, float epsilon)
    {
        int count = remaining.Count;
        for (int k = 0; k < count; k++)
        {
            float cross = Polygon.Cross(p[remaining[(k + count - 1) % count]], p[remaining[k]], p[remaining[(k + 1) % count]]);
            if (MathF.Abs(cross) > epsilon) continue;
            remaining.RemoveAt(k);
            return true;
        }
        return false;
    }

    private static float SizeSquared(ReadOnlySpan<Vector2> points)
    {
        Vector2 min = points[0], max = points[0];
        for (int i = 1; i < points.Length; i++) { min = Vector2.Min(min, points[i]); max = Vector2.Max(max, points[i]); }
        return MathF.Max((max - min).LengthSquared(), 1e-12f);
    }
}
