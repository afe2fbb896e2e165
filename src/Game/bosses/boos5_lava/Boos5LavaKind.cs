/*
 * Declares the lava beast and builds its template from the stationary rig, with sizes taken from
 * the painted picture. Build tunes a dormant BossParts.Body, names the animations and clips that
 * the Boos5Lava skills play, and adds the two places they strike from: a muzzle point and a slam
 * area. Both lie on the left only, as the beast never turns.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Sound;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The lava beast of the snow's end: its template, look, skeleton and sounds.</summary>
public static class Boos5LavaKind
{
    public const int Health = 1100;
    public const int Damage = 30;
    public const float StunTime = 4f;
    public const int PauseBeforeSkill = 1;
    /// <summary>
    /// The painted size in world units; the rig, collider, muzzle and slam box are proportioned
    /// from it, so repainting at another size moves them too.
    /// </summary>
    public static float Width => LavaBossPainters.Width / CharacterStyle.PixelsPerUnit;
    public static float Height => LavaBossPainters.Height / CharacterStyle.PixelsPerUnit;
    /// <summary>The slam reaches this far in front of the body.</summary>
    public const float SlamReach = 4.5f;

    public static readonly Kind Declaration = new Kind(nameof(Boos5Lava))
        .Template(nameof(Boos5Lava), Build)
        .Sprites(LavaBossPainters.Register)
        .Rig(FileName, static () => StationaryBossRig.Build(LavaBossPainters.Kind, Width, Height, 1.1f));

    public const string FileName = "boos5_lava";

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        var size = new Vector2(Width * 0.8f, Height * 0.9f);
        Boos5Lava lava = BossParts.Body<Boos5Lava>(runtime, parent, FileName, size, new Vector2(0f, -Height * 0.05f), StationaryBossRig.Idle);
        // The fireballs, lava drops and slam all take their damage from the value set here.
        BossParts.Tune(lava, Health, Damage, StunTime);
        lava.timeDelayAttack = PauseBeforeSkill;
        lava.idleAnimation = StationaryBossRig.Idle;
        lava.stunAnim = StationaryBossRig.Stun;
        lava.skill1 = StationaryBossRig.Volley;
        lava.skill3Start = StationaryBossRig.RainStart;
        lava.skill3Loop = StationaryBossRig.RainLoop;
        lava.skill3End = StationaryBossRig.RainEnd;
        lava.skill4 = StationaryBossRig.Slam;
        lava.attack1Soud = BossBase.Clip(SoundNames.BossFireball);
        lava.attackVoiceSoud = BossBase.Clip(SoundNames.BossRoar);
        lava.breakSoud = BossBase.Clip(SoundNames.BossSlam);
        lava.deathSoud = BossBase.Clip(SoundNames.BossDeath);
        lava.posShotSkill1 = EnemyParts.Point(runtime, lava.Entity, "Muzzle", new Vector2(-Width * 0.45f, 0.2f));
        // The centre lies half the reach beyond the collider's front, so the box starts at that
        // edge and ends 4.5 units further left. Being 1.6 high and centred 0.8 above the bottom of
        // the body, it covers the lowest 1.6 units.
        lava.skill4Boss5 = BossSlamArea.Build(runtime, lava.Entity, new Vector2(-(size.X / 2f + SlamReach / 2f), -Height / 2f + 0.8f), new Vector2(SlamReach, 1.6f));
        return lava.Entity;
    }
}
