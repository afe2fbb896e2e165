using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Builds an island's backdrop behind a level: its sky gradient and sun filling the view, drifting clouds, far hills and
/// near hills, each a strip repeated across the view and moved by <see cref="Parallax"/>, the farther the slower
/// against the world. The hill strips continue their flat base colour down to the bottom of the view, so any
/// aspect ratio and any camera height is covered.
/// <code>LevelBackdrop.Build(runtime, sprites, island: 0, camera);</code>
/// Screens that show an island behind them (loading, home) take a still view of it: <see cref="BuildScreenView"/>.
/// </summary>
public static class LevelBackdrop
{
    /// <summary>Follow factors: 1 stays with the camera (the sky), smaller values scroll past faster.</summary>
    public static readonly Vector2 SkySpeed = new(1f, 1f);
    public static readonly Vector2 CloudsSpeed = new(0.94f, 0.97f);
    public static readonly Vector2 FarHillsSpeed = new(0.86f, 0.93f);
    public static readonly Vector2 NearHillsSpeed = new(0.68f, 0.84f);

    /// <summary>Where each strip's bottom edge sits below the view's centre when the camera is at the anchor height.</summary>
    public const float CloudsBottom = 0.6f;
    public const float FarHillsBottom = -4.4f;
    public const float NearHillsBottom = -6.6f;
    /// <summary>Clouds creep along on their own, in world units a second.</summary>
    public const float CloudsDrift = -0.18f;

    /// <param name="camera">The level's main camera (the parallax follows the main camera).</param>
    /// <param name="anchorY">
    /// The camera height at which the strips sit where designed (the level's ground line); the camera's current
    /// height when left out.
    /// </param>
    public static Entity Build(Runtime runtime, SpriteLibrary sprites, int island, Camera camera, float? anchorY = null,
        Transform? parent = null)
    {
        IslandTheme theme = WorldArt.Theme(island);
        float anchor = anchorY ?? camera.Transform.Position.Y;
        // While a scene is being built its camera is not main yet; only another live camera is a mistake.
        if (runtime.Rendering.MainCamera is { IsAlive: true } main && main != camera)
            Log.Warning("Level backdrop: the camera given is not the main camera; the backdrop follows the main camera.");
        runtime.Rendering.ClearColor = theme.SkyBottom;

        Entity root = runtime.CreateEntity("Backdrop", parent);
        BackgroundMovement sky = Layer(runtime, root, "Sky", SkySpeed);
        SkyRenderer skyRenderer = sky.Entity.AddComponent<SkyRenderer>();
        skyRenderer.Color = theme.SkyTop;
        skyRenderer.HorizonColor = theme.SkyBottom;
        skyRenderer.Sun = sprites.Get(WorldArt.SunName(theme.Index));
        skyRenderer.SunPlace = theme.SunPlace;
        skyRenderer.SortingLayer = WorldSorting.BackdropLayer;
        skyRenderer.SortingOrder = WorldSorting.SkyOrder;

        BackgroundMovement clouds = Strip(runtime, root, "Clouds", CloudsSpeed, sprites.Get(WorldArt.CloudsName(theme.Index)),
            anchor, CloudsBottom, WorldSorting.CloudsOrder, fill: false, CloudsDrift);
        BackgroundMovement far = Strip(runtime, root, "Far Hills", FarHillsSpeed, sprites.Get(WorldArt.FarHillsName(theme.Index)),
            anchor, FarHillsBottom, WorldSorting.FarHillsOrder, fill: true, 0f);
        BackgroundMovement near = Strip(runtime, root, "Near Hills", NearHillsSpeed, sprites.Get(WorldArt.NearHillsName(theme.Index)),
            anchor, NearHillsBottom, WorldSorting.NearHillsOrder, fill: true, 0f);

        Parallax parallax = root.AddComponent<Parallax>();
        parallax.BackgroundMovements = [sky, clouds, far, near];
        return root;
    }

    /// <summary>
    /// A still view of <paramref name="island"/> behind a screen: the scene's main camera at the origin and the
    /// island's backdrop anchored there, its clouds drifting. Returns the camera.
    /// </summary>
    public static Camera BuildScreenView(Scene scene, int island)
    {
        Camera camera = scene.CreateEntity("Main Camera").AddComponent<Camera>();
        Build(scene.Runtime, GameArt.Sprites, island, camera, anchorY: 0f);
        return camera;
    }

    private static BackgroundMovement Layer(Runtime runtime, Entity root, string name, Vector2 speed)
    {
        BackgroundMovement layer = runtime.CreateEntity(name, root.Transform).AddComponent<BackgroundMovement>();
        layer.Speed = speed;
        return layer;
    }

    private static BackgroundMovement Strip(Runtime runtime, Entity root, string name, Vector2 speed, Sprite sprite,
        float anchor, float bottom, int order, bool fill, float drift)
    {
        BackgroundMovement layer = Layer(runtime, root, name, speed);
        Entity strip = runtime.CreateEntity("Strip", layer.Transform);
        // The layer sits at camera height × its factor; this offset puts the strip where designed at the anchor.
        strip.Transform.LocalPosition = new Vector2(0f, anchor * (1f - speed.Y) + bottom);
        BackdropStripRenderer renderer = strip.AddComponent<BackdropStripRenderer>();
        renderer.Sprite = sprite;
        renderer.FillBelow = fill;
        renderer.DriftSpeed = drift;
        renderer.SortingLayer = WorldSorting.BackdropLayer;
        renderer.SortingOrder = order;
        return layer;
    }
}
