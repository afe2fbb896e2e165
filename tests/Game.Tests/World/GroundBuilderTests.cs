using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.World;

public sealed class GroundBuilderTests : GameTestBase
{
    private const float Close = 1e-4f;

    private static Vector2[] Box(float left, float bottom, float right, float top) =>
        [new(left, bottom), new(right, bottom), new(right, top), new(left, top)];

    // ---- outlines --------------------------------------------------------------------------------------------

    [Fact]
    public void Outlines_drop_repeated_and_closing_points_and_turn_counter_clockwise()
    {
        // Clockwise, with a doubled point and the first point repeated at the end, as editors often write them.
        Vector2[] clockwise = [new(0f, 0f), new(0f, 2f), new(0f, 2f), new(3f, 2f), new(3f, 0f), new(0f, 0f)];
        TerrainOutline outline = Assert.Single(TerrainOutline.FromPolygons([clockwise]));
        Assert.Equal(4, outline.Points.Count);
        Assert.True(TerrainOutline.SignedArea(outline.Points) > 0f);
        Assert.Equal(2f, outline.Top);
    }

    public static TheoryData<Vector2[]> Unusable => new()
    {
        new[] { new Vector2(0f, 0f), new Vector2(1f, 1f) },
        new[] { new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(2f, 2f) },
        new[] { new Vector2(0f, 0f), new Vector2(float.NaN, 1f), new Vector2(2f, 0f) },
        new[] { new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(0f, 0.0001f) },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void Unusable_polygons_are_left_out_with_a_warning(Vector2[] polygon)
    {
        List<TerrainOutline> outlines = TerrainOutline.FromPolygons([polygon, Box(0f, 0f, 1f, 1f)]);
        Assert.Single(outlines);
        Assert.Contains(Logs.Warnings, line => line.Contains("polygon 0"));
    }

    [Fact]
    public void Edges_against_a_neighbour_are_hidden_and_neighbours_shade_from_one_top()
    {
        // A long slab, a box standing on its middle, and a second slab to its right.
        List<TerrainOutline> outlines = TerrainOutline.FromPolygons([Box(0f, -4f, 10f, 0f), Box(3f, 0f, 5f, 2f), Box(10f, -4f, 14f, 0f)]);
        TerrainOutline slab = outlines[0], box = outlines[1];

        // The slab's top is cut where the box stands on it: shown, hidden, shown (walked right to left).
        var top = new List<(Vector2 From, Vector2 To, bool Shown)>();
        for (int e = 0; e < slab.EdgeCount; e++)
            if (slab.EdgeNormal(e).Y > 0.9f) top.Add((slab.EdgeStart(e), slab.EdgeEnd(e), slab.EdgeShown[e]));
        Assert.Equal([(new Vector2(10f, 0f), new Vector2(5f, 0f), true), (new Vector2(5f, 0f), new Vector2(3f, 0f), false),
            (new Vector2(3f, 0f), new Vector2(0f, 0f), true)], top);
        // The slab's right side lies against the second slab; its left side shows.
        Assert.Equal(1, CountShown(slab, normalX: 1f, shown: false));
        Assert.Equal(1, CountShown(slab, normalX: -1f, shown: true));
        // The box's bottom is hidden, its sides and top are not.
        Assert.Equal(1, Count(box, static (o, e) => !o.EdgeShown[e]));
        Assert.All(outlines, o => Assert.Equal(2f, o.GroupTop));
    }

    [Fact]
    public void Polygons_that_only_touch_at_a_corner_hide_nothing()
    {
        List<TerrainOutline> outlines = TerrainOutline.FromPolygons([Box(0f, 0f, 2f, 2f), Box(2f, 2f, 4f, 4f)]);
        Assert.All(outlines, o => Assert.All(o.EdgeShown, Assert.True));
        Assert.Equal(2f, outlines[0].GroupTop);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(30f, true)]
    [InlineData(50f, true)]
    [InlineData(60f, false)]
    [InlineData(90f, false)]
    public void Edges_up_to_about_55_degrees_carry_the_top(float degrees, bool isTop)
    {
        // A block whose third edge climbs to the left at the given angle (at 90° it carries the right wall on up).
        float angle = MathHelper.ToRadians(degrees);
        Vector2 climb = new(5f - 2f * MathF.Cos(angle), 1f + 2f * MathF.Sin(angle));
        Vector2[] block = [new(0f, 0f), new(5f, 0f), new(5f, 1f), climb, new(0f, climb.Y)];
        TerrainOutline outline = Assert.Single(TerrainOutline.FromPolygons([block]));
        Assert.Equal(new Vector2(5f, 1f), outline.EdgeStart(2));
        Assert.Equal(isTop, outline.IsTop(2));
    }

    [Fact]
    public void Runs_follow_the_outline_and_know_what_their_ends_meet()
    {
        List<TerrainOutline> outlines = TerrainOutline.FromPolygons([Box(0f, 0f, 4f, 2f), Box(4f, 0f, 8f, 2f)]);
        TerrainRun left = Assert.Single(TerrainRun.Collect(outlines[0], static (o, e) => o.IsTop(e))).Reversed();
        Assert.Equal([new Vector2(0f, 2f), new Vector2(4f, 2f)], left.Points);
        Assert.True(left.StartMeetsShownEdge); // the outer wall
        Assert.False(left.EndMeetsShownEdge); // the neighbour carries the top on

        // The sides of the left box: left wall and bottom in one run, the hidden right side left out.
        TerrainRun sides = Assert.Single(TerrainRun.Collect(outlines[0], static (o, e) => !o.IsTop(e)));
        Assert.Equal([new Vector2(0f, 2f), new Vector2(0f, 0f), new Vector2(4f, 0f)], sides.Points);
        // At the corner the band's offset runs out diagonally, a mitre.
        Assert.Equal(new Vector2(-1f, -1f), sides.OffsetAt(1), new Vector2Comparer(Close));
    }

    // ---- meshes ----------------------------------------------------------------------------------------------

    [Fact]
    public void The_body_is_cut_along_the_texture_grid_and_fills_the_polygon_exactly()
    {
        Sprite body = WorldSprites.Library.Get(WorldArt.GroundBodyName(0));
        float tile = WorldArt.GroundBodyTile;
        Vector2[] hill = [new(-5.3f, -9f), new(7.1f, -9f), new(7.1f, -1.5f), new(2f, 0.7f), new(-5.3f, -2f)];
        TerrainOutline outline = Assert.Single(TerrainOutline.FromPolygons([hill]));
        var mesh = new TerrainMesh();
        Assert.True(TerrainBodyMesher.Fill(mesh, outline, body, tile));

        float area = 0f;
        for (int t = 0; t < mesh.Indices.Count; t += 3)
        {
            Vector2 a = mesh.Positions[mesh.Indices[t]], b = mesh.Positions[mesh.Indices[t + 1]], c = mesh.Positions[mesh.Indices[t + 2]];
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
            // Every piece lies inside one grid cell, so its texture coordinates never wrap.
            Vector2 middle = (a + b + c) / 3f;
            Vector2 cell = new(MathF.Floor(middle.X / tile), MathF.Floor(middle.Y / tile));
            foreach (Vector2 p in new[] { a, b, c })
            {
                Assert.InRange(p.X, cell.X * tile - Close, (cell.X + 1) * tile + Close);
                Assert.InRange(p.Y, cell.Y * tile - Close, (cell.Y + 1) * tile + Close);
            }
        }
        Assert.Equal(TerrainOutline.SignedArea(outline.Points), area, 1e-2f);
        AssertInside(body, mesh.Uvs);
        // The texture is laid in world space: a point's place in its cell decides its texture coordinates.
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            Vector2 p = mesh.Positions[i];
            Vector2 inCell = new(Fraction(p.X / tile), Fraction(p.Y / tile));
            Vector2 expected = TerrainBodyMesher.CellUv(body, inCell);
            bool onSeam = inCell.X < Close || inCell.X > 1f - Close || inCell.Y < Close || inCell.Y > 1f - Close;
            if (!onSeam) Assert.Equal(expected, mesh.Uvs[i], new Vector2Comparer(1e-4f));
        }
        // Shade deepens with depth below the top.
        Assert.Equal(Color.White, TerrainBodyMesher.DepthColor(0f));
        Assert.Equal(TerrainBodyMesher.DeepTint, TerrainBodyMesher.DepthColor(100f));
    }

    [Fact]
    public void The_top_strip_repeats_in_world_steps_so_neighbouring_tops_continue_seamlessly()
    {
        Sprite top = WorldSprites.Library.Get(WorldArt.GroundTopName(0));
        float tile = WorldArt.GroundTopTile;
        List<TerrainOutline> outlines = TerrainOutline.FromPolygons([Box(1f, -3f, 9.5f, 0f), Box(9.5f, -3f, 13f, 0f)]);
        var mesh = new TerrainMesh();
        foreach (TerrainOutline outline in outlines)
        foreach (TerrainRun run in TerrainRun.Collect(outline, static (o, e) => o.IsTop(e)))
            TerrainStripMesher.AddTextured(mesh, run.Reversed(), top, WorldArt.GroundTopAbove, WorldArt.GroundTopBelow, tile);

        // Cuts at every multiple of the tile and at the slabs' meeting point: 1–4, 4–8, 8–9.5, 9.5–12, 12–13.
        Assert.Equal(5 * 2, mesh.TriangleCount);
        AssertInside(top, mesh.Uvs);
        float u0 = top.Uv(0f, 0f).X, u1 = top.Uv(top.Source.Width, 0f).X;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            Vector2 p = mesh.Positions[i];
            float share = (mesh.Uvs[i].X - u0) / (u1 - u0);
            float expected = Fraction(p.X / tile);
            // A vertex on a repeat's right end shows the sprite's right edge.
            if (share > 1f - Close && expected < Close) expected = 1f;
            Assert.Equal(expected, share, 1e-3f);
            Assert.True(p.Y is > -WorldArt.GroundTopBelow - Close and < WorldArt.GroundTopAbove + Close);
        }
    }

    // ---- the builder -----------------------------------------------------------------------------------------

    [Fact]
    public void The_builder_makes_a_body_edge_top_and_caps_for_each_polygon_on_the_terrain_layer()
    {
        Entity terrain = GroundBuilder.Build(Runtime, WorldSprites.Library, 2,
            [Box(0f, -4f, 6f, 0f), Box(6f, -4f, 10f, 0f), [new(20f, 0f), new(20.5f, -3f), new(21f, 0f), new(20.5f, 3f)]]);
        var renderers = new List<MeshRenderer>();
        terrain.GetComponentsInChildren(renderers);
        Assert.All(renderers, r => Assert.Equal(WorldSorting.TerrainLayer, r.SortingLayer));
        Assert.Equal(3, terrain.Transform.ChildCount);

        Entity first = terrain.Transform.GetChild(0).Entity;
        Assert.Same(WorldSprites.Library.Get(WorldArt.GroundBodyName(2)).Texture, first.GetComponent<MeshRenderer>()!.Texture);
        Assert.NotNull(first.FindChild("Edge")!.GetComponent<MeshRenderer>());
        Assert.NotNull(first.FindChild("Top")!.GetComponent<MeshRenderer>());
        // Two slabs side by side make one long top with a cap at each outer end only.
        int caps = 0;
        for (int i = 0; i < 2; i++)
            caps += terrain.Transform.GetChild(i).Entity.FindChild("Caps")!.GetComponent<MeshRenderer>()?.IndexCount / 6 ?? 0;
        Assert.Equal(2, caps);
        // A steep spike, all of whose edges face sideways, gets no top.
        Assert.Null(terrain.Transform.GetChild(2).Entity.FindChild("Top")!.GetComponent<MeshRenderer>());
        Assert.Empty(Logs.Warnings);
    }

    [Fact]
    public void Terrain_and_backdrop_draw_without_allocating_in_steady_play()
    {
        Camera camera = Runtime.CreateEntity("Main Camera").AddComponent<Camera>();
        LevelBackdrop.Build(Runtime, WorldSprites.Library, 0, camera);
        GroundBuilder.Build(Runtime, WorldSprites.Library, 0, WorldPreview.SampleGround());
        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                camera.Transform.Position = new Vector2(i * 0.4f, MathF.Sin(i * 0.1f) * 3f);
                Tick();
                Runtime.Rendering.BuildFrame();
            }
        }
        Frames(120);
        Assert.Equal(0, Allocations.Steady(() => Frames(120)));
    }

    // ---- helpers ---------------------------------------------------------------------------------------------

    private static void AssertInside(Sprite sprite, IReadOnlyList<Vector2> uvs)
    {
        Vector2 min = sprite.Uv(0f, 0f), max = sprite.Uv(sprite.Source.Width, sprite.Source.Height);
        foreach (Vector2 uv in uvs)
        {
            Assert.InRange(uv.X, min.X - 1e-6f, max.X + 1e-6f);
            Assert.InRange(uv.Y, min.Y - 1e-6f, max.Y + 1e-6f);
        }
    }

    private static float Fraction(float x) => x - MathF.Floor(x);

    private static int Count(TerrainOutline outline, Func<TerrainOutline, int, bool> test)
    {
        int n = 0;
        for (int e = 0; e < outline.EdgeCount; e++) if (test(outline, e)) n++;
        return n;
    }

    private static int CountShown(TerrainOutline outline, float normalX, bool shown)
    {
        int n = 0;
        for (int e = 0; e < outline.EdgeCount; e++)
            if (MathF.Abs(outline.EdgeNormal(e).X - normalX) < Close && outline.EdgeShown[e] == shown) n++;
        return n;
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector2 v) => 0;
    }
}
