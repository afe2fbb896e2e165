using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Draws a piece of level ground with plain colours until the textured island ground exists: an earth body, a
/// band of grass hanging from every edge that faces up, and a dark outline.
/// </summary>
public static class PlaceholderGround
{
    public const int SortingOrder = 0;
    public const float GrassDepth = 0.45f;
    public const float OutlineWidth = 0.12f;
    /// <summary>Edges whose outward normal points up at least this much (cosine) grow grass.</summary>
    public const float GrassFacing = 0.6f;

    private static readonly Color Earth = new(0x8B, 0x5A, 0x2B);
    private static readonly Color Grass = new(0x7E, 0xD9, 0x57);
    private static readonly Color Outline = new(0x2B, 0x1B, 0x12);

    public static void Draw(Entity ground, TerrainPiece piece)
    {
        MeshRenderer body = ground.AddComponent<MeshRenderer>();
        body.SetMesh(piece.Mesh.Vertices, piece.Mesh.Uvs, piece.Mesh.Indices);
        body.Color = Earth;
        body.SortingOrder = SortingOrder;

        DrawGrass(ground, piece.Outline);

        LineRenderer outline = ground.Runtime.CreateEntity("Outline", ground.Transform).AddComponent<LineRenderer>();
        var loop = new Vector2[piece.Outline.Length + 1];
        piece.Outline.CopyTo(loop, 0);
        loop[^1] = piece.Outline[0];
        outline.SetPositions(loop);
        outline.Width = OutlineWidth;
        outline.Color = Outline;
        outline.SortingOrder = SortingOrder + 2;
    }

    private static void DrawGrass(Entity ground, Vector2[] outline)
    {
        var vertices = new List<Vector2>();
        var indices = new List<int>();
        for (int i = 0; i < outline.Length; i++)
        {
            Vector2 a = outline[i], b = outline[(i + 1) % outline.Length];
            Vector2 along = b - a;
            if (along.LengthSquared() < 1e-6f) continue;
            // The outline runs counter-clockwise, so the outside is on the right of each edge.
            Vector2 outward = Vector2.Normalize(new Vector2(along.Y, -along.X));
            if (outward.Y < GrassFacing) continue;
            int first = vertices.Count;
            Vector2 down = new(0f, -GrassDepth);
            vertices.Add(a); vertices.Add(b); vertices.Add(b + down); vertices.Add(a + down);
            indices.Add(first); indices.Add(first + 2); indices.Add(first + 1);
            indices.Add(first); indices.Add(first + 3); indices.Add(first + 2);
        }
        if (vertices.Count == 0) return;
        MeshRenderer grass = ground.Runtime.CreateEntity("Grass", ground.Transform).AddComponent<MeshRenderer>();
        grass.SetMesh(vertices.ToArray(), new Vector2[vertices.Count], indices.ToArray());
        grass.Color = Grass;
        grass.SortingOrder = SortingOrder + 1;
    }
}
