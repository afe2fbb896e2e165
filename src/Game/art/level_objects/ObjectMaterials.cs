using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>The colours the run's objects are made of, and the outline widths they share.</summary>
internal static class ObjectMaterials
{
    /// <summary>Small pieces (a key, a flag, a chest) use the characters' outline, so they sit well beside the hero.</summary>
    public const float Outline = CharacterStyle.Outline;
    /// <summary>Tall pieces (an arch, a gate) get a little more, or their edge would look thin at their size.</summary>
    public const float BigOutline = 7f;
    public const float Detail = CharacterStyle.Detail;

    public static readonly Swatch Stone = new(Tone.Hex(0xE2D8C6), Tone.Hex(0xAE9F89), Tone.Hex(0x756654));
    public static readonly Swatch MossyStone = new(Tone.Hex(0xC9D2B4), Tone.Hex(0x93A27F), Tone.Hex(0x5D6B4C));
    public static readonly Swatch Iron = new(Tone.Hex(0x9AA0B4), Tone.Hex(0x5A6076), Tone.Hex(0x34384A));
    public static readonly Swatch Wood = Palette.Wood;
    public static readonly Swatch DarkWood = new(Tone.Hex(0xB0603A), Tone.Hex(0x7A361E), Tone.Hex(0x4A1F10));
    public static readonly Swatch Gold = Materials.GoldMetal;
    public static readonly Swatch Ruby = new(Tone.Hex(0xFF8A9A), Tone.Hex(0xE0264A), Tone.Hex(0x8E0F2A));
    public static readonly Swatch Emerald = new(Tone.Hex(0x9CF2B8), Tone.Hex(0x2FBF6A), Tone.Hex(0x17773E));
    public static readonly Swatch Sapphire = new(Tone.Hex(0x9CD8FF), Tone.Hex(0x2F7FEA), Tone.Hex(0x1B4FA6));
    public static readonly Swatch Flag = new(Tone.Hex(0xFF7A5E), Tone.Hex(0xE8392E), Tone.Hex(0xA11F1D));
    public static readonly Swatch FadedFlag = new(Tone.Hex(0xC9C4C0), Tone.Hex(0x958F8B), Tone.Hex(0x67615E));
    public static readonly Swatch Velvet = new(Tone.Hex(0xC8415A), Tone.Hex(0x8E1E38), Tone.Hex(0x5A0E22));
    public static readonly Swatch Arrow = Palette.Green;

    public static readonly SKColor LightTop = Tone.Hex(0xFFFBE0);
    public static readonly SKColor LightBottom = Tone.Hex(0xFFC24E);
    public static readonly SKColor Keyhole = Tone.Hex(0x1E120C);
}
