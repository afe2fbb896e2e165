using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The bat. It flutters about its home point and chases the hero while the hero is within
/// <see cref="EnemyBase.distanceCheckFront"/> of that point (not of the bat); close enough it hangs there biting,
/// each "atk" of its loop one bite wherever the hero is by then. A hit stuns it for a third of a second. Its
/// speeds are units a second: it moves its position directly.
/// </summary>
public sealed class BatEnemy : EnemyBase
{
    public const float HitLock = 0.333f;
    public const float ArriveDistance = 0.1f;
    public const float ChaseAnimationSpeed = 1.2f;
    private const float Tiny = 0.00001f;
    public static readonly Vector2 CorpseLaunch = new(3f, 6f);

    /// <summary>Kept with the bat; the chase radius is <see cref="EnemyBase.distanceCheckFront"/>.</summary>
    public float chaseDistance;
    public Vector2 targetPosition;
    public Vector2 startPosition;
    public bool isChasing;
    public string moveAnimation = EnemyAnimations.Fly;
    public string attackAnimation = EnemyAnimations.Attack;
    public string hitAnimation = EnemyAnimations.Hit;
    public bool canAttack = true;
    public Entity? fxDeath;

    [NotCopied] private Action? endHit;
    [NotCopied] private Action<TrackEntry, SkeletonEvent>? onEvent;

    protected override void Start()
    {
        base.Start();
        startPosition = Transform.Position;
        SetNewTargetPosition();
        endHit = EndHit;
        onEvent = (_, e) =>
        {
            if (e.Name == EnemyAnimations.AtkEvent && !isDeath) Attack();
        };
        if (skeletonAnimation is not null) skeletonAnimation.Event += onEvent;
        fxDeath = EnemyParts.ReadyCorpse(this, fxDeath, CorpseLaunch);
    }

    /// <summary>A bite: the hero is hurt and the camera shakes, wherever the hero is now.</summary>
    public new void Attack()
    {
        if (Hero is not { } hero) return;
        hero.TakeDamage(enemyInform.atkDame);
        EnemyParts.Play(Sound.SoundNames.BatScreech);
        CameraShaker.Of(Runtime)?.Shake(CameraShaker.HitPreset);
    }

    public void SetNewTargetPosition()
    {
        Random random = Runtime.Random;
        float x = (random.NextSingle() - 0.5f) * attackRange.X;
        float y = (random.NextSingle() - 0.5f) * attackRange.Y;
        targetPosition = startPosition + new Vector2(x, y);
    }

    protected override void Update()
    {
        if (isDeath) return;
        CheckCharacterDistance();
        Movement();
    }

    public void CheckCharacterDistance() =>
        isChasing = Hero is { } hero && Vector2.Distance(hero.Transform.Position, startPosition) < distanceCheckFront;

    public void Movement()
    {
        if (!canAttack) return;
        Vector2 at = Transform.Position;
        float dt = Runtime.Time.DeltaTime;
        float dx;
        if (!isChasing || Hero is not { isDeath: false } hero)
        {
            dx = Across(at, targetPosition);
            Transform.Position = MoveTowards(at, targetPosition, speedDefault * dt);
            if (Vector2.Distance(Transform.Position, targetPosition) < ArriveDistance) SetNewTargetPosition();
            SetAnim(moveAnimation, true, 1f);
        }
        else
        {
            targetPosition = hero.Transform.Position;
            dx = Across(at, targetPosition);
            if (Vector2.Distance(at, targetPosition) < attackDistance) SetAnim(attackAnimation, true, 1f);
            else
            {
                Transform.Position = MoveTowards(at, targetPosition, speedRun * dt);
                SetAnim(moveAnimation, true, ChaseAnimationSpeed);
            }
        }
        if (dx > 0f) Transform.LocalScale = new Vector2(-1f, 1f);
        else if (dx < 0f) Transform.LocalScale = new Vector2(1f, 1f);
    }

    private static float Across(Vector2 from, Vector2 to)
    {
        Vector2 way = to - from;
        float length = way.Length();
        return length < Tiny ? 0f : way.X / length;
    }

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float most)
    {
        Vector2 way = to - from;
        float length = way.Length();
        return length <= most || length == 0f ? to : from + way / length * most;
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
