using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The bomber: patrols, runs at the hero once it sees it, and within 2 units blows itself up, once: the hero
/// takes its damage, the camera shakes hard, and nothing is left, not even coins. Killed first, it dies the
/// ordinary way (coins, no corpse). Touching it before then hurts too (its damage area).
/// </summary>
public sealed class Enemy3Explosion : EnemyBase
{
    /// <summary>The hero within 2 units (x and y) sets it off.</summary>
    public const float BlastReachSquared = 4f;
    public const float ChaseAnimationSpeed = 1.5f;

    public string moveAnimation = EnemyAnimations.Move;
    /// <summary>Shown in the level editor only.</summary>
    public float explosionRange = 2f;
    public bool canCheckAttack = true;
    public string explosionClip = Sound.SoundNames.Explosion;
    public BulletExplosion? boomFx;
    public TriggerDamePlayer? damageArea;

    protected override void Start()
    {
        base.Start();
        if (damageArea is not null) damageArea.dame = enemyInform.atkDame;
        boomFx ??= SharedTemplates.Get(this, nameof(BulletExplosion))?.GetComponent<BulletExplosion>();
        boomFx?.CreatePool(ShotPoolSize);
    }

    protected override void Update()
    {
        if (isDeath) return;
        CheckDirection();
        CheckAttack();
    }

    public void CheckAttack()
    {
        if (!isVisible || !isTarget || !canCheckAttack) return;
        if (Vector2.DistanceSquared(Transform.Position, HeroPosition) <= BlastReachSquared)
        {
            canCheckAttack = false;
            speed = 0f;
            isAttack = true;
            Attack();
        }
        else isAttack = false;
    }

    protected override void FixedUpdate()
    {
        Move();
        if (speed != 0f && !isAttack) SetAnim(moveAnimation, true, speed != speedDefault ? ChaseAnimationSpeed : 1f);
    }

    /// <summary>The blast: no second look at where the hero is, and no reward.</summary>
    public override void Attack()
    {
        EnemyParts.Play(explosionClip);
        CameraShaker.Of(Runtime)?.Shake(CameraShaker.HeavyPreset);
        Hero?.TakeDamage(enemyInform.atkDame);
        enemyInform.currentHp = 0;
        boomFx?.Spawn(FxPoint);
        if (hpBar is not null && Alive(hpBar)) hpBar.Entity.SetActive(false);
        isDeath = true;
        Entity.SetActive(false);
    }
}
