using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The swooping bird. It hovers until its sensor finds the hero; half a second later it swoops along a curve
/// through where the hero was to 10 units past the hero at its own height, then rests
/// <see cref="EnemyBase.timeDelayAttack"/> s before the next swoop from there. The swoop takes longer the further
/// the hero was. It hurts by its damage area; a ground shock costs it 1.
/// </summary>
public sealed class EnemyFly : EnemyBase
{
    public const float WindUp = 0.5f;
    public const float Overshoot = 10f;
    public const float DeathGravity = 25f;
    public const float DeathHop = 40f;
    public const string DelayAttackCall = nameof(DelayAttack);
    private const string SwoopCall = nameof(Swoop);

    /// <summary>The distance at which a swoop takes <see cref="maxTime"/>.</summary>
    public float timeAttack;
    public EnemyRangeCheck? enemyRangeCheck;
    public Transform? player;
    public float minTime;
    public float maxTime;
    public Vector2 endPoint;
    public Vector2 playerPoint;
    public bool canAttack = true;
    public float time;
    public TriggerDamePlayer? damageArea;
    public string flyAnimation = EnemyAnimations.Fly;

    [NotCopied] private Action? delayAttack;
    [NotCopied] private Action? swoop;
    [NotCopied] private readonly Vector2[] path = new Vector2[3];

    protected override void Start()
    {
        base.Start();
        player ??= Hero?.Transform;
        delayAttack = DelayAttack;
        swoop = Swoop;
        if (damageArea is not null) damageArea.dame = enemyInform.atkDame;
        SetAnim(flyAnimation, true, 1f);
    }

    protected override void Update()
    {
        if (isDeath || !canAttack || enemyRangeCheck is null || !enemyRangeCheck.CheckIsRange()) return;
        canAttack = false;
        // A timed call, not a routine: a swoop every few seconds allocates nothing.
        Invoke(SwoopCall, swoop!, WindUp);
    }

    /// <summary>How long a swoop from <paramref name="distance"/> takes: <see cref="minTime"/> at 0, <see cref="maxTime"/> from <see cref="timeAttack"/> on.</summary>
    public float SwoopTime(float distance) =>
        minTime + (maxTime - minTime) * Math.Clamp(timeAttack > 0f ? distance / timeAttack : 1f, 0f, 1f);

    private void Swoop()
    {
        if (isDeath) return;
        Vector2 at = Transform.Position;
        Vector2 heroAt = player is not null ? player.Position : HeroPosition;
        time = SwoopTime(Vector2.Distance(at, heroAt));
        playerPoint = heroAt;
        endPoint = new Vector2(heroAt.X < at.X ? heroAt.X - Overshoot : heroAt.X + Overshoot, at.Y);
        Face(heroAt.X < at.X ? -1f : 1f);
        path[0] = at;
        path[1] = playerPoint;
        path[2] = endPoint;
        Transform.TweenPath(path, time).OnComplete(this, static f => f.Invoke(DelayAttackCall, f.delayAttack!, f.timeDelayAttack));
    }

    public void DelayAttack() => canAttack = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isDeath && other.Entity.CompareTag(Constants.TAG.GROUND_EFFECT)) TakeDamage(1);
    }

    public override void DeathEffect()
    {
        Transform.KillTweens();
        enemyRangeCheck?.Entity.SetActive(false);
        if (enemyRangeCheck?.spriteCheck is { } marker) marker.Entity.SetActive(false);
        if (rig is not null)
        {
            rig.GravityScale = DeathGravity;
            rig.Velocity += new Vector2(0f, DeathHop);
        }
        base.DeathEffect();
    }
}
