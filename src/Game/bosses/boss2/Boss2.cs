using System.Collections;
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The bat beast, between the air and the ground: it flies to a random point under the arena's ceiling (never
/// within five units of an end), glows and fires six shots a second apart, each at where the hero is, then
/// drops to a random end of the arena and slams the ground, its shock waves running out in front of it for about
/// a second, and sits stunned. Touching it never hurts; its slam areas do.
/// </summary>
public sealed class Boss2 : BossBase
{
    /// <summary>It never fires from closer than this to an arena end.</summary>
    public const float EndKeepOff = 5f;
    public const int Shots = 6;
    public const float ShotEvery = 1f;
    public const float GlowTime = 0.9f;
    public const float GlowScale = 1.5f;

    public Transform? posShootSkill1;
    public float timeDelay = 1f;
    public BulletBoss2? bulletSkill1;
    public Entity[] skill2Left = [];
    public Entity[] skill2Right = [];
    public Entity? skill2HitBox;
    public Transform? fxSkill1;
    public string moveAnimation = "move";
    public string startSkill1 = "start_skill1";
    public string attackSkill1 = "attack_skill1";
    public string endSkill1 = "end_skill1";
    public string skill2_1 = "skill2_1";
    public string skill2_2 = "skill2_2";
    public string skill2_3 = "skill2_3";
    public string skill2_4 = "skill2_4";
    public AudioClip? attack1Soud;
    public AudioClip? attack2Soud;

    protected override DeathOrder Order => DeathOrder.SoundThenBaseDeath;

    /// <summary>True from the slam's start until its hit areas go out.</summary>
    public bool IsSlamming => skill2HitBox is { ActiveSelf: true };

    protected override void CreatePools()
    {
        bulletSkill1 ??= SharedTemplates.Get(this, nameof(BulletBoss2))?.GetComponent<BulletBoss2>();
        bulletSkill1.CreatePool(ProjectilePoolSize);
    }

    protected override void FirstAction() => MoveToTop();

    /// <summary>Flies up to a random firing point, at its own speed in units a second; then the volley.</summary>
    public void MoveToTop()
    {
        float left = (posLeft?.Position.X ?? Transform.Position.X - EndKeepOff) + EndKeepOff;
        float right = (postRight?.Position.X ?? Transform.Position.X + EndKeepOff) - EndKeepOff;
        float x = right > left ? left + Runtime.Random.NextSingle() * (right - left) : (left + right) / 2f;
        var target = new Vector2(x, posTop?.Position.Y ?? Transform.Position.Y);
        SetAnim(moveAnimation, true, 1f);
        Transform.TweenMove(target, FlightTime(target)).SetEase(Ease.Linear).OnComplete(this, static boss =>
        {
            boss.SetAnim(boss.idleAnimation, true, 1f);
            boss.LaunchRoutine(boss.Skill1());
        });
    }

    /// <summary>Drops to a random end of the arena, facing the way it flies, and turns to face the arena there.</summary>
    public void MoveGround()
    {
        bool toRight = Runtime.Random.Next(2) == 1;
        Transform? end = toRight ? postRight : posLeft;
        Vector2 target = end?.Position ?? Transform.Position;
        SetAnim(moveAnimation, true, 1f);
        Transform.LocalScale = new Vector2(toRight ? -1f : 1f, 1f);
        Transform.TweenMove(target, FlightTime(target)).SetEase(Ease.Linear).OnComplete(this, static boss =>
        {
            // At the right end it faces left into the arena, at the left end right.
            bool atRight = boss.postRight is not null && Vector2.DistanceSquared(boss.Transform.Position, boss.postRight.Position) < 0.01f;
            boss.Transform.LocalScale = new Vector2(atRight ? 1f : -1f, 1f);
            boss.SetAnim(boss.idleAnimation, true, 1f);
            boss.LaunchRoutine(boss.Skill2());
        });
    }

    private float FlightTime(Vector2 target) => speedDefault > 0f ? Vector2.Distance(Transform.Position, target) / speedDefault : 0f;

    /// <summary>Glows, then fires six shots a second apart, each aimed at the hero as it is fired.</summary>
    public IEnumerator Skill1()
    {
        yield return Wait.ForSeconds(timeDelay);
        SetAnim(startSkill1, false, 1f);
        if (fxSkill1 is not null)
        {
            fxSkill1.Entity.SetActive(true);
            fxSkill1.LocalScale = Vector2.Zero;
            fxSkill1.TweenScale(new Vector2(GlowScale), GlowTime);
        }
        yield return Wait.ForSeconds(GlowTime);
        SetAnim(attackSkill1, true, 1f);
        for (int i = 0; i < Shots; i++)
        {
            Play(attack1Soud);
            bulletSkill1.Spawn(posShootSkill1 is not null ? posShootSkill1.Position : Transform.Position)?.Init(enemyInform.atkDame);
            yield return Wait.ForSeconds(ShotEvery);
        }
        fxSkill1?.TweenScale(Vector2.Zero, 0.2f);
        SetAnim(endSkill1, false, 1f);
        yield return Wait.ForSeconds(0.4f);
        fxSkill1?.Entity.SetActive(false);
        SetAnim(idleAnimation, true, 1f);
        yield return Wait.ForSeconds(timeDelay);
        MoveGround();
    }

    /// <summary>The slam: its own hit area and the shock waves of the end it stands at, on for 1.084 s; then the stun.</summary>
    public IEnumerator Skill2()
    {
        yield return Wait.ForSeconds(timeDelay);
        skill2HitBox?.SetActive(true);
        // Not facing left (scale 1): it stands at the left end.
        foreach (Entity wave in Transform.LocalScale.X != 1f ? skill2Left : skill2Right) wave.SetActive(true);
        SetAnim(skill2_1, false, 1f);
        Play(attack2Soud);
        yield return Wait.ForSeconds(0.667f);
        SetAnim(skill2_2, false, 1f);
        yield return Wait.ForSeconds(0.167f);
        SetAnim(skill2_3, true, 1f);
        yield return Wait.ForSeconds(0.25f);
        SetAnim(skill2_4, false, 1f);
        skill2HitBox?.SetActive(false);
        foreach (Entity wave in skill2Left) wave.SetActive(false);
        foreach (Entity wave in skill2Right) wave.SetActive(false);
        yield return Wait.ForSeconds(0.233f);
        ShowStunLook(true);
        SetAnim(stunAnim, true, 1f);
        yield return Wait.ForSeconds(timeStun);
        ShowStunLook(false);
        SetAnim(idleAnimation, true, 1f);
        yield return Wait.ForSeconds(timeDelay);
        MoveToTop();
    }
}
