/*
 * Registers ten sprite painters, one per digit, each drawing its figure as a thickened line.
 * Register hands the registry a callback that moves to the sprite's corner and calls Paint. Paint
 * takes the digit's centre line from CentreLine, widens it into a filled shape and lays the house
 * effects over it in a fixed order.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The floating damage number's digits: thick rounded strokes filled with a hot yellow-to-red gradient and the
/// kit's warm outline, bold enough to read over any island while they jump.
/// </summary>
internal static class DigitPainters
{
    public const int Width = 72;
    public const int Height = 88;
    /// <summary>Each digit's centre line is drawn in a 40 × 56 box, y down.</summary>
    private const float BoxWidth = 40f, BoxHeight = 56f;
    /// <summary>
    /// Reaches 7.5 to each side of the centre line, so strokes spill past the 40 × 56 box and need
    /// the sprite's margin.
    /// </summary>
    private const float StrokeWidth = 15f;
    private const float Outline = 6f;
    private static readonly Swatch Fire = new(Tone.Hex(0xFFF3A0), Tone.Hex(0xFF7A2E), Tone.Hex(0xC2321A));

    public static void Register(PainterRegistry registry)
    {
        for (int d = 0; d <= 9; d++)
        {
            // The callback needs its own copy. A for loop has one shared variable, which would be
            // 10 by the end, and a painter run later would draw the default case, a nine.
            int digit = d;
            registry.Add(EffectSprites.Digit(digit), Width, Height, (canvas, bounds) =>
            {
                canvas.Save();
                canvas.Translate(bounds.Left, bounds.Top);
                Paint(canvas, digit);
                canvas.Restore();
            }, pixelsPerUnit: PainterRegistry.WorldPixelsPerUnit);
        }
    }

    /// <summary>Draws in the sprite's own pixels, origin top-left.</summary>
    private static void Paint(SKCanvas canvas, int digit)
    {
        canvas.Save();
        // Centres the box and lifts it by 3: 16 pixels remain at each side, 13 above and 19 below.
        canvas.Translate((Width - BoxWidth) / 2f, (Height - BoxHeight) / 2f - 3f);
        using SKPath line = CentreLine(digit);
        using SKPath glyph = Shapes.Stroke(line, StrokeWidth);
        // Later calls paint over earlier ones, so the shadow must come first and the outline last,
        // where the fill and shading cannot cover it.
        HouseStyle.Shadow(canvas, glyph, Outline);
        HouseStyle.Gradient(canvas, glyph, Fire.Light, Fire.Dark);
        HouseStyle.Shade(canvas, glyph, Outline * 0.9f, Fire.Deep, 170);
        HouseStyle.Highlight(canvas, glyph, Outline * 0.8f, 170);
        HouseStyle.Outline(canvas, glyph, Outline);
        canvas.Restore();
    }

    /// <summary>
    /// Returns a new path that the caller must dispose, as Paint does with its using declaration.
    /// </summary>
    private static SKPath CentreLine(int digit)
    {
        using var path = new SKPathBuilder();
        switch (digit)
        {
            case 0:
                path.AddOval(new SKRect(2f, 0f, BoxWidth - 2f, BoxHeight));
                break;
            case 1:
                path.MoveTo(8f, 12f);
                path.LineTo(23f, 1f);
                path.LineTo(23f, BoxHeight);
                break;
            case 2:
                path.MoveTo(3f, 15f);
                path.CubicTo(3f, 2f, 37f, -1f, 37f, 16f);
                path.CubicTo(37f, 28f, 20f, 37f, 3f, 55f);
                path.LineTo(38f, 55f);
                break;
            case 3:
                path.MoveTo(4f, 8f);
                path.CubicTo(14f, -3f, 37f, 1f, 36f, 14f);
                path.CubicTo(35f, 24f, 25f, 26f, 17f, 26f);
                path.CubicTo(31f, 26f, 39f, 33f, 38f, 42f);
                path.CubicTo(37f, 58f, 11f, 59f, 3f, 48f);
                break;
            case 4:
                // One unbroken stroke: up the stem, down the diagonal to the left, then right
                // along the bar, which crosses the stem at x 29 and ends at 39.
                path.MoveTo(29f, BoxHeight);
                path.LineTo(29f, 1f);
                path.LineTo(2f, 38f);
                path.LineTo(39f, 38f);
                break;
            case 5:
                path.MoveTo(36f, 1f);
                path.LineTo(9f, 1f);
                path.LineTo(6f, 24f);
                path.CubicTo(17f, 18f, 38f, 20f, 38f, 38f);
                path.CubicTo(38f, 58f, 11f, 59f, 3f, 48f);
                break;
            case 6:
                path.MoveTo(33f, 3f);
                // The tail ends at x 4, y 36, almost on the ring's left edge at 21 - 16.5 = 4.5,
                // so the thick strokes join.
                path.CubicTo(16f, -2f, 4f, 12f, 4f, 36f);
                path.AddCircle(21f, 38f, 16.5f);
                break;
            case 7:
                path.MoveTo(2f, 1f);
                path.LineTo(38f, 1f);
                path.LineTo(15f, BoxHeight);
                break;
            case 8:
                // The upper ring spans y 1 to 26 and the lower 24.5 to 55.5, so the two overlap
                // and merge at the waist.
                path.AddCircle(20f, 13.5f, 12.5f);
                path.AddCircle(20f, 40f, 15.5f);
                break;
            default:
                // The nine is the six turned half a circle, each point being box size minus the
                // six's: 33, 3 becomes 7, 53. Reshape the six and these numbers must follow.
                path.MoveTo(BoxWidth - 33f, BoxHeight - 3f);
                path.CubicTo(BoxWidth - 16f, BoxHeight + 2f, BoxWidth - 4f, BoxHeight - 12f, BoxWidth - 4f, BoxHeight - 36f);
                path.AddCircle(BoxWidth - 21f, BoxHeight - 38f, 16.5f);
                break;
        }
        return path.Detach();
    }
}
