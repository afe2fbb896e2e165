using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;

namespace EmberIsles.Engine;

/// <summary>
/// A filled outline given by its corner points in local space (around <see cref="Collider.Offset"/>), in either
/// winding. Concave outlines are split into convex pieces; an outline that crosses itself is left out with a warning.
/// Assign a new array to change the outline.
/// </summary>
public sealed class PolygonCollider : Collider
{
    /// <summary>Tolerance of the convex split; corners this close to a straight line are dropped.</summary>
    private const float DecompositionTolerance = 0.001f;

    private Vector2[] points = [];

    public Vector2[] Points
    {
        get => points;
        set { points = value ?? []; ShapeChanged(); }
    }

    internal override void CreateShapes(in Matrix toBody, List<Shape> shapes)
    {
        Vertices outline = Outline.ToBodySpace(points, Offset, toBody, closed: true);
        if (outline.Count < 3)
        {
            Log.Warning($"PolygonCollider on '{Name}' needs at least 3 distinct points (has {outline.Count}); left out of physics.");
            return;
        }
        outline.ForceCounterClockWise();
        if (outline.IsConvex() && outline.Count <= Settings.MaxPolygonVertices)
        {
            AddConvexPolygon(shapes, outline);
            return;
        }
        if (!outline.IsSimple())
        {
            Log.Warning($"PolygonCollider on '{Name}' crosses itself; left out of physics.");
            return;
        }
        List<Vertices> parts;
        try
        {
            parts = Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit, true, DecompositionTolerance);
        }
        catch (Exception error)
        {
            Log.Warning($"PolygonCollider on '{Name}' could not be split into convex pieces ({error.Message}); left out of physics.");
            return;
        }
        for (int i = 0; i < parts.Count; i++)
            if (parts[i].Count >= 3) AddConvexPolygon(shapes, parts[i]);
    }
}
