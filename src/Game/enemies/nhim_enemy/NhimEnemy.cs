using System.Collections;
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The hedgehog: sits still looking one way only; once it sees the hero on that side it curls up and rolls
/// between its zone's ends for good. Touching it hurts, rolling or not (its damage area).
/// </summary>
public sealed class NhimEnemy : EnemyBase
{
    public const float CurlTime = 0.1f;
    public static readonly Vector2 CorpseLaunch = new(3f, 9f);

    public bool checkRight;
    public string attackStart = EnemyAnimations.Curl;
    public string attackLoop = EnemyAnimations.Roll;
    /// <summary>Kept with the hedgehog; it never uncurls.</summary>
    public string attackEnd = EnemyAnimations.Uncurl;
    public Entity? fxDeath;
    public TriggerDamePlayer? damageArea;

    protected override void Start()
    {
        base.Start();
        speed = 0f;
        if (damageArea is not null) damageArea.dame = enemyInform.atkDame;
        fxDeath = EnemyParts.ReadyCorpse(this, fxDeath, CorpseLaunch);
    }

    protected override void Update()
    {
        if (isDeath || !isVisible) return;
        if (!isAttack)
        {
            CheckAttack();
            return;
        }
        if (pos1 is null || pos2 is null) return;
        float x = Transform.Position.X;
        if (x >= pos1.Position.X && xDirection > 0f) Face(-1f);
        else if (x <= pos2.Position.X && xDirection < 0f) Face(1f);
    }

    /// <summary>One ray, on its watching side only: a hero behind it is not seen.</summary>
    public void CheckAttack()
    {
        Vector2 from = checkPlayerPos is not null ? checkPlayerPos.Position : Transform.Position;
        var look = new Vector2(checkRight ? 1f : -1f, 0f);
        if (Runtime.Physics.Raycast(from, look, distanceCheckFront, layerCheck).Collider is null) return;
        isAttack = true;
        LaunchRoutine(StartAttack());
    }

    private IEnumerator StartAttack()
    {
        SetAnim(attackStart, false, 1f);
        yield return Wait.ForSeconds(CurlTime);
        SetAnim(attackLoop, true, 1f);
        speed = speedRun;
    }

    protected override void FixedUpdate() => Move();

    public override void DeathEffect()
    {
        EnemyParts.LeaveCorpse(this, fxDeath);
        base.DeathEffect();
    }
}
