using Microsoft.Xna.Framework;

namespace EmberIsles.Desktop.Sandbox;

/// <summary>Outlines of ground seen from the side, as polygons for shape renderers (and, later, colliders).</summary>
public static class SandboxTerrain
{
    /// <summary>A rolling line: base height plus a sine wave of given height, frequency (radians a unit) and phase.</summary>
    public readonly record struct Surface(float BaseHeight, float Height, float Frequency, float Phase)
    {
        public float HeightAt(float x) => BaseHeight + Height * MathF.Sin(x * Frequency + Phase);
    }

    /// <summary>
    /// The area between <paramref name="top"/> (lowered by <paramref name="topDrop"/>) and <paramref name="bottom"/>
    /// (a line lowered by <paramref name="bottomDrop"/>, or the flat floor when null), across [-halfWidth, halfWidth].
    /// </summary>
    public static Vector2[] Band(Surface top, float topDrop, Surface? bottom, float bottomDrop, float floor, float halfWidth, float step)
    {
        int columns = (int)MathF.Round(halfWidth * 2f / step) + 1;
        var points = new Vector2[columns * 2];
        for (int i = 0; i < columns; i++)
        {
            float x = -halfWidth + i * step;
            points[i] = new Vector2(x, top.HeightAt(x) - topDrop);
            // the lower edge runs back right to left so the outline goes round once
            float lowerX = halfWidth - i * step;
            float lowerY = bottom is Surface b ? b.HeightAt(lowerX) - bottomDrop : floor;
            points[columns + i] = new Vector2(lowerX, lowerY);
        }
        return points;
    }
}
