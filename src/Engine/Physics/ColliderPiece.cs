using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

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

    public ColliderPiece(Collider owner, Fixture fixture)
    {
        Owner = owner;
        Fixture = fixture;
        Proxies = new DistanceProxy[fixture.Shape.ChildCount];
        for (int i = 0; i < Proxies.Length; i++) Proxies[i] = new DistanceProxy(fixture.Shape, i);
        fixture.Tag = this;
    }
}
