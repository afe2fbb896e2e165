using System.Collections;
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// What the six bosses share on top of <see cref="EnemyBase"/>: the arena markers, the entrance (grow to full size,
/// then a real-time pause before the first action), the stun window, contact damage while <c>isAttack</c> is set,
/// and the death sequence whose steps each boss orders through <see cref="DeathOrder"/>. A boss is never scaled by
/// the level. Skills are routines that start the next one themselves, so only one runs at a time.
/// </summary>
public abstract class BossBase : EnemyBase
{
    /// <summary>
    /// Copies made of each of a boss's projectiles and their bursts when its level starts, behind the loading cover,
    /// so a fight never makes one: no shipped fight had more than 6 of one live at once.
    /// </summary>
    public const int ProjectilePoolSize = 8;
    /// <summary>
    /// Candidate pairs the physics broad phase has room for from the level's start: the boss's coins switched on
    /// together at the spot it died need some ten thousand.
    /// </summary>
    public const int CoinBurstPairRoom = 16384;

    public const float EntranceGrowTime = 0.5f;
    /// <summary>Real seconds between the entrance and the first action (the slime has its own, shorter pause).</summary>
    public const float EntrancePause = 1.5f;
    public const float ShakeStopTime = 0.3f;
    public const int ConstantShakePreset = CameraShaker.HitPreset;

    /// <summary>Arena ends and ceiling height (level data).</summary>
    public Transform? posLeft;
    public Transform? postRight;
    public Transform? posTop;
    public float timeStun = 2f;
    public string idleAnimation = "idle";
    public string stunAnim = "stun";
    public AudioClip? deathSoud;
    /// <summary>The stars circling over the head while stunned (shown by <see cref="ShowStunLook"/>).</summary>
    public Entity? stunFx;

    /// <summary>Flames thrown around the body as it bursts, as wide as the boss is.</summary>
    public const int DeathBlasts = 5;
    public const float DeathBlastSpread = 1.6f;
    public const float DeathBlastScale = 2.2f;
    public const int DeathShakePreset = CameraShaker.HeavyPreset;

    [NotCopied] private Action? firstAction;
    /// <summary>The bar, kept back until the boss has grown in: shown while small it would float at the small size's height.</summary>
    [NotCopied] private HpBar? barToShow;

    /// <summary>The order of the death steps, from the death table every boss follows.</summary>
    public enum DeathOrder
    {
        /// <summary>Sound, (the slime's effect), stop, event, base death.</summary>
        SoundFirst,
        /// <summary>Sound, stop, shake stopped, event, base death.</summary>
        ShakeAfterStop,
        /// <summary>Sound, base death, stop, event, base death again (a second reward).</summary>
        SoundThenBaseDeath,
        /// <summary>Shake stopped, sound, base death, stop, event, base death again (a second reward).</summary>
        ShakeFirstThenBaseDeath,
    }

    protected abstract DeathOrder Order { get; }

    /// <summary>The pause before <see cref="FirstAction"/> once the boss has grown in.</summary>
    protected virtual float FirstActionPause => EntrancePause;

    /// <summary>What the boss does first after its entrance.</summary>
    protected abstract void FirstAction();

    protected BossBase()
    {
        isBoss = true;
        xDirection = -1f;
    }

    /// <summary>Seconds of the fight: true from the entrance on, until death.</summary>
    public bool IsFighting => !isDeath && Enabled && Entity.ActiveInHierarchy;

    /// <summary>True while the stun loop plays: the window to strike in.</summary>
    [NotCopied] private bool poolsPrepared;

    public bool IsStunned { get; private set; }

    protected override void Start()
    {
        // The entrance grows the boss from the size the level gives it; the base's facing would undo that.
        Vector2 given = Transform.LocalScale;
        PreparePools();
        base.Start();
        Transform.LocalScale = given;
        xDirection = -1f;
        barToShow = hpBar;
        hpBar = null;
        Show();
    }

    /// <summary>
    /// Makes the boss's pools once: its arena asks when the level starts, behind the loading cover (the boss itself
    /// first runs when the fight does), and the boss's own start asks again for a boss without an arena.
    /// </summary>
    public void PreparePools()
    {
        if (poolsPrepared) return;
        poolsPrepared = true;
        CreatePools();
        Runtime.Physics.ReserveBroadPhasePairs(CoinBurstPairRoom);
    }

    /// <summary>The boss's projectiles and effects get their pools before anything can fire them.</summary>
    protected virtual void CreatePools() { }

    /// <summary>Grows to full size, then after a real-time pause starts the fight.</summary>
    public void Show()
    {
        firstAction ??= FirstAction;
        Transform.TweenScale(Vector2.One, EntranceGrowTime).OnComplete(this, static boss =>
        {
            boss.ShowHealthBar();
            boss.CallAfter(boss.firstAction!, boss.FirstActionPause, realTime: true);
        });
    }

    /// <summary>The bar comes up once the boss stands at full size, so it floats at its full height; it stays for the fight.</summary>
    private void ShowHealthBar()
    {
        hpBar ??= barToShow;
        if (hpBar is null || !Alive(hpBar) || isDeath) return;
        hpBar.Entity.SetActive(true);
        hpBar.UpdateHpBar(enemyInform.currentHp, enemyInform.maxHp);
    }

    /// <summary>The stun window: the stun loop for <see cref="timeStun"/> seconds, then idle and <paramref name="next"/>.</summary>
    protected IEnumerator Stun(Action next)
    {
        ShowStunLook(true);
        SetAnim(stunAnim, true, 1f);
        yield return Wait.ForSeconds(timeStun);
        ShowStunLook(false);
        SetAnim(idleAnimation, true, 1f);
        next();
    }

    /// <summary>The circling stars of a stun, on or off; the stun's own loop is the caller's to play.</summary>
    protected void ShowStunLook(bool stunned)
    {
        IsStunned = stunned;
        stunFx?.SetActive(stunned);
    }

    /// <summary>A sound of the boss's own at full volume; a missing clip is silence.</summary>
    protected static void Play(AudioClip? clip)
    {
        if (clip is not null) AudioManager.Instance.PlaySound(clip, 1f, 1f, false);
    }

    /// <summary>A clip of the sound bank by name, for the templates.</summary>
    public static AudioClip? Clip(string name) => Sound.SoundBank.Shared.Get(name);

    protected override void OnTriggerEnter(Collider other)
    {
        if (isAttack && !isDeath && other.Entity.CompareTag(Constants.TAG.PLAYER)) Hero?.TakeDamage(enemyInform.atkDame);
    }

    protected static void StopConstantShake(Runtime runtime) => CameraShaker.Of(runtime)?.StopConstantShake(ShakeStopTime);

    /// <summary>How far above the boss rocks start when the arena names no ceiling.</summary>
    private const float CeilingAboveBoss = 8f;

    /// <summary>
    /// The rock rain the ogre and the golem share: <paramref name="count"/> rocks dropped at random points along the
    /// arena's ceiling, one every <paramref name="every"/> seconds, while the camera shakes.
    /// </summary>
    protected IEnumerator RockRain(Skill2Boss3? rock, int count, float every)
    {
        CameraShaker.Of(Runtime)?.StartConstantShake(ConstantShakePreset);
        Random random = Runtime.Random;
        for (int i = 0; i < count; i++)
        {
            float left = posLeft?.Position.X ?? Transform.Position.X, right = postRight?.Position.X ?? Transform.Position.X;
            float top = posTop?.Position.Y ?? Transform.Position.Y + CeilingAboveBoss;
            rock.Spawn(new Vector2(left + random.NextSingle() * (right - left), top))?.Init(enemyInform.atkDame);
            yield return Wait.ForSeconds(every);
        }
        StopConstantShake(Runtime);
    }

    protected void PlayDeathSound() => Play(deathSoud);

    /// <summary>The death explosion: flames all over the body and a heavy shake.</summary>
    private void Burst()
    {
        CameraShaker.Of(Runtime)?.Shake(DeathShakePreset);
        if (FxManager.Instance is not { } fx || fx.lavaFireExplosion is null) return;
        Vector2 at = FxPoint;
        for (int i = 0; i < DeathBlasts; i++)
        {
            float angle = MathHelper.TwoPi * i / DeathBlasts;
            Vector2 offset = i == 0 ? Vector2.Zero : new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * DeathBlastSpread;
            if (fx.lavaFireExplosion.Spawn(at + offset) is { } blast) blast.Transform.LocalScale = new Vector2(i == 0 ? DeathBlastScale * 1.4f : DeathBlastScale);
        }
    }

    /// <summary>The slime shows its burst here; the others have nothing between sound and stop.</summary>
    protected virtual void DeathEffectShown() { }

    public override void Death()
    {
        if (isDeath) return;
        switch (Order)
        {
            case DeathOrder.SoundFirst:
                PlayDeathSound();
                DeathEffectShown();
                break;
            case DeathOrder.ShakeAfterStop:
                PlayDeathSound();
                break;
            case DeathOrder.SoundThenBaseDeath:
                PlayDeathSound();
                base.Death();
                break;
            case DeathOrder.ShakeFirstThenBaseDeath:
                StopConstantShake(Runtime);
                PlayDeathSound();
                base.Death();
                break;
        }
        // Nothing of a skill under way may follow: no later projectile, no tween finishing a jump.
        Transform.KillTweens();
        StopAllRoutines();
        IsStunned = false;
        Burst();
        if (Order == DeathOrder.ShakeAfterStop) StopConstantShake(Runtime);
        this.PostEvent(EventID.BossDeath);
        base.Death(); // for four bosses the second one: a second reward, as the death table has it
    }
}
