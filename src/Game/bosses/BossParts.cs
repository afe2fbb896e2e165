using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// What the boss templates are built from: a kinematic body the skills move by tweens, a trigger the hero passes
/// through (and is hurt by while the boss charges), its skeleton, a wide health bar that stays up for the fight,
/// circling stars for the stun, and the arena's shared effects. A boss comes out of its template small, dormant
/// (its component and collider off until the arena closes) and facing left.
/// </summary>
public static class BossParts
{
    /// <summary>In front of the common enemies, still behind the hero.</summary>
    public const int SortingOrder = EnemyParts.SortingOrder + 1;
    /// <summary>The size a boss stands at in the portal before its entrance grows it to full size.</summary>
    public const float EntranceScale = 0.2f;
    public static readonly Vector2 HpBarSize = new(3.2f, 0.3f);
    private const float HpBarBorder = 0.07f;
    /// <summary>A boss's bar stays up the whole fight: it is shown at the entrance and never times out.</summary>
    public const float HpBarShownFor = 1_000_000f;
    public const string DustFx = "BossDustFx";
    public const string BlastFx = "BossBlastFx";
    private const float DustTime = 0.9f;
    private static readonly Color Dust = new(214, 196, 168, 230);
    private static readonly Color StunStar = new(255, 232, 110);
    private const int StunStarCount = 4;
    private const float StunStarRadius = 0.9f;

    /// <summary>A dormant boss of <paramref name="size"/> (collider) drawn by the skeleton <paramref name="rigFile"/>.</summary>
    public static T Body<T>(Runtime runtime, Transform? parent, string rigFile, Vector2 size, Vector2 colliderOffset, string idle = "idle")
        where T : BossBase, new()
    {
        Entity entity = runtime.CreateEntity(typeof(T).Name, parent);
        entity.Tag = Constants.TAG.ENEMY;
        entity.Layer = HeroBuilder.EnemyLayer;
        Rigidbody body = entity.AddComponent<Rigidbody>();
        body.BodyType = RigidbodyType.Kinematic;
        body.GravityScale = 0f;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        BoxCollider box = RunObjectParts.Trigger(entity, size, colliderOffset);
        box.Enabled = false;
        RunObjectParts.Skeleton(runtime, entity, rigFile, SortingOrder, animation: idle);
        T boss = entity.AddComponent<T>();
        boss.Enabled = false;
        boss.rig = body;
        EnemyParts.Points(runtime, boss, size.X / 2f);
        boss.fxTranform!.LocalPosition = colliderOffset;
        HpBar(runtime, boss, colliderOffset.Y + size.Y / 2f);
        boss.stunFx = StunStars(runtime, entity.Transform, new Vector2(0f, colliderOffset.Y + size.Y / 2f + 0.3f));
        entity.Transform.LocalScale = new Vector2(EntranceScale);
        return boss;
    }

    public static void Tune(BossBase boss, int hp, int damage, float timeStun)
    {
        boss.enemyInform.maxHp = hp;
        boss.enemyInform.currentHp = hp;
        boss.enemyInform.atkDame = damage;
        boss.timeStun = timeStun;
    }

    /// <summary>The enemies' bar made wide and bold, floating over the boss at <paramref name="top"/>.</summary>
    private static void HpBar(Runtime runtime, BossBase boss, float top)
    {
        HpBarEnemy bar = EnemyParts.HpBar(runtime, boss, 0f);
        bar.Transform.LocalPosition = new Vector2(0f, top + 0.5f);
        bar.timeDeactive = HpBarShownFor;
        if (bar.GetComponent<ShapeRenderer>() is { } back) back.Size = HpBarSize + new Vector2(HpBarBorder * 2f);
        if (bar.fillBar is { } fill)
        {
            fill.LocalPosition = new Vector2(-HpBarSize.X / 2f, 0f);
            if (fill.Entity.GetComponent<ShapeRenderer>() is { } red) red.Size = HpBarSize;
        }
    }

    /// <summary>Stars that circle over the boss's head while it is stunned; hidden otherwise.</summary>
    private static Entity StunStars(Runtime runtime, Transform parent, Vector2 at)
    {
        Entity ring = RunObjectParts.Child(runtime, parent, "Stun stars", at);
        for (int i = 0; i < StunStarCount; i++)
        {
            float angle = MathHelper.TwoPi * i / StunStarCount;
            SpriteRenderer star = RunObjectParts.Sprite(runtime, ring.Transform, $"Star {i}", EffectSprites.Star,
                new Vector2(MathF.Cos(angle) * StunStarRadius, MathF.Sin(angle) * StunStarRadius * 0.35f), SortingOrder + 2);
            star.Color = StunStar;
            star.Entity.Transform.LocalScale = new Vector2(0.45f);
        }
        ring.AddComponent<StunStarSpin>();
        ring.SetActive(false);
        return ring;
    }

    /// <summary>
    /// A one-shot effect that puts itself away after <paramref name="lifetime"/>: the effect kit's burst of
    /// <paramref name="count"/> particles, thrown upwards in a fan of <paramref name="spread"/> degrees, unrotated,
    /// in front of the world.
    /// </summary>
    public static ParticleEmitter BurstEffect(Runtime runtime, Transform? parent, string name, float lifetime,
        string sprite, int count, float spread)
    {
        Entity root = runtime.CreateEntity(name, parent);
        root.AddComponent<SelfRecycle>().timeExist = lifetime;
        ParticleEmitter burst = EffectBuilder.Burst(root, "Burst", GameArt.Get(sprite), count, EffectSorting.FrontOrder);
        burst.Spread = spread;
        burst.StartRotationMax = 0f;
        return burst;
    }

    /// <summary>The dust of a landing or an impact: a low ring of puffs thrown sideways.</summary>
    public static Entity BuildDust(Runtime runtime, Transform? parent)
    {
        ParticleEmitter puffs = BurstEffect(runtime, parent, DustFx, DustTime, EffectSprites.SmokePuff, 16, 170f);
        puffs.Speed(2f, 6f);
        puffs.Lifetime(0.45f, 0.85f);
        puffs.Size(0.9f, 1.8f);
        puffs.Colors(Dust, EffectBuilder.Clear(Dust));
        puffs.Gravity = new Vector2(0f, -2f);
        puffs.Shape = EmissionShape.Box;
        puffs.ShapeSize = new Vector2(2.5f, 0.2f);
        return puffs.Transform.Parent!.Entity;
    }
}
