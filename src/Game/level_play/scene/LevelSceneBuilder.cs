using System.Globalization;
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Builds the scene "Level N" from <c>content/levels/Level N.tmj</c>. Object layers named "terrain" hold the
/// ground (closed shapes become static ground on the ground layer, drawn as meshes); every other object is placed
/// by <see cref="LevelObjectPlacer"/>: markers ("StartPoint" is where the hero's feet stand at the start) and
/// entities made from the templates their types name.
/// The ground is drawn with the island's textures and the island's backdrop sits behind it. A map that cannot be
/// read gives one error line and a scene that goes straight back home.
/// <code>runtime.Scenes.SetFallbackBuilder(LevelSceneBuilder.BuilderFor);</code>
/// </summary>
public static class LevelSceneBuilder
{
    public const string ScenePrefix = "Level ";
    public const string FileFormat = "levels/Level {0}.tmj";
    public const string ReplayFormat = "replays/Level {0}.txt";
    public const string TerrainLayer = "terrain";
    public const string StartMarker = "StartPoint";
    public const string GroundTag = "Ground";

    /// <summary>
    /// The builder for "Level N" (N from 1 to the last level); null for any other scene name. A level whose map
    /// is not made yet gets the stand-in scene that says so; a level that ships (its winning replay is in the
    /// content) and has lost its map is built anyway, so the missing map is reported as an error.
    /// </summary>
    public static Action<Scene>? BuilderFor(string sceneName)
    {
        if (!sceneName.StartsWith(ScenePrefix, StringComparison.Ordinal)) return null;
        if (!int.TryParse(sceneName.AsSpan(ScenePrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int level)) return null;
        if (!Campaign.IsLevel(level)) return null;
        if (!HasMap(GameRuntime.Current, level) && !Ships(GameRuntime.Current, level)) return LevelSceneStub.BuilderFor(sceneName);
        return scene => Build(scene, level);
    }

    public static bool HasMap(Runtime runtime, int level) => File.Exists(runtime.Resources.ContentPath(FileOf(level)));

    /// <summary>Every level that ships has the replay that proves it winnable.</summary>
    public static bool Ships(Runtime runtime, int level) =>
        File.Exists(runtime.Resources.ContentPath(string.Format(CultureInfo.InvariantCulture, ReplayFormat, level)));

    public static string FileOf(int level) => string.Format(CultureInfo.InvariantCulture, FileFormat, level);

    public static void Build(Scene scene, int level)
    {
        Runtime runtime = scene.Runtime;
        Kinds.RegisterTemplates(runtime);
        TiledMap map;
        try
        {
            map = TiledLoader.Load(runtime.Resources, FileOf(level));
        }
        catch (TiledMapException error)
        {
            Log.Error($"Level {level} cannot be played: {error.Message}. Going back to the home scene.");
            BuildCamera(scene);
            scene.CreateEntity("Return Home").AddComponent<ReturnHomeAfterFailure>();
            return;
        }

        LevelScene info = scene.CreateEntity("Level").AddComponent<LevelScene>();
        info.level = level;
        scene.CreateEntity(nameof(FxManager)).AddComponent<FxManager>(); // the level's pooled effects, damage numbers among them
        info.map = map;
        PlayMusicLevel.AddTo(info.Entity, level);
        BuildGround(scene, map, info);

        Transform markers = scene.CreateEntity("Markers").Transform;
        Transform entities = scene.CreateEntity("Entities").Transform;
        new LevelObjectPlacer().Place(runtime, map, markers, entities, static o => !IsTerrain(o.Layer));
        if (FindDoor(map) is { } door)
        {
            info.hasDoor = true;
            info.doorPoint = door.Center;
        }

        if (map.TryGetMarker(StartMarker, out Vector2 start)) info.startPoint = start;
        else
        {
            info.startPoint = new Vector2(info.groundMin.X + 2f, info.groundMax.Y);
            Log.Warning($"{map.FileName}: no '{StartMarker}' marker; the hero starts at the left end of the ground.");
        }
        Entity hero = HeroBuilder.Build(scene, HeroBuilder.OriginForFeetAt(info.startPoint));
        info.hero = hero;
        BuildRun(scene, info, markers);

        Camera camera = BuildCamera(scene);
        camera.Transform.Position = hero.Transform.Position + LevelCamera.LookOffset;
        LevelCamera framing = camera.Entity.AddComponent<LevelCamera>();
        framing.hero = hero.Transform;
        framing.groundMin = info.groundMin;
        framing.groundMax = info.groundMax;
        LevelBackdrop.Build(runtime, GameArt.Sprites, Campaign.IslandOf(level), camera, anchorY: camera.Transform.Position.Y);
        UiFactory.Canvas(scene, "Canvas", 0).Entity.AddComponent<CanvasManager>();
    }

    /// <summary>The run's two objects: the set-up, with the start point as the first respawn point, and the run.</summary>
    private static void BuildRun(Scene scene, LevelScene info, Transform markers)
    {
        Entity start = scene.CreateEntity(StartMarker, markers);
        start.Transform.Position = info.startPoint;
        LevelSetup setup = info.Entity.AddComponent<LevelSetup>();
        setup.level = info.level;
        setup.posStartPlayer = start.Transform;
        setup.isLevelBoss = Campaign.IsBossLevel(info.level);
        LevelManager run = scene.CreateEntity(nameof(LevelManager)).AddComponent<LevelManager>();
        run.player = info.hero!.GetComponent<Player>();
        run.levelPlay = info.Entity;
    }

    /// <summary>The level's exit: its first exit door, in map order.</summary>
    public static TiledObject? FindDoor(TiledMap map)
    {
        foreach (TiledObject o in map.Objects)
            if (o.Type == CheckpointTemplates.Door && !IsTerrain(o.Layer)) return o;
        return null;
    }

    public static bool IsTerrain(TiledLayer? layer)
    {
        for (TiledLayer? l = layer; l is not null; l = l.Parent)
            if (string.Equals(l.Name, TerrainLayer, StringComparison.OrdinalIgnoreCase)
                || string.Equals(l.Class, TerrainLayer, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    private static void BuildGround(Scene scene, TiledMap map, LevelScene info)
    {
        Transform root = scene.CreateEntity("Ground").Transform;
        var outlines = new List<IReadOnlyList<Vector2>>();
        foreach (TiledObject o in map.Objects)
        {
            if (!IsTerrain(o.Layer) || TerrainBuilder.Build(o) is not { } piece) continue;
            Entity ground = scene.CreateEntity(o.Name.Length > 0 ? o.Name : $"Ground {o.Id}", root);
            ground.Layer = Constants.LAYER.GROUND;
            ground.Tag = GroundTag;
            EdgeCollider edge = ground.AddComponent<EdgeCollider>();
            edge.Loop = true;
            edge.Points = piece.Outline;
            (Vector2 min, Vector2 max) = o.Bounds;
            info.groundMin = outlines.Count > 0 ? Vector2.Min(info.groundMin, min) : min;
            info.groundMax = outlines.Count > 0 ? Vector2.Max(info.groundMax, max) : max;
            outlines.Add(piece.Outline);
        }
        if (outlines.Count == 0) Log.Warning($"{map.FileName}: the map has no ground (no closed shapes in a '{TerrainLayer}' layer).");
        else GroundBuilder.Build(scene.Runtime, GameArt.Sprites, Campaign.IslandOf(info.level), outlines, root);
    }

    private static Camera BuildCamera(Scene scene)
    {
        Entity entity = scene.CreateEntity("Main Camera");
        Camera camera = entity.AddComponent<Camera>();
        entity.AddComponent<CameraShaker>();
        return camera;
    }
}
