/*
 * Creates a tree of flat-coloured and two-colour shapes under one "Backdrop" entity, once per call
 * to Build. Build places the pieces from back to front, and the cliff, hill and cloud helpers work
 * out outlines or groupings. Rectangle, Circle and Polygon then set position, size and colour on a
 * renderer obtained from Shape, which creates the entity and sets its sorting order. No state is
 * kept between calls, so a second call on the same scene adds a second backdrop. Clouds also
 * receive a CloudDrift component.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The island view behind the loading and home screens, made of plain shapes: a meadow sky, a low sun, drifting clouds, a calm
/// sea with far islands on the horizon, and the grassy cliff of the nearest island across the bottom.
/// World units, y up, for a camera 16 units tall centred on the origin.
/// </summary>
public static class IslandBackdrop
{
    public const float ViewHalfHeight = Camera.DefaultOrthographicSize;
    /// <summary>Wide enough for a 21:9 window.</summary>
    private const float HalfWidth = 20f;
    private const float Horizon = -2.4f;
    /// <summary>
    /// Samples along each hill and along the cliff edge. The array sizes follow from it, and it
    /// must stay above 1 because the sampling divides by HillPoints - 1.
    /// </summary>
    private const int HillPoints = 28;
    private const float CloudDriftSeconds = 14f;
    private const float CloudDriftDistance = 1.6f;

    private static readonly Color SkyTop = new(0x7E, 0xC8, 0xF2);
    private static readonly Color SkyBottom = new(0xD8, 0xF1, 0xFF);
    private static readonly Color SunCore = new(0xFF, 0xF4, 0xC2);
    /// <summary>Rings of light around the sun, faintest outside.</summary>
    private static readonly (float Radius, Color Color)[] SunGlow =
    [
        (2.9f, new Color(0xFF, 0xF6, 0xD0, 0x1C)),
        (2.3f, new Color(0xFF, 0xF6, 0xD0, 0x2C)),
        (1.85f, new Color(0xFF, 0xF6, 0xD0, 0x48)),
    ];
    private static readonly Vector2 SunAt = new(7.5f, 4.6f);
    private static readonly Color Cloud = new(0xFF, 0xFF, 0xFF, 0xF0);
    private static readonly Color CloudShade = new(0xE3, 0xF1, 0xFB, 0xF0);
    private static readonly Color SeaTop = new(0x8E, 0xD8, 0xFF);
    private static readonly Color SeaBottom = new(0x2F, 0x8B, 0xE6);
    private static readonly Color Foam = new(0xFF, 0xFF, 0xFF, 0x90);
    private static readonly Color FarHill = new(0x6F, 0xBF, 0x73);
    private static readonly Color FarHillTop = new(0x8F, 0xD6, 0x8C);
    private static readonly Color NearHill = new(0x4E, 0x9B, 0x57);
    private static readonly Color GrassTop = new(0x7E, 0xD9, 0x57);
    private static readonly Color Earth = new(0x8B, 0x5A, 0x2B);
    private static readonly Color EarthDark = new(0x5E, 0x3A, 0x1E);

    /// <summary>
    /// Values go straight into SortingOrder, so their numeric order is the layering. Foam sits one
    /// above FarIslands and Grass one above Cliff so that each covers the edge beneath it.
    /// </summary>
    private enum Depth { Sky = -100, Sun = -95, Clouds = -90, Sea = -80, FarIslands = -75, Foam = -74, NearHills = -60, Cliff = -50, Grass = -49 }

    public static void Build(Scene scene)
    {
        Entity root = scene.CreateEntity("Backdrop");
        Transform parent = root.Transform;

        // Two extra units of height leave one spare unit above and below the view.
        Rectangle(parent, "Sky", new Vector2(0f, 0f), new Vector2(HalfWidth * 2f, ViewHalfHeight * 2f + 2f), SkyBottom, SkyTop, Depth.Sky);
        foreach ((float radius, Color color) in SunGlow) Circle(parent, "SunGlow", SunAt, radius, color, Depth.Sun);
        Circle(parent, "Sun", SunAt, 1.5f, SunCore, Depth.Sun);

        CloudCluster(parent, "CloudLeft", new Vector2(-9f, 5.2f), 1.1f, 1f);
        CloudCluster(parent, "CloudMiddle", new Vector2(-1.5f, 6.4f), 0.8f, -1f);
        CloudCluster(parent, "CloudRight", new Vector2(12f, 3.2f), 0.95f, 1f);

        // From the horizon to one unit below the view: -2.4 + 8 + 1 = 6.6 high, so the centre
        // below lands at -5.7 and the top edge exactly on the horizon.
        float seaHeight = Horizon + ViewHalfHeight + 1f;
        Rectangle(parent, "Sea", new Vector2(0f, Horizon - seaHeight * 0.5f), new Vector2(HalfWidth * 2f, seaHeight), SeaBottom, SeaTop, Depth.Sea);

        Hill(parent, "FarIslandWest", -12.5f, -6f, Horizon - 0.2f, 1.9f, FarHill, FarHillTop, Depth.FarIslands);
        Hill(parent, "FarIslandEast", 2.5f, 8.5f, Horizon - 0.2f, 1.3f, FarHill, FarHillTop, Depth.FarIslands);
        Hill(parent, "FarIslet", 10.5f, 13f, Horizon - 0.2f, 0.7f, FarHill, FarHillTop, Depth.FarIslands);
        // Spans y -2.66 to -2.58, which hides the far islands' base at -2.6 and their closing
        // point at -2.65. Move it together with the 0.2 offset used for those hills.
        Rectangle(parent, "Foam", new Vector2(0f, Horizon - 0.22f), new Vector2(HalfWidth * 2f, 0.08f), Foam, Foam, Depth.Foam);

        // The base at -7.2 lies below the lowest point the cliff edge can reach (-5.4 - 0.55 =
        // -5.95), so the cliff covers the hill's foot.
        Hill(parent, "NearHillEast", 6f, HalfWidth, -7.2f, 3.4f, NearHill, GrassTop, Depth.NearHills);
        Cliff(parent);
    }

    private static void Cliff(Transform parent)
    {
        // The near island: an earth cliff under a grass cap whose edge rolls gently across the screen.
        const float top = -5.4f, bottom = -ViewHalfHeight - 1f, grass = 0.55f;
        var earth = new Vector2[HillPoints + 2];
        var cap = new Vector2[HillPoints * 2];
        for (int i = 0; i < HillPoints; i++)
        {
            // The first sample is x = -20 and the last, i = 27, is x = 20. The product is already
            // a float before the division, so no fraction is lost.
            float x = -HalfWidth + 2f * HalfWidth * i / (HillPoints - 1);
            float y = top + 0.35f * MathF.Sin(x * 0.45f) + 0.2f * MathF.Sin(x * 1.3f + 1f);
            earth[i] = new Vector2(x, y);
            cap[i] = new Vector2(x, y + 0.08f);
            // Fills the lower edge from the array's end backwards: i = 0 writes slots 0 and 55, i
            // = 27 writes 27 and 28. The outline therefore runs right along the top and back left
            // underneath without crossing itself.
            cap[HillPoints * 2 - 1 - i] = new Vector2(x, y - grass);
        }
        // Two bottom corners, right then left, continue the left-to-right edge and close the earth
        // below the view.
        earth[HillPoints] = new Vector2(HalfWidth, bottom);
        earth[HillPoints + 1] = new Vector2(-HalfWidth, bottom);
        Polygon(parent, "Cliff", earth, EarthDark, Earth, Depth.Cliff);
        Polygon(parent, "Grass", cap, NearHill, GrassTop, Depth.Grass);
    }

    private static void CloudCluster(Transform parent, string name, Vector2 at, float scale, float driftDirection)
    {
        Entity cloud = parent.Entity.Scene.CreateEntity(name, parent);
        cloud.Transform.LocalPosition = at;
        cloud.Transform.LocalScale = new Vector2(scale, scale);
        // Reaches down to -1.3 in cloud units while the white circles stop at -0.9 or higher, so a
        // shaded underside shows. All four circles share one sorting order, so Depth does not
        // separate them.
        Circle(cloud.Transform, "Shade", new Vector2(0.2f, -0.25f), 1.05f, CloudShade, Depth.Clouds);
        Circle(cloud.Transform, "Left", new Vector2(-1.1f, -0.1f), 0.8f, Cloud, Depth.Clouds);
        Circle(cloud.Transform, "Middle", new Vector2(0f, 0.25f), 1.1f, Cloud, Depth.Clouds);
        Circle(cloud.Transform, "Right", new Vector2(1.2f, 0f), 0.85f, Cloud, Depth.Clouds);
        // The drift end is an x in the same space as the cloud's own position, not scaled with the
        // cloud: CloudLeft gets -9 + 1.6 = -7.4, CloudMiddle -1.5 - 1.6 = -3.1.
        cloud.AddComponent<CloudDrift>().Set(at.X + driftDirection * CloudDriftDistance, CloudDriftSeconds);
    }

    /// <summary>A rounded bump from <paramref name="left"/> to <paramref name="right"/> standing on <paramref name="baseY"/>.</summary>
    private static void Hill(Transform parent, string name, float left, float right, float baseY, float height,
        Color bottom, Color top, Depth depth)
    {
        var points = new Vector2[HillPoints + 1];
        for (int i = 0; i < HillPoints; i++)
        {
            // Without the cast, integer division would give 0 for every sample but the last.
            float t = (float)i / (HillPoints - 1);
            float y = baseY + height * MathF.Pow(MathF.Sin(MathF.PI * t), 0.7f);
            points[i] = new Vector2(MathHelper.Lerp(left, right, t), y);
        }
        points[HillPoints] = new Vector2((left + right) * 0.5f, baseY - 0.05f);
        Polygon(parent, name, points, bottom, top, depth);
    }

    /// <summary>
    /// Both colours have the same type, so swapping them compiles; bottom comes first, as in Hill
    /// and Polygon.
    /// </summary>
    private static void Rectangle(Transform parent, string name, Vector2 centre, Vector2 size, Color bottom, Color top, Depth depth)
    {
        ShapeRenderer shape = Shape(parent, name, depth);
        shape.Shape = ShapeKind.Rectangle;
        shape.Transform.LocalPosition = centre;
        shape.Size = size;
        shape.Color = bottom;
        shape.TopColor = top;
    }

    private static void Circle(Transform parent, string name, Vector2 centre, float radius, Color color, Depth depth)
    {
        ShapeRenderer shape = Shape(parent, name, depth);
        shape.Shape = ShapeKind.Circle;
        shape.Transform.LocalPosition = centre;
        shape.Radius = radius;
        shape.Color = color;
    }

    private static void Polygon(Transform parent, string name, Vector2[] points, Color bottom, Color top, Depth depth)
    {
        ShapeRenderer shape = Shape(parent, name, depth);
        shape.SetPolygon(points);
        shape.Color = bottom;
        shape.TopColor = top;
    }

    /// <summary>
    /// Takes the scene from the parent, so a shape always joins its parent's scene, and callers set
    /// positions relative to that parent.
    /// </summary>
    private static ShapeRenderer Shape(Transform parent, string name, Depth depth)
    {
        Entity entity = parent.Entity.Scene.CreateEntity(name, parent);
        ShapeRenderer shape = entity.AddComponent<ShapeRenderer>();
        shape.SortingOrder = (int)depth;
        return shape;
    }
}
