using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The level templates of riding, each with its origin on the ground: "RidingBooster", the fire lizard waiting
/// to be ridden, and "RidingEnd", a hitching post where the hero climbs off and leaves the lizard. Both are
/// <see cref="RidingBooster"/>s with a trigger tall enough for the mounted hero.
/// </summary>
public static class RidingPlaces
{
    public const string MountTemplate = "RidingBooster";
    public const string DismountTemplate = "RidingEnd";
    public const string MountSkeleton = "mount";
    public const string IdleAnimation = "idle";
    public static readonly Vector2 TriggerSize = new(2.4f, 4f);
    /// <summary>The lizard waits behind the hero's layer, so the hero walks in front of it.</summary>
    public const int SortingOrder = HeroBuilder.SortingOrder - 10;
    public const int BurstCount = 26;
    private static readonly Vector2 GlowScale = new(1.7f, 0.35f);
    /// <summary>Just past the lizard's snout, so the lizard left there does not hide the post.</summary>
    private static readonly Vector2 PostPlace = new(2.4f, 0f);

    private static readonly Color Glow = new(0xFF, 0x9A, 0x3A, 0x50);
    private static readonly Color Wood = new(0x8A, 0x5A, 0x32);
    private static readonly Color WoodLight = new(0xB9, 0x84, 0x4E);
    private static readonly Color Outline = new(0x2B, 0x1B, 0x12);
    private static readonly Color Spark = new(0xFF, 0xC8, 0x4A, 0xFF);
    private static readonly Color SparkGone = new(0xFF, 0x52, 0x10, 0x00);

    /// <summary>The mount's pictures and sounds belong to the hero's own kit; the places only name their templates.</summary>
    public static readonly Kind Declaration = new Kind("Riding places")
        .Template(MountTemplate, static (r, parent) => Build(r, parent, mount: true))
        .Template(DismountTemplate, static (r, parent) => Build(r, parent, mount: false));

    public static Entity Build(Runtime runtime, Transform? parent, bool mount)
    {
        Entity place = runtime.CreateEntity(mount ? MountTemplate : DismountTemplate, parent);
        BoxCollider trigger = place.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = TriggerSize;
        trigger.Offset = new Vector2(0f, TriggerSize.Y / 2f);

        Entity lizard = Lizard(runtime, place.Transform);
        if (mount) GroundGlow(runtime, lizard.Transform); // goes with the lizard when it is ridden away
        else HitchingPost(runtime, place.Transform);

        RidingBooster booster = place.AddComponent<RidingBooster>();
        booster.isRidding = mount;
        booster.ridding = lizard;
        booster.fx = Burst(runtime, place.Transform);
        return place;
    }

    /// <summary>The lizard standing at the place: its skeleton when the game's content has it, an empty spot otherwise.</summary>
    private static Entity Lizard(Runtime runtime, Transform place)
    {
        Entity lizard = runtime.CreateEntity("Mount", place);
        if (!File.Exists(runtime.Resources.ContentPath($"{SkeletonLoader.Folder}/{MountSkeleton}.json"))) return lizard;
        if (SkeletonLoader.TryLoad(runtime.Resources, MountSkeleton) is not { } data) return lizard;
        SkeletonAnimation figure = lizard.AddComponent<SkeletonAnimation>();
        figure.Initialize(data);
        figure.SetAnimation(0, IdleAnimation, true);
        figure.SortingOrder = SortingOrder;
        if (GameArt.IsLoaded) figure.SpriteResolver = static name => GameArt.Sprites.TryGet(name, out Sprite sprite) ? sprite : null;
        return lizard;
    }

    private static void GroundGlow(Runtime runtime, Transform place)
    {
        Entity spot = runtime.CreateEntity("Glow", place);
        spot.Transform.LocalScale = GlowScale; // a flat oval of light on the ground
        ShapeRenderer glow = spot.AddComponent<ShapeRenderer>();
        glow.Shape = ShapeKind.Circle;
        glow.Radius = 1f;
        glow.Color = Glow;
        glow.SortingOrder = SortingOrder - 1;
    }

    /// <summary>A post with a crossbar and a ring, where the lizard is left tied.</summary>
    private static void HitchingPost(Runtime runtime, Transform place)
    {
        Vector2 postAt = PostPlace;
        Bar(runtime, place, "PostOutline", postAt, new Vector2(0.42f, 2.3f), Outline, null, SortingOrder - 2);
        Bar(runtime, place, "Post", postAt + new Vector2(0f, 0.05f), new Vector2(0.3f, 2.16f), Wood, WoodLight, SortingOrder - 1);
        Bar(runtime, place, "BarOutline", postAt + new Vector2(0f, 1.66f), new Vector2(1.5f, 0.36f), Outline, null, SortingOrder - 2);
        Bar(runtime, place, "Bar", postAt + new Vector2(0f, 1.72f), new Vector2(1.38f, 0.24f), Wood, WoodLight, SortingOrder - 1);
    }

    private static void Bar(Runtime runtime, Transform place, string name, Vector2 foot, Vector2 size, Color color, Color? top, int order)
    {
        Entity bar = runtime.CreateEntity(name, place);
        bar.Transform.LocalPosition = foot;
        ShapeRenderer shape = bar.AddComponent<ShapeRenderer>();
        shape.Shape = ShapeKind.RoundedRectangle;
        shape.Size = size;
        shape.CornerRadius = MathF.Min(size.X, size.Y) * 0.3f;
        shape.Pivot = new Vector2(0.5f, 0f);
        shape.Color = color;
        shape.TopColor = top;
        shape.SortingOrder = order;
    }

    /// <summary>Sparks and flame flecks thrown up round the lizard when the hero climbs on or off.</summary>
    private static ParticleEmitter Burst(Runtime runtime, Transform place)
    {
        ParticleEmitter burst = runtime.CreateEntity("Fx", place).AddComponent<ParticleEmitter>();
        burst.Capacity = BurstCount;
        burst.AddBurst(0f, BurstCount);
        burst.Looping = false;
        burst.PlayOnEnable = false;
        burst.RateOverTime = 0f;
        burst.Duration = ParticleEmitter.MinimumDuration;
        burst.Direction = 90f;
        burst.Spread = 160f;
        burst.SpeedMin = 2.5f;
        burst.SpeedMax = 6f;
        burst.LifetimeMin = 0.4f;
        burst.LifetimeMax = 0.8f;
        burst.StartSize = 0.22f;
        burst.EndSize = 0.05f;
        burst.Gravity = new Vector2(0f, -5f);
        burst.StartColor = Spark;
        burst.EndColor = SparkGone;
        burst.Shape = EmissionShape.Box;
        burst.ShapeSize = new Vector2(2f, 1.6f);
        burst.SimulationSpace = SimulationSpace.World;
        burst.SortingOrder = HeroBuilder.SortingOrder + 5;
        return burst;
    }
}
