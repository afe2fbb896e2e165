using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// An indexed triangle mesh in the entity's local space (terrain, water), textured and tinted by
/// <see cref="Renderer.Color"/>, with optional per-vertex colours (straight alpha).
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private Vector2[] positions = Array.Empty<Vector2>();
    private Vector2[] uvs = Array.Empty<Vector2>();
    private Color[]? colors;
    private int[] triangles = Array.Empty<int>();
    private Vector2 localMin, localMax;

    // World vertices as last worked out, for one placement of the transform and one tint: a mesh that neither
    // moved nor changed is drawn from these as they are.
    [NotCopied] private DrawVertex[] drawVertices = Array.Empty<DrawVertex>();
    [NotCopied] private bool positionsStale = true, colorsStale = true;
    [NotCopied] private int positionsVersion;
    [NotCopied] private Color colorsTint;
    // The world box for one placement and one mesh: visibility asks every frame, and terrain never moves.
    [NotCopied] private bool boundsStale = true;
    [NotCopied] private int boundsVersion;
    [NotCopied] private (Vector2 Min, Vector2 Max) bounds;

    /// <summary>Texture the uvs refer to; null draws solid.</summary>
    public Texture? Texture { get; set; }
    /// <summary>The texture is fully opaque wherever the uvs reach (an opaque sprite's rectangle): drawn without blending when the colours are opaque too.</summary>
    public bool Opaque { get; set; }

    public int VertexCount => positions.Length;
    public int IndexCount => triangles.Length;

    /// <summary>
    /// Copies a mesh. Returns false, logs and keeps the previous mesh when the parts do not fit together
    /// (uvs or colours not one per vertex, indices not whole triangles or out of range).
    /// </summary>
    public bool SetMesh(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> textureCoordinates, ReadOnlySpan<int> indices,
        ReadOnlySpan<Color> vertexColors = default)
    {
        string? problem = null;
        if (textureCoordinates.Length != vertices.Length) problem = $"{textureCoordinates.Length} uvs for {vertices.Length} vertices";
        else if (!vertexColors.IsEmpty && vertexColors.Length != vertices.Length) problem = $"{vertexColors.Length} colours for {vertices.Length} vertices";
        else if (indices.Length % 3 != 0) problem = $"{indices.Length} indices is not whole triangles";
        else
            for (int i = 0; i < indices.Length; i++)
                if ((uint)indices[i] >= (uint)vertices.Length) { problem = $"index {indices[i]} is outside {vertices.Length} vertices"; break; }
        if (problem is not null)
        {
            Log.Error($"Mesh renderer '{Name}': bad mesh ({problem}); keeping the previous one.");
            return false;
        }

        positions = vertices.ToArray();
        uvs = textureCoordinates.ToArray();
        colors = vertexColors.IsEmpty ? null : vertexColors.ToArray();
        triangles = indices.ToArray();
        localMin = positions.Length > 0 ? positions[0] : Vector2.Zero;
        localMax = localMin;
        for (int i = 1; i < positions.Length; i++)
        {
            localMin = Vector2.Min(localMin, positions[i]);
            localMax = Vector2.Max(localMax, positions[i]);
        }
        positionsStale = colorsStale = boundsStale = true;
        return true;
    }

    public override (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            if (positions.Length == 0) return RenderGeometry.PointBounds(Transform.Position);
            Transform transform = Transform;
            ref readonly Affine2 world = ref transform.World; // brings the placement up to date first
            if (boundsStale || transform.PlacementVersion != boundsVersion)
            {
                bounds = RenderGeometry.TransformedBounds(world, localMin, localMax);
                boundsVersion = transform.PlacementVersion;
                boundsStale = false;
            }
            return bounds;
        }
    }

    public override void Draw(DrawList list)
    {
        if (triangles.Length == 0) return;
        RenderGeometry.Ensure(ref drawVertices, positions.Length);
        Affine2 world = Transform.World; // a copy the loop can keep in registers
        int version = Transform.PlacementVersion;
        if (positionsStale || version != positionsVersion)
        {
            Span<DrawVertex> vertices = drawVertices.AsSpan(0, positions.Length);
            for (int i = 0; i < vertices.Length; i++) vertices[i].Position = world.Apply(positions[i]);
            positionsVersion = version;
            positionsStale = false;
        }
        Color tint = Color;
        if (colorsStale || tint != colorsTint)
        {
            Color flat = Premultiply(tint);
            for (int i = 0; i < positions.Length; i++)
            {
                drawVertices[i].Uv = uvs[i];
                drawVertices[i].Color = colors is null ? flat : Premultiply(Multiply(colors[i], tint));
            }
            colorsTint = tint;
            colorsStale = false;
        }
        list.AddMesh(DrawSpace.World, SortingLayer, SortingOrder, Texture ?? Texture.White,
            drawVertices.AsSpan(0, positions.Length), triangles, opaque: Opaque);
    }

    private static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
