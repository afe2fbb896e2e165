using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A floating bubble from a <see cref="SpawnBubble"/>. It grows as it appears and rises for ever. The hero touching
/// it climbs in and is carried up, steering it sideways with left and right; anything else it touches but a pickup
/// pops it, dropping the hero it carries, and it goes back to the pool. What grows is its <see cref="shell"/> (the picture);
/// its trigger has its full size from the start, so growing rebuilds no collider and the hero inside keeps its size.
/// </summary>
public sealed class BubbleItem : Behaviour
{
    public const float StartScale = 1f;
    public const float GrownScale = 3f;
    public const float GrowSeconds = 0.25f;
    /// <summary>How long the hero takes to float to its seat inside.</summary>
    public const float BoardSeconds = 0.5f;
    /// <summary>Units per second, up and sideways.</summary>
    public const float RiseSpeed = 3f;
    /// <summary>The velocity is <see cref="speed"/> times the physics step, so this gives <see cref="RiseSpeed"/>.</summary>
    public const float DefaultSpeed = RiseSpeed / Engine.GameTime.DefaultFixedDeltaTime;
    /// <summary>
    /// An empty bubble this far above where it appeared has left the level through an open sky; it goes back to
    /// the pool unseen, so an endless source does not pile up bubbles no one will reach.
    /// </summary>
    public const float LostAbove = 60f;

    public float speed = DefaultSpeed;
    /// <summary>Where the hero sits, in the bubble's own space.</summary>
    public Transform? targetPlayer;
    /// <summary>The sound of climbing in; the clip table's "Bubble" when not set.</summary>
    public AudioClip? buuble;
    public Rigidbody? rig;
    public bool haveCharacter;
    public float XDirectionalInput;
    /// <summary>The part that grows from <see cref="StartScale"/> to <see cref="GrownScale"/>; the bubble itself when not set.</summary>
    public Transform? shell;

    [NotCopied] private CharacterMovement2D? rider;
    [NotCopied] private Player? riderHealth;
    [NotCopied] private Vector2 riderScale;
    [NotCopied] private Tween boarding;
    [NotCopied] private float startY;

    public CharacterMovement2D? Rider => rider;

    protected override void OnEnable()
    {
        haveCharacter = false;
        rider = null;
        riderHealth = null;
        XDirectionalInput = 0f;
        startY = Transform.Position.Y;
        Transform grows = shell ?? Transform;
        // Tweens outlive the pool's deactivation: a bubble popped while growing must not keep its old grow running.
        grows.KillTweens();
        grows.LocalScale = new Vector2(StartScale);
        grows.TweenScale(GrownScale, GrowSeconds);
    }

    protected override void FixedUpdate()
    {
        if (rig is null) return;
        if (!haveCharacter && Transform.Position.Y > startY + LostAbove)
        {
            ObjectPool.Recycle(Entity);
            return;
        }
        // A hero that dies inside is let go, so it falls and comes back at its checkpoint as usual.
        if (haveCharacter && riderHealth is { } health && Alive(health) && health.IsDeath())
        {
            Pop();
            return;
        }
        float step = Time.FixedDeltaTime * speed;
        if (haveCharacter && Alive(rider) && rider!.inputManager is { } input)
            XDirectionalInput = input.leftMove ? -1f : input.rightMove ? 1f : 0f;
        else XDirectionalInput = 0f;
        rig.Velocity = new Vector2(XDirectionalInput * step, step);
        // The hero's own body is carried by moving with the bubble, not by the bubble's transform.
        if (haveCharacter && Alive(rider)) rider!.rig.Velocity = rig.Velocity;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Entity.CompareTag(Constants.TAG.PLAYER))
        {
            // The hero's own body moving to its seat may leave and enter again: it is already aboard.
            if (!haveCharacter && other.GetComponentInParent<CharacterMovement2D>() is { } hero) Board(hero);
            return;
        }
        if (IsPickup(other)) return;
        Pop();
    }

    /// <summary>Pickups do not pop a bubble, so coins can line its way up for the hero inside to take.</summary>
    private static bool IsPickup(Collider other) =>
        other.Entity.GetComponent<LevelPickup>() is not null || other.Entity.GetComponent<HeartItem>() is not null;

    private void Board(CharacterMovement2D hero)
    {
        AudioManager audio = AudioManager.Instance;
        buuble ??= audio.GetClip(Sound.SoundNames.Bubble);
        audio.PlaySound(buuble, 1f, 1f, false);
        hero.SetBubble(true);
        Transform seat = hero.Transform;
        riderScale = seat.LocalScale;
        seat.SetParent(Transform, keepWorldPosition: true);
        // Inside a bubble that is scaled itself the hero keeps its own size.
        seat.LocalScale = riderScale / Transform.LossyScale;
        boarding = seat.TweenLocalMove(targetPlayer?.LocalPosition ?? Vector2.Zero, BoardSeconds);
        rider = hero;
        riderHealth = hero.GetComponent<Player>();
        haveCharacter = true;
    }

    /// <summary>Lets the hero go and goes back to the pool.</summary>
    public void Pop()
    {
        if (haveCharacter) Drop();
        ObjectPool.Recycle(Entity);
    }

    private void Drop()
    {
        boarding.Kill();
        haveCharacter = false;
        CharacterMovement2D? hero = rider;
        rider = null;
        riderHealth = null;
        if (!Alive(hero)) return;
        hero!.SetBubble(false);
        Transform seat = hero.Transform;
        seat.SetParent(null, keepWorldPosition: true);
        seat.LocalScale = riderScale;
    }
}
