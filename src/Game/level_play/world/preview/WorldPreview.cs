using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A small scene for looking at an island's world: its backdrop, a stretch of sample ground (a slope, a plateau,
/// a pit, a box standing on the ground, two slabs side by side, a floating islet) and a hero-sized marker.
/// <code>WorldPreview.WriteAll("world-preview");  // PNGs of every island at a few screen sizes
/// WorldPreview.Open(runtime, island: 0);      // the scene in the window, its camera swinging to show the parallax</code>
/// </summary>
public static class WorldPreview
{
    public const string SceneName = "WorldPreview";
    /// <summary>The art kit's cache, a folder of the data directory (the same the game uses).</summary>
    public const string ArtCacheFolder = "art-cache";

    /// <summary>The hero's collider, for judging sizes.</summary>
    public static readonly Vector2 HeroSize = new(1.32f, 2.16f);
    public static readonly Vector2 HeroAt = new(-7.5f, 1.5f + 1.08f);
    private static readonly Color HeroColor = new(70, 110, 200);

    private static readonly (int Width, int Height)[] sizes = [(1280, 720), (1920, 1080), (1024, 768)];
    /// <summary>Camera positions: the start, and scrolled right and up, to see the layers part.</summary>
    private static readonly Vector2[] cameraSpots = [new(0f, 0f), new(21f, 3f)];
    private const int SettleFrames = 3;

    /// <summary>Sample ground outlines in world units.</summary>
    public static IReadOnlyList<IReadOnlyList<Vector2>> SampleGround() =>
    [
        // Flat, then a slope up to a plateau that ends at the pit.
        new[] { new Vector2(-30f, -14f), new Vector2(8f, -14f), new Vector2(8f, -2.5f), new Vector2(3f, -2.5f), new Vector2(-2f, -4f), new Vector2(-30f, -4f) },
        // Across the pit: two slabs side by side (no seam between them), a box standing on the first.
        new[] { new Vector2(11f, -14f), new Vector2(22f, -14f), new Vector2(22f, -4f), new Vector2(11f, -4f) },
        new[] { new Vector2(22f, -14f), new Vector2(44f, -14f), new Vector2(44f, -4f), new Vector2(22f, -4f) },
        new[] { new Vector2(15f, -4f), new Vector2(19f, -4f), new Vector2(19f, -2f), new Vector2(15f, -2f) },
        // A floating islet with a rounded underside.
        new[] { new Vector2(-9f, 0f), new Vector2(-6f, 0f), new Vector2(-4.5f, 0.8f), new Vector2(-4f, 1.5f), new Vector2(-11f, 1.5f), new Vector2(-10.5f, 0.8f) },
        // A high ledge whose sides are outlined and whose top is short.
        new[] { new Vector2(26f, 1f), new Vector2(32f, 1f), new Vector2(32f, 2f), new Vector2(26f, 2f) },
    ];

    /// <summary>Loads the art kit from the data directory, then the preview scene of <paramref name="island"/>.</summary>
    public static void Open(Runtime runtime, int island)
    {
        SpriteLibrary sprites = ArtKit.Load(runtime.DataDirectory.PathOf(ArtCacheFolder));
        runtime.Scenes.Register(SceneName, _ => Build(runtime, sprites, island).Entity.AddComponent<WorldPreviewCamera>());
        runtime.Scenes.Load(SceneName);
    }

    /// <summary>Builds the preview scene in <paramref name="runtime"/>'s active scene and returns its camera.</summary>
    public static Camera Build(Runtime runtime, SpriteLibrary sprites, int island, Vector2 cameraAt = default)
    {
        Camera camera = runtime.CreateEntity("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = CameraFraming.HalfHeightFor(runtime.Screen.Width, runtime.Screen.Height);
        // The backdrop is anchored at the start height; the camera then moves to where it looks from.
        LevelBackdrop.Build(runtime, sprites, island, camera, anchorY: 0f);
        GroundBuilder.Build(runtime, sprites, island, SampleGround());
        camera.Transform.Position = cameraAt;

        ShapeRenderer hero = runtime.CreateEntity("Hero Marker").AddComponent<ShapeRenderer>();
        hero.Shape = ShapeKind.RoundedRectangle;
        hero.Size = HeroSize;
        hero.CornerRadius = 0.3f;
        hero.Color = HeroColor;
        hero.Transform.Position = HeroAt;
        return camera;
    }

    /// <summary>Draws the world art afresh and writes one picture per island (or just <paramref name="only"/>), screen size and camera spot.</summary>
    public static void WriteAll(string folder, int? only = null)
    {
        var registry = new PainterRegistry();
        WorldPainters.Register(registry);
        BakedAtlas atlas = AtlasBaker.Bake(registry.Painters, out _);
        var sprites = new SpriteLibrary(atlas, loadedFromCache: false);
        Directory.CreateDirectory(folder);
        WorldSpriteSheet.Write(sprites, only, Path.Combine(folder, "sprites.png"));
        for (int island = 0; island < WorldArt.IslandCount; island++)
        {
            if (only is int chosen && chosen != island) continue;
            for (int s = 0; s < sizes.Length; s++)
        for (int spot = 0; spot < cameraSpots.Length; spot++)
        {
            (int width, int height) = sizes[s];
            string name = $"{WorldArt.Theme(island).Key}-{width}x{height}-{spot}.png";
            WritePicture(sprites, island, width, height, cameraSpots[spot], Path.Combine(folder, name));
        }
        }
    }

    public static void WritePicture(SpriteLibrary sprites, int island, int width, int height, Vector2 cameraAt, string path)
    {
        var runtime = new Runtime();
        runtime.Screen.Width = width;
        runtime.Screen.Height = height;
        Build(runtime, sprites, island, cameraAt);
        for (int i = 0; i < SettleFrames; i++) runtime.Tick(1f / 60f);
        DrawListPicture.WritePng(runtime, path);
    }
}
