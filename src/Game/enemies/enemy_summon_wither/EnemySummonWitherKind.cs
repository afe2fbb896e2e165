using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The withered grunt and the cursed ground that raises it: a level places a "WitherSummoner" with a "count" of
/// withers buried side by side under it, at the height where a grunt stands.
/// </summary>
public static class EnemySummonWitherKind
{
    public const string RigFile = "enemy_summon_wither";
    /// <summary>A wither starts a body's height below its place, just under the ground.</summary>
    public static readonly float BuriedDepth = CreatureRigs.WalkerHeight(EnemyLooks.Wither);
    public const float Spacing = 1.6f;
    public const int DefaultCount = 2;

    public static readonly Kind Declaration = new Kind(nameof(EnemySummonWither))
        .Template(nameof(EnemySummonWither), Build)
        .Template(nameof(WitherSummoner), BuildSummoner)
        .Sprites(static r => CreaturePainters.Walker(r, EnemyLooks.Wither))
        .Rig(RigFile, static () => CreatureRigs.Walker(EnemyLooks.Wither));

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        EnemySummonWither wither = Enemy1Kind.Grunt<EnemySummonWither>(runtime, parent, nameof(EnemySummonWither), EnemyLooks.Wither, RigFile,
            hp: 40, damage: 10, walk: 1.2f, run: 2.8f);
        return wither.Entity;
    }

    /// <summary>The summoner with its withers buried under it (inactive until summoned) and the puff of earth they rise through.</summary>
    public static Entity BuildSummoner(Runtime runtime, Transform? parent) => BuildSummoner(runtime, parent, DefaultCount);

    public static Entity BuildSummoner(Runtime runtime, Transform? parent, int count)
    {
        Entity ground = runtime.CreateEntity(nameof(WitherSummoner), parent);
        WitherSummoner summoner = ground.AddComponent<WitherSummoner>();
        Entity puff = EffectPuff(runtime, ground.Transform);
        var withers = new EnemySummonWither[count];
        for (int i = 0; i < count; i++)
        {
            Entity slot = RunObjectParts.Child(runtime, ground.Transform, $"Place {i}", new Vector2((i - (count - 1) / 2f) * Spacing, 0f));
            Entity w = Build(runtime, slot.Transform);
            w.Transform.LocalPosition = new Vector2(0f, -BuriedDepth);
            EnemySummonWither wither = w.GetComponent<EnemySummonWither>()!;
            wither.effSpawn = puff;
            // Facing left, towards a hero coming from the start of the level.
            wither.xDirection = -1f;
            w.SetActive(false);
            withers[i] = wither;
        }
        summoner.withers = withers;
        return ground;
    }

    private static Entity EffectPuff(Runtime runtime, Transform parent)
    {
        Entity puff = RunObjectParts.Child(runtime, parent, "Earth puff", new Vector2(0f, -CreatureRigs.WalkerHeight(EnemyLooks.Wither) / 2f));
        ParticleEmitter dust = puff.AddComponent<ParticleEmitter>();
        dust.Sprite = GameArt.Get(EffectSprites.SmokePuff);
        dust.Capacity = 24;
        dust.RateOverTime = 20f;
        dust.Looping = true;
        dust.PlayOnEnable = true;
        dust.Direction = 90f;
        dust.Spread = 70f;
        dust.SpeedMin = 0.8f;
        dust.SpeedMax = 2f;
        dust.LifetimeMin = 0.4f;
        dust.LifetimeMax = 0.8f;
        dust.StartSize = 0.5f;
        dust.EndSize = 1.1f;
        dust.StartColor = new Color(0x8B, 0x5A, 0x2B, 0xE0);
        dust.EndColor = new Color(0x8B, 0x5A, 0x2B, 0x00);
        dust.Shape = EmissionShape.Box;
        dust.ShapeSize = new Vector2(1.2f, 0.2f);
        dust.SimulationSpace = SimulationSpace.World;
        dust.SortingOrder = EnemyParts.SortingOrder + 2;
        puff.SetActive(false);
        return puff;
    }
}
