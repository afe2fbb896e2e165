using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Sound;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The great octopus of the volcano's end: its template, look, skeleton, and the splashes of its ink.</summary>
public static class Boss6BachTuocKind
{
    public const string ShotBurst = "OctopusShotBurst";
    public const string InkSplash = "OctopusInkSplash";
    public const int Health = 1600;
    public const int Damage = 35;
    public const float StunTime = 3.5f;
    public const int PauseBeforeSkill = 1;
    /// <summary>The slam strikes this much ground in front of the dome, this high.</summary>
    public static readonly Vector2 SlamSize = new(OctopusBossPainters.SlamWarningWidth, 2.4f);
    /// <summary>The straight shots skim this high over the floor: under the hero's middle, so a jump clears them.</summary>
    public const float ShotHeight = 0.7f;
    private const float SplashTime = 0.9f;
    private static readonly Color InkColor = new(120, 90, 190);
    private static readonly Color InkGone = new(60, 40, 110, 0);

    public static readonly Kind Declaration = new Kind(nameof(Boss6BachTuoc))
        .Template(nameof(Boss6BachTuoc), Build)
        .Template(ShotBurst, (runtime, parent) => BuildSplash(runtime, parent, ShotBurst, 12, 0.6f))
        .Template(InkSplash, (runtime, parent) => BuildSplash(runtime, parent, InkSplash, 20, 0.9f))
        .Sprites(OctopusBossPainters.Register)
        .Rig(OctopusBossRig.FileName, OctopusBossRig.Build);

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        float w = OctopusBossRig.Width, h = OctopusBossRig.Height;
        var size = new Vector2(w * 0.8f, h * 0.92f);
        Boss6BachTuoc octopus = BossParts.Body<Boss6BachTuoc>(runtime, parent, OctopusBossRig.FileName, size, new Vector2(0f, -h * 0.04f), OctopusBossRig.Idle);
        BossParts.Tune(octopus, Health, Damage, StunTime);
        octopus.timeDelayAttack = PauseBeforeSkill;
        octopus.idleAnimation = OctopusBossRig.Idle;
        octopus.stunAnim = OctopusBossRig.Stun;
        octopus.skill1 = OctopusBossRig.Shots;
        octopus.skill2Start = OctopusBossRig.RainStart;
        octopus.skill2Loop = OctopusBossRig.RainLoop;
        octopus.skill2End = OctopusBossRig.RainEnd;
        octopus.skill4 = OctopusBossRig.Slam;
        octopus.attack1Soud = BossBase.Clip(SoundNames.BossShot);
        octopus.attack2Soud = BossBase.Clip(SoundNames.BossInkBall);
        octopus.attackVoiceSoud = BossBase.Clip(SoundNames.BossRoar);
        octopus.breakSoud = BossBase.Clip(SoundNames.BossSlam);
        octopus.deathSoud = BossBase.Clip(SoundNames.BossDeath);
        Transform mouth = EnemyParts.Point(runtime, octopus.Entity, "Mouth", new Vector2(-w * 0.42f, -h / 2f + ShotHeight));
        mouth.Entity.AddComponent<Skill1Boss6>();
        octopus.posShotSkill1 = mouth;
        octopus.posShotSkill2 = EnemyParts.Point(runtime, octopus.Entity, "Spout", new Vector2(-0.3f, h / 2f - 0.3f));
        // The slam's ground starts a little inside the dome, so a hero pressed against it is struck too.
        var slamAt = new Vector2(-w * 0.4f - SlamSize.X / 2f + 0.4f, -h / 2f);
        octopus.skill4Boss5 = BossSlamArea.Build(runtime, octopus.Entity, slamAt + new Vector2(0f, SlamSize.Y / 2f), SlamSize);
        SpriteRenderer warning = RunObjectParts.Sprite(runtime, octopus.Entity.Transform, "Slam warning", OctopusBossPainters.SlamWarning,
            slamAt + new Vector2(0f, 0.1f), BossParts.SortingOrder + 4);
        warning.Entity.SetActive(false);
        octopus.slamWarning = warning.Entity;
        return octopus.Entity;
    }

    /// <summary>Ink thrown every way where a shot or a ball bursts.</summary>
    private static Entity BuildSplash(Runtime runtime, Transform? parent, string name, int drops, float size)
    {
        ParticleEmitter ink = BossParts.BurstEffect(runtime, parent, name, SplashTime, OctopusBossPainters.Ink, drops, 220f);
        ink.Speed(3f, 8f);
        ink.Lifetime(0.4f, 0.8f);
        ink.Size(size, size * 0.3f);
        ink.Colors(InkColor, InkGone);
        ink.Gravity = new Vector2(0f, -18f);
        return ink.Transform.Parent!.Entity;
    }
}
