using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Sound;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The bat beast of the desert's end: its template (with the charge-up glow, the slam's hit area and the shock
/// waves running out in front of it), look, skeleton and sounds.
/// </summary>
public static class Boss2Kind
{
    public const int Health = 800;
    public const int Damage = 30;
    public const int SlamDamage = 40;
    public const float StunTime = 3.5f;
    public const float PauseAroundSkills = 0.8f;
    /// <summary>Flight speed, units a second.</summary>
    public const float FlightSpeed = 7f;
    /// <summary>The shock waves, in front of the slam: near and far, each this wide.</summary>
    public static readonly float[] WaveAhead = [2.6f, 5.4f];
    public static readonly Vector2 WaveSize = new(2.4f, 1.4f);

    public static readonly Kind Declaration = new Kind(nameof(Boss2))
        .Template(nameof(Boss2), Build)
        .Sprites(BatBossPainters.Register)
        .Rig(BatBossRig.FileName, BatBossRig.Build)
        .Sound(new SoundRecipe(SoundNames.BossSlam, BossSounds.BossSlam));

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        float size = BatBossRig.Size;
        var body = new Vector2(size * 0.85f, size * 0.9f);
        Boss2 bat = BossParts.Body<Boss2>(runtime, parent, BatBossRig.FileName, body, Vector2.Zero, BatBossRig.Idle);
        BossParts.Tune(bat, Health, Damage, StunTime);
        bat.timeDelay = PauseAroundSkills;
        bat.speedDefault = FlightSpeed;
        bat.idleAnimation = BatBossRig.Idle;
        bat.moveAnimation = BatBossRig.Move;
        bat.stunAnim = BatBossRig.Stun;
        bat.startSkill1 = BatBossRig.StartSkill1;
        bat.attackSkill1 = BatBossRig.AttackSkill1;
        bat.endSkill1 = BatBossRig.EndSkill1;
        bat.skill2_1 = BatBossRig.Slam1;
        bat.skill2_2 = BatBossRig.Slam2;
        bat.skill2_3 = BatBossRig.Slam3;
        bat.skill2_4 = BatBossRig.Slam4;
        bat.attack1Soud = BossBase.Clip(SoundNames.BossShot);
        bat.attack2Soud = BossBase.Clip(SoundNames.BossSlam);
        bat.deathSoud = BossBase.Clip(SoundNames.BossDeath);
        bat.posShootSkill1 = EnemyParts.Point(runtime, bat.Entity, "Muzzle", new Vector2(-size * 0.2f, -size * 0.1f));
        SpriteRenderer glow = RunObjectParts.Sprite(runtime, bat.Entity.Transform, "Charge glow", BatBossPainters.Glow, new Vector2(-size * 0.2f, 0f), BossParts.SortingOrder + 1);
        glow.Entity.SetActive(false);
        bat.fxSkill1 = glow.Transform;
        float feet = -body.Y / 2f;
        bat.skill2HitBox = HitArea(runtime, bat.Entity, "Slam", new Vector2(0f, feet + 0.6f), new Vector2(body.X + 0.6f, 1.2f), null);
        // The waves are its children, so they run out in front of it whichever way it faces: one set per end, as it lands there.
        bat.skill2Left = Waves(runtime, bat.Entity, "left", feet);
        bat.skill2Right = Waves(runtime, bat.Entity, "right", feet);
        return bat.Entity;
    }

    private static Entity[] Waves(Runtime runtime, Entity bat, string end, float feet)
    {
        var waves = new Entity[WaveAhead.Length];
        for (int i = 0; i < waves.Length; i++)
            waves[i] = HitArea(runtime, bat, $"Shock wave {end} {i}", new Vector2(-WaveAhead[i], feet + WaveSize.Y / 2f), WaveSize, BatBossPainters.Wave);
        return waves;
    }

    /// <summary>A damage area (off until the slam) with its picture, if any, standing on the floor.</summary>
    private static Entity HitArea(Runtime runtime, Entity bat, string name, Vector2 at, Vector2 size, string? sprite)
    {
        Entity area = RunObjectParts.Child(runtime, bat.Transform, name, at);
        RunObjectParts.Trigger(area, size, Vector2.Zero);
        area.AddComponent<TriggerDamePlayer>().dame = SlamDamage;
        if (sprite is not null)
            RunObjectParts.Sprite(runtime, area.Transform, "Look", sprite, new Vector2(0f, -size.Y / 2f), BossParts.SortingOrder + 2);
        area.SetActive(false);
        return area;
    }
}
