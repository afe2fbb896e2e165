using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Desktop.Sandbox;

/// <summary>Builds meshes for <see cref="ShapeRenderer"/>: boxes, gradients, stars, terrain strips, textured quads.</summary>
public static class SandboxShapes
{
    public static void Box(ShapeRenderer renderer, Vector2 size, Color color) =>
        VerticalGradient(renderer, size, color, color);

    /// <summary>A box centred on the entity, <paramref name="top"/> colour above, <paramref name="bottom"/> below.</summary>
    public static void VerticalGradient(ShapeRenderer renderer, Vector2 size, Color top, Color bottom)
    {
        Vector2 h = size * 0.5f;
        Color t = Renderer.Premultiply(top), b = Renderer.Premultiply(bottom);
        renderer.SetMesh(
            new[] { new Vector2(-h.X, -h.Y), new Vector2(h.X, -h.Y), new Vector2(h.X, h.Y), new Vector2(-h.X, h.Y) },
            new[] { b, b, t, t },
            new[] { 0, 1, 2, 0, 2, 3 });
    }

    /// <summary>A quad showing a whole texture, centred on the entity.</summary>
    public static void TexturedQuad(ShapeRenderer renderer, Texture texture, Vector2 size)
    {
        Vector2 h = size * 0.5f;
        renderer.Texture = texture;
        // Texture rows run top to bottom, world y runs up: the top edge takes v = 0.
        renderer.SetMesh(
            new[] { new Vector2(-h.X, -h.Y), new Vector2(h.X, -h.Y), new Vector2(h.X, h.Y), new Vector2(-h.X, h.Y) },
            new[] { Color.White, Color.White, Color.White, Color.White },
            new[] { 0, 1, 2, 0, 2, 3 },
            new[] { new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f), new Vector2(0f, 0f) });
    }

    /// <summary>A star of <paramref name="tips"/> points, fanned from its centre.</summary>
    public static void Star(ShapeRenderer renderer, int tips, float outerRadius, float innerRadius, Color centre, Color edge)
    {
        int rim = tips * 2;
        var points = new Vector2[rim + 1];
        var colors = new Color[rim + 1];
        var indices = new int[rim * 3];
        colors[0] = Renderer.Premultiply(centre);
        for (int i = 0; i < rim; i++)
        {
            float angle = MathHelper.PiOver2 + i * MathHelper.Pi / tips;
            float radius = i % 2 == 0 ? outerRadius : innerRadius;
            points[i + 1] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            colors[i + 1] = Renderer.Premultiply(edge);
            indices[i * 3] = 0;
            indices[i * 3 + 1] = i + 1;
            indices[i * 3 + 2] = (i + 1) % rim + 1;
        }
        renderer.SetMesh(points, colors, indices);
    }

    /// <summary>
    /// Ground seen from the side: a surface line through <paramref name="surface"/> (left to right) filled down to
    /// <paramref name="bottom"/>, with a band of <paramref name="topColor"/> along the surface.
    /// </summary>
    public static void Terrain(ShapeRenderer renderer, IReadOnlyList<Vector2> surface, float bottom, float bandDepth,
        Color topColor, Color bodyColor)
    {
        // Four points a column: the band's top and bottom in its colour, then the body's top and the floor, so
        // the edge between them stays crisp instead of blending.
        const int PerColumn = 4;
        int columns = surface.Count;
        var points = new Vector2[columns * PerColumn];
        var colors = new Color[columns * PerColumn];
        var indices = new int[(columns - 1) * 12];
        Color top = Renderer.Premultiply(topColor), body = Renderer.Premultiply(bodyColor);
        for (int i = 0; i < columns; i++)
        {
            Vector2 s = surface[i];
            var bandBottom = new Vector2(s.X, MathF.Max(bottom, s.Y - bandDepth));
            int p = i * PerColumn;
            points[p] = s;
            points[p + 1] = bandBottom;
            points[p + 2] = bandBottom;
            points[p + 3] = new Vector2(s.X, bottom);
            colors[p] = colors[p + 1] = top;
            colors[p + 2] = colors[p + 3] = body;
        }
        int k = 0;
        for (int i = 0; i < columns - 1; i++)
        {
            int a = i * PerColumn, b = (i + 1) * PerColumn;
            k = Quad(indices, k, a + 1, b + 1, b, a);
            k = Quad(indices, k, a + 3, b + 3, b + 2, a + 2);
        }
        renderer.SetMesh(points, colors, indices);
    }

    private static int Quad(int[] indices, int k, int a, int b, int c, int d)
    {
        indices[k++] = a; indices[k++] = b; indices[k++] = c;
        indices[k++] = a; indices[k++] = c; indices[k++] = d;
        return k;
    }
}
