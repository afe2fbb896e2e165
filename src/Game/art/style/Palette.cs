/*
 * Supplies shared colours as static values built once, when the type is initialised. Each Swatch
 * lists its tones as light, dark, deep: HouseStyle.Part runs its gradient from the first at the
 * top of a shape to the second at the bottom, then lays the third as a translucent band along the
 * lower edge. Swapping arguments therefore flips the apparent lighting.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>The kit's colours: saturated storybook tones, outlines a warm near-black, never pure black.</summary>
internal static class Palette
{
    /// <summary>
    /// Must stay above Dim, because static initialisers run in textual order and Dim would
    /// otherwise derive from a default, all-zero colour. HouseStyle also tints its drop shadows
    /// with this, so a change here shifts both edges and shadows.
    /// </summary>
    public static readonly SKColor Outline = Tone.Hex(0x2B1B12);

    // Button and widget colours.
    public static readonly Swatch Green = new(Tone.Hex(0x9BE35A), Tone.Hex(0x4CB02C), Tone.Hex(0x2E7D1F));
    public static readonly Swatch Orange = new(Tone.Hex(0xFFC54D), Tone.Hex(0xFF8A1E), Tone.Hex(0xC25A0E));
    public static readonly Swatch Blue = new(Tone.Hex(0x72CCFF), Tone.Hex(0x2F8BE6), Tone.Hex(0x1D5CAB));
    public static readonly Swatch Red = new(Tone.Hex(0xFF8372), Tone.Hex(0xE63B30), Tone.Hex(0xA3211F));
    public static readonly Swatch Purple = new(Tone.Hex(0xCB96FF), Tone.Hex(0x8C52E3), Tone.Hex(0x5C2FA8));
    public static readonly Swatch Grey = new(Tone.Hex(0xE4E8EE), Tone.Hex(0xA9B3BF), Tone.Hex(0x6E7885));

    // Icon glyphs: white with a cool shade, so they read on any button colour.
    public static readonly Swatch Glyph = new(Tone.Hex(0xFFFFFF), Tone.Hex(0xE3EAF2), Tone.Hex(0xB9C6D4));

    // Materials.
    public static readonly Swatch Gold = new(Tone.Hex(0xFFE56B), Tone.Hex(0xF7A823), Tone.Hex(0xC0730E));
    public static readonly Swatch Heart = new(Tone.Hex(0xFF7474), Tone.Hex(0xE02A3C), Tone.Hex(0x9E1428));
    public static readonly Swatch CardBlue = new(Tone.Hex(0x7AD0FF), Tone.Hex(0x2F7FEA), Tone.Hex(0x1B4FA6));
    public static readonly Swatch StarYellow = new(Tone.Hex(0xFFF07A), Tone.Hex(0xFFB41F), Tone.Hex(0xD07A0A));
    public static readonly Swatch EmptySlot = new(Tone.Hex(0xB5A191), Tone.Hex(0x85705F), Tone.Hex(0x5E4B3E));
    /// <summary>
    /// The light tone is already full white, so the white rim from HouseStyle.Highlight barely
    /// shows at the top; the form reads from the darker tones.
    /// </summary>
    public static readonly Swatch Steel = new(Tone.Hex(0xFFFFFF), Tone.Hex(0xB4C0CD), Tone.Hex(0x7D8B9B));
    public static readonly Swatch Wood = new(Tone.Hex(0xC98A54), Tone.Hex(0x8E5A30), Tone.Hex(0x5E3A1E));
    public static readonly Swatch Parchment = new(Tone.Hex(0xFFF4D2), Tone.Hex(0xF0D495), Tone.Hex(0xC7A261));
    public static readonly Swatch Leaf = new(Tone.Hex(0x9BE35A), Tone.Hex(0x3FA535), Tone.Hex(0x2A7424));
    public static readonly Swatch Sky = new(Tone.Hex(0x8ED8FF), Tone.Hex(0x3690E8), Tone.Hex(0x1F5CAD));
    public static readonly Swatch Berry = new(Tone.Hex(0xFF8FB8), Tone.Hex(0xE04B86), Tone.Hex(0xA2265C));

    // Panels.
    public static readonly Swatch Cream = new(Tone.Hex(0xFFF8E6), Tone.Hex(0xF8DFB2), Tone.Hex(0xD9B57A));
    /// <summary>
    /// The first tone is darker than the second, so the gradient brightens downwards and the
    /// surface looks sunken.
    /// </summary>
    public static readonly Swatch Inset = new(Tone.Hex(0xE9CC98), Tone.Hex(0xF5E1B9), Tone.Hex(0xC49A5E));
    public static readonly Swatch Frame = new(Tone.Hex(0x66BDF7), Tone.Hex(0x2F7FD3), Tone.Hex(0x1B4F96));
    public static readonly Swatch Ribbon = new(Tone.Hex(0xFF8A5C), Tone.Hex(0xE8472E), Tone.Hex(0xA82A1C));
    /// <summary>
    /// Reversed like Inset, dark at the top and lighter below, for a hollow look.
    /// </summary>
    public static readonly Swatch Track = new(Tone.Hex(0x6E4A33), Tone.Hex(0x9A6B4A), Tone.Hex(0x4A2F1F));

    /// <summary>
    /// Outline's RGB at alpha 160 of 255, about 63% opaque, so what lies beneath still shows.
    /// </summary>
    public static readonly SKColor Dim = Outline.WithAlpha(160);
    public static readonly SKColor HudPill = Tone.Hex(0x3A2216).WithAlpha(175);
}
