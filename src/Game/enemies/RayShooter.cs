using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// What the three ray shooters (<see cref="Enemy2Shoot"/>, <see cref="EnemyCa"/>, <see cref="EnemyLavaShoot"/>)
/// share: they patrol like grunts and, while on screen, stop and fire whenever a ray in their walking direction
/// meets the hero, one shot at each firing event of their loop. A hit silences them for 0.4 s, or until they walk again.
/// </summary>
public abstract class RayShooter : EnemyBase
{
    public const float HitLock = 0.4f;
    public static readonly Vector2 CorpseLaunch = new(3f, 9f);

    public string shootAnimation = EnemyAnimations.Shoot;
    public string moveAnimation = EnemyAnimations.Move;
    public string hitAnimation = EnemyAnimations.Hit;
    public bool canAttack = true;
    public string shootClip = Sound.SoundNames.EnemyShoot;
    public Entity? fxDeath;

    [NotCopied] private Action? endHit;
    [NotCopied] private Action<TrackEntry, SkeletonEvent>? onEvent;

    /// <summary>The skeleton event that fires one shot.</summary>
    protected abstract string FireEvent { get; }

    /// <summary>How fast the walk plays.</summary>
    protected abstract float WalkAnimationSpeed { get; }

    /// <summary>Takes one projectile from the pool at <paramref name="at"/> and sends it off.</summary>
    protected abstract void Fire(Vector2 at);

    protected override void Start()
    {
        base.Start();
        endHit = EndHit;
        onEvent = (_, e) =>
        {
            if (e.Name == FireEvent && !isDeath) Attack();
        };
        if (skeletonAnimation is not null) skeletonAnimation.Event += onEvent;
        fxDeath = EnemyParts.ReadyCorpse(this, fxDeath, CorpseLaunch);
    }

    protected override void Update()
    {
        if (isDeath) return;
        CheckDirection();
        if (isVisible) CheckAttack();
    }

    public void CheckAttack()
    {
        Vector2 from = checkPlayerPos is not null ? checkPlayerPos.Position : Transform.Position;
        bool seen = Runtime.Physics.Raycast(from, new Vector2(xDirection, 0f), attackDistance, layerCheck).Collider is not null;
        if (!seen)
        {
            isAttack = false;
            speed = speedDefault;
        }
        else if (canAttack)
        {
            isAttack = true;
            speed = 0f;
            SetAnim(shootAnimation, true, 1f);
        }
    }

    protected override void FixedUpdate()
    {
        Move();
        if (speed == 0f) return;
        canAttack = true; // walking always gives the attack back
        SetAnim(moveAnimation, true, WalkAnimationSpeed);
    }

    /// <summary>The firing event: a sound and one shot from the muzzle.</summary>
    public override void Attack()
    {
        EnemyParts.Play(shootClip);
        Fire(attackPoin is not null ? attackPoin.Position : Transform.Position);
    }

    public override void TakeDamage(int dame)
    {
        canAttack = false;
        TakeLockingHit(dame, hitAnimation, HitLock, endHit!);
    }

    public void EndHit() => canAttack = true;

    public override void DeathEffect()
    {
        EnemyParts.LeaveCorpse(this, fxDeath);
        base.DeathEffect();
    }
}
