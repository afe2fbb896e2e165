/*
 * Declares the boss's template, sprites, rig and landing sound, and builds the template: Build
 * sizes the body from the rig, then replaces the boss's default animation names with the rig's
 * own, so its coroutines play clips this skeleton has.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Sound;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The ogre knight of the jungle: its template, look, skeleton and sounds.</summary>
public static class Boss3Kind
{
    public const int Health = 1200;
    public const int Damage = 35;
    public const float StunTime = 3f;
    /// <summary>
    /// Waited before the volley and again before the rock rain; the leap starts without it.
    /// </summary>
    public const float PauseBeforeSkill = 1f;

    public static readonly Kind Declaration = new Kind(nameof(Boss3))
        .Template(nameof(Boss3), Build)
        .Sprites(OgreBossPainters.Register)
        .Rig(OgreBossRig.FileName, OgreBossRig.Build)
        .Sound(new SoundRecipe(SoundNames.BossLanding, BossSounds.BossLanding));

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        var size = new Vector2(OgreBossRig.Width * 0.8f, OgreBossRig.Height * 0.9f);
        // Half of 0.9 plus the 0.05 drop puts the box's bottom 0.5 heights below centre, so the
        // trimmed tenth comes off the top.
        Boss3 ogre = BossParts.Body<Boss3>(runtime, parent, OgreBossRig.FileName, size, new Vector2(0f, -OgreBossRig.Height * 0.05f), OgreBossRig.Idle);
        BossParts.Tune(ogre, Health, Damage, StunTime);
        ogre.timeDelay = PauseBeforeSkill;
        ogre.idleAnimation = OgreBossRig.Idle;
        ogre.stunAnim = OgreBossRig.Stun;
        ogre.startJum = OgreBossRig.StartJump;
        ogre.jump = OgreBossRig.Jump;
        ogre.jumpIdle = OgreBossRig.JumpIdle;
        ogre.endJump = OgreBossRig.EndJump;
        ogre.skill1 = OgreBossRig.Volley;
        // Played by the Skill2 coroutine, the rock rain, not by Skill3, which leaps.
        ogre.skill3 = OgreBossRig.RainCall;
        ogre.attack1Soud = BossBase.Clip(SoundNames.BossShot);
        ogre.attack2Soud = BossBase.Clip(SoundNames.BossRoar);
        ogre.attack3Soud = BossBase.Clip(SoundNames.BossLanding);
        ogre.deathSoud = BossBase.Clip(SoundNames.BossDeath);
        // Negative X is in front at scale 1, matching the volley's r1 * -sx: a roll of 3 flies at
        // -3, or +3 when mirrored.
        ogre.posShootSkill1 = EnemyParts.Point(runtime, ogre.Entity, "Muzzle", new Vector2(-OgreBossRig.Width * 0.5f, 0.6f));
        return ogre.Entity;
    }
}
