using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace EmberIsles.Engine;

/// <summary>
/// A line through its points in local space (around <see cref="Collider.Offset"/>), solid from both sides: meant for
/// terrain outlines. With <see cref="Loop"/> the last point joins the first. Assign a new array to change the line.
/// </summary>
public sealed class EdgeCollider : Collider
{
    private Vector2[] points = [];
    private bool loop;

    public Vector2[] Points
    {
        get => points;
        set { points = value ?? []; ShapeChanged(); }
    }

    public bool Loop
    {
        get => loop;
        set { if (loop == value) return; loop = value; ShapeChanged(); }
    }

    internal override void CreateShapes(in Matrix toBody, List<Shape> shapes)
    {
        Vertices line = Outline.ToBodySpace(points, Offset, toBody, closed: loop);
        int needed = loop ? 3 : 2;
        if (line.Count < needed)
        {
            Log.Warning($"EdgeCollider on '{Name}' needs at least {needed} distinct points (has {line.Count}); left out of physics.");
            return;
        }
        // One edge per segment, each told its neighbours so bodies slide over the joins without catching.
        // (Aether's chain shape would do the same through a scratch edge shared by all worlds of the process.)
        int segments = loop ? line.Count : line.Count - 1;
        for (int i = 0; i < segments; i++)
        {
            int next = (i + 1) % line.Count;
            var edge = new EdgeShape(line[i], line[next]);
            if (loop || i > 0)
            {
                edge.HasVertex0 = true;
                edge.Vertex0 = line[(i - 1 + line.Count) % line.Count];
            }
            if (loop || next < line.Count - 1)
            {
                edge.HasVertex3 = true;
                edge.Vertex3 = line[(next + 1) % line.Count];
            }
            shapes.Add(edge);
        }
    }
}
