/*
 * Paints the desert's backdrop layers and ground textures as overrides that draw onto the canvas
 * they are given. FarHills and NearHills first build a function from x to a row, then hand it to
 * HillLayer and reuse it to clip strata or to stand cacti and rocks on the slope. Rows grow
 * downwards, so a hill is a base row minus a rise. The layers that scatter things take a Random
 * seeded from the island and a layer number, so a picture repeats from run to run, but an added or
 * reordered draw changes what follows in that layer.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>The desert: banded mesas far off, dunes with cacti near, layered sandstone under a crust of sand.</summary>
internal sealed class DesertPainter : IslandPainter
{
    private static readonly SKColor Pebble = Tone.Hex(0xE9C98F), PebbleDark = Tone.Hex(0xA8773F);
    private static readonly SKColor Shell = Tone.Hex(0xF7E3BC);

    public DesertPainter(IslandTheme theme) : base(theme) { }

    /// <summary>Flat-topped buttes: each a plateau with steep, slightly rounded sides, on a low base line.</summary>
    private static Func<float, float> Mesas(float baseRow, float width, (float X, float Half, float Height)[] mesas)
    {
        // The profile has the same height at x = 0 and x = width, so the strip can repeat: buttes
        // are also tested one width to the left and right, and the sine makes five whole waves.
        return x =>
        {
            float rise = 0f;
            foreach ((float mx, float half, float height) in mesas)
                for (int copy = -1; copy <= 1; copy++)
                {
                    float d = MathF.Abs(x - (mx + copy * width));
                    float edge = half * 0.18f;
                    // Turns distance from the centre into 0 outside the butte and 1 on the
                    // plateau, with the slope in the outer 18% of the half width. For half 90 the
                    // slope is 16.2 wide: 73.8 from the centre gives 1, 81.9 gives 0.5 and 90
                    // gives 0.
                    float t = Math.Clamp((half - d) / edge, 0f, 1f);
                    // The smoothstep rounds the foot and the shoulder of the slope. Taking the
                    // maximum instead of a sum keeps overlapping buttes at the height of the
                    // taller one.
                    rise = MathF.Max(rise, height * t * t * (3f - 2f * t));
                }
            return baseRow - rise + 6f * MathF.Sin(MathF.Tau * 5f * x / width);
        };
    }

    protected override void FarHills(SKCanvas canvas, SKRect bounds)
    {
        float w = bounds.Width, h = bounds.Height;
        SKColor far = Theme.FarSk;
        // Centres are shares of the width, while half widths and heights are in pixels, so a wider
        // strip spreads the buttes apart without enlarging them.
        Func<float, float> back = Mesas(h * 0.62f, w, [(w * 0.15f, 90f, 120f), (w * 0.55f, 140f, 90f), (w * 0.85f, 60f, 140f)]);
        HillLayer(canvas, bounds, back, Hazed(Tone.Lighten(far, 0.15f), 0.5f), Hazed(far, 0.4f), h * 0.75f, DistantInk(far, 0.8f), 3f, 6f, 40);

        // Drawn after the back row, with a lower base and less haze, so it overlaps the back row
        // and reads as nearer.
        Func<float, float> front = Mesas(h * 0.66f, w, [(w * 0.35f, 110f, 100f), (w * 0.72f, 70f, 70f)]);
        HillLayer(canvas, bounds, front, Tone.Lighten(far, 0.15f), Theme.FarBaseSk, h * BaseRowShare, DistantInk(far, 0.6f), 4f, 7f, 50);
        // Rock strata across the buttes: pale bands clipped to the layer.
        using SKPath area = WorldBrush.AreaBelow(front, -Overhang, w + Overhang, h + Overhang);
        // The clip must be undone by the matching Restore, or whatever is painted on this canvas
        // afterwards would be cut to the butte outline as well.
        canvas.Save();
        canvas.ClipPath(area, antialias: true);
        using var band = new SKPaint { IsAntialias = true, Color = Tone.Lighten(far, 0.3f).WithAlpha(70) };
        // Four bands, 6 high and 22 apart, cross the full width with an overhang at both ends. The
        // clip removes the parts that would lie in the sky between the buttes.
        for (int i = 0; i < 4; i++) canvas.DrawRect(-Overhang, h * 0.42f + i * 22f, w + 2 * Overhang, 6f, band);
        canvas.Restore();
    }

    protected override void NearHills(SKCanvas canvas, SKRect bounds)
    {
        float w = bounds.Width, h = bounds.Height;
        Random random = WorldBrush.Seeded(Island, 2);
        SKColor near = Theme.NearSk;
        SKColor ink = DistantInk(near, 0.4f);
        // Dunes have a sharper crest than rolling hills: a wave taken to a power keeps the troughs wide.
        Func<float, float> ridge = x =>
        {
            // Scaled to 0..1 because a negative base with a fractional power would give NaN. The
            // power pulls middle values down: a wave of 0.5 becomes about 0.29, a rise of 17
            // instead of 30, while the crest keeps its full 60. Three and seven whole waves make
            // the ends meet.
            float wave = 0.5f + 0.5f * MathF.Sin(MathF.Tau * (3f * x / w + 0.2f));
            return h * 0.62f - 60f * MathF.Pow(wave, 1.8f) - 10f * MathF.Sin(MathF.Tau * (7f * x / w));
        };
        HillLayer(canvas, bounds, ridge, Tone.Lighten(near, 0.35f), Theme.NearBaseSk, h * BaseRowShare, ink, 5f, 12f, 70);
        for (int i = 0; i < 4; i++)
        {
            // One cactus per quarter of the width, placed within the middle 60% of its quarter, so
            // neighbours stay at least a tenth of the width apart.
            float x = (i + 0.2f + 0.6f * random.NextSingle()) * w / 4f;
            float height = 90f + 60f * random.NextSingle();
            // The seed is drawn outside the callback and the Random is built inside it, so the
            // same cactus appears however often the callback runs. Passing the shared random in
            // would give a copy at the seam other arms.
            int seed = random.Next();
            WorldBrush.Wrapped(canvas, w, c => Cactus(c, x, ridge(x) + 12f, height, ink, new Random(seed)));
        }
        for (int i = 0; i < 5; i++)
        {
            // Rocks may fall anywhere in their fifth of the width, so unlike the cacti two of them
            // can touch or overlap.
            float x = (i + random.NextSingle()) * w / 5f;
            float r = 14f + 12f * random.NextSingle();
            int seed = random.Next();
            WorldBrush.Wrapped(canvas, w, c =>
            {
                using SKPath rock = WorldBrush.Pebble(new Random(seed), x, ridge(x) + 4f, r, 0.6f);
                WorldBrush.Stone(c, rock, Tone.Lighten(near, 0.2f), Tone.Darken(near, 0.25f), ink, 4f);
            });
        }
    }

    /// <summary>A saguaro: a ribbed column with one or two bent arms.</summary>
    private void Cactus(SKCanvas canvas, float x, float ground, float height, SKColor ink, Random random)
    {
        // Trunk and arms are built as separate shapes and merged before painting, so that one
        // gradient and one outline cover the whole plant and no lines show where an arm joins.
        SKColor green = Theme.AccentSk;
        float width = height * 0.2f;
        var parts = new List<SKPath> { Shapes.RoundRect(x - width / 2f, ground - height, x + width / 2f, ground, width / 2f) };
        int arms = 1 + random.Next(2);
        // Only the first arm's side is random. A second arm takes the opposite side, so two arms
        // never grow over each other.
        float firstSide = random.Next(2) == 0 ? -1f : 1f;
        for (int a = 0; a < arms; a++)
        {
            float side = a == 0 ? firstSide : -firstSide;
            // For a height of 100 the arm leaves the trunk 30 to 50 above the ground, and its
            // centre line ends 30 to 40 higher, at 90 at most.
            float armY = ground - height * (0.3f + 0.2f * random.NextSingle());
            // The reach leaves a gap between arm and trunk: at height 100 the trunk's edge is 10
            // from the centre and the arm's inner edge is 23 - 7 = 16. A wider arm or shorter
            // reach closes it.
            float reach = width * 1.15f, armWidth = width * 0.7f;
            // The arm leaves the trunk, bends up in a round elbow and ends below the trunk's top.
            using var arm = new SKPathBuilder();
            arm.MoveTo(x, armY);
            arm.QuadTo(x + side * reach, armY, x + side * reach, armY - height * 0.18f);
            arm.LineTo(x + side * reach, armY - height * (0.3f + 0.1f * random.NextSingle()));
            using SKPath line = arm.Detach();
            parts.Add(Shapes.Stroke(line, armWidth));
        }
        using SKPath body = Shapes.Union(parts.ToArray());
        // The parts are released only after the union has read them. They sit in a list of varying
        // length, so a using declaration does not cover them.
        foreach (SKPath p in parts) p.Dispose();
        SKRect b = body.Bounds;
        WorldBrush.Gradient(canvas, body, b.Top, Tone.Lighten(green, 0.3f), b.Bottom, Tone.Darken(green, 0.2f));
        using var rib = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Tone.Darken(green, 0.35f).WithAlpha(170) };
        // The rib starts at the centre of the rounded top and stops just above the ground, which
        // keeps it inside the outline.
        canvas.DrawLine(x, ground - height + width * 0.5f, x, ground - 4f, rib);
        WorldBrush.TopRim(canvas, body, 5f, SKColors.White.WithAlpha(80));
        WorldBrush.Stroke(canvas, body, 4f, ink);
    }

    protected override void Clouds(SKCanvas canvas, SKRect bounds)
    {
        float w = bounds.Width, h = bounds.Height;
        Random random = WorldBrush.Seeded(Island, 3);
        // Long thin clouds in the heat: a few soft ovals drawn over one another, lit on top.
        using var soft = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f) };
        for (int i = 0; i < 5; i++)
        {
            float x = (i + 0.2f + 0.6f * random.NextSingle()) * w / 5f, y = h * (0.2f + 0.6f * random.NextSingle());
            float length = 200f + 140f * random.NextSingle();
            // Puffs are rolled before the wrapped drawing starts, so repeated runs of the callback
            // paint the same cloud.
            var puffs = new (float Dx, float Dy, float Rx, float Ry)[4];
            // Offsets run evenly from end to end: for a length of 200 they are -70, -23, 23 and
            // 70, with radii of 40 to 60, so neighbours overlap. The divisor 3 belongs to four
            // puffs and must change with their number.
            for (int p = 0; p < puffs.Length; p++)
                puffs[p] = ((p / 3f - 0.5f) * length * 0.7f, (random.NextSingle() - 0.5f) * 10f, length * (0.2f + 0.1f * random.NextSingle()), 12f + 8f * random.NextSingle());
            WorldBrush.Wrapped(canvas, w, c =>
            {
                foreach ((float dx, float dy, float rx, float ry) in puffs)
                {
                    // The shared paint is recoloured before each oval. The warm one is larger and
                    // 4 lower, so it stays visible as a shaded underside below the white one.
                    soft.Color = Tone.Hex(0xF3C58F).WithAlpha(150);
                    c.DrawOval(x + dx, y + dy + 4f, rx, ry, soft);
                    soft.Color = SKColors.White.WithAlpha(170);
                    c.DrawOval(x + dx, y + dy, rx * 0.9f, ry * 0.8f, soft);
                }
            });
        }
    }

    protected override void GroundBody(SKCanvas canvas, SKRect bounds)
    {
        float size = bounds.Width;
        Random random = WorldBrush.Seeded(Island, 4);
        SKColor body = Theme.BodySk;
        canvas.Clear(body);
        // Sandstone strata: wavy bands that repeat down the tile (whole waves across, whole bands down).
        int bands = 6;
        // The band count must stay even: light and dark alternate, and the dark last band then
        // meets the light first band of the tile below.
        for (int b = 0; b < bands; b++)
        {
            float row = (b + 0.5f) * size / bands;
            float thick = 12f + 18f * random.NextSingle();
            SKColor color = (b % 2 == 0 ? Tone.Lighten(body, 0.14f) : Tone.Darken(body, 0.14f)).WithAlpha(150);
            float phase = random.NextSingle();
            // Two whole waves across keep the left and right edges level whatever the phase. The
            // strip is the area under this line minus the area under the same line moved down by
            // the thickness.
            Func<float, float> line = x => row + 7f * MathF.Sin(MathF.Tau * (2f * x / size + phase));
            using SKPath upper = WorldBrush.AreaBelow(line, -Overhang, size + Overhang, size * 2f);
            using SKPath lower = WorldBrush.AreaBelow(x => line(x) + thick, -Overhang, size + Overhang, size * 2f);
            using SKPath strip = Shapes.Difference(upper, lower);
            WorldBrush.Wrapped2D(canvas, size, size, c => WorldBrush.Fill(c, strip, color));
        }
        Mottle(canvas, size, random, 130, 1.5f, 3.5f, Tone.Darken(body, 0.4f).WithAlpha(130));
        Stones(canvas, size, random, 6, 12f, 24f, Pebble, PebbleDark, 4.5f);
        float fossilX = random.NextSingle() * size, fossilY = random.NextSingle() * size;
        WorldBrush.Wrapped2D(canvas, size, size, c => Fossil(c, fossilX, fossilY, 24f));
    }

    /// <summary>A small spiral shell pressed into the stone.</summary>
    private static void Fossil(SKCanvas canvas, float x, float y, float radius)
    {
        using SKPath shell = Shapes.Circle(x, y, radius);
        WorldBrush.Fill(canvas, shell, Shell.WithAlpha(200));
        using var builder = new SKPathBuilder();
        builder.MoveTo(x, y);
        // The radius grows in step with the angle over 2.2 turns, so after one turn it is 24 /
        // 2.2, about 11. The loop ends just short of the full radius, and the shell's outline is
        // stroked last, over the spiral's end.
        for (float t = 0; t < MathF.Tau * 2.2f; t += 0.2f)
        {
            float r = radius * t / (MathF.Tau * 2.2f);
            builder.LineTo(x + r * MathF.Cos(t), y + r * MathF.Sin(t));
        }
        using SKPath spiral = builder.Detach();
        WorldBrush.Stroke(canvas, spiral, 2.5f, PebbleDark);
        WorldBrush.Stroke(canvas, shell, 4f, Ink);
    }

    protected override void GroundTop(SKCanvas canvas, SKRect bounds)
    {
        float w = bounds.Width;
        Random random = WorldBrush.Seeded(Island, 5);
        SKColor top = Theme.TopSk;
        // A sand crust: a gently wavy lower edge rather than drips, pebbles lying on top.
        using SKPath sand = ScallopedLip(w, 52f, 22f, 5, random, sharpness: 0.9f);
        SKColor lipColor = LipColor(top);
        // The ripples take numbers from the same random as the crust's edge and the pebbles below,
        // so changing how many they use also moves the pebbles.
        TopStrip(canvas, sand, Tone.Lighten(top, 0.35f), top, lipColor, c => Ripples(c, w, random, lipColor), shadowAlpha: 70);
        for (int i = 0; i < 3; i++)
        {
            float x = random.NextSingle() * w;
            int seed = random.Next();
            WorldBrush.Wrapped(canvas, w, c =>
            {
                using SKPath pebble = WorldBrush.Pebble(new Random(seed), x, Surface - 4f, 9f, 0.65f);
                WorldBrush.Stone(c, pebble, Pebble, PebbleDark, Ink, DetailOutline * 0.7f);
            });
        }
    }

    /// <summary>Wind ripples in the sand: short arcs in rows.</summary>
    private static void Ripples(SKCanvas canvas, float w, Random random, SKColor color)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, StrokeCap = SKStrokeCap.Round,
            Color = Tone.Darken(color, 0.1f).WithAlpha(120),
        };
        for (int i = 0; i < 14; i++)
        {
            // The length doubles as the arc's radius. With the centre one radius below y, the 60
            // degrees around the top leave a shallow hump that peaks at y and is as wide as the
            // radius.
            float x = random.NextSingle() * w, y = Surface + 14f + random.NextSingle() * 30f, len = 16f + 14f * random.NextSingle();
            WorldBrush.Wrapped(canvas, w, c =>
            {
                using SKPath arc = Shapes.Arc(x, y + len, len, 240f, 60f);
                c.DrawPath(arc, paint);
            });
        }
    }

    protected override void GroundCap(SKCanvas canvas, SKRect bounds)
    {
        SKColor top = Theme.TopSk;
        // Uses the same three colours as GroundTop, so the cap matches the strip; change them in
        // both places.
        ClumpCap(canvas, bounds, Tone.Lighten(top, 0.35f), top, LipColor(top));
    }

    /// <summary>The crust's lower edge: a warmer, darker sand that still stands apart from the sandstone below.</summary>
    private static SKColor LipColor(SKColor top) => Tone.Mix(top, Tone.Hex(0xD98A2E), 0.45f);

    /// <summary>A big, hot sun, whiter at its heart.</summary>
    protected override void Sun(SKCanvas canvas, SKRect bounds) =>
        Sunshine(canvas, bounds, Tone.Hex(0xFFFBE8), Tone.Hex(0xFFB84D), Tone.Hex(0xFFF0C0).WithAlpha(150), rays: 16, discShare: 0.28f);
}
