using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Common;

namespace EmberIsles.Engine;

/// <summary>Turns a collider's local outline points into clean body-space vertices for Aether.</summary>
internal static class Outline
{
    /// <summary>Points closer than this are merged: Aether rejects edges shorter than its contact slop.</summary>
    public const float WeldDistance = 0.005f;

    public static Vertices ToBodySpace(Vector2[] points, Vector2 offset, in Matrix toBody, bool closed)
    {
        var result = new Vertices(points.Length);
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 p = Vector2.Transform(points[i] + offset, toBody);
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) continue;
            if (result.Count > 0 && Vector2.DistanceSquared(result[^1], p) < WeldDistance * WeldDistance) continue;
            result.Add(p);
        }
        if (closed)
            while (result.Count > 1 && Vector2.DistanceSquared(result[^1], result[0]) < WeldDistance * WeldDistance)
                result.RemoveAt(result.Count - 1);
        return result;
    }
}
