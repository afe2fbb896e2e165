using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The look every sprite shares: a soft drop shadow, a two-tone vertical gradient, a darker band along the bottom
/// and a lighter rim along the top inside the shape, and a thick warm near-black outline over the edge.
/// </summary>
internal static class HouseStyle
{
    /// <summary>Outline thickness as a share of a sprite's size.</summary>
    public const float OutlineShare = 0.06f;
    /// <summary>How far a lit rim or shaded band reaches inside the outline, as a share of the outline width.</summary>
    private const float RimShare = 0.7f;
    private const byte HighlightAlpha = 150;
    private const byte ShadeAlpha = 200;
    private const byte ShadowAlpha = 90;
    /// <summary>Drop shadow offset and blur as shares of the outline width.</summary>
    private const float ShadowDrop = 0.75f;
    private const float ShadowSoftness = 0.45f;
    /// <summary>How many blur widths a soft shadow visibly spreads.</summary>
    private const float ShadowReach = 2.5f;

    public static float OutlineFor(float spriteSize) => spriteSize * OutlineShare;

    /// <summary>
    /// The part of a sprite's rectangle a shape may fill so that its outline and drop shadow still fit inside:
    /// a blurred shadow cut off by the sprite's edge would show as a hard line.
    /// </summary>
    public static SKRect BodyRect(SKRect bounds, float outline)
    {
        float reach = outline * 0.5f + outline * ShadowSoftness * ShadowReach;
        float drop = outline * ShadowDrop;
        return new SKRect(bounds.Left + reach, bounds.Top + MathF.Max(outline * 0.5f, reach - drop) + 1f,
            bounds.Right - reach, bounds.Bottom - reach - drop);
    }

    /// <summary>A complete part: gradient fill, shaded bottom, lit top, outline.</summary>
    public static void Part(SKCanvas canvas, SKPath shape, Swatch swatch, float outline)
    {
        Gradient(canvas, shape, swatch.Light, swatch.Dark);
        Shade(canvas, shape, outline * (0.5f + RimShare), swatch.Deep);
        Highlight(canvas, shape, outline * (0.5f + RimShare));
        Outline(canvas, shape, outline);
    }

    /// <summary>A part with a shadow of its own beneath it.</summary>
    public static void ShadowedPart(SKCanvas canvas, SKPath shape, Swatch swatch, float outline)
    {
        Shadow(canvas, shape, outline);
        Part(canvas, shape, swatch, outline);
    }

    /// <param name="lift">1 for a shape standing up; less for one pressed down, whose shadow sits closer.</param>
    public static void Shadow(SKCanvas canvas, SKPath shape, float outline, float lift = 1f)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Palette.Outline.WithAlpha(ShadowAlpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, outline * ShadowSoftness),
        };
        using SKPath dropped = Shapes.Transformed(shape, SKMatrix.CreateTranslation(0, outline * ShadowDrop * lift));
        // Grown by the outline's outer half, so the shadow starts where the outline ends.
        paint.Style = SKPaintStyle.StrokeAndFill;
        paint.StrokeWidth = outline;
        paint.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(dropped, paint);
    }

    public static void Gradient(SKCanvas canvas, SKPath shape, SKColor top, SKColor bottom)
    {
        SKRect bounds = shape.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom),
            [top, bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(shape, paint);
    }

    public static void Solid(SKCanvas canvas, SKPath shape, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(shape, paint);
    }

    /// <summary>A lit crescent along the top inside the shape: the shape less itself moved down.</summary>
    public static void Highlight(SKCanvas canvas, SKPath shape, float depth, byte alpha = HighlightAlpha)
    {
        using SKPath moved = Shapes.Transformed(shape, SKMatrix.CreateTranslation(0, depth));
        using SKPath rim = Shapes.Difference(shape, moved);
        Solid(canvas, rim, SKColors.White.WithAlpha(alpha));
    }

    /// <summary>A shaded crescent along the bottom inside the shape.</summary>
    public static void Shade(SKCanvas canvas, SKPath shape, float depth, SKColor color, byte alpha = ShadeAlpha)
    {
        using SKPath moved = Shapes.Transformed(shape, SKMatrix.CreateTranslation(0, -depth));
        using SKPath band = Shapes.Difference(shape, moved);
        Solid(canvas, band, color.WithAlpha(alpha));
    }

    /// <summary>A shadow cast inside a recessed shape from its top edge.</summary>
    public static void InnerShadow(SKCanvas canvas, SKPath shape, float depth, SKColor color, byte alpha)
    {
        using SKPath moved = Shapes.Transformed(shape, SKMatrix.CreateTranslation(0, depth));
        using SKPath band = Shapes.Difference(shape, moved);
        Solid(canvas, band, color.WithAlpha(alpha));
    }

    /// <summary>A soft glassy band over the upper part of a shape, fading downwards.</summary>
    public static void Gloss(SKCanvas canvas, SKRect area, float radius, byte alpha)
    {
        using SKPath band = Shapes.RoundRect(area, radius);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, area.Top), new SKPoint(0, area.Bottom),
            [SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(band, paint);
    }

    public static void Outline(SKCanvas canvas, SKPath shape, float width) => Outline(canvas, shape, width, Palette.Outline);

    public static void Outline(SKCanvas canvas, SKPath shape, float width, SKColor color)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            Color = color,
        };
        canvas.DrawPath(shape, paint);
    }
}
