using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>A mesh being put together at build time: positions, texture coordinates, colours and triangles.</summary>
public sealed class TerrainMesh
{
    public List<Vector2> Positions { get; } = new();
    public List<Vector2> Uvs { get; } = new();
    public List<Color> Colors { get; } = new();
    public List<int> Indices { get; } = new();

    public int VertexCount => Positions.Count;
    public int TriangleCount => Indices.Count / 3;
    public bool IsEmpty => Indices.Count == 0;

    public int AddVertex(Vector2 position, Vector2 uv, Color color)
    {
        Positions.Add(position);
        Uvs.Add(uv);
        Colors.Add(color);
        return Positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>A quad from corners bottom-left, bottom-right, top-right, top-left.</summary>
    public void AddQuad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3,
        Color c0, Color c1, Color c2, Color c3)
    {
        int a = AddVertex(p0, uv0, c0), b = AddVertex(p1, uv1, c1), c = AddVertex(p2, uv2, c2), d = AddVertex(p3, uv3, c3);
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Hands the mesh to a renderer; an empty mesh leaves the renderer drawing nothing.</summary>
    public bool ApplyTo(MeshRenderer renderer) =>
        renderer.SetMesh(
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Positions),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Uvs),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Indices),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Colors));
}
