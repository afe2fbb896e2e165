/*
 * Builds the pooled templates for enemy shots and blasts and registers them with their sprites and
 * hit sounds. The three shots share Shot, which makes the body and collider; each builder then
 * adds the behaviour and hands it that body, because the behaviour sets its velocity through it
 * and skips that step when it is null. The two effects have no body: they are timed pictures and
 * particles, with a component that recycles the whole entity. That recycle time has to cover the
 * longest particle life, or the effect is cut short.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Sound;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The enemies' projectiles and blasts, templates the shooters take from the pool by name: the straight dart,
/// the glob of lava, the cannon ball, the bomber's blast and the dart's impact burst.
/// </summary>
public static class ProjectileKinds
{
    /// <summary>
    /// Serves both as the template's key and as the name BulletEnemy looks the burst up by at its
    /// first hit, so the two must stay the same constant.
    /// </summary>
    public const string BulletImpactFx = "BulletImpactFx";
    public const float DartRadius = 0.16f;
    public const float LavaRadius = 0.22f;
    public const float CannonBallRadius = 0.28f;
    /// <summary>Darts fly 9 units a second.</summary>
    public const float DartSpeed = 9f / Engine.GameTime.DefaultFixedDeltaTime;
    public const float LavaGravity = 1f;
    /// <summary>
    /// Equals the smoke's longest life, 1 s, so a shorter time would cut the smoke off. The flames
    /// are gone by 0.6 s and the longest pop, the flash, by 0.06 + 0.04 + 0.3 = 0.4 s.
    /// </summary>
    public const float BlastTime = 1f;
    /// <summary>
    /// Just past the sparks' longest life of 0.3 s; the flash is over sooner, at 0.04 + 0 + 0.12 =
    /// 0.16 s.
    /// </summary>
    private const float ImpactTime = 0.35f;
    private static readonly Color ImpactFlash = new(255, 236, 170, 240);
    private static readonly Color ImpactSpark = new(255, 190, 60);
    private static readonly Color BlastCore = new(255, 240, 190, 250);
    private static readonly Color BlastBang = new(255, 120, 40);
    private static readonly Color BlastFlameStart = new(255, 230, 120);
    private static readonly Color BlastFlameEnd = new(200, 40, 20);
    private static readonly Color BlastSmoke = new(90, 76, 72, 220);

    public static readonly Kind Declaration = new Kind("Enemy projectiles")
        .Template(nameof(BulletEnemy), BuildDart)
        .Template(nameof(LavaBullet), BuildLava)
        .Template(nameof(BoomBullet), BuildCannonBall)
        .Template(nameof(BulletExplosion), BuildBlast)
        .Template(BulletImpactFx, BuildImpact)
        .Sprites(ProjectilePainters.Register)
        .Sound(new SoundRecipe(SoundNames.BulletImpact, EnemySounds.BulletImpact, SoundCatalogue.Frequent),
            new SoundRecipe(SoundNames.LavaImpact, EnemySounds.LavaImpact, SoundCatalogue.Frequent));

    /// <summary>A shot on the projectile layer: a body, a circle (solid or a trigger) and its picture.</summary>
    private static Entity Shot(Runtime runtime, Transform? parent, string name, float gravity, float radius, bool trigger, string sprite,
        out Rigidbody body)
    {
        Entity shot = runtime.CreateEntity(name, parent);
        shot.Layer = EnemyParts.ProjectileLayer;
        EnemyParts.SetUpLayers(runtime.Physics);
        body = shot.AddComponent<Rigidbody>();
        body.BodyType = RigidbodyType.Dynamic;
        body.GravityScale = gravity;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        CircleCollider circle = shot.AddComponent<CircleCollider>();
        circle.Radius = radius;
        // Decides which callback the shot gets: LavaBullet handles OnTriggerEnter, while the dart
        // and the cannon ball handle OnCollisionEnter. With the wrong value a shot would not react
        // to what it hits.
        circle.IsTrigger = trigger;
        RunObjectParts.Sprite(runtime, shot.Transform, "Look", sprite, Vector2.Zero, EnemyParts.SortingOrder + 2);
        return shot;
    }

    public static Entity BuildDart(Runtime runtime, Transform? parent)
    {
        Entity dart = Shot(runtime, parent, nameof(BulletEnemy), 0f, DartRadius, trigger: false, EnemySprites.Bullet, out Rigidbody body);
        BulletEnemy bullet = dart.AddComponent<BulletEnemy>();
        bullet.rig = body;
        // BulletEnemy multiplies speed by the fixed step to get its velocity, and DartSpeed is
        // already divided by the default step, so the two cancel. With a step of 0.02 s, 450 *
        // 0.02 gives 9 units a second. Damage and direction come from Init at each shot.
        bullet.speed = DartSpeed;
        return dart;
    }

    public static Entity BuildLava(Runtime runtime, Transform? parent)
    {
        // LavaBullet.Init sets the velocity once per throw, so gravity is free to bend the flight
        // into an arc. The dart and the cannon ball rewrite their velocity every physics step and
        // are built with gravity 0.
        Entity glob = Shot(runtime, parent, nameof(LavaBullet), LavaGravity, LavaRadius, trigger: true, EnemySprites.LavaBall, out Rigidbody body);
        glob.AddComponent<LavaBullet>().rd = body;
        return glob;
    }

    public static Entity BuildCannonBall(Runtime runtime, Transform? parent)
    {
        Entity ball = Shot(runtime, parent, nameof(BoomBullet), 0f, CannonBallRadius, trigger: false, EnemySprites.CannonBall, out Rigidbody body);
        // Speed and damage stay at BoomBullet's defaults. Its Start raises the damage in whole
        // numbers: with levelSelected at 2, 25 gains 250 / 100 = 2, then 27 gains 2 again, giving
        // 29.
        ball.AddComponent<BoomBullet>().rig = body;
        return ball;
    }

    /// <summary>The bomber's blast: a white flash, an orange bang and a ring, flames and smoke; it puts itself away.</summary>
    public static Entity BuildBlast(Runtime runtime, Transform? parent)
    {
        SpriteLibrary sprites = GameArt.Sprites;
        Entity root = runtime.CreateEntity(nameof(BulletExplosion), parent);
        // Sorting orders, not the order of these calls, layer the blast: smoke on BackOrder, then
        // around MiddleOrder the flash (-1), the flames (0), the bang (+1) and the ring (+2).
        ParticleEmitter smoke = EffectBuilder.Burst(root, "Smoke", sprites.Get(EffectSprites.SmokePuff), 9, EffectSorting.BackOrder);
        smoke.Speed(1.2f, 2.8f);
        smoke.Lifetime(0.7f, 1f);
        smoke.Size(0.8f, 1.9f);
        smoke.Colors(BlastSmoke, EffectBuilder.Clear(BlastSmoke));
        smoke.Gravity = new Vector2(0f, 1.5f);
        EffectBuilder.Pop(root, "Flash", sprites.Get(EffectSprites.Flash), BlastCore, EffectSorting.MiddleOrder - 1,
            startScale: 0.6f, peakScale: 2.6f, popTime: 0.06f, holdTime: 0.04f, endScale: 3f, fadeTime: 0.3f);
        EffectBuilder.Pop(root, "Bang", sprites.Get(EffectSprites.Burst), BlastBang, EffectSorting.MiddleOrder + 1,
            startScale: 0.4f, peakScale: 2.2f, popTime: 0.08f, holdTime: 0.06f, endScale: 2.6f, fadeTime: 0.2f).randomTurn = true;
        EffectBuilder.Pop(root, "Ring", sprites.Get(EffectSprites.Ring), Color.White, EffectSorting.MiddleOrder + 2,
            startScale: 0.5f, peakScale: 2.8f, popTime: 0.2f, holdTime: 0f, endScale: 3.2f, fadeTime: 0.15f);
        ParticleEmitter flames = EffectBuilder.Burst(root, "Flames", sprites.Get(EffectSprites.SoftPuff), 16, EffectSorting.MiddleOrder);
        flames.Speed(2f, 5f);
        flames.Lifetime(0.35f, 0.6f);
        flames.Size(0.9f, 1.7f);
        flames.Colors(BlastFlameStart, EffectBuilder.Clear(BlastFlameEnd));
        flames.Gravity = new Vector2(0f, 3f);
        root.AddComponent<BulletExplosion>().timeExist = BlastTime;
        return root;
    }

    /// <summary>Where a dart hits: a small flash and sparks.</summary>
    public static Entity BuildImpact(Runtime runtime, Transform? parent)
    {
        SpriteLibrary sprites = GameArt.Sprites;
        Entity root = runtime.CreateEntity(BulletImpactFx, parent);
        root.AddComponent<SelfRecycle>().timeExist = ImpactTime;
        EffectBuilder.Pop(root, "Flash", sprites.Get(EffectSprites.Flash), ImpactFlash, EffectSorting.MiddleOrder,
            startScale: 0.2f, peakScale: 0.7f, popTime: 0.04f, holdTime: 0f, endScale: 0.8f, fadeTime: 0.12f);
        ParticleEmitter sparks = EffectBuilder.Burst(root, "Sparks", sprites.Get(EffectSprites.Spark), 8, EffectSorting.FrontOrder);
        sparks.Speed(2f, 4.5f);
        sparks.Lifetime(0.15f, 0.3f);
        sparks.Size(0.25f, 0.05f);
        sparks.Colors(ImpactSpark, EffectBuilder.Clear(ImpactSpark));
        return root;
    }
}
