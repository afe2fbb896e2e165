/*
 * Checks where the UI draws the hero's skeleton, by measuring the vertices that reach the draw
 * list rather than asking the component. The constructor fixes the screen size and readies the
 * shared art, then the test calls Show, lets a tick pass and calls Drawn, once plain and once
 * mirrored. Drawn cannot tell one figure from another, so nothing else on the canvas may draw
 * screen triangles.
 */
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Tests.Scenes;
using EmberIsles.Game.Tests.Support;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Popups;

/// <summary>The hero drawn inside the UI, alone on a canvas, as the window's draw list receives it.</summary>
public class SkeletonGraphicTests : GameTestBase
{
    private static readonly Vector2 FrameSize = new(300f, 400f);

    public SkeletonGraphicTests() : base(shippedContent: true)
    {
        Runtime.Screen.Width = 1920;
        Runtime.Screen.Height = 1080;
        SharedArt.Use();
    }

    [Fact]
    public void The_hero_fits_its_rectangle_standing_centred_on_its_bottom_edge_and_mirrors_in_place()
    {
        Canvas canvas = UiFactory.Canvas(Runtime.Scenes.Active, "Canvas", 0);
        RectTransform rect = UiFactory.Element(canvas.RectTransform, "Hero", UiFactory.Middle, new Vector2(200f, -100f), FrameSize);
        SkeletonGraphic picture = rect.Entity.AddComponent<SkeletonGraphic>();
        SkeletonData hero = SkeletonLoader.TryLoad(Runtime.Resources, HeroBuilder.HeroSkeleton)!;
        picture.Show(hero, "viking", flip: false);
        Tick();

        (Vector2 min, Vector2 max, Vector2 centroid) = Drawn();
        Rectangle bounds = rect.ScreenBounds;
        // The margin is a share of the shorter side, here the 300 wide one, and the same length is
        // kept on all four sides.
        float margin = MathF.Min(FrameSize.X, FrameSize.Y) * SkeletonGraphic.Margin;
        Assert.True(min.X >= bounds.Left + margin - 1f && max.X <= bounds.Right - margin + 1f, $"{min}–{max} across {bounds}");
        Assert.True(min.Y >= bounds.Top + margin - 1f, $"top {min.Y} above {bounds}");
        // Screen y grows downwards, so the largest y is the figure's lowest point.
        Assert.Equal(bounds.Bottom - margin, max.Y, 1f);
        Assert.Equal(bounds.Center.X, (min.X + max.X) / 2f, 1f);
        // As large as the frame allows: it meets the margins one way or the other.
        Assert.True(MathF.Abs(max.Y - min.Y - (FrameSize.Y - 2f * margin)) < 1f || MathF.Abs(max.X - min.X - (FrameSize.X - 2f * margin)) < 1f);

        picture.Show(hero, "viking", flip: true);
        Tick();
        (Vector2 flippedMin, Vector2 flippedMax, Vector2 flippedCentroid) = Drawn();
        // An unchanged box alone would also pass if flip did nothing; the mean vertex below tells
        // the two apart.
        Assert.True(Vector2.Distance(min, flippedMin) < 1f && Vector2.Distance(max, flippedMax) < 1f, "the mirror stays in the frame's place");
        // A mean 10 pixels right of the centre must land 10 pixels left of it: both sides are then
        // -10.
        Assert.Equal(bounds.Center.X - centroid.X, flippedCentroid.X - bounds.Center.X, 1f);
        Assert.True(MathF.Abs(centroid.X - bounds.Center.X) > 1f, "the figure is lopsided, so a mirror shows");
    }

    /// <summary>Extent and mean vertex of the screen triangles of the frame (the canvas holds only the figure).</summary>
    private (Vector2 Min, Vector2 Max, Vector2 Centroid) Drawn()
    {
        DrawList list = Runtime.Rendering.BuildFrame();
        // The extremes start reversed, so the first vertex replaces both.
        Vector2 min = new(float.MaxValue), max = new(float.MinValue), sum = Vector2.Zero;
        int count = 0;
        for (int c = 0; c < list.CommandCount; c++)
        {
            ref readonly DrawCommand command = ref list[c];
            if (command.Space != DrawSpace.Screen || command.Kind != DrawKind.Triangles) continue;
            foreach (DrawVertex v in list.Vertices.Slice(command.FirstVertex, command.VertexCount))
            {
                min = Vector2.Min(min, v.Position);
                max = Vector2.Max(max, v.Position);
                sum += v.Position;
                count++;
            }
        }
        // Without a vertex the mean would divide by zero and the box would keep its reversed
        // start.
        Assert.True(count > 0, "the figure draws nothing");
        return (min, max, sum / count);
    }
}
