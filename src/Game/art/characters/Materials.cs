/*
 * Holds the shared colour swatches, each made of three tones from lightest to darkest. The hero
 * looks choose from them, and the mount painters borrow a few for saddle, teeth and eyes. Names
 * describe a look rather than a use, so one swatch may serve as metal, cloth or hair, and an edit
 * reaches all its users. The swatches don't refer to one another, so their order here is free.
 */
namespace EmberIsles.Game.Art;

/// <summary>The character painters' materials beyond the kit's palette: cloth, metal, leather, hair.</summary>
internal static class Materials
{
    public static readonly Swatch Steel = new(Tone.Hex(0xF4F8FC), Tone.Hex(0xAEBCCB), Tone.Hex(0x6C7D91));
    public static readonly Swatch DarkSteel = new(Tone.Hex(0x8A8FA6), Tone.Hex(0x4D5066), Tone.Hex(0x2E2F40));
    public static readonly Swatch Ice = new(Tone.Hex(0xE8FBFF), Tone.Hex(0x8FD8F2), Tone.Hex(0x4B9CC4));
    public static readonly Swatch GoldMetal = new(Tone.Hex(0xFFF09A), Tone.Hex(0xF5B52E), Tone.Hex(0xB8730F));
    /// <summary>
    /// MountPainters.SaddleBlanket repeats these three tones as its own literals and doesn't follow
    /// a change made here.
    /// </summary>
    public static readonly Swatch RoyalBlue = new(Tone.Hex(0x6FB6FF), Tone.Hex(0x2F6FD6), Tone.Hex(0x1C4494));
    public static readonly Swatch Navy = new(Tone.Hex(0x4A5A8C), Tone.Hex(0x2C365E), Tone.Hex(0x1B2140));
    public static readonly Swatch Crimson = new(Tone.Hex(0xFF6F5E), Tone.Hex(0xD8332B), Tone.Hex(0x97191B));
    public static readonly Swatch Forest = new(Tone.Hex(0x8ED66A), Tone.Hex(0x3F9A3A), Tone.Hex(0x25652A));
    public static readonly Swatch Moss = new(Tone.Hex(0x6E8F4A), Tone.Hex(0x4A6530), Tone.Hex(0x2F401E));
    /// <summary>
    /// Also the seat of the mount's saddle, with DarkLeather for its strap.
    /// </summary>
    public static readonly Swatch Leather = new(Tone.Hex(0xB27A4E), Tone.Hex(0x7E4E2C), Tone.Hex(0x4F2F19));
    public static readonly Swatch DarkLeather = new(Tone.Hex(0x6E4A34), Tone.Hex(0x47301F), Tone.Hex(0x2B1B12));
    public static readonly Swatch Fur = new(Tone.Hex(0xF3E3C7), Tone.Hex(0xCDB28A), Tone.Hex(0x8F7554));
    public static readonly Swatch Purple = new(Tone.Hex(0xC58BFF), Tone.Hex(0x7E3FD1), Tone.Hex(0x4E2290));
    public static readonly Swatch Midnight = new(Tone.Hex(0x5B6BC9), Tone.Hex(0x2E3486), Tone.Hex(0x1A1C52));
    public static readonly Swatch White = new(Tone.Hex(0xFFFFFF), Tone.Hex(0xE3E8F0), Tone.Hex(0xA7B2C2));
    public static readonly Swatch Sky = new(Tone.Hex(0xBDEBFF), Tone.Hex(0x74C3EE), Tone.Hex(0x3C86B8));
    public static readonly Swatch Charcoal = new(Tone.Hex(0x5E5966), Tone.Hex(0x38343F), Tone.Hex(0x1F1C24));
    public static readonly Swatch Ember = new(Tone.Hex(0xFF9B4A), Tone.Hex(0xE5421E), Tone.Hex(0x8F1F12));
    public static readonly Swatch Tangerine = new(Tone.Hex(0xFFC07A), Tone.Hex(0xF58A2E), Tone.Hex(0xB35616));
    public static readonly Swatch Cream = new(Tone.Hex(0xFFF6E4), Tone.Hex(0xF4DDB8), Tone.Hex(0xC9A878));
    public static readonly Swatch Pumpkin = new(Tone.Hex(0xFFB347), Tone.Hex(0xF07A14), Tone.Hex(0xA84B0C));
    public static readonly Swatch Bee = new(Tone.Hex(0xFFEB6B), Tone.Hex(0xF9C31F), Tone.Hex(0xC28A0C));
    /// <summary>
    /// The bee's stripes in HeroLooks repeat the middle tone as a literal.
    /// </summary>
    public static readonly Swatch Pitch = new(Tone.Hex(0x4A4050), Tone.Hex(0x2E2733), Tone.Hex(0x1C171F));
    public static readonly Swatch Chestnut = new(Tone.Hex(0xA8643A), Tone.Hex(0x7A3F1F), Tone.Hex(0x4D2613));
    public static readonly Swatch Blond = new(Tone.Hex(0xFFE89A), Tone.Hex(0xE9B94C), Tone.Hex(0xA77A22));
    public static readonly Swatch Ginger = new(Tone.Hex(0xFF9F5A), Tone.Hex(0xD9622A), Tone.Hex(0x923A14));
    public static readonly Swatch Raven = new(Tone.Hex(0x5A4E66), Tone.Hex(0x342C3D), Tone.Hex(0x1E1924));
    /// <summary>
    /// Serves as the paladin's metal and as the hair of the wizard and the frost skin, so a tint
    /// meant for one shows on the others.
    /// </summary>
    public static readonly Swatch Silver = new(Tone.Hex(0xFFFFFF), Tone.Hex(0xCFD8E6), Tone.Hex(0x8C99AD));
}
