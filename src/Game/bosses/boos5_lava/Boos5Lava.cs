using System.Collections;
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The lava beast stands its ground and picks each skill at random (the same one may come again): a fan of six
/// fireballs opening to its left, a rain of thirty lava drops over the arena, or a slam that hurts in front of
/// it for a fifth of a second. After every third skill it is stunned. Touching it never hurts.
/// </summary>
public sealed class Boos5Lava : BossBase
{
    public const int SkillsBeforeStun = 3;
    public const int Fireballs = 6;
    /// <summary>The fan: 20° apart, from −50°.</summary>
    public const float FanStep = 20f, FanStart = -50f;
    public const int Drops = 30;
    public const float DropEvery = 0.45f;
    public const float SlamOn = 0.2f;

    public Transform? posShotSkill1;
    public Skill1Boss5? skill1Boss5;
    public Entity? skill1Explosion;
    public Skill3Boss4? skill3Boss4;
    public Entity? skill3Explosion;
    public Skill4Boss5? skill4Boss5;
    public string skill1 = "skill1";
    public string skill2Start = "";
    public string skill2Loop = "";
    public string skill2End = "";
    public string skill3Start = "rain_start";
    public string skill3Loop = "rain_loop";
    public string skill3End = "rain_end";
    public string skill4 = "skill4";
    public AudioClip? attack1Soud;
    public AudioClip? attackVoiceSoud;
    public AudioClip? breakSoud;
    public int indexSkill;

    public Entity? Skill1Explosion => skill1Explosion;
    public Entity? Skill3Explosion => skill3Explosion;

    /// <summary>The skill under way, for those that watch the fight: 0 fan, 1 rain, 2 slam, −1 none.</summary>
    public int CurrentSkill { get; private set; } = -1;

    protected override DeathOrder Order => DeathOrder.ShakeFirstThenBaseDeath;

    protected override void CreatePools()
    {
        skill1Boss5 ??= SharedTemplates.Get(this, nameof(Skill1Boss5))?.GetComponent<Skill1Boss5>();
        skill3Boss4 ??= SharedTemplates.Get(this, nameof(Skill3Boss4))?.GetComponent<Skill3Boss4>();
        skill1Explosion ??= FxManager.Instance.lavaFireExplosion?.Entity;
        skill3Explosion ??= FxManager.Instance.lavaFireExplosion?.Entity;
        skill3Explosion.CreatePool(ProjectilePoolSize);
        skill3Boss4.CreatePool(ProjectilePoolSize);
        skill1Boss5.CreatePool(ProjectilePoolSize);
        skill1Explosion.CreatePool(ProjectilePoolSize);
        skill4Boss5?.setDame(enemyInform.atkDame);
    }

    protected override void FirstAction() => PlaySkill();

    public void PlaySkill()
    {
        int k = indexSkill;
        indexSkill = k + 1;
        CurrentSkill = -1;
        if (k >= SkillsBeforeStun)
        {
            indexSkill = 0;
            LaunchRoutine(Stun(PlaySkill));
            return;
        }
        CurrentSkill = Runtime.Random.Next(3);
        LaunchRoutine(CurrentSkill switch
        {
            0 => Skill1(),
            1 => Skill3(),
            _ => Skill4(),
        });
    }

    /// <summary>Six fireballs fanned from −50° to 50°, flying the other way: out to the left.</summary>
    public IEnumerator Skill1()
    {
        yield return Wait.ForSeconds(timeDelayAttack);
        SetAnim(skill1, false, 1f);
        yield return Wait.ForSeconds(0.6f);
        Play(attack1Soud);
        Vector2 muzzle = posShotSkill1 is not null ? posShotSkill1.Position : Transform.Position;
        for (int i = 0; i < Fireballs; i++)
        {
            float angle = MathHelper.ToRadians(FanStep * i + FanStart);
            skill1Boss5.Spawn(muzzle)?.ShootBullet(new Vector2(MathF.Cos(angle), MathF.Sin(angle)), enemyInform.atkDame, this);
        }
        yield return Wait.ForSeconds(0.533f);
        SetAnim(idleAnimation, true, 1f);
        PlaySkill();
    }

    /// <summary>Thirty drops of lava anywhere along the arena's ceiling, while the ground shakes.</summary>
    public IEnumerator Skill3()
    {
        yield return Wait.ForSeconds(timeDelayAttack);
        Play(attackVoiceSoud);
        SetAnim(skill3Start, false, 1f);
        yield return Wait.ForSeconds(0.4f);
        CameraShaker.Of(Runtime)?.StartConstantShake(ConstantShakePreset);
        SetAnim(skill3Loop, true, 1f);
        Random random = Runtime.Random;
        for (int i = 0; i < Drops; i++)
        {
            float left = posLeft?.Position.X ?? Transform.Position.X, right = postRight?.Position.X ?? Transform.Position.X;
            float top = posTop?.Position.Y ?? Transform.Position.Y + 8f;
            skill3Boss4.Spawn(new Vector2(left + random.NextSingle() * (right - left), top))?.Init(enemyInform.atkDame, this);
            yield return Wait.ForSeconds(DropEvery);
        }
        StopConstantShake(Runtime);
        SetAnim(skill3End, false, 1f);
        yield return Wait.ForSeconds(0.4f);
        SetAnim(idleAnimation, true, 1f);
        PlaySkill();
    }

    /// <summary>The slam: its hit area on for a fifth of a second.</summary>
    public IEnumerator Skill4()
    {
        yield return Wait.ForSeconds(timeDelayAttack);
        Play(attackVoiceSoud);
        SetAnim(skill4, false, 1f);
        yield return Wait.ForSeconds(0.6f);
        Play(breakSoud);
        CameraShaker.Of(Runtime)?.Shake(CameraShaker.HitPreset);
        skill4Boss5?.Entity.SetActive(true);
        yield return Wait.ForSeconds(SlamOn);
        skill4Boss5?.Entity.SetActive(false);
        yield return Wait.ForSeconds(0.4f);
        SetAnim(idleAnimation, true, 1f);
        PlaySkill();
    }
}
