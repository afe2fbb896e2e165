using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;

namespace EmberIsles.Engine;

/// <summary>
/// One Aether body and the transform it mirrors: either a <see cref="Rigidbody"/>'s, or the static body a lone
/// collider gets when no entity above it has a <see cref="Rigidbody"/>.
/// </summary>
internal sealed class PhysicsBody
{
    public readonly Body Body;
    public readonly Rigidbody? Owner;
    public readonly Transform Transform;
    public readonly List<Collider> Colliders = new();
    /// <summary>Position in the world's body list, for removal without a search.</summary>
    public int Index = -1;
    /// <summary>The transform's placement version when body and transform last agreed.</summary>
    public int SyncedVersion;
    /// <summary>Body pose written to (or read from) the transform at that time.</summary>
    public Vector2 SyncedPosition;
    public float SyncedAngle;
    /// <summary>The body was asleep when the step began (after transforms were pushed).</summary>
    public bool AsleepBeforeStep;
    /// <summary>
    /// Its rigidbody's entity is inactive: the Aether body is disabled with its fixtures kept, so a pooled object that
    /// comes back (a cannon ball, a dropped coin) finds body and shapes as it left them instead of building them again.
    /// </summary>
    public bool Parked;

    public PhysicsBody(Body body, Rigidbody? owner, Transform transform)
    {
        Body = body;
        Owner = owner;
        Transform = transform;
    }

    public bool IsDynamic => Body.BodyType == BodyType.Dynamic;
}
