using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// Ground made from one map object: its outline (world units, counter-clockwise, repeated points welded) for a
/// collider, and its triangulated mesh for drawing.
/// </summary>
public sealed class TerrainPiece
{
    public TiledObject Source { get; }
    public Vector2[] Outline { get; }
    public MeshData Mesh { get; }

    public TerrainPiece(TiledObject source, Vector2[] outline, MeshData mesh)
    {
        Source = source; Outline = outline; Mesh = mesh;
    }
}
