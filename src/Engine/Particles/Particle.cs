using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>One live particle, in world or emitter space as the emitter simulates.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    /// <summary>Degrees.</summary>
    public float Rotation;
    public float RotationSpeed;
}
