using EmberIsles.Engine;
using EmberIsles.Game.Tests.Movement;
using EmberIsles.Game.Tests.PlayerLook;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.PlayerHealth;

/// <summary>
/// The hero arena as a level has it (the hero in its skeletal look, the effects registry), with what the hero's
/// health reaches out to recorded: the health bar's updates and the level run's death calls (only when a test asks
/// for that line; unset, the hero revives itself). Spike rows and riding places are the game's own templates, put
/// on the floor at a given x.
/// </summary>
public abstract class HealthArena : HeroArena
{
    protected List<(int Current, int Max)> Bar { get; } = new();
    protected int LevelDeaths { get; private set; }

    protected Player Hero_ => Player.Instance;
    protected PlayerInform Health => Player.Instance.playerInform;
    protected CapsuleCollider Capsule => Move.charCollider;
    protected AnimationController Look => Hero.GetComponent<AnimationController>()!;

    /// <summary>The game's skeletons go into the arena's content, so the hero wears its real look.</summary>
    protected HealthArena()
    {
        string skeletons = Path.Combine(ContentPath, SkeletonLoader.Folder);
        Directory.CreateDirectory(skeletons);
        foreach (string file in Directory.GetFiles(Path.Combine(PlayerLookTestBase.ShippedContent, SkeletonLoader.Folder)))
            File.Copy(file, Path.Combine(skeletons, Path.GetFileName(file)));
    }

    /// <summary>The arena as a level has it: with its effects registry, so hits show their numbers.</summary>
    protected void StartLevel(Action<Scene>? extra = null)
    {
        StartArena(scene =>
        {
            scene.CreateEntity(nameof(FxManager)).AddComponent<FxManager>();
            extra?.Invoke(scene);
        });
        Hero_.hpbar = Runtime.CreateEntity("Health bar").AddComponent<RecordingBar>();
        ((RecordingBar)Hero_.hpbar).Seen = Bar;
    }

    /// <summary>A health bar that notes what it was asked to show.</summary>
    private sealed class RecordingBar : HpBar
    {
        public List<(int Current, int Max)> Seen = new();
        public override void UpdateHpBar(float currentHp, float maxHp) => Seen.Add(((int)currentHp, (int)maxHp));
    }

    /// <summary>Where the recorded level run sends the hero back to.</summary>
    protected Vector2 RespawnAt { get; set; }

    /// <summary>From now on deaths go to a recorded level run instead of reviving the hero.</summary>
    protected void RecordLevelDeaths()
    {
        RespawnAt = Hero.Transform.Position;
        Hero_.levelRun = new RecordingRun(this);
    }

    /// <summary>A level run that only counts the deaths it hears of.</summary>
    private sealed class RecordingRun(HealthArena arena) : ILevelRun
    {
        public void Death() => arena.LevelDeaths++;
        public Vector2 RespawnPosition() => arena.RespawnAt;
    }

    protected static SpikeStrip Spikes(Scene scene, float x, float width)
    {
        Entity holder = scene.CreateEntity("Hazards");
        Entity strip = SpikeStrip.Build(scene.Runtime, holder.Transform);
        strip.Transform.Position = new Vector2(x, FloorTop);
        SpikeStrip spikes = strip.GetComponent<SpikeStrip>()!;
        spikes.width = width;
        return spikes;
    }

    /// <summary>A solid block tagged "Spike" standing on the floor: the hero bumps into it rather than passing in.</summary>
    protected static Entity SpikeBlock(Scene scene, float x, Vector2 size)
    {
        Entity block = scene.CreateEntity("Spike block");
        block.Tag = Constants.TAG.SPIKE;
        block.Transform.Position = new Vector2(x, FloorTop + size.Y / 2f);
        block.AddComponent<BoxCollider>().Size = size;
        return block;
    }

    protected static RidingBooster Place(Scene scene, float x, bool mount)
    {
        Entity holder = scene.CreateEntity("Places");
        Entity place = RidingPlaces.Build(scene.Runtime, holder.Transform, mount);
        place.Transform.Position = new Vector2(x, FloorTop);
        return place.GetComponent<RidingBooster>()!;
    }

    /// <summary>Holds a direction until the hero's x passes <paramref name="x"/> (at most <paramref name="seconds"/>).</summary>
    protected void RunTo(float x, float seconds = 3f)
    {
        Key key = x > Hero.Transform.Position.X ? Key.D : Key.A;
        Hold(key);
        for (int i = 0; i < seconds / Frame && !Passed(x, key); i++) Tick();
        Release(key);
    }

    private bool Passed(float x, Key key) => key == Key.D ? Hero.Transform.Position.X >= x : Hero.Transform.Position.X <= x;
}
