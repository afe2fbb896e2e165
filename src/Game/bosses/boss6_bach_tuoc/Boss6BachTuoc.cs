using System.Collections;
using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// The octopus stands its ground and deals its three skills as a shuffled hand, each once: straight shots fired
/// on the "shoot" beats of its volley, a rain of twenty ink balls that rise to the ceiling and come down anywhere,
/// and a slam in front of it. When the hand is spent it is stunned and draws a new one. Touching it never hurts.
/// </summary>
public sealed class Boss6BachTuoc : BossBase
{
    public const float VolleyTime = 1.7f;
    public const int InkBalls = 20;
    public const float InkEvery = 0.333f;
    public const float SlamOn = 0.2f;

    public Transform? posShotSkill1;
    public Bullet1Boss6? bullet1Boss6;
    public Entity? bullet1Explosion;
    public Transform? posShotSkill2;
    public Skill2Boss6? bullet2Boss6;
    public Entity? bullet2Explosion;
    public Skill4Boss5? skill4Boss5;
    public string skill1 = "skill1";
    public string skill2Start = "rain_start";
    public string skill2Loop = "rain_loop";
    public string skill2End = "rain_end";
    public string skill4 = "skill4";
    public AudioClip? attack1Soud;
    public AudioClip? attack2Soud;
    public AudioClip? attackVoiceSoud;
    public AudioClip? breakSoud;
    public int indexSkill;
    public List<int> idSkin = [0, 1, 2];

    [NotCopied] private Action<TrackEntry, SkeletonEvent>? onEvent;

    public Entity? Bullet1Explosion => bullet1Explosion;
    public Entity? Bullet2Explosion => bullet2Explosion;
    public Transform? TopPos => posTop;
    public Transform? LeftPos => posLeft;
    public Transform? RightPos => postRight;

    /// <summary>The skill under way: 0 shots, 1 ink rain, 2 slam, −1 none.</summary>
    public int CurrentSkill { get; private set; } = -1;

    protected override DeathOrder Order => DeathOrder.ShakeFirstThenBaseDeath;

    protected override void CreatePools()
    {
        bullet1Boss6 ??= SharedTemplates.Get(this, nameof(Bullet1Boss6))?.GetComponent<Bullet1Boss6>();
        bullet2Boss6 ??= SharedTemplates.Get(this, nameof(Skill2Boss6))?.GetComponent<Skill2Boss6>();
        bullet1Explosion ??= SharedTemplates.Get(this, ProjectileKinds.BulletImpactFx);
        bullet2Explosion ??= FxManager.Instance.lightningBlastPink?.Entity;
        bullet1Boss6.CreatePool();
        bullet1Explosion.CreatePool();
        bullet2Boss6.CreatePool();
        bullet2Explosion.CreatePool();
        skill4Boss5?.setDame(enemyInform.atkDame);
        onEvent = (_, e) =>
        {
            if (e.Name == Art.StationaryBossRig.ShootEvent && !isDeath) Skill1Shoot();
        };
        if (skeletonAnimation is not null) skeletonAnimation.Event += onEvent;
        else if (GetComponent<SkeletonAnimation>() is { } look) look.Event += onEvent;
    }

    protected override void FirstAction() => PlaySkill();

    public void PlaySkill()
    {
        CurrentSkill = -1;
        if (idSkin.Count == 0)
        {
            idSkin.Add(0);
            idSkin.Add(1);
            idSkin.Add(2);
            StartRoutine(Stun(PlaySkill));
            return;
        }
        int at = Runtime.Random.Next(idSkin.Count);
        CurrentSkill = idSkin[at];
        idSkin.RemoveAt(at);
        StartRoutine(CurrentSkill switch
        {
            0 => Skill1(),
            1 => Skill2(),
            _ => Skill3(),
        });
    }

    /// <summary>The volley: its animation's "shoot" beats fire the shots.</summary>
    public IEnumerator Skill1()
    {
        yield return Wait.ForSeconds(timeDelayAttack);
        Play(attackVoiceSoud);
        SetAnim(skill1, false, 1f);
        yield return Wait.ForSeconds(VolleyTime);
        SetAnim(idleAnimation, true, 1f);
        PlaySkill();
    }

    public void Skill1Shoot()
    {
        Play(attack1Soud);
        bullet1Boss6.Spawn(posShotSkill1 is not null ? posShotSkill1.Position : Transform.Position)?.Init(enemyInform.atkDame, this);
    }

    /// <summary>Twenty ink balls spat upward, a third of a second apart.</summary>
    public IEnumerator Skill2()
    {
        yield return Wait.ForSeconds(timeDelayAttack);
        Play(attackVoiceSoud);
        SetAnim(skill2Start, false, 1f);
        yield return Wait.ForSeconds(0.467f);
        SetAnim(skill2Loop, true, 1f);
        yield return Wait.ForSeconds(0.15f);
        for (int i = 0; i < InkBalls; i++)
        {
            Play(attack2Soud);
            bullet2Boss6.Spawn(posShotSkill2 is not null ? posShotSkill2.Position : Transform.Position)?.Init(enemyInform.atkDame, this);
            yield return Wait.ForSeconds(InkEvery);
        }
        SetAnim(skill2End, false, 1f);
        yield return Wait.ForSeconds(0.367f);
        SetAnim(idleAnimation, true, 1f);
        PlaySkill();
    }

    /// <summary>The slam: its hit area on for a fifth of a second.</summary>
    public IEnumerator Skill3()
    {
        yield return Wait.ForSeconds(timeDelayAttack);
        Play(attackVoiceSoud);
        SetAnim(skill4, false, 1f);
        yield return Wait.ForSeconds(0.5f);
        Play(breakSoud);
        CameraShaker.Of(Runtime)?.Shake(CameraShaker.HitPreset);
        skill4Boss5?.Entity.SetActive(true);
        yield return Wait.ForSeconds(SlamOn);
        skill4Boss5?.Entity.SetActive(false);
        yield return Wait.ForSeconds(0.467f);
        SetAnim(idleAnimation, true, 1f);
        PlaySkill();
    }
}
