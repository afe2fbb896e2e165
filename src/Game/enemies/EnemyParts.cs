using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// What the enemy templates are built from: a body on the enemy layer with its skeleton on the same object (so
/// its visibility is the enemy's), the points the base works from, a floating health bar, a damage area, a
/// sensor and the corpse. The origin is the middle of the body; the art faces left.
/// </summary>
public static class EnemyParts
{
    /// <summary>Just behind the hero, in front of the run objects.</summary>
    public const int SortingOrder = HeroBuilder.SortingOrder - 4;
    public const float Mass = 5f;
    public const float GravityScale = 3f;
    /// <summary>The health bar floats this far over the top of the body.</summary>
    public const float HpBarLift = 0.35f;
    public static readonly Vector2 HpBarSize = new(1f, 0.16f);
    private static readonly Color HpBarBack = new(0x2B, 0x1B, 0x12);
    private static readonly Color HpBarFill = new(0xE5, 0x3B, 0x2E);
    private const float HpBarBorder = 0.04f;
    /// <summary>The damage area reaches this much beyond the body, so touching the body is stepping into it.</summary>
    public const float DamageAreaMargin = 0.12f;
    public const string DamageAreaName = "Damage area";
    /// <summary>Projectiles fly on their own layer: they meet the ground and the hero, never enemies or each other.</summary>
    public const int ProjectileLayer = 12;

    public static int HeroMask => Layers.Mask(Constants.LAYER.PLAYER);

    /// <summary>Enemies pass through each other; projectiles meet neither enemies nor each other.</summary>
    public static void SetUpLayers(PhysicsWorld physics)
    {
        physics.SetLayerCollision(HeroBuilder.EnemyLayer, HeroBuilder.EnemyLayer, false);
        physics.SetLayerCollision(ProjectileLayer, HeroBuilder.EnemyLayer, false);
        physics.SetLayerCollision(ProjectileLayer, ProjectileLayer, false);
    }

    /// <summary>
    /// The enemy object: tagged "Enemy" on the enemy layer, with a body (dynamic unless <paramref name="kinematic"/>),
    /// a box collider of <paramref name="size"/> and the skeleton <paramref name="rigFile"/> playing <paramref name="idle"/>.
    /// </summary>
    public static Entity Body(Runtime runtime, Transform? parent, string name, string rigFile, Vector2 size, string idle, bool kinematic = false)
    {
        Entity enemy = runtime.CreateEntity(name, parent);
        enemy.Tag = Constants.TAG.ENEMY;
        enemy.Layer = HeroBuilder.EnemyLayer;
        Rigidbody body = enemy.AddComponent<Rigidbody>();
        body.BodyType = kinematic ? RigidbodyType.Kinematic : RigidbodyType.Dynamic;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        body.Mass = Mass;
        body.GravityScale = kinematic ? 0f : GravityScale;
        BoxCollider box = enemy.AddComponent<BoxCollider>();
        box.Size = size;
        RunObjectParts.Skeleton(runtime, enemy, rigFile, SortingOrder, animation: idle);
        return enemy;
    }

    /// <summary>A point child at <paramref name="at"/> (local, the left-facing side is −x).</summary>
    public static Transform Point(Runtime runtime, Entity enemy, string name, Vector2 at) =>
        RunObjectParts.Child(runtime, enemy.Transform, name, at).Transform;

    /// <summary>The usual points: effects at the middle, the search rays from the middle, the melee box ahead.</summary>
    public static void Points(Runtime runtime, EnemyBase enemy, float reach)
    {
        Entity e = enemy.Entity;
        enemy.fxTranform = Point(runtime, e, "Fx", Vector2.Zero);
        enemy.checkPlayerPos = Point(runtime, e, "Eyes", Vector2.Zero);
        enemy.attackPoin = Point(runtime, e, "Attack point", new Vector2(-reach, 0f));
    }

    /// <summary>A health bar floating over a body <paramref name="height"/> tall, hidden until the first hit.</summary>
    public static HpBarEnemy HpBar(Runtime runtime, EnemyBase enemy, float height)
    {
        Entity bar = RunObjectParts.Child(runtime, enemy.Transform, "Hp bar", new Vector2(0f, height / 2f + HpBarLift));
        ShapeRenderer back = bar.AddComponent<ShapeRenderer>();
        back.Shape = ShapeKind.Rectangle;
        back.Size = HpBarSize + new Vector2(HpBarBorder * 2f);
        back.Color = HpBarBack;
        back.SortingLayer = EffectSorting.Layer;
        Entity fill = RunObjectParts.Child(runtime, bar.Transform, "Fill", new Vector2(-HpBarSize.X / 2f, 0f));
        ShapeRenderer red = fill.AddComponent<ShapeRenderer>();
        red.Shape = ShapeKind.Rectangle;
        red.Size = HpBarSize;
        red.Pivot = new Vector2(0f, 0.5f);
        red.Color = HpBarFill;
        red.SortingLayer = EffectSorting.Layer;
        red.SortingOrder = 1;
        HpBarEnemy hp = bar.AddComponent<HpBarEnemy>();
        hp.target = enemy.Transform;
        hp.fillBar = fill.Transform;
        bar.SetActive(false);
        enemy.hpBar = hp;
        return hp;
    }

    /// <summary>A trigger a little larger than the body that hurts the hero on entering; on the enemy layer so the sword's search passes it by.</summary>
    public static TriggerDamePlayer DamageArea(Runtime runtime, Entity enemy, Vector2 bodySize, bool shake = false)
    {
        Entity area = RunObjectParts.Child(runtime, enemy.Transform, DamageAreaName, Vector2.Zero);
        area.Layer = HeroBuilder.EnemyLayer;
        RunObjectParts.Trigger(area, bodySize + new Vector2(DamageAreaMargin * 2f), Vector2.Zero);
        TriggerDamePlayer damage = area.AddComponent<TriggerDamePlayer>();
        damage.shakeCamera = shake;
        return damage;
    }

    /// <summary>A box sensor centred at <paramref name="at"/> with its marker, the small eye over the enemy that turns red.</summary>
    public static EnemyRangeCheck Sensor(Runtime runtime, Entity enemy, Vector2 at, Vector2 size, float markerHeight)
    {
        Entity sensor = RunObjectParts.Child(runtime, enemy.Transform, "Sensor", at);
        EnemyRangeCheck check = sensor.AddComponent<EnemyRangeCheck>();
        check.sizeAttack = size;
        check.layerAttack = HeroMask;
        check.spriteCheck = RunObjectParts.Sprite(runtime, enemy.Transform, "Sensor marker", EnemySprites.RangeMarker,
            new Vector2(0f, markerHeight), SortingOrder + 1);
        return check;
    }

    /// <summary>
    /// The corpse the enemy leaves: a copy of its skeleton that breaks into a ragdoll, shared by all enemies of
    /// that skeleton in the scene.
    /// </summary>
    public static Entity? Corpse(EnemyBase enemy, Vector2 launch)
    {
        if (enemy.skeletonAnimation?.Data is not { } data) return null;
        SkeletonAnimation look = enemy.skeletonAnimation;
        return SharedTemplates.Get(enemy, data, holder =>
        {
            Entity corpse = enemy.Entity.Scene.CreateEntity($"{enemy.Entity.Name} corpse", holder);
            corpse.AddComponent(new SkeletonAnimation
            {
                Data = data,
                Loop = false,
                Sprites = look.Sprites,
                SortingOrder = SortingOrder - 1,
            });
            corpse.AddComponent<SkeletonRagdoll>();
            corpse.AddComponent<RaggdollEnemyFx>().launchVelocity = launch;
            return corpse;
        });
    }

    /// <summary>
    /// The enemy's corpse template (its own, else the shared one of its skeleton). An enemy of the map, which starts
    /// behind the level's cover, has one more copy of it made now: the copy its death leaves. A corpse stays where it
    /// lies, so each death keeps its copy and dying makes none in play. An enemy that first starts in play (a spider's
    /// young, a summoned one) would only move the garbage: its death leaves a copy made then.
    /// </summary>
    public static Entity? ReadyCorpse(EnemyBase enemy, Entity? fxDeath, Vector2 launch)
    {
        fxDeath ??= Corpse(enemy, launch);
        if (ObjectPool.instance.BuildingScene) ObjectPool.Reserve(fxDeath, 1);
        return fxDeath;
    }

    /// <summary>Leaves the corpse at the effect point, thrown away from the way the enemy faced.</summary>
    public static void LeaveCorpse(EnemyBase enemy, Entity? fxDeath)
    {
        if (fxDeath is null) return;
        Vector2 at = enemy.fxTranform is not null ? enemy.fxTranform.Position : enemy.Transform.Position;
        Entity? corpse = fxDeath.Spawn(at);
        // The pool gives the copy scale 1 (facing left): a right-facing enemy's corpse is mirrored instead.
        if (corpse?.GetComponent<SkeletonAnimation>() is { } look) look.FlipX = enemy.Transform.LocalScale.X < 0f;
    }

    /// <summary>Plays the clip named <paramref name="clip"/>; an empty name is silence.</summary>
    public static void Play(string clip)
    {
        if (clip.Length > 0) AudioManager.Instance.PlaySound(clip);
    }
}
