using Microsoft.Xna.Framework;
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
/// <remarks>
/// A moving trigger searches the whole world. A moving solid collider only needs triggers that do not move
/// themselves (a moving trigger finds it from its own side), so those are kept in a tree of their own and it
/// searches only that: a pile of crates with no pickups around costs next to nothing.
/// </remarks>
public sealed partial class PhysicsWorld
{
    private readonly QueryReportFixtureDelegate sweepCandidate;
    private readonly BroadPhaseQueryCallback staticTriggerCandidate;
    /// <summary>Trigger pieces on static bodies, one box each around all of its children.</summary>
    private readonly DynamicTree<ColliderPiece> staticTriggers = new();
    private int staticTriggerCount;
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
            bool transformRead = false;
            List<Collider> colliders = handle.Colliders;
            for (int j = 0; j < colliders.Count; j++)
            {
                bool trigger = colliders[j].IsTrigger;
                if (!trigger && staticTriggerCount == 0) continue;
                if (!transformRead)
                {
                    handle.Body.GetTransform(out sweepTransform);
                    transformRead = true;
                }
                List<ColliderPiece> pieces = colliders[j].Pieces;
                for (int k = 0; k < pieces.Count; k++)
                {
                    sweepPiece = pieces[k];
                    for (sweepChild = 0; sweepChild < sweepPiece.Proxies.Length; sweepChild++)
                    {
                        sweepBounds = sweepPiece.ChildBounds(sweepChild, sweepTransform);
                        if (trigger) World.QueryAABB(sweepCandidate, ref sweepBounds);
                        else staticTriggers.Query(staticTriggerCandidate, ref sweepBounds);
                    }
                }
            }
        }
        sweepPiece = null;
        contacts.EndSweep();
    }

    private bool StaticTriggerCandidate(int proxy)
    {
        Fixture fixture = staticTriggers.GetUserData(proxy).Fixture;
        // Aether takes a disabled body's fixtures out of its own tree; this one keeps them, so they are skipped here.
        return !fixture.Body.Enabled || SweepCandidate(fixture);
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

    /// <summary>Puts the piece in the static trigger tree, moves it there, or takes it out, as it now needs.</summary>
    private void PlaceStaticTrigger(ColliderPiece piece)
    {
        Body body = piece.Fixture.Body;
        if (!piece.Owner.IsTrigger || body.BodyType != AetherBodyType.Static)
        {
            RemoveStaticTrigger(piece);
            return;
        }
        body.GetTransform(out AetherTransform pose);
        AABB box = piece.ChildBounds(0, pose);
        for (int child = 1; child < piece.Proxies.Length; child++)
        {
            AABB childBox = piece.ChildBounds(child, pose);
            box.Combine(ref childBox);
        }
        if (piece.StaticTriggerProxy < 0)
        {
            piece.StaticTriggerProxy = staticTriggers.AddProxy(ref box);
            staticTriggers.SetUserData(piece.StaticTriggerProxy, piece);
            staticTriggerCount++;
        }
        else staticTriggers.MoveProxy(piece.StaticTriggerProxy, ref box, Vector2.Zero);
    }

    private void RemoveStaticTrigger(ColliderPiece piece)
    {
        if (piece.StaticTriggerProxy < 0) return;
        staticTriggers.RemoveProxy(piece.StaticTriggerProxy);
        piece.StaticTriggerProxy = -1;
        staticTriggerCount--;
    }

    /// <summary>A body changed type or place: its trigger pieces join, move in or leave the static trigger tree.</summary>
    private void PlaceStaticTriggers(PhysicsBody handle)
    {
        List<Collider> colliders = handle.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            List<ColliderPiece> pieces = colliders[i].Pieces;
            for (int j = 0; j < pieces.Count; j++) PlaceStaticTrigger(pieces[j]);
        }
    }
}
