/*
 * Runs the golem's fight as three coroutines that hand over to one another: Skill1 ends by
 * launching Skill2, Skill2 launches Skill3, and Skill3 launches Skill1 again, so the cycle has no
 * exit of its own. FirstAction sets it going. The skills spawn from the templates that CreatePools
 * looks up and pools, so that has to run first. isLeftAttack carries over between cycles and must
 * flip together with the mirrored scale, or the golem would charge backwards.
 */
using System.Collections;
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The spike golem. Its cycle: a stomp that raises two of the arena's five floor spikes after a second's warning,
/// a rain of thirty rocks (the spikes go down at its end), a three-second charge across the arena that ends in a
/// stun against the far wall, and a turn. Touching it hurts only while it charges.
/// </summary>
public sealed class Boos4 : BossBase
{
    public const float StompTime = 0.6f;
    public const float AfterStomp = 1.133f;
    public const int Rocks = 30;
    public const float RockEvery = 0.45f;
    public const float ChargeTime = 3f;
    public const float PauseBeforeRain = 1f;
    public const float PauseBeforeCharge = 1f;

    public Skill1Boss4? skill1Boss4;
    public Skill2Boss3? bulletSkill2;
    public Entity? smokeFx;
    public Transform? smokeTransFx;
    public string skill1 = "skill1";
    public string skill2Start = "skill2_start";
    public string skill2Loop = "skill2_loop";
    public string skill2End = "skill2_end";
    public string skill3 = "skill3";
    public AudioClip? attack1Soud;
    public AudioClip? attack3Soud;
    public AudioClip? breakSoud;
    public bool isLeftAttack;

    protected override DeathOrder Order => DeathOrder.ShakeFirstThenBaseDeath;

    protected override void CreatePools()
    {
        // A template assigned beforehand is kept; the shared one is looked up only when the field
        // is null.
        bulletSkill2 ??= SharedTemplates.Get(this, nameof(Skill2Boss3))?.GetComponent<Skill2Boss3>();
        smokeFx ??= SharedTemplates.Get(this, BossParts.DustFx);
        bulletSkill2.CreatePool(ProjectilePoolSize);
        smokeFx.CreatePool(ProjectilePoolSize);
        // A warning is enough, as the skills reach the spikes through null-conditional calls and
        // the fight goes on without them.
        if (skill1Boss4 is null) Log.Warning($"Boos4 '{Name}' has no spike set; its stomp raises nothing.");
    }

    protected override void FirstAction() => LaunchRoutine(Skill1());

    public IEnumerator Skill1()
    {
        // This pause comes round at the start of each cycle, not just the first.
        yield return Wait.ForSeconds(timeDelayAttack);
        Play(attack1Soud);
        SetAnim(skill1, false, 1f);
        yield return Wait.ForSeconds(StompTime);
        Play(breakSoud);
        CameraShaker.Of(Runtime)?.Shake(CameraShaker.HitPreset);
        skill1Boss4?.ShowSpike();
        yield return Wait.ForSeconds(AfterStomp);
        SetAnim(idleAnimation, true, 1f);
        LaunchRoutine(Skill2());
    }

    public IEnumerator Skill2()
    {
        yield return Wait.ForSeconds(PauseBeforeRain);
        Play(attack1Soud);
        SetAnim(skill2Start, false, 1f);
        yield return Wait.ForSeconds(0.5f);
        SetAnim(skill2Loop, true, 1f);
        yield return RockRain(bulletSkill2, Rocks, RockEvery);
        SetAnim(skill2End, false, 1f);
        // The spikes raised in Skill1 stay up through the whole rain. Lowering them here leaves
        // 0.6 + 1 = 1.6 seconds before the charge crosses the floor.
        skill1Boss4?.HideSpike();
        yield return Wait.ForSeconds(0.6f);
        SetAnim(idleAnimation, true, 1f);
        LaunchRoutine(Skill3());
    }

    public IEnumerator Skill3()
    {
        yield return Wait.ForSeconds(PauseBeforeCharge);
        SetAnim(skill3, true, 1f);
        Play(attack3Soud);
        // False picks pos2, the left marker, which suits the left-facing template on its first
        // charge; true picks pos1, the right one.
        Transform? end = isLeftAttack ? pos1 : pos2;
        // The tween and the wait below share ChargeTime, so the impact falls as the golem arrives.
        // Without a marker it charges on the spot, and the stun still follows.
        if (end is not null) Transform.TweenMove(end.Position, ChargeTime).SetEase(Ease.Linear);
        isAttack = true;
        yield return Wait.ForSeconds(ChargeTime);

        Play(breakSoud);
        isAttack = false;
        smokeFx.Spawn(smokeTransFx is not null ? smokeTransFx.Position : Transform.Position);
        CameraShaker.Of(Runtime)?.Shake(CameraShaker.HitPreset);
        ShowStunLook(true);
        SetAnim(stunAnim, true, 1f);
        yield return Wait.ForSeconds(timeStun);
        ShowStunLook(false);

        SetAnim(idleAnimation, true, 1f);
        isLeftAttack = !isLeftAttack;
        // Negating X alone turns the golem and keeps its size: (1, 1) becomes (-1, 1), and the
        // next turn restores it.
        Transform.LocalScale = new Vector2(-Transform.LocalScale.X, Transform.LocalScale.Y);
        LaunchRoutine(Skill1());
    }
}
