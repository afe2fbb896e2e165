using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// Panels and popups: rounded boards with a thick outline, a lit top rim and a soft shadow, all nine-slice so the
/// UI stretches them to any size; plus the title ribbon that sits across a popup's top edge.
/// </summary>
internal static class PanelPainters
{
    private const float Outline = 8f;
    private const float InnerLine = 4f;

    private const int PanelSize = 256;
    private const float PanelCorner = 40f;
    private const int InsetSize = 160;
    private const float InsetCorner = 26f;
    private const int PillWidth = 176, PillHeight = 96;
    private const int PopupSize = 320;
    private const float PopupCorner = 54f;
    /// <summary>Width of the coloured frame around a popup's cream board.</summary>
    private const float PopupFrame = 22f;
    private const int RibbonWidth = 512, RibbonHeight = 136;

    public static void Register(PainterRegistry registry)
    {
        registry.AddNineSlice(ArtNames.Panel, PanelSize, PanelSize, Panel, sides: 64, top: 60, bottom: 76);
        registry.AddNineSlice(ArtNames.PanelInset, InsetSize, InsetSize, Inset, sides: 40, top: 44, bottom: 40);
        registry.AddNineSlice(ArtNames.PanelDark, PillWidth, PillHeight, DarkPill, sides: 56, top: 40, bottom: 40);
        registry.AddNineSlice(ArtNames.Popup, PopupSize, PopupSize, Popup, sides: 88, top: 84, bottom: 100);
        registry.AddNineSlice(ArtNames.PopupRibbon, RibbonWidth, RibbonHeight, Ribbon, sides: 132, top: 0, bottom: 0);
    }

    private static void Panel(SKCanvas canvas, SKRect bounds)
    {
        SKRect body = HouseStyle.BodyRect(bounds, Outline);
        using SKPath shape = Shapes.RoundRect(body, PanelCorner);
        HouseStyle.Shadow(canvas, shape, Outline);
        HouseStyle.Gradient(canvas, shape, Palette.Cream.Light, Palette.Cream.Dark);
        HouseStyle.Shade(canvas, shape, Outline * 1.6f, Palette.Cream.Deep, 160);
        HouseStyle.Highlight(canvas, shape, Outline * 1.3f, 255);
        // A faint embossed line a little inside the edge, as on a printed card.
        using SKPath line = Shapes.RoundRect(Shrink(body, Outline * 2f), PanelCorner - Outline * 2f);
        HouseStyle.Outline(canvas, line, InnerLine * 0.75f, Palette.Cream.Deep.WithAlpha(110));
        HouseStyle.Outline(canvas, shape, Outline);
    }

    /// <summary>A recess in a panel (lists, slots): darker at the top where the edge casts its shadow.</summary>
    private static void Inset(SKCanvas canvas, SKRect bounds)
    {
        SKRect body = Shrink(bounds, InnerLine);
        using SKPath shape = Shapes.RoundRect(body, InsetCorner);
        HouseStyle.Gradient(canvas, shape, Palette.Inset.Light, Palette.Inset.Dark);
        HouseStyle.InnerShadow(canvas, shape, InnerLine * 2.5f, Palette.Inset.Deep, 150);
        // A lit lip along the bottom, where the recess turns back up to the panel.
        using SKPath lowerLip = Shapes.Transformed(shape, SKMatrix.CreateTranslation(0, -InnerLine * 1.2f));
        using SKPath lip = Shapes.Difference(shape, lowerLip);
        HouseStyle.Solid(canvas, lip, SKColors.White.WithAlpha(120));
        HouseStyle.Outline(canvas, shape, InnerLine, Palette.Inset.Deep);
    }

    /// <summary>A translucent dark pill for HUD counters over the world.</summary>
    private static void DarkPill(SKCanvas canvas, SKRect bounds)
    {
        SKRect body = Shrink(bounds, Outline);
        float corner = body.Height / 2f;
        using SKPath shape = Shapes.RoundRect(body, corner);
        HouseStyle.Solid(canvas, shape, Palette.HudPill);
        HouseStyle.Highlight(canvas, shape, Outline * 0.9f, 50);
        HouseStyle.Outline(canvas, shape, InnerLine, Palette.Outline.WithAlpha(200));
    }

    /// <summary>A popup: a blue frame around a cream board sunk a little into it.</summary>
    private static void Popup(SKCanvas canvas, SKRect bounds)
    {
        SKRect body = HouseStyle.BodyRect(bounds, Outline);
        using SKPath frame = Shapes.RoundRect(body, PopupCorner);
        HouseStyle.Shadow(canvas, frame, Outline);
        HouseStyle.Gradient(canvas, frame, Palette.Frame.Light, Palette.Frame.Dark);
        HouseStyle.Shade(canvas, frame, Outline * 1.4f, Palette.Frame.Deep, 180);
        HouseStyle.Highlight(canvas, frame, Outline * 1.3f, 170);

        SKRect boardRect = Shrink(body, PopupFrame);
        using SKPath board = Shapes.RoundRect(boardRect, PopupCorner - PopupFrame);
        HouseStyle.Gradient(canvas, board, Palette.Cream.Light, Palette.Cream.Dark);
        HouseStyle.InnerShadow(canvas, board, InnerLine * 2f, Palette.Cream.Deep, 170);
        HouseStyle.Outline(canvas, board, InnerLine, Palette.Frame.Deep);
        HouseStyle.Outline(canvas, frame, Outline);
    }

    /// <summary>
    /// A title ribbon: a straight band with folded tails behind its ends. Only the band's middle stretches.
    /// </summary>
    private static void Ribbon(SKCanvas canvas, SKRect bounds)
    {
        float w = bounds.Width, h = bounds.Height;
        float bandTop = 12f, bandBottom = h - 44f;
        float bandInset = 60f;
        float tailTop = bandTop + 30f, tailBottom = h - 16f, notch = 26f, tailInner = bandInset + 22f;

        using SKPath leftTail = Shapes.RoundedPolygon(4f,
            14f, tailTop, tailInner, tailTop, tailInner, tailBottom, 14f, tailBottom, 14f + notch, (tailTop + tailBottom) / 2f);
        using SKPath rightTail = Shapes.MirroredX(leftTail, w / 2f);
        using SKPath leftFold = Shapes.RoundedPolygon(2f, bandInset, bandBottom - 4f, tailInner, bandBottom - 4f, tailInner, tailBottom);
        using SKPath rightFold = Shapes.MirroredX(leftFold, w / 2f);
        using SKPath band = Shapes.RoundRect(bandInset, bandTop, w - bandInset, bandBottom, 12f);
        using SKPath whole = Shapes.Union(leftTail, rightTail, band);

        HouseStyle.Shadow(canvas, whole, Outline);
        var tails = new Swatch(Palette.Ribbon.Dark, Palette.Ribbon.Deep, Tone.Darken(Palette.Ribbon.Deep, 0.3f));
        HouseStyle.Part(canvas, leftTail, tails, Outline);
        HouseStyle.Part(canvas, rightTail, tails, Outline);
        HouseStyle.Solid(canvas, leftFold, Tone.Darken(Palette.Ribbon.Deep, 0.35f));
        HouseStyle.Solid(canvas, rightFold, Tone.Darken(Palette.Ribbon.Deep, 0.35f));
        HouseStyle.Outline(canvas, leftFold, InnerLine);
        HouseStyle.Outline(canvas, rightFold, InnerLine);
        HouseStyle.Part(canvas, band, Palette.Ribbon, Outline);
        // Stitching along the band, the small detail that makes it read as cloth.
        using var stitch = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, StrokeCap = SKStrokeCap.Round,
            Color = SKColors.White.WithAlpha(120), PathEffect = SKPathEffect.CreateDash([10f, 9f], 0f),
        };
        canvas.DrawLine(bandInset + 16f, bandTop + 12f, w - bandInset - 16f, bandTop + 12f, stitch);
        canvas.DrawLine(bandInset + 16f, bandBottom - 12f, w - bandInset - 16f, bandBottom - 12f, stitch);
    }

    private static SKRect Shrink(SKRect rect, float by) => new(rect.Left + by, rect.Top + by, rect.Right - by, rect.Bottom - by);
}
