/*
 * Checks the level backdrop, a sky and three scrolling strips, from its built structure down to
 * the vertices it draws. Build sets the screen and camera and makes the backdrop; the tests then
 * move the camera and tick, so the parallax catches up before anything is read. Coverage is judged
 * from the frame's draw list, by measuring the vertices of one sorting order against the camera's
 * view. Placement and scrolling are read from the strip renderers themselves.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.World;

public sealed class BackdropTests : GameTestBase
{
    /// <summary>
    /// Tolerance in world units for sums of floats.
    /// </summary>
    private const float Close = 1e-3f;

    private (Camera Camera, Entity Backdrop) Build(int island, int width = 1280, int height = 720, float anchor = 0f)
    {
        Runtime.Screen.Width = width;
        Runtime.Screen.Height = height;
        Camera camera = Runtime.CreateEntity("Main Camera").AddComponent<Camera>();
        // Sized from the same width and height as the screen, so the view that the tests measure
        // has the matching shape.
        camera.OrthographicSize = CameraFraming.HalfHeightFor(width, height);
        Entity backdrop = LevelBackdrop.Build(Runtime, WorldSprites.Library, island, camera, anchor);
        return (camera, backdrop);
    }

    [Fact]
    public void The_backdrop_is_a_sky_and_three_strips_behind_everything_moved_by_one_parallax()
    {
        (Camera camera, Entity backdrop) = Build(3);
        Parallax parallax = backdrop.GetComponent<Parallax>()!;
        Assert.Equal(4, parallax.BackgroundMovements.Length);
        // The order matters: sky, clouds, far hills, near hills. The renderer list below is
        // indexed in the same order, with the sky at 0 and the near hills at 3.
        Assert.Equal([LevelBackdrop.SkySpeed, LevelBackdrop.CloudsSpeed, LevelBackdrop.FarHillsSpeed, LevelBackdrop.NearHillsSpeed],
            Array.ConvertAll(parallax.BackgroundMovements, layer => layer.Speed));
        var renderers = new List<Renderer>();
        backdrop.GetComponentsInChildren(renderers);
        Assert.Equal(4, renderers.Count);
        Assert.All(renderers, r => Assert.Equal(WorldSorting.BackdropLayer, r.SortingLayer));
        Assert.IsType<SkyRenderer>(renderers[0]);
        IslandTheme snow = WorldArt.Theme(3);
        Assert.Equal(snow.SkyTop, renderers[0].Color);
        Assert.Equal(snow.SkyBottom, Runtime.Rendering.ClearColor);
        Assert.Same(WorldSprites.Library.Get(WorldArt.NearHillsName(3)), ((BackdropStripRenderer)renderers[3]).Sprite);
        Tick();
        Assert.Same(camera.Transform, parallax.target);
    }

    /// <summary>
    /// Screen width and height, then camera x and y. The shapes run from very wide through square
    /// to upright, and the places include negative and distant ones, where a strip that did not
    /// repeat or follow would leave the view uncovered.
    /// </summary>
    public static TheoryData<int, int, float, float> Views => new()
    {
        { 1920, 1080, 0f, 0f },
        { 1280, 720, 350f, -2f },
        { 1024, 768, -90f, 12f },
        { 2560, 1080, 1234.5f, -30f },
        { 900, 900, 17f, 40f },
        { 720, 1280, -3f, 5f },
    };

    /// <summary>Wherever the camera goes and whatever the screen's shape, every strip spans the view and the hills reach its bottom.</summary>
    [Theory]
    [MemberData(nameof(Views))]
    public void Strips_cover_the_whole_view(int width, int height, float x, float y)
    {
        (Camera camera, _) = Build(0, width, height);
        camera.Transform.Position = new Vector2(x, y);
        // The camera was moved by hand, so frames must run before the strips stand where the new
        // view needs them.
        Tick(2);
        (Vector2 viewMin, Vector2 viewMax) = camera.ViewBounds(Runtime.Screen.Aspect);
        DrawList list = Runtime.Rendering.BuildFrame();

        (Vector2 skyMin, Vector2 skyMax) = Extent(list, Texture.White, WorldSorting.SkyOrder);
        // The sky must reach past all four sides. The hills are only asked to span the width and
        // reach the bottom, as the sky shows above them.
        Assert.True(skyMin.X <= viewMin.X && skyMax.X >= viewMax.X && skyMin.Y <= viewMin.Y && skyMax.Y >= viewMax.Y);
        // The sun keeps its place in the view, wherever the camera is.
        Sprite sun = WorldSprites.Library.Get(WorldArt.SunName(0));
        (Vector2 sunMin, Vector2 sunMax) = Extent(list, sun.Texture, WorldSorting.SkyOrder);
        // The sun's place is measured from the view's centre in half views: in a view 10 wide, a
        // place of 0.5 lies 2.5 right of the centre.
        Vector2 expected = (viewMin + viewMax) * 0.5f + (viewMax - viewMin) * 0.5f * WorldArt.Theme(0).SunPlace;
        Assert.Equal(expected.X, (sunMin.X + sunMax.X) * 0.5f, Close);
        Assert.Equal(expected.Y, (sunMin.Y + sunMax.Y) * 0.5f, Close);
        foreach (int order in new[] { WorldSorting.FarHillsOrder, WorldSorting.NearHillsOrder })
        {
            (Vector2 min, Vector2 max) = Extent(list, null, order);
            Assert.True(min.X <= viewMin.X && max.X >= viewMax.X, $"order {order} spans {min.X}…{max.X}, view {viewMin.X}…{viewMax.X}");
            Assert.True(min.Y <= viewMin.Y, $"order {order} reaches down to {min.Y}, view bottom {viewMin.Y}");
        }
    }

    [Fact]
    public void Nearer_layers_scroll_faster_and_copies_sit_edge_to_edge()
    {
        (Camera camera, Entity backdrop) = Build(1);
        // One frame first, so the origins recorded next are settled and the later differences come
        // from the camera's move alone.
        Tick();
        BackdropStripRenderer far = Strip(backdrop, "Far Hills"), near = Strip(backdrop, "Near Hills");
        float farStart = far.GridOrigin, nearStart = near.GridOrigin;
        camera.Transform.Position = new Vector2(10f, 0f);
        Tick();
        // A layer's speed is its share of the camera's movement: at 0.5, a camera move of 10 would
        // shift the grid by 5.
        Assert.Equal(10f * LevelBackdrop.FarHillsSpeed.X, far.GridOrigin - farStart, Close);
        Assert.Equal(10f * LevelBackdrop.NearHillsSpeed.X, near.GridOrigin - nearStart, Close);

        // The near strip's copies (drawn as their pieces, solid and blended): together they leave no gap across the view.
        DrawList list = Runtime.Rendering.BuildFrame();
        var spans = new List<(float Left, float Right)>();
        float fillWidth = 0f;
        for (int c = 0; c < list.CommandCount; c++)
        {
            if (list[c].SortingOrder != WorldSorting.NearHillsOrder) continue;
            // A command covers a slice of the shared vertex list, and each four vertices in it are
            // one quad, whose first two give its left and right edges.
            ReadOnlySpan<DrawVertex> v = list.Vertices.Slice(list[c].FirstVertex, list[c].VertexCount);
            for (int q = 0; q * 4 + 3 < v.Length; q++)
            {
                (float left, float right) = (v[q * 4].Position.X, v[q * 4 + 1].Position.X);
                if (v[q * 4].Uv == v[q * 4 + 2].Uv) fillWidth = right - left; // the fill below is one wide quad of one texel
                else spans.Add((left, right));
            }
        }
        // Sorted by left edge, which the sweep below relies on: each span need only be compared
        // with the furthest point reached so far.
        spans.Sort();
        (Vector2 viewMin, Vector2 viewMax) = camera.ViewBounds(Runtime.Screen.Aspect);
        float reached = spans[0].Left;
        Assert.True(reached <= viewMin.X);
        foreach ((float left, float right) in spans)
        {
            Assert.True(left <= reached + Close, $"a gap from {reached} to {left}");
            // The larger value is kept because pieces may overlap, and a short one may end before
            // an earlier one. Spans 0 to 4, 1 to 3 and 4 to 9 reach 4, 4 and 9 with no gap; one
            // starting at 10 would then fail.
            reached = MathF.Max(reached, right);
        }
        Assert.True(reached >= viewMax.X);
        // The fill below the hills is a single quad, so it has to be as wide as the view by
        // itself.
        Assert.True(fillWidth >= viewMax.X - viewMin.X);
    }

    [Fact]
    public void Strips_sit_where_designed_at_the_anchor_height_and_clouds_drift()
    {
        (Camera camera, Entity backdrop) = Build(0, anchor: 6f);
        // With the camera at the anchor height, the parallax adds no vertical shift, so each strip
        // sits at 6 plus its designed bottom.
        camera.Transform.Position = new Vector2(0f, 6f);
        Tick();
        Assert.Equal(6f + LevelBackdrop.NearHillsBottom, Strip(backdrop, "Near Hills").Transform.Position.Y, Close);
        Assert.Equal(6f + LevelBackdrop.FarHillsBottom, Strip(backdrop, "Far Hills").Transform.Position.Y, Close);

        BackdropStripRenderer clouds = Strip(backdrop, "Clouds");
        float before = clouds.GridOrigin;
        Tick(60);
        // The camera is still, so only drift moves the clouds. The first tick ran before the
        // starting origin was read, so its sixtieth of a second is taken off the clock, leaving
        // the 60 ticks measured.
        Assert.Equal(LevelBackdrop.CloudsDrift * Runtime.Time.Time - LevelBackdrop.CloudsDrift * (1f / 60f), clouds.GridOrigin - before, 0.05f);
    }

    [Fact]
    public void An_island_out_of_range_gets_the_meadow_with_a_warning()
    {
        (_, Entity backdrop) = Build(9);
        // Island 9 must fall back to the art of island 0, and the warning must name the number
        // asked for.
        Assert.Same(WorldSprites.Library.Get(WorldArt.FarHillsName(0)), Strip(backdrop, "Far Hills").Sprite);
        Assert.Contains(Logs.Warnings, line => line.Contains("no island 9"));
    }

    /// <summary>
    /// Finds a strip by its path under the backdrop, so the layer names and the child name are part
    /// of what these tests fix.
    /// </summary>
    private static BackdropStripRenderer Strip(Entity backdrop, string layer) =>
        backdrop.FindChild($"{layer}/Strip")!.GetComponent<BackdropStripRenderer>()!;

    /// <summary>The extent of the backdrop commands of one sorting order (and texture, when given).</summary>
    private static (Vector2 Min, Vector2 Max) Extent(DrawList list, Texture? texture, int order)
    {
        // Starts inside out, so the first vertex sets both corners. If no command matches, the
        // extent stays inverted and the coverage checks fail instead of passing on nothing.
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int c = 0; c < list.CommandCount; c++)
        {
            ref readonly DrawCommand command = ref list[c];
            if (command.SortingLayer != WorldSorting.BackdropLayer || command.SortingOrder != order) continue;
            // The sky and the sun share one sorting order, so the texture is what tells them
            // apart. With no texture given, all pieces of the order are measured together.
            if (texture is not null && command.Texture != texture) continue;
            foreach (DrawVertex v in list.Vertices.Slice(command.FirstVertex, command.VertexCount))
            {
                min = Vector2.Min(min, v.Position);
                max = Vector2.Max(max, v.Position);
            }
        }
        return (min, max);
    }
}
