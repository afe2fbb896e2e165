using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// One ground polygon made ready for drawing: duplicate and closing points dropped, wound counter-clockwise, and
/// its edges cut wherever another polygon's edge lies along it, so each piece knows whether it shows (an outer
/// edge) or is hidden against a neighbour (two boxes side by side share an edge that gets neither outline nor grass).
/// </summary>
public sealed class TerrainOutline
{
    /// <summary>Points closer than this are one point.</summary>
    public const float Weld = 1e-3f;
    /// <summary>How far off a line a point may be and still lie on it, in world units.</summary>
    public const float OnLine = 2e-3f;
    /// <summary>Edges whose outward normal points at least this much upward carry the grass (slopes up to about 55°).</summary>
    public const float TopFacingMinimum = 0.57f;

    private readonly List<Vector2> points;
    private readonly List<Vector2> edgePoints = new();
    private readonly List<bool> edgeShown = new();

    private TerrainOutline(List<Vector2> points) => this.points = points;

    /// <summary>The polygon, counter-clockwise, as given (no points added).</summary>
    public IReadOnlyList<Vector2> Points => points;

    /// <summary>The outline with extra points where neighbours' edges start or end along it; edge i runs from point i to i + 1.</summary>
    public IReadOnlyList<Vector2> EdgePoints => edgePoints;

    /// <summary>Per edge of <see cref="EdgePoints"/>: false where it lies against another polygon.</summary>
    public IReadOnlyList<bool> EdgeShown => edgeShown;

    public int EdgeCount => edgePoints.Count;

    public Vector2 EdgeStart(int edge) => edgePoints[edge];
    public Vector2 EdgeEnd(int edge) => edgePoints[(edge + 1) % edgePoints.Count];

    /// <summary>Outward normal of an edge (the polygon is counter-clockwise, so it is the edge turned clockwise).</summary>
    public Vector2 EdgeNormal(int edge)
    {
        Vector2 d = EdgeEnd(edge) - EdgeStart(edge);
        float length = d.Length();
        return length > 0f ? new Vector2(d.Y, -d.X) / length : Vector2.Zero;
    }

    public bool IsTop(int edge) => edgeShown[edge] && EdgeNormal(edge).Y >= TopFacingMinimum;

    /// <summary>
    /// The highest top among this polygon and those it touches along edges (directly or through others), so
    /// shading by depth runs on across neighbours without a seam.
    /// </summary>
    public float GroupTop { get; private set; }

    public float Top
    {
        get
        {
            float top = float.MinValue;
            for (int i = 0; i < points.Count; i++) top = MathF.Max(top, points[i].Y);
            return top;
        }
    }

    /// <summary>
    /// Cleans every polygon and finds the edges neighbours hide. Polygons of fewer than three distinct points, or
    /// with no area, are left out with a warning.
    /// </summary>
    public static List<TerrainOutline> FromPolygons(IReadOnlyList<IReadOnlyList<Vector2>> polygons)
    {
        var outlines = new List<TerrainOutline>(polygons.Count);
        for (int p = 0; p < polygons.Count; p++)
        {
            List<Vector2>? clean = Clean(polygons[p]);
            if (clean is null)
            {
                Log.Warning($"Terrain: polygon {p} has fewer than three distinct points or no area; it is not drawn.");
                continue;
            }
            outlines.Add(new TerrainOutline(clean));
        }
        var group = new int[outlines.Count];
        for (int i = 0; i < group.Length; i++) group[i] = i;
        for (int i = 0; i < outlines.Count; i++) outlines[i].FindHiddenEdges(outlines, i, group);
        var groupTops = new Dictionary<int, float>();
        for (int i = 0; i < outlines.Count; i++)
        {
            int g = Find(group, i);
            groupTops[g] = groupTops.TryGetValue(g, out float top) ? MathF.Max(top, outlines[i].Top) : outlines[i].Top;
        }
        for (int i = 0; i < outlines.Count; i++) outlines[i].GroupTop = groupTops[Find(group, i)];
        return outlines;
    }

    private static List<Vector2>? Clean(IReadOnlyList<Vector2>? polygon)
    {
        if (polygon is null) return null;
        var clean = new List<Vector2>(polygon.Count);
        for (int i = 0; i < polygon.Count; i++)
        {
            Vector2 p = polygon[i];
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) return null;
            if (clean.Count > 0 && Vector2.Distance(clean[^1], p) < Weld) continue;
            clean.Add(p);
        }
        while (clean.Count > 1 && Vector2.Distance(clean[0], clean[^1]) < Weld) clean.RemoveAt(clean.Count - 1);
        if (clean.Count < 3) return null;
        float area = SignedArea(clean);
        if (MathF.Abs(area) < Weld * Weld) return null;
        if (area < 0f) clean.Reverse();
        return clean;
    }

    public static float SignedArea(IReadOnlyList<Vector2> polygon)
    {
        float twice = 0f;
        for (int i = 0; i < polygon.Count; i++)
        {
            Vector2 a = polygon[i], b = polygon[(i + 1) % polygon.Count];
            twice += a.X * b.Y - b.X * a.Y;
        }
        return twice * 0.5f;
    }

    /// <summary>
    /// Cuts each edge where antiparallel edges of the other polygons lying along it begin and end, and marks the
    /// pieces they cover as hidden.
    /// </summary>
    private void FindHiddenEdges(List<TerrainOutline> all, int self, int[] group)
    {
        var cuts = new List<(float At, float Until)>();
        var stops = new List<float>();
        for (int e = 0; e < points.Count; e++)
        {
            Vector2 a = points[e], b = points[(e + 1) % points.Count];
            float length = Vector2.Distance(a, b);
            Vector2 along = (b - a) / length;
            cuts.Clear();
            for (int o = 0; o < all.Count; o++)
            {
                if (o == self) continue;
                IReadOnlyList<Vector2> other = all[o].points;
                for (int k = 0; k < other.Count; k++)
                {
                    Vector2 c = other[k], d = other[(k + 1) % other.Count];
                    if (Vector2.Dot(d - c, along) >= 0f) continue; // only edges running the other way face this one
                    if (MathF.Abs(Cross(along, c - a)) > OnLine || MathF.Abs(Cross(along, d - a)) > OnLine) continue;
                    float tc = Vector2.Dot(c - a, along), td = Vector2.Dot(d - a, along);
                    float from = MathF.Max(0f, MathF.Min(tc, td)), until = MathF.Min(length, MathF.Max(tc, td));
                    if (until - from <= Weld) continue;
                    cuts.Add((from, until));
                    group[Find(group, self)] = Find(group, o);
                }
            }

            stops.Clear();
            stops.Add(0f);
            foreach ((float from, float until) in cuts) { stops.Add(from); stops.Add(until); }
            stops.Add(length);
            stops.Sort();
            for (int s = 0; s + 1 < stops.Count; s++)
            {
                float from = stops[s], until = stops[s + 1];
                if (until - from < Weld) continue;
                float middle = (from + until) * 0.5f;
                bool hidden = false;
                foreach ((float cf, float cu) in cuts)
                    if (middle > cf && middle < cu) { hidden = true; break; }
                edgePoints.Add(a + along * from);
                edgeShown.Add(!hidden);
            }
        }
    }

    private static int Find(int[] group, int i)
    {
        while (group[i] != i) i = group[i] = group[group[i]];
        return i;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
