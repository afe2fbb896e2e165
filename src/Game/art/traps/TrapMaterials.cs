using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>What traps are made of: cold steel with bright edges, dark iron, warning red, and the laser's hot glow.</summary>
internal static class TrapMaterials
{
    public const float Outline = CharacterStyle.Outline;
    public static readonly Swatch Steel = Palette.Steel;
    public static readonly Swatch Iron = new(Tone.Hex(0x8C93A6), Tone.Hex(0x4E5468), Tone.Hex(0x2C3040));
    public static readonly Swatch Warning = Palette.Red;
    public static readonly Swatch Wood = Palette.Wood;
    public static readonly Swatch Brass = Palette.Gold;
    public static readonly SKColor LaserCore = Tone.Hex(0xFFF6F0);
    public static readonly SKColor LaserGlow = Tone.Hex(0xFF2E4C);
    public static readonly SKColor LaserHot = Tone.Hex(0xFF9A3C);

    /// <summary>A soft round glow fading to nothing: lenses, beam ends, sparks.</summary>
    public static void Glow(SKCanvas canvas, float x, float y, float radius, SKColor inner, SKColor outer)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), radius,
            [inner, outer.WithAlpha(170), outer.WithAlpha(0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(x, y, radius, paint);
    }
}
