/*
 * Shared helpers that step a runtime in fixed frames and copy one draw command's vertices and
 * indices out of the draw list.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.Rendering;

/// <summary>Reads back what renderers wrote into the frame's draw list.</summary>
internal static class RenderTestKit
{
    public const float Frame = 1f / 60f;

    public static DrawVertex[] VerticesOf(Runtime runtime, int command = 0)
    {
        DrawList list = runtime.Rendering.BuildFrame();
        DrawCommand c = list[command];
        return list.Vertices.Slice(c.FirstVertex, c.VertexCount).ToArray();
    }

    /// <summary>
    /// Reads the list as last built and does not build a frame, so call VerticesOf first.
    /// Subtracting FirstVertex makes the indices fit the array that VerticesOf returns.
    /// </summary>
    public static int[] IndicesOf(Runtime runtime, int command = 0)
    {
        DrawList list = runtime.Rendering.DrawList;
        DrawCommand c = list[command];
        int[] result = list.Indices.Slice(c.FirstIndex, c.IndexCount).ToArray();
        for (int i = 0; i < result.Length; i++) result[i] -= c.FirstVertex;
        return result;
    }

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Run(Runtime runtime, float seconds)
    {
        // Rounds to whole frames: 0.55 s gives 33, and less than half a frame gives none.
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) runtime.Tick(Frame);
    }
}
