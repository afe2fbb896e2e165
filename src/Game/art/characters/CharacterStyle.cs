using Microsoft.Xna.Framework;
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// What the pieces of a character share. A body part is drawn in pixels around its joint (the sprite's pivot,
/// the point its bone turns about), y down, so parts fit together at one outline width whatever their size:
/// a figure built of many small sprites would look patchy if each had an outline of 6% of its own size.
/// </summary>
internal static class CharacterStyle
{
    public const float PixelsPerUnit = PainterRegistry.WorldPixelsPerUnit;
    /// <summary>About 6% of the hero's head, the part the eye goes to first.</summary>
    public const float Outline = 6f;
    public const float Detail = 3f;
    /// <summary>Room around a part for the outline's outer half and anti-aliasing.</summary>
    private const float Margin = 6f;

    public static readonly SKColor Ink = Palette.Outline;
    /// <summary>
    /// Ground shadows are drawn firmer than they show: their skeleton slots fade them to <see cref="ShadowSlotTint"/>,
    /// which keeps the soft edge while the sprite's core stays solid in the atlas.
    /// </summary>
    public const byte ShadowAlpha = 140;
    public const string ShadowSlotTint = "ffffffa0";
    public static readonly Swatch Skin = new(Tone.Hex(0xFFE3C8), Tone.Hex(0xF7BE98), Tone.Hex(0xD48C66));
    public static readonly SKColor Blush = Tone.Hex(0xFF8A8A).WithAlpha(110);
    public static readonly SKColor EyeDark = Tone.Hex(0x3A2418);

    /// <summary>
    /// Registers a part whose drawing is given around its joint at (0, 0); <paramref name="box"/> is the area it
    /// covers in the same pixels (y down). The joint becomes the sprite's pivot, inside the sprite or not.
    /// </summary>
    public static void AddPart(PainterRegistry registry, string name, SKRect box, Action<SKCanvas> draw)
    {
        float left = MathF.Floor(box.Left - Margin), top = MathF.Floor(box.Top - Margin);
        int width = (int)MathF.Ceiling(box.Right + Margin - left), height = (int)MathF.Ceiling(box.Bottom + Margin - top);
        float bottom = top + height;
        var pivot = new Vector2(-left / width, bottom / height);
        registry.Add(name, width, height, (canvas, bounds) =>
        {
            canvas.Save();
            canvas.Translate(bounds.Left - left, bounds.Top - top);
            draw(canvas);
            canvas.Restore();
        }, pivot, PixelsPerUnit);
    }

    public static void Part(SKCanvas canvas, SKPath shape, Swatch swatch) => HouseStyle.Part(canvas, shape, swatch, Outline);

    /// <summary>A filled shape with the gradient and outline but no rim or shading bands (small pieces).</summary>
    public static void Flat(SKCanvas canvas, SKPath shape, Swatch swatch, float outline = Outline)
    {
        HouseStyle.Gradient(canvas, shape, swatch.Light, swatch.Dark);
        HouseStyle.Outline(canvas, shape, outline);
    }

    /// <summary>An inner line: seams, folds, rims.</summary>
    public static void Line(SKCanvas canvas, SKPath line, SKColor color, float width = Detail)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = color,
        };
        canvas.DrawPath(line, paint);
    }

    public static void Fill(SKCanvas canvas, SKPath shape, SKColor color) => HouseStyle.Solid(canvas, shape, color);

    /// <summary>A small round shine, the storybook glint on metal and eyes.</summary>
    public static void Glint(SKCanvas canvas, float x, float y, float radius, byte alpha = 220)
    {
        using SKPath dot = Shapes.Circle(x, y, radius);
        Fill(canvas, dot, SKColors.White.WithAlpha(alpha));
    }

    /// <summary>Clips to <paramref name="shape"/> while <paramref name="draw"/> runs (patterns inside a part).</summary>
    public static void Inside(SKCanvas canvas, SKPath shape, Action draw)
    {
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, antialias: true);
        draw();
        canvas.Restore();
    }

    public static SKPath Path(Action<SKPathBuilder> build)
    {
        using var builder = new SKPathBuilder();
        build(builder);
        return builder.Detach();
    }
}
