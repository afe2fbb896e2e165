using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The pieces short-lived effects are made of: sparkles, sparks, splinters, embers, smoke puffs, blood drops,
/// lightning bolts, a shock ring, a soft flash and a coin. Particle pieces are near-white with the kit's warm
/// outline, so one sparkle serves a gold coin burst and a pink lightning burst alike.
/// </summary>
internal static class EffectPainters
{
    private const int SparkleSize = 64;
    private const int SparkSize = 40;
    /// <summary>Particles are drawn square, so every particle piece is drawn in a square.</summary>
    private const int SplinterSize = 56;
    private const float SplinterTilt = -28f;
    private const int EmberSize = 48;
    private const int PuffSize = 96;
    private const int DropSize = 48;
    /// <summary>Radius of the drop's round bottom as a share of its sprite: small enough to leave room for the point.</summary>
    private const float DropBowl = 0.29f;
    private const int BoltWidth = 56, BoltHeight = 128;
    private const int RingSize = 128;
    private const int FlashSize = 128;
    private const int CoinSize = 64;
    private const int BurstSize = 128;
    private const int BurstPoints = 9;
    private const float BurstOutline = 5f;

    /// <summary>Small pieces get a thinner outline than the kit's 6%: at particle size a full one would swallow them.</summary>
    private const float SmallOutline = 3.5f;
    private const float PuffOutline = 4.5f;
    private const float BoltOutline = 5f;
    private const float RingOutline = 4f;
    private const float CoinOutline = 4.5f;

    /// <summary>Near-white with a cool lower half: tints to any colour and still shows its form.</summary>
    private static readonly Swatch Pale = new(Tone.Hex(0xFFFFFF), Tone.Hex(0xEFE7DA), Tone.Hex(0xC9BBA8));
    private static readonly Swatch Blood = new(Tone.Hex(0xFF6A6A), Tone.Hex(0xD21F35), Tone.Hex(0x8E0F22));
    private static readonly Swatch Bolt = new(Tone.Hex(0xFFC6F0), Tone.Hex(0xF652CC), Tone.Hex(0xA81E86));
    private static readonly SKColor EmberCore = Tone.Hex(0xFFF6C0);
    private static readonly SKColor EmberMiddle = Tone.Hex(0xFFB33A);
    private static readonly SKColor EmberRim = Tone.Hex(0xF0561E);
    private static readonly SKColor EmberOutline = Tone.Hex(0x6E1E0C);

    public static void Register(PainterRegistry registry)
    {
        Add(registry, EffectSprites.Sparkle, SparkleSize, SparkleSize, Sparkle);
        Add(registry, EffectSprites.Spark, SparkSize, SparkSize, Spark);
        Add(registry, EffectSprites.Splinter, SplinterSize, SplinterSize, Splinter);
        Add(registry, EffectSprites.Ember, EmberSize, EmberSize, Ember);
        Add(registry, EffectSprites.SmokePuff, PuffSize, PuffSize, SmokePuff);
        Add(registry, EffectSprites.SoftPuff, PuffSize, PuffSize, SoftPuff);
        Add(registry, EffectSprites.Drop, DropSize, DropSize, Drop);
        Add(registry, EffectSprites.LightningBolt, BoltWidth, BoltHeight, LightningBolt);
        Add(registry, EffectSprites.Ring, RingSize, RingSize, Ring);
        Add(registry, EffectSprites.Flash, FlashSize, FlashSize, Flash);
        Add(registry, EffectSprites.Burst, BurstSize, BurstSize, Burst);
        Add(registry, EffectSprites.Coin, CoinSize, CoinSize, Coin);
        DigitPainters.Register(registry);
    }

    /// <summary>A world sprite drawn in its own pixels, origin top-left.</summary>
    private static void Add(PainterRegistry registry, string name, int width, int height, Action<SKCanvas, float, float> draw) =>
        registry.Add(name, width, height, (canvas, bounds) =>
        {
            canvas.Save();
            canvas.Translate(bounds.Left, bounds.Top);
            draw(canvas, width, height);
            canvas.Restore();
        }, pixelsPerUnit: PainterRegistry.WorldPixelsPerUnit);

    /// <summary>A four-pointed twinkle with curved-in sides.</summary>
    private static void Sparkle(SKCanvas canvas, float w, float h)
    {
        float cx = w / 2f, cy = h / 2f, tip = w / 2f - SmallOutline - 1f, waist = w * 0.11f;
        using var builder = new SKPathBuilder();
        builder.MoveTo(cx, cy - tip);
        builder.QuadTo(cx + waist, cy - waist, cx + tip, cy);
        builder.QuadTo(cx + waist, cy + waist, cx, cy + tip);
        builder.QuadTo(cx - waist, cy + waist, cx - tip, cy);
        builder.QuadTo(cx - waist, cy - waist, cx, cy - tip);
        builder.Close();
        using SKPath star = builder.Detach();
        HouseStyle.Gradient(canvas, star, Pale.Light, Pale.Dark);
        HouseStyle.Outline(canvas, star, SmallOutline);
        using SKPath glint = Shapes.Circle(cx - 2f, cy - 2f, w * 0.07f);
        HouseStyle.Solid(canvas, glint, SKColors.White);
    }

    /// <summary>A small round-cornered diamond: the chips and sparks thrown by bursts.</summary>
    private static void Spark(SKCanvas canvas, float w, float h)
    {
        float cx = w / 2f, cy = h / 2f, r = w / 2f - SmallOutline;
        using SKPath diamond = Shapes.RoundedPolygon(3f, cx, cy - r, cx + r * 0.75f, cy, cx, cy + r, cx - r * 0.75f, cy);
        HouseStyle.Gradient(canvas, diamond, Pale.Light, Pale.Dark);
        HouseStyle.Highlight(canvas, diamond, 4f, 200);
        HouseStyle.Outline(canvas, diamond, SmallOutline * 0.8f);
    }

    /// <summary>A jagged shard of planking with a grain line along it, lying across the square.</summary>
    private static void Splinter(SKCanvas canvas, float w, float h)
    {
        float o = SmallOutline, cx = w / 2f, cy = h / 2f, half = w / 2f - o - 1f, thick = h * 0.2f;
        using SKPath flat = Shapes.RoundedPolygon(2f,
            cx - half, cy + thick * 0.2f, cx - half * 0.4f, cy - thick, cx + half * 0.25f, cy - thick * 0.45f,
            cx + half, cy - thick * 0.7f, cx + half * 0.55f, cy + thick * 0.5f, cx + half * 0.05f, cy + thick,
            cx - half * 0.55f, cy + thick * 0.75f);
        using SKPath shard = Shapes.Rotated(flat, SplinterTilt, cx, cy);
        HouseStyle.Part(canvas, shard, Palette.Wood, o);
        using SKPath straight = Shapes.Polyline(cx - half * 0.7f, cy + thick * 0.15f, cx, cy, cx + half * 0.6f, cy - thick * 0.2f);
        using SKPath grain = Shapes.Rotated(straight, SplinterTilt, cx, cy);
        using var ink = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, StrokeCap = SKStrokeCap.Round,
            Color = Palette.Wood.Deep,
        };
        canvas.DrawPath(grain, ink);
    }

    /// <summary>A glowing coal: white-hot core, orange body, red rim.</summary>
    private static void Ember(SKCanvas canvas, float w, float h)
    {
        float cx = w / 2f, cy = h / 2f, r = w / 2f - SmallOutline;
        using SKPath blob = Shapes.Circle(cx, cy, r);
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.2f, cy - r * 0.25f), r * 1.1f,
            [EmberCore, EmberMiddle, EmberRim], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(blob, paint);
        HouseStyle.Outline(canvas, blob, SmallOutline * 0.8f, EmberOutline);
    }

    /// <summary>A lumpy cloud with a shaded underside: smoke and dust depending on the tint.</summary>
    private static void SmokePuff(SKCanvas canvas, float w, float h)
    {
        float r = w * 0.2f;
        using SKPath cloud = Cloud(w / 2f, h / 2f + 2f, r);
        HouseStyle.Gradient(canvas, cloud, Pale.Light, Pale.Dark);
        HouseStyle.Shade(canvas, cloud, r * 0.45f, Pale.Deep, 150);
        HouseStyle.Highlight(canvas, cloud, r * 0.3f, 170);
        HouseStyle.Outline(canvas, cloud, PuffOutline);
    }

    /// <summary>A cloud that glows from its middle and melts at its edge, with no outline: light has none.</summary>
    private static void SoftPuff(SKCanvas canvas, float w, float h)
    {
        float cx = w / 2f, cy = h / 2f, r = w * 0.19f;
        using SKPath cloud = Cloud(cx, cy, r);
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy - r * 0.3f), w * 0.45f,
            [SKColors.White, Tone.Hex(0xF4EEE6), Tone.Hex(0xD9CFC4)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint
        {
            IsAntialias = true, Shader = shader, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.03f),
        };
        canvas.DrawPath(cloud, paint);
    }

    /// <summary>Five round lobes about a middle of radius <paramref name="r"/>.</summary>
    private static SKPath Cloud(float cx, float cy, float r)
    {
        SKPath[] lobes =
        [
            Shapes.Circle(cx, cy + r * 0.25f, r * 1.2f),
            Shapes.Circle(cx - r * 1.0f, cy + r * 0.35f, r * 0.8f),
            Shapes.Circle(cx + r * 1.05f, cy + r * 0.3f, r * 0.85f),
            Shapes.Circle(cx - r * 0.55f, cy - r * 0.6f, r * 0.85f),
            Shapes.Circle(cx + r * 0.5f, cy - r * 0.75f, r * 0.9f),
        ];
        SKPath cloud = Shapes.Union(lobes);
        foreach (SKPath lobe in lobes) lobe.Dispose();
        return cloud;
    }

    /// <summary>A drop pointing up, round at the bottom, with a shine.</summary>
    private static void Drop(SKCanvas canvas, float w, float h)
    {
        float cx = w / 2f, o = SmallOutline, r = w * DropBowl, cy = h - o - 1f - r;
        using var builder = new SKPathBuilder();
        builder.MoveTo(cx, o + 1f);
        builder.CubicTo(cx + r * 0.35f, cy - r * 0.9f, cx + r, cy - r * 0.45f, cx + r, cy);
        builder.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), 0f, 180f, false);
        builder.CubicTo(cx - r, cy - r * 0.45f, cx - r * 0.35f, cy - r * 0.9f, cx, o + 1f);
        builder.Close();
        using SKPath drop = builder.Detach();
        HouseStyle.Part(canvas, drop, Blood, o);
        using SKPath shine = Shapes.Oval(new SKRect(cx - r * 0.55f, cy - r * 0.55f, cx - r * 0.15f, cy - r * 0.05f));
        HouseStyle.Solid(canvas, shine, SKColors.White.WithAlpha(200));
    }

    /// <summary>A chunky zigzag bolt, pink with a white-hot core.</summary>
    private static void LightningBolt(SKCanvas canvas, float w, float h)
    {
        float o = BoltOutline;
        using SKPath bolt = Shapes.RoundedPolygon(2.5f,
            w * 0.62f, o, w * 0.14f, h * 0.52f, w * 0.46f, h * 0.52f, w * 0.22f, h - o,
            w - o, h * 0.4f, w * 0.58f, h * 0.4f, w - o, o);
        HouseStyle.Shadow(canvas, bolt, o, 0.5f);
        HouseStyle.Part(canvas, bolt, Bolt, o);
        using SKPath core = Shapes.Polyline(w * 0.66f, h * 0.1f, w * 0.4f, h * 0.46f, w * 0.6f, h * 0.46f, w * 0.34f, h * 0.86f);
        using var white = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4f, StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round, Color = SKColors.White.WithAlpha(230),
        };
        canvas.DrawPath(core, white);
    }

    /// <summary>A thick ring with an outline on both edges.</summary>
    private static void Ring(SKCanvas canvas, float w, float h)
    {
        float cx = w / 2f, cy = h / 2f, outer = w / 2f - RingOutline, inner = outer * 0.78f;
        using SKPath disc = Shapes.Circle(cx, cy, outer);
        using SKPath hole = Shapes.Circle(cx, cy, inner);
        using SKPath ring = Shapes.Difference(disc, hole);
        HouseStyle.Gradient(canvas, ring, Pale.Light, Pale.Dark);
        HouseStyle.Outline(canvas, ring, RingOutline);
    }

    /// <summary>A soft round glow for the bright heart of a burst: light has no outline.</summary>
    private static void Flash(SKCanvas canvas, float w, float h)
    {
        float cx = w / 2f, cy = h / 2f, r = w / 2f;
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
            [SKColors.White, SKColors.White.WithAlpha(230), SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0)],
            [0f, 0.35f, 0.7f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(cx, cy, r, paint);
    }

    /// <summary>An uneven many-pointed star with a bright heart: long and short spikes in turn.</summary>
    private static void Burst(SKCanvas canvas, float w, float h)
    {
        float cx = w / 2f, cy = h / 2f, outer = w / 2f - BurstOutline - 2f;
        var corners = new SKPoint[BurstPoints * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float angle = (i * 180f / BurstPoints - 90f + (i % 4 == 1 ? 6f : 0f)) * MathF.PI / 180f;
            float radius = (i & 1) == 1 ? outer * 0.56f : outer * (i % 4 == 0 ? 1f : 0.8f);
            corners[i] = new SKPoint(cx + radius * MathF.Cos(angle), cy + radius * MathF.Sin(angle));
        }
        using SKPath blast = Shapes.RoundedPolygon(3f, corners);
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), outer,
            [SKColors.White, SKColors.White, Pale.Dark], [0f, 0.4f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(blast, paint);
        HouseStyle.Outline(canvas, blast, BurstOutline);
    }

    /// <summary>A gold coin with a raised rim, a stamped face and a glint.</summary>
    private static void Coin(SKCanvas canvas, float w, float h)
    {
        float cx = w / 2f, cy = h / 2f - 1f, r = w / 2f - CoinOutline - 3f;
        using SKPath rim = Shapes.Circle(cx, cy, r);
        HouseStyle.Shadow(canvas, rim, CoinOutline, 0.6f);
        HouseStyle.Gradient(canvas, rim, Palette.Gold.Light, Palette.Gold.Dark);
        HouseStyle.Shade(canvas, rim, r * 0.22f, Palette.Gold.Deep, 220);
        HouseStyle.Highlight(canvas, rim, r * 0.18f, 170);
        using SKPath face = Shapes.Circle(cx, cy, r * 0.68f);
        HouseStyle.Gradient(canvas, face, Palette.Gold.Dark, Palette.Gold.Light);
        HouseStyle.Outline(canvas, face, 2.5f, Palette.Gold.Deep);
        using SKPath mark = Shapes.RoundRect(cx - r * 0.14f, cy - r * 0.42f, cx + r * 0.14f, cy + r * 0.42f, r * 0.12f);
        HouseStyle.Solid(canvas, mark, Tone.Lighten(Palette.Gold.Light, 0.45f));
        HouseStyle.Outline(canvas, mark, 2f, Palette.Gold.Deep);
        HouseStyle.Outline(canvas, rim, CoinOutline);
        using SKPath glint = Shapes.Circle(cx - r * 0.45f, cy - r * 0.45f, r * 0.12f);
        HouseStyle.Solid(canvas, glint, SKColors.White);
    }
}
