using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>Turns its object about the depth axis at <see cref="speed"/> degrees a second.</summary>
public sealed class RotateObject : Behaviour
{
    public const float DefaultSpeed = 30f;

    public float speed = DefaultSpeed;

    protected override void Update() => Transform.LocalRotation += speed * Time.DeltaTime;
}
