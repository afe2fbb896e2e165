using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// A solid contact as one of its two colliders sees it. The runtime reuses these objects: read them inside the
/// callback, don't keep them.
/// </summary>
public sealed class Collision
{
    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; } = null!;
    /// <summary>The receiver's own collider that took part.</summary>
    public Collider OtherCollider { get; internal set; } = null!;
    public Entity Entity => Collider.Entity;
    public Transform Transform => Collider.Entity.Transform;
    /// <summary>The other collider's body (null for a collider without one).</summary>
    public Rigidbody? Rigidbody { get; internal set; }
    /// <summary>Normal pointing from the other collider towards the receiver, as it was when the contact began.</summary>
    public Vector2 Normal { get; internal set; }
    /// <summary>A point of contact in world space, as it was when the contact began.</summary>
    public Vector2 Point { get; internal set; }
    /// <summary>The other body's velocity minus the receiver's, when the contact began.</summary>
    public Vector2 RelativeVelocity { get; internal set; }
}
