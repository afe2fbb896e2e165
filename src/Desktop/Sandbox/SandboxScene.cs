using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Desktop.Sandbox;

/// <summary>
/// A scene that exercises the runtime before the game's own scenes exist: a sky gradient, two hill layers and
/// ground, a walking stand-in for the hero with a world label, turning coins on a drawn texture, a spinning
/// star, and a screen overlay with measured and clipped text.
/// </summary>
public static class SandboxScene
{
    public const string Name = "Sandbox";
    public const float GroundTop = -4.5f;
    public const float GroundBottom = -9f;
    public const float WorldHalfWidth = 22f;
    public const int CoinTextureSize = 64;
    public const int DefaultCoinCount = 7;
    private const float TerrainStep = 0.5f;
    private const float GrassDepth = 0.45f;
    private const float SkyHeight = 18f;
    private const float OutlineWidth = 0.08f;
    private const float LabelGap = 0.3f;
    private const float CoinSpacing = 2.2f;
    private const float CoinArcTop = 1.2f;
    private const float CoinArcDrop = 0.35f;
    private const float CoinRowGap = 0.9f;
    private const float CoinPhaseStep = 0.2f;
    private const float ExtraRowPatrol = 0.5f;
    private static readonly Vector2 HeroSize = new(1.32f, 2.16f);
    private static readonly Vector2 CoinSize = new(0.8f, 0.8f);
    private static readonly Vector2 StarPosition = new(9f, 4.5f);
    // Rolling surfaces: base height, wave height, waves per unit (radians), phase.
    private static readonly Surface FarHillLine = new(-1.5f, 1.4f, 0.18f, 0.7f);
    private static readonly Surface NearHillLine = new(-3f, 1.1f, 0.31f, 2.1f);
    private static readonly Surface GroundLine = new(GroundTop, 0.15f, 0.5f, 0f);

    private readonly record struct Surface(float BaseHeight, float Height, float Frequency, float Phase);

    private static readonly Color SkyTop = new(0x7E, 0xC8, 0xF2), SkyBottom = new(0xD8, 0xF1, 0xFF);
    private static readonly Color FarHills = new(0x6F, 0xBF, 0x73), NearHills = new(0x4E, 0x9B, 0x57);
    private static readonly Color GroundTopColor = new(0x7E, 0xD9, 0x57), GroundBody = new(0x8B, 0x5A, 0x2B);
    private static readonly Color HeroBody = new(0xD9, 0x4A, 0x3D), StarCentre = new(0xFF, 0xF6, 0xC0), StarEdge = new(0xFF, 0xC8, 0x2E);

    private enum Layer { Sky = -100, FarHills = -90, NearHills = -80, Ground = -10, Actors = 0, Labels = 10 }

    /// <summary>Registers the scene; <paramref name="coinCount"/> sets how busy it is (the benchmark asks for many).</summary>
    public static void Register(Runtime runtime, int coinCount = DefaultCoinCount) =>
        runtime.Scenes.Register(Name, scene => Build(scene, coinCount));

    public static void Build(Scene scene, int coinCount)
    {
        Entity cameraEntity = scene.CreateEntity("Main Camera");
        cameraEntity.AddComponent<Camera>();

        Shape(scene, "Sky", Layer.Sky, Vector2.Zero, r => SandboxShapes.VerticalGradient(r, new Vector2(WorldHalfWidth * 2f, SkyHeight), SkyTop, SkyBottom));
        Shape(scene, "Far hills", Layer.FarHills, Vector2.Zero, r => SandboxShapes.Terrain(r, Hills(FarHillLine), GroundBottom, 0f, FarHills, FarHills));
        Shape(scene, "Near hills", Layer.NearHills, Vector2.Zero, r => SandboxShapes.Terrain(r, Hills(NearHillLine), GroundBottom, 0f, NearHills, NearHills));
        Shape(scene, "Ground", Layer.Ground, Vector2.Zero, r => SandboxShapes.Terrain(r, Hills(GroundLine), GroundBottom, GrassDepth, GroundTopColor, GroundBody));

        Entity hero = Shape(scene, "Hero stand-in", Layer.Actors, new Vector2(0f, GroundTop + HeroSize.Y * 0.5f),
            r => SandboxShapes.Box(r, HeroSize, SandboxArt.Outline));
        Entity heroFill = scene.CreateEntity("Fill", hero.Transform);
        var fill = heroFill.AddComponent<ShapeRenderer>();
        fill.SortingLayer = (int)Layer.Actors;
        fill.SortingOrder = 1;
        SandboxShapes.VerticalGradient(fill, HeroSize - new Vector2(OutlineWidth * 2f), HeroBody, SandboxArt.CoinDark);
        hero.AddComponent<Patrol>();
        var label = hero.AddComponent<WorldLabel>();
        label.Text = "hero";
        label.Offset = new Vector2(0f, HeroSize.Y * 0.5f + LabelGap);
        label.SortingLayer = (int)Layer.Labels;
        label.Color = SandboxArt.Outline;

        Texture coin = SandboxArt.Coin(CoinTextureSize);
        for (int i = 0; i < coinCount; i++)
        {
            // An arc of coins across the sky; a busy scene wraps them into more rows.
            int perRow = DefaultCoinCount;
            int row = i / perRow, column = i % perRow;
            float fromMiddle = column - (perRow - 1) * 0.5f;
            float x = fromMiddle * CoinSpacing;
            float y = CoinArcTop - MathF.Abs(fromMiddle) * CoinArcDrop - row * CoinRowGap;
            Entity coinEntity = Shape(scene, $"Coin {i}", Layer.Actors, new Vector2(x, y), r => SandboxShapes.TexturedQuad(r, coin, CoinSize));
            coinEntity.AddComponent<Bob>().PhaseSeconds = i * CoinPhaseStep;
            if (row > 0) coinEntity.AddComponent<Patrol>().Distance = ExtraRowPatrol;
        }

        Entity star = Shape(scene, "Star", Layer.Actors, StarPosition, r => SandboxShapes.Star(r, 5, 1.2f, 0.5f, StarCentre, StarEdge));
        star.AddComponent<Spin>();

        scene.CreateEntity("Overlay").AddComponent<SandboxOverlay>();
    }

    private static Entity Shape(Scene scene, string name, Layer layer, Vector2 position, Action<ShapeRenderer> mesh)
    {
        Entity entity = scene.CreateEntity(name);
        entity.Transform.LocalPosition = position;
        var renderer = entity.AddComponent<ShapeRenderer>();
        renderer.SortingLayer = (int)layer;
        mesh(renderer);
        return entity;
    }

    /// <summary>A rolling surface line across the world.</summary>
    private static List<Vector2> Hills(Surface shape)
    {
        var surface = new List<Vector2>();
        int columns = (int)MathF.Round(WorldHalfWidth * 2f / TerrainStep) + 1;
        for (int i = 0; i < columns; i++)
        {
            float x = -WorldHalfWidth + i * TerrainStep;
            surface.Add(new Vector2(x, shape.BaseHeight + shape.Height * MathF.Sin(x * shape.Frequency + shape.Phase)));
        }
        return surface;
    }
}
