namespace EmberIsles.Game;

/// <summary>
/// Where effects draw: above the characters and pickups (sorting layer 0), with damage numbers over everything
/// else in the world. Within an effect, rings and smoke go behind, flashes in the middle, sparks in front.
/// </summary>
public static class EffectSorting
{
    public const int Layer = 20;
    public const int NumberLayer = 30;
    public const int BackOrder = 0;
    public const int MiddleOrder = 10;
    public const int FrontOrder = 20;
}
