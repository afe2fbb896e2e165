using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Sound;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The octopus of the volcano's end, the last boss: its template, look, skeleton, shots and sounds.</summary>
public static class Boss6BachTuocKind
{
    public const string FileName = "boss6_bach_tuoc";
    public const int Health = 1500;
    public const int Damage = 30;
    public const float StunTime = 4f;
    public const int PauseBeforeSkill = 1;
    /// <summary>Its volley's three "shoot" beats.</summary>
    public static readonly float[] ShootBeats = [0.6f, 1f, 1.4f];
    public const float SlamReach = 4.5f;
    /// <summary>Straight shots fly 9 units a second to the left.</summary>
    public const float ShotSpeed = -9f / Engine.GameTime.DefaultFixedDeltaTime;
    public static float Width => OctopusBossPainters.Width / CharacterStyle.PixelsPerUnit;
    public static float Height => OctopusBossPainters.Height / CharacterStyle.PixelsPerUnit;

    public static readonly Kind Declaration = new Kind(nameof(Boss6BachTuoc))
        .Template(nameof(Boss6BachTuoc), Build)
        .Template(nameof(Bullet1Boss6), BuildShot)
        .Template(nameof(Skill2Boss6), BuildInk)
        .Sprites(OctopusBossPainters.Register)
        .Rig(FileName, static () => StationaryBossRig.Build(OctopusBossPainters.Kind, Width, Height, 1.7f, ShootBeats))
        .Sound(new SoundRecipe(SoundNames.BossInkBall, BossSounds.BossInkBall, SoundCatalogue.Frequent));

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        var size = new Vector2(Width * 0.8f, Height * 0.9f);
        Boss6BachTuoc octopus = BossParts.Body<Boss6BachTuoc>(runtime, parent, FileName, size, new Vector2(0f, -Height * 0.05f), StationaryBossRig.Idle);
        BossParts.Tune(octopus, Health, Damage, StunTime);
        octopus.timeDelayAttack = PauseBeforeSkill;
        octopus.idleAnimation = StationaryBossRig.Idle;
        octopus.stunAnim = StationaryBossRig.Stun;
        octopus.skill1 = StationaryBossRig.Volley;
        octopus.skill2Start = StationaryBossRig.RainStart;
        octopus.skill2Loop = StationaryBossRig.RainLoop;
        octopus.skill2End = StationaryBossRig.RainEnd;
        octopus.skill4 = StationaryBossRig.Slam;
        octopus.attack1Soud = BossBase.Clip(SoundNames.BossShot);
        octopus.attack2Soud = BossBase.Clip(SoundNames.BossInkBall);
        octopus.attackVoiceSoud = BossBase.Clip(SoundNames.BossRoar);
        octopus.breakSoud = BossBase.Clip(SoundNames.BossSlam);
        octopus.deathSoud = BossBase.Clip(SoundNames.BossDeath);
        // Low enough that a standing hero meets the shots: they are jumped.
        octopus.posShotSkill1 = EnemyParts.Point(runtime, octopus.Entity, "Muzzle", new Vector2(-Width * 0.45f, -Height / 2f + 1f));
        octopus.posShotSkill2 = EnemyParts.Point(runtime, octopus.Entity, "Spout", new Vector2(0f, Height / 2f));
        octopus.skill4Boss5 = BossSlamArea.Build(runtime, octopus.Entity, new Vector2(-(size.X / 2f + SlamReach / 2f), -Height / 2f + 0.8f), new Vector2(SlamReach, 1.6f));
        return octopus.Entity;
    }

    public static Entity BuildShot(Runtime runtime, Transform? parent)
    {
        Entity shot = BossShots.Shot(runtime, parent, nameof(Bullet1Boss6), 0.25f, 0f, OctopusBossPainters.Shot);
        Bullet1Boss6 bullet = shot.AddComponent<Bullet1Boss6>();
        bullet.rig = shot.GetComponent<Rigidbody>();
        bullet.speed = ShotSpeed;
        bullet.impacAudio = BossBase.Clip(SoundNames.BulletImpact);
        return shot;
    }

    public static Entity BuildInk(Runtime runtime, Transform? parent)
    {
        Entity ink = BossShots.Shot(runtime, parent, nameof(Skill2Boss6), 0.3f, 0f, OctopusBossPainters.Ink);
        Skill2Boss6 ball = ink.AddComponent<Skill2Boss6>();
        ball.rig = ink.GetComponent<Rigidbody>();
        ball.impacAudio = BossBase.Clip(SoundNames.BossInkBall);
        return ink;
    }
}
