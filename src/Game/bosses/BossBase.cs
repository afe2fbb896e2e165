using System.Collections;
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// What the six bosses share on top of <see cref="EnemyBase"/>: the arena markers, the entrance (grow to full size,
/// then a real-time pause before the first action), the stun window, contact damage while <c>isAttack</c> is set,
/// and the death sequence whose steps each boss orders through <see cref="DeathOrder"/>. A boss is never scaled by
/// the level. Skills are routines that start the next one themselves, so only one runs at a time.
/// </summary>
public abstract class BossBase : EnemyBase
{
    public const float EntranceGrowTime = 0.5f;
    /// <summary>Real seconds between the entrance and the first action (the slime has its own, shorter pause).</summary>
    public const float EntrancePause = 1.5f;
    public const float ShakeStopTime = 0.3f;
    public const int ConstantShakePreset = CameraShaker.HitPreset;

    /// <summary>Arena ends and ceiling height (level data).</summary>
    public Transform? posLeft;
    public Transform? postRight;
    public Transform? posTop;
    public float timeStun = 2f;
    public string idleAnimation = "idle";
    public string stunAnim = "stun";
    public AudioClip? deathSoud;

    [NotCopied] private Action? firstAction;

    /// <summary>The order of the death steps, from the death table every boss follows.</summary>
    public enum DeathOrder
    {
        /// <summary>Sound, (the slime's effect), stop, event, base death.</summary>
        SoundFirst,
        /// <summary>Sound, stop, shake stopped, event, base death.</summary>
        ShakeAfterStop,
        /// <summary>Sound, base death, stop, event, base death again (a second reward).</summary>
        SoundThenBaseDeath,
        /// <summary>Shake stopped, sound, base death, stop, event, base death again (a second reward).</summary>
        ShakeFirstThenBaseDeath,
    }

    protected abstract DeathOrder Order { get; }

    /// <summary>The pause before <see cref="FirstAction"/> once the boss has grown in.</summary>
    protected virtual float FirstActionPause => EntrancePause;

    /// <summary>What the boss does first after its entrance.</summary>
    protected abstract void FirstAction();

    protected BossBase() => isBoss = true;

    protected override void Start()
    {
        CreatePools();
        base.Start();
        Show();
    }

    /// <summary>The boss's projectiles and effects get their pools before anything can fire them.</summary>
    protected virtual void CreatePools() { }

    /// <summary>Grows to full size, then after a real-time pause starts the fight.</summary>
    public void Show()
    {
        firstAction ??= FirstAction;
        Transform.TweenScale(Vector2.One, EntranceGrowTime).OnComplete(this, static boss => boss.StartActionRealtimes(boss.firstAction!, boss.FirstActionPause));
    }

    /// <summary>The boss looks left (scale x 1) or right (−1) without leaving its full size.</summary>
    protected void LookTowards(float direction) => Face(direction);

    /// <summary>The stun window: the stun loop for <see cref="timeStun"/> seconds, then idle and <paramref name="next"/>.</summary>
    protected IEnumerator Stun(Action next)
    {
        SetAnim(stunAnim, true, 1f);
        yield return Wait.ForSeconds(timeStun);
        SetAnim(idleAnimation, true, 1f);
        next();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isAttack && !isDeath && other.Entity.CompareTag(Constants.TAG.PLAYER)) Hero?.TakeDamage(enemyInform.atkDame);
    }

    protected static void StopConstantShake(Runtime runtime) => CameraShaker.Of(runtime)?.StopConstantShake(ShakeStopTime);

    protected void PlayDeathSound()
    {
        if (deathSoud is not null) AudioManager.Instance.PlaySound(deathSoud, 1f, 1f, false);
    }

    /// <summary>The slime shows its burst here; the others have nothing between sound and stop.</summary>
    protected virtual void DeathEffectShown() { }

    public override void Death()
    {
        if (isDeath) return;
        switch (Order)
        {
            case DeathOrder.SoundFirst:
                PlayDeathSound();
                DeathEffectShown();
                break;
            case DeathOrder.ShakeAfterStop:
                PlayDeathSound();
                break;
            case DeathOrder.SoundThenBaseDeath:
                PlayDeathSound();
                base.Death();
                break;
            case DeathOrder.ShakeFirstThenBaseDeath:
                StopConstantShake(Runtime);
                PlayDeathSound();
                base.Death();
                break;
        }
        // Nothing of a skill under way may follow: no later projectile, no tween finishing a jump.
        Transform.KillTweens();
        StopAllRoutines();
        if (Order == DeathOrder.ShakeAfterStop) StopConstantShake(Runtime);
        this.PostEvent(EventID.BossDeath);
        base.Death(); // for four bosses the second one: a second reward, as the death table has it
    }
}
