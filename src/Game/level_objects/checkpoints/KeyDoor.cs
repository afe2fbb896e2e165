using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The key of a locked gate (<see cref="DoorKey"/>). When the hero touches it, its trigger goes off and it flies to
/// float above the hero's head (<see cref="CarriedPosition"/>, as a child of the hero), travelling with it until a
/// gate takes it.
/// </summary>
public sealed class KeyDoor : Behaviour
{
    /// <summary>Where the carried key floats, in the hero's own space.</summary>
    public static readonly Vector2 CarriedPosition = new(0f, 3f);
    public const float PickUpSeconds = 0.5f;

    public bool isCollected;
    public Collider? collider2D;

    public bool IsCollected => isCollected;

    protected override void Awake() => collider2D ??= GetComponent<Collider>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (isCollected || !other.Entity.CompareTag(Constants.TAG.PLAYER)) return;
        if (collider2D is not null) collider2D.Enabled = false;
        isCollected = true;
        Transform hero = other.AttachedBody?.Transform ?? other.Transform;
        Transform.SetParent(hero, keepWorldPosition: true);
        Transform.KillTweens();
        Transform.TweenLocalMove(CarriedPosition, PickUpSeconds);
    }
}
