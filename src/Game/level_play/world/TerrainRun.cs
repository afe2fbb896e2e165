using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A chain of consecutive edges of one outline that are drawn alike (the grass along a top, the outline along a
/// side), with each edge's outward normal and whether the chain's ends meet a shown edge of another kind.
/// </summary>
public sealed class TerrainRun
{
    /// <summary>Offsets at a sharp corner grow at most this many times the band's width.</summary>
    public const float MiterLimit = 2f;

    public List<Vector2> Points { get; } = new();
    /// <summary>Outward normal of edge i (from point i to i + 1).</summary>
    public List<Vector2> Normals { get; } = new();
    /// <summary>True when the edge before the first point is shown (not against a neighbour polygon).</summary>
    public bool StartMeetsShownEdge { get; set; }
    public bool EndMeetsShownEdge { get; set; }
    /// <summary>True when the run goes all the way round its outline.</summary>
    public bool Closed { get; set; }
    /// <summary>Outward normals of the outline's edges just before the first point and just after the last.</summary>
    public Vector2 NormalBefore { get; set; }
    public Vector2 NormalAfter { get; set; }

    public int EdgeCount => Normals.Count;

    /// <summary>
    /// Direction in which the band's outer side moves at point <paramref name="i"/>: the mitre of the edges meeting
    /// there. At an open run's ends it is the end edge's own normal, or with <paramref name="mitreEnds"/> the mitre
    /// with the outline's next edge, so a band that stops at a corner stays inside the ground.
    /// </summary>
    public Vector2 OffsetAt(int i, bool mitreEnds = false)
    {
        int edges = Normals.Count;
        Vector2 after, before;
        if (Closed)
        {
            after = Normals[i % edges];
            before = Normals[(i - 1 + edges) % edges];
        }
        else
        {
            after = i < edges ? Normals[i] : mitreEnds ? NormalAfter : Normals[edges - 1];
            before = i > 0 ? Normals[i - 1] : mitreEnds ? NormalBefore : Normals[0];
        }
        Vector2 sum = before + after;
        if (sum.LengthSquared() < 1e-8f) return i < edges ? after : before;
        Vector2 miter = Vector2.Normalize(sum);
        float cos = Vector2.Dot(miter, i < edges ? after : before);
        return miter / MathF.Max(cos, 1f / MiterLimit);
    }

    /// <summary>
    /// The runs of an outline whose shown edges pass <paramref name="select"/>, each listed in the outline's
    /// (counter-clockwise) order.
    /// </summary>
    public static List<TerrainRun> Collect(TerrainOutline outline, Func<TerrainOutline, int, bool> select)
    {
        var runs = new List<TerrainRun>();
        int n = outline.EdgeCount;
        var chosen = new bool[n];
        int chosenCount = 0;
        for (int e = 0; e < n; e++)
            if (outline.EdgeShown[e] && select(outline, e)) { chosen[e] = true; chosenCount++; }
        if (chosenCount == 0) return runs;

        if (chosenCount == n)
        {
            var loop = new TerrainRun { Closed = true };
            for (int e = 0; e < n; e++)
            {
                loop.Points.Add(outline.EdgeStart(e));
                loop.Normals.Add(outline.EdgeNormal(e));
            }
            runs.Add(loop);
            return runs;
        }

        // Start walking just after an edge that is not chosen, so no run is split across the walk's start.
        int start = 0;
        while (chosen[start] || !chosen[(start + 1) % n]) start = (start + 1) % n;
        TerrainRun? run = null;
        for (int step = 1; step <= n; step++)
        {
            int e = (start + step) % n;
            if (chosen[e])
            {
                if (run is null)
                {
                    int before = (e - 1 + n) % n;
                    run = new TerrainRun { StartMeetsShownEdge = outline.EdgeShown[before], NormalBefore = outline.EdgeNormal(before) };
                    run.Points.Add(outline.EdgeStart(e));
                }
                run.Points.Add(outline.EdgeEnd(e));
                run.Normals.Add(outline.EdgeNormal(e));
            }
            else if (run is not null)
            {
                run.EndMeetsShownEdge = outline.EdgeShown[e];
                run.NormalAfter = outline.EdgeNormal(e);
                runs.Add(run);
                run = null;
            }
        }
        return runs;
    }

    /// <summary>The same run walked the other way (a top run, collected right to left, read left to right).</summary>
    public TerrainRun Reversed()
    {
        var reversed = new TerrainRun
        {
            Closed = Closed, StartMeetsShownEdge = EndMeetsShownEdge, EndMeetsShownEdge = StartMeetsShownEdge,
            NormalBefore = NormalAfter, NormalAfter = NormalBefore,
        };
        for (int i = Points.Count - 1; i >= 0; i--) reversed.Points.Add(Points[i]);
        for (int i = Normals.Count - 1; i >= 0; i--) reversed.Normals.Add(Normals[i]);
        return reversed;
    }

    public float Length
    {
        get
        {
            float length = 0f;
            int edges = Normals.Count;
            for (int i = 0; i < edges; i++) length += Vector2.Distance(Points[i], Points[(i + 1) % Points.Count]);
            return length;
        }
    }
}
