/*
 * Checks the way from an outline to a terrain mesh at three levels: Triangulator on plain point
 * lists, MeshData on outlines that must be refused, and TerrainBuilder on the shared fixture map.
 * Outlines are written as flat number lists, which Points turns into vectors. Shapes feeds the
 * triangulation theory, which runs each outline in both windings.
 */
using EmberIsles.Engine.Tests.Animation;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.Tiled;

/// <summary>
/// xUnit does not run classes of the same collection in parallel, so this class never overlaps
/// another one in it.
/// </summary>
[Collection(LogWritingCollection.Name)]
public class TerrainTests
{
    /// <summary>Outlines as flat x, y lists, counter-clockwise; each case also runs reversed.</summary>
    public static TheoryData<string, float[]> Shapes => new()
    {
        { "triangle", new float[] { 0, 0, 4, 0, 0, 3 } },
        { "square", new float[] { 0, 0, 2, 0, 2, 2, 0, 2 } },
        { "hexagon", Hexagon() },
        { "L", new float[] { 0, 0, 3, 0, 3, 1, 1, 1, 1, 3, 0, 3 } },
        { "U", new float[] { 0, 0, 3, 0, 3, 3, 2, 3, 2, 1, 1, 1, 1, 3, 0, 3 } },
        { "arrow", new float[] { 0, 0, 2, 1, 4, 0, 2, 4 } },
        { "comb", new float[] { 0, 0, 5, 0, 5, 3, 4, 3, 4, 1, 3, 1, 3, 3, 2, 3, 2, 1, 1, 1, 1, 3, 0, 3 } },
        { "straight run on an edge", new float[] { 0, 0, 1, 0, 2, 0, 3, 0, 3, 2, 0, 2 } },
        { "ground with a dip", new float[] { 0, -4, 12, -4, 12, 0, 8, 0, 7, -1.5f, 5, -1.5f, 4, 0, 0, 0 } },
    };

    /// <summary>
    /// Corners lie on a circle of radius 2 at steps of 60 degrees, starting at (2, 0) and going
    /// counter-clockwise.
    /// </summary>
    private static float[] Hexagon()
    {
        var points = new float[12];
        for (int i = 0; i < 6; i++)
        {
            points[2 * i] = MathF.Cos(MathF.PI / 3f * i) * 2f;
            points[2 * i + 1] = MathF.Sin(MathF.PI / 3f * i) * 2f;
        }
        return points;
    }

    /// <summary>
    /// Pairs become points, so { 0, 0, 4, 0 } gives (0, 0) and (4, 0). It returns a fresh array,
    /// which lets the caller reverse it in place without spoiling the theory data.
    /// </summary>
    private static Vector2[] Points(float[] flat)
    {
        var points = new Vector2[flat.Length / 2];
        for (int i = 0; i < points.Length; i++) points[i] = new Vector2(flat[2 * i], flat[2 * i + 1]);
        return points;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Terrain_triangles_cover_exactly_the_polygon_in_either_winding(string shape, float[] flat)
    {
        foreach (bool reversed in new[] { false, true })
        {
            Vector2[] outline = Points(flat);
            if (reversed) Array.Reverse(outline);
            var indices = new List<int>();

            // The indices refer to the outline as passed, reversed or not, so the lookups below
            // must use the same array.
            Assert.True(Triangulator.Triangulate(outline, indices), $"{shape} reversed={reversed}");

            float area = 0f;
            for (int i = 0; i < indices.Count; i += 3)
            {
                // Cross gives twice the signed area. It must be above zero, which also rules out
                // flat triangles along the collinear points of the straight run.
                float twice = Polygon.Cross(outline[indices[i]], outline[indices[i + 1]], outline[indices[i + 2]]);
                Assert.True(twice > 0f, $"{shape}: triangle {i / 3} is not counter-clockwise");
                area += twice * 0.5f;
                // Every triangle lies inside: its centroid is inside the outline.
                Vector2 centroid = (outline[indices[i]] + outline[indices[i + 1]] + outline[indices[i + 2]]) / 3f;
                Assert.True(Polygon.Contains(outline, centroid), $"{shape}: triangle {i / 3} pokes outside");
            }
            // Inside centroids alone would allow gaps or overlaps; matching the total area closes
            // that hole. The L, for example, must add up to 5 in both windings.
            Assert.Equal(Polygon.Area(outline), area, 3);
        }
    }

    [Theory]
    [InlineData("bow tie", new float[] { 0, 0, 2, 2, 2, 0, 0, 2 })]
    [InlineData("all on a line", new float[] { 0, 0, 1, 0, 2, 0 })]
    [InlineData("too few points", new float[] { 0, 0, 1, 1 })]
    [InlineData("edges crossing far apart", new float[] { 0, 0, 6, 0, 6, 2, 1, 2, 1, -1, 0, -1 })]
    public void A_crossing_or_degenerate_outline_makes_no_mesh(string shape, float[] flat)
    {
        Assert.Null(MeshData.FromOutline(Points(flat), 1f));
        // Confirms that the test data is bad for the expected reason. The far-crossing outline
        // still has a shoelace area of 9, so only IsSimple can reject it, while the points on a
        // line have no area.
        Assert.False(Polygon.IsSimple(Points(flat)) && Polygon.Area(Points(flat)) > 0f, shape);
    }

    [Fact]
    public void Terrain_from_the_map_has_collider_outlines_and_world_tiled_meshes_and_skips_bad_shapes()
    {
        TiledMap map = TiledFixture.Load();
        List<TerrainPiece> pieces = TerrainBuilder.BuildLayer(map.FindLayer("terrain")!, textureTileSize: 4f);

        // floor, ledge and boulder; the self-crossing knot and the open rope make no ground.
        Assert.Equal(new[] { "floor", "ledge", "boulder" }, pieces.Select(p => p.Source.Name));
        TerrainPiece floor = pieces[0], ledge = pieces[1];
        Assert.Equal(40f, floor.Mesh.Area, 3);                   // 20 × 2 tiles
        Assert.Equal(5f, ledge.Mesh.Area, 3);                    // a 3×3 L missing a 2×2 corner
        // The ledge is clockwise once y is flipped, so its points have to be reversed somewhere
        // before they reach this outline.
        Assert.True(Polygon.IsCounterClockwise(ledge.Outline));
        Assert.Equal(6, ledge.Outline.Length);
        for (int i = 0; i < floor.Mesh.Vertices.Length; i++)
        {
            Vector2 v = floor.Mesh.Vertices[i];
            // Texture coordinates come from world position divided by the tile size of 4, with y
            // negated. The floor's top left corner (0, -10) therefore gets (0, 2.5), and
            // neighbouring pieces continue the same pattern.
            Assert.Equal(new Vector2(v.X / 4f, -v.Y / 4f), floor.Mesh.Uvs[i]);
        }
        // Building one bad object returns null, and BuildLayer leaves such objects out of its
        // list.
        Assert.Null(TerrainBuilder.Build(map.FindByName("knot")!));
        Assert.Null(TerrainBuilder.Build(map.FindByName("rope")!));

        DrawVertex[] drawn = floor.Mesh.ToDrawVertices(Color.White);
        Assert.Equal(floor.Mesh.Vertices.Length, drawn.Length);
    }
}
