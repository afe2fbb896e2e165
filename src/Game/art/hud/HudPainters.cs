using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The in-level HUD's own pictures: the see-through round control buttons, the hint ring and arrow that point
/// new players at them, the red health fill, the ring round the hero's portrait, the glow behind stars and the
/// speech bubble's tail. Drawn at their 1920×1080 reference size like the rest of the UI.
/// </summary>
internal static class HudPainters
{
    public const string ControlButton = "hud/control_button";
    public const string HintRing = "hud/hint_ring";
    public const string HintArrow = "hud/hint_arrow";
    public const string HealthFill = "hud/health_fill";
    public const string AvatarRing = "hud/avatar_ring";
    public const string StarGlow = "hud/star_glow";
    public const string BubbleTail = "hud/bubble_tail";

    private const int ButtonSize = 256;
    private const int RingSize = 256;
    private const int ArrowSize = 128;
    private const int GlowSize = 192;
    private const int AvatarRingSize = 256;
    private const int TailWidth = 96, TailHeight = 64;
    // The health fill has the kit's progress bar's size and shape, so it lies in that frame like the green fill.
    private const int BarWidth = 320, BarHeight = 72;
    private const float BarOutline = 8f;
    private const float BarInnerLine = 4f;
    private const float BarFillGap = 3f;

    /// <summary>Width of the control button's white rim, in sprite pixels.</summary>
    private const float ButtonRim = 12f;
    private const float HintStroke = 12f;
    private const float GlowBlur = 10f;

    public static void Register(PainterRegistry registry)
    {
        registry.Add(ControlButton, ButtonSize, ButtonSize, PaintControlButton);
        registry.Add(HintRing, RingSize, RingSize, PaintHintRing);
        registry.Add(HintArrow, ArrowSize, ArrowSize, PaintGrid.Scaled(PaintGrid.IconGrid, PaintHintArrow));
        registry.AddNineSlice(HealthFill, BarWidth, BarHeight, PaintHealthFill, sides: BarHeight / 2, top: 0, bottom: 0);
        registry.Add(AvatarRing, AvatarRingSize, AvatarRingSize, PaintAvatarRing);
        registry.Add(StarGlow, GlowSize, GlowSize, PaintStarGlow);
        registry.Add(BubbleTail, TailWidth, TailHeight, PaintBubbleTail);
    }

    /// <summary>
    /// A glassy disc: a dark see-through middle so a white glyph reads over a bright sky, a white rim and a soft
    /// sheen on top. The HUD tints it faint at rest and stronger while held.
    /// </summary>
    private static void PaintControlButton(SKCanvas canvas, SKRect bounds)
    {
        float cx = bounds.MidX, cy = bounds.MidY;
        float radius = bounds.Width / 2f - ButtonRim * 0.5f - 2f;
        using SKPath disc = Shapes.Circle(cx, cy, radius);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy - radius * 0.3f), radius * 1.25f,
                [Palette.Outline.WithAlpha(150), Palette.Outline.WithAlpha(215)], SKShaderTileMode.Clamp);
            canvas.DrawPath(disc, fill);
        }
        var sheenArea = new SKRect(cx - radius * 0.72f, cy - radius * 0.9f, cx + radius * 0.72f, cy - radius * 0.05f);
        HouseStyle.Gloss(canvas, sheenArea, radius * 0.6f, 70);
        HouseStyle.Outline(canvas, disc, ButtonRim, SKColors.White.WithAlpha(235));
        using SKPath inner = Shapes.Circle(cx, cy, radius - ButtonRim * 1.4f);
        HouseStyle.Outline(canvas, inner, 3f, SKColors.White.WithAlpha(90));
    }

    /// <summary>A warm golden ring with a soft glow, laid round a button the player should try.</summary>
    private static void PaintHintRing(SKCanvas canvas, SKRect bounds)
    {
        float cx = bounds.MidX, cy = bounds.MidY;
        float radius = bounds.Width / 2f - HintStroke - GlowBlur * 1.5f;
        using SKPath ring = Shapes.Circle(cx, cy, radius);
        using (var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = HintStroke * 2f })
        {
            glow.Color = Palette.StarYellow.Light.WithAlpha(150);
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, GlowBlur);
            canvas.DrawPath(ring, glow);
        }
        HouseStyle.Outline(canvas, ring, HintStroke + 5f, Palette.Outline.WithAlpha(190));
        using (var band = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = HintStroke })
        {
            band.Shader = SKShader.CreateLinearGradient(new SKPoint(0, cy - radius), new SKPoint(0, cy + radius),
                [Palette.StarYellow.Light, Palette.StarYellow.Dark], SKShaderTileMode.Clamp);
            canvas.DrawPath(ring, band);
        }
    }

    /// <summary>A chunky golden arrow pointing down, on the icon grid.</summary>
    private static void PaintHintArrow(SKCanvas canvas)
    {
        using SKPath arrow = Shapes.RoundedPolygon(7f, 44f, 14f, 84f, 14f, 84f, 62f, 110f, 62f, 64f, 112f, 18f, 62f, 44f, 62f);
        HouseStyle.ShadowedPart(canvas, arrow, Palette.StarYellow, IconStyle.Outline);
    }

    private static void PaintHealthFill(SKCanvas canvas, SKRect bounds)
    {
        SKRect pill = HouseStyle.BodyRect(bounds, BarOutline);
        float inset = BarOutline / 2f + BarFillGap;
        var inner = new SKRect(pill.Left + inset, pill.Top + inset, pill.Right - inset, pill.Bottom - inset);
        using SKPath shape = Shapes.RoundRect(inner, inner.Height / 2f);
        Swatch swatch = Palette.Heart;
        HouseStyle.Gradient(canvas, shape, swatch.Light, swatch.Dark);
        HouseStyle.Shade(canvas, shape, BarInnerLine * 1.6f, swatch.Deep, 150);
        HouseStyle.Highlight(canvas, shape, BarInnerLine * 1.5f, 190);
        HouseStyle.Outline(canvas, shape, BarInnerLine * 0.75f, Tone.Darken(swatch.Deep, 0.3f));
    }

    /// <summary>A golden ring that frames the round portrait badge, thick enough to hide the badge's edge.</summary>
    private static void PaintAvatarRing(SKCanvas canvas, SKRect bounds)
    {
        float cx = bounds.MidX, cy = bounds.MidY;
        float outline = HouseStyle.OutlineFor(bounds.Width) * 0.6f;
        float outer = bounds.Width / 2f - outline * 2f, inner = outer * 0.84f;
        using SKPath outerCircle = Shapes.Circle(cx, cy, outer);
        using SKPath innerCircle = Shapes.Circle(cx, cy, inner);
        using SKPath ring = Shapes.Difference(outerCircle, innerCircle);
        HouseStyle.ShadowedPart(canvas, ring, Palette.Gold, outline);
    }

    /// <summary>A soft warm glow, brightest in the middle, for stars as they fly and land.</summary>
    private static void PaintStarGlow(SKCanvas canvas, SKRect bounds)
    {
        float cx = bounds.MidX, cy = bounds.MidY, radius = bounds.Width / 2f;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius,
            [SKColors.White.WithAlpha(230), Palette.StarYellow.Light.WithAlpha(150), Palette.StarYellow.Dark.WithAlpha(0)],
            [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(cx, cy, radius, paint);
    }

    /// <summary>The pointed tail under a speech bubble, in the cream of the kit's panel, open at the top.</summary>
    private static void PaintBubbleTail(SKCanvas canvas, SKRect bounds)
    {
        float outline = 8f;
        float left = bounds.Left + bounds.Width * 0.18f, right = bounds.Right - bounds.Width * 0.18f;
        float top = bounds.Top, tipX = bounds.MidX - bounds.Width * 0.08f, tipY = bounds.Bottom - outline * 1.5f;
        using SKPath tail = Shapes.RoundedPolygon(4f, left, top - outline, right, top - outline, tipX, tipY);
        HouseStyle.Shadow(canvas, tail, outline);
        HouseStyle.Gradient(canvas, tail, Palette.Cream.Dark, Palette.Cream.Dark);
        using SKPath sides = Shapes.Polyline(left, top, tipX, tipY, right, top);
        HouseStyle.Outline(canvas, sides, outline);
    }
}
