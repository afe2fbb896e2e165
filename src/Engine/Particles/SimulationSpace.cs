namespace EmberIsles.Engine;

public enum SimulationSpace
{
    /// <summary>Particles stay where they were emitted when the emitter moves (smoke, dust).</summary>
    World,
    /// <summary>Particles move with the emitter (a glow around a pickup).</summary>
    Local,
}
