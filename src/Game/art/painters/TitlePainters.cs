using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The loading screen's title art: a ribbon banner the game's name is written on, a round emblem of a little
/// volcano island with its flame above it, and a loading-bar fill drawn at the size it is shown, so its rounded
/// ends never stretch.
/// </summary>
internal static class TitlePainters
{
    private const float Outline = 10f;
    private const float InnerLine = 5f;

    public const int PlateWidth = 1280, PlateHeight = 300;
    public const int EmblemSize = 360;
    public const int BarFillWidth = 960, BarFillHeight = 72;

    /// <summary>The banner's middle band, as shares of the plate, where the title text sits.</summary>
    private const float BandLeft = 0.1f, BandRight = 0.9f, BandTop = 0.1f, BandBottom = 0.74f;
    /// <summary>How far the tails hang below the band and reach beyond it, as shares of the plate.</summary>
    private const float TailDrop = 0.2f, TailReach = 0.095f;
    private const float FillGap = 4f;

    private static readonly Swatch Sea = new(Tone.Hex(0x7FD6F5), Tone.Hex(0x3BA6D9), Tone.Hex(0x23709E));
    private static readonly Swatch Sand = new(Tone.Hex(0xFFE7A6), Tone.Hex(0xF2C46B), Tone.Hex(0xC7913A));
    private static readonly Swatch Rock = new(Tone.Hex(0xB07A55), Tone.Hex(0x7C4F33), Tone.Hex(0x553421));
    private static readonly Swatch Lava = new(Tone.Hex(0xFFD25C), Tone.Hex(0xFF6A00), Tone.Hex(0xB83A0A));
    private static readonly Swatch Ember = new(Tone.Hex(0xFFF3A0), Tone.Hex(0xFFB21F), Tone.Hex(0xE0600C));

    public static void Register(PainterRegistry registry)
    {
        registry.Add("title/plate", PlateWidth, PlateHeight, Plate);
        registry.Add("title/emblem", EmblemSize, EmblemSize, Emblem);
        registry.Add("title/bar_fill", BarFillWidth, BarFillHeight, BarFill);
    }

    /// <summary>A red ribbon: a wide band over two notched tails folded behind it.</summary>
    private static void Plate(SKCanvas canvas, SKRect bounds)
    {
        float w = bounds.Width, h = bounds.Height;
        float bandLeft = w * BandLeft, bandRight = w * BandRight, bandTop = h * BandTop, bandBottom = h * BandBottom;
        float tailTop = bandTop + h * 0.22f, tailBottom = bandBottom + h * TailDrop;
        float tailOuter = w * (BandLeft - TailReach);

        using SKPath leftTail = Shapes.RoundedPolygon(8f,
            bandLeft + w * 0.06f, tailTop, tailOuter, tailTop, tailOuter + w * 0.04f, (tailTop + tailBottom) / 2f,
            tailOuter, tailBottom, bandLeft + w * 0.06f, tailBottom);
        using SKPath rightTail = Shapes.MirroredX(leftTail, w / 2f);
        using SKPath band = Shapes.RoundRect(bandLeft, bandTop, bandRight, bandBottom, 36f);

        HouseStyle.Shadow(canvas, leftTail, Outline);
        HouseStyle.Shadow(canvas, rightTail, Outline);
        Swatch tail = Palette.Ribbon.Darker(0.25f);
        HouseStyle.Part(canvas, leftTail, tail, Outline);
        HouseStyle.Part(canvas, rightTail, tail, Outline);
        // The folds where the tails turn behind the band.
        using SKPath leftFold = Shapes.RoundedPolygon(3f, bandLeft, bandBottom - 6f, bandLeft + w * 0.06f, bandBottom - 6f,
            bandLeft + w * 0.06f, tailBottom);
        using SKPath rightFold = Shapes.MirroredX(leftFold, w / 2f);
        HouseStyle.Solid(canvas, leftFold, Palette.Ribbon.Deep);
        HouseStyle.Solid(canvas, rightFold, Palette.Ribbon.Deep);
        HouseStyle.Outline(canvas, leftFold, InnerLine);
        HouseStyle.Outline(canvas, rightFold, InnerLine);

        HouseStyle.Shadow(canvas, band, Outline);
        HouseStyle.Gradient(canvas, band, Palette.Ribbon.Light, Palette.Ribbon.Dark);
        HouseStyle.Shade(canvas, band, Outline * 2.2f, Palette.Ribbon.Deep);
        HouseStyle.Highlight(canvas, band, Outline * 1.6f, 170);
        HouseStyle.Gloss(canvas, new SKRect(bandLeft + 40f, bandTop + 14f, bandRight - 40f, bandTop + (bandBottom - bandTop) * 0.42f), 24f, 70);
        // Stitching a little inside the edge.
        using SKPath stitch = Shapes.RoundRect(bandLeft + 20f, bandTop + 20f, bandRight - 20f, bandBottom - 20f, 22f);
        using var dashes = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 4f,
            StrokeCap = SKStrokeCap.Round,
            Color = Palette.Cream.Light.WithAlpha(150),
            PathEffect = SKPathEffect.CreateDash([14f, 12f], 0f),
        };
        canvas.DrawPath(stitch, dashes);
        HouseStyle.Outline(canvas, band, Outline);
    }

    /// <summary>A round medallion: a volcano island in a bright sea, an ember flame above the crater.</summary>
    private static void Emblem(SKCanvas canvas, SKRect bounds)
    {
        SKRect body = HouseStyle.BodyRect(bounds, Outline);
        float cx = body.MidX, cy = body.MidY, r = MathF.Min(body.Width, body.Height) / 2f;
        using SKPath disc = Shapes.Circle(cx, cy, r);
        HouseStyle.Shadow(canvas, disc, Outline);
        HouseStyle.Gradient(canvas, disc, Palette.Sky.Light, Tone.Lighten(Palette.Sky.Light, 0.55f));

        canvas.Save();
        canvas.ClipPath(disc, SKClipOperation.Intersect, antialias: true);
        using SKPath sea = Shapes.RoundRect(cx - r - 10f, cy + r * 0.38f, cx + r + 10f, cy + r + 10f, 0f);
        HouseStyle.Gradient(canvas, sea, Sea.Light, Sea.Dark);
        using SKPath beach = Shapes.Oval(new SKRect(cx - r * 0.78f, cy + r * 0.22f, cx + r * 0.78f, cy + r * 0.62f));
        HouseStyle.Part(canvas, beach, Sand, InnerLine);
        using SKPath hillLeft = Shapes.Oval(new SKRect(cx - r * 0.72f, cy + r * 0.02f, cx - r * 0.05f, cy + r * 0.5f));
        HouseStyle.Part(canvas, hillLeft, Palette.Leaf, InnerLine);
        using SKPath volcano = Shapes.RoundedPolygon(10f,
            cx - r * 0.5f, cy + r * 0.42f, cx - r * 0.14f, cy - r * 0.2f, cx + r * 0.14f, cy - r * 0.2f, cx + r * 0.6f, cy + r * 0.42f);
        HouseStyle.Part(canvas, volcano, Rock, InnerLine);
        using SKPath flow = Shapes.RoundedPolygon(6f,
            cx - r * 0.1f, cy - r * 0.19f, cx + r * 0.1f, cy - r * 0.19f, cx + r * 0.05f, cy + r * 0.05f, cx + r * 0.16f, cy + r * 0.3f,
            cx - r * 0.02f, cy + r * 0.12f, cx - r * 0.06f, cy - r * 0.02f);
        HouseStyle.Gradient(canvas, flow, Lava.Light, Lava.Dark);
        HouseStyle.Outline(canvas, flow, InnerLine * 0.6f, Lava.Deep);
        using SKPath wave = Shapes.Polyline(cx - r, cy + r * 0.7f, cx - r * 0.6f, cy + r * 0.64f, cx - r * 0.2f, cy + r * 0.7f,
            cx + r * 0.2f, cy + r * 0.64f, cx + r * 0.6f, cy + r * 0.7f, cx + r, cy + r * 0.64f);
        HouseStyle.Outline(canvas, wave, InnerLine, SKColors.White.WithAlpha(170));
        canvas.Restore();

        // The flame rises out of the crater and over the medallion's rim.
        float flameBase = cy - r * 0.18f;
        using SKPath flame = Flame(cx, flameBase, r * 0.34f, r * 0.86f);
        using SKPath core = Flame(cx, flameBase, r * 0.18f, r * 0.5f);
        HouseStyle.Highlight(canvas, disc, Outline * 1.4f, 140);
        HouseStyle.Outline(canvas, disc, Outline);
        HouseStyle.Shadow(canvas, flame, InnerLine);
        HouseStyle.Part(canvas, flame, Lava, InnerLine);
        HouseStyle.Gradient(canvas, core, Ember.Light, Ember.Dark);
    }

    /// <summary>A teardrop flame standing on (<paramref name="x"/>, <paramref name="baseY"/>), its tip curling right.</summary>
    private static SKPath Flame(float x, float baseY, float halfWidth, float height)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(x, baseY);
        path.CubicTo(x - halfWidth * 1.4f, baseY - height * 0.05f, x - halfWidth * 1.1f, baseY - height * 0.6f, x - halfWidth * 0.15f, baseY - height * 0.72f);
        path.CubicTo(x - halfWidth * 0.35f, baseY - height * 0.85f, x + halfWidth * 0.1f, baseY - height * 0.95f, x + halfWidth * 0.35f, baseY - height);
        path.CubicTo(x + halfWidth * 0.2f, baseY - height * 0.8f, x + halfWidth * 1.5f, baseY - height * 0.55f, x + halfWidth * 1.1f, baseY - height * 0.2f);
        path.CubicTo(x + halfWidth * 0.95f, baseY - height * 0.04f, x + halfWidth * 0.4f, baseY, x, baseY);
        path.Close();
        return path.Detach();
    }

    /// <summary>Fits inside the kit's progress frame stretched to the same size: a warm ember-orange pill.</summary>
    private static void BarFill(SKCanvas canvas, SKRect bounds)
    {
        // The same body rectangle the frame's pill uses, less its outline and a small gap.
        SKRect pill = HouseStyle.BodyRect(bounds, 8f);
        float inset = 4f + FillGap;
        var inner = new SKRect(pill.Left + inset, pill.Top + inset, pill.Right - inset, pill.Bottom - inset);
        using SKPath shape = Shapes.RoundRect(inner, inner.Height / 2f);
        HouseStyle.Gradient(canvas, shape, Palette.Orange.Light, Palette.Orange.Dark);
        HouseStyle.Shade(canvas, shape, InnerLine * 1.4f, Palette.Orange.Deep, 150);
        HouseStyle.Highlight(canvas, shape, InnerLine * 1.3f, 190);
        HouseStyle.Outline(canvas, shape, InnerLine * 0.6f, Tone.Darken(Palette.Orange.Deep, 0.3f));
    }
}
