using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>Colour arithmetic for shading: darker and lighter tones of one hue, and mixes.</summary>
internal static class Tone
{
    public static SKColor Darken(SKColor color, float amount) => Mix(color, Palette.Outline, amount);

    /// <summary>Less light on the same colour: scales the channels, so a saturated colour stays saturated.</summary>
    public static SKColor Dim(SKColor color, float amount) => new(
        (byte)MathF.Round(color.Red * (1f - amount)),
        (byte)MathF.Round(color.Green * (1f - amount)),
        (byte)MathF.Round(color.Blue * (1f - amount)),
        color.Alpha);

    public static SKColor Lighten(SKColor color, float amount) => Mix(color, SKColors.White, amount);

    public static SKColor Mix(SKColor from, SKColor to, float amount) => new(
        (byte)MathF.Round(from.Red + (to.Red - from.Red) * amount),
        (byte)MathF.Round(from.Green + (to.Green - from.Green) * amount),
        (byte)MathF.Round(from.Blue + (to.Blue - from.Blue) * amount),
        (byte)MathF.Round(from.Alpha + (to.Alpha - from.Alpha) * amount));

    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
