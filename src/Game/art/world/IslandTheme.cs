using Microsoft.Xna.Framework;
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The colours of one island's world: its sky from top to horizon, its far and near hills, the top and the body of
/// its ground, and an accent (flowers, lava, glints). Every world painter of the island draws from these, and the
/// backdrop builder reads the same values, so a sky or a hill fill always meets its picture without a seam.
/// </summary>
public sealed class IslandTheme
{
    /// <summary>How much darker the bottom of a hill layer is than its named colour.</summary>
    private const float HillBaseShade = 0.18f;

    public int Index { get; }
    /// <summary>Lower-case name used in sprite names ("meadow").</summary>
    public string Key { get; }
    public Color SkyTop { get; }
    public Color SkyBottom { get; }
    public Color FarHills { get; }
    public Color NearHills { get; }
    public Color GroundTop { get; }
    public Color GroundBody { get; }
    public Color Accent { get; }
    /// <summary>Where the sun sits, as a share of the view's half-width and half-height from its centre (y up).</summary>
    public Vector2 SunPlace { get; init; } = new(0.68f, 0.6f);

    public IslandTheme(int index, string key, uint skyTop, uint skyBottom, uint farHills, uint nearHills,
        uint groundTop, uint groundBody, uint accent)
    {
        Index = index;
        Key = key;
        SkyTop = FromHex(skyTop);
        SkyBottom = FromHex(skyBottom);
        FarHills = FromHex(farHills);
        NearHills = FromHex(nearHills);
        GroundTop = FromHex(groundTop);
        GroundBody = FromHex(groundBody);
        Accent = FromHex(accent);
    }

    /// <summary>The flat colour at the bottom of the far hill strip, continued below it down the screen.</summary>
    public Color FarHillsBase => FromSk(FarBaseSk);
    /// <summary>The flat colour at the bottom of the near hill strip, continued below it down the screen.</summary>
    public Color NearHillsBase => FromSk(NearBaseSk);

    internal SKColor SkyTopSk => ToSk(SkyTop);
    internal SKColor SkyBottomSk => ToSk(SkyBottom);
    internal SKColor FarSk => ToSk(FarHills);
    internal SKColor NearSk => ToSk(NearHills);
    internal SKColor TopSk => ToSk(GroundTop);
    internal SKColor BodySk => ToSk(GroundBody);
    internal SKColor AccentSk => ToSk(Accent);
    internal SKColor FarBaseSk => Tone.Darken(FarSk, HillBaseShade);
    internal SKColor NearBaseSk => Tone.Darken(NearSk, HillBaseShade);

    private static Color FromHex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
    private static SKColor ToSk(Color c) => new(c.R, c.G, c.B, c.A);
    private static Color FromSk(SKColor c) => new(c.Red, c.Green, c.Blue, c.Alpha);
}
