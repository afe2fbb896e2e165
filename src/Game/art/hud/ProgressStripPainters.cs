using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The chapter progress strip's pieces: the thin track the marks sit on, an empty socket for each level still to
/// come, the ticked mark of a finished level, the bright ring with the hero's little helmet for the level being
/// played, and the spiked red ring round the boss's portrait at the end of the row.
/// </summary>
internal static class ProgressStripPainters
{
    public const string Track = "hud/progress_track";
    public const string Socket = "hud/progress_socket";
    public const string Done = "hud/progress_done";
    public const string Play = "hud/progress_play";
    public const string BossRing = "hud/boss_ring";

    private const int TrackWidth = 128, TrackHeight = 40;
    private const float TrackOutline = 6f;
    private const int MarkSize = 128;
    private const int BossRingSize = 256;
    private const int BossRingSpikes = 10;
    /// <summary>Lighter than the done mark's rim, so the level being played stands out in the row.</summary>
    private static readonly Swatch BrightGold = new(Tone.Hex(0xFFFBD0), Tone.Hex(0xFFD84A), Tone.Hex(0xE09A12));

    public static void Register(PainterRegistry registry)
    {
        registry.AddNineSlice(Track, TrackWidth, TrackHeight, PaintTrack, sides: TrackHeight / 2, top: 0, bottom: 0);
        IconStyle.Add(registry, Socket, PaintSocket);
        registry.Add(Done, MarkSize, MarkSize, PaintGrid.Scaled(PaintGrid.IconGrid, PaintDone));
        registry.Add(Play, MarkSize, MarkSize, PaintGrid.Scaled(PaintGrid.IconGrid, PaintPlay));
        registry.Add(BossRing, BossRingSize, BossRingSize, PaintBossRing);
    }

    /// <summary>A dark groove with a lit lower lip, so the marks look set into it.</summary>
    private static void PaintTrack(SKCanvas canvas, SKRect bounds)
    {
        SKRect body = HouseStyle.BodyRect(bounds, TrackOutline);
        using SKPath groove = Shapes.RoundRect(body, body.Height / 2f);
        HouseStyle.Shadow(canvas, groove, TrackOutline, 0.6f);
        HouseStyle.Gradient(canvas, groove, Palette.Track.Deep, Palette.Track.Light);
        HouseStyle.InnerShadow(canvas, groove, TrackOutline * 0.8f, Palette.Outline, 150);
        HouseStyle.Outline(canvas, groove, TrackOutline);
    }

    /// <summary>A small dark hollow: a level of the chapter still to come.</summary>
    private static void PaintSocket(SKCanvas canvas)
    {
        using SKPath hollow = Shapes.Circle(IconStyle.Centre, IconStyle.Centre, 34f);
        HouseStyle.Gradient(canvas, hollow, Palette.Track.Deep, Palette.Track.Dark);
        HouseStyle.InnerShadow(canvas, hollow, 9f, Palette.Outline, 170);
        HouseStyle.Outline(canvas, hollow, IconStyle.Outline);
    }

    /// <summary>A green disc in a gold rim with a white tick: a finished level.</summary>
    private static void PaintDone(SKCanvas canvas)
    {
        const float c = IconStyle.Centre;
        using SKPath rim = Shapes.Circle(c, c, 46f);
        HouseStyle.ShadowedPart(canvas, rim, Palette.Gold, IconStyle.Outline);
        using SKPath disc = Shapes.Circle(c, c, 34f);
        HouseStyle.Gradient(canvas, disc, Palette.Green.Light, Palette.Green.Dark);
        HouseStyle.Shade(canvas, disc, 6f, Palette.Green.Deep, 170);
        HouseStyle.Outline(canvas, disc, IconStyle.Detail, Tone.Darken(Palette.Gold.Deep, 0.3f));
        using SKPath stroke = Shapes.Polyline(44f, 66f, 58f, 80f, 86f, 48f);
        using SKPath tick = Shapes.Stroke(stroke, 13f);
        HouseStyle.Part(canvas, tick, Palette.Glyph, IconStyle.Detail + 1f);
    }

    /// <summary>
    /// A bright golden ring with a warm glow round a sky-blue middle that holds the hero's little helmet with its
    /// red plume: the level being played.
    /// </summary>
    private static void PaintPlay(SKCanvas canvas)
    {
        const float c = IconStyle.Centre;
        using (var glow = new SKPaint { IsAntialias = true })
        {
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), 62f,
                [SKColors.White.WithAlpha(255), Palette.StarYellow.Light.WithAlpha(230), Palette.StarYellow.Dark.WithAlpha(0)],
                [0.6f, 0.78f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, c, 62f, glow);
        }
        using SKPath outer = Shapes.Circle(c, c, 50f);
        using SKPath inner = Shapes.Circle(c, c, 34f);
        using SKPath ring = Shapes.Difference(outer, inner);
        HouseStyle.Gradient(canvas, inner, Palette.Sky.Light, Palette.Sky.Dark);
        HouseStyle.Part(canvas, ring, BrightGold, IconStyle.Outline);
        Helmet(canvas);
    }

    /// <summary>The hero's helmet, small enough for the middle of a mark.</summary>
    private static void Helmet(SKCanvas canvas)
    {
        using SKPath plume = CharacterStyle.Path(b =>
        {
            b.MoveTo(62f, 44f);
            b.CubicTo(60f, 30f, 74f, 24f, 86f, 30f);
            b.CubicTo(80f, 34f, 76f, 40f, 74f, 48f);
            b.Close();
        });
        HouseStyle.Part(canvas, plume, Palette.Red, IconStyle.Detail + 1f);
        using SKPath dome = CharacterStyle.Path(b =>
        {
            b.MoveTo(42f, 82f);
            b.CubicTo(40f, 56f, 50f, 44f, 64f, 44f);
            b.CubicTo(78f, 44f, 88f, 56f, 86f, 82f);
            b.CubicTo(78f, 86f, 50f, 86f, 42f, 82f);
            b.Close();
        });
        HouseStyle.Part(canvas, dome, Palette.Steel, IconStyle.Detail + 1f);
        using SKPath slit = Shapes.RoundRect(50f, 62f, 78f, 68f, 3f);
        HouseStyle.Solid(canvas, slit, Palette.Outline);
        using SKPath ridge = Shapes.Line(64f, 48f, 64f, 60f);
        IconStyle.DetailLine(canvas, ridge, Palette.Steel.Deep, 3f);
    }

    /// <summary>A deep red ring with short gold spikes: it marks the picture at the end of the row as the chapter's boss.</summary>
    private static void PaintBossRing(SKCanvas canvas, SKRect bounds)
    {
        float cx = bounds.MidX, cy = bounds.MidY;
        float outline = HouseStyle.OutlineFor(bounds.Width) * 0.5f;
        float spikeLength = bounds.Width * 0.1f;
        float outer = bounds.Width / 2f - spikeLength - outline * 2f, inner = outer * 0.82f;
        float baseRadius = outer - outline, spikeReach = outer + spikeLength, halfWidth = MathF.PI / BossRingSpikes * 0.5f;
        var spikes = new SKPath[BossRingSpikes];
        for (int i = 0; i < BossRingSpikes; i++)
        {
            float angle = -MathF.PI / 2f + i * 2f * MathF.PI / BossRingSpikes;
            spikes[i] = Shapes.RoundedPolygon(4f,
                cx + MathF.Cos(angle - halfWidth) * baseRadius, cy + MathF.Sin(angle - halfWidth) * baseRadius,
                cx + MathF.Cos(angle) * spikeReach, cy + MathF.Sin(angle) * spikeReach,
                cx + MathF.Cos(angle + halfWidth) * baseRadius, cy + MathF.Sin(angle + halfWidth) * baseRadius);
        }
        using SKPath allSpikes = Shapes.Union(spikes);
        foreach (SKPath spike in spikes) spike.Dispose();
        using SKPath outerCircle = Shapes.Circle(cx, cy, outer);
        using SKPath innerCircle = Shapes.Circle(cx, cy, inner);
        using SKPath ring = Shapes.Difference(outerCircle, innerCircle);
        using SKPath whole = Shapes.Union(ring, allSpikes);
        HouseStyle.Shadow(canvas, whole, outline);
        HouseStyle.Part(canvas, allSpikes, Palette.Gold, outline);
        HouseStyle.Part(canvas, ring, Palette.Ribbon, outline);
    }
}
