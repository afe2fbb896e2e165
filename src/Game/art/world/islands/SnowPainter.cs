/*
 * Paints the layers of a snowy island by overriding the IslandPainter hooks for hills, clouds,
 * ground and sun. The far range is built from sine waves alone, while the other scenery is
 * scattered by a Random made afresh in each method from Island and a fixed number. Order gives the
 * depth: pines go down before the hill that hides their feet, and icicles before the snow that
 * covers their tops. Private helpers draw single objects from values picked beforehand, so
 * repeated runs of a WorldBrush callback agree.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>The snow island: snow-capped peaks far off, white hills with pines near, blue-grey rock under a thick snow cap.</summary>
internal sealed class SnowPainter : IslandPainter
{
    private static readonly SKColor Pine = Tone.Hex(0x2F6E5E), PineDark = Tone.Hex(0x1E4D44);
    private static readonly SKColor SnowShade = Tone.Hex(0xC9DDF0);
    private static readonly SKColor Ice = Tone.Hex(0xBFEFFF), IceDeep = Tone.Hex(0x6FC3E8);

    public SnowPainter(IslandTheme theme) : base(theme) { }

    /// <summary>A jagged range: sharp peaks from waves folded at their crests.</summary>
    private static Func<float, float> Peaks(float baseRow, float width, float height, int peaks, float phase) => x =>
    {
        // The absolute sine repeats every half turn, so a whole number of peaks makes the row at x
        // + width equal the row at x, whatever the phase, and the strip's ends meet.
        float a = MathF.Abs(MathF.Sin(MathF.PI * (peaks * x / width + phase)));
        // Twice as many, smaller waves break up the main ones. Their kinks fall where the sine
        // crosses zero; squaring a smooths the main wave.
        float b = MathF.Abs(MathF.Sin(MathF.PI * (peaks * 2 * x / width + phase * 1.7f)));
        // The rise stays between 0 and height, as the two weights add up to 1. With height 150, a
        // = 1 and b = 0.5 it is 150 * 0.875, about 131 above baseRow.
        return baseRow - height * (0.75f * a * a + 0.25f * b);
    };

    protected override void FarHills(SKCanvas canvas, SKRect bounds)
    {
        float w = bounds.Width, h = bounds.Height;
        SKColor far = Theme.FarSk;
        // The back range has the higher base and is painted first, so the front one overlaps its
        // lower slopes.
        Func<float, float> back = Peaks(h * 0.6f, w, 150f, 3, 0.15f);
        MountainLayer(canvas, bounds, back, Hazed(far, 0.45f), Hazed(Tone.Darken(far, 0.05f), 0.35f), h * 0.75f, DistantInk(far, 0.8f), 3f, h * 0.36f);
        Func<float, float> front = Peaks(h * 0.68f, w, 110f, 4, 0.6f);
        MountainLayer(canvas, bounds, front, Tone.Lighten(far, 0.1f), Theme.FarBaseSk, h * BaseRowShare, DistantInk(far, 0.6f), 4f, h * 0.5f);
    }

    /// <summary>A mountain layer whose tops above a wavy snow line are white.</summary>
    private static void MountainLayer(SKCanvas canvas, SKRect bounds, Func<float, float> ridge, SKColor top, SKColor bottom,
        float bottomRow, SKColor ink, float outline, float snowLine)
    {
        float w = bounds.Width, h = bounds.Height;
        HillLayer(canvas, bounds, ridge, top, bottom, bottomRow, ink, outline, 0f, 0);
        using SKPath area = WorldBrush.AreaBelow(ridge, -Overhang, w + Overhang, h + Overhang);
        using SKPath below = WorldBrush.AreaBelow(x => snowLine + 10f * MathF.Sin(MathF.Tau * 9f * x / w), -Overhang, w + Overhang, h + Overhang);
        using SKPath cap = Shapes.Difference(area, below);
        // The cap is the part of the mountain between its ridge and the snow line. With the ridge
        // at row 200 and the snow line at 250, rows 200 to 250 turn white; where the ridge lies
        // lower than the line there is no snow. The line sways by 10 in nine whole waves, so it
        // too meets at the ends of the strip.
        WorldBrush.Gradient(canvas, cap, snowLine - 120f, SKColors.White, snowLine, Tone.Hex(0xE2EEF9));
        using SKPath line = WorldBrush.RidgeLine(ridge, -Overhang, w + Overhang);
        // The cap is filled right up to the ridge and would cover the inner half of an outline
        // there, so the ridge is stroked after it.
        WorldBrush.Stroke(canvas, line, outline, ink);
    }

    protected override void NearHills(SKCanvas canvas, SKRect bounds)
    {
        float w = bounds.Width, h = bounds.Height;
        Random random = WorldBrush.Seeded(Island, 2);
        SKColor near = Theme.NearSk;
        SKColor ink = DistantInk(near, 0.4f);
        Func<float, float> ridge = Ridge(h * 0.56f, w, new(30f, 2, 0.6f), new(14f, 5, 0.2f), new(5f, 12, 0.9f));
        for (int i = 0; i < 7; i++)
        {
            float x = (i + 0.2f + 0.6f * random.NextSingle()) * w / 7f;
            float height = 120f + 80f * random.NextSingle();
            // The foot is set 14 below the ridge and the hill is painted afterwards, which hides
            // it. PineTree takes no random, so no seed is needed.
            WorldBrush.Wrapped(canvas, w, c => PineTree(c, x, ridge(x) + 14f, height, ink));
        }
        HillLayer(canvas, bounds, ridge, SKColors.White, Theme.NearBaseSk, h * BaseRowShare, ink, 5f, 10f, 120);
        using var sparkle = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(200) };
        for (int i = 0; i < 30; i++)
        {
            float x = random.NextSingle() * w;
            // Puts the sparkles between 20 below the ridge and 20 below the row at 0.7 of the
            // height.
            float y = ridge(x) + 20f + random.NextSingle() * (h * 0.7f - ridge(x));
            WorldBrush.Wrapped(canvas, w, c => c.DrawCircle(x, y, 2.5f, sparkle));
        }
    }

    /// <summary>A pine in three tiers, each with snow on its top.</summary>
    private static void PineTree(SKCanvas canvas, float x, float ground, float height, SKColor ink)
    {
        // This is half the trunk's width: a pine 150 tall gets a trunk 24 wide.
        float trunk = height * 0.08f;
        using SKPath stem = Shapes.RoundRect(x - trunk, ground - height * 0.25f, x + trunk, ground, 2f);
        WorldBrush.Fill(canvas, stem, Tone.Hex(0x6B4A32));
        WorldBrush.Stroke(canvas, stem, 3.5f, ink);
        for (int tier = 0; tier < 3; tier++)
        {
            // Works from the lowest tier up, each covering the tip of the one before. For a height
            // of 100 the tiers span 18 to 60, 42 to 84 and 66 to 108 above the ground, with half
            // widths of 34, 26 and 18. The tip therefore ends slightly above the given height.
            float bottom = ground - height * (0.18f + tier * 0.24f);
            float top = bottom - height * 0.42f;
            float half = height * (0.34f - tier * 0.08f);
            using SKPath cone = Shapes.RoundedPolygon(5f, x - half, bottom, x + half, bottom, x, top);
            WorldBrush.Gradient(canvas, cone, top, Pine, bottom, PineDark);
            using SKPath lower = Shapes.Transformed(cone, SKMatrix.CreateTranslation(0, height * 0.12f));
            using SKPath snow = Shapes.Difference(cone, lower);
            // Taking away a copy of the cone moved down by 0.12 of the height leaves a white band
            // along both slopes. The outline follows, so the snow does not cover it.
            WorldBrush.Fill(canvas, snow, SKColors.White);
            WorldBrush.Stroke(canvas, cone, 3.5f, ink);
        }
    }

    protected override void Clouds(SKCanvas canvas, SKRect bounds)
    {
        float w = bounds.Width, h = bounds.Height;
        Random random = WorldBrush.Seeded(Island, 3);
        SKColor shade = Tone.Mix(SKColors.White, Tone.Hex(0x8FA3BF), 0.4f);
        SKColor ink = DistantInk(Theme.SkyTopSk, 0.7f);
        for (int i = 0; i < 3; i++)
        {
            float x = (i + 0.25f + 0.5f * random.NextSingle()) * w / 3f;
            float y = h * (0.25f + 0.4f * random.NextSingle());
            float width = 140f + 90f * random.NextSingle();
            int seed = random.Next();
            WorldBrush.Wrapped(canvas, w, c => FluffyCloud(c, x, y, width, Tone.Hex(0xF4F8FC), shade, ink, 3f, new Random(seed)));
        }
        using var flake = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(220) };
        for (int i = 0; i < 40; i++)
        {
            // Flakes fall anywhere in the strip and are painted after the clouds, so some lie in
            // front of them.
            float x = random.NextSingle() * w, y = random.NextSingle() * h, r = 1.5f + 2f * random.NextSingle();
            WorldBrush.Wrapped(canvas, w, c => c.DrawCircle(x, y, r, flake));
        }
    }

    protected override void GroundBody(SKCanvas canvas, SKRect bounds)
    {
        float size = bounds.Width;
        Random random = WorldBrush.Seeded(Island, 4);
        SKColor body = Theme.BodySk;
        canvas.Clear(body);
        Mottle(canvas, size, random, 40, 16f, 48f, Tone.Darken(body, 0.25f).WithAlpha(60));
        Mottle(canvas, size, random, 30, 10f, 30f, Tone.Lighten(body, 0.15f).WithAlpha(55));
        Mottle(canvas, size, random, 110, 1.5f, 3.5f, Tone.Darken(body, 0.4f).WithAlpha(140));
        Stones(canvas, size, random, 7, 16f, 30f, Tone.Lighten(body, 0.4f), Tone.Darken(body, 0.1f), 5f);
        for (int i = 0; i < 5; i++)
        {
            // Both coordinates are scaled by the width, so the tile is treated as square. A
            // crystal can cross any of its four edges, hence the wrapping in both directions.
            float x = random.NextSingle() * size, y = random.NextSingle() * size, s = 10f + 8f * random.NextSingle();
            // Gives a turn from -30 to 30, so the crystals lean but still point upwards.
            float turn = random.NextSingle() * 60f - 30f;
            WorldBrush.Wrapped2D(canvas, size, size, c => Crystal(c, x, y, s, turn));
        }
    }

    /// <summary>A small ice crystal grown into the rock.</summary>
    private static void Crystal(SKCanvas canvas, float x, float y, float size, float turn)
    {
        using SKPath shard = Shapes.RoundedPolygon(2f, x, y - size * 1.4f, x + size * 0.6f, y, x, y + size * 0.5f, x - size * 0.6f, y);
        using SKPath turned = Shapes.Rotated(shard, turn, x, y);
        // The gradient rows are those of the upright shard: for a size of 10, from 14 above y to 5
        // below it. Turning the shard does not move them.
        WorldBrush.Gradient(canvas, turned, y - size * 1.4f, Ice, y + size * 0.5f, IceDeep);
        WorldBrush.TopRim(canvas, turned, 3f, SKColors.White.WithAlpha(150));
        WorldBrush.Stroke(canvas, turned, 4f, Ink);
    }

    protected override void GroundTop(SKCanvas canvas, SKRect bounds)
    {
        float w = bounds.Width;
        Random random = WorldBrush.Seeded(Island, 5);
        // A thick, soft snow cap with rounded lumps hanging over the edge, and icicles below some of them.
        using SKPath lip = ScallopedLip(w, 50f, 26f, 6, random, sharpness: 0.55f);
        using SKPath lumps = TopLumps(w, random);
        using SKPath snow = Shapes.Union(lip, lumps);
        // Must come before the strip: the icicles have flat tops, which the snow painted next is
        // meant to cover. It also takes its random values after the lip and the lumps, so changes
        // to those move the icicles.
        Icicles(canvas, w, random);
        TopStrip(canvas, snow, SKColors.White, SKColors.White, SnowShade, shadowAlpha: 70);
    }

    /// <summary>Soft mounds along the top of the snow, wider than they are tall.</summary>
    private static SKPath TopLumps(float w, Random random)
    {
        var parts = new List<SKPath>();
        var spots = new (float X, float R)[5];
        // One mound per fifth of the width, with a radius from 26 to 42.
        for (int i = 0; i < spots.Length; i++) spots[i] = ((i + random.NextSingle()) * w / spots.Length, 26f + 16f * random.NextSingle());
        // Repeats each mound one width to the left and right, so one cut by an edge carries on at
        // the other side. With w = 600, x = 590 and r = 30 it spans 542 to 638, and the left copy
        // spans -58 to 38. Each oval is 3.2 r wide but only 1.35 r tall.
        for (int copy = -1; copy <= 1; copy++)
            foreach ((float x, float r) in spots)
                parts.Add(Shapes.Oval(new SKRect(x + copy * w - r * 1.6f, Surface - r * 0.55f, x + copy * w + r * 1.6f, Surface + r * 0.8f)));
        SKPath all = Shapes.Union(parts.ToArray());
        // The parts are needed only until the union is built. The returned path belongs to the
        // caller, which disposes it.
        foreach (SKPath p in parts) p.Dispose();
        return all;
    }

    /// <summary>
    /// Hangs one icicle in each quarter of the width, 30 to 56 long and 16 to 22 wide at the top.
    /// Sizes are picked outside the callback, so that repeated runs of it draw the same icicle.
    /// </summary>
    private static void Icicles(SKCanvas canvas, float w, Random random)
    {
        for (int i = 0; i < 4; i++)
        {
            float x = (i + 0.2f + 0.6f * random.NextSingle()) * w / 4f;
            float length = 30f + 26f * random.NextSingle(), half = 8f + 3f * random.NextSingle();
            float top = Surface + 50f;
            WorldBrush.Wrapped(canvas, w, c =>
            {
                using SKPath icicle = Shapes.RoundedPolygon(2.5f, x - half, top, x + half, top, x + 1f, top + length);
                WorldBrush.Gradient(c, icicle, top, Ice, top + length, IceDeep);
                WorldBrush.Stroke(c, icicle, DetailOutline * 0.8f, Ink);
            });
        }
    }

    protected override void GroundCap(SKCanvas canvas, SKRect bounds)
    {
        // Half the width serves as the centre on both axes, so the layout here assumes a square
        // tile.
        float c = bounds.Width / 2f;
        using SKPath icicle = Shapes.RoundedPolygon(2.5f, c + 4f, c + 30f, c + 24f, c + 30f, c + 16f, c + 78f);
        WorldBrush.Gradient(canvas, icicle, c + 30f, Ice, c + 78f, IceDeep);
        WorldBrush.Stroke(canvas, icicle, DetailOutline * 0.8f, Ink);
        // Painted after the icicle, so the clump lies over any part they share, as the snow does
        // in GroundTop. The colours are also those of GroundTop, to keep the two pieces alike.
        ClumpCap(canvas, bounds, SKColors.White, SKColors.White, SnowShade);
    }

    /// <summary>A pale winter sun with little warmth around it.</summary>
    protected override void Sun(SKCanvas canvas, SKRect bounds) =>
        Sunshine(canvas, bounds, Tone.Hex(0xFFFFF4), Tone.Hex(0xFFF0B0), Tone.Hex(0xFFFFFF).WithAlpha(120), rays: 0, discShare: 0.2f);
}
