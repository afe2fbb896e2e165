namespace EmberIsles.Game;

/// <summary>What the traps and gadgets share: their physics layer for solid parts that are not ground, and where they draw.</summary>
public static class TrapKinds
{
    /// <summary>
    /// Hammers, levers and cannonballs: solid to the hero, but not ground, so the hero's feet and wall probes
    /// ignore them (a lever can be pushed, a hammer's head is no floor).
    /// </summary>
    public const int SolidLayer = 11;
    /// <summary>Behind the hero, in front of the ground.</summary>
    public const int BackOrder = HeroBuilder.SortingOrder - 8;
    /// <summary>Beams and blades pass in front of the hero: what cuts must be seen.</summary>
    public const int FrontOrder = HeroBuilder.SortingOrder + 6;
}
