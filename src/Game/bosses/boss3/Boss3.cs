using System.Collections;
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The jumping ogre. Its cycle: a volley of three lobbed shots the way it faces, a rain of twenty rocks over the
/// arena, a leap onto the spot where the hero stood at take-off, a stun where it lands, a leap to the far end of
/// the arena, and a turn to face back across it. Touching it hurts only while it leaps.
/// </summary>
public sealed class Boss3 : BossBase
{
    public const int VolleyShots = 3;
    public const float VolleyMinX = 1f, VolleyMaxX = 7f;
    public const float VolleyMinY = 10f, VolleyMaxY = 14f;
    public const int Rocks = 20;
    public const float RockEvery = 0.35f;
    public const float JumpHeight = 7f;
    public const float JumpTime = 1f;
    public const int ReadyShots = 3;

    public Transform? posShootSkill1;
    public float timeDelay = 1f;
    public Skill2Boss3? bulletSkill2;
    public Skill1Boss3? bulletSkill1;
    public Entity? smokeFx;
    public string startJum = "start_jump";
    public string jump = "jump";
    public string jumpIdle = "jump_idle";
    public string endJump = "end_jump";
    public string skill1 = "skill1";
    public string skill3 = "skill3";
    public AudioClip? attack1Soud;
    public AudioClip? attack2Soud;
    public AudioClip? attack3Soud;
    public int y;
    public int xy;

    [NotCopied] private Action? idleLater;

    protected override DeathOrder Order => DeathOrder.ShakeAfterStop;

    protected override void CreatePools()
    {
        bulletSkill1 ??= SharedTemplates.Get(this, nameof(Skill1Boss3))?.GetComponent<Skill1Boss3>();
        bulletSkill2 ??= SharedTemplates.Get(this, nameof(Skill2Boss3))?.GetComponent<Skill2Boss3>();
        smokeFx ??= SharedTemplates.Get(this, BossParts.DustFx);
        bulletSkill1.CreatePool(ReadyShots);
        bulletSkill2.CreatePool(ProjectilePoolSize);
        smokeFx.CreatePool(ProjectilePoolSize);
        idleLater = () => SetAnim(idleAnimation, true, 1f);
    }

    protected override void FirstAction() => LaunchRoutine(Skill1());

    /// <summary>Three shots lobbed the way it faces.</summary>
    public IEnumerator Skill1()
    {
        yield return Wait.ForSeconds(timeDelay);
        SetAnim(skill1, false, 1f);
        Play(attack1Soud);
        yield return Wait.ForSeconds(0.3f);
        Vector2 muzzle = posShootSkill1 is not null ? posShootSkill1.Position : Transform.Position;
        float sx = Transform.LocalScale.X;
        Random random = Runtime.Random;
        for (int i = 0; i < VolleyShots; i++)
        {
            float r1 = VolleyMinX + random.NextSingle() * (VolleyMaxX - VolleyMinX);
            float r2 = VolleyMinY + random.NextSingle() * (VolleyMaxY - VolleyMinY);
            bulletSkill1.Spawn(muzzle)?.Init(enemyInform.atkDame, new Vector2(r1 * -sx, r2));
        }
        yield return Wait.ForSeconds(0.4f);
        SetAnim(idleAnimation, true, 1f);
        LaunchRoutine(Skill2());
    }

    /// <summary>Twenty rocks dropped anywhere along the arena's ceiling while the ground shakes.</summary>
    public IEnumerator Skill2()
    {
        yield return Wait.ForSeconds(timeDelay);
        SetAnim(skill3, false, 1f);
        Play(attack2Soud);
        CallAfter(idleLater!, 0.5f, realTime: true);
        yield return Wait.ForSeconds(0.5f);
        yield return RockRain(bulletSkill2, Rocks, RockEvery);
        yield return Wait.ForSeconds(0.5f);
        LaunchRoutine(Skill3());
    }

    /// <summary>A leap onto where the hero stands as it takes off, a stun, a leap to the far end, a turn.</summary>
    public IEnumerator Skill3()
    {
        SetAnim(startJum, false, 1f);
        isAttack = true;
        yield return Wait.ForSeconds(0.2f);
        SetAnim(jump, false, 1f);
        Vector2 at = Transform.Position;
        float heroX = Hero is { } hero ? hero.Transform.Position.X : at.X;
        Transform.TweenJump(new Vector2(heroX, at.Y), JumpHeight, 1, JumpTime).SetEase(Ease.Linear);
        yield return Wait.ForSeconds(0.333f);
        SetAnim(jumpIdle, false, 1f);
        yield return Wait.ForSeconds(0.5f);
        Land();
        yield return Wait.ForSeconds(0.4f);

        isAttack = false;
        ShowStunLook(true);
        SetAnim(stunAnim, true, 1f);
        yield return Wait.ForSeconds(timeStun);
        ShowStunLook(false);

        // It faces right (scale below 0): it leaps to the right end; else to the left one.
        Transform? landing = Transform.LocalScale.X < 0f ? postRight : posLeft;
        SetAnim(startJum, false, 1f);
        isAttack = true;
        yield return Wait.ForSeconds(0.2f);
        SetAnim(jump, false, 1f);
        if (landing is not null) Transform.TweenJump(landing.Position, JumpHeight, 1, JumpTime).SetEase(Ease.Linear);
        yield return Wait.ForSeconds(0.9f);
        Land();
        yield return Wait.ForSeconds(0.4f);

        isAttack = false;
        SetAnim(idleAnimation, true, 1f);
        yield return Wait.ForSeconds(0.2f);
        Transform.LocalScale = new Vector2(-Transform.LocalScale.X, 1f);
        LaunchRoutine(Skill1());
    }

    /// <summary>The landing: a thud, a squash, a shake and dust at its feet.</summary>
    private void Land()
    {
        Play(attack3Soud);
        SetAnim(endJump, false, 1f);
        CameraShaker.Of(Runtime)?.Shake(CameraShaker.HitPreset);
        // At its feet: a fixed height would float the dust over any floor but one.
        smokeFx.Spawn(Feet);
    }

    private Vector2 Feet => Transform.Position - new Vector2(0f, (GetComponent<BoxCollider>()?.Size.Y ?? 2f) / 2f);
}
