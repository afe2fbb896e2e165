/*
 * Hands three sprite painters to a registry, each with a string key, a rectangle around its own
 * origin and a callback that draws on a Skia canvas. Register is the entry point: it draws the
 * block and the sign in lambdas and leaves the portal to PaintPortal. Each painter works from back
 * to front, so the order of its calls decides what covers what. The shapes' coordinates lie inside
 * the rectangle registered with them, so the two have to change together.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The pieces of a boss arena: the stone blocks its wall and exit gate are stacked from, the portal the boss
/// steps out of, and the warning sign of the intro. Blocks are drawn around their middle, in pixels.
/// </summary>
internal static class ArenaPainters
{
    public const string Block = "bosses/arena/block";
    public const string Portal = "bosses/arena/portal";
    public const string Warning = "bosses/arena/warning";
    /// <summary>One block of the wall, in world units.</summary>
    public const float BlockWidth = 1.5f;
    public const float BlockHeight = 1.25f;
    private static readonly Swatch Stone = new(Tone.Hex(0xB8A99A), Tone.Hex(0x8A7B6E), Tone.Hex(0x5E5249));
    private static readonly SKColor PortalRim = Tone.Hex(0xC77DFF);
    private static readonly SKColor PortalCore = Tone.Hex(0x2A0F45);
    private static readonly Swatch Sign = new(Tone.Hex(0xFFE066), Tone.Hex(0xFFB020), Tone.Hex(0xC27A0E));

    public static void Register(PainterRegistry registry)
    {
        // Half sizes, because the block's rectangle runs from -w to w and from -h to h around the
        // origin.
        float w = BlockWidth * CharacterStyle.PixelsPerUnit / 2f, h = BlockHeight * CharacterStyle.PixelsPerUnit / 2f;
        CharacterStyle.AddPart(registry, Block, new SKRect(-w, -h, w, h), c =>
        {
            using SKPath block = Shapes.RoundRect(-w + 3f, -h + 3f, w - 3f, h - 3f, 10f);
            HouseStyle.Part(c, block, Stone, 6f);
            using SKPath crack = Shapes.Polyline(-w * 0.3f, -h * 0.5f, -w * 0.1f, -h * 0.1f, -w * 0.25f, h * 0.3f);
            CharacterStyle.Line(c, crack, Stone.Deep, 4f);
            using SKPath moss = Shapes.Oval(new SKRect(w * 0.2f, -h + 4f, w * 0.8f, -h + 22f));
            HouseStyle.Solid(c, moss, Tone.Hex(0x6FBF73).WithAlpha(200));
        });
        CharacterStyle.AddPart(registry, Portal, new SKRect(-100f, -140f, 100f, 140f), PaintPortal);
        CharacterStyle.AddPart(registry, Warning, new SKRect(-120f, -110f, 120f, 100f), c =>
        {
            using SKPath sign = Shapes.RoundedPolygon(18f, 0f, -100f, 112f, 92f, -112f, 92f);
            // The corners reach 112 to each side, 100 up and 92 down, which leaves 8 to 10 pixels
            // to the rectangle's border.
            HouseStyle.ShadowedPart(c, sign, Sign, 12f);
            using SKPath bar = Shapes.RoundRect(-14f, -52f, 14f, 30f, 12f);
            HouseStyle.Solid(c, bar, Palette.Outline);
            using SKPath dot = Shapes.Circle(0f, 60f, 15f);
            HouseStyle.Solid(c, dot, Palette.Outline);
        });
    }

    /// <summary>A tall swirling oval of violet light with a dark heart.</summary>
    private static void PaintPortal(SKCanvas canvas)
    {
        using SKPath outer = Shapes.Oval(new SKRect(-92f, -132f, 92f, 132f));
        BossPortraitStyle.Glow(canvas, outer, PortalRim.WithAlpha(160), 12f);
        using (var paint = new SKPaint { IsAntialias = true })
        {
            // The gradient is round but the oval is not: its sides, 92 out, sit at 92/130 = 0.71,
            // just past the middle colour, while its top and bottom, 132 out, are past the end and
            // clamp to the rim colour.
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(0f, 0f), 130f,
                [PortalCore, Tone.Hex(0x6A2FA8), PortalRim], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(outer, paint);
        }
        for (int i = 0; i < 3; i++)
        {
            using SKPath swirl = Shapes.Arc(0f, 0f, 40f + 22f * i, 30f + 110f * i, 200f);
            using SKPath tall = Shapes.Transformed(swirl, SKMatrix.CreateScale(1f, 1.4f));
            // The path is stretched, not the canvas, so the line stays 6 pixels wide all along.
            // The largest swirl, 84 wide and 84 × 1.4 = 118 tall from the middle, still fits the
            // 92 by 132 oval.
            CharacterStyle.Line(canvas, tall, SKColors.White.WithAlpha(150), 6f);
        }
        HouseStyle.Outline(canvas, outer, 8f, Tone.Darken(PortalRim, 0.6f));
    }
}
