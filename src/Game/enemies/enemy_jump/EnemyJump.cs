using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The hopper. When the hero comes inside its circle it is disarmed, and its jump animation (whose "jump" event
/// calls <see cref="Jump"/>) throws it at the hero, further the further the hero is. It is armed again
/// <see cref="EnemyBase.timeDelayAttack"/> s after it next lands or bumps into something; resting on the ground
/// does not re-arm it again and again. It hurts by its damage area; a ground shock costs it 1.
/// </summary>
public sealed class EnemyJump : EnemyBase
{
    public const float DeathHop = 40f;
    public const string ResetAttackCall = "ResetAttack";

    public float radiusAttack;
    public float jumpPower;
    public Transform? player;
    public int playerLayer = Layers.Mask(Constants.LAYER.PLAYER);
    public SpriteRenderer? outCheck;
    public bool canAttack = true;
    public float coefficientX = 1f;
    public TriggerDamePlayer? damageArea;
    public string idleAnimation = EnemyAnimations.Idle;
    public string jumpAnimation = EnemyAnimations.Jump;

    private static readonly Color Seen = new(1f, 0f, 0f, 1f);
    [NotCopied] private Action? resetAttack;
    [NotCopied] private Action<TrackEntry, SkeletonEvent>? onEvent;

    protected override void Start()
    {
        base.Start();
        player ??= Hero?.Transform;
        if (damageArea is not null) damageArea.dame = enemyInform.atkDame;
        resetAttack = ResetAttack;
        onEvent = (_, e) =>
        {
            if (e.Name == EnemyAnimations.JumpEvent) Jump();
        };
        if (skeletonAnimation is not null) skeletonAnimation.Event += onEvent;
    }

    public bool CheckIsRadiUs()
    {
        bool inside = Runtime.Physics.OverlapCircle(Transform.Position, radiusAttack, playerLayer) is not null;
        if (outCheck is not null) outCheck.Color = inside ? Seen : Color.White;
        return inside;
    }

    protected override void FixedUpdate() => JumpAttack();

    /// <summary>Disarms when the hero is inside the circle; the animation then does the jump.</summary>
    public void JumpAttack()
    {
        if (!CheckIsRadiUs() || !canAttack) return;
        canAttack = false;
        if (player is not null) Face(player.Position.X < Transform.Position.X ? -1f : 1f);
        currentAnim = ""; // a jump while the last one still shows starts it again
        SetAnim(jumpAnimation, false, 1f);
    }

    public void Jump()
    {
        if (isDeath || rig is null || player is null) return;
        Vector2 offset = player.Position - Transform.Position;
        float across = offset.Length() / coefficientX * (offset.X < 0f ? -1f : 1f);
        rig.Velocity += new Vector2(across, jumpPower);
        EnemyParts.Play(Sound.SoundNames.HopperJump);
    }

    public void ResetAttack() => canAttack = true;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (isDeath) return;
        if (collision.Entity.CompareTag(Constants.TAG.GROUND_EFFECT))
        {
            TakeDamage(1);
            return;
        }
        Invoke(ResetAttackCall, resetAttack!, timeDelayAttack);
        if (rig is not null && rig.Velocity.Y <= 0f) SetAnim(idleAnimation, true, 1f);
    }

    public override void DeathEffect()
    {
        outCheck?.Entity.SetActive(false);
        if (rig is not null) rig.Velocity += new Vector2(0f, DeathHop);
        base.DeathEffect();
    }
}
