using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Fills a ground polygon with its body texture repeated on a world-aligned grid. The host samples textures
/// clamped (an atlas cell has neighbours), so instead of texture coordinates running past 1 every triangle is cut
/// along the grid lines and each piece maps into the one texture cell it lies in. Neighbouring polygons line up
/// because the grid is the world's, not the polygon's. The fill darkens gently with depth below the top of the polygon and its neighbours.
/// </summary>
public static class TerrainBodyMesher
{
    /// <summary>Depth below the top, in world units, at which the body reaches its deepest shade.</summary>
    public const float DepthFade = 7f;
    /// <summary>The body's tint at that depth (it is white, untinted, at the top).</summary>
    public static readonly Color DeepTint = new(190, 178, 172);
    /// <summary>A polygon big enough to need more cells than this is surely a mistake; it is filled untextured.</summary>
    public const int MaximumCells = 100_000;

    /// <summary>Adds the filled polygon to <paramref name="mesh"/>. Returns false when it could not be filled whole.</summary>
    public static bool Fill(TerrainMesh mesh, TerrainOutline outline, Sprite body, float tile)
    {
        IReadOnlyList<Vector2> points = outline.Points;
        var polygon = new Vector2[points.Count];
        for (int i = 0; i < polygon.Length; i++) polygon[i] = points[i];
        var triangles = new List<int>();
        bool whole = Triangulator.Triangulate(polygon, triangles);
        if (!whole) Log.Warning($"Terrain: a polygon of {polygon.Length} points crosses itself; parts of it are not filled.");

        float top = outline.GroupTop;
        Span<Vector2> piece = stackalloc Vector2[16];
        Span<Vector2> scratch = stackalloc Vector2[16];
        for (int t = 0; t + 2 < triangles.Count; t += 3)
        {
            Vector2 a = polygon[triangles[t]], b = polygon[triangles[t + 1]], c = polygon[triangles[t + 2]];
            Vector2 min = Vector2.Min(a, Vector2.Min(b, c)), max = Vector2.Max(a, Vector2.Max(b, c));
            int x0 = (int)MathF.Floor(min.X / tile), x1 = (int)MathF.Ceiling(max.X / tile);
            int y0 = (int)MathF.Floor(min.Y / tile), y1 = (int)MathF.Ceiling(max.Y / tile);
            if ((long)(x1 - x0) * (y1 - y0) > MaximumCells)
            {
                Log.Warning($"Terrain: a triangle spans {(x1 - x0)}×{(y1 - y0)} texture cells; filling it plain.");
                AddPlain(mesh, a, b, c, body, top);
                continue;
            }
            for (int cy = y0; cy < y1; cy++)
            for (int cx = x0; cx < x1; cx++)
            {
                Vector2 cellMin = new(cx * tile, cy * tile);
                int count = ClipToCell(a, b, c, cellMin, cellMin + new Vector2(tile), piece, scratch);
                if (count < 3) continue;
                int first = mesh.VertexCount;
                for (int k = 0; k < count; k++)
                {
                    Vector2 p = piece[k];
                    Vector2 inCell = (p - cellMin) / tile;
                    mesh.AddVertex(p, CellUv(body, inCell), DepthColor(top - p.Y));
                }
                for (int k = 1; k + 1 < count; k++) mesh.AddTriangle(first, first + k, first + k + 1);
            }
        }
        return whole;
    }

    /// <summary>Texture coordinates of a point given as a fraction (0..1, y up) of one texture cell.</summary>
    public static Vector2 CellUv(Sprite sprite, Vector2 inCell)
    {
        float fx = Math.Clamp(inCell.X, 0f, 1f), fy = Math.Clamp(inCell.Y, 0f, 1f);
        return sprite.Uv(fx * sprite.Source.Width, (1f - fy) * sprite.Source.Height);
    }

    public static Color DepthColor(float depth) => Color.Lerp(Color.White, DeepTint, Math.Clamp(depth / DepthFade, 0f, 1f));

    private static void AddPlain(TerrainMesh mesh, Vector2 a, Vector2 b, Vector2 c, Sprite body, float top)
    {
        Vector2 middle = CellUv(body, new Vector2(0.5f, 0.5f));
        int i = mesh.AddVertex(a, middle, DepthColor(top - a.Y));
        mesh.AddVertex(b, middle, DepthColor(top - b.Y));
        mesh.AddVertex(c, middle, DepthColor(top - c.Y));
        mesh.AddTriangle(i, i + 1, i + 2);
    }

    /// <summary>The part of a triangle inside a cell (a convex polygon of up to seven points) written to <paramref name="result"/>.</summary>
    public static int ClipToCell(Vector2 a, Vector2 b, Vector2 c, Vector2 cellMin, Vector2 cellMax, Span<Vector2> result, Span<Vector2> scratch)
    {
        result[0] = a; result[1] = b; result[2] = c;
        int count = 3;
        count = ClipSide(result, count, scratch, 0, cellMin.X, keepAbove: true);
        count = ClipSide(scratch, count, result, 0, cellMax.X, keepAbove: false);
        count = ClipSide(result, count, scratch, 1, cellMin.Y, keepAbove: true);
        count = ClipSide(scratch, count, result, 1, cellMax.Y, keepAbove: false);
        return count;
    }

    /// <summary>One step of clipping a convex polygon by an axis-aligned line, keeping one side.</summary>
    private static int ClipSide(Span<Vector2> input, int count, Span<Vector2> output, int axis, float line, bool keepAbove)
    {
        int written = 0;
        for (int i = 0; i < count; i++)
        {
            Vector2 p = input[i], q = input[(i + 1) % count];
            float dp = (axis == 0 ? p.X : p.Y) - line, dq = (axis == 0 ? q.X : q.Y) - line;
            if (!keepAbove) { dp = -dp; dq = -dq; }
            bool pIn = dp >= 0f, qIn = dq >= 0f;
            if (pIn) output[written++] = p;
            if (pIn != qIn)
            {
                Vector2 crossing = p + (q - p) * (dp / (dp - dq));
                // The crossing lies on the line exactly, so neighbouring cells share their seam vertices.
                if (axis == 0) crossing.X = line; else crossing.Y = line;
                output[written++] = crossing;
            }
        }
        return written;
    }
}
