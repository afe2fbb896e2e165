/*
 * Draws two sprites in code, a wide poster scene and a round frame, and hands their names, sizes
 * and paint methods to a registry. Everything rests on painting order: the poster goes from sky to
 * sun, land, sea, waves and boat, and later layers hide the unfinished lower edges of earlier
 * ones. Measurements are mostly shares of the rectangle passed in, with a single outline width
 * scaled from it and handed down to the helpers. No state changes between calls; the fields hold
 * only names, sizes and colours.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The sponsor card of the local rewarded videos: a poster for a made-up ferry line that sails between the game's
/// own islands (a meadow isle, a desert isle and a smoking volcano under a low sun), and the golden ring that
/// frames the card's countdown. UI sprites at their 1920×1080 reference size.
/// </summary>
internal static class SponsorPainters
{
    public const string Poster = "sponsor/poster";
    public const string TimerRing = "sponsor/timer_ring";

    private const int PosterWidth = 1200, PosterHeight = 620;
    private const int RingSize = 220;
    /// <summary>
    /// Corner and ring stroke are fixed pixels, unlike the shares used elsewhere, so they do not
    /// follow a change of sprite size.
    /// </summary>
    private const float PosterCorner = 48f;
    private const float RingStroke = 22f;

    private static readonly SKColor SkyTop = Tone.Hex(0xFFB36B), SkyBottom = Tone.Hex(0xFFE8C2);
    private static readonly SKColor SeaTop = Tone.Hex(0x3FA7D6), SeaBottom = Tone.Hex(0x1D5CAB);
    private static readonly SKColor Sun = Tone.Hex(0xFFF1A8);
    private static readonly SKColor Lava = Tone.Hex(0xFF6A00);
    /// <summary>
    /// Tones run light, dark, deep: HouseStyle.Part fades from the first to the second down the
    /// shape and shades its bottom edge with the third.
    /// </summary>
    private static readonly Swatch Meadow = new(Tone.Hex(0x9BE35A), Tone.Hex(0x6FBF73), Tone.Hex(0x4E9B57));
    private static readonly Swatch Sand = new(Tone.Hex(0xF2D16B), Tone.Hex(0xE0A458), Tone.Hex(0xC27C3A));
    private static readonly Swatch Rock = new(Tone.Hex(0x7A4A3A), Tone.Hex(0x5A2E2E), Tone.Hex(0x3D1F1F));
    private static readonly Swatch Hull = Palette.Wood;
    private static readonly Swatch Sail = Palette.Ribbon;

    public static void Register(PainterRegistry registry)
    {
        registry.Add(Poster, PosterWidth, PosterHeight, PaintPoster);
        registry.Add(TimerRing, RingSize, RingSize, PaintTimerRing);
    }

    private static void PaintPoster(SKCanvas canvas, SKRect bounds)
    {
        // About a third of the usual thickness, since the house share suits a whole sprite and
        // this scene holds many small parts: 620 high gives 37.2, cut to about 13.
        float outline = HouseStyle.OutlineFor(bounds.Height) * 0.35f;
        // Inset by the outline's outer half and the shadow's reach, so the frame's stroke is not
        // cut at the sprite's edge.
        SKRect body = HouseStyle.BodyRect(bounds, outline);
        using SKPath frame = Shapes.RoundRect(body, PosterCorner);
        float horizon = body.Top + body.Height * 0.58f;

        // The clip keeps the square-cornered sky and sea, and waves that run past the right side,
        // inside the rounded frame.
        canvas.Save();
        canvas.ClipPath(frame, antialias: true);
        // Reaches 4 pixels below the horizon so that no gap shows at the join; the sea then covers
        // the surplus.
        using (SKPath sky = Shapes.RoundRect(body.Left, body.Top, body.Right, horizon + 4f, 0f))
            HouseStyle.Gradient(canvas, sky, SkyTop, SkyBottom);
        PaintSun(canvas, body.Left + body.Width * 0.5f, horizon, body.Height * 0.2f);
        PaintIsland(canvas, body.Left + body.Width * 0.18f, horizon, body.Width * 0.2f, body.Height * 0.16f, Meadow, outline);
        PaintIsland(canvas, body.Left + body.Width * 0.5f, horizon, body.Width * 0.14f, body.Height * 0.1f, Sand, outline);
        PaintVolcano(canvas, body.Left + body.Width * 0.8f, horizon, body.Width * 0.22f, body.Height * 0.34f, outline);
        // Must follow the sun and the isles, because it hides the parts of them that hang below
        // the horizon.
        using (SKPath sea = Shapes.RoundRect(body.Left, horizon, body.Right, body.Bottom, 0f))
            HouseStyle.Gradient(canvas, sea, SeaTop, SeaBottom);
        PaintWaves(canvas, body, horizon);
        PaintFerry(canvas, body.Left + body.Width * 0.42f, body.Top + body.Height * 0.86f, body.Height * 0.42f, outline);
        canvas.Restore();

        // Frame rim and outline come after Restore, as the clip would cut away the outer half of
        // the stroke.
        HouseStyle.Highlight(canvas, frame, outline * 1.4f, 120);
        HouseStyle.Outline(canvas, frame, outline);
    }

    /// <summary>
    /// The centre sits 0.4 of a radius above the horizon, so the lowest 0.6 of the disc is left for
    /// the sea to cover. The blurred glow goes first and shows only as a halo around the disc.
    /// </summary>
    private static void PaintSun(SKCanvas canvas, float x, float horizon, float radius)
    {
        using var glow = new SKPaint { IsAntialias = true, Color = Sun.WithAlpha(150) };
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius * 0.35f);
        canvas.DrawCircle(x, horizon - radius * 0.4f, radius * 1.2f, glow);
        using SKPath disc = Shapes.Circle(x, horizon - radius * 0.4f, radius);
        HouseStyle.Solid(canvas, disc, Sun);
    }

    /// <summary>A low hump of land with a grassy (or sandy) top, sitting on the horizon.</summary>
    private static void PaintIsland(SKCanvas canvas, float x, float horizon, float halfWidth, float height, Swatch land, float outline)
    {
        using var builder = new SKPathBuilder();
        // The base lies one outline below the horizon, so the sea hides its stroke and the land
        // seems to rise from the water.
        builder.MoveTo(x - halfWidth, horizon + outline);
        // The curve does not touch its control points: the top reaches roughly 0.79 of height,
        // less a quarter outline. The meadow's height of about 92 gives a hill about 69 above the
        // horizon.
        builder.CubicTo(x - halfWidth * 0.6f, horizon - height, x + halfWidth * 0.5f, horizon - height * 1.1f, x + halfWidth, horizon + outline);
        builder.Close();
        using SKPath hill = builder.Detach();
        HouseStyle.Part(canvas, hill, land, outline);
        HouseStyle.Highlight(canvas, hill, outline * 1.6f);
    }

    /// <summary>The volcano isle: a dark cone, a glowing crater and a curl of smoke.</summary>
    private static void PaintVolcano(SKCanvas canvas, float x, float horizon, float halfWidth, float height, float outline)
    {
        float top = horizon - height, craterHalf = halfWidth * 0.18f;
        // Smoke is painted before the cone, so the rock covers any part of a puff that dips behind
        // the summit.
        using (var smoke = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(150) })
        {
            smoke.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, height * 0.06f);
            canvas.DrawCircle(x + craterHalf * 0.5f, top - height * 0.18f, height * 0.12f, smoke);
            canvas.DrawCircle(x + craterHalf * 2.2f, top - height * 0.38f, height * 0.16f, smoke);
        }
        using SKPath cone = Shapes.RoundedPolygon(outline, x - halfWidth, horizon + outline, x - craterHalf, top,
            x + craterHalf, top, x + halfWidth, horizon + outline);
        HouseStyle.Part(canvas, cone, Rock, outline);
        using SKPath crater = Shapes.RoundedPolygon(outline * 0.5f, x - craterHalf, top, x + craterHalf, top,
            x + craterHalf * 0.55f, top + height * 0.22f, x - craterHalf * 0.4f, top + height * 0.3f);
        // Filled without an outline and over the cone's own, so the lava breaks through the dark
        // line at the summit.
        HouseStyle.Solid(canvas, crater, Lava);
        using var glow = new SKPaint { IsAntialias = true, Color = Lava.WithAlpha(120) };
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, outline * 2f);
        // A blurred second pass over the same path spills orange light onto the rock around the
        // crater.
        canvas.DrawPath(crater, glow);
    }

    /// <summary>
    /// Four rows of six dashes, at 0.18, 0.40, 0.62 and 0.84 of the sea's depth, growing longer
    /// towards the viewer.
    /// </summary>
    private static void PaintWaves(SKCanvas canvas, SKRect body, float horizon)
    {
        using var crest = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round,
            StrokeWidth = body.Height * 0.012f, Color = SKColors.White.WithAlpha(140),
        };
        float sea = body.Bottom - horizon;
        for (int row = 0; row < 4; row++)
        {
            float y = horizon + sea * (0.18f + row * 0.22f);
            float length = body.Width * (0.05f + row * 0.012f);
            for (int i = 0; i < 6; i++)
            {
                // Odd rows shift by half a step, a twelfth of the width, to avoid columns. Their
                // last dash starts at about 0.957 of the width and overruns the right edge, which
                // relies on the caller's clip.
                float x = body.Left + body.Width * ((i + (row % 2) * 0.5f) / 6f + 0.04f);
                canvas.DrawLine(x, y, x + length, y, crest);
            }
        }
    }

    /// <summary>The sponsor's ferry: a wooden hull, a mast and a red sail with a golden flame on it.</summary>
    private static void PaintFerry(SKCanvas canvas, float x, float waterline, float size, float outline)
    {
        // All parts scale from size and stand on the waterline: the deck is 0.22 of size above it
        // and the mast top 1.17. The x given is the mast's centre.
        float hullHalf = size * 0.62f, hullDepth = size * 0.22f, mastHeight = size * 0.95f;
        using SKPath hull = Shapes.RoundedPolygon(outline, x - hullHalf * 1.1f, waterline - hullDepth, x + hullHalf * 1.15f, waterline - hullDepth,
            x + hullHalf * 0.8f, waterline, x - hullHalf * 0.8f, waterline);
        // Drawn before everything else on the boat, so the hull's shadow falls on the water and
        // not on the mast or sail.
        HouseStyle.Shadow(canvas, hull, outline);
        using SKPath mast = Shapes.RoundRect(x - outline * 0.7f, waterline - hullDepth - mastHeight, x + outline * 0.7f, waterline - hullDepth, outline * 0.5f);
        HouseStyle.Part(canvas, mast, Palette.Wood, outline * 0.6f);

        float sailTop = waterline - hullDepth - mastHeight * 0.94f, sailBottom = waterline - hullDepth - mastHeight * 0.12f;
        using var sailBuilder = new SKPathBuilder();
        sailBuilder.MoveTo(x + outline, sailTop);
        // Both controls pull right, so the straight edge stays beside the mast while the cloth
        // bulges to about 0.58 of size.
        sailBuilder.CubicTo(x + size * 0.75f, sailTop + size * 0.15f, x + size * 0.8f, sailBottom - size * 0.15f, x + outline, sailBottom);
        sailBuilder.Close();
        using SKPath sail = sailBuilder.Detach();
        HouseStyle.Part(canvas, sail, Sail, outline * 0.8f);
        HouseStyle.Highlight(canvas, sail, outline * 1.5f);

        // Near the middle of the bulge, halfway between the sail's top and bottom.
        float flameX = x + size * 0.3f, flameY = (sailTop + sailBottom) * 0.5f, flame = size * 0.16f;
        using var flameBuilder = new SKPathBuilder();
        flameBuilder.MoveTo(flameX, flameY - flame);
        // From the tip, the first curve runs down the right side to the base, the second climbs
        // the left side to a shoulder, and the third dips back to the tip, leaving a small notch.
        flameBuilder.CubicTo(flameX + flame * 0.9f, flameY - flame * 0.2f, flameX + flame * 0.7f, flameY + flame * 0.8f, flameX, flameY + flame * 0.8f);
        flameBuilder.CubicTo(flameX - flame * 0.7f, flameY + flame * 0.8f, flameX - flame * 0.8f, flameY, flameX - flame * 0.2f, flameY - flame * 0.35f);
        flameBuilder.CubicTo(flameX - flame * 0.1f, flameY - flame * 0.1f, flameX + flame * 0.1f, flameY - flame * 0.5f, flameX, flameY - flame);
        flameBuilder.Close();
        using SKPath emblem = flameBuilder.Detach();
        HouseStyle.Part(canvas, emblem, Palette.Gold, outline * 0.5f);

        // The hull comes after the mast and sail to cover the mast's foot; the windows must follow
        // it.
        HouseStyle.Part(canvas, hull, Hull, outline);
        HouseStyle.Highlight(canvas, hull, outline * 1.2f);
        for (int i = -1; i <= 1; i++)
        {
            using SKPath window = Shapes.Circle(x + i * hullHalf * 0.5f, waterline - hullDepth * 0.55f, hullDepth * 0.18f);
            HouseStyle.Part(canvas, window, Palette.Cream, outline * 0.4f);
        }
    }

    /// <summary>A thick golden ring round a dark middle, for the seconds left.</summary>
    private static void PaintTimerRing(SKCanvas canvas, SKRect bounds)
    {
        float cx = bounds.MidX, cy = bounds.MidY;
        float outline = HouseStyle.OutlineFor(bounds.Width) * 0.5f;
        // Leaves room for the stroke's outer half and part of the shadow: 220 wide gives an
        // outline of 6.6 and a radius of 100.1.
        float outer = bounds.Width / 2f - outline * 1.5f;
        using SKPath middle = Shapes.Circle(cx, cy, outer - RingStroke * 0.5f);
        // The dark disc ends halfway under the golden band, at 89.1 where the band spans 78.1 to
        // 100.1, so no gap can show between them. Its alpha of 200 lets some background through.
        HouseStyle.Solid(canvas, middle, Palette.Outline.WithAlpha(200));
        using SKPath outerCircle = Shapes.Circle(cx, cy, outer);
        using SKPath innerCircle = Shapes.Circle(cx, cy, outer - RingStroke);
        using SKPath ring = Shapes.Difference(outerCircle, innerCircle);
        // The band is a full circle with the hole cut out, so its rim, shade and outline follow
        // both the inner and the outer edge. No remaining time is drawn here.
        HouseStyle.ShadowedPart(canvas, ring, Palette.Gold, outline);
    }
}
