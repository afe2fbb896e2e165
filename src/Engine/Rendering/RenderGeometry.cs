using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>Small shared pieces of renderer geometry: bounds of transformed rectangles and growable buffers.</summary>
internal static class RenderGeometry
{
    /// <summary>World bounds of a local rectangle under <paramref name="world"/> (rotation and scale included).</summary>
    public static (Vector2 Min, Vector2 Max) TransformedBounds(in Affine2 world, Vector2 min, Vector2 max)
    {
        Vector2 a = world.Apply(min);
        Vector2 b = world.Apply(new Vector2(max.X, min.Y));
        Vector2 c = world.Apply(max);
        Vector2 d = world.Apply(new Vector2(min.X, max.Y));
        return CornerBounds(a, b, c, d);
    }

    /// <summary>The box around four corners.</summary>
    public static (Vector2 Min, Vector2 Max) CornerBounds(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));

    public static (Vector2 Min, Vector2 Max) PointBounds(Vector2 point) => (point, point);

    /// <summary>Grows <paramref name="buffer"/> to hold at least <paramref name="needed"/> items (doubling, so rarely).</summary>
    public static void Ensure<T>(ref T[] buffer, int needed)
    {
        if (buffer.Length >= needed) return;
        Array.Resize(ref buffer, Math.Max(needed, buffer.Length * 2));
    }

    /// <summary>Premultiplied colour between two straight-alpha colours.</summary>
    public static Color PremultipliedLerp(Color a, Color b, float amount) =>
        Renderer.Premultiply(Color.Lerp(a, b, Math.Clamp(amount, 0f, 1f)));
}
