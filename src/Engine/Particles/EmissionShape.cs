namespace EmberIsles.Engine;

/// <summary>Where new particles appear around the emitter.</summary>
public enum EmissionShape
{
    Point,
    /// <summary>Anywhere inside a disc of <see cref="ParticleEmitter.ShapeRadius"/>.</summary>
    Circle,
    /// <summary>Anywhere inside a rectangle of <see cref="ParticleEmitter.ShapeSize"/>, centred.</summary>
    Box,
}
