using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// A solid shape: rectangle, circle, polygon or rounded rectangle, filled with <see cref="Renderer.Color"/>, or
/// with a vertical gradient from <see cref="Renderer.Color"/> at the bottom to <see cref="TopColor"/> at the top.
/// Rectangles are placed by <see cref="Pivot"/>; circles are centred; polygon points are local coordinates.
/// </summary>
public sealed class ShapeRenderer : Renderer
{
    public const int DefaultCircleSegments = 40;
    public const int DefaultCornerSegments = 8;

    private ShapeKind shape;
    private Vector2 size = Vector2.One;
    private Vector2 pivot = new(0.5f, 0.5f);
    private float radius = 0.5f;
    private float cornerRadius = 0.1f;
    private int circleSegments = DefaultCircleSegments;
    private int cornerSegments = DefaultCornerSegments;
    private Vector2 offset;
    private Vector2[] polygon = Array.Empty<Vector2>();
    [Copied] private readonly List<int> polygonTriangles = new();

    // Local geometry, rebuilt only after a change (and by a copy, which starts dirty).
    [NotCopied] private bool dirty = true;
    [NotCopied] private Vector2[] localPoints = new Vector2[8];
    [NotCopied] private int localCount;
    [NotCopied] private int[] localIndices = new int[8];
    [NotCopied] private int localIndexCount;
    [NotCopied] private Vector2 localMin, localMax;

    // World vertices and bounds as last worked out: positions for one placement of the transform, colours for
    // one pair of colours. A shape that neither moved nor changed colour is drawn from these as they are.
    [NotCopied] private DrawVertex[] drawVertices = new DrawVertex[8];
    [NotCopied] private bool positionsStale = true, colorsStale = true, boundsStale = true;
    [NotCopied] private int positionsVersion, boundsVersion;
    [NotCopied] private Color colorsBottom;
    [NotCopied] private Color? colorsTop;
    [NotCopied] private Vector2 boundsMin, boundsMax;

    public ShapeKind Shape { get => shape; set { shape = value; dirty = true; } }
    /// <summary>Width and height of rectangles.</summary>
    public Vector2 Size { get => size; set { size = value; dirty = true; } }
    /// <summary>Where the rectangle's origin sits (0..1 from the bottom-left).</summary>
    public Vector2 Pivot { get => pivot; set { pivot = value; dirty = true; } }
    public float Radius { get => radius; set { radius = value; dirty = true; } }
    public float CornerRadius { get => cornerRadius; set { cornerRadius = value; dirty = true; } }
    public int CircleSegments { get => circleSegments; set { circleSegments = Math.Max(3, value); dirty = true; } }
    public int CornerSegments { get => cornerSegments; set { cornerSegments = Math.Max(1, value); dirty = true; } }
    /// <summary>Local offset of the whole shape.</summary>
    public Vector2 Offset { get => offset; set { offset = value; dirty = true; } }
    /// <summary>Colour at the top edge; null for a flat fill.</summary>
    public Color? TopColor { get; set; }

    /// <summary>Sets the polygon's points (local, either winding, no self-crossing) and switches to it.</summary>
    public void SetPolygon(ReadOnlySpan<Vector2> points)
    {
        if (polygon.Length != points.Length) polygon = new Vector2[points.Length];
        points.CopyTo(polygon);
        if (!Triangulator.Triangulate(polygon, polygonTriangles))
            Log.Warning($"Shape renderer '{Name}': polygon of {points.Length} points could not be filled completely.");
        shape = ShapeKind.Polygon;
        dirty = true;
    }

    public override (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            Rebuild();
            if (localCount == 0) return RenderGeometry.PointBounds(Transform.Position);
            ref readonly Affine2 world = ref Transform.World;
            int version = Transform.PlacementVersion;
            if (boundsStale || version != boundsVersion)
            {
                (boundsMin, boundsMax) = RenderGeometry.TransformedBounds(world, localMin, localMax);
                boundsVersion = version;
                boundsStale = false;
            }
            return (boundsMin, boundsMax);
        }
    }

    public override void Draw(DrawList list)
    {
        Rebuild();
        if (localCount == 0 || localIndexCount == 0) return;
        Color bottom = Color;
        Color? topColor = TopColor;
        Color top = topColor ?? bottom;
        if (bottom.A == 0 && top.A == 0) return;
        RenderGeometry.Ensure(ref drawVertices, localCount);

        Affine2 world = Transform.World; // a copy the loop can keep in registers
        int version = Transform.PlacementVersion;
        if (positionsStale || version != positionsVersion)
        {
            Span<DrawVertex> vertices = drawVertices.AsSpan(0, localCount);
            ReadOnlySpan<Vector2> points = localPoints.AsSpan(0, localCount);
            for (int i = 0; i < vertices.Length; i++) vertices[i].Position = world.Apply(points[i]);
            positionsVersion = version;
            positionsStale = false;
        }
        if (colorsStale || bottom != colorsBottom || topColor != colorsTop)
        {
            FillColors(bottom, topColor);
            colorsBottom = bottom;
            colorsTop = topColor;
            colorsStale = false;
        }
        list.AddMesh(DrawSpace.World, SortingLayer, SortingOrder, Texture.White,
            drawVertices.AsSpan(0, localCount), localIndices.AsSpan(0, localIndexCount));
    }

    /// <summary>Flat colour, or the gradient by height from bottom to top; texture coordinates go with them.</summary>
    private void FillColors(Color bottom, Color? top)
    {
        var uv = new Vector2(0.5f, 0.5f);
        if (top is not { } topColor)
        {
            Color flat = Premultiply(bottom);
            for (int i = 0; i < localCount; i++)
            {
                drawVertices[i].Uv = uv;
                drawVertices[i].Color = flat;
            }
            return;
        }
        float height = localMax.Y - localMin.Y;
        for (int i = 0; i < localCount; i++)
        {
            drawVertices[i].Uv = uv;
            drawVertices[i].Color = RenderGeometry.PremultipliedLerp(bottom, topColor,
                height > 0f ? (localPoints[i].Y - localMin.Y) / height : 0f);
        }
    }

    private void Rebuild()
    {
        if (!dirty) return;
        dirty = false;
        positionsStale = colorsStale = boundsStale = true;
        localCount = localIndexCount = 0;
        switch (shape)
        {
            case ShapeKind.Rectangle:
            {
                Vector2 min = offset - pivot * size, max = min + size;
                AddPoint(min); AddPoint(new Vector2(max.X, min.Y)); AddPoint(max); AddPoint(new Vector2(min.X, max.Y));
                AddTriangle(0, 1, 2); AddTriangle(0, 2, 3);
                break;
            }
            case ShapeKind.Circle:
                AddPoint(offset);
                for (int i = 0; i < circleSegments; i++)
                {
                    float a = MathHelper.TwoPi * i / circleSegments;
                    AddPoint(offset + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)));
                }
                Fan(circleSegments);
                break;
            case ShapeKind.RoundedRectangle:
            {
                Vector2 min = offset - pivot * size, max = min + size;
                float r = Math.Clamp(cornerRadius, 0f, MathF.Min(size.X, size.Y) * 0.5f);
                AddPoint((min + max) * 0.5f);
                // Corners counter-clockwise from the bottom-right, each a quarter circle.
                Corner(new Vector2(max.X - r, min.Y + r), r, -MathHelper.PiOver2);
                Corner(new Vector2(max.X - r, max.Y - r), r, 0f);
                Corner(new Vector2(min.X + r, max.Y - r), r, MathHelper.PiOver2);
                Corner(new Vector2(min.X + r, min.Y + r), r, MathHelper.Pi);
                Fan(localCount - 1);
                break;
            }
            case ShapeKind.Polygon:
                for (int i = 0; i < polygon.Length; i++) AddPoint(polygon[i] + offset);
                for (int i = 0; i + 2 < polygonTriangles.Count; i += 3)
                    AddTriangle(polygonTriangles[i], polygonTriangles[i + 1], polygonTriangles[i + 2]);
                break;
        }

        localMin = localCount > 0 ? localPoints[0] : Vector2.Zero;
        localMax = localMin;
        for (int i = 1; i < localCount; i++)
        {
            localMin = Vector2.Min(localMin, localPoints[i]);
            localMax = Vector2.Max(localMax, localPoints[i]);
        }
    }

    private void Corner(Vector2 centre, float r, float startAngle)
    {
        for (int i = 0; i <= cornerSegments; i++)
        {
            float a = startAngle + MathHelper.PiOver2 * i / cornerSegments;
            AddPoint(centre + r * new Vector2(MathF.Cos(a), MathF.Sin(a)));
        }
    }

    /// <summary>Triangles from point 0 to each pair of the <paramref name="rim"/> points after it, closing the loop.</summary>
    private void Fan(int rim)
    {
        for (int i = 0; i < rim; i++) AddTriangle(0, 1 + i, 1 + (i + 1) % rim);
    }

    private void AddPoint(Vector2 p)
    {
        RenderGeometry.Ensure(ref localPoints, localCount + 1);
        localPoints[localCount++] = p;
    }

    private void AddTriangle(int a, int b, int c)
    {
        RenderGeometry.Ensure(ref localIndices, localIndexCount + 3);
        localIndices[localIndexCount++] = a;
        localIndices[localIndexCount++] = b;
        localIndices[localIndexCount++] = c;
    }
}
