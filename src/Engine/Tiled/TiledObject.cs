using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// An object of an object layer, in world units (see <see cref="TiledMap"/> for the conversion). <see cref="Outline"/>
/// holds the shape's corners in world space with rotation applied: a rectangle's four corners, an ellipse's
/// approximation, a polygon's or polyline's points, a point's single position.
/// </summary>
public sealed class TiledObject
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    /// <summary>The object's <c>type</c> or, in newer files, <c>class</c>: names a template for entities.</summary>
    public string Type { get; init; } = "";
    public TiledObjectKind Kind { get; init; }
    /// <summary>The object's origin in the world (a rectangle's top-left corner as drawn in the editor).</summary>
    public Vector2 Position { get; init; }
    /// <summary>Degrees counter-clockwise (the editor's clockwise rotation, negated).</summary>
    public float Rotation { get; init; }
    /// <summary>Width and height in world units (zero for points, polygons and polylines).</summary>
    public Vector2 Size { get; init; }
    public IReadOnlyList<Vector2> Outline { get; init; } = Array.Empty<Vector2>();
    public bool Visible { get; init; } = true;
    /// <summary>Tile of a tile object, 0 otherwise.</summary>
    public int Gid { get; init; }
    public TiledProperties Properties { get; init; } = TiledProperties.Empty;
    public TiledLayer Layer { get; internal set; } = null!;
    public TiledMap Map { get; internal set; } = null!;

    /// <summary>True for the kinds that enclose an area.</summary>
    public bool IsClosed => Kind is TiledObjectKind.Rectangle or TiledObjectKind.Ellipse or TiledObjectKind.Polygon or TiledObjectKind.Tile;

    /// <summary>Middle of the outline's bounds (the position itself for a point): where a marker is taken to be.</summary>
    public Vector2 Center
    {
        get
        {
            (Vector2 min, Vector2 max) = Bounds;
            return (min + max) * 0.5f;
        }
    }

    public (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            if (Outline.Count == 0) return (Position, Position);
            Vector2 min = Outline[0], max = Outline[0];
            for (int i = 1; i < Outline.Count; i++) { min = Vector2.Min(min, Outline[i]); max = Vector2.Max(max, Outline[i]); }
            return (min, max);
        }
    }

    public override string ToString() => $"object {Id}{(Name.Length > 0 ? $" '{Name}'" : "")}{(Type.Length > 0 ? $" ({Type})" : "")}";
}
