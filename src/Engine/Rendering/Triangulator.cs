using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>Ear clipping for simple polygons (convex or not, either winding, no holes).</summary>
public static class Triangulator
{
    private const float StraightTolerance = 1e-6f;

    /// <summary>
    /// Writes triangle indices into <paramref name="indices"/> (cleared first) and returns false when the polygon
    /// could not be cut completely (it crosses itself); the triangles found so far are kept.
    /// </summary>
    public static bool Triangulate(ReadOnlySpan<Vector2> polygon, List<int> indices)
    {
        indices.Clear();
        int n = polygon.Length;
        if (n < 3) return false;
        Span<int> remaining = n <= 256 ? stackalloc int[n] : new int[n];
        float area = SignedArea(polygon);
        for (int i = 0; i < n; i++) remaining[i] = area >= 0f ? i : n - 1 - i; // walk counter-clockwise

        int count = n;
        int guard = 2 * n;
        int at = 0;
        while (count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int step = 0; step < count; step++)
            {
                int i = (at + step) % count;
                int prev = remaining[(i + count - 1) % count], cur = remaining[i], next = remaining[(i + 1) % count];
                // A point on the line between its neighbours adds no area: drop it without a triangle.
                bool straight = MathF.Abs(Cross(polygon[cur] - polygon[prev], polygon[next] - polygon[cur])) <= StraightTolerance;
                if (!straight && !IsEar(polygon, remaining[..count], prev, cur, next)) continue;
                if (!straight) { indices.Add(prev); indices.Add(cur); indices.Add(next); }
                remaining[(i + 1)..count].CopyTo(remaining[i..]);
                count--;
                at = i % count;
                clipped = true;
                break;
            }
            if (!clipped) return false;
        }
        if (count == 3)
        {
            indices.Add(remaining[0]); indices.Add(remaining[1]); indices.Add(remaining[2]);
            return true;
        }
        return false;
    }

    public static float SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        float sum = 0f;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            sum += polygon[j].X * polygon[i].Y - polygon[i].X * polygon[j].Y;
        return sum * 0.5f;
    }

    private static bool IsEar(ReadOnlySpan<Vector2> p, ReadOnlySpan<int> remaining, int prev, int cur, int next)
    {
        Vector2 a = p[prev], b = p[cur], c = p[next];
        if (Cross(b - a, c - b) <= 0f) return false; // reflex corner
        for (int k = 0; k < remaining.Length; k++)
        {
            int other = remaining[k];
            if (other == prev || other == cur || other == next) continue;
            if (Inside(p[other], a, b, c)) return false;
        }
        return true;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static bool Inside(Vector2 q, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, q - a) >= 0f && Cross(c - b, q - b) >= 0f && Cross(a - c, q - c) >= 0f;
}
