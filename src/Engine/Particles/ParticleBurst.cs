namespace EmberIsles.Engine;

/// <summary><see cref="Count"/> particles at once, <see cref="Time"/> seconds into each pass of the emitter.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
