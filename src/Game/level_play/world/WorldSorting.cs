namespace EmberIsles.Game;

/// <summary>
/// Where the world's pictures sit in the drawing order: the backdrop behind everything, the ground behind the
/// characters and pickups (which draw on layer 0), and within each, the order of their parts.
/// </summary>
public static class WorldSorting
{
    public const int BackdropLayer = -100;
    public const int SkyOrder = 0;
    public const int CloudsOrder = 10;
    public const int FarHillsOrder = 20;
    public const int NearHillsOrder = 30;

    public const int TerrainLayer = -10;
    public const int BodyOrder = 0;
    public const int EdgeOrder = 10;
    public const int TopOrder = 20;
    public const int CapOrder = 30;
}
