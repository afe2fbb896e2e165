using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The hero's identity in a level: the scene-wide singleton every gameplay object reaches the hero through. It
/// owns the health record, takes damage, dies (at zero health, or at once on touching anything tagged "Spike"),
/// revives at the last checkpoint with a short grace window, and puts the hero on and off the mount.
/// Every hit costs health: there is no knockback and no invulnerability after an ordinary hit, only after a revive.
/// <code>Player.Instance.TakeDamage(25);
/// Player.Instance.RiddingBooster(true);</code>
/// </summary>
public sealed class Player : SingletonBehaviour<Player>
{
    /// <summary>Game seconds between a death and the level run's answer to it.</summary>
    public const float LevelDeathDelay = 1.5f;
    /// <summary>
    /// The grace window after a revive when the hero has no skeletal look to time it (the look's five red
    /// flashes of 0.1 s red and 0.1 s normal take as long).
    /// </summary>
    public const float ReviveGraceSeconds = 1f;
    /// <summary>Dead: the body stops where it is, across as well as up and down, so a hero killed at a run does not slide on.</summary>
    public const RigidbodyConstraints DeadConstraints = RigidbodyConstraints.FreezeAll;
    /// <summary>Alive: only rotation is held (constraint 4).</summary>
    public const RigidbodyConstraints AliveConstraints = RigidbodyConstraints.FreezeRotation;
    /// <summary>Idle copies pooled of the hero's own effects when the level starts.</summary>
    public const int EffectPoolSize = 1;
    /// <summary>Blood puffs pooled when the level starts: hits come faster than a puff fades (3 at most in a shipped replay).</summary>
    public const int BloodPoolSize = 4;

    // The capsule on foot and on the mount; both stand on the same soles, the rider adds height above.
    public static readonly Vector2 FootColliderOffset = new(0f, 0.2547951f);
    public static readonly Vector2 FootColliderSize = new(1.317573f, 2.159815f);
    public static readonly Vector2 RidingColliderOffset = new(0f, 1.182178f);
    public static readonly Vector2 RidingColliderSize = new(1.317573f, 4.01458f);

    public CharacterMovement2D characterMovement2D = null!;
    public PlayerInform playerInform = new();
    /// <summary>The blood splash at every hit; the hero makes its own when none is set.</summary>
    public Entity? bloodFxPlayer;
    /// <summary>The effect at death; the hero makes its own when none is set.</summary>
    public Entity? deathFx;
    public bool isDeath;
    /// <summary>The gameplay screen's health bar, handed over when the screen opens.</summary>
    public HpBar? hpbar;
    public bool isRidding;
    /// <summary>The post-revive grace window: no damage and no death while set.</summary>
    public bool IsRevivel;
    /// <summary>The level run that answers deaths and gives the respawn point; it hands itself over when it starts.</summary>
    public ILevelRun? levelRun;
    /// <summary>
    /// The skeletal look that hides the hero at death, flashes it after a revive and swaps in the mount; looked
    /// for on the hero when not set. Without one only the effects show a death; the grace window is timed here.
    /// </summary>
    public AnimationController? animationController;

    [NotCopied] private Vector2 startPosition;
    [NotCopied] private bool lookSearched;
    [NotCopied] private Action? callLevelDeath;
    [NotCopied] private Action? endGrace;

    public bool IsRidding => isRidding;

    public bool IsDeath() => isDeath;

    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Cached, this)) return; // a second hero: the base has removed this one
        callLevelDeath = CallLevelDeath;
        endGrace = EndGrace;
        Scene scene = Entity.Scene;
        bloodFxPlayer ??= PlayerEffects.CreateBlood(scene);
        deathFx ??= PlayerEffects.CreateDeath(scene);
    }

    protected override void OnEnable() => Entity.Layer = Constants.LAYER.PLAYER;

    /// <summary>The look dresses itself in the worn skin when it starts; <see cref="SetSkinCharacter"/> dresses it again.</summary>
    protected override void Start()
    {
        startPosition = Transform.Position;
        bloodFxPlayer.CreatePool(BloodPoolSize);
        deathFx.CreatePool(EffectPoolSize);
    }

    private AnimationController? Look
    {
        get
        {
            if (animationController is null && !lookSearched)
            {
                lookSearched = true;
                animationController = Entity.GetComponentInChildren<AnimationController>(includeInactive: true);
            }
            return animationController is { IsAlive: true } look ? look : null;
        }
    }

    // ---- level run ------------------------------------------------------------------------------------------

    /// <summary>At level start: the hero's capsule takes part in physics (the hero may be built with it off).</summary>
    public void StartGame() => characterMovement2D.charCollider.Enabled = true;

    public void SetWin() => characterMovement2D.SetWin();

    public void SetSkinCharacter() => Look?.SetSkin();

    /// <summary>Full health again (the heart pickup).</summary>
    public void UpdateHealth()
    {
        playerInform.currentHp = playerInform.maxHp;
        UpdateHpBar(playerInform.maxHp, playerInform.maxHp);
    }

    private void UpdateHpBar(int current, int max)
    {
        if (Alive(hpbar)) hpbar!.UpdateHpBar(current, max);
    }

    // ---- damage and death -----------------------------------------------------------------------------------

    /// <summary>Nothing hurts a hero that is dead, in its grace window, or through the exit door (the run is won).</summary>
    private bool Untouchable => IsRevivel || isDeath || GameManager.isWin;

    public void TakeDamage(int dame)
    {
        if (Untouchable) return;
        VibrationManager.VibrateMedium();
        playerInform.currentHp -= dame;
        UpdateHpBar(playerInform.currentHp, playerInform.maxHp);
        Vector2 at = Transform.Position;
        FxManager.Instance.textDame.Spawn(at)?.Init(dame);
        bloodFxPlayer.Spawn(at);
        if (playerInform.currentHp <= 0) Death();
    }

    public void Death()
    {
        if (Untouchable) return;
        isDeath = true;
        characterMovement2D.rig.Velocity = Vector2.Zero;
        characterMovement2D.rig.Constraints = DeadConstraints;
        Look?.SetDieAnim();
        deathFx.Spawn(Transform.Position);
        Entity.Layer = Constants.LAYER.FORGOTTEN;
        Invoke(nameof(CallLevelDeath), callLevelDeath!, LevelDeathDelay);
        Tracking()?.LogPlayerDeath();
    }

    private void CallLevelDeath()
    {
        if (levelRun is { } run) run.Death();
        else Revive();
    }

    /// <summary>Analytics, when the game's services are running (a hero alone in a sandbox has none).</summary>
    private TrackingManager? Tracking() => Runtime.FindObjectOfType<TrackingManager>();

    /// <summary>Back at the last checkpoint with full health and the riding state it died with; the velocity is kept.</summary>
    public void Revive()
    {
        if (Look is { } look) look.SetRevive();
        else StartGraceWithoutLook();
        isDeath = false;
        Rigidbody body = characterMovement2D.rig;
        body.Position = levelRun?.RespawnPosition() ?? startPosition;
        body.Constraints = AliveConstraints;
        Entity.SetActive(true);
        playerInform.currentHp = playerInform.maxHp;
        this.PostEvent(EventID.LifeChange);
        UpdateHpBar(playerInform.currentHp, playerInform.maxHp);
        Entity.Layer = Constants.LAYER.PLAYER;
        RiddingBooster(isRidding);
        Tracking()?.LogPlayerRevive();
    }

    private void StartGraceWithoutLook()
    {
        IsRevivel = true;
        CancelInvoke(nameof(EndGrace));
        Invoke(nameof(EndGrace), endGrace!, ReviveGraceSeconds);
    }

    private void EndGrace() => IsRevivel = false;

    /// <summary>The contact rule: touching anything tagged "Spike" kills at once, whatever the health.</summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Entity.CompareTag(Constants.TAG.SPIKE)) Death();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Entity.CompareTag(Constants.TAG.SPIKE)) Death();
    }

    // ---- riding ---------------------------------------------------------------------------------------------

    /// <summary>Puts the hero on the mount or takes it off: the capsule's shape, a cancelled dash and attack, the look.</summary>
    public void RiddingBooster(bool isRiding)
    {
        isRidding = isRiding;
        CharacterMovement2D movement = characterMovement2D;
        CapsuleCollider capsule = movement.charCollider;
        capsule.Offset = isRiding ? RidingColliderOffset : FootColliderOffset;
        capsule.Size = isRiding ? RidingColliderSize : FootColliderSize;
        movement.EndDash();
        movement.EndAttack();
        movement.speed = movement.speedMove;
        if (!isRiding && movement.fireFx is { ActiveSelf: true })
        {
            // A fire breath cut short by climbing off would otherwise stay lit: on foot nothing puts it out.
            movement.fireFx?.SetActive(false);
            movement.animationController?.SetAttackFalse();
        }
        Look?.SetRiding(isRiding);
    }
}
