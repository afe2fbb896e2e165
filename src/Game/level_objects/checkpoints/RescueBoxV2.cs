using System.Collections;
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A cage with a prisoner that opens the way to the exit. When the hero's body hits it: the exit
/// (<see cref="doorOpen"/>, an object reference in the level map) appears, the hero bounces off, the cage breaks
/// (<see cref="BreakingClip"/> on its frame animator) and the prisoner cheers and drops out. <see cref="ThanksDelay"/>
/// seconds later the prisoner's first child (its thank-you burst) shows, the exit's frame animator starts, the exit
/// is tagged "DoorComplete" and its fourth child (the arrow over it) shows; <see cref="VanishDelay"/> seconds after
/// that the prisoner vanishes. Every hit of the hero runs all of this again.
/// </summary>
public sealed class RescueBoxV2 : Behaviour
{
    public const string BreakingClip = "rescue_box_breaking";
    public const string WinAnimation = PrisonerRig.Win;
    /// <summary>Upward force on the hero's body, applied over one physics step.</summary>
    public const float BounceForce = 500f;
    public const float ThanksDelay = 2f;
    public const float VanishDelay = 0.7f;
    /// <summary>The child of <see cref="doorOpen"/> that points the way once the prisoner is free.</summary>
    public const int DoorMarkerChild = 3;

    public FrameAnimator? animator;
    public SkeletonAnimation? anim;
    public Entity? doorOpen;

    [NotCopied] private Wait? thanksWait;
    [NotCopied] private Wait? vanishWait;

    protected override void Awake()
    {
        animator ??= GetComponent<FrameAnimator>();
        thanksWait = Wait.ForSeconds(ThanksDelay);
        vanishWait = Wait.ForSeconds(VanishDelay);
    }

    protected override void Start()
    {
        if (doorOpen is null) Log.Warning($"RescueBoxV2 '{Name}' opens no exit (set 'doorOpen' to the exit door object).");
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.Entity.CompareTag(Constants.TAG.PLAYER)) return;
        doorOpen?.SetActive(true);
        collision.Rigidbody?.AddForce(new Vector2(0f, BounceForce));
        animator?.Play(BreakingClip);
        if (Alive(anim))
        {
            anim!.SetAnimation(0, WinAnimation, true);
            if (anim.GetComponent<CircleCollider>() is { } body) body.IsTrigger = false;
            if (anim.GetComponent<Rigidbody>() is { } rig) rig.BodyType = RigidbodyType.Dynamic;
        }
        LaunchRoutine(Thanks());
    }

    private IEnumerator Thanks()
    {
        yield return thanksWait;
        if (Alive(anim) && anim!.Transform.ChildCount > 0) anim.Transform.GetChild(0).Entity.SetActive(true);
        if (doorOpen is { IsDestroyed: false } door)
        {
            if (door.GetComponent<FrameAnimator>() is { } shine) shine.Enabled = true;
            door.Tag = Constants.TAG.NEXTLEVEL;
            if (door.Transform.ChildCount > DoorMarkerChild) door.Transform.GetChild(DoorMarkerChild).Entity.SetActive(true);
        }
        yield return vanishWait;
        if (!Alive(anim)) yield break;
        anim!.Enabled = false;
        // Gone means gone: nothing invisible is left for the hero to bump into.
        if (anim.GetComponent<Collider>() is { } solid) solid.Enabled = false;
        if (anim.GetComponent<Rigidbody>() is { } rig) rig.Simulated = false;
    }
}
