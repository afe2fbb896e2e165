using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>A solid contact as reported to collision callbacks: the other collider and the contact normal.</summary>
public sealed class Collision
{
    public Collider Collider { get; internal set; } = null!;
    public Entity Entity => Collider.Entity;
    /// <summary>Normal pointing from the other collider towards the receiver.</summary>
    public Vector2 Normal { get; internal set; }
    public Vector2 Point { get; internal set; }
}
