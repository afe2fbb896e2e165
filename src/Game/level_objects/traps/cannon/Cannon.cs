using System.Collections;
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A cannon that fires a ball (<see cref="boomBullet"/>, pooled) along <see cref="direction"/> from
/// <see cref="pointShoot"/> every <see cref="timeDelay"/> seconds, with its recoil animation.
/// </summary>
public sealed class Cannon : Behaviour, ITimedHazard
{
    public const string IDLEANIM = "idle";
    public const string SHOOTANIM = "shoot";
    /// <summary>From the start of the recoil to the ball leaving the muzzle, and from there back to idle.</summary>
    public const float FireDelay = 0.3f;
    public const float IdleDelay = 0.1f;

    public Vector2 direction = new(-1f, 0f);
    public Transform? pointShoot;
    public Entity? boomBullet;
    public SkeletonAnimation? skeleton;
    public float timeDelay = 3f;
    public string currentAnim = IDLEANIM;
    /// <summary>Kicked back by each shot when there is no skeleton to play the recoil.</summary>
    public Transform? barrel;
    public const float RecoilDistance = 0.25f;
    /// <summary>Balls pooled when the cannon starts, behind the loading cover: a slow ball is still flying several shots later (7 at most in a shipped replay).</summary>
    public const int BallPoolSize = 9;

    /// <summary>When the next ball leaves the muzzle, in game seconds.</summary>
    private float nextShotAt;
    // The loop's waits, made once: a wait made each shot is garbage each shot.
    private Wait? untilShot, untilFire, untilIdle;
    private Vector2 barrelRest;
    private float recoilStartedAt = float.NegativeInfinity;

    protected override void Start()
    {
        boomBullet.CreatePool(BallPoolSize);
        untilShot = Wait.ForSeconds(timeDelay);
        untilFire = Wait.ForSeconds(FireDelay);
        untilIdle = Wait.ForSeconds(IdleDelay);
        if (barrel is not null) barrelRest = barrel.LocalPosition;
        LaunchRoutine(Firing());
    }

    private IEnumerator Firing()
    {
        while (true)
        {
            nextShotAt = Time.Time + timeDelay + FireDelay;
            yield return untilShot;
            Play(SHOOTANIM, loop: false);
            yield return untilFire;
            if (boomBullet.Spawn((pointShoot ?? Transform).Position) is { } ball && ball.GetComponent<BoomBullet>() is { } bullet)
                bullet.Init(direction);
            AudioManager.Instance.PlaySound(Sound.SoundNames.CannonShot);
            yield return untilIdle;
            Play(IDLEANIM, loop: true);
        }
    }

    /// <summary>The barrel kicks back and returns over the wind-up of a shot, worked out from its start (no tween to collect).</summary>
    protected override void Update()
    {
        if (barrel is null || skeleton is not null) return;
        float t = (Time.Time - recoilStartedAt) / FireDelay;
        float kick = t is >= 0f and < 1f ? MathF.Sin(MathF.PI * t) * RecoilDistance : 0f;
        barrel.LocalPosition = barrelRest - Vector2.Normalize(direction) * kick;
    }

    private void Play(string animation, bool loop)
    {
        if (currentAnim == animation) return;
        currentAnim = animation;
        if (skeleton is not null) skeleton.SetAnimation(0, animation, loop);
        else if (animation == SHOOTANIM) recoilStartedAt = Time.Time;
    }

    /// <summary>The next ball, once it is out: where it will have flown by then.</summary>
    public bool Threatens(Vector2 min, Vector2 max, float secondsAhead)
    {
        float flying = Time.Time + secondsAhead - nextShotAt;
        if (flying < 0f || boomBullet?.GetComponent<BoomBullet>() is not { } ball) return false;
        Vector2 at = (pointShoot ?? Transform).Position + direction * ball.speed * Time.FixedDeltaTime * flying;
        return HazardGeometry.CircleTouchesBox(at, ProjectileKinds.CannonBallRadius, min, max);
    }
}
