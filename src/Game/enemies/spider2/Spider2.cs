using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The big spider: patrols and chases like a grunt and bites within <see cref="EnemyBase.attackDistance"/> even
/// off screen; a hit stops its biting until the hit animation has played out. Dying it leaves no corpse but
/// lets out its two little spiders, which hop to their landing points left and right.
/// </summary>
public sealed class Spider2 : EnemyBase
{
    public const float SpawnJumpHeight = 2f;
    public const float SpawnJumpTime = 1f;
    public const float ChaseAnimationSpeed = 1.5f;

    /// <summary>Kept with the spider; nothing uses it.</summary>
    public RaggdollEnemyFx? raggdoll;
    public string moveAnimation = EnemyAnimations.Move;
    public string attackAnimation = EnemyAnimations.Attack;
    public string hitAnimation = EnemyAnimations.Hit;
    public bool canAttack = true;
    public Transform? posSpawn;
    public Transform? spawnPosLeft;
    public Transform? spawnPosRight;
    public Enemy1[] enemylittleSpider = [];
    /// <summary>The inactive holder of the little spiders, shown at death.</summary>
    public Entity? enemySpawn;
    public bool isWall;
    public Transform? wallCheck;
    public int wallLayer;

    [NotCopied] private Action<TrackEntry, SkeletonEvent>? onEvent;
    [NotCopied] private Action<TrackEntry>? onComplete;

    protected override void Start()
    {
        base.Start();
        onEvent = (_, e) =>
        {
            if (e.Name == EnemyAnimations.AttackEvent && !isDeath) Attack();
        };
        onComplete = entry =>
        {
            if (entry.Name == hitAnimation) canAttack = true;
        };
        if (skeletonAnimation is null) return;
        skeletonAnimation.Event += onEvent;
        skeletonAnimation.Complete += onComplete;
    }

    protected override void Update()
    {
        if (isDeath) return;
        CheckDirection();
        CheckAttack();
    }

    public void CheckAttack()
    {
        if (!isTarget) return;
        if (Vector2.Distance(Transform.Position, HeroPosition) <= attackDistance)
        {
            isAttack = true;
            speed = 0f;
            if (canAttack) SetAnim(attackAnimation, true, 1f);
        }
        else isAttack = false;
    }

    protected override void FixedUpdate() => Move();

    public override void Move()
    {
        base.Move();
        if (speed != 0f) SetAnim(moveAnimation, true, speed == speedDefault ? 1f : ChaseAnimationSpeed);
    }

    /// <summary>No timer: only the end of the hit animation gives the bite back.</summary>
    public override void TakeDamage(int dame)
    {
        canAttack = false;
        SetAnim(hitAnimation, false, 1f);
        base.TakeDamage(dame);
    }

    public override void Death()
    {
        base.Death();
        if (enemySpawn is null) return;
        Vector2 at = Transform.Position;
        Vector2 left = spawnPosLeft is not null ? spawnPosLeft.Position : at;
        Vector2 right = spawnPosRight is not null ? spawnPosRight.Position : at;
        // The holder rides inside the spider until now: it stays in the level when the spider goes.
        enemySpawn.Transform.SetParent(Transform.Parent, keepWorldPosition: false);
        enemySpawn.Transform.Position = at;
        for (int i = 0; i < enemylittleSpider.Length; i++)
        {
            Enemy1 little = enemylittleSpider[i];
            little.pos1 ??= pos1;
            little.pos2 ??= pos2;
            little.Transform.LocalPosition = Vector2.Zero;
        }
        enemySpawn.SetActive(true);
        if (enemylittleSpider.Length > 0) enemylittleSpider[0].Transform.TweenJump(left, SpawnJumpHeight, 1, SpawnJumpTime).SetEase(Ease.Linear);
        if (enemylittleSpider.Length > 1) enemylittleSpider[1].Transform.TweenJump(right, SpawnJumpHeight, 1, SpawnJumpTime).SetEase(Ease.Linear);
    }
}
