/*
 * Checks the geometry an Image puts in the draw list when filled, sliced, tiled or kept in aspect,
 * and the vertex colours under nested groups. Each test sets up an image in a UiFixture, calls
 * Draw and reads the command's slice of the vertex or index list, drawing again to see a later
 * change. Expected positions are window pixels with y down. In the fixture's default window one
 * canvas unit is one pixel, so a 400×50 box in the middle covers (760, 515) to (1160, 565).
 */
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.UI;

public class ImageTests
{
    /// <summary>A 100×50 sprite taking the right half of a 200×50 texture.</summary>
    private static Sprite HalfSprite(Vector4 border = default) =>
        new("bar", new Texture("atlas", 200, 50), new Rectangle(100, 0, 100, 50), border: border);

    /// <summary>
    /// Reduces the sole draw command to its bounding box in pixels and in texture coordinates, so
    /// callers need not know the vertex order. Fails if the list holds more or fewer than one
    /// command.
    /// </summary>
    private static (Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax) OnlyQuad(DrawList list)
    {
        Assert.Equal(1, list.CommandCount);
        DrawCommand command = list[0];
        Assert.Equal(DrawSpace.Screen, command.Space);
        ReadOnlySpan<DrawVertex> v = list.Vertices.Slice(command.FirstVertex, command.VertexCount);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue), uvMin = new(float.MaxValue), uvMax = new(float.MinValue);
        foreach (DrawVertex vertex in v)
        {
            min = Vector2.Min(min, vertex.Position); max = Vector2.Max(max, vertex.Position);
            uvMin = Vector2.Min(uvMin, vertex.Uv); uvMax = Vector2.Max(uvMax, vertex.Uv);
        }
        return (min, max, uvMin, uvMax);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 760f, 515f, 860f, 565f, 0.5f, 0f, 0.625f, 1f)]
    [InlineData(FillMethod.Horizontal, 1, 1060f, 515f, 1160f, 565f, 0.875f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, 0, 760f, 552.5f, 1160f, 565f, 0.5f, 0.75f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, 1, 760f, 515f, 1160f, 527.5f, 0.5f, 0f, 1f, 0.25f)]
    public void A_fill_amount_clips_the_quad_and_its_texture(FillMethod method, int origin,
        float left, float top, float right, float bottom, float u0, float v0, float u1, float v1)
    {
        var ui = new UiFixture();
        Image bar = ui.Box("hp", Vector2.Zero, new Vector2(400f, 50f));
        bar.Sprite = HalfSprite();
        bar.Type = ImageType.Filled;
        bar.FillMethod = method;
        bar.FillOrigin = origin;
        bar.FillAmount = 0.25f;

        (Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax) = OnlyQuad(ui.Draw());
        // A quarter of 400 pixels is 100, and a quarter of the sprite's 0.5 wide u range is 0.125,
        // so the fill from the left ends at x 860, u 0.625. Origin 0 is left or bottom, 1 is right
        // or top.
        Assert.Equal(new Vector2(left, top), min);
        Assert.Equal(new Vector2(right, bottom), max);
        Assert.Equal(new Vector2(u0, v0), uvMin);
        Assert.Equal(new Vector2(u1, v1), uvMax);
    }

    [Theory]
    [InlineData(0.25f, true, 0, 2, 2500.0)]    // a quarter from the bottom clockwise: past the bottom-left corner to the left edge
    [InlineData(0.125f, true, 0, 1, 1250.0)]   // an eighth ends exactly on that corner
    [InlineData(0.5f, false, 2, 3, 5000.0)]    // half from the top the other way: past two corners
    [InlineData(0.9f, true, 1, 5, 9091.8)]     // past all four; the fill is by angle, so 36° are left open: 1250 × tan 36°
    public void A_radial_fill_fans_from_the_centre_through_the_corners_it_passes(float amount, bool clockwise, int origin, int triangles, double area)
    {
        var ui = new UiFixture();
        Image timer = ui.Box("timer", Vector2.Zero, new Vector2(100f, 100f));
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;
        timer.FillClockwise = clockwise;
        timer.FillOrigin = origin;
        timer.FillAmount = amount;

        DrawList list = ui.Draw();
        Assert.Equal(1, list.CommandCount);
        // There is one triangle per stretch of edge between the start, the corners passed and the
        // end. At exactly an eighth the end is the corner, and no empty second triangle may
        // follow.
        Assert.Equal(triangles * 3, list[0].IndexCount);
        // Every triangle turns the same way (counter-clockwise as seen on screen, y down: negative cross).
        ReadOnlySpan<int> indices = list.Indices.Slice(list[0].FirstIndex, list[0].IndexCount);
        double covered = 0;
        for (int i = 0; i < indices.Length; i += 3)
        {
            Vector2 a = list.Vertices[indices[i]].Position, b = list.Vertices[indices[i + 1]].Position, c = list.Vertices[indices[i + 2]].Position;
            // The cross product is twice the signed area of the triangle, so half of it, negated,
            // adds up to the covered area. For an eighth: 50 × 50 / 2 = 1250.
            float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            Assert.True(cross <= 0f);
            covered -= cross / 2;
        }
        Assert.Equal(area, covered, 1.0);
    }

    [Fact]
    public void A_sliced_image_keeps_its_border_and_a_tiled_one_repeats_at_sprite_size()
    {
        var ui = new UiFixture();
        Image panel = ui.Box("panel", Vector2.Zero, new Vector2(400f, 200f));
        panel.Sprite = HalfSprite(border: new Vector4(10f, 10f, 20f, 20f));
        panel.Type = ImageType.Sliced;
        DrawList list = ui.Draw();
        // Nine cells share a 4 × 4 grid of vertices. The inner lines lie 10 in from left and
        // bottom and 20 in from right and top, which gives the offsets (10, 20) and (380, 190).
        Assert.Equal(16, list[0].VertexCount);
        Vector2 topLeft = new(760f, 440f);
        Assert.Contains(topLeft + new Vector2(10f, 20f), Positions(list));      // inner corner keeps the border size
        Assert.Contains(topLeft + new Vector2(380f, 190f), Positions(list));

        panel.Type = ImageType.Tiled;
        list = ui.Draw();
        Assert.Equal(4 * 4 * 4, list[0].VertexCount); // 400/100 × 200/50 tiles

        panel.RectTransform.SizeDelta = new Vector2(150f, 50f);
        list = ui.Draw();
        // A width of 150 / 100 needs two tiles, the second only 50 wide, and a height of 50 / 50
        // needs one row.
        Assert.Equal(2 * 4, list[0].VertexCount);
        Assert.Equal(0.75f, MaxU(list), 0.0001f); // the second tile is cut in half: half its texture

        static List<Vector2> Positions(DrawList l) => l.Vertices.Slice(l[0].FirstVertex, l[0].VertexCount).ToArray().Select(v => v.Position).ToList();
        static float MaxU(DrawList l)
        {
            float u = 0f;
            // Tiles have four vertices each, so skipping four lands on the second tile, the one
            // that is cut.
            foreach (DrawVertex v in l.Vertices.Slice(l[0].FirstVertex + 4, 4)) u = MathF.Max(u, v.Uv.X);
            return u;
        }
    }

    [Fact]
    public void Group_alpha_multiplies_down_and_colours_are_premultiplied()
    {
        var ui = new UiFixture();
        RectTransform panel = ui.Element("panel", null, Vector2.Zero, new Vector2(400f, 400f));
        panel.Entity.AddComponent<CanvasGroup>().Alpha = 0.5f;
        RectTransform inner = ui.Element("inner", panel, Vector2.Zero, new Vector2(100f, 100f));
        inner.Entity.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Image dot = inner.Entity.AddComponent<Image>();
        dot.Color = new Color(255, 0, 0, 255);

        DrawList list = ui.Draw();
        Color c = list.Vertices[list[0].FirstVertex].Color;
        // Two groups at 0.5 leave a quarter: 255 × 0.25 = 63.75, and red is multiplied by that
        // alpha too. The range allows for rounding.
        Assert.InRange(c.A, 63, 65);
        Assert.InRange(c.R, 63, 65);
        Assert.Equal(0, c.G);

        // One zero in the chain makes the product zero, and then no command is issued at all,
        // rather than an invisible one.
        panel.Entity.GetComponent<CanvasGroup>()!.Alpha = 0f;
        Assert.Equal(0, ui.Draw().CommandCount);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_and_native_size_takes_its_pixels()
    {
        var ui = new UiFixture();
        Image icon = ui.Box("icon", Vector2.Zero, new Vector2(400f, 400f));
        icon.Sprite = HalfSprite(); // 2:1
        icon.PreserveAspect = true;
        (Vector2 min, Vector2 max, _, _) = OnlyQuad(ui.Draw());
        // The 2:1 sprite takes the full 400 width and 200 of the height, centred, so 100 pixels
        // stay free above and below.
        Assert.Equal(new Vector2(760f, 440f), min);
        Assert.Equal(new Vector2(1160f, 640f), max);

        icon.SetNativeSize();
        Assert.Equal(new Vector2(100f, 50f), icon.RectTransform.Size);
    }
}
