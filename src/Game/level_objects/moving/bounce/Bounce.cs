using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A spring pad: the hero landing on it is thrown up at <see cref="force"/> (a jump that counts as one, whatever
/// jumps were left), with a boing and the pad's squash.
/// </summary>
public sealed class Bounce : Behaviour
{
    public const string IDLE = "idle";
    public const string JUMP = "compress";
    public const float DefaultForce = 24f;

    public float force = DefaultForce;
    public SkeletonAnimation? skeletonAnimation;
    public AudioClip? spring;
    public string currentAnim = IDLE;
    /// <summary>Squashed and sprung back by each bounce when there is no skeleton to play "compress".</summary>
    public Transform? coil;
    public const float SquashSeconds = 0.12f;
    public const float SquashScale = 0.45f;
    public static readonly float ProbeClearance = HeroBuilder.GroundCheckSize.Y / 2f + 0.02f;

    private Action<TrackEntry>? backToIdle;

    protected override void Start() => spring ??= AudioManager.Instance.GetClip(Sound.SoundNames.Spring);

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.Entity.CompareTag(Constants.TAG.PLAYER)) return;
        AudioManager.Instance.PlaySound(spring, 1f, 1f, false);
        if (currentAnim != JUMP && skeletonAnimation?.SetAnimation(0, JUMP, false) is { } squash)
        {
            currentAnim = JUMP;
            squash.Complete += backToIdle ??= _ => Idle();
        }
        else if (skeletonAnimation is null && coil is not null && currentAnim != JUMP)
        {
            currentAnim = JUMP;
            coil.KillTweens();
            coil.LocalScale = new Vector2(1f, BounceKind.CoilRest);
            coil.TweenScale(new Vector2(1f, BounceKind.CoilRest * SquashScale), SquashSeconds).SetEase(Ease.OutSine).SetLoops(2, LoopType.Yoyo)
                .OnComplete(this, static b => b.currentAnim = IDLE);
        }
        CharacterMovement2D hero = Player.Instance.characterMovement2D;
        hero.Jump(force);
        // Thrown from a contact, the hero still stands on the pad until the next step: its ground probe, which
        // looks a little below the soles, would call that a landing and give the spent jump back.
        hero.rig.Position += new Vector2(0f, ProbeClearance);
    }

    private void Idle()
    {
        currentAnim = IDLE;
        skeletonAnimation?.SetAnimation(0, IDLE, true);
    }
}
