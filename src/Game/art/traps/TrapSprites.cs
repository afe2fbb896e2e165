namespace EmberIsles.Game.Art;

/// <summary>
/// Names of the traps' pictures. Each is drawn around the point it turns or hangs from: a blade's hub, a hanging
/// spike's root, a hammer head's striking face, a beam's centre line.
/// </summary>
public static class TrapSprites
{
    public const string SawBlade = "traps/saw_blade";
    public const string SpikeBall = "traps/spike_ball";
    public const string HangingSpike = "traps/hanging_spike";
    public const string Crusher = "traps/crusher";
    /// <summary>One link of chain, tiled along a chain's length (its pivot the bottom middle).</summary>
    public const string Chain = "traps/chain";
    public const string HammerHead = "traps/hammer_head";
    public const string HammerShaft = "traps/hammer_shaft";
    public const string Sword = "traps/sword";
    public const string LaserEmitter = "traps/laser_emitter";
    public const string LaserHead = "traps/laser_head";
    /// <summary>The beam's strip, one texture length along a line, bright core and soft glow across it.</summary>
    public const string LaserBeam = "traps/laser_beam";
    public const string LaserCap = "traps/laser_cap";
    public const string LaserSpark = "traps/laser_spark";
    public const string CannonBarrel = "traps/cannon_barrel";
    public const string CannonBase = "traps/cannon_base";
}
