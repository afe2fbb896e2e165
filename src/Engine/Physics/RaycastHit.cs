using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// The result of a ray or shape cast. A miss has no collider and converts to false, so
/// <c>if (physics.Raycast(...))</c> reads naturally.
/// </summary>
public readonly struct RaycastHit
{
    public Collider? Collider { get; init; }
    /// <summary>Where the ray met the surface, or for a shape cast where the moved shape first touched it.</summary>
    public Vector2 Point { get; init; }
    /// <summary>Surface normal at <see cref="Point"/>, facing the caster. For a cast that starts inside a collider: against the direction.</summary>
    public Vector2 Normal { get; init; }
    /// <summary>How far along the direction the hit lies (0 when the query started inside the collider).</summary>
    public float Distance { get; init; }
    /// <summary><see cref="Distance"/> as a share of the query's length.</summary>
    public float Fraction { get; init; }
    /// <summary>For a shape cast, where the moved shape's centre was at the moment of contact.</summary>
    public Vector2 Centroid { get; init; }

    public bool Hit => Collider is not null;
    public Entity? Entity => Collider?.Entity;
    public Transform? Transform => Collider?.Entity.Transform;
    public Rigidbody? Rigidbody => Collider?.AttachedBody;

    public static implicit operator bool(RaycastHit hit) => hit.Collider is not null;
}
