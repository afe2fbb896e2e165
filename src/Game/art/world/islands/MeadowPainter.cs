/*
 * Paints the layers of a grassy island through overrides of the IslandPainter hooks: two rows of
 * hills, clouds, the ground's body, its top strip and an end cap. Each override takes colours from
 * Theme, works from back to front, and hands the shared drawing to base helpers such as HillLayer
 * and TopStrip. The methods keep no state between calls; each one that scatters things makes its
 * own Random from Island and a number of its own. Random values are drawn before
 * WorldBrush.Wrapped is called, so its callback gives the same picture however often it runs.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>The meadow: soft rolling hills, round trees and bushes, fluffy clouds, brown earth under bright grass.</summary>
internal sealed class MeadowPainter : IslandPainter
{
    private static readonly SKColor StoneLight = Tone.Hex(0xE3D3B5), StoneDark = Tone.Hex(0xA08868);
    private static readonly SKColor Trunk = Tone.Hex(0x8E5A30);
    private static readonly SKColor Petal = Tone.Hex(0xFFFFFF);

    public MeadowPainter(IslandTheme theme) : base(theme) { }

    protected override void FarHills(SKCanvas canvas, SKRect bounds)
    {
        float w = bounds.Width, h = bounds.Height;
        // The second argument differs in each method here, so adding or removing random draws in
        // one layer leaves the layout of the others alone.
        Random random = WorldBrush.Seeded(Island, 1);
        SKColor far = Theme.FarSk;
        SKColor ink = DistantInk(far, 0.6f);

        // Rows grow downwards, so 0.40 of the height lies above the front ridge's 0.56. The back
        // hill must be painted first for the front one to overlap it.
        Func<float, float> back = Ridge(h * 0.40f, w, new(30f, 2, 0.15f), new(12f, 5, 0.6f), new(5f, 11, 0.3f));
        HillLayer(canvas, bounds, back, Hazed(Tone.Lighten(far, 0.1f), 0.5f), Hazed(far, 0.4f), h * 0.7f, DistantInk(far, 0.75f), 3.5f, 6f, 50);

        Func<float, float> front = Ridge(h * 0.56f, w, new(26f, 3, 0.4f), new(12f, 7, 0.1f), new(5f, 13, 0.8f));
        // A few small trees stand on the front ridge, half behind it.
        SKColor crownLight = Tone.Lighten(far, 0.2f), crownDark = Tone.Darken(far, 0.12f);
        for (int i = 0; i < 7; i++)
        {
            // Each tree stays in the middle 40% of its own seventh of the width. With w = 700,
            // tree 0 lands between 30 and 70 and tree 1 between 130 and 170, so they look
            // scattered but never bunch up.
            float x = (i + 0.3f + 0.4f * random.NextSingle()) * w / 7f;
            float size = 34f + 16f * random.NextSingle();
            // The callback gets a seed, not the shared random, so each run of it rebuilds the same
            // tree and takes nothing from the outer sequence.
            int seed = random.Next();
            WorldBrush.Wrapped(canvas, w, c => RoundTree(c, x, front(x) + 6f, size, crownLight, crownDark, Hazed(Trunk, 0.3f), ink, 3f, new Random(seed)));
        }
        HillLayer(canvas, bounds, front, Tone.Lighten(far, 0.2f), Theme.FarBaseSk, h * BaseRowShare, ink, 4f, 7f, 60);
    }

    protected override void NearHills(SKCanvas canvas, SKRect bounds)
    {
        float w = bounds.Width, h = bounds.Height;
        Random random = WorldBrush.Seeded(Island, 2);
        SKColor near = Theme.NearSk;
        SKColor ink = DistantInk(near, 0.4f);
        Func<float, float> ridge = Ridge(h * 0.52f, w, new(34f, 2, 0.1f), new(16f, 5, 0.35f), new(6f, 11, 0.7f));

        // Trees stand behind the ridge so the hill hides their feet.
        SKColor crownLight = Tone.Lighten(near, 0.32f), crownDark = Tone.Darken(near, 0.05f);
        for (int i = 0; i < 5; i++)
        {
            // The range is wider than on the far hills, 0.2 to 0.8 of a slot, so the gaps between
            // these larger trees vary more.
            float x = (i + 0.2f + 0.6f * random.NextSingle()) * w / 5f;
            float size = 100f + 44f * random.NextSingle();
            int seed = random.Next();
            WorldBrush.Wrapped(canvas, w, c => RoundTree(c, x, ridge(x) + 18f, size, crownLight, crownDark, Trunk, ink, 5f, new Random(seed)));
        }
        HillLayer(canvas, bounds, ridge, Tone.Lighten(near, 0.25f), Theme.NearBaseSk, h * BaseRowShare, ink, 5f, 10f, 70);

        // Bushes along the ridge, and flowers dotted over the slope.
        SKColor bushLight = Tone.Lighten(near, 0.4f), bushDark = Tone.Lighten(near, 0.05f);
        for (int i = 0; i < 9; i++)
        {
            // Bushes may stand anywhere in their ninth of the width, so two neighbours can touch
            // or overlap.
            float x = (i + random.NextSingle()) * w / 9f;
            float size = 46f + 30f * random.NextSingle();
            // Painted after the hill, so the bushes stand in front of the ridge. Their base sinks
            // by 12% of their size, 6 for a size of 50, to keep them from floating on a slope.
            WorldBrush.Wrapped(canvas, w, c => Bush(c, x, ridge(x) + size * 0.12f, size, bushLight, bushDark, ink, 4f));
        }
        using var flower = new SKPaint { IsAntialias = true };
        for (int i = 0; i < 60; i++)
        {
            float x = random.NextSingle() * w;
            // Spreads flowers from 24 below the ridge down to 0.78 of the height. With h = 500 and
            // the ridge at 260, y runs from 284 to 390.
            float y = ridge(x) + 24f + random.NextSingle() * (h * 0.78f - ridge(x) - 24f);
            // The random part grows with y / h, so flowers lower down, which seem nearer, can be
            // larger: at most about 3.5 at mid height and 4.1 at the bottom of the range.
            float r = 2.5f + 2f * random.NextSingle() * (y / h);
            SKColor color = (i % 3 == 0 ? Petal : Theme.AccentSk).WithAlpha(210);
            WorldBrush.Wrapped(canvas, w, c =>
            {
                // One paint serves the whole loop, so its colour has to be set before each circle.
                flower.Color = color;
                c.DrawCircle(x, y, r, flower);
            });
        }
    }

    protected override void Clouds(SKCanvas canvas, SKRect bounds)
    {
        float w = bounds.Width, h = bounds.Height;
        Random random = WorldBrush.Seeded(Island, 3);
        SKColor shade = Tone.Mix(SKColors.White, Theme.SkyTopSk, 0.28f);
        SKColor ink = DistantInk(Theme.SkyTopSk, 0.72f);
        for (int i = 0; i < 3; i++)
        {
            float x = (i + 0.25f + 0.5f * random.NextSingle()) * w / 3f;
            float y = h * (0.25f + 0.4f * random.NextSingle());
            float width = 110f + 90f * random.NextSingle();
            int seed = random.Next();
            WorldBrush.Wrapped(canvas, w, c => FluffyCloud(c, x, y, width, SKColors.White, shade, ink, 3f, new Random(seed)));
        }
    }

    protected override void GroundBody(SKCanvas canvas, SKRect bounds)
    {
        float size = bounds.Width;
        Random random = WorldBrush.Seeded(Island, 4);
        SKColor body = Theme.BodySk;
        // Clear overwrites what is on the canvas, so it has to come before the mottling, roots and
        // stones.
        canvas.Clear(body);
        Mottle(canvas, size, random, 50, 14f, 46f, Tone.Darken(body, 0.3f).WithAlpha(55));
        Mottle(canvas, size, random, 30, 10f, 26f, Tone.Lighten(body, 0.12f).WithAlpha(60));
        // The roots lie over the broad patches but under the fine specks and stones. These helpers
        // share one random, so changing their order or counts also moves what is drawn after them.
        Roots(canvas, size, random, 5, Tone.Darken(body, 0.5f), Tone.Lighten(body, 0.05f), 7f);
        Mottle(canvas, size, random, 140, 1.5f, 4f, Tone.Darken(body, 0.45f).WithAlpha(140));
        Stones(canvas, size, random, 5, 18f, 32f, StoneLight, StoneDark, 5f);
        Stones(canvas, size, random, 7, 6f, 11f, Tone.Darken(StoneLight, 0.25f), Tone.Darken(StoneDark, 0.3f), 4f);
    }

    protected override void GroundTop(SKCanvas canvas, SKRect bounds)
    {
        float w = bounds.Width;
        Random random = WorldBrush.Seeded(Island, 5);
        SKColor top = Theme.TopSk;
        using SKPath lip = ScallopedLip(w, 50f, 30f, 8, random);
        using SKPath tufts = Tufts(w, 5, 40f, random);
        using SKPath grass = Shapes.Union(lip, tufts);
        SKColor lipColor = LipColor(top);
        // The marks draw from the same random as the lip and tufts, and the flowers follow, so an
        // extra draw in an earlier step shifts the later ones.
        TopStrip(canvas, grass, Tone.Lighten(top, 0.4f), top, lipColor, c => GrassMarks(c, w, random, lipColor));
        Flowers(canvas, w, random);
    }

    /// <summary>
    /// Used by both the top strip and the end cap, so that their lower edges keep the same green.
    /// </summary>
    private static SKColor LipColor(SKColor top) => Tone.Mix(top, Tone.Hex(0x1F7A2E), 0.6f);

    /// <summary>Short darker strokes along the lower lip, as blades seen edge-on.</summary>
    private static void GrassMarks(SKCanvas canvas, float w, Random random, SKColor color)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4f, StrokeCap = SKStrokeCap.Round,
            Color = Tone.Darken(color, 0.2f).WithAlpha(150),
        };
        for (int i = 0; i < 22; i++)
        {
            float x = random.NextSingle() * w, y = Surface + 18f + random.NextSingle() * 34f;
            float len = 8f + 8f * random.NextSingle();
            // The upper end leans right by 0.3 of the length: a blade 10 long shifts by 3.
            WorldBrush.Wrapped(canvas, w, c => c.DrawLine(x, y + len, x + len * 0.3f, y, paint));
        }
    }

    /// <summary>A couple of small outlined flowers standing on the grass.</summary>
    private void Flowers(SKCanvas canvas, float w, Random random)
    {
        for (int i = 0; i < 2; i++)
        {
            float x = (i + 0.3f + 0.4f * random.NextSingle()) * w / 2f;
            // The flower head sits 24 to 32 above the surface row.
            float stemTop = Surface - 24f - 8f * random.NextSingle();
            SKColor petals = i == 0 ? Petal : Theme.AccentSk;
            WorldBrush.Wrapped(canvas, w, c => Flower(c, x, stemTop, petals));
        }
    }

    private static void Flower(SKCanvas canvas, float x, float y, SKColor petals)
    {
        using SKPath stem = Shapes.Line(x, Surface + 4f, x, y);
        // The wider ink stroke goes first; the green one over it leaves half of DetailOutline
        // showing on each side.
        WorldBrush.Stroke(canvas, stem, 3f + DetailOutline, Ink);
        WorldBrush.Stroke(canvas, stem, 3f, Tone.Hex(0x3E9B35));
        Span<(float, float, float)> ring = stackalloc (float, float, float)[5];
        for (int p = 0; p < 5; p++)
        {
            // Starts at minus a quarter turn, which is straight up as y grows downwards, then
            // steps by 72 degrees. Petal 0 is centred at (x, y - 7). Neighbouring centres are
            // about 8.2 apart with radii of 6, so the petals overlap.
            float a = MathF.Tau * p / 5f - MathF.PI / 2f;
            ring[p] = (x + 7f * MathF.Cos(a), y + 7f * MathF.Sin(a), 6f);
        }
        using SKPath flower = WorldBrush.Blob(ring);
        WorldBrush.Fill(canvas, flower, petals);
        WorldBrush.Stroke(canvas, flower, DetailOutline * 0.7f, Ink);
        using SKPath heart = Shapes.Circle(x, y, 4f);
        WorldBrush.Fill(canvas, heart, Tone.Hex(0xFFB020));
    }

    protected override void GroundCap(SKCanvas canvas, SKRect bounds)
    {
        SKColor top = Theme.TopSk;
        using SKPath tuft = Tuft(bounds.Width / 2f + 6f, ClumpTop(bounds) + 6f, 34f, 3, 26f, 0.1f);
        // Takes the same three colours as the top strip, so the cap and the strip match where they
        // meet.
        ClumpCap(canvas, bounds, Tone.Lighten(top, 0.4f), top, LipColor(top), tuft);
    }
}
