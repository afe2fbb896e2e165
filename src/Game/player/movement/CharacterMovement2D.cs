using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The hero's physics controller. Each frame it probes for ground and wall, turns the input flags into a
/// direction, a jump request and a dash request, and runs the sword combo; each physics step it writes the
/// body's velocity, turns the hero, jumps and starts dashes. There is no wall slide or wall jump: a wall only
/// stops the controller writing horizontal velocity. Bubble mode stops the per-frame work; a dead hero or a won
/// level stops both. While riding, the attack is a five-second fire breath that kills what it touches.
/// The values without a default here are set by the hero template (<see cref="HeroBuilder"/>).
/// </summary>
public class CharacterMovement2D : Behaviour
{
    /// <summary>Time after walking off an edge during which the ground jump is still there.</summary>
    public const float CoyoteTime = 0.25f;
    /// <summary>The sword hit lands this long after the press, whatever happens in between.</summary>
    public const float AttackHitDelay = 0.3f;
    public const float FireBreathTime = 5f;
    /// <summary>A fire breath kills whatever it touches.</summary>
    public const int FireBreathDamage = 10000;
    public const int ComboLength = 3;
    private const int ShakePreset = CameraShaker.HitPreset;
    private const int EnemyScratchSize = 32;
    private const int GroundScratchSize = 8;
    /// <summary>Surfaces steeper than this (the up part of their normal below it) are walls, not somewhere to land.</summary>
    private const float LandableNormalY = 0.5f;
    /// <summary>The landing probe is this much narrower than the soles, so a wall the hero slides down is not a floor.</summary>
    private const float LandingProbeShrink = 0.9f;
    // Body constraints: rotation frozen normally; a dash also holds the height, the win freeze the place.
    private const RigidbodyConstraints NormalConstraints = RigidbodyConstraints.FreezeRotation;
    private const RigidbodyConstraints DashConstraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
    private const RigidbodyConstraints WinConstraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotation;

    // Per swing of the combo (index = idAttack - 1): how long it plays and when the next may start.
    private static readonly float[] comboAnimTime = { 0.4536f, 0.56f, 0.56f };
    private static readonly float[] comboNextTime = { 0.24f, 0.4f, 0.4f };

    public InputManager inputManager = null!;
    public IAnimationController? animationController;
    public IPlayerFxController? playerFxController;
    public Rigidbody rig = null!;
    public CapsuleCollider charCollider = null!;
    public Player player = null!;
    public float speedMove;
    public float speedMoveAttack;
    public float jumpForce;
    public float dashFource;
    public float timeDash;
    public float timeResetDash;
    public int countJump;
    public int groundLayer;
    public Transform groundCheckPoint = null!;
    public Vector2 groundCheckSize;
    public bool grounded;
    public bool canJump;
    public float XDirectionalInput;
    public bool facingRight = true;
    public bool canControll = true;
    public int currenCountJump;
    public bool isDashing;
    public bool canDash = true;
    public float speed;
    public int wallLayer;
    public Transform wallCheckPoint = null!;
    public Vector2 wallCheckSize;
    public bool isTouchingWall;
    public int idAttack;
    public float attackRange;
    public float timeAnimAttack;
    public float timeCanNextCombo;
    public Vector2 dashHitAttack;
    public Transform attackPoin = null!;
    public Transform attackPoinDash = null!;
    public int enemyLayers;
    public Entity? fireFx;
    public float directionChar = 1f;
    public bool canMove = true;
    public float coyoteTime;
    public bool isBubble;

    [NotCopied] private readonly List<Collider> hits = new(EnemyScratchSize);
    [NotCopied] private readonly List<RaycastHit> groundHits = new(GroundScratchSize);
    [NotCopied] private Action? endDash;
    [NotCopied] private Action? resetDash;
    [NotCopied] private Action? checkDameAttack;

    public bool IsTouchingWall => isTouchingWall;
    public CapsuleCollider CharCollider => charCollider;

    protected override void Awake()
    {
        endDash = EndDash;
        resetDash = ResetDash;
        checkDameAttack = CheckDameAttack;
        player = Player.Instance;
        player.playerInform.Init(this);
    }

    private bool Stopped => player.isDeath || GameManager.isWin;

    protected override void Update()
    {
        if (Stopped || isBubble) return;
        CheckWorld();
        InputController();
        CheckAttack();
    }

    protected override void FixedUpdate()
    {
        if (Stopped) return;
        Movement();
    }

    // ---- each frame -----------------------------------------------------------------------------------------

    private void CheckWorld()
    {
        PhysicsWorld physics = Runtime.Physics;
        grounded = physics.OverlapBox(groundCheckPoint.Position, groundCheckSize, 0f, groundLayer) is not null;
        isTouchingWall = physics.OverlapBox(wallCheckPoint.Position, wallCheckSize, 0f, wallLayer) is not null;
        if (grounded)
        {
            if (!canControll && !isDashing) canControll = true;
            if (currenCountJump != 0)
            {
                currenCountJump = 0;
                playerFxController?.FxLand();
            }
            coyoteTime = 0f;
        }
        else if (currenCountJump == 0)
        {
            // Walked off an edge: the ground jump stays for a moment, then it is spent. A jump pressed inside
            // the moment keeps it: input is read each frame and the jump waits for the next physics step, which
            // at 50 Hz steps against 60 Hz frames may come a frame later, after the moment has run out.
            if (coyoteTime < CoyoteTime) coyoteTime += Time.DeltaTime;
            else if (!canJump) currenCountJump = 1;
        }
        animationController?.SetIsGround(grounded);
    }

    private void InputController()
    {
        if (!inputManager.dash)
        {
            if (inputManager.leftMove) XDirectionalInput = directionChar = -1f;
            else if (inputManager.rightMove) XDirectionalInput = directionChar = 1f;
            else XDirectionalInput = 0f;
        }
        else if (canDash && canControll) isDashing = true;

        if (inputManager.jump && currenCountJump < countJump) canJump = true;
    }

    private void CheckAttack()
    {
        float dt = Time.DeltaTime;
        if (timeCanNextCombo > 0f) timeCanNextCombo -= dt;
        else if (inputManager.attack) Attack();

        if (timeAnimAttack > 0f)
        {
            timeAnimAttack -= dt;
            if (player.isRidding)
            {
                CheckHitRigdingAttack();
                return;
            }
            speed = speedMoveAttack;
        }
        if (timeAnimAttack <= 0f && AttackShows)
        {
            AudioManager.Instance.StopSound(Constants.AUDIO.FireRiddingAttack);
            idAttack = 0;
            animationController?.SetAttackFalse();
            speed = speedMove;
            fireFx?.SetActive(false);
        }
    }

    private bool AttackShows => player.isRidding ? fireFx is { ActiveSelf: true } : speed != speedMove;

    // ---- each physics step ----------------------------------------------------------------------------------

    private void Movement()
    {
        if (canMove && !isTouchingWall)
            rig.Velocity = new Vector2(XDirectionalInput * speed * Time.FixedDeltaTime, rig.Velocity.Y);
        animationController?.SetRun(MathF.Abs(XDirectionalInput));

        if ((XDirectionalInput < 0f && facingRight) || (XDirectionalInput > 0f && !facingRight)) Flip();

        if (canJump && currenCountJump < countJump) Jump();

        if (isDashing && canControll && canDash) StartDash();

        LandOnTheSurface();
    }

    /// <summary>
    /// A fast fall covers half a unit in one physics step, and the contact only pushes back once the shapes
    /// overlap, so the body would end the step that deep in the ground (on a level's edge outlines, below its own
    /// ground probe) and climb out over the next steps. When this step's fall reaches a floor, the hero is put down
    /// on it and its fall stops there: it stands on the surface and reads grounded from the step it lands.
    /// </summary>
    private void LandOnTheSurface()
    {
        Vector2 velocity = rig.Velocity;
        if (velocity.Y >= 0f || rig.BodyType != RigidbodyType.Dynamic) return;
        float step = Time.FixedDeltaTime;
        // Gravity is added to the velocity before the body moves.
        float gravityGain = Runtime.Physics.Gravity.Y * rig.GravityScale * step;
        float fall = -(velocity.Y + gravityGain) * step;
        if (fall <= 0f) return;

        Vector2 scale = Transform.LossyScale;
        Vector2 size = charCollider.Size;
        float radius = size.X / 2f * MathF.Abs(scale.X) * LandingProbeShrink;
        float soles = (charCollider.Offset.Y - size.Y / 2f) * MathF.Abs(scale.Y);
        Vector2 centre = rig.Position + new Vector2(charCollider.Offset.X * scale.X, soles + radius);
        int count = Runtime.Physics.CircleCast(centre, radius, -Vector2.UnitY, groundHits, fall, groundLayer);
        for (int i = 0; i < count; i++)
        {
            RaycastHit hit = groundHits[i];
            // Already touching (distance 0) is the contact's own business; triggers hold nobody up.
            if (hit.Distance <= 0f || hit.Normal.Y < LandableNormalY || hit.Collider is not { IsTrigger: false }) continue;
            rig.Position -= new Vector2(0f, hit.Distance);
            rig.Velocity = new Vector2(velocity.X, -gravityGain); // nothing left of the fall once gravity is added
            break;
        }
        groundHits.Clear();
    }

    /// <summary>Turns the hero round: mirroring the hero object carries the probes and attack points to the other side.</summary>
    private void Flip()
    {
        facingRight = !facingRight;
        Vector2 scale = Transform.LocalScale;
        Transform.LocalScale = new Vector2(facingRight ? MathF.Abs(scale.X) : -MathF.Abs(scale.X), scale.Y);
        if (playerFxController is not null) playerFxController.directionChar = facingRight ? 1f : -1f;
    }

    private void StartDash()
    {
        AudioManager.Instance.PlaySound(Constants.AUDIO.Dash);
        canMove = false;
        rig.Constraints = DashConstraints;
        canControll = false;
        canDash = false;
        rig.Velocity = new Vector2(directionChar * dashFource, 0f);
        animationController?.SetDash(true);
        Invoke(nameof(EndDash), endDash!, timeDash);
        Invoke(nameof(ResetDash), resetDash!, timeResetDash);
    }

    // ---- operations -----------------------------------------------------------------------------------------

    /// <summary>A jump with <see cref="jumpForce"/> and its sound.</summary>
    public void Jump()
    {
        AudioManager.Instance.PlaySound(Constants.AUDIO.PlayerJump);
        Jump(jumpForce);
    }

    /// <summary>A jump at <paramref name="force"/> upward speed, without sound (bounce pads); it spends a jump.</summary>
    public void Jump(float force)
    {
        inputManager.UseJump();
        playerFxController?.FxJump(false);
        rig.Velocity = new Vector2(rig.Velocity.X, force);
        canJump = false;
        currenCountJump++;
    }

    public void EndDash()
    {
        // A hero that died mid-dash stays held at its height until it revives.
        if (!player.isDeath) rig.Constraints = NormalConstraints;
        isDashing = false;
        canControll = true;
        canMove = true;
        animationController?.SetDash(false);
    }

    public void ResetDash() => canDash = true;

    public void SetWin()
    {
        rig.Constraints = WinConstraints;
        animationController?.SetWinAnim();
    }

    /// <summary>One attack press: the swing now, its hit a moment later.</summary>
    public virtual void Attack()
    {
        SetCountAttack();
        Invoke(nameof(CheckDameAttack), checkDameAttack!, AttackHitDelay);
    }

    public void SetCountAttack()
    {
        if (player.isRidding)
        {
            AudioManager.Instance.PlaySound(Constants.AUDIO.FireRiddingAttack);
            timeAnimAttack = FireBreathTime;
            timeCanNextCombo = FireBreathTime;
            animationController?.SetAttack(0);
            fireFx?.SetActive(true);
            return;
        }
        idAttack = idAttack >= ComboLength ? 1 : idAttack + 1;
        timeAnimAttack = comboAnimTime[idAttack - 1];
        timeCanNextCombo = comboNextTime[idAttack - 1];
        animationController?.SetAttack(idAttack - 1);
    }

    /// <summary>The sword hit: every enemy in the circle round the attack point takes the hero's attack.</summary>
    public void CheckDameAttack()
    {
        int count = Runtime.Physics.OverlapCircle(attackPoin.Position, attackRange, hits, enemyLayers);
        int damage = Player.Instance.playerInform.atk;
        for (int i = 0; i < count; i++)
            if (hits[i].IsAlive && hits[i].Entity.GetComponent<EnemyBase>() is { } enemy) enemy.TakeDamage(damage);
        hits.Clear();
        if (count == 0) return;
        AudioManager.Instance.PlaySound(Constants.AUDIO.Hit);
        VibrationManager.VibrateMedium();
        CameraShaker.Of(Runtime)?.Shake(ShakePreset);
    }

    /// <summary>The fire breath: every enemy in the box in front of the mount dies.</summary>
    public void CheckHitRigdingAttack()
    {
        int count = Runtime.Physics.OverlapBox(attackPoinDash.Position, dashHitAttack, 0f, hits, enemyLayers);
        for (int i = 0; i < count; i++)
            if (hits[i].IsAlive && hits[i].Entity.GetComponent<EnemyBase>() is { } enemy) enemy.TakeDamage(FireBreathDamage);
        hits.Clear();
        if (count > 0) CameraShaker.Of(Runtime)?.Shake(ShakePreset);
    }

    /// <summary>Cancels the current attack; the wait before the next one keeps running.</summary>
    public void EndAttack()
    {
        timeAnimAttack = 0f;
        idAttack = 0;
        AudioManager.Instance.StopSound(Constants.AUDIO.FireRiddingAttack);
    }

    public void SetBubble(bool isBubble)
    {
        this.isBubble = isBubble;
        if (isBubble)
        {
            rig.Velocity = Vector2.Zero;
            rig.BodyType = RigidbodyType.Kinematic;
            animationController?.SetBubbleAnim(true);
        }
        else
        {
            rig.BodyType = RigidbodyType.Dynamic;
            animationController?.SetBubbleAnim(false);
        }
    }

    public void SetFreeze(bool value) => rig.Constraints = value ? DashConstraints : NormalConstraints;

    public void ResetSpeed() => speed = speedMove;

    public float JumpHeight() => jumpForce;

    /// <summary>The dash deals no damage.</summary>
    public void CheckHitDash() { }
}
