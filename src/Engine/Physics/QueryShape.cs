using nkast.Aether.Physics2D.Collision;

namespace EmberIsles.Engine;

/// <summary>A shape a query moves or tests with: its distance proxy (centred on the origin) and its rounding radius.</summary>
internal readonly struct QueryShape
{
    public readonly DistanceProxy Proxy;
    public readonly float Radius;

    public QueryShape(DistanceProxy proxy, float radius)
    {
        Proxy = proxy;
        Radius = radius;
    }
}
