using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// What the grunt pair (<see cref="Enemy1"/>, <see cref="EnemyTom"/>) share: patrol and chase, an attack loop
/// within about 2.24 units while on screen whose every "atk" event is one box hit, a hit that stops attacking for
/// a third of a second, and a corpse. They differ only in how fast their patrol walk plays.
/// </summary>
public abstract class GruntEnemy : EnemyBase
{
    /// <summary>The hero within √5 units (x and y) is within reach.</summary>
    public const float ReachSquared = 5f;
    public const float HitLock = 0.333f;
    public const float ChaseAnimationSpeed = 2f;
    public static readonly Vector2 CorpseLaunch = new(3f, 9f);

    public string moveAnimation = EnemyAnimations.Move;
    public string attackAnimation = EnemyAnimations.Attack;
    public string hitAnimation = EnemyAnimations.Hit;
    public bool canAttack = true;
    public Entity? fxDeath;

    [NotCopied] private Action? endHit;
    [NotCopied] private Action<TrackEntry, SkeletonEvent>? onEvent;

    /// <summary>How fast the walk plays while patrolling.</summary>
    protected abstract float PatrolAnimationSpeed { get; }

    protected override void Start()
    {
        base.Start();
        endHit = EndHit;
        onEvent = OnSkeletonEvent;
        if (skeletonAnimation is not null) skeletonAnimation.Event += onEvent;
        fxDeath = EnemyParts.ReadyCorpse(this, fxDeath, CorpseLaunch);
    }

    protected override void OnDestroy()
    {
        if (skeletonAnimation is not null && onEvent is not null) skeletonAnimation.Event -= onEvent;
    }

    private void OnSkeletonEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (e.Name != EnemyAnimations.AtkEvent || isDeath) return;
        EnemyParts.Play(Sound.SoundNames.EnemySwing);
        Attack();
    }

    protected override void Update()
    {
        if (isDeath) return;
        CheckDirection();
        CheckAttack();
    }

    public void CheckAttack()
    {
        if (!isVisible || !isTarget || !canAttack) return;
        if (Vector2.DistanceSquared(Transform.Position, HeroPosition) <= ReachSquared)
        {
            isAttack = true;
            speed = 0f;
            SetAnim(attackAnimation, true, 1f);
        }
        else isAttack = false;
    }

    protected override void FixedUpdate() => Move();

    public override void Move()
    {
        base.Move();
        if (speed != 0f && canAttack) SetAnim(moveAnimation, true, speed != speedDefault ? ChaseAnimationSpeed : PatrolAnimationSpeed);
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
