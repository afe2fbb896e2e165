/*
 * Runs one scenario over a shape, a sprite and a mesh that start out with the same outline. Setup
 * places the renderer under a turned parent, and the test then moves the parent, recolours and
 * widens, building a frame after each change. Each step is compared with vertices or bounds saved
 * earlier, so the order of the steps matters.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;
using static EmberIsles.Engine.Tests.Rendering.RenderTestKit;

namespace EmberIsles.Engine.Tests.Rendering;

/// <summary>
/// Renderers keep their world vertices and bounds while nothing moves; these check that a parent's move, a new
/// colour and a new shape all still show in the next frame.
/// </summary>
public class RendererCacheTests
{
    private static readonly Texture Atlas = new("atlas", 100, 100);
    private static readonly Vector2 Shift = new(3f, -2f);
    /// <summary>
    /// As a float, this selects the Assert.Equal overload that takes an absolute tolerance, not the
    /// one that takes a number of decimal places.
    /// </summary>
    private const float Tolerance = 1e-4f;

    public static TheoryData<string> Kinds => new() { "shape", "sprite", "mesh" };

    /// <summary>A renderer of the kind on a child of a turned parent, one unit square around the child.</summary>
    private static (Runtime, Transform Parent, Renderer) Setup(string kind)
    {
        var runtime = new Runtime();
        Transform parent = runtime.CreateEntity("parent").Transform;
        // The turn makes the child's place and outline depend on the parent: its offset of (2, 0)
        // becomes about (1.73, 1) from the parent. It also makes the bounds wider than the square
        // itself.
        parent.LocalRotation = 30f;
        Entity child = runtime.CreateEntity("child", parent);
        child.Transform.LocalPosition = new Vector2(2f, 0f);
        Renderer renderer;
        switch (kind)
        {
            case "shape":
                renderer = child.AddComponent<ShapeRenderer>();
                break;
            case "sprite":
                var sprite = child.AddComponent<SpriteRenderer>();
                // The whole 100-pixel texture comes out one unit wide, matching the mesh corners
                // below and the shape's own default size.
                sprite.Sprite = Sprite.WholeTexture("square", Atlas);
                renderer = sprite;
                break;
            default:
                var mesh = child.AddComponent<MeshRenderer>();
                Vector2[] corners = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
                mesh.SetMesh(corners, corners, [0, 1, 2, 0, 2, 3]);
                renderer = mesh;
                break;
        }
        return (runtime, parent, renderer);
    }

    /// <summary>Makes the renderer twice as wide, each kind its own way.</summary>
    private static void Widen(Renderer renderer)
    {
        switch (renderer)
        {
            case ShapeRenderer shape: shape.Size = new Vector2(2f, 1f); break;
            // 100 × 50 pixels at 50 pixels a unit is 2 × 1 units, so the height stays at one as it
            // does for the other kinds.
            case SpriteRenderer sprite: sprite.Sprite = new Sprite("wide", Atlas, new Rectangle(0, 0, 100, 50), pixelsPerUnit: 50f); break;
            case MeshRenderer mesh:
                Vector2[] corners = [new(-1f, -0.5f), new(1f, -0.5f), new(1f, 0.5f), new(-1f, 0.5f)];
                mesh.SetMesh(corners, corners, [0, 1, 2, 0, 2, 3]);
                break;
        }
    }

    /// <summary>
    /// Projects the vertices on the axis and returns the spread, which gives a width along a
    /// slanted direction that X or Y alone would not show. The axis must have length one for the
    /// result to be in world units.
    /// </summary>
    private static float ExtentAlong(Vector2 axis, DrawVertex[] vertices)
    {
        float low = float.MaxValue, high = float.MinValue;
        foreach (DrawVertex v in vertices)
        {
            low = MathF.Min(low, Vector2.Dot(v.Position, axis));
            high = MathF.Max(high, Vector2.Dot(v.Position, axis));
        }
        return high - low;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Moving_the_parent_recolouring_and_reshaping_all_show_in_the_next_frame(string kind)
    {
        (Runtime runtime, Transform parent, Renderer renderer) = Setup(kind);
        // Building the frame before reading the bounds gives the renderer something to keep, which
        // the later changes must then replace.
        DrawVertex[] first = VerticesOf(runtime);
        (Vector2 min, Vector2 max) = renderer.Bounds;
        Assert.Equal(first, VerticesOf(runtime)); // a second frame with no change draws the same

        parent.LocalPosition += Shift;
        DrawVertex[] moved = VerticesOf(runtime);
        // Compares vertex by vertex, so the move must also leave their order unchanged.
        for (int i = 0; i < first.Length; i++) Near(first[i].Position + Shift, moved[i].Position);
        Near(min + Shift, renderer.Bounds.Min);
        Near(max + Shift, renderer.Bounds.Max);

        renderer.Color = new Color(255, 0, 0, 255);
        DrawVertex[] red = VerticesOf(runtime);
        Assert.All(red, v => Assert.Equal(new Color(255, 0, 0, 255), v.Color));
        // Exact equality, with no tolerance: a new colour must not disturb the positions at all.
        for (int i = 0; i < red.Length; i++) Assert.Equal(moved[i].Position, red[i].Position);

        // The parent's right axis runs along the square's own width, so the extent is 1 before
        // widening and 2 after, whatever the turn.
        Assert.Equal(1f, ExtentAlong(parent.Right, red), Tolerance);
        Widen(renderer);
        Assert.Equal(2f, ExtentAlong(parent.Right, VerticesOf(runtime)), Tolerance);
        (Vector2 wideMin, Vector2 wideMax) = renderer.Bounds;
        // An upright box around a w × h rectangle turned by 30° is w·cos + h·sin wide: about 0.866
        // + 0.5 = 1.366 for the square and 1.732 + 0.5 = 2.232 once widened. The first pair of
        // bounds dates from before the shift, which does not change a width.
        float cos = MathF.Cos(MathHelper.ToRadians(30f)), sin = MathF.Sin(MathHelper.ToRadians(30f));
        Assert.Equal(cos + sin, max.X - min.X, Tolerance);
        Assert.Equal(2f * cos + sin, wideMax.X - wideMin.X, Tolerance);
    }
}
