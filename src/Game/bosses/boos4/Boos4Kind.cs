/*
 * Declares the golem's template, sprites, rig and stomp sound, and builds the boss entity. Build
 * takes the dormant body from BossParts.Body, then replaces Boos4's default animation names with
 * the rig's, which the skill coroutines play. It leaves skill1Boss4 unset, so the spike set has to
 * be assigned before the stomp can raise anything.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Sound;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The stone golem of the jungle's end: its template, look, skeleton and sounds.</summary>
public static class Boos4Kind
{
    public const int Health = 1400;
    public const int Damage = 40;
    public const float StunTime = 3.5f;
    public const int PauseBeforeStomp = 1;

    /// <summary>
    /// Only the stomp's recipe is added here; those for the charge and wall impact come with
    /// BoosSlimeKind's declaration.
    /// </summary>
    public static readonly Kind Declaration = new Kind(nameof(Boos4))
        .Template(nameof(Boos4), Build)
        .Sprites(GolemBossPainters.Register)
        .Rig(GolemBossRig.FileName, GolemBossRig.Build)
        .Sound(new SoundRecipe(SoundNames.BossStomp, BossSounds.BossStomp));

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        // With the offset below, the collider's bottom edge lies at -0.05 - 0.45 = -0.5 of the
        // height, the same level as the impact point.
        var size = new Vector2(GolemBossRig.Width * 0.78f, GolemBossRig.Height * 0.9f);
        Boos4 golem = BossParts.Body<Boos4>(runtime, parent, GolemBossRig.FileName, size, new Vector2(0f, -GolemBossRig.Height * 0.05f), GolemBossRig.Idle);
        BossParts.Tune(golem, Health, Damage, StunTime);
        golem.timeDelayAttack = PauseBeforeStomp;
        golem.idleAnimation = GolemBossRig.Idle;
        golem.stunAnim = GolemBossRig.Stun;
        golem.skill1 = GolemBossRig.Stomp;
        golem.skill2Start = GolemBossRig.RainStart;
        golem.skill2Loop = GolemBossRig.RainLoop;
        golem.skill2End = GolemBossRig.RainEnd;
        golem.skill3 = GolemBossRig.Charge;
        golem.attack1Soud = BossBase.Clip(SoundNames.BossStomp);
        golem.attack3Soud = BossBase.Clip(SoundNames.BossCharge);
        golem.breakSoud = BossBase.Clip(SoundNames.BossWallImpact);
        golem.deathSoud = BossBase.Clip(SoundNames.BossDeath);
        golem.smokeTransFx = EnemyParts.Point(runtime, golem.Entity, "Impact", new Vector2(-GolemBossRig.Width * 0.45f, -GolemBossRig.Height / 2f));
        return golem.Entity;
    }
}
