using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// One hero skin as the painters see it: the colours of each material and the shapes of headgear, cape, sword
/// and chest badge. <see cref="Key"/> is the skin's name in the hero skeleton and the folder of its sprites
/// ("hero/knight/torso").
/// </summary>
internal sealed record HeroLook(string Key)
{
    public Swatch Armour { get; init; } = Materials.Steel;
    public Swatch Cloth { get; init; } = Materials.RoyalBlue;
    public Swatch Pants { get; init; } = Materials.Navy;
    public Swatch Leather { get; init; } = Materials.Leather;
    public Swatch Trim { get; init; } = Palette.Gold;
    public Swatch Cape { get; init; } = Materials.Crimson;
    public Swatch Hair { get; init; } = Materials.Chestnut;
    public Swatch HeadMain { get; init; } = Materials.Steel;
    public Swatch HeadAccent { get; init; } = Materials.Crimson;
    /// <summary>When set, the tunic and sleeves carry bands of this colour.</summary>
    public SKColor? Stripes { get; init; }
    public HeadgearKind Headgear { get; init; } = HeadgearKind.PlumedHelmet;
    public CapeKind CapeCut { get; init; } = CapeKind.Long;
    public SwordKind Sword { get; init; } = SwordKind.Steel;
    public EmblemKind Emblem { get; init; } = EmblemKind.Shield;

    public string Sprite(string part) => $"hero/{Key}/{part}";
}
