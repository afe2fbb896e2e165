using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Builds the pickup templates of <see cref="CollectibleTemplates"/>: each a trigger at its origin carrying its
/// pickup behaviour, with its picture (and a soft glow behind it) on a child that bobs. Burst items are the same
/// pickups riding a pooled physical body.
/// </summary>
internal static class PickupBuilder
{
    public const float CoinRadius = 0.4f;
    public const float StarRadius = 0.5f;
    public const float HeartRadius = 0.45f;
    public const float LifeRadius = 0.45f;
    public static readonly Vector2 CardSize = new(PickupSprites.CardWidth, PickupSprites.CardHeight);
    /// <summary>Glows are this many times the pickup's size.</summary>
    public const float GlowSize = 1.9f;
    /// <summary>Pickups draw behind the hero; their glow behind them.</summary>
    public const int SortingOrder = HeroBuilder.SortingOrder - 20;
    /// <summary>The bubble draws over the hero it carries.</summary>
    public const int BubbleOrder = HeroBuilder.SortingOrder + 10;
    public static readonly Vector2 AdMarkerPlace = new(0f, 0.78f);

    /// <summary>The grown bubble's trigger: its picture grows from one unit across to <see cref="BubbleItem.GrownScale"/>.</summary>
    public const float BubbleRadius = PickupSprites.BubbleSize * BubbleItem.GrownScale / 2f;
    /// <summary>The hero's origin in the bubble's space that puts the middle of its body at the bubble's middle.</summary>
    public static readonly Vector2 BubbleSeat = new(0f, -HeroBuilder.ColliderOffset.Y);
    public const float BubbleWobble = 0.06f;
    public const float BubbleWobbleSeconds = 1.1f;
    private static readonly Color BubbleTint = new(255, 255, 255, 235);

    // Burst bodies: thrown at about 17 units per second upwards, they rise some 4.5 units and land a second later.
    public const float BurstGravityScale = 3.5f;
    public const float BurstBounciness = 0.3f;
    public const float BurstFriction = 0.8f;
    public const float BurstCoinRadius = 0.36f;
    public const float BurstItemRadius = 0.44f;

    private static readonly Color CoinGlow = new(255, 200, 60, 200);
    private static readonly Color StarGlow = new(255, 236, 120, 220);
    private static readonly Color HeartGlow = new(255, 90, 100, 190);
    private static readonly Color CardGlow = new(90, 180, 255, 200);

    // ---- level pickups ----------------------------------------------------------------------------------------

    public static Entity Coin(Runtime runtime, Transform? parent) => Coin(runtime, parent, CollectibleTemplates.Coin, bob: true);

    private static Entity Coin(Runtime runtime, Transform? parent, string name, bool bob)
    {
        Entity coin = runtime.CreateEntity(name, parent);
        coin.AddComponent<Coin>();
        RunObjectParts.CircleTrigger(coin, CoinRadius);
        PickupMotion motion = Look(coin, PickupSprites.CoinFrames[0], PickupSprites.CoinSize, CoinGlow, bob);
        var frames = new Sprite[PickupSprites.CoinFrames.Count];
        for (int i = 0; i < frames.Length; i++) frames[i] = GameArt.Get(PickupSprites.CoinFrames[i]);
        motion.frames = frames;
        return coin;
    }

    public static Entity Star(Runtime runtime, Transform? parent)
    {
        Entity star = runtime.CreateEntity(CollectibleTemplates.StarCollect, parent);
        star.AddComponent<StarCollect>();
        RunObjectParts.CircleTrigger(star, StarRadius);
        Look(star, PickupSprites.Star, PickupSprites.StarSize, StarGlow, bob: true);
        return star;
    }

    public static Entity Life(Runtime runtime, Transform? parent) => Life(runtime, parent, CollectibleTemplates.Lives, bob: true);

    private static Entity Life(Runtime runtime, Transform? parent, string name, bool bob)
    {
        Entity life = runtime.CreateEntity(name, parent);
        life.AddComponent<Lives>();
        RunObjectParts.CircleTrigger(life, LifeRadius);
        Look(life, PickupSprites.Life, PickupSprites.LifeSize, HeartGlow, bob);
        return life;
    }

    public static Entity Heart(Runtime runtime, Transform? parent)
    {
        Entity heart = runtime.CreateEntity(CollectibleTemplates.HeartItem, parent);
        HeartItem item = heart.AddComponent<HeartItem>();
        RunObjectParts.CircleTrigger(heart, HeartRadius);
        PickupMotion motion = Look(heart, PickupSprites.Heart, PickupSprites.HeartSize, HeartGlow, bob: true);
        Entity marker = RunObjectParts.Sprite(runtime, motion.art!, "AdsIcon", PickupSprites.AdMarker, AdMarkerPlace, SortingOrder + 2).Entity;
        marker.SetActive(false);
        item.adsIcon = marker;
        return heart;
    }

    public static Entity Card(Runtime runtime, Transform? parent) => Card(runtime, parent, CollectibleTemplates.Card, bob: true);

    private static Entity Card(Runtime runtime, Transform? parent, string name, bool bob)
    {
        Entity card = runtime.CreateEntity(name, parent);
        card.AddComponent<Card>();
        RunObjectParts.Trigger(card, CardSize, Vector2.Zero);
        Look(card, PickupSprites.Card, MathF.Max(CardSize.X, CardSize.Y), CardGlow, bob);
        return card;
    }

    /// <summary>A wave of coins: its coins are made when it wakes, from the layout a level may have set.</summary>
    public static Entity CoinWave(Runtime runtime, Transform? parent)
    {
        Entity wave = runtime.CreateEntity(CollectibleTemplates.CoinFlyUpDown, parent);
        wave.AddComponent<CoinFlyUpDown>();
        return wave;
    }

    // ---- bubbles ------------------------------------------------------------------------------------------------

    /// <summary>An invisible point that lets bubbles go; its bubbles come from the scene's bubble template.</summary>
    public static Entity BubbleSource(Runtime runtime, Transform? parent)
    {
        Entity source = runtime.CreateEntity(CollectibleTemplates.SpawnBubble, parent);
        source.AddComponent<SpawnBubble>().bubbleObj = CollectibleTemplates.Template(runtime, CollectibleTemplates.BubbleItem);
        return source;
    }

    public static Entity Bubble(Runtime runtime, Transform? parent)
    {
        Entity bubble = runtime.CreateEntity(CollectibleTemplates.BubbleItem, parent);
        Rigidbody body = bubble.AddComponent<Rigidbody>();
        body.BodyType = RigidbodyType.Kinematic;
        RunObjectParts.CircleTrigger(bubble, BubbleRadius);
        BubbleItem item = bubble.AddComponent<BubbleItem>();
        item.rig = body;
        item.targetPlayer = RunObjectParts.Child(runtime, bubble.Transform, "Seat", BubbleSeat).Transform;

        SpriteRenderer glass = RunObjectParts.Sprite(runtime, bubble.Transform, "Art", PickupSprites.Bubble, Vector2.Zero, BubbleOrder);
        glass.Color = BubbleTint;
        item.shell = glass.Transform;
        PickupMotion motion = bubble.AddComponent<PickupMotion>();
        motion.art = glass.Transform;
        motion.bobHeight = BubbleWobble;
        motion.bobSeconds = BubbleWobbleSeconds;
        return bubble;
    }

    // ---- burst items --------------------------------------------------------------------------------------------

    public static Entity CoinBurst(Runtime runtime, Transform? parent) =>
        Burst(runtime, parent, CollectibleTemplates.CoinBurst, BurstCoinRadius, static (r, p) => Coin(r, p, CollectibleTemplates.Coin, bob: false));

    public static Entity LifeBurst(Runtime runtime, Transform? parent) =>
        Burst(runtime, parent, CollectibleTemplates.LivesBurst, BurstItemRadius, static (r, p) => Life(r, p, CollectibleTemplates.Lives, bob: false));

    public static Entity CardBurst(Runtime runtime, Transform? parent) =>
        Burst(runtime, parent, CollectibleTemplates.CardBurst, BurstItemRadius, static (r, p) => Card(r, p, CollectibleTemplates.Card, bob: false));

    /// <summary>
    /// A dynamic body on the burst layer with a solid circle that lands on the ground, and the pickup made by
    /// <paramref name="pickup"/> as its child: taking the pickup sends the whole item back to its pool.
    /// </summary>
    private static Entity Burst(Runtime runtime, Transform? parent, string name, float radius, Func<Runtime, Transform, Entity> pickup)
    {
        CollectibleTemplates.SeparateBurstLayer(runtime.Physics);
        Entity item = runtime.CreateEntity(name, parent);
        item.Layer = CollectibleTemplates.BurstLayer;
        Rigidbody body = item.AddComponent<Rigidbody>();
        body.GravityScale = BurstGravityScale;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        CircleCollider solid = item.AddComponent<CircleCollider>();
        solid.Radius = radius;
        solid.Bounciness = BurstBounciness;
        solid.Friction = BurstFriction;
        solid.Enabled = false;
        ShowCollideCoin burst = item.AddComponent<ShowCollideCoin>();
        burst.circleCollider = solid;
        burst.rigidbody = body;

        Entity carried = pickup(runtime, item.Transform);
        carried.Layer = CollectibleTemplates.BurstPickupLayer;
        carried.GetComponent<LevelPickup>()!.parentObj = item;
        Collider trigger = carried.GetComponent<Collider>()!;
        trigger.Enabled = false;
        burst.pickupTrigger = trigger;
        return item;
    }

    // ---- parts --------------------------------------------------------------------------------------------------

    /// <summary>The picture on a child "Art" that bobs when <paramref name="bob"/>, over a breathing glow of <paramref name="glowColor"/>.</summary>
    private static PickupMotion Look(Entity pickup, string sprite, float size, Color glowColor, bool bob)
    {
        Runtime runtime = pickup.Runtime;
        SpriteRenderer face = RunObjectParts.Sprite(runtime, pickup.Transform, "Art", sprite, Vector2.Zero, SortingOrder);
        SpriteRenderer glow = RunObjectParts.Sprite(runtime, face.Transform, "Glow", EffectSprites.Flash, Vector2.Zero, SortingOrder - 1);
        glow.Color = glowColor;
        glow.Transform.LocalScale = new Vector2(size * GlowSize);

        PickupMotion motion = pickup.AddComponent<PickupMotion>();
        motion.art = face.Transform;
        motion.bobHeight = bob ? PickupMotion.DefaultBobHeight : 0f;
        motion.glow = glow;
        motion.glowColor = glowColor;
        motion.face = face;
        return motion;
    }
}
