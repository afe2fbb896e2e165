using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// What every icon shares: a 128-unit square grid drawn at 128 pixels, one outline width, one shadow, and the
/// red slash of the "off" icons. Glyph icons (pause, home …) are white so they read on any button colour; object
/// icons (coin, heart …) have the colours of the things they show.
/// </summary>
internal static class IconStyle
{
    public const int Size = 128;
    /// <summary>About 6% of the icon, like every other outline of the kit.</summary>
    public const float Outline = 8f;
    /// <summary>Inner detail lines (seams, rims) are half an outline.</summary>
    public const float Detail = 4f;
    public const float Centre = Size / 2f;
    /// <summary>Thick enough that the red still shows a full outline width between its two outline edges.</summary>
    private const float SlashWidth = 20f;

    public static void Add(PainterRegistry registry, string name, Action<SKCanvas> draw) =>
        registry.Add(name, Size, Size, PaintGrid.Scaled(PaintGrid.IconGrid, draw));

    /// <summary>A white glyph with its shadow.</summary>
    public static void Glyph(SKCanvas canvas, SKPath shape) => HouseStyle.ShadowedPart(canvas, shape, Palette.Glyph, Outline);

    /// <summary>One shadow under several parts that are then drawn back to front.</summary>
    public static void ShadowUnder(SKCanvas canvas, params SKPath[] parts)
    {
        using SKPath all = Shapes.Union(parts);
        HouseStyle.Shadow(canvas, all, Outline);
    }

    public static void Part(SKCanvas canvas, SKPath shape, Swatch swatch) => HouseStyle.Part(canvas, shape, swatch, Outline);

    /// <summary>The "off" slash from top-left to bottom-right, red, over whatever is below.</summary>
    public static void Slash(SKCanvas canvas)
    {
        using SKPath line = Shapes.Line(26f, 26f, 102f, 102f);
        using SKPath bar = Shapes.Stroke(line, SlashWidth);
        HouseStyle.ShadowedPart(canvas, bar, Palette.Red, Outline);
    }

    public static void DetailLine(SKCanvas canvas, SKPath line, SKColor color, float width = Detail)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = color,
        };
        canvas.DrawPath(line, paint);
    }
}
