namespace EmberIsles.Game.Art;

/// <summary>Names of the lava pool's pictures.</summary>
public static class LavaSprites
{
    /// <summary>One length of glowing crust, tiled along a pool's surface.</summary>
    public const string Crust = "traps/lava_crust";
}
