using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace EmberIsles.Engine;

/// <summary>
/// Trigger contacts are found here rather than by Aether: Aether tests sensor pairs with a call that allocates on
/// every step, and it ignores pairs without a dynamic body (a kinematic hero collecting a static pickup). After each
/// step every collider of a dynamic or kinematic body looks for overlaps where either side is a trigger, against
/// any collider the layer matrix lets it meet, and hands them to the contact tracker. Aether itself is told to
/// leave sensor pairs alone.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly QueryReportFixtureDelegate sweepCandidate;
    private ColliderPiece? sweepPiece;
    private int sweepChild;
    private AABB sweepBounds;
    private AetherTransform sweepTransform;

    /// <summary>Aether makes contacts for solid pairs only; triggers are swept.</summary>
    private static readonly CollisionFilterDelegate solidPairsOnly = static (a, b) => !a.IsSensor && !b.IsSensor;

    private void SweepTriggers()
    {
        contacts.BeginSweep();
        for (int i = 0; i < bodies.Count; i++)
        {
            PhysicsBody handle = bodies[i];
            if (handle.Body.BodyType == AetherBodyType.Static || !handle.Body.Enabled) continue;
            handle.Body.GetTransform(out sweepTransform);
            List<Collider> colliders = handle.Colliders;
            for (int j = 0; j < colliders.Count; j++)
            {
                List<ColliderPiece> pieces = colliders[j].Pieces;
                for (int k = 0; k < pieces.Count; k++)
                {
                    sweepPiece = pieces[k];
                    for (sweepChild = 0; sweepChild < sweepPiece.Proxies.Length; sweepChild++)
                    {
                        sweepBounds = sweepPiece.ChildBounds(sweepChild, sweepTransform);
                        World.QueryAABB(sweepCandidate, ref sweepBounds);
                    }
                }
            }
        }
        sweepPiece = null;
        contacts.EndSweep();
    }

    private bool SweepCandidate(Fixture fixture)
    {
        ColliderPiece own = sweepPiece!;
        if (fixture.Tag is not ColliderPiece other || fixture.Body == own.Fixture.Body) return true;
        Collider a = own.Owner, b = other.Owner;
        if (!a.IsTrigger && !b.IsTrigger) return true;
        if (!GetLayerCollision(a.Entity.Layer, b.Entity.Layer)) return true;
        fixture.Body.GetTransform(out AetherTransform otherTransform);
        for (int child = 0; child < other.Proxies.Length; child++)
        {
            AABB childBounds = other.ChildBounds(child, otherTransform);
            if (!AABB.TestOverlap(ref childBounds, ref sweepBounds)) continue;
            if (!Touches(own.Proxies[sweepChild], sweepTransform, other.Proxies[child], otherTransform)) continue;
            contacts.SweepTouch(a, b);
            break;
        }
        return true;
    }
}
