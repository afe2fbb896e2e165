/*
 * Paints the jungle's backdrop layers and ground textures as overrides that draw onto the canvas
 * they are given. The hill layers build a function from x to a row, which both shapes the hill and
 * tells trees, palms and leaves where to stand. Depth comes from drawing order: things painted
 * before their hill have their feet hidden by it, things painted after stand in front. Each of
 * these overrides except GroundCap seeds its own Random from the island and a layer number, so
 * results repeat, but the order of draws within a layer matters.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>The jungle: a misty canopy far off, palms and broad-leaved plants near, dark rooty soil under mossy leaves.</summary>
internal sealed class JunglePainter : IslandPainter
{
    private static readonly SKColor Bark = Tone.Hex(0x7A5234);
    private static readonly SKColor MossStone = Tone.Hex(0x8E9A8A), MossStoneDark = Tone.Hex(0x5C6659);
    private static readonly SKColor Moss = Tone.Hex(0x6CC24A);
    /// <summary>Leaves of the near plants: fresher than the hill's own deep green.</summary>
    private static readonly SKColor LeafLight = Tone.Hex(0x8EDB5C), LeafDark = Tone.Hex(0x2E8B4A);

    public JunglePainter(IslandTheme theme) : base(theme) { }

    /// <summary>A canopy line: round crowns side by side, their sizes repeating across the tile.</summary>
    private static Func<float, float> Canopy(float baseRow, float width, int crowns, float height, Random random)
    {
        // Heights are rolled once, up front, so the returned function gives the same row for the
        // same x. It is sampled for tree positions as well as for the hill, and those must agree.
        var heights = new float[crowns];
        for (int i = 0; i < crowns; i++) heights[i] = height * (0.55f + 0.45f * random.NextSingle());
        return x =>
        {
            // Position counted in crowns: with a width of 1200 and 12 crowns, x = 150 gives 1.5,
            // the middle of crown 1.
            float at = x / width * crowns;
            // Floor, not a plain cast, because x can lie left of the tile: x = -50 gives -0.5,
            // which must become crown -1 with phase 0.5, while a cast would give crown 0 and a
            // negative phase.
            int index = (int)MathF.Floor(at);
            float phase = at - index;
            // The remainder of a negative number is negative in C#, so the count is added and the
            // remainder taken again: -1 of 12 becomes 11, the last crown, which makes the line
            // continue across the seam.
            float h = heights[((index % crowns) + crowns) % crowns];
            // The square root turns the sine arch into a fuller dome with steep sides. Max guards
            // the end of the arch, where rounding can make the sine slightly negative and the root
            // NaN.
            return baseRow - h * MathF.Sqrt(MathF.Max(0f, MathF.Sin(phase * MathF.PI)));
        };
    }

    protected override void FarHills(SKCanvas canvas, SKRect bounds)
    {
        float w = bounds.Width, h = bounds.Height;
        Random random = WorldBrush.Seeded(Island, 1);
        SKColor far = Theme.FarSk;
        // Both canopies and the trees draw from one random, so changing the number of crowns here
        // also changes the front canopy and the tall trees.
        Func<float, float> back = Canopy(h * 0.42f, w, 9, 46f, random);
        HillLayer(canvas, bounds, back, Hazed(Tone.Lighten(far, 0.2f), 0.55f), Hazed(far, 0.45f), h * 0.7f, DistantInk(far, 0.8f), 3f, 6f, 45);

        // Tall trees that rise out of the canopy, their crowns like umbrellas.
        Func<float, float> front = Canopy(h * 0.56f, w, 12, 38f, random);
        SKColor ink = DistantInk(far, 0.6f);
        // Trees are painted before the front layer and reach 10 below its line, so the canopy
        // covers the trunks' feet.
        for (int i = 0; i < 3; i++)
        {
            float x = (i + 0.2f + 0.6f * random.NextSingle()) * w / 3f;
            float top = h * (0.2f + 0.1f * random.NextSingle());
            float span = 60f + 30f * random.NextSingle();
            WorldBrush.Wrapped(canvas, w, c => Emergent(c, x, front(x) + 10f, top, span, Hazed(Tone.Lighten(far, 0.1f), 0.3f), Hazed(far, 0.2f), ink));
        }
        HillLayer(canvas, bounds, front, Tone.Lighten(far, 0.22f), Theme.FarBaseSk, h * BaseRowShare, ink, 3.5f, 7f, 55);
        // The haze comes last so that it veils the front canopy too; its low alpha lets the trees
        // show through.
        Mist(canvas, w, h * 0.6f, 26f, Theme.SkyBottomSk.WithAlpha(70));
    }

    private static void Emergent(SKCanvas canvas, float x, float ground, float top, float span, SKColor light, SKColor dark, SKColor ink)
    {
        using SKPath trunk = Shapes.RoundRect(x - 5f, top + 10f, x + 5f, ground, 3f);
        // The trunk is painted first because the crown must cover its top: the trunk begins at top
        // + 10 and the crown's flat underside lies at top + 14.
        WorldBrush.Fill(canvas, trunk, dark);
        WorldBrush.Stroke(canvas, trunk, 3f, ink);
        // Three overlapping lumps form the dome. The rectangle below then cuts off what hangs
        // under top + 14, which gives the flat umbrella shape; it must reach lower than the lumps,
        // or their undersides would remain.
        Span<(float, float, float)> lumps = [(x - span * 0.3f, top + 8f, span * 0.3f), (x + span * 0.3f, top + 8f, span * 0.32f), (x, top, span * 0.34f)];
        using SKPath blob = WorldBrush.Blob(lumps);
        using SKPath cut = Shapes.RoundRect(x - span, top + 14f, x + span, top + span, 0f);
        using SKPath crown = Shapes.Difference(blob, cut);
        SKRect b = crown.Bounds;
        WorldBrush.Gradient(canvas, crown, b.Top, light, b.Bottom, dark);
        WorldBrush.Stroke(canvas, crown, 3f, ink);
    }

    /// <summary>A soft band of haze lying over a layer.</summary>
    private static void Mist(SKCanvas canvas, float w, float row, float thickness, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, thickness * 0.6f) };
        // The bar runs four overhangs past both edges, so that its blurred ends stay away from the
        // visible strip and the haze does not fade towards the seam.
        canvas.DrawRect(-Overhang * 4f, row - thickness / 2f, w + Overhang * 8f, thickness, paint);
    }

    protected override void NearHills(SKCanvas canvas, SKRect bounds)
    {
        float w = bounds.Width, h = bounds.Height;
        Random random = WorldBrush.Seeded(Island, 2);
        SKColor near = Theme.NearSk;
        SKColor ink = DistantInk(near, 0.35f);
        Func<float, float> ridge = Ridge(h * 0.56f, w, new(26f, 2, 0.3f), new(12f, 6, 0.1f), new(5f, 13, 0.5f));

        // Palms go behind the hill, which is drawn after them and hides the trunk ends 16 below
        // the ridge. The broad leaves follow the hill and stand in front of it.
        for (int i = 0; i < 4; i++)
        {
            float x = (i + 0.2f + 0.6f * random.NextSingle()) * w / 4f;
            float height = 190f + 70f * random.NextSingle();
            float lean = (random.NextSingle() - 0.5f) * 70f;
            // The seed is taken here and a fresh Random made from it inside the callback, so
            // repeated runs draw the same palm on both sides of a seam.
            int seed = random.Next();
            WorldBrush.Wrapped(canvas, w, c => Palm(c, x, ridge(x) + 16f, height, lean, ink, new Random(seed)));
        }
        HillLayer(canvas, bounds, ridge, Tone.Mix(near, LeafDark, 0.55f), Theme.NearBaseSk, h * BaseRowShare, ink, 5f, 10f, 60);
        for (int i = 0; i < 7; i++)
        {
            float x = (i + random.NextSingle()) * w / 7f;
            float size = 60f + 40f * random.NextSingle();
            int seed = random.Next();
            WorldBrush.Wrapped(canvas, w, c => BroadLeaves(c, x, ridge(x) + 6f, size, LeafLight, LeafDark, ink, new Random(seed)));
        }
        using var dot = new SKPaint { IsAntialias = true, Color = Theme.AccentSk.WithAlpha(200) };
        for (int i = 0; i < 26; i++)
        {
            float x = random.NextSingle() * w;
            // Spreads the dots from 30 below the ridge down to three quarters of the height. The
            // range is measured from the ridge at this x, so no dot lands in the sky above the
            // slope.
            float y = ridge(x) + 30f + random.NextSingle() * (h * 0.75f - ridge(x) - 30f);
            WorldBrush.Wrapped(canvas, w, c => c.DrawCircle(x, y, 3f, dot));
        }
    }

    /// <summary>A palm: a curved, ringed trunk and a crown of drooping fronds.</summary>
    private static void Palm(SKCanvas canvas, float x, float ground, float height, float lean, SKColor ink, Random random)
    {
        float topX = x + lean, topY = ground - height;
        using var spine = new SKPathBuilder();
        spine.MoveTo(x, ground);
        // The control point has only a tenth of the lean at 55% of the height, so the trunk rises
        // almost straight and bends over near the top.
        spine.QuadTo(x + lean * 0.1f, ground - height * 0.55f, topX, topY);
        using SKPath line = spine.Detach();
        using SKPath trunk = Shapes.Stroke(line, 16f, SKStrokeCap.Butt);
        WorldBrush.Gradient(canvas, trunk, topY, Tone.Lighten(Bark, 0.2f), ground, Tone.Darken(Bark, 0.2f));
        using var rings = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = Tone.Darken(Bark, 0.45f) };
        // Rings sit at ninths of the curve, leaving out both ends, where the ground and the crown
        // are.
        for (int r = 1; r < 9; r++)
        {
            float t = r / 9f;
            // Evaluates the spine's quadratic curve at t, so the three points must match those
            // given to QuadTo above. For a height of 200, ring 3 has t = 1/3 and lies 4/9 * 110 +
            // 1/9 * 200, about 71, above the ground.
            float px = (1 - t) * (1 - t) * x + 2 * (1 - t) * t * (x + lean * 0.1f) + t * t * topX;
            float py = (1 - t) * (1 - t) * ground + 2 * (1 - t) * t * (ground - height * 0.55f) + t * t * topY;
            // The ring is 14 wide on a trunk of 16, which leaves its ends within the outline.
            canvas.DrawLine(px - 7f, py, px + 7f, py - 2f, rings);
        }
        WorldBrush.Stroke(canvas, trunk, 4f, ink);

        int fronds = 6;
        for (int f = 0; f < fronds; f++)
        {
            // Spreads the fronds over a half circle in steps of 36 degrees, each shifted by up to
            // 0.15 radians. The divisor is one less than the count, so the last frond reaches the
            // far right.
            float angle = MathF.PI * (f / (fronds - 1f)) + (random.NextSingle() - 0.5f) * 0.3f; // left … right
            float length = 70f + 25f * random.NextSingle();
            // The minus signs make angle 0 point left and the middle angles point up. At length
            // 80, without the shift, frond 0 has dx = -80 and dy = 0, and frond 2 has about -25
            // and -34.
            float dx = -MathF.Cos(angle) * length, dy = -MathF.Sin(angle) * length * 0.45f;
            using var frond = new SKPathBuilder();
            frond.MoveTo(topX, topY);
            // The upper edge arches over a point 26 above dy, then drops to a tip 35% of the
            // length lower. The lower edge returns flatter and ends 6 under the start, which gives
            // the frond its thickness.
            frond.QuadTo(topX + dx * 0.5f, topY + dy - 26f, topX + dx, topY + dy + length * 0.35f);
            frond.QuadTo(topX + dx * 0.45f, topY + dy + 6f, topX, topY + 6f);
            frond.Close();
            using SKPath shape = frond.Detach();
            SKRect b = shape.Bounds;
            WorldBrush.Gradient(canvas, shape, b.Top, LeafLight, b.Bottom, LeafDark);
            WorldBrush.Stroke(canvas, shape, 4f, ink);
        }
        using SKPath nuts = WorldBrush.Blob([(topX - 7f, topY + 8f, 7f), (topX + 6f, topY + 9f, 7f)]);
        // Painted after the fronds so that the nuts hide the spot where they meet.
        WorldBrush.Fill(canvas, nuts, Tone.Hex(0x8A5A2A));
        WorldBrush.Stroke(canvas, nuts, 3f, ink);
    }

    /// <summary>A clump of big pointed leaves fanning up from the ground.</summary>
    private static void BroadLeaves(SKCanvas canvas, float x, float ground, float size, SKColor light, SKColor dark, SKColor ink, Random random)
    {
        // Four or five leaves. The count must stay above one, since the spread below divides by
        // the count minus one.
        int leaves = 4 + random.Next(2);
        for (int l = 0; l < leaves; l++)
        {
            // Runs from -1 at the left to 1 at the right: five leaves get -1, -0.5, 0, 0.5 and 1.
            float spread = (l / (leaves - 1f) - 0.5f) * 2f;
            // Outer leaves lean out and stay lower. At size 80 the middle tip of five is 80 above
            // the ground, and the outer tips are 52 above it and 64 to the side.
            float tipX = x + spread * size * 0.8f, tipY = ground - size * (1f - 0.35f * MathF.Abs(spread));
            float half = size * 0.2f;
            using var leaf = new SKPathBuilder();
            leaf.MoveTo(x, ground);
            // The two edges bend around different points, one moved left and high, the other right
            // and low, so that even the upright leaf has a belly and does not collapse to a line.
            leaf.QuadTo(x + spread * size * 0.2f - half, ground - size * 0.6f, tipX, tipY);
            leaf.QuadTo(x + spread * size * 0.55f + half, ground - size * 0.25f, x, ground);
            leaf.Close();
            using SKPath shape = leaf.Detach();
            SKRect b = shape.Bounds;
            WorldBrush.Gradient(canvas, shape, b.Top, light, b.Bottom, dark);
            using SKPath vein = Shapes.Line(x, ground, (x + tipX) / 2f, (ground + tipY) / 2f);
            WorldBrush.Stroke(canvas, vein, 2.5f, Tone.Darken(dark, 0.3f));
            WorldBrush.Stroke(canvas, shape, 4f, ink);
        }
    }

    protected override void Clouds(SKCanvas canvas, SKRect bounds)
    {
        float w = bounds.Width, h = bounds.Height;
        Random random = WorldBrush.Seeded(Island, 3);
        SKColor light = Tone.Mix(SKColors.White, Theme.SkyBottomSk, 0.2f).WithAlpha(235);
        SKColor shade = Tone.Mix(SKColors.White, Theme.SkyTopSk, 0.35f).WithAlpha(235);
        SKColor ink = DistantInk(Theme.SkyTopSk, 0.75f);
        for (int i = 0; i < 3; i++)
        {
            // Each cloud keeps to the middle half of its third of the width, so the centres stay
            // at least a sixth of the width apart.
            float x = (i + 0.25f + 0.5f * random.NextSingle()) * w / 3f;
            float y = h * (0.25f + 0.4f * random.NextSingle());
            float width = 130f + 90f * random.NextSingle();
            int seed = random.Next();
            WorldBrush.Wrapped(canvas, w, c => FluffyCloud(c, x, y, width, light, shade, ink, 3f, new Random(seed)));
        }
    }

    protected override void GroundBody(SKCanvas canvas, SKRect bounds)
    {
        float size = bounds.Width;
        Random random = WorldBrush.Seeded(Island, 4);
        SKColor body = Theme.BodySk;
        canvas.Clear(body);
        // Order builds the soil: broad faint patches first, roots over them, fine specks over the
        // roots, then stones that cover what they lie on. Moss flecks come last and can therefore
        // fall on stones too.
        Mottle(canvas, size, random, 45, 16f, 50f, Tone.Darken(body, 0.35f).WithAlpha(60));
        Mottle(canvas, size, random, 25, 10f, 30f, Tone.Lighten(body, 0.1f).WithAlpha(50));
        Roots(canvas, size, random, 9, Tone.Darken(body, 0.55f), Tone.Hex(0x9A6A44), 9f);
        Mottle(canvas, size, random, 120, 1.5f, 4f, Tone.Darken(body, 0.5f).WithAlpha(140));
        Stones(canvas, size, random, 6, 16f, 30f, MossStone, MossStoneDark, 5f);
        Mottle(canvas, size, random, 16, 3f, 6f, Moss.WithAlpha(140));
    }

    protected override void GroundTop(SKCanvas canvas, SKRect bounds)
    {
        float w = bounds.Width;
        Random random = WorldBrush.Seeded(Island, 5);
        SKColor top = Theme.TopSk;
        // Pointed drips, like leaves hanging over the edge.
        using SKPath lip = ScallopedLip(w, 44f, 40f, 10, random, sharpness: 2.2f);
        using SKPath tufts = Tufts(w, 6, 46f, random, leafWidth: 34f);
        using SKPath leaves = Shapes.Union(lip, tufts);
        SKColor lipColor = LipColor(top);
        // Lip and tufts are merged before this call, so they are painted as one shape with no line
        // between them.
        TopStrip(canvas, leaves, Tone.Lighten(top, 0.35f), top, lipColor, c => LeafVeins(c, w, random, lipColor));
        using var flower = new SKPaint { IsAntialias = true, Color = Theme.AccentSk };
        for (int i = 0; i < 2; i++)
        {
            float x = (i + 0.3f + 0.4f * random.NextSingle()) * w / 2f;
            WorldBrush.Wrapped(canvas, w, c =>
            {
                using SKPath bloom = Shapes.Star(x, Surface - 8f, 13f, 6f, 5, 3f);
                WorldBrush.Fill(c, bloom, Theme.AccentSk);
                WorldBrush.Stroke(c, bloom, DetailOutline * 0.7f, Ink);
                using SKPath heart = Shapes.Circle(x, Surface - 8f, 4f);
                WorldBrush.Fill(c, heart, Tone.Hex(0xFFE14D));
            });
        }
    }

    /// <summary>
    /// Shared by GroundTop and GroundCap, so the dark edge of the cap stays the same as that of the
    /// strip.
    /// </summary>
    private static SKColor LipColor(SKColor top) => Tone.Mix(top, Tone.Hex(0x134D2A), 0.6f);

    private static void LeafVeins(SKCanvas canvas, float w, Random random, SKColor color)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3.5f, StrokeCap = SKStrokeCap.Round,
            Color = Tone.Darken(color, 0.25f).WithAlpha(140),
        };
        for (int i = 0; i < 10; i++)
        {
            // Ten veins at the centres of equal slots, so the gap across the seam equals the gaps
            // between them.
            float x = (i + 0.5f) * w / 10f, y = Surface + 30f;
            WorldBrush.Wrapped(canvas, w, c => c.DrawLine(x, y, x + 3f, y + 34f, paint));
        }
    }

    protected override void GroundCap(SKCanvas canvas, SKRect bounds)
    {
        SKColor top = Theme.TopSk;
        using SKPath tuft = Tuft(bounds.Width / 2f + 4f, ClumpTop(bounds) + 6f, 40f, 3, 30f, 0.05f);
        // The tuft is handed over as an extra shape and disposed when this method ends, so it is
        // only valid during the call.
        ClumpCap(canvas, bounds, Tone.Lighten(top, 0.35f), top, LipColor(top), tuft);
    }
}
