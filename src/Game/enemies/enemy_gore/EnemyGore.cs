using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The charging boar. It stands pawing the ground until its sensor finds the hero; then it turns to the hero and,
/// at the next lowering of its head (the "gore" event of its own animation), charges straight and flat for a time
/// set by the hero's distance, or until its head meets a wall. It hurts by its damage area; a ground shock costs it 1.
/// </summary>
public sealed class EnemyGore : EnemyBase
{
    public const float DeathHop = 40f;

    public EnemyRangeCheck? enemyGoreCheck;
    public float gorePower;
    /// <summary>Seconds of charge per unit of distance to the hero.</summary>
    public float coefficientTimeAttack;
    public Transform? player;
    public Transform? headPoint;
    public Vector2 checkHeadSize;
    public int layerHeadCollision = Layers.Mask(Constants.LAYER.GROUND);
    /// <summary>The charge's own direction, apart from the walking direction of the base.</summary>
    public new float xDirection = -1f;
    public bool canAttack = true;
    public bool animGore;
    public float currentTimeEndAttack;
    public bool setTimeCowDown;
    public TriggerDamePlayer? damageArea;
    public string idleAnimation = EnemyAnimations.Idle;
    public string runAnimation = EnemyAnimations.Run;

    [NotCopied] private Action<TrackEntry, SkeletonEvent>? onEvent;

    public bool IsCharging => currentTimeEndAttack > 0f && animGore;

    protected override void Start()
    {
        base.Start();
        player ??= Hero?.Transform;
        if (damageArea is not null) damageArea.dame = enemyInform.atkDame;
        onEvent = (_, e) =>
        {
            if (e.Name == EnemyAnimations.GoreEvent) EventAnimGore();
        };
        if (skeletonAnimation is not null) skeletonAnimation.Event += onEvent;
    }

    protected override void Update()
    {
        if (isDeath) return;
        GoreAttack();
        CheckHead();
        SetAnim(IsCharging ? runAnimation : idleAnimation, true, 1f);
    }

    public void GoreAttack()
    {
        Vector2 heroAt = player is not null ? player.Position : HeroPosition;
        if (enemyGoreCheck is not null && enemyGoreCheck.CheckIsRange() && canAttack)
        {
            canAttack = false;
            Face(heroAt.X < Transform.Position.X ? -1f : 1f);
            EnemyParts.Play(Sound.SoundNames.BoarCharge);
        }
        if (animGore && !canAttack && !setTimeCowDown)
        {
            setTimeCowDown = true;
            currentTimeEndAttack = coefficientTimeAttack * Vector2.Distance(heroAt, Transform.Position);
        }
        else if (currentTimeEndAttack <= 0f && setTimeCowDown)
        {
            canAttack = true;
            animGore = false;
            setTimeCowDown = false;
        }
        else if (currentTimeEndAttack > 0f) currentTimeEndAttack -= Runtime.Time.DeltaTime;
    }

    /// <summary>Its head in a wall ends the charge.</summary>
    public void CheckHead()
    {
        Vector2 at = headPoint is not null ? headPoint.Position : Transform.Position;
        if (Runtime.Physics.OverlapBox(at, checkHeadSize, 0f, layerHeadCollision) is not null) currentTimeEndAttack = 0f;
    }

    /// <summary>The charge's own facing: it keeps the base's walking direction in step, so the art turns with it.</summary>
    private new void Face(float direction)
    {
        xDirection = direction;
        base.Face(direction);
    }

    protected override void FixedUpdate()
    {
        if (rig is not null && IsCharging) rig.Velocity = new Vector2(xDirection * gorePower * Step, 0f);
    }

    public void EventAnimGore() => animGore = true;

    public void ResetAttack()
    {
        canAttack = true;
        animGore = false;
        setTimeCowDown = false;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!isDeath && collision.Entity.CompareTag(Constants.TAG.GROUND_EFFECT)) TakeDamage(1);
    }

    public override void DeathEffect()
    {
        enemyGoreCheck?.Entity.SetActive(false);
        if (enemyGoreCheck?.spriteCheck is { } marker) marker.Entity.SetActive(false);
        if (rig is not null) rig.Velocity += new Vector2(0f, DeathHop);
        base.DeathEffect();
    }
}
