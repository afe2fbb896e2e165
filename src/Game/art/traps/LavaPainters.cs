/*
 * Draws one repeating length of lava surface with Skia and passes its drawing method to the
 * painter registry under the crust's name. Crust stacks its layers in call order: gradient body,
 * white rim, rafts, then bubbles, each over the last.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>The lava pool's crust: a glowing rippled surface over molten orange, with dark cooling rafts drifting in it.</summary>
internal static class LavaPainters
{
    private const float Ppu = CharacterStyle.PixelsPerUnit;
    private const int Width = 256, Height = 64, Steps = 32;
    private static readonly SKColor Glow = Tone.Hex(0xFFE08A), Molten = Tone.Hex(0xFF6A00), Deep = Tone.Hex(0xB53512);
    private static readonly SKColor Raft = Tone.Hex(0x5A2E2E), RaftEdge = Tone.Hex(0x3D1F1F);

    public static void Register(PainterRegistry r) => r.Add(LavaSprites.Crust, Width, Height, Crust, pixelsPerUnit: Ppu);

    private static void Crust(SKCanvas c, SKRect b)
    {
        // The ripples repeat twice across the picture, so neighbouring copies along a pool join without a seam.
        var ripple = new float[(Steps + 1) * 2];
        // Runs to i = Steps inclusive, giving 33 points: both ends sit 7 below the top, and the
        // wave swings between 3 and 11.
        for (int i = 0; i <= Steps; i++)
        {
            ripple[i * 2] = b.Left + b.Width * i / Steps;
            ripple[i * 2 + 1] = b.Top + 7f + 4f * MathF.Sin(i / (float)Steps * MathF.PI * 4f);
        }
        var outline = new float[ripple.Length + 4];
        ripple.CopyTo(outline, 0);
        // Bottom right, then bottom left, continues from the last ripple point, so the outline
        // closes without crossing itself.
        outline[^4] = b.Right; outline[^3] = b.Bottom; outline[^2] = b.Left; outline[^1] = b.Bottom;
        using SKPath surface = Shapes.RoundedPolygon(0.5f, outline);
        using var molten = new SKPaint { IsAntialias = true };
        molten.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
            [Glow, Molten, Deep], [0.05f, 0.4f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(surface, molten);
        using SKPath rim = Shapes.Polyline(ripple);
        // Strokes only the ripple points; stroking the closed outline would put a line down every
        // join.
        CharacterStyle.Line(c, rim, SKColors.White.WithAlpha(200), 3f);
        // Centre x, centre y and width. Each raft stays inside the picture (the first spans 23 to
        // 57), since one crossing a side would be cut at the join.
        foreach ((float x, float y, float w) in new[] { (40f, 30f, 34f), (150f, 40f, 26f), (214f, 26f, 20f) })
        {
            using SKPath raft = Shapes.RoundedPolygon(5f, x - w / 2, y, x - w / 3, y - 6, x + w / 3, y - 5, x + w / 2, y + 2, x + w / 4, y + 7, x - w / 3, y + 6);
            using var fill = new SKPaint { IsAntialias = true, Color = Raft };
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = RaftEdge };
            c.DrawPath(raft, fill);
            c.DrawPath(raft, edge);
        }
        using var bubble = new SKPaint { IsAntialias = true, Color = Glow.WithAlpha(230) };
        foreach ((float x, float y, float r) in new[] { (96f, 24f, 4f), (118f, 46f, 3f), (186f, 20f, 3.5f), (246f, 44f, 2.5f), (14f, 50f, 3f) })
            c.DrawCircle(x, y, r, bubble);
    }
}
