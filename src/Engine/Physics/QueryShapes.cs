using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace EmberIsles.Engine;

/// <summary>
/// Query shapes by size, made once: a probe of a fixed size (a ground check, an attack box) costs nothing after
/// its first use. The caches are emptied when they grow past a bound, so sizes that vary every call still work.
/// </summary>
internal sealed class QueryShapes
{
    private const int MaxCachedShapes = 256;
    /// <summary>Sizes below this are raised to it: Aether cannot build an empty shape.</summary>
    private const float MinimumExtent = 0.0005f;

    private readonly Dictionary<Vector2, QueryShape> boxes = new();
    private readonly Dictionary<float, QueryShape> circles = new();
    private readonly Dictionary<Vector2, QueryShape> verticalCapsules = new();
    private readonly Dictionary<Vector2, QueryShape> horizontalCapsules = new();

    public QueryShape Box(Vector2 size)
    {
        size = new Vector2(MathF.Max(MathF.Abs(size.X), MinimumExtent), MathF.Max(MathF.Abs(size.Y), MinimumExtent));
        if (boxes.TryGetValue(size, out QueryShape shape)) return shape;
        // No rounding: a query box is exactly as big as asked.
        var polygon = new PolygonShape(PolygonTools.CreateRectangle(size.X / 2f, size.Y / 2f), 0f) { Radius = 0f };
        shape = new QueryShape(new DistanceProxy(polygon, 0), 0f);
        return Remember(boxes, size, shape);
    }

    public QueryShape Circle(float radius)
    {
        radius = MathF.Max(MathF.Abs(radius), MinimumExtent);
        if (circles.TryGetValue(radius, out QueryShape shape)) return shape;
        shape = new QueryShape(new DistanceProxy(new CircleShape(radius, 0f), 0), radius);
        return Remember(circles, radius, shape);
    }

    /// <summary>A capsule is a segment rounded by half its width.</summary>
    public QueryShape Capsule(Vector2 size, CapsuleDirection direction)
    {
        size = new Vector2(MathF.Max(MathF.Abs(size.X), MinimumExtent), MathF.Max(MathF.Abs(size.Y), MinimumExtent));
        bool vertical = direction == CapsuleDirection.Vertical;
        Dictionary<Vector2, QueryShape> cache = vertical ? verticalCapsules : horizontalCapsules;
        if (cache.TryGetValue(size, out QueryShape shape)) return shape;
        float radius = (vertical ? size.X : size.Y) / 2f;
        float half = MathF.Max(0f, (vertical ? size.Y : size.X) / 2f - radius);
        if (half < MinimumExtent)
        {
            shape = new QueryShape(new DistanceProxy(new CircleShape(radius, 0f), 0), radius);
        }
        else
        {
            Vector2 end = vertical ? new Vector2(0f, half) : new Vector2(half, 0f);
            var segment = new EdgeShape(-end, end) { Radius = radius };
            shape = new QueryShape(new DistanceProxy(segment, 0), radius);
        }
        return Remember(cache, size, shape);
    }

    private static QueryShape Remember<TKey>(Dictionary<TKey, QueryShape> cache, TKey key, QueryShape shape) where TKey : notnull
    {
        if (cache.Count >= MaxCachedShapes) cache.Clear();
        cache[key] = shape;
        return shape;
    }
}
