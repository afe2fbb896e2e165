using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// What the run objects' and the pickups' templates are built from: sprite parts, skeletons from content/skeletons,
/// triggers and sparkle effects, and where each run object sits in the drawing order (behind the hero, in front of
/// the ground; the gate behind the ground, so its leaves sink into it).
/// </summary>
internal static class RunObjectParts
{
    public const int DoorOrder = HeroBuilder.SortingOrder - 30;
    public const int CheckPointOrder = HeroBuilder.SortingOrder - 20;
    public const int ChestOrder = HeroBuilder.SortingOrder - 15;
    public const int PrisonerOrder = HeroBuilder.SortingOrder - 12;
    public const int CageOrder = HeroBuilder.SortingOrder - 11;
    /// <summary>The key floats in front of the hero.</summary>
    public const int KeyOrder = HeroBuilder.SortingOrder + 10;
    public const int EffectOrder = HeroBuilder.SortingOrder + 12;
    public const int GateLayer = WorldSorting.TerrainLayer - 1;

    private static readonly Color Sparkle = new(0xFF, 0xE8, 0x8A, 0xFF);
    private static readonly Color SparkleGone = new(0xFF, 0xB0, 0x30, 0x00);
    /// <summary>A twinkle renews its whole count of sparkles in this many seconds.</summary>
    private const float TwinkleRenewSeconds = 1.5f;
    private const float TwinkleSpeedMin = 0.1f, TwinkleSpeedMax = 0.4f, TwinkleSpread = 40f;
    private const float BurstSpeedMin = 2f, BurstSpeedMax = 5f, BurstSpread = 120f;
    /// <summary>Burst sparkles fall back as they fade; twinkles just drift.</summary>
    private static readonly Vector2 BurstGravity = new(0f, -4f);
    private const float SparkleUp = 90f;
    private const float SparkleLifeMin = 0.4f, SparkleLifeMax = 0.9f;
    private const float SparkleStartSize = 0.32f, SparkleEndSize = 0.04f;
    private const float SparkleSpinMin = 90f, SparkleSpinMax = 240f;

    public static Entity Child(Runtime runtime, Transform parent, string name, Vector2 at)
    {
        Entity child = runtime.CreateEntity(name, parent);
        child.Transform.LocalPosition = at;
        return child;
    }

    public static SpriteRenderer Sprite(Runtime runtime, Transform parent, string name, string sprite, Vector2 at, int order, int layer = 0)
    {
        SpriteRenderer renderer = Child(runtime, parent, name, at).AddComponent<SpriteRenderer>();
        renderer.Sprite = GameArt.Get(sprite);
        renderer.SortingOrder = order;
        renderer.SortingLayer = layer;
        return renderer;
    }

    /// <summary>
    /// A skeleton from content/skeletons/<paramref name="file"/>.json on <paramref name="entity"/>, drawn with the
    /// game's sprites, in <paramref name="skin"/> (the default when null) and playing <paramref name="animation"/>
    /// looped (its setup pose when null); null, with the loader's error, when the file is missing or damaged.
    /// </summary>
    public static SkeletonAnimation? Skeleton(Runtime runtime, Entity entity, string file, int order, string? skin = null, string? animation = null)
    {
        if (SkeletonLoader.TryLoad(runtime.Resources, file) is not { } data) return null;
        SpriteLibrary art = GameArt.Sprites;
        // Everything set before the component is attached, so its awake finds its data.
        return entity.AddComponent(new SkeletonAnimation
        {
            Data = data,
            SkinName = skin,
            AnimationName = animation,
            Loop = true,
            Sprites = new SpriteLookup(name => art.TryGet(name, out Sprite sprite) ? sprite : null),
            SortingOrder = order,
        });
    }

    public static BoxCollider Trigger(Entity entity, Vector2 size, Vector2 offset)
    {
        BoxCollider trigger = entity.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = size;
        trigger.Offset = offset;
        return trigger;
    }

    public static CircleCollider CircleTrigger(Entity entity, float radius)
    {
        CircleCollider trigger = entity.AddComponent<CircleCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = radius;
        return trigger;
    }

    /// <summary>Gold sparkles thrown up from a box around <paramref name="at"/>: once when played, or twinkling for ever.</summary>
    public static ParticleEmitter Sparkles(Runtime runtime, Transform parent, string name, Vector2 at, Vector2 area, int count, bool looping)
    {
        ParticleEmitter sparkles = Child(runtime, parent, name, at).AddComponent<ParticleEmitter>();
        sparkles.Sprite = GameArt.Get(EffectSprites.Sparkle);
        sparkles.Capacity = count;
        sparkles.Looping = looping;
        sparkles.PlayOnEnable = looping;
        if (looping)
        {
            sparkles.RateOverTime = count / TwinkleRenewSeconds;
            sparkles.SpeedMin = TwinkleSpeedMin;
            sparkles.SpeedMax = TwinkleSpeedMax;
            sparkles.Spread = TwinkleSpread;
            sparkles.Gravity = Vector2.Zero;
        }
        else
        {
            sparkles.RateOverTime = 0f;
            sparkles.Duration = ParticleEmitter.MinimumDuration;
            sparkles.AddBurst(0f, count);
            sparkles.SpeedMin = BurstSpeedMin;
            sparkles.SpeedMax = BurstSpeedMax;
            sparkles.Spread = BurstSpread;
            sparkles.Gravity = BurstGravity;
        }
        sparkles.Direction = SparkleUp;
        sparkles.LifetimeMin = SparkleLifeMin;
        sparkles.LifetimeMax = SparkleLifeMax;
        sparkles.StartSize = SparkleStartSize;
        sparkles.EndSize = SparkleEndSize;
        sparkles.RotationSpeedMin = SparkleSpinMin;
        sparkles.RotationSpeedMax = SparkleSpinMax;
        sparkles.StartColor = Sparkle;
        sparkles.EndColor = SparkleGone;
        sparkles.Shape = EmissionShape.Box;
        sparkles.ShapeSize = area;
        sparkles.SimulationSpace = SimulationSpace.World;
        sparkles.SortingOrder = EffectOrder;
        return sparkles;
    }
}
