using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Desktop.Sandbox;

/// <summary>
/// Drops its bodies one after another from above the view and, once all are down, lifts the one that fell
/// longest ago back to the top, so the ground always has something landing on it and the count never grows.
/// </summary>
public sealed class BodyDropper : Behaviour
{
    public float IntervalSeconds = 0.6f;
    public float DropHeight = 9f;
    public float HalfSpread = 8f;
    public float MaximumSpinDegrees = 180f;

    private Rigidbody[] bodies = Array.Empty<Rigidbody>();
    private int next;
    private float untilNext;

    /// <summary>The bodies to drop, kept out of the way until their turn.</summary>
    public void SetBodies(Rigidbody[] toDrop)
    {
        bodies = toDrop;
        next = 0;
        untilNext = 0f;
    }

    protected override void Update()
    {
        if (bodies.Length == 0) return;
        untilNext -= Time.DeltaTime;
        if (untilNext > 0f) return;
        untilNext += IntervalSeconds;

        Rigidbody body = bodies[next];
        next = (next + 1) % bodies.Length;
        float x = ((float)Runtime.Random.NextDouble() * 2f - 1f) * HalfSpread;
        body.Transform.Position = new Vector2(x, DropHeight);
        body.Transform.Rotation = 0f;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = ((float)Runtime.Random.NextDouble() * 2f - 1f) * MaximumSpinDegrees;
        body.Entity.SetActive(true);
    }
}
