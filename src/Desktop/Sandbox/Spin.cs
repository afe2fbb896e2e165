using EmberIsles.Engine;

namespace EmberIsles.Desktop.Sandbox;

/// <summary>Turns its entity at a steady rate, counter-clockwise for positive degrees.</summary>
public sealed class Spin : Behaviour
{
    public float DegreesPerSecond = 90f;

    protected override void Update() => Transform.LocalRotation += DegreesPerSecond * Time.DeltaTime;
}
