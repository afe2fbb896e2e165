/*
 * Holds the hero skins as plain data: each entry is a HeroLook made once, when the class is
 * initialised, and its init-only properties stay as they are afterwards. An entry pairs a key with
 * swatches and shape choices, and does no drawing itself. The key becomes the middle of the sprite
 * names through HeroLook.Sprite, so "ranger" with the part "torso" gives "hero/ranger/torso". The
 * headgear kind also selects a pixel box in HeroParts.HeadgearBox, so changing it in an entry
 * changes the area covered as well as the shape.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// Every hero skin the painters draw, in skin id order. The first is the default knight; its sprites are the
/// hero skeleton's default skin, which the others replace piece by piece.
/// </summary>
internal static class HeroLooks
{
    /// <summary>
    /// Sets nothing but the key, so its whole appearance comes from the defaults in HeroLook: steel
    /// armour, royal blue cloth, plumed helmet, long crimson cape, shield emblem. Changing one of
    /// those defaults therefore changes the knight, and also any entry below that leaves the same
    /// property out. This field has to stay above All, because static initialisers run from top to
    /// bottom; declared after it, Knight would still be null when the list is built and the first
    /// element would be null.
    /// </summary>
    public static readonly HeroLook Knight = new("knight");

    /// <summary>
    /// Position carries meaning here: the knight is at index 0, the ranger at 1 and the druid at
    /// 13, so inserting or moving an entry shifts those after it, while appending leaves them
    /// alone. Keys must differ, since two equal keys would yield the same sprite names. A property
    /// left out takes its HeroLook default: ranger, cat and bee name no sword and carry
    /// SwordKind.Steel, and only pirate and bee set Stripes, which is null elsewhere. A headgear
    /// kind that HeadgearBox does not list gets its fallback box, as the druid's LeafCrown does:
    /// -84 to 76 across and -144 to -64 down, 160 by 80.
    /// </summary>
    public static readonly IReadOnlyList<HeroLook> All =
    [
        Knight,
        new("ranger")
        {
            Armour = Materials.Leather, Cloth = Materials.Forest, Pants = Materials.Moss, Leather = Materials.DarkLeather,
            Trim = Materials.Fur, Cape = Materials.Forest, Hair = Materials.Ginger, HeadMain = Materials.Forest,
            HeadAccent = Materials.Moss, Headgear = HeadgearKind.Hood, CapeCut = CapeKind.Leafy, Emblem = EmblemKind.Leaf,
        },
        new("viking")
        {
            Armour = Materials.Steel, Cloth = Materials.Leather, Pants = Materials.DarkLeather, Leather = Materials.DarkLeather,
            Trim = Materials.Fur, Cape = Materials.Chestnut, Hair = Materials.Ginger, HeadMain = Materials.Steel,
            HeadAccent = Materials.Cream, Headgear = HeadgearKind.HornedHelmet, CapeCut = CapeKind.Fur, Sword = SwordKind.Broad,
            Emblem = EmblemKind.Diamond,
        },
        new("royal")
        {
            Armour = Materials.GoldMetal, Cloth = Materials.Purple, Pants = Materials.Midnight, Leather = Materials.DarkLeather,
            Trim = Materials.Crimson, Cape = Materials.Purple, Hair = Materials.Blond, HeadMain = Materials.GoldMetal,
            HeadAccent = Materials.Crimson, Headgear = HeadgearKind.Crown, CapeCut = CapeKind.Royal, Sword = SwordKind.Gold,
            Emblem = EmblemKind.Diamond,
        },
        new("paladin")
        {
            Armour = Materials.Silver, Cloth = Materials.White, Pants = Materials.Sky, Leather = Materials.Leather,
            Trim = Palette.Gold, Cape = Materials.White, Hair = Materials.Blond, HeadMain = Materials.Silver,
            HeadAccent = Materials.White, Headgear = HeadgearKind.WingedHelmet, CapeCut = CapeKind.Long, Sword = SwordKind.Broad,
            Emblem = EmblemKind.Star,
        },
        new("wizard")
        {
            Armour = Materials.Midnight, Cloth = Materials.RoyalBlue, Pants = Materials.Navy, Leather = Materials.DarkLeather,
            Trim = Palette.Gold, Cape = Materials.Midnight, Hair = Materials.Silver, HeadMain = Materials.Midnight,
            HeadAccent = Palette.Gold, Headgear = HeadgearKind.WizardHat, CapeCut = CapeKind.Starry, Sword = SwordKind.Magic,
            Emblem = EmblemKind.Moon,
        },
        new("ember")
        {
            Armour = Materials.Charcoal, Cloth = Materials.Ember, Pants = Materials.Pitch, Leather = Materials.Pitch,
            Trim = Materials.Ember, Cape = Materials.Ember, Hair = Materials.Raven, HeadMain = Materials.Charcoal,
            HeadAccent = Materials.Ember, Headgear = HeadgearKind.SpikedHelmet, CapeCut = CapeKind.Tattered, Sword = SwordKind.Ember,
            Emblem = EmblemKind.Flame,
        },
        new("frost")
        {
            Armour = Materials.Ice, Cloth = Materials.White, Pants = Materials.Sky, Leather = Materials.Navy,
            Trim = Materials.Sky, Cape = Materials.Sky, Hair = Materials.Silver, HeadMain = Materials.Ice,
            HeadAccent = Materials.White, Headgear = HeadgearKind.CrystalHelmet, CapeCut = CapeKind.Scalloped, Sword = SwordKind.Crystal,
            Emblem = EmblemKind.Snowflake,
        },
        new("cat")
        {
            Armour = Materials.Cream, Cloth = Materials.Tangerine, Pants = Materials.Chestnut, Leather = Materials.Chestnut,
            Trim = Materials.Crimson, Cape = Materials.Tangerine, Hair = Materials.Ginger, HeadMain = Materials.Tangerine,
            HeadAccent = Materials.Cream, Headgear = HeadgearKind.CatHood, CapeCut = CapeKind.Short, Emblem = EmblemKind.Paw,
        },
        new("pirate")
        {
            Armour = Materials.Leather, Cloth = Materials.White, Pants = Materials.Pitch, Leather = Materials.Pitch,
            Trim = Palette.Gold, Cape = Materials.Pitch, Hair = Materials.Raven, HeadMain = Materials.Pitch,
            HeadAccent = Palette.Gold, Stripes = Tone.Hex(0xD8332B), Headgear = HeadgearKind.Tricorn,
            CapeCut = CapeKind.Tattered, Sword = SwordKind.Cutlass, Emblem = EmblemKind.Skull,
        },
        new("pumpkin")
        {
            Armour = Materials.Moss, Cloth = Materials.Pumpkin, Pants = Materials.Moss, Leather = Materials.DarkLeather,
            Trim = Materials.Forest, Cape = Materials.Forest, Hair = Materials.Chestnut, HeadMain = Materials.Pumpkin,
            HeadAccent = Materials.Forest, Headgear = HeadgearKind.PumpkinHelmet, CapeCut = CapeKind.Leafy, Sword = SwordKind.Leaf,
            Emblem = EmblemKind.Leaf,
        },
        new("golden")
        {
            Armour = Materials.GoldMetal, Cloth = Materials.White, Pants = Materials.Cream, Leather = Materials.Chestnut,
            Trim = Materials.Crimson, Cape = Materials.Crimson, Hair = Materials.Blond, HeadMain = Materials.GoldMetal,
            HeadAccent = Materials.White, Headgear = HeadgearKind.SunHelmet, CapeCut = CapeKind.Royal, Sword = SwordKind.Gold,
            Emblem = EmblemKind.Star,
        },
        new("bee")
        {
            Armour = Materials.Bee, Cloth = Materials.Bee, Pants = Materials.Pitch, Leather = Materials.Pitch,
            Trim = Materials.Pitch, Cape = Materials.Sky, Hair = Materials.Chestnut, HeadMain = Materials.Bee,
            HeadAccent = Materials.Pitch, Stripes = Tone.Hex(0x2E2733), Headgear = HeadgearKind.BeeHelmet,
            CapeCut = CapeKind.Scalloped, Emblem = EmblemKind.None,
        },
        new("druid")
        {
            Armour = Materials.Moss, Cloth = Materials.Forest, Pants = Materials.Chestnut, Leather = Materials.Chestnut,
            Trim = Materials.Pumpkin, Cape = Materials.Moss, Hair = Materials.Chestnut, HeadMain = Materials.Forest,
            HeadAccent = Materials.Pumpkin, Headgear = HeadgearKind.LeafCrown, CapeCut = CapeKind.Leafy, Sword = SwordKind.Leaf,
            Emblem = EmblemKind.Leaf,
        },
    ];
}
