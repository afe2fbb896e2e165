using System.Collections;
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The great octopus of the volcano's end. It never moves: it deals its three skills as a shuffled hand (a volley
/// of ink shots skimming the ground, a rain of twenty ink balls spat up and falling anywhere in the arena, a slam
/// of its tentacles on the ground in front of it), each once, and sits stunned when the hand is spent. Touching it
/// never hurts.
/// </summary>
public sealed class Boss6BachTuoc : BossBase
{
    public const float ShotsTime = 1.7f;
    public const float RainStartTime = 0.467f;
    public const float RainLoopLead = 0.15f;
    public const int InkBalls = 20;
    public const float InkBallEvery = 0.333f;
    public const float RainEndTime = 0.367f;
    public const float SlamWindUp = 0.5f;
    public const float SlamActive = 0.2f;
    public const float SlamRecovery = 0.467f;
    public const string ShootEvent = "shoot";
    public const int StraightShots = 0, InkRain = 1, Slam = 2;

    public Transform? posShotSkill1;
    public Bullet1Boss6? bullet1Boss6;
    public Entity? bullet1Explosion;
    public Transform? posShotSkill2;
    public Skill2Boss6? bullet2Boss6;
    public Entity? bullet2Explosion;
    public Skill4Boss5? skill4Boss5;
    /// <summary>The ground the slam will strike, lit while the tentacles go up.</summary>
    public Entity? slamWarning;
    public string skill1 = "skill1";
    public string skill2Start = "skill2_start";
    public string skill2Loop = "skill2_loop";
    public string skill2End = "skill2_end";
    public string skill4 = "skill4";
    public AudioClip? attack1Soud;
    public AudioClip? attack2Soud;
    public AudioClip? attackVoiceSoud;
    public AudioClip? breakSoud;
    public int indexSkill;
    public List<int> idSkin = [StraightShots, InkRain, Slam];

    [NotCopied] private Action<TrackEntry, SkeletonEvent>? onEvent;
    [NotCopied] private Entity? dust;

    public Entity? Bullet1Explosion => bullet1Explosion;
    public Entity? Bullet2Explosion => bullet2Explosion;
    public Transform? TopPos => posTop;
    public Transform? LeftPos => posLeft;
    public Transform? RightPos => postRight;

    /// <summary>The skill under way (or the last one), for whoever watches the fight: −1 before the first.</summary>
    public int CurrentSkill { get; private set; } = -1;

    /// <summary>True from the roar of a slam until its hit area switches off.</summary>
    public bool IsSlamming { get; private set; }

    protected override DeathOrder Order => DeathOrder.ShakeFirstThenBaseDeath;

    protected override void CreatePools()
    {
        bullet1Boss6 ??= SharedTemplates.Get(this, nameof(Bullet1Boss6))?.GetComponent<Bullet1Boss6>();
        bullet2Boss6 ??= SharedTemplates.Get(this, nameof(Skill2Boss6))?.GetComponent<Skill2Boss6>();
        bullet1Explosion ??= SharedTemplates.Get(this, Boss6BachTuocKind.ShotBurst);
        bullet2Explosion ??= SharedTemplates.Get(this, Boss6BachTuocKind.InkSplash);
        dust ??= SharedTemplates.Get(this, BossParts.DustFx);
        bullet1Boss6.CreatePool(ProjectilePoolSize);
        bullet1Explosion.CreatePool(ProjectilePoolSize);
        bullet2Boss6.CreatePool(ProjectilePoolSize);
        bullet2Explosion.CreatePool(ProjectilePoolSize);
        dust.CreatePool(ProjectilePoolSize);
        if (skill4Boss5 is not null) skill4Boss5.dame = enemyInform.atkDame;
        else Log.Warning($"Boss6BachTuoc '{Name}' has no slam area; its slam hurts no one.");
    }

    protected override void Start()
    {
        base.Start();
        // The skeleton is the base's to find, so the shots are listened for once it has.
        onEvent = (_, e) =>
        {
            if (e.Name == ShootEvent && !isDeath) Skill1Shoot();
        };
        if (skeletonAnimation is not null) skeletonAnimation.Event += onEvent;
    }

    protected override void FirstAction() => PlaySkill();

    /// <summary>The next card of the hand; an empty hand is a stun, and a fresh hand after it.</summary>
    public void PlaySkill()
    {
        if (idSkin.Count == 0)
        {
            idSkin.Add(StraightShots);
            idSkin.Add(InkRain);
            idSkin.Add(Slam);
            CurrentSkill = -1;
            LaunchRoutine(Stun());
            return;
        }
        int at = Runtime.Random.Next(idSkin.Count);
        int skill = idSkin[at];
        idSkin.RemoveAt(at);
        CurrentSkill = skill;
        LaunchRoutine(skill switch
        {
            StraightShots => Skill1(),
            InkRain => Skill2(),
            _ => Skill3(),
        });
    }

    public IEnumerator Stun()
    {
        ShowStunLook(true);
        SetAnim(stunAnim, true, 1f);
        yield return Wait.ForSeconds(timeStun);
        ShowStunLook(false);
        SetAnim(idleAnimation, true, 1f);
        PlaySkill();
    }

    /// <summary>The shots leave on the "shoot" events of the animation (<see cref="Skill1Shoot"/>).</summary>
    public IEnumerator Skill1()
    {
        yield return Wait.ForSeconds(timeDelayAttack);
        Play(attackVoiceSoud);
        SetAnim(skill1, false, 1f);
        yield return Wait.ForSeconds(ShotsTime);
        SetAnim(idleAnimation, true, 1f);
        PlaySkill();
    }

    public void Skill1Shoot()
    {
        Play(attack1Soud);
        Vector2 muzzle = posShotSkill1 is not null ? posShotSkill1.Position : Transform.Position;
        bullet1Boss6.Spawn(muzzle)?.Init(enemyInform.atkDame, this);
    }

    public IEnumerator Skill2()
    {
        yield return Wait.ForSeconds(timeDelayAttack);
        Play(attackVoiceSoud);
        SetAnim(skill2Start, false, 1f);
        yield return Wait.ForSeconds(RainStartTime);
        SetAnim(skill2Loop, true, 1f);
        yield return Wait.ForSeconds(RainLoopLead);
        for (int i = 0; i < InkBalls; i++)
        {
            Play(attack2Soud);
            Vector2 from = posShotSkill2 is not null ? posShotSkill2.Position : Transform.Position;
            bullet2Boss6.Spawn(from)?.Init(enemyInform.atkDame, this);
            yield return Wait.ForSeconds(InkBallEvery);
        }
        SetAnim(skill2End, false, 1f);
        yield return Wait.ForSeconds(RainEndTime);
        SetAnim(idleAnimation, true, 1f);
        PlaySkill();
    }

    /// <summary>The slam: tentacles up (and the ground they will strike lit), then down for a fifth of a second.</summary>
    public IEnumerator Skill3()
    {
        yield return Wait.ForSeconds(timeDelayAttack);
        IsSlamming = true;
        Play(attackVoiceSoud);
        SetAnim(skill4, false, 1f);
        slamWarning?.SetActive(true);
        yield return Wait.ForSeconds(SlamWindUp);
        slamWarning?.SetActive(false);
        Play(breakSoud);
        CameraShaker.Of(Runtime)?.Shake(CameraShaker.HitPreset);
        skill4Boss5?.Entity.SetActive(true);
        // The dust rises from the ground the slam strikes, the bottom of its area.
        if (skill4Boss5?.GetComponent<BoxCollider>() is { } ground) dust.Spawn(ground.Transform.Position + ground.Offset - new Vector2(0f, ground.Size.Y / 2f));
        yield return Wait.ForSeconds(SlamActive);
        skill4Boss5?.Entity.SetActive(false);
        IsSlamming = false;
        yield return Wait.ForSeconds(SlamRecovery);
        SetAnim(idleAnimation, true, 1f);
        PlaySkill();
    }

    public override void Death()
    {
        if (isDeath) return;
        // A slam cut short leaves no live ground or warning behind.
        skill4Boss5?.Entity.SetActive(false);
        slamWarning?.SetActive(false);
        IsSlamming = false;
        base.Death();
    }
}
