using System.Collections;
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The stone mortar: it stands still and, every cycle (2 s, then <see cref="bulletCount"/> shots half a second
/// apart, then <see cref="EnemyBase.timeDelayAttack"/> s), lobs the projectile named <see cref="nameBullet"/>
/// towards the hero's side through <see cref="ShootParabol"/>, each shot a little further along by
/// <see cref="distanceBettwenBullet"/>. Its start-up is its own: it is not scaled with the level and keeps the
/// health its template gives it. It fires only while on screen, so off-screen shots fill no pool.
/// </summary>
public sealed class EnemyShoot : EnemyBase
{
    public const float FirstWait = 2f;
    public const float ShotGap = 0.5f;

    public int bulletCount;
    public string nameBullet = nameof(LavaBullet);
    public Transform? shootTranform;
    public float distanceBettwenBullet;
    public Vector2 minForce;
    public Vector2 maxForce;
    public string shootAnimation = EnemyAnimations.Shoot;
    public string idleAnimation = EnemyAnimations.Idle;

    [NotCopied] private Entity? template;

    /// <summary>Replaces the base start-up: only the cycle starts.</summary>
    protected override void Start()
    {
        rig ??= GetComponent<Rigidbody>();
        template = SharedTemplates.Get(this, nameBullet);
        template?.CreatePool(ShotPoolSize);
        LaunchRoutine(Cycle());
    }

    private IEnumerator Cycle()
    {
        while (true)
        {
            yield return Wait.ForSeconds(FirstWait);
            for (int i = 0; i < bulletCount; i++)
            {
                yield return Wait.ForSeconds(ShotGap);
                if (isVisible && !isDeath) Lob(i);
            }
            yield return Wait.ForSeconds(timeDelayAttack);
        }
    }

    private void Lob(int shot)
    {
        if (template is null) return;
        float side = HeroPosition.X < Transform.Position.X ? -1f : 1f;
        Face(side);
        Vector2 at = (shootTranform is not null ? shootTranform.Position : Transform.Position) + new Vector2(side * shot * distanceBettwenBullet, 0f);
        Entity? bullet = template.Spawn(at);
        if (bullet is null) return;
        if (bullet.GetComponent<LavaBullet>() is { } glob) glob.dame = enemyInform.atkDame;
        if (bullet.GetComponent<Rigidbody>() is { } body) body.Velocity = Vector2.Zero;
        ShootParabol(bullet);
        if (bullet.GetComponent<Rigidbody>() is { } thrown && side > 0f) thrown.Velocity = new Vector2(-thrown.Velocity.X, thrown.Velocity.Y);
        EnemyParts.Play(Sound.SoundNames.EnemyShoot);
        if (skeletonAnimation is not null)
        {
            skeletonAnimation.SetAnimation(0, shootAnimation, false);
            skeletonAnimation.AddAnimation(0, idleAnimation, true);
        }
    }

    /// <summary>Adds a random throw between <see cref="minForce"/> and <see cref="maxForce"/> to the object's body.</summary>
    public void ShootParabol(object bullet)
    {
        Rigidbody? body = bullet switch
        {
            Entity e => e.GetComponent<Rigidbody>(),
            Component c => c.Entity.GetComponent<Rigidbody>(),
            _ => null,
        };
        if (body is null) return;
        Random random = Runtime.Random;
        body.Velocity += new Vector2(minForce.X + random.NextSingle() * (maxForce.X - minForce.X),
            minForce.Y + random.NextSingle() * (maxForce.Y - minForce.Y));
    }
}
