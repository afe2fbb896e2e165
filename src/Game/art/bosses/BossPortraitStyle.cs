using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// What the boss portraits share, on a 256-unit grid (y down): the round badge each head is drawn inside, one
/// outline width for the parts, and the eyes, glows and mirrored pairs the faces are built from.
/// </summary>
internal static class BossPortraitStyle
{
    public const float Centre = BossPortraitPainters.Size / 2f;
    /// <summary>The badge fills nearly the whole sprite, leaving room for its outline.</summary>
    public const float BadgeRadius = 118f;
    public const float BadgeOutline = 13f;
    /// <summary>About 6% of the head, the size the eye reads first.</summary>
    public const float Outline = 8f;
    public const float Detail = 4f;
    private const byte RimAlpha = 110;

    public static readonly SKColor Ink = Palette.Outline;

    /// <summary>The badge: a radial glow from <paramref name="middle"/> to <paramref name="edge"/>, the boss clipped to it, a lit rim and the outline.</summary>
    public static void Badge(SKCanvas canvas, SKColor middle, SKColor edge, Action<SKCanvas> boss)
    {
        using SKPath badge = Shapes.Circle(Centre, Centre, BadgeRadius);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(Centre, Centre * 0.8f), BadgeRadius * 1.2f,
                [middle, edge], SKShaderTileMode.Clamp);
            canvas.DrawPath(badge, fill);
        }
        CharacterStyle.Inside(canvas, badge, () => boss(canvas));
        HouseStyle.Highlight(canvas, badge, 9f, RimAlpha);
        HouseStyle.Outline(canvas, badge, BadgeOutline);
    }

    public static void Part(SKCanvas canvas, SKPath shape, Swatch swatch, float outline = Outline) =>
        HouseStyle.Part(canvas, shape, swatch, outline);

    /// <summary>A flat gradient with an outline and no bands, for small pieces.</summary>
    public static void Flat(SKCanvas canvas, SKPath shape, Swatch swatch, float outline = Detail) =>
        CharacterStyle.Flat(canvas, shape, swatch, outline);

    /// <summary>Both of a pair: <paramref name="left"/> and its mirror image across the middle.</summary>
    public static void Pair(SKCanvas canvas, SKPath left, Action<SKPath> draw)
    {
        using SKPath right = Shapes.MirroredX(left, Centre);
        draw(left);
        draw(right);
    }

    /// <summary>A soft light in <paramref name="color"/>: glowing eyes, lava, runes.</summary>
    public static void Glow(SKCanvas canvas, SKPath shape, SKColor color, float blur)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = blur,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        };
        canvas.DrawPath(shape, paint);
    }

    /// <summary>A round cartoon eye: white, outlined, a dark pupil looking at <paramref name="look"/> and a glint.</summary>
    public static void Eye(SKCanvas canvas, float x, float y, float radiusX, float radiusY, SKPoint look, float pupil)
    {
        using SKPath white = Shapes.Oval(new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY));
        HouseStyle.Gradient(canvas, white, SKColors.White, Palette.Glyph.Deep);
        float px = x + look.X, py = y + look.Y;
        using SKPath dark = Shapes.Circle(px, py, pupil);
        CharacterStyle.Inside(canvas, white, () => HouseStyle.Solid(canvas, dark, CharacterStyle.EyeDark));
        CharacterStyle.Glint(canvas, px - pupil * 0.35f, py - pupil * 0.4f, pupil * 0.38f);
        HouseStyle.Outline(canvas, white, Detail + 1f);
    }

    /// <summary>A glowing eye: a halo, a hot core and a white glint.</summary>
    public static void GlowingEye(SKCanvas canvas, SKPath shape, SKColor halo, SKColor core)
    {
        Glow(canvas, shape, halo.WithAlpha(200), 7f);
        HouseStyle.Gradient(canvas, shape, SKColors.White, core);
        HouseStyle.Outline(canvas, shape, Detail, Tone.Darken(core, 0.5f));
    }

    /// <summary>An inner line: seams, cracks, brows.</summary>
    public static void Line(SKCanvas canvas, SKPath line, SKColor color, float width = Detail) =>
        CharacterStyle.Line(canvas, line, color, width);

    public static SKPath Path(Action<SKPathBuilder> build) => CharacterStyle.Path(build);
}
