/*
 * Registers two square particle sprites and paints both with one routine that differs only in bump
 * count. Cloud merges a core circle and a ring of bumps into one outline, fills it with a blurred
 * gradient, then lays a highlight over it.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>The hero's dust and jump puffs: soft cream clouds, white so particle colours tint them.</summary>
internal static class PuffPainters
{
    public const string Dust = "fx/dust_puff";
    public const string Jump = "fx/jump_puff";
    private const int DustSize = 64;
    private const int JumpSize = 96;

    public static void Register(PainterRegistry registry)
    {
        registry.Add(Dust, DustSize, DustSize, (c, b) => Cloud(c, b, 3), pixelsPerUnit: CharacterStyle.PixelsPerUnit);
        registry.Add(Jump, JumpSize, JumpSize, (c, b) => Cloud(c, b, 5), pixelsPerUnit: CharacterStyle.PixelsPerUnit);
    }

    /// <summary>A round cloud of <paramref name="lobes"/> bumps with a shaded underside and a soft edge.</summary>
    private static void Cloud(SKCanvas canvas, SKRect bounds, int lobes)
    {
        float cx = bounds.MidX, cy = bounds.MidY, r = bounds.Width * 0.22f;
        var parts = new List<SKPath> { Shapes.Circle(cx, cy + r * 0.2f, r * 1.15f) };
        for (int i = 0; i < lobes; i++)
        {
            // The first bump sits at -90°, the top of the canvas since y grows downward; three
            // lobes land at -90°, 30° and 150°.
            float a = (i / (float)lobes) * MathF.PI * 2f - MathF.PI / 2f;
            parts.Add(Shapes.Circle(cx + MathF.Cos(a) * r * 0.95f, cy + MathF.Sin(a) * r * 0.8f, r * (0.7f + 0.1f * (i % 2))));
        }
        using SKPath cloud = Shapes.Union(parts.ToArray());
        // The parts are freed before drawing, so the merged path must not depend on them.
        foreach (SKPath p in parts) p.Dispose();
        using var soft = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, bounds.Width * 0.02f) };
        // The gradient spans the bounds, not the cloud: the three-lobe outline covers roughly 17%
        // to 80% of it.
        soft.Shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom),
            [SKColors.White, Tone.Hex(0xE2DCD2)], SKShaderTileMode.Clamp);
        canvas.DrawPath(cloud, soft);
        HouseStyle.Highlight(canvas, cloud, r * 0.35f, 110);
    }
}
