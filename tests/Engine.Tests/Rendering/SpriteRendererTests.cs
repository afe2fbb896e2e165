/*
 * Checks the quads SpriteRenderer writes in its simple, sliced and tiled modes, and the visibility
 * callbacks. Setup puts one sprite in a fresh runtime, so VerticesOf reads it as the first
 * command. The checks rely on vertex order: a simple quad or tile runs bottom-left, bottom-right,
 * top-right, top-left, while a sliced grid runs row by row from the bottom left. V grows
 * downwards, so a sprite's bottom edge has the larger V.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;
using static EmberIsles.Engine.Tests.Rendering.RenderTestKit;

namespace EmberIsles.Engine.Tests.Rendering;

public class SpriteRendererTests
{
    // The lower-right quarter of a 200×100 atlas: uvs 0.5..1 on both axes, 1 × 0.5 world units at 100 pixels a unit.
    private static readonly Texture Atlas = new("atlas", 200, 100);

    private static (Runtime, SpriteRenderer) Setup(Sprite sprite, Vector2 position)
    {
        var runtime = new Runtime();
        Entity entity = runtime.CreateEntity("sprite");
        entity.Transform.Position = position;
        var renderer = entity.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        return (runtime, renderer);
    }

    /// <summary>
    /// Flips mirror the quad about its pivot. In the last row the pivot lies 0.25 from the left, so
    /// unflipped the quad would span X 1.75 to 2.75; flipped, 0.75 lies to the left, giving 1.25 to
    /// 2.25. Pivot Y of 1 puts it below the position, and the flip moves it above, to 3 to 3.5.
    /// </summary>
    [Theory]
    // pivot, flips, expected bottom-left and top-right corners, uv at the bottom-left corner
    [InlineData(0.5f, 0.5f, false, false, 1.5f, 2.75f, 2.5f, 3.25f, 0.5f, 1f)]
    [InlineData(0f, 0f, false, false, 2f, 3f, 3f, 3.5f, 0.5f, 1f)]
    [InlineData(0f, 0f, true, false, 1f, 3f, 2f, 3.5f, 1f, 1f)]
    [InlineData(0f, 0f, false, true, 2f, 2.5f, 3f, 3f, 0.5f, 0.5f)]
    [InlineData(0.25f, 1f, true, true, 1.25f, 3f, 2.25f, 3.5f, 1f, 0.5f)]
    public void Quad_corners_follow_pivot_and_flips(float pivotX, float pivotY, bool flipX, bool flipY,
        float minX, float minY, float maxX, float maxY, float u0, float v0)
    {
        var sprite = new Sprite("s", Atlas, new Rectangle(100, 50, 100, 50), new Vector2(pivotX, pivotY));
        (Runtime runtime, SpriteRenderer renderer) = Setup(sprite, new Vector2(2f, 3f));
        renderer.FlipX = flipX;
        renderer.FlipY = flipY;
        renderer.Color = new Color(255, 255, 255, 128);

        DrawVertex[] v = VerticesOf(runtime);
        Near(new Vector2(minX, minY), v[0].Position);
        Near(new Vector2(maxX, minY), v[1].Position);
        Near(new Vector2(maxX, maxY), v[2].Position);
        Near(new Vector2(minX, maxY), v[3].Position);
        Near(new Vector2(u0, v0), v[0].Uv);
        // The sprite's U and V both run from 0.5 to 1, so opposite corners add up to 1.5 on each
        // axis, flipped or not.
        Near(new Vector2(1.5f - u0, 1.5f - v0), v[2].Uv);
        Assert.Equal(new Color(128, 128, 128, 128), v[0].Color); // premultiplied
        (Vector2 bMin, Vector2 bMax) = renderer.Bounds;
        Near(new Vector2(minX, minY), bMin);
        Near(new Vector2(maxX, maxY), bMax);
    }

    [Fact]
    public void Nine_slice_keeps_its_corners_and_shows_the_mirrored_border_when_flipped()
    {
        // Borders left 10, bottom 5, right 8, top 12 pixels at 10 pixels a unit.
        var sprite = new Sprite("panel", new Texture("panel", 30, 30), new Rectangle(0, 0, 30, 30), null, 10f, new Vector4(10, 5, 8, 12));
        (Runtime runtime, SpriteRenderer renderer) = Setup(sprite, Vector2.Zero);
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = new Vector2(6f, 4f);

        // Borders keep their size in units, 1, 0.5, 0.8 and 1.2, while the middle stretches: the
        // inner columns lie at -3 + 1 = -2 and 3 - 0.8 = 2.2. The texture cuts stay at pixels 10
        // and 30 - 8 = 22.
        float[] xs = { -3f, -2f, 2.2f, 3f }, ys = { -2f, -1.5f, 0.8f, 2f };
        float[] us = { 0f, 10f, 22f, 30f }, vs = { 30f, 25f, 12f, 0f };
        DrawVertex[] v = VerticesOf(runtime);
        Assert.Equal(16, v.Length);
        // Nine cells of two triangles share the 4 × 4 grid of vertices: 9 × 6 = 54 indices.
        Assert.Equal(54, IndicesOf(runtime).Length);
        for (int row = 0; row < 4; row++)
            for (int column = 0; column < 4; column++)
            {
                Near(new Vector2(xs[column], ys[row]), v[row * 4 + column].Position);
                Near(new Vector2(us[column], vs[row]) / 30f, v[row * 4 + column].Uv);
            }

        renderer.FlipX = true;
        v = VerticesOf(runtime);
        // Vertices still run from left to right after the flip, so the second one sits 0.8 in from
        // the left edge.
        Near(new Vector2(-2.2f, -2f), v[1].Position); // the right border now on the left
        Near(new Vector2(22f / 30f, 1f), v[1].Uv);

        // Too narrow for both borders: they shrink in proportion and meet.
        renderer.FlipX = false;
        // The side borders need 1.8 units but only 0.9 are there, so both are halved to 0.5 and
        // 0.4, and the two inner columns fall on the same X of 0.05.
        renderer.Size = new Vector2(0.9f, 4f);
        v = VerticesOf(runtime);
        Near(new Vector2(-0.45f + 0.5f, -2f), v[1].Position);
        Near(new Vector2(-0.45f + 0.5f, -2f), v[2].Position);
    }

    [Fact]
    public void Tiled_mode_repeats_the_sprite_and_cuts_the_last_tile()
    {
        var sprite = new Sprite("brick", new Texture("brick", 10, 10), new Rectangle(0, 0, 10, 10), Vector2.Zero, 10f);
        (Runtime runtime, SpriteRenderer renderer) = Setup(sprite, Vector2.Zero);
        renderer.DrawMode = SpriteDrawMode.Tiled;
        renderer.Size = new Vector2(2.5f, 1f);

        // One tile is one unit wide, so 2.5 units take three tiles of four vertices. The last,
        // from vertex 8, is half as wide and stops at U = 0.5 instead of squeezing the whole brick
        // in; vertex 6 is the second tile's top-right corner, still at full U.
        DrawVertex[] v = VerticesOf(runtime);
        Assert.Equal(12, v.Length);
        Near(new Vector2(2f, 0f), v[8].Position);
        Near(new Vector2(2.5f, 0f), v[9].Position);
        Near(new Vector2(0.5f, 1f), v[9].Uv);
        Near(new Vector2(1f, 0f), v[6].Uv);
    }

    /// <summary>
    /// Records the callbacks in order, so that a missing, repeated or swapped one shows up in the
    /// comparison.
    /// </summary>
    private sealed class Watcher : Behaviour
    {
        public readonly List<string> Seen = new();
        protected internal override void OnBecameVisible() => Seen.Add("visible");
        protected internal override void OnBecameInvisible() => Seen.Add("invisible");
    }

    [Fact]
    public void Visibility_uses_rotated_bounds_and_reaches_sibling_behaviours()
    {
        var runtime = new Runtime();
        runtime.CreateEntity("camera").AddComponent<Camera>();
        float halfWidth = Camera.DefaultOrthographicSize * runtime.Screen.Aspect;
        // A 4 × 0.2 bar turned upright just outside the right edge: unrotated it would reach into view.
        var bar = new Sprite("bar", new Texture("bar", 400, 20), new Rectangle(0, 0, 400, 20));
        Entity entity = runtime.CreateEntity("bar");
        // Upright, the bar reaches only 0.1 to each side, so its left edge is still 0.9 outside
        // the view.
        entity.Transform.Position = new Vector2(halfWidth + 1f, 0f);
        entity.Transform.Rotation = 90f;
        entity.AddComponent<SpriteRenderer>().Sprite = bar;
        var watcher = entity.AddComponent<Watcher>();
        runtime.Tick(Frame);
        Assert.Empty(watcher.Seen);

        // The left edge is now 0.15 inside the view, although most of the view's width is
        // untouched by the bar.
        entity.Transform.Position = new Vector2(halfWidth - 0.05f, 0f);
        runtime.Tick(Frame);
        // No tick follows, so deactivating the entity must itself report that it is no longer
        // visible.
        entity.SetActive(false);
        Assert.Equal(new[] { "visible", "invisible" }, watcher.Seen);
    }
}
