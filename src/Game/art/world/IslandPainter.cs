using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// Paints one island's world: the far and near hill strips and the clouds of its backdrop, and the body, top strip
/// and end cap of its ground. The shared shapes live here (rolling hill layers, fluffy clouds, a scalloped top lip
/// with tufts, a mottled body with stones); each island adds what makes it its own.
/// <para>
/// Backdrop strips and the top strip repeat horizontally and the body both ways, so everything is drawn periodic:
/// ridges from waves with whole periods per tile, decorations once per neighbouring copy. The bottom rows of a
/// hill strip are its theme's flat base colour, which the backdrop continues below the strip.
/// </para>
/// </summary>
internal abstract class IslandPainter
{
    /// <summary>Outline of the ground's top strip, the same weight as the ground's edge line (0.08 world units).</summary>
    protected const float GroundOutline = 10f;
    /// <summary>Outline of small things standing on the ground (blades, flowers).</summary>
    protected const float DetailOutline = 7f;
    /// <summary>Hill layers are drawn a little past each side, so their outlines never end inside the tile.</summary>
    protected const float Overhang = 24f;
    /// <summary>Share of a hill strip's height from which it is its flat base colour.</summary>
    protected const float BaseRowShare = 0.86f;
    protected const float Surface = WorldArt.GroundTopSurfaceRow;
    /// <summary>The default cap's main lump: its radius as a share of the sprite's width.</summary>
    private const float CapShare = 0.21f;

    protected IslandPainter(IslandTheme theme) => Theme = theme;

    protected IslandTheme Theme { get; }
    protected int Island => Theme.Index;
    protected static SKColor Ink => Palette.Outline;

    public void Register(PainterRegistry registry)
    {
        const float ppu = WorldArt.TerrainPixelsPerUnit;
        int i = Island;
        registry.Add(WorldArt.FarHillsName(i), WorldArt.FarHillsWidth, WorldArt.FarHillsHeight, FarHills,
            new(0.5f, 0f), WorldArt.FarHillsPixelsPerUnit);
        registry.Add(WorldArt.NearHillsName(i), WorldArt.NearHillsWidth, WorldArt.NearHillsHeight, NearHills,
            new(0.5f, 0f), WorldArt.NearHillsPixelsPerUnit);
        registry.Add(WorldArt.CloudsName(i), WorldArt.CloudsWidth, WorldArt.CloudsHeight, Clouds,
            new(0.5f, 0f), WorldArt.CloudsPixelsPerUnit);
        registry.Add(WorldArt.GroundBodyName(i), WorldArt.GroundBodySize, WorldArt.GroundBodySize, GroundBody,
            new(0f, 0f), ppu);
        registry.Add(WorldArt.GroundTopName(i), WorldArt.GroundTopWidth, WorldArt.GroundTopHeight, GroundTop,
            new(0f, 1f - Surface / WorldArt.GroundTopHeight), ppu);
        registry.Add(WorldArt.GroundCapName(i), WorldArt.GroundCapSize, WorldArt.GroundCapSize, GroundCap, null, ppu);
        registry.Add(WorldArt.SunName(i), WorldArt.SunSize, WorldArt.SunSize, Sun, null, WorldArt.SunPixelsPerUnit);
    }

    protected abstract void FarHills(SKCanvas canvas, SKRect bounds);
    protected abstract void NearHills(SKCanvas canvas, SKRect bounds);
    protected abstract void Clouds(SKCanvas canvas, SKRect bounds);
    protected abstract void GroundBody(SKCanvas canvas, SKRect bounds);
    protected abstract void GroundTop(SKCanvas canvas, SKRect bounds);
    protected abstract void GroundCap(SKCanvas canvas, SKRect bounds);

    /// <summary>The island's sun: a warm glow, a disc lit from its centre and a soft ring of rays.</summary>
    protected virtual void Sun(SKCanvas canvas, SKRect bounds) =>
        Sunshine(canvas, bounds, Tone.Hex(0xFFF6C2), Tone.Hex(0xFFD23F), Tone.Hex(0xFFE79A).WithAlpha(110), rays: 12, discShare: 0.24f);

    protected void Sunshine(SKCanvas canvas, SKRect bounds, SKColor centre, SKColor rim, SKColor glow, int rays, float discShare)
    {
        float c = bounds.Width / 2f, disc = bounds.Width * discShare;
        using (var halo = new SKPaint { IsAntialias = true })
        {
            halo.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c, [glow, glow.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, c, c, halo);
        }
        if (rays > 0)
        {
            using var ray = new SKPaint { IsAntialias = true, Color = glow.WithAlpha((byte)(glow.Alpha * 0.8f)) };
            for (int r = 0; r < rays; r++)
            {
                float a = MathF.Tau * r / rays;
                float inner = disc * 1.25f, outer = disc * (r % 2 == 0 ? 1.9f : 1.65f), half = 0.11f;
                using SKPath wedge = Shapes.RoundedPolygon(3f,
                    c + inner * MathF.Cos(a - half), c + inner * MathF.Sin(a - half),
                    c + outer * MathF.Cos(a), c + outer * MathF.Sin(a),
                    c + inner * MathF.Cos(a + half), c + inner * MathF.Sin(a + half));
                canvas.DrawPath(wedge, ray);
            }
        }
        using SKPath sun = Shapes.Circle(c, c, disc);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(c - disc * 0.25f, c - disc * 0.25f), disc * 1.2f, [centre, rim], SKShaderTileMode.Clamp);
            canvas.DrawPath(sun, fill);
        }
        WorldBrush.Stroke(canvas, sun, 4f, Tone.Mix(rim, Ink, 0.35f).WithAlpha(160));
    }

    // ---- colours -------------------------------------------------------------------------------------------------

    /// <summary>The outline of a backdrop layer: the ink faded toward the layer's own colour, the farther the more.</summary>
    protected static SKColor DistantInk(SKColor layer, float distance) => Tone.Mix(Ink, Tone.Darken(layer, 0.35f), distance);

    /// <summary>A colour seen through the haze toward the horizon.</summary>
    protected SKColor Hazed(SKColor color, float amount) => Tone.Mix(color, Theme.SkyBottomSk, amount);

    // ---- hill layers ---------------------------------------------------------------------------------------------

    /// <summary>
    /// One rolling layer: a gradient from <paramref name="top"/> along the ridge to <paramref name="bottom"/> at
    /// <paramref name="bottomRow"/> (held below), a lit band under the ridge, and an outline along the ridge only.
    /// </summary>
    protected static void HillLayer(SKCanvas canvas, SKRect bounds, Func<float, float> ridge, SKColor top, SKColor bottom,
        float bottomRow, SKColor outline, float outlineWidth, float rimDepth, byte rimAlpha)
    {
        float w = bounds.Width, h = bounds.Height;
        using SKPath area = WorldBrush.AreaBelow(ridge, -Overhang, w + Overhang, h + Overhang);
        float highest = float.MaxValue;
        for (float x = 0; x < w; x += WorldBrush.RidgeStep) highest = MathF.Min(highest, ridge(x));
        WorldBrush.Gradient(canvas, area, highest, top, bottomRow, bottom);
        if (rimAlpha > 0) WorldBrush.TopRim(canvas, area, rimDepth, SKColors.White.WithAlpha(rimAlpha));
        using SKPath line = WorldBrush.RidgeLine(ridge, -Overhang, w + Overhang);
        WorldBrush.Stroke(canvas, line, outlineWidth, outline);
    }

    /// <summary>A ridge from a base row and waves that repeat across the strip.</summary>
    protected static Func<float, float> Ridge(float baseRow, float width, params WorldBrush.Wave[] waves) =>
        x => baseRow + WorldBrush.Waves(waves, x, width);

    /// <summary>A round-crowned tree standing at (<paramref name="x"/>, <paramref name="groundY"/>).</summary>
    protected static void RoundTree(SKCanvas canvas, float x, float groundY, float size, SKColor crownLight, SKColor crownDark,
        SKColor trunk, SKColor outline, float outlineWidth, Random random)
    {
        float trunkWidth = size * 0.16f, trunkHeight = size * 0.55f;
        using SKPath stem = Shapes.RoundRect(x - trunkWidth / 2f, groundY - trunkHeight, x + trunkWidth / 2f, groundY + size * 0.1f, trunkWidth * 0.3f);
        WorldBrush.Gradient(canvas, stem, groundY - trunkHeight, Tone.Lighten(trunk, 0.15f), groundY, Tone.Darken(trunk, 0.2f));
        WorldBrush.Stroke(canvas, stem, outlineWidth, outline);

        float cy = groundY - trunkHeight - size * 0.28f, r = size * 0.34f;
        Span<(float, float, float)> lumps =
        [
            (x, cy - r * 0.35f, r),
            (x - r * 0.75f, cy + r * 0.15f, r * (0.72f + 0.1f * random.NextSingle())),
            (x + r * 0.75f, cy + r * 0.2f, r * (0.7f + 0.1f * random.NextSingle())),
            (x + r * 0.1f, cy + r * 0.45f, r * 0.8f),
        ];
        using SKPath crown = WorldBrush.Blob(lumps);
        SKRect b = crown.Bounds;
        WorldBrush.Gradient(canvas, crown, b.Top, crownLight, b.Bottom, crownDark);
        WorldBrush.BottomShade(canvas, crown, r * 0.3f, Tone.Darken(crownDark, 0.25f).WithAlpha(150));
        WorldBrush.TopRim(canvas, crown, r * 0.22f, SKColors.White.WithAlpha(70));
        WorldBrush.Stroke(canvas, crown, outlineWidth, outline);
    }

    /// <summary>A low bush half sunk into the ground line.</summary>
    protected static void Bush(SKCanvas canvas, float x, float groundY, float size, SKColor light, SKColor dark,
        SKColor outline, float outlineWidth)
    {
        float r = size * 0.5f;
        Span<(float, float, float)> lumps =
        [
            (x - r * 0.6f, groundY - r * 0.3f, r * 0.62f),
            (x, groundY - r * 0.55f, r * 0.75f),
            (x + r * 0.65f, groundY - r * 0.28f, r * 0.58f),
        ];
        using SKPath blob = WorldBrush.Blob(lumps);
        using SKPath cut = Shapes.RoundRect(x - size * 2f, groundY, x + size * 2f, groundY + size * 2f, 0f);
        using SKPath bush = Shapes.Difference(blob, cut);
        SKRect b = bush.Bounds;
        WorldBrush.Gradient(canvas, bush, b.Top, light, b.Bottom, dark);
        WorldBrush.TopRim(canvas, bush, r * 0.2f, SKColors.White.WithAlpha(70));
        WorldBrush.Stroke(canvas, bush, outlineWidth, outline);
    }

    // ---- clouds ----------------------------------------------------------------------------------------------------

    /// <summary>A cloud with a flat-ish underside: lumps along a base line, lit on top, cooler below.</summary>
    protected static void FluffyCloud(SKCanvas canvas, float x, float y, float width, SKColor light, SKColor shade,
        SKColor outline, float outlineWidth, Random random)
    {
        int lumps = 4 + random.Next(3);
        var circles = new (float, float, float)[lumps + 1];
        float r0 = width / (lumps + 1.2f);
        for (int i = 0; i < lumps; i++)
        {
            float t = (i + 0.5f) / lumps;
            float bulge = MathF.Sin(t * MathF.PI);
            float r = r0 * (0.75f + 0.75f * bulge) * (0.85f + 0.3f * random.NextSingle());
            circles[i] = (x - width / 2f + t * width, y - r * 0.55f, r);
        }
        circles[lumps] = (x, y - r0 * 0.2f, r0 * 1.1f);
        using SKPath blob = WorldBrush.Blob(circles);
        using SKPath cut = Shapes.RoundRect(x - width, y + r0 * 0.35f, x + width, y + width, 0f);
        using SKPath cloud = Shapes.Difference(blob, cut);
        SKRect b = cloud.Bounds;
        WorldBrush.Gradient(canvas, cloud, b.Top + b.Height * 0.35f, light, b.Bottom, shade);
        WorldBrush.TopRim(canvas, cloud, r0 * 0.22f, SKColors.White.WithAlpha(150));
        WorldBrush.Stroke(canvas, cloud, outlineWidth, outline);
    }

    // ---- ground ----------------------------------------------------------------------------------------------------

    /// <summary>
    /// The lip of the top strip: flat along the surface row, its lower edge dipping in <paramref name="scallops"/>
    /// rounded drips (depths picked per drip, the same for every copy of the tile). Spans beyond the tile on both
    /// sides so only its top and bottom get an outline.
    /// </summary>
    protected static SKPath ScallopedLip(float width, float depth, float dip, int scallops, Random random, float sharpness = 0.7f)
    {
        var dips = new float[scallops];
        for (int i = 0; i < scallops; i++) dips[i] = dip * (0.55f + 0.45f * random.NextSingle());
        float scallopWidth = width / scallops;
        float Lower(float x)
        {
            float at = x / scallopWidth;
            int index = (int)MathF.Floor(at);
            float phase = at - index;
            float d = dips[((index % scallops) + scallops) % scallops];
            return Surface + depth + d * MathF.Pow(MathF.Sin(phase * MathF.PI), sharpness);
        }
        using var builder = new SKPathBuilder();
        float left = -Overhang * 3f, right = width + Overhang * 3f;
        builder.MoveTo(left, Surface);
        builder.LineTo(right, Surface);
        for (float x = right; x > left; x -= 3f) builder.LineTo(x, Lower(x));
        builder.LineTo(left, Lower(left));
        builder.Close();
        return builder.Detach();
    }

    /// <summary>
    /// Tufts of broad pointed leaves along the surface row, at the same places in every copy of the tile. Each
    /// tuft fans out two to four leaves from a common foot just below the surface.
    /// </summary>
    protected static SKPath Tufts(float width, int count, float height, Random random, float leafWidth = 30f)
    {
        var spots = new (float X, float H, int Leaves, float Lean)[count];
        for (int i = 0; i < count; i++)
            spots[i] = ((i + 0.2f + 0.6f * random.NextSingle()) * width / count, height * (0.7f + 0.4f * random.NextSingle()),
                2 + random.Next(3), (random.NextSingle() - 0.5f) * 0.4f);
        var parts = new List<SKPath>();
        for (int copy = -1; copy <= 1; copy++)
            foreach ((float sx, float sh, int leaves, float lean) in spots)
                parts.Add(Tuft(sx + copy * width, Surface, sh, leaves, leafWidth, lean));
        SKPath all = Shapes.Union(parts.ToArray());
        foreach (SKPath p in parts) p.Dispose();
        return all;
    }

    /// <summary>One tuft standing on (<paramref name="x"/>, <paramref name="ground"/>): leaves curving out from the middle.</summary>
    protected static SKPath Tuft(float x, float ground, float height, int leaves, float leafWidth, float lean = 0f)
    {
        var parts = new SKPath[leaves];
        for (int b = 0; b < leaves; b++)
        {
            float spread = leaves == 1 ? 0f : (b / (leaves - 1f) - 0.5f) * 2f; // -1 … 1
            float leafHeight = height * (1f - 0.3f * MathF.Abs(spread));
            float baseX = x + spread * leafWidth * 0.45f;
            float tipX = baseX + (spread * 0.55f + lean) * leafHeight;
            float tipY = ground - leafHeight;
            float half = leafWidth * 0.5f;
            using var builder = new SKPathBuilder();
            builder.MoveTo(baseX - half, ground + 10f);
            builder.CubicTo(baseX - half, ground - leafHeight * 0.45f, tipX - half * 0.3f, tipY + leafHeight * 0.25f, tipX, tipY);
            builder.CubicTo(tipX + half * 0.2f, tipY + leafHeight * 0.35f, baseX + half, ground - leafHeight * 0.35f, baseX + half, ground + 10f);
            builder.Close();
            parts[b] = builder.Detach();
        }
        SKPath all = Shapes.Union(parts);
        foreach (SKPath p in parts) p.Dispose();
        return all;
    }

    /// <summary>
    /// The top strip from its shape: a soft shadow cast on the ground below, a gradient from the lit tips through the
    /// surface colour to the shaded lip, a lit band along the top, any inner detail (clipped to the shape), then the
    /// outline.
    /// </summary>
    protected static void TopStrip(SKCanvas canvas, SKPath shape, SKColor tip, SKColor surface, SKColor lip,
        Action<SKCanvas>? detail = null, byte shadowAlpha = 90)
    {
        WorldBrush.SoftShadow(canvas, shape, 0f, 12f, 8f, Ink.WithAlpha(shadowAlpha));
        SKRect b = shape.Bounds;
        WorldBrush.Gradient(canvas, shape, b.Top, b.Bottom, tip, surface, lip);
        WorldBrush.TopRim(canvas, shape, 7f, SKColors.White.WithAlpha(120));
        WorldBrush.BottomShade(canvas, shape, 12f, Tone.Darken(lip, 0.25f).WithAlpha(150));
        if (detail is not null)
        {
            canvas.Save();
            canvas.ClipPath(shape, antialias: true);
            detail(canvas);
            canvas.Restore();
        }
        WorldBrush.Stroke(canvas, shape, GroundOutline, Ink);
    }

    /// <summary>Speckles and blotches over a tile that repeats both ways.</summary>
    protected static void Mottle(SKCanvas canvas, float size, Random random, int count, float minRadius, float maxRadius, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        for (int i = 0; i < count; i++)
        {
            float x = random.NextSingle() * size, y = random.NextSingle() * size;
            float r = minRadius + (maxRadius - minRadius) * random.NextSingle();
            float squash = 0.55f + 0.4f * random.NextSingle();
            WorldBrush.Wrapped2D(canvas, size, size, c => c.DrawOval(x, y, r, r * squash, paint));
        }
    }

    /// <summary>Stones scattered over a tile that repeats both ways, none overlapping another.</summary>
    protected static void Stones(SKCanvas canvas, float size, Random random, int count, float minRadius, float maxRadius,
        SKColor light, SKColor dark, float outlineWidth)
    {
        var placed = new List<(float X, float Y, float R)>();
        int tries = count * 20;
        while (placed.Count < count && tries-- > 0)
        {
            float x = random.NextSingle() * size, y = random.NextSingle() * size;
            float r = minRadius + (maxRadius - minRadius) * random.NextSingle();
            bool free = true;
            foreach ((float px, float py, float pr) in placed)
            {
                float dx = WrappedDistance(x - px, size), dy = WrappedDistance(y - py, size);
                if (dx * dx + dy * dy < (r + pr + 10f) * (r + pr + 10f)) { free = false; break; }
            }
            if (!free) continue;
            placed.Add((x, y, r));
            int seed = random.Next();
            WorldBrush.Wrapped2D(canvas, size, size, c =>
            {
                using SKPath stone = WorldBrush.Pebble(new Random(seed), x, y, r);
                WorldBrush.SoftShadow(c, stone, 0f, r * 0.18f, r * 0.12f, Ink.WithAlpha(70));
                WorldBrush.Stone(c, stone, light, dark, Ink, outlineWidth);
            });
        }
    }

    private static float WrappedDistance(float d, float size)
    {
        d = MathF.Abs(d) % size;
        return MathF.Min(d, size - d);
    }

    /// <summary>Wandering roots across a tile that repeats both ways: a dark line with a thinner lit one inside.</summary>
    protected static void Roots(SKCanvas canvas, float size, Random random, int count, SKColor dark, SKColor light, float width)
    {
        for (int i = 0; i < count; i++)
        {
            float x = random.NextSingle() * size, y = random.NextSingle() * size;
            float heading = (random.NextSingle() - 0.5f) * 1.6f + (random.Next(2) == 0 ? 0f : MathF.PI);
            using var builder = new SKPathBuilder();
            builder.MoveTo(x, y);
            int segments = 4 + random.Next(3);
            for (int s = 0; s < segments; s++)
            {
                heading += (random.NextSingle() - 0.5f) * 1.1f;
                float step = size * (0.05f + 0.04f * random.NextSingle());
                float nx = x + MathF.Cos(heading) * step, ny = y + MathF.Sin(heading) * step * 0.6f;
                builder.QuadTo(x + MathF.Cos(heading + 0.5f) * step * 0.5f, y + MathF.Sin(heading + 0.5f) * step * 0.3f, nx, ny);
                x = nx; y = ny;
            }
            using SKPath root = builder.Detach();
            float thick = width * (0.7f + 0.6f * random.NextSingle());
            WorldBrush.Wrapped2D(canvas, size, size, c =>
            {
                WorldBrush.Stroke(c, root, thick, dark);
                WorldBrush.Stroke(c, root, thick * 0.35f, light);
            });
        }
    }

    /// <summary>
    /// The default end cap: a rounded clump in the top strip's colours that closes the strip where a top ends at a
    /// drop, with its own tuft and shadow. Centred in the sprite, a little wider than tall.
    /// </summary>
    protected static void ClumpCap(SKCanvas canvas, SKRect bounds, SKColor tip, SKColor surface, SKColor lip, SKPath? extra = null)
    {
        float c = bounds.Width / 2f;
        float r = bounds.Width * CapShare;
        Span<(float, float, float)> lumps =
        [
            (c, c, r),
            (c - r * 0.75f, c + r * 0.3f, r * 0.75f),
            (c + r * 0.75f, c + r * 0.35f, r * 0.7f),
        ];
        using SKPath blob = WorldBrush.Blob(lumps);
        using SKPath shape = extra is null ? new SKPath(blob) : Shapes.Union(blob, extra);
        WorldBrush.SoftShadow(canvas, blob, 0f, 10f, 7f, Ink.WithAlpha(90));
        SKRect b = shape.Bounds;
        WorldBrush.Gradient(canvas, shape, b.Top, b.Bottom, tip, surface, lip);
        WorldBrush.TopRim(canvas, shape, 7f, SKColors.White.WithAlpha(120));
        WorldBrush.BottomShade(canvas, shape, 10f, Tone.Darken(lip, 0.25f).WithAlpha(150));
        WorldBrush.Stroke(canvas, shape, GroundOutline, Ink);
    }

    /// <summary>The top of the default cap's clump, where a tuft may stand.</summary>
    protected static float ClumpTop(SKRect bounds) => bounds.Width / 2f - bounds.Width * CapShare;
}
