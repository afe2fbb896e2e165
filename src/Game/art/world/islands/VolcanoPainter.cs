/*
 * Paints the layers of a volcanic island by overriding the IslandPainter hooks for hills, clouds,
 * ground and sun. In the far view one list of cones drives the ridge, the smoke and the lava
 * streams, so the three stay lined up. Crack is the shared piece for glowing lines and serves the
 * near rocks, the ground's body and the seams of the crust. Nothing is kept between calls: the
 * scattering methods each start a Random from Island and their own number, and give seeds to
 * helpers that need randomness inside a WorldBrush callback. Glowing lines are built up from a
 * wide blur to a thin bright core.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>The volcano: smoking cones far off, jagged glowing rocks near, cracked basalt veined with lava under a scorched crust.</summary>
internal sealed class VolcanoPainter : IslandPainter
{
    private static readonly SKColor Glow = Tone.Hex(0xFFB347);
    private static readonly SKColor Ash = Tone.Hex(0x4A3440), AshLight = Tone.Hex(0x7A5A63);

    public VolcanoPainter(IslandTheme theme) : base(theme) { }

    /// <summary>
    /// Read from the theme on each use, so the lava follows the island's accent colour, while Glow
    /// and the ash tones are fixed.
    /// </summary>
    private SKColor Lava => Theme.AccentSk;

    /// <summary>Cones with flat, notched craters at the given places, on a low jagged base.</summary>
    private static Func<float, float> Cones(float baseRow, float width, (float X, float Half, float Height)[] cones) => x =>
    {
        // Keeps the highest cone at x, not the sum, so overlapping cones cross like real slopes.
        // Where no cone reaches, the rise stays 0 and only the base shows.
        float rise = 0f;
        foreach ((float cx, float half, float height) in cones)
            for (int copy = -1; copy <= 1; copy++)
            {
                // Distance from the cone's axis in half widths: 0 at the centre, 1 at the foot.
                // The copies one width away carry a cone over the edge. With width 600, a cone at
                // 468 with half width 180 ends at 648, and its left copy covers 0 to 48.
                float d = MathF.Abs(x - (cx + copy * width)) / half;
                // Besides saving work, this keeps 1 - d above zero; a negative base with the power
                // 1.4 would give NaN.
                if (d >= 1f) continue;
                // The power makes the foot flare out: halfway down the side, at d = 0.5, the slope
                // is about 0.38, not 0.5.
                float slope = MathF.Pow(1f - d, 1.4f);
                // A notch that is deepest, 0.06, on the axis and fades to nothing at d = 0.12.
                float crater = d < 0.12f ? 0.06f * (1f - d / 0.12f) : 0f;
                // Cutting the slope at 0.88 flattens the top inside d of about 0.087. A cone of
                // height 210 thus rises about 172 at its centre and 181 at the rim, never the full
                // 210.
                rise = MathF.Max(rise, height * (MathF.Min(slope, 0.88f) - crater));
            }
        // The bumps push the line down by up to 5. They repeat twelve times across the width, a
        // whole number, so the ends meet.
        return baseRow - rise + 5f * MathF.Abs(MathF.Sin(MathF.Tau * 6f * x / width));
    };

    protected override void FarHills(SKCanvas canvas, SKRect bounds)
    {
        float w = bounds.Width, h = bounds.Height;
        SKColor far = Theme.FarSk;
        (float, float, float)[] cones = [(w * 0.3f, 260f, 210f), (w * 0.78f, 180f, 130f)];
        // The base row of 0.72 of the height is repeated below for the smoke and the lava. All
        // three must change together, or the effects leave their craters.
        Func<float, float> ridge = Cones(h * 0.72f, w, cones);
        foreach ((float cx, float _, float height) in cones)
        {
            // At 0.8 of the height this lies just under the crater floor, which is at 0.82, so the
            // hill painted next covers the foot of the plume.
            float crater = h * 0.72f - height * 0.8f;
            // The plume must end inside the strip: its top row is cut off otherwise.
            float plume = MathF.Min(height * 0.5f, crater * 0.75f);
            WorldBrush.Wrapped(canvas, w, c => Smoke(c, cx, crater, plume));
        }
        HillLayer(canvas, bounds, ridge, Tone.Lighten(far, 0.15f), Theme.FarBaseSk, h * BaseRowShare, DistantInk(far, 0.5f), 4f, 7f, 30);
        // Lava running down from each crater, glowing.
        foreach ((float cx, float half, float height) in cones)
        {
            // Starts at 0.86 of the height, about level with the crater's rim. The streams have to
            // come after the hill layer, which would otherwise cover them.
            float top = h * 0.72f - height * 0.86f;
            WorldBrush.Wrapped(canvas, w, c =>
            {
                using var flow = new SKPathBuilder();
                flow.MoveTo(cx, top);
                // Bends right, then swings back left. The end lies 0.95 of the height below the
                // start, a little under the cone's base row.
                flow.QuadTo(cx + half * 0.12f, top + height * 0.3f, cx + half * 0.05f, top + height * 0.6f);
                flow.QuadTo(cx - half * 0.1f, top + height * 0.8f, cx + half * 0.1f, top + height * 0.95f);
                using SKPath line = flow.Detach();
                using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12f, Color = Lava.WithAlpha(120),
                    MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f), StrokeCap = SKStrokeCap.Round };
                // Widest stroke first: the blurred halo, then the lava, then the bright core, each
                // leaving the edge of the one below visible.
                c.DrawPath(line, glow);
                WorldBrush.Stroke(c, line, 5f, Lava);
                WorldBrush.Stroke(c, line, 2f, Glow);
            });
        }
    }

    private static void Smoke(SKCanvas canvas, float x, float y, float size)
    {
        // Each puff is a centre and a radius. They climb and drift to the right, so the plume
        // looks blown by wind.
        Span<(float, float, float)> puffs =
        [
            (x, y - size * 0.05f, size * 0.2f), (x + size * 0.2f, y - size * 0.4f, size * 0.28f),
            (x + size * 0.05f, y - size * 0.75f, size * 0.3f), (x + size * 0.35f, y - size * 0.95f, size * 0.25f),
        ];
        using SKPath plume = WorldBrush.Blob(puffs);
        // Taking the rows from the finished shape makes the fade span the whole plume, whatever
        // its size.
        SKRect b = plume.Bounds;
        WorldBrush.Gradient(canvas, plume, b.Top, AshLight.WithAlpha(170), b.Bottom, Ash.WithAlpha(200));
    }

    protected override void NearHills(SKCanvas canvas, SKRect bounds)
    {
        float w = bounds.Width, h = bounds.Height;
        Random random = WorldBrush.Seeded(Island, 2);
        SKColor near = Theme.NearSk;
        SKColor ink = Tone.Darken(near, 0.6f);
        // Jagged crags: a rough polyline of random heights that repeats across the strip.
        int points = 26;
        var heights = new float[points];
        // Every third point can rise to almost 148, the others only to almost 94, which gives a
        // few tall crags among low ones.
        for (int i = 0; i < points; i++) heights[i] = 40f + 90f * random.NextSingle() * (i % 3 == 0 ? 1.2f : 0.6f);
        Func<float, float> ridge = x =>
        {
            float at = x / w * points;
            // Floor, not a plain cast, because x can be negative: -0.5 must give index -1 and t =
            // 0.5. A cast would give index 0 and t = -0.5.
            int index = (int)MathF.Floor(at);
            float t = at - index;
            // The double remainder brings an index outside the array back into it, -1 to 25 and 26
            // to 0. So the last point joins the first and the ridge repeats with each width.
            float a = heights[((index % points) + points) % points], b = heights[(((index + 1) % points) + points) % points];
            return h * 0.66f - (a + (b - a) * t);
        };
        for (int i = 0; i < 3; i++)
        {
            float x = (i + 0.2f + 0.6f * random.NextSingle()) * w / 3f;
            float height = 110f + 40f * random.NextSingle();
            int seed = random.Next();
            // Painted before the hill and set 12 below the ridge, so the rock hides the foot of
            // the trunk.
            WorldBrush.Wrapped(canvas, w, c => DeadTree(c, x, ridge(x) + 12f, height, ink, new Random(seed)));
        }
        HillLayer(canvas, bounds, ridge, Tone.Mix(near, Tone.Hex(0x8A4A3A), 0.45f), Theme.NearBaseSk, h * BaseRowShare, ink, 5f, 8f, 35);
        // Glowing cracks down the rock faces.
        for (int i = 0; i < 6; i++)
        {
            float x = (i + random.NextSingle()) * w / 6f;
            float length = 50f + 60f * random.NextSingle();
            int seed = random.Next();
            // Comes after the hill layer so that the cracks lie on the rock face, starting 20
            // below the ridge.
            WorldBrush.Wrapped(canvas, w, c => Crack(c, x, ridge(x) + 20f, length, Lava, new Random(seed)));
        }
    }

    private static void DeadTree(SKCanvas canvas, float x, float ground, float height, SKColor ink, Random random)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(x, ground);
        builder.LineTo(x + 4f, ground - height);
        // Branches leave the trunk at 0.4, 0.6 and 0.8 of the height, to the left, right and left.
        // Each climbs another 0.2, so the top one ends level with the tip of the trunk.
        for (int b = 0; b < 3; b++)
        {
            float at = ground - height * (0.4f + 0.2f * b);
            float side = b % 2 == 0 ? -1f : 1f;
            builder.MoveTo(x + 2f, at);
            builder.LineTo(x + side * height * (0.25f + 0.1f * random.NextSingle()), at - height * 0.2f);
        }
        using SKPath branches = builder.Detach();
        // Trunk and branches form one path, so the ink is complete before the brown goes over it
        // and no outline cuts across the joints. An edge of 3 stays on each side.
        WorldBrush.Stroke(canvas, branches, 11f, ink);
        WorldBrush.Stroke(canvas, branches, 5f, Tone.Hex(0x2A1A1A));
    }

    /// <summary>A glowing crack wandering from (<paramref name="x"/>, <paramref name="y"/>), forking once.</summary>
    private static void Crack(SKCanvas canvas, float x, float y, float length, SKColor lava, Random random, float heading = MathF.PI / 2f)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(x, y);
        // The length is shared by five steps and does not count the fork.
        float cx = x, cy = y, step = length / 5f;
        float forkX = x, forkY = y, forkHeading = heading;
        for (int s = 0; s < 5; s++)
        {
            // Turns add up, each by at most 0.65 radians, about 37 degrees, so the crack wanders
            // without sharp corners. The default heading of a quarter turn points down, as y grows
            // downwards.
            heading += (random.NextSingle() - 0.5f) * 1.3f;
            cx += MathF.Cos(heading) * step;
            cy += MathF.Sin(heading) * step;
            builder.LineTo(cx, cy);
            // Remembers the end of the second step and a direction 0.9 radians to one side. The
            // branch is drawn after the loop, since moving the pen here would break the main line.
            if (s == 1) { forkX = cx; forkY = cy; forkHeading = heading + (random.Next(2) == 0 ? 0.9f : -0.9f); }
        }
        builder.MoveTo(forkX, forkY);
        // The branch is 1.4 steps long: a crack of length 50 has steps of 10 and a branch of 14.
        builder.LineTo(forkX + MathF.Cos(forkHeading) * step * 1.4f, forkY + MathF.Sin(forkHeading) * step * 1.4f);
        using SKPath crack = builder.Detach();
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9f, Color = lava.WithAlpha(110),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f), StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(crack, glow);
        WorldBrush.Stroke(canvas, crack, 4f, lava);
        WorldBrush.Stroke(canvas, crack, 1.8f, Glow);
    }

    protected override void Clouds(SKCanvas canvas, SKRect bounds)
    {
        float w = bounds.Width, h = bounds.Height;
        Random random = WorldBrush.Seeded(Island, 3);
        for (int i = 0; i < 3; i++)
        {
            float x = (i + 0.25f + 0.5f * random.NextSingle()) * w / 3f;
            float y = h * (0.25f + 0.4f * random.NextSingle());
            float width = 140f + 100f * random.NextSingle();
            int seed = random.Next();
            // Ash clouds lit from below by the lava's glow.
            WorldBrush.Wrapped(canvas, w, c => FluffyCloud(c, x, y, width, AshLight, Tone.Mix(Ash, Lava, 0.35f), Tone.Darken(Ash, 0.4f), 3f, new Random(seed)));
        }
        using var ember = new SKPaint { IsAntialias = true, Color = Glow.WithAlpha(220) };
        for (int i = 0; i < 24; i++)
        {
            // Embers are scattered over the whole strip, clouds included, as they are painted
            // last.
            float x = random.NextSingle() * w, y = random.NextSingle() * h, r = 1.5f + 1.5f * random.NextSingle();
            WorldBrush.Wrapped(canvas, w, c => c.DrawCircle(x, y, r, ember));
        }
    }

    protected override void GroundBody(SKCanvas canvas, SKRect bounds)
    {
        float size = bounds.Width;
        Random random = WorldBrush.Seeded(Island, 4);
        SKColor body = Theme.BodySk;
        canvas.Clear(body);
        Mottle(canvas, size, random, 40, 16f, 50f, Tone.Darken(body, 0.3f).WithAlpha(70));
        Mottle(canvas, size, random, 25, 10f, 30f, Tone.Lighten(body, 0.1f).WithAlpha(50));
        for (int i = 0; i < 5; i++)
        {
            float x = random.NextSingle() * size, y = random.NextSingle() * size;
            float length = 60f + 60f * random.NextSingle();
            int seed = random.Next();
            // The cracks can run in any direction, unlike those on the near rocks. They may leave
            // the tile by any edge, so both axes are wrapped.
            float heading = random.NextSingle() * MathF.Tau;
            WorldBrush.Wrapped2D(canvas, size, size, c => Crack(c, x, y, length, Lava, new Random(seed), heading));
        }
        Mottle(canvas, size, random, 110, 1.5f, 3.5f, Tone.Darken(body, 0.5f).WithAlpha(150));
        Stones(canvas, size, random, 6, 14f, 28f, Tone.Lighten(body, 0.3f), Tone.Darken(body, 0.2f), 5f);
        // The glowing specks go on last, so stones and dark grit do not hide them.
        Mottle(canvas, size, random, 20, 2f, 4f, Glow.WithAlpha(180));
    }

    protected override void GroundTop(SKCanvas canvas, SKRect bounds)
    {
        float w = bounds.Width;
        Random random = WorldBrush.Seeded(Island, 5);
        SKColor top = Theme.TopSk;
        // A scorched crust of blocky plates, split by dark cracks, with glowing seams along its top.
        using SKPath crust = ScallopedLip(w, 36f, 34f, 7, random, sharpness: 0.3f);
        SKColor crustTop = CrustTop(top);
        SKColor lipColor = Tone.Darken(top, 0.3f);
        TopStrip(canvas, crust, Tone.Mix(crustTop, Lava, 0.25f), crustTop, lipColor, c =>
        {
            using var split = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, Color = Ink, StrokeCap = SKStrokeCap.Round };
            for (int i = 0; i < 7; i++)
            {
                // Each split lies within 3 of the middle of its seventh: with w = 700 the first
                // falls between 47 and 53, so the plates come out nearly equal in width.
                float x = (i + 0.5f) * w / 7f + 6f * (random.NextSingle() - 0.5f);
                WorldBrush.Wrapped(c, w, cc => cc.DrawLine(x, Surface + 8f, x + 6f, Surface + 90f, split));
            }
            // Follows the splits, so the seams glow over the dark lines. It also draws from the
            // same random after them, so a change in the number of splits moves the seams.
            Seams(c, w, random);
        });
    }

    /// <summary>
    /// Shared by the strip and the end cap, so the crust has one colour on both.
    /// </summary>
    private static SKColor CrustTop(SKColor top) => Tone.Lighten(top, 0.18f);

    private void Seams(SKCanvas canvas, float w, Random random)
    {
        for (int i = 0; i < 4; i++)
        {
            float x = (i + random.NextSingle()) * w / 4f;
            int seed = random.Next();
            // The heading comes to about 0.71 radians, 41 degrees below level, so the seams start
            // out slanting to the right instead of running straight down.
            WorldBrush.Wrapped(canvas, w, c => Crack(c, x, Surface + 6f, 46f, Lava, new Random(seed), 0.4f + MathF.PI * 0.1f));
        }
    }

    /// <summary>A chunk of crust rock rounding off the end of a top.</summary>
    protected override void GroundCap(SKCanvas canvas, SKRect bounds)
    {
        SKColor top = Theme.TopSk;
        // Used for rows as well as columns, so the rock is placed as if the tile were square.
        float c = bounds.Width / 2f;
        using SKPath rock = Shapes.RoundedPolygon(10f, c - 58f, c - 30f, c + 10f, c - 44f, c + 60f, c - 20f, c + 50f, c + 40f, c - 20f, c + 48f, c - 62f, c + 20f);
        // The shadow goes first; the rock then covers it, leaving only the part that sticks out
        // below.
        WorldBrush.SoftShadow(canvas, rock, 0f, 10f, 7f, Ink.WithAlpha(90));
        SKRect b = rock.Bounds;
        // Runs through the same three colours that GroundTop gives to its strip, so the end piece
        // blends with the crust.
        WorldBrush.Gradient(canvas, rock, b.Top, b.Bottom, Tone.Mix(CrustTop(top), Lava, 0.25f), CrustTop(top), Tone.Darken(top, 0.3f));
        WorldBrush.TopRim(canvas, rock, 7f, SKColors.White.WithAlpha(90));
        using var split = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, Color = Ink, StrokeCap = SKStrokeCap.Round };
        canvas.DrawLine(c + 4f, c - 40f, c - 6f, c + 10f, split);
        // The outline goes on last, so neither the fill, the rim nor the split can cut into it.
        WorldBrush.Stroke(canvas, rock, GroundOutline, Ink);
    }

    /// <summary>The sun seen through smoke: a dull red disc in a wide dim glow, no rays.</summary>
    protected override void Sun(SKCanvas canvas, SKRect bounds) =>
        Sunshine(canvas, bounds, Tone.Hex(0xFF9A5C), Tone.Hex(0xD9432B), Tone.Hex(0xFF6A3C).WithAlpha(90), rays: 0, discShare: 0.22f);
}
