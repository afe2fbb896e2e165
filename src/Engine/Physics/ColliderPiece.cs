using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace EmberIsles.Engine;

/// <summary>
/// One Aether fixture of a collider (a capsule or a concave polygon has several) with the distance proxies of its
/// children, built once so queries need not rebuild them.
/// </summary>
internal sealed class ColliderPiece
{
    public readonly Collider Owner;
    public readonly Fixture Fixture;
    public readonly DistanceProxy[] Proxies;
    /// <summary>Last query that looked at this piece, so a fixture reported once per child is tested once.</summary>
    public int QueryStamp;
    /// <summary>Its box in the world's tree of static triggers, or -1 when it is not there.</summary>
    public int StaticTriggerProxy = -1;

    public ColliderPiece(Collider owner, Fixture fixture)
    {
        Owner = owner;
        Fixture = fixture;
        Proxies = new DistanceProxy[fixture.Shape.ChildCount];
        for (int i = 0; i < Proxies.Length; i++) Proxies[i] = new DistanceProxy(fixture.Shape, i);
        fixture.Tag = this;
    }

    /// <summary>
    /// World box of one child at the given body pose. Computed from the shape: the box Aether keeps on the fixture
    /// is not updated when the body moves.
    /// </summary>
    public AABB ChildBounds(int child, AetherTransform bodyTransform)
    {
        Fixture.Shape.ComputeAABB(out AABB box, ref bodyTransform, child);
        return box;
    }
}
