/*
 * Checks the geometry and bounds produced by ShapeRenderer, LineRenderer and MeshRenderer, the
 * cutting of polygons by Triangulator, and the placing of world text. Most tests put one renderer
 * in a fresh runtime through Add, so its output is the first draw command. Expected numbers are
 * worked out by hand from sizes, widths and scales, and the area helpers at the end compare
 * triangles with a known area.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;
using static EmberIsles.Engine.Tests.Rendering.RenderTestKit;

namespace EmberIsles.Engine.Tests.Rendering;

public class ShapeAndLineTests
{
    private static T Add<T>(Runtime runtime) where T : Component, new() => runtime.CreateEntity(typeof(T).Name).AddComponent<T>();

    [Fact]
    public void Gradient_runs_from_the_colour_at_the_bottom_to_the_top_colour()
    {
        var runtime = new Runtime();
        var shape = Add<ShapeRenderer>(runtime);
        shape.Shape = ShapeKind.RoundedRectangle;
        shape.Size = new Vector2(4f, 2f);
        shape.CornerRadius = 0.5f;
        shape.Color = new Color(0, 0, 255);
        shape.TopColor = new Color(255, 0, 0, 0);

        DrawVertex[] v = VerticesOf(runtime);
        int[] indices = IndicesOf(runtime);
        // The 4 × 2 shape is centred on the origin, so its bottom edge lies at Y = -1 and its top
        // edge at Y = 1; vertices between them are not checked for colour.
        foreach (DrawVertex vertex in v)
        {
            if (MathF.Abs(vertex.Position.Y + 1f) < 1e-4f) Assert.Equal(new Color(0, 0, 255, 255), vertex.Color);
            if (MathF.Abs(vertex.Position.Y - 1f) < 1e-4f) Assert.Equal(new Color(0, 0, 0, 0), vertex.Color); // transparent stays black premultiplied
        }
        // Rounding four corners of radius r removes (4 - π)·r², here about 0.21 of 8. One decimal
        // place leaves room for arcs drawn as straight pieces.
        Assert.Equal(4f * 2f - (4f - MathF.PI) * 0.25f, TriangleArea(v, indices), 1);
        (Vector2 min, Vector2 max) = shape.Bounds;
        Near(new Vector2(-2f, -1f), min);
        Near(new Vector2(2f, 1f), max);
    }

    /// <summary>
    /// Each row pairs an outline with its area. The L is 2 × 1 plus 1 × 1, which is 3; the deep
    /// notch takes a triangle 4 wide and 2.5 deep out of 4 × 3, leaving 7.
    /// </summary>
    public static TheoryData<Vector2[], float> Polygons() => new()
    {
        { new Vector2[] { new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2) }, 3f }, // L shape
        { new Vector2[] { new(0, 2), new(1, 1), new(1, 2), new(2, 1), new(2, 0), new(0, 0) }, 3f }, // clockwise, two notches in the top
        { new Vector2[] { new(0, 0), new(1, 0), new(2, 0), new(2, 2), new(0, 2), new(0, 1) }, 4f }, // collinear points on the edges
        { new Vector2[] { new(0, 0), new(4, 0), new(4, 3), new(2, 0.5f), new(0, 3) }, 4f * 3f - 4f * 2.5f / 2f }, // deep notch
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void Polygons_are_cut_into_triangles_covering_their_area(Vector2[] polygon, float area)
    {
        var indices = new List<int>();
        Assert.True(Triangulator.Triangulate(polygon, indices));
        float sum = 0f;
        for (int i = 0; i < indices.Count; i += 3)
        {
            // Half the cross product of two edges is the signed area, positive when
            // counter-clockwise. The sign is checked for each triangle, so a clockwise outline
            // must be turned round as well.
            float a = Cross(polygon[indices[i + 1]] - polygon[indices[i]], polygon[indices[i + 2]] - polygon[indices[i]]) * 0.5f;
            Assert.True(a > 0f, "every triangle winds counter-clockwise");
            sum += a;
        }
        Assert.Equal(area, sum, 4);
    }

    /// <summary>
    /// With an offset of -0.5 the texture starts halfway through, so cuts fall at 0.5, 1.5 and 2.5
    /// and leave pieces of 0.5, 1, 1 and 0.5.
    /// </summary>
    [Theory]
    // texture offset and expected piece widths along a 3-unit line showing the texture three times
    [InlineData(0f, new[] { 1f, 1f, 1f })]
    [InlineData(-0.5f, new[] { 0.5f, 1f, 1f, 0.5f })]
    public void Textured_line_is_cut_where_the_texture_repeats(float offset, float[] pieces)
    {
        var runtime = new Runtime();
        var line = Add<LineRenderer>(runtime);
        line.SetPositions(new Vector2[] { new(0f, 0f), new(3f, 0f) });
        line.Width = 0.2f;
        line.Sprite = Sprite.WholeTexture("beam", new Texture("beam", 16, 4));
        line.TextureScale = new Vector2(3f, 1f);
        line.TextureOffset = new Vector2(offset, 0f);

        DrawVertex[] v = VerticesOf(runtime);
        // Each piece has four vertices of its own, because U has to jump back where the texture
        // repeats. The first two are the piece's start and end on one side.
        Assert.Equal(pieces.Length * 4, v.Length);
        for (int p = 0; p < pieces.Length; p++)
        {
            Assert.Equal(pieces[p], v[p * 4 + 1].Position.X - v[p * 4].Position.X, 4);
            float uSpan = v[p * 4 + 1].Uv.X - v[p * 4].Uv.X;
            Assert.Equal(pieces[p], uSpan, 4); // one unit of line is one whole texture here
        }
    }

    [Fact]
    public void Line_corners_are_mitred_and_local_points_follow_the_transform()
    {
        var runtime = new Runtime();
        var line = Add<LineRenderer>(runtime);
        line.SetPositions(new Vector2[] { new(0f, 0f), new(2f, 0f), new(2f, 2f) });
        line.Width = 0.2f;
        DrawVertex[] v = VerticesOf(runtime);
        // Half the width is 0.1, so the mitre at (2, 0) has its outer point at (2.1, -0.1) and its
        // inner point at (1.9, 0.1).
        Assert.Contains(v, x => Vector2.Distance(x.Position, new Vector2(2.1f, -0.1f)) < 1e-4f);
        Assert.Contains(v, x => Vector2.Distance(x.Position, new Vector2(1.9f, 0.1f)) < 1e-4f);

        // The points now count from the entity, which stands at X = 10. The expected bounds are
        // the box of the points moved by 10 and grown by 0.1 on each side.
        line.UseWorldSpace = false;
        line.Transform.Position = new Vector2(10f, 0f);
        (Vector2 min, Vector2 max) = line.Bounds;
        Near(new Vector2(9.9f, -0.1f), min);
        Near(new Vector2(12.1f, 2.1f), max);
    }

    [Fact]
    public void Mesh_rejects_parts_that_do_not_fit_and_keeps_the_previous_mesh()
    {
        var runtime = new Runtime();
        var mesh = Add<MeshRenderer>(runtime);
        Vector2[] square = { new(0, 0), new(1, 0), new(1, 1), new(0, 1) };
        Assert.True(mesh.SetMesh(square, square, new[] { 0, 1, 2, 0, 2, 3 }));
        var logged = new List<string>();
        Log.Sink sink = (_, m) => logged.Add(m);
        Log.AddSink(sink);
        // The sink is registered on the static Log, so it must be removed even when an assertion
        // throws, or it would go on collecting messages from other tests.
        try
        {
            // Index 7 points past the four vertices; the next call gives three entries in the
            // second array for four vertices. Each refusal logs one message.
            Assert.False(mesh.SetMesh(square, square, new[] { 0, 1, 7 }));
            Assert.False(mesh.SetMesh(square, square[..3], new[] { 0, 1, 2 }));
        }
        finally { Log.RemoveSink(sink); }
        Assert.Equal(2, logged.Count);
        // Six indices show that the square is still there, as both refused calls passed three.
        Assert.Equal(6, mesh.IndexCount);
        mesh.Transform.LocalScale = new Vector2(2f, 3f);
        (Vector2 min, Vector2 max) = mesh.Bounds;
        Near(new Vector2(2f, 3f), max - min);
    }

    [Fact]
    public void World_text_is_aligned_with_the_measurer_and_scaled_with_its_entity()
    {
        var runtime = new Runtime();
        var text = Add<WorldTextRenderer>(runtime);
        text.Text = "1234";
        text.FontSize = 1f;
        text.Transform.Position = new Vector2(5f, 2f);
        text.Transform.LocalScale = new Vector2(2f, 2f);
        runtime.Rendering.BuildFrame();
        DrawCommand c = runtime.Rendering.DrawList[0];
        // Four characters at font size 1, doubled by the entity's scale.
        float width = 4 * EstimatedTextMeasurer.AverageAdvance * 2f;
        Assert.Equal(DrawKind.Text, c.Kind);
        Assert.Equal(2f, c.FontSize);
        // The entity's position is the middle of the text. At the drawn size of 2 a capital is
        // twice CapitalHeight tall, so the baseline lies half of that, one CapitalHeight, below
        // the position.
        Near(new Vector2(5f - width / 2f, 2f - WorldTextRenderer.CapitalHeight), c.Position);

        text.Alignment = HorizontalAlignment.Right;
        text.VerticalAlignment = VerticalAlignment.Baseline;
        // Right alignment ends the text at X = 5, and baseline alignment leaves Y as it is. The
        // property is read without building another frame.
        Near(new Vector2(5f - width, 2f), text.BaselineStart);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Takes absolute areas, so winding does not affect the sum.
    /// </summary>
    private static float TriangleArea(DrawVertex[] v, int[] indices)
    {
        float sum = 0f;
        for (int i = 0; i < indices.Length; i += 3)
            sum += MathF.Abs(Cross(v[indices[i + 1]].Position - v[indices[i]].Position, v[indices[i + 2]].Position - v[indices[i]].Position)) * 0.5f;
        return sum;
    }
}
