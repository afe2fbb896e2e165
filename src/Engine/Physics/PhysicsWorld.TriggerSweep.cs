using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace EmberIsles.Engine;

/// <summary>
/// Aether only makes contacts where one body is dynamic, yet a trigger should also notice a kinematic body passing
/// through a static one (a kinematic hero collecting a pickup, a kinematic shot reaching the ground). After each
/// step every kinematic body's colliders look for overlaps with static and kinematic colliders where one side
/// is a trigger, and hand them to the contact tracker.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly QueryReportFixtureDelegate sweepCandidate;
    private ColliderPiece? sweepPiece;
    private int sweepChild;
    private AABB sweepBounds;
    private AetherTransform sweepTransform;

    private void SweepKinematicTriggers()
    {
        contacts.BeginSweep();
        for (int i = 0; i < bodies.Count; i++)
        {
            PhysicsBody handle = bodies[i];
            if (handle.Body.BodyType != AetherBodyType.Kinematic || !handle.Body.Enabled) continue;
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
        if (fixture.Body.BodyType == AetherBodyType.Dynamic) return true; // Aether reports these itself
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
