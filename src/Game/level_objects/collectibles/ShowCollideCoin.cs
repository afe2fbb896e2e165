using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A physical pickup thrown out of a chest: a pooled body that flies, falls and lands on the ground, carrying a
/// pickup (a coin, a life or a card) in a child trigger. Each time it is taken from the pool its colliders are off
/// for <see cref="ColliderDelay"/> seconds, so the item is seen leaving the chest before anything can stop or take it.
/// <code>CollectibleTemplates.Template(CollectibleTemplates.CoinBurst).Spawn(at)?.GetComponent&lt;ShowCollideCoin&gt;()?.ShowFly(velocity);</code>
/// </summary>
public sealed class ShowCollideCoin : Behaviour
{
    public const float ColliderDelay = 0.2f;
    /// <summary>An item that fell this far below where it was thrown from went down a pit: it goes back to the pool.</summary>
    public const float LostBelow = 40f;

    /// <summary>The solid circle that lands on the ground.</summary>
    public CircleCollider? circleCollider;
    public Rigidbody? rigidbody;
    /// <summary>The trigger of the pickup it carries; switched on with the circle.</summary>
    public Collider? pickupTrigger;

    [NotCopied] private readonly Action switchOn;
    [NotCopied] private float thrownFromY;

    // Made with the copy, behind the cover, so its first throw in play makes no delegate.
    public ShowCollideCoin() => switchOn = () => SetColliders(true);

    protected override void OnEnable()
    {
        thrownFromY = Transform.Position.Y;
        SetColliders(false);
        if (rigidbody is not null) rigidbody.Velocity = Vector2.Zero;
        CallAfter(switchOn, ColliderDelay);
    }

    protected override void FixedUpdate()
    {
        if (Transform.Position.Y < thrownFromY - LostBelow) ObjectPool.Recycle(Entity);
    }

    /// <summary>Adds <paramref name="velocity"/> to the body's velocity.</summary>
    public void ShowFly(Vector2 velocity)
    {
        if (rigidbody is null)
        {
            Log.Warning($"ShowCollideCoin '{Name}' has no body to throw.");
            return;
        }
        rigidbody.Velocity += velocity;
    }

    private void SetColliders(bool on)
    {
        if (circleCollider is not null) circleCollider.Enabled = on;
        if (pickupTrigger is not null) pickupTrigger.Enabled = on;
    }
}
