using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// A triangle mesh in world units: positions, texture coordinates and counter-clockwise triangle indices.
/// Terrain textures repeat every <see cref="TileSize"/> world units, so the host must sample them with wrapping.
/// </summary>
public sealed class MeshData
{
    public Vector2[] Vertices { get; }
    public Vector2[] Uvs { get; }
    public int[] Indices { get; }
    public float TileSize { get; }

    public MeshData(Vector2[] vertices, Vector2[] uvs, int[] indices, float tileSize)
    {
        if (uvs.Length != vertices.Length) throw new ArgumentException("Each vertex needs one texture coordinate.", nameof(uvs));
        Vertices = vertices; Uvs = uvs; Indices = indices; TileSize = tileSize;
    }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Sum of the triangles' areas.</summary>
    public float Area
    {
        get
        {
            float sum = 0f;
            for (int i = 0; i + 2 < Indices.Length; i += 3)
                sum += 0.5f * Polygon.Cross(Vertices[Indices[i]], Vertices[Indices[i + 1]], Vertices[Indices[i + 2]]);
            return sum;
        }
    }

    /// <summary>
    /// Triangulates an outline (either winding) and gives it texture coordinates of one texture per
    /// <paramref name="tileSize"/> world units, upright (texture rows run down while world y runs up).
    /// Null when the outline crosses itself or has no area.
    /// </summary>
    public static MeshData? FromOutline(ReadOnlySpan<Vector2> outline, float tileSize)
    {
        if (tileSize <= 0f) throw new ArgumentOutOfRangeException(nameof(tileSize), "A texture tile needs a size.");
        // The ear clipper assumes a simple outline; a crossing one would come out as overlapping or missing triangles.
        if (outline.Length < 3 || !Polygon.IsSimple(outline) || Polygon.Area(outline) <= 0f) return null;
        var indices = new List<int>(Math.Max(0, (outline.Length - 2) * 3));
        if (!Triangulator.Triangulate(outline, indices)) return null;
        var vertices = outline.ToArray();
        var uvs = new Vector2[vertices.Length];
        for (int i = 0; i < vertices.Length; i++) uvs[i] = new Vector2(vertices[i].X / tileSize, -vertices[i].Y / tileSize);
        return new MeshData(vertices, uvs, indices.ToArray(), tileSize);
    }

    /// <summary>Vertices ready for <see cref="DrawList.AddMesh"/>, all in one premultiplied colour.</summary>
    public DrawVertex[] ToDrawVertices(Color premultipliedColor)
    {
        var result = new DrawVertex[Vertices.Length];
        for (int i = 0; i < result.Length; i++) result[i] = new DrawVertex(Vertices[i], Uvs[i], premultipliedColor);
        return result;
    }
}
