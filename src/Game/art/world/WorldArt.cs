using EmberIsles.Engine;

namespace EmberIsles.Game.Art;

/// <summary>
/// The five islands' world pictures: their themes, their sprite names, and the sizes the terrain and backdrop
/// builders place them by. Island 0 is the meadow (levels 1–12), then jungle, desert, snow and volcano.
/// <code>Sprite grass = sprites.Get(WorldArt.GroundTopName(0));</code>
/// </summary>
public static class WorldArt
{
    public const int IslandCount = Campaign.IslandCount;

    // ---- backdrop strips: tile horizontally; their bottom rows are one flat colour continued below them ---------

    public const int FarHillsWidth = 1024, FarHillsHeight = 384;
    public const float FarHillsPixelsPerUnit = 48f;
    public const int NearHillsWidth = 1536, NearHillsHeight = 512;
    public const float NearHillsPixelsPerUnit = 64f;
    public const int CloudsWidth = 1024, CloudsHeight = 320;
    public const float CloudsPixelsPerUnit = 48f;
    /// <summary>The sun (or the volcano's smoky disc), fixed in the sky whatever the camera does.</summary>
    public const int SunSize = 256;
    public const float SunPixelsPerUnit = 48f;

    // ---- terrain: the body tiles both ways, the top strip along edges, the cap at the ends of a top run ------------

    public const float TerrainPixelsPerUnit = PainterRegistry.WorldPixelsPerUnit;
    public const int GroundBodySize = 512;
    public const int GroundTopWidth = 512, GroundTopHeight = 224;
    /// <summary>Pixel row of the top strip that lies on the ground's edge: blades above it, the lip below.</summary>
    public const int GroundTopSurfaceRow = 60;
    public const int GroundCapSize = 224;

    /// <summary>World size of one repeat of the body texture (square).</summary>
    public const float GroundBodyTile = GroundBodySize / TerrainPixelsPerUnit;
    /// <summary>World length of one repeat of the top strip along an edge.</summary>
    public const float GroundTopTile = GroundTopWidth / TerrainPixelsPerUnit;
    /// <summary>How far the top strip reaches out of the ground, and into it, from the edge.</summary>
    public const float GroundTopAbove = GroundTopSurfaceRow / TerrainPixelsPerUnit;
    public const float GroundTopBelow = (GroundTopHeight - GroundTopSurfaceRow) / TerrainPixelsPerUnit;
    public const float GroundCapWorldSize = GroundCapSize / TerrainPixelsPerUnit;

    private static readonly IslandTheme[] themes =
    [
        new(0, "meadow", 0x7EC8F2, 0xD8F1FF, 0x6FBF73, 0x4E9B57, 0x7ED957, 0x8B5A2B, 0xFFE14D),
        new(1, "jungle", 0x5FB3A1, 0xCDEFD9, 0x2F7D5B, 0x1F5E46, 0x4CAF50, 0x5D4037, 0xFF7BAC),
        new(2, "desert", 0xF6B26B, 0xFFE8C2, 0xE0A458, 0xC27C3A, 0xF2D16B, 0xC8913A, 0x5FB35A) { SunPlace = new(0.45f, 0.42f) },
        new(3, "snow", 0x8FB8DE, 0xEAF4FF, 0xBCD4E6, 0x9DB8CF, 0xFFFFFF, 0x6C7A89, 0x9FE3FF) { SunPlace = new(-0.62f, 0.62f) },
        new(4, "volcano", 0x3B1F2B, 0xB5523B, 0x5A2E2E, 0x3D1F1F, 0x7A4A3A, 0x3A2A2A, 0xFF6A00) { SunPlace = new(0.55f, 0.5f) },
    ];

    private static readonly string[] farHills = Names("hills_far");
    private static readonly string[] nearHills = Names("hills_near");
    private static readonly string[] clouds = Names("clouds");
    private static readonly string[] groundBody = Names("ground_body");
    private static readonly string[] groundTop = Names("ground_top");
    private static readonly string[] groundCap = Names("ground_cap");
    private static readonly string[] sun = Names("sun");

    public static IReadOnlyList<IslandTheme> Themes => themes;

    /// <summary>The island's theme; an index out of range logs a warning and gets the meadow.</summary>
    public static IslandTheme Theme(int island) => themes[Checked(island)];

    public static string FarHillsName(int island) => farHills[Checked(island)];
    public static string NearHillsName(int island) => nearHills[Checked(island)];
    public static string CloudsName(int island) => clouds[Checked(island)];
    public static string GroundBodyName(int island) => groundBody[Checked(island)];
    public static string GroundTopName(int island) => groundTop[Checked(island)];
    public static string GroundCapName(int island) => groundCap[Checked(island)];
    public static string SunName(int island) => sun[Checked(island)];

    private static int Checked(int island)
    {
        if ((uint)island < IslandCount) return island;
        Log.Warning($"World art: there is no island {island} (0–{IslandCount - 1}); using the meadow.");
        return 0;
    }

    private static string[] Names(string part)
    {
        var names = new string[IslandCount];
        for (int i = 0; i < IslandCount; i++) names[i] = $"world/{themes[i].Key}/{part}";
        return names;
    }
}
