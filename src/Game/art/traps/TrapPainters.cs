/*
 * Draws the traps' pictures as layered Skia shapes and registers each under its sprite name.
 * AddPart pairs a painter with a rectangle around the origin, the point the picture turns or hangs
 * from, while the beam, cap and spark are added by pixel size and draw from the bounds they
 * receive. Within a painter, call order is stacking order: roots and joints go first so later
 * shapes hide them. Y grows downward, so negative y lies above the origin. Painters share only
 * constants and materials, so none relies on another having run.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The traps' pictures (<see cref="TrapSprites"/>): every one reads as dangerous at a glance, bright steel teeth
/// and points over dark iron, a warning-red hub or band, lasers glowing hot. Each kind registers only its own.
/// </summary>
internal static class TrapPainters
{
    private const float O = TrapMaterials.Outline;
    /// <summary>
    /// These sizes feed both the registered rectangles and the shapes, so the two change together;
    /// many insets inside the painters are plain numbers and do not scale with them.
    /// </summary>
    public const float SawRadius = 118f;
    public const float SpikeBallRadius = 60f;
    public const float CrusherWidth = 250f, CrusherHeight = 150f, CrusherTeeth = 40f;
    public const float HammerWidth = 260f, HammerHeight = 140f;
    public const float SwordLength = 250f;
    public const float BeamLength = 256f, BeamThickness = 48f;

    public static void RegisterSaw(PainterRegistry r) =>
        CharacterStyle.AddPart(r, TrapSprites.SawBlade, new SKRect(-SawRadius, -SawRadius, SawRadius, SawRadius), SawBlade);

    /// <summary>
    /// The rectangle reaches 1.7 radii (102) because the spike tips reach 1.62 (97.2); the gap of
    /// 4.8 leaves room for their outline.
    /// </summary>
    public static void RegisterSpike(PainterRegistry r) =>
        CharacterStyle.AddPart(r, TrapSprites.SpikeBall, new SKRect(-SpikeBallRadius * 1.7f, -SpikeBallRadius * 1.7f, SpikeBallRadius * 1.7f, SpikeBallRadius * 1.7f), SpikeBall);

    public static void RegisterSpikeFall(PainterRegistry r) =>
        CharacterStyle.AddPart(r, TrapSprites.HangingSpike, new SKRect(-56, 0, 56, 210), HangingSpike);

    public static void RegisterCrusher(PainterRegistry r)
    {
        // The origin is on the block's underside: the block rises 150 above it and the teeth reach
        // 40 below, so the rectangle is lopsided.
        CharacterStyle.AddPart(r, TrapSprites.Crusher, new SKRect(-CrusherWidth / 2f, -CrusherHeight, CrusherWidth / 2f, CrusherTeeth), Crusher);
        CharacterStyle.AddPart(r, TrapSprites.Chain, new SKRect(-16, -64, 16, 0), Chain);
    }

    public static void RegisterHammer(PainterRegistry r)
    {
        // The extra 14 above holds the shaft socket, which rises 12 over the head; the 14 below
        // holds the studs, whose tips reach 12.
        CharacterStyle.AddPart(r, TrapSprites.HammerHead, new SKRect(-HammerWidth / 2f, -HammerHeight - 14f, HammerWidth / 2f, 14f), HammerHead);
        CharacterStyle.AddPart(r, TrapSprites.HammerShaft, new SKRect(-22, -64, 22, 0), HammerShaft);
    }

    public static void RegisterSword(PainterRegistry r) =>
        CharacterStyle.AddPart(r, TrapSprites.Sword, new SKRect(-42, 0, 42, SwordLength), Sword);

    public static void RegisterLasers(PainterRegistry r)
    {
        CharacterStyle.AddPart(r, TrapSprites.LaserEmitter, new SKRect(-52, -40, 52, 40), LaserEmitter);
        CharacterStyle.AddPart(r, TrapSprites.LaserHead, new SKRect(-64, -64, 64, 84), LaserHead);
        // Registration takes whole pixels, so a fractional beam size would be cut down by these
        // casts.
        r.Add(TrapSprites.LaserBeam, (int)BeamLength, (int)BeamThickness, LaserBeam, pixelsPerUnit: CharacterStyle.PixelsPerUnit);
        // The glow's radius of 46 stays within the half size of 48, so it fades out before the
        // picture's edge.
        r.Add(TrapSprites.LaserCap, 96, 96, (c, b) => TrapMaterials.Glow(c, b.MidX, b.MidY, 46f, TrapMaterials.LaserCore, TrapMaterials.LaserGlow),
            pixelsPerUnit: CharacterStyle.PixelsPerUnit);
        r.Add(TrapSprites.LaserSpark, 128, 128, LaserSpark, pixelsPerUnit: CharacterStyle.PixelsPerUnit);
    }

    public static void RegisterCannon(PainterRegistry r)
    {
        CharacterStyle.AddPart(r, TrapSprites.CannonBarrel, new SKRect(-150, -58, 60, 58), CannonBarrel);
        CharacterStyle.AddPart(r, TrapSprites.CannonBase, new SKRect(-110, -40, 110, 90), CannonBase);
    }

    private static void SawBlade(SKCanvas c)
    {
        const int teeth = 14;
        var points = new List<float>();
        for (int i = 0; i < teeth; i++)
        {
            // Each tooth starts at its root and peaks 70% of the way to the next one. With 14
            // teeth the pitch is about 25.7 degrees, so tooth 0 has its root at 0 and its tip at
            // 18 degrees. The long rise and short drop give the teeth their slant; 0.5 would make
            // them symmetrical.
            float a0 = MathF.Tau * i / teeth, a1 = MathF.Tau * (i + 0.7f) / teeth;
            // Adds root then tip as x, y pairs, with roots at 0.78 of the radius. Going round in
            // angle order keeps the polygon from crossing itself.
            points.AddRange([MathF.Cos(a0) * SawRadius * 0.78f, MathF.Sin(a0) * SawRadius * 0.78f, MathF.Cos(a1) * SawRadius, MathF.Sin(a1) * SawRadius]);
        }
        using SKPath blade = Shapes.RoundedPolygon(3f, points.ToArray());
        HouseStyle.ShadowedPart(c, blade, TrapMaterials.Steel, O);
        using SKPath ring = Shapes.Circle(0, 0, SawRadius * 0.62f);
        CharacterStyle.Line(c, ring, TrapMaterials.Steel.Deep, 4f);
        for (int i = 0; i < 3; i++)
        {
            // Three slots 120 degrees apart, centred at 47.2 with radius 11, so they lie between
            // the hub (28.3) and the ring (73.2).
            float a = MathF.Tau * i / 3f;
            using SKPath slot = Shapes.Circle(MathF.Cos(a) * SawRadius * 0.4f, MathF.Sin(a) * SawRadius * 0.4f, 11f);
            CharacterStyle.Fill(c, slot, TrapMaterials.Iron.Deep);
        }
        using SKPath hub = Shapes.Circle(0, 0, SawRadius * 0.24f);
        HouseStyle.Part(c, hub, TrapMaterials.Warning, O);
        using SKPath bolt = Shapes.Circle(0, 0, 8f);
        CharacterStyle.Flat(c, bolt, TrapMaterials.Iron, 3f);
        CharacterStyle.Glint(c, -SawRadius * 0.35f, -SawRadius * 0.45f, 10f);
    }

    private static void SpikeBall(SKCanvas c)
    {
        const int spikes = 10;
        float r = SpikeBallRadius;
        for (int i = 0; i < spikes; i++)
        {
            // Half the angle of a spike's base, in radians. The full base of 0.64 is slightly
            // wider than the 0.628 between spikes, so neighbouring bases meet without a gap.
            float a = MathF.Tau * i / spikes, side = 0.32f;
            using SKPath spike = Shapes.RoundedPolygon(3f,
                MathF.Cos(a - side) * r * 0.8f, MathF.Sin(a - side) * r * 0.8f,
                MathF.Cos(a) * r * 1.62f, MathF.Sin(a) * r * 1.62f,
                MathF.Cos(a + side) * r * 0.8f, MathF.Sin(a + side) * r * 0.8f);
            HouseStyle.Part(c, spike, TrapMaterials.Steel, O);
        }
        using SKPath ball = Shapes.Circle(0, 0, r);
        // Drawn after the spikes because their bases lie at 0.8 of the radius, inside the ball,
        // which hides them.
        HouseStyle.ShadowedPart(c, ball, TrapMaterials.Iron, O);
        using SKPath band = Shapes.Arc(0, 0, r * 0.7f, 200f, 110f);
        CharacterStyle.Line(c, band, TrapMaterials.Warning.Dark, 7f);
        CharacterStyle.Glint(c, -r * 0.35f, -r * 0.4f, 12f);
    }

    private static void HangingSpike(SKCanvas c)
    {
        using SKPath cap = Shapes.RoundRect(-52, 0, 52, 34, 10);
        using SKPath spike = Shapes.RoundedPolygon(4f, -40, 30, 40, 30, 0, 208);
        // The spike starts at y 30 and the cap ends at 34, so the cap, drawn later, covers the
        // spike's flat root.
        HouseStyle.ShadowedPart(c, spike, TrapMaterials.Steel, O);
        using SKPath edge = Shapes.Line(0, 40, 0, 190);
        CharacterStyle.Line(c, edge, TrapMaterials.Steel.Deep, 3f);
        HouseStyle.Part(c, cap, TrapMaterials.Iron, O);
        using SKPath stripe = Shapes.RoundRect(-40, 10, 40, 22, 5);
        CharacterStyle.Fill(c, stripe, TrapMaterials.Warning.Dark);
    }

    private static void Crusher(SKCanvas c)
    {
        float w = CrusherWidth / 2f;
        const int teeth = 5;
        var tooth = new List<float>();
        float step = CrusherWidth / teeth;
        for (int i = 0; i < teeth; i++)
        {
            // Left edge of the tooth's 50-wide slot. The tooth is inset 4 on both sides: the first
            // runs from -121 to -79 with its tip at -100.
            float x = -w + i * step;
            using SKPath t = Shapes.RoundedPolygon(3f, x + 4, -4, x + step - 4, -4, x + step / 2f, CrusherTeeth);
            HouseStyle.Part(c, t, TrapMaterials.Steel, O);
        }
        using SKPath block = Shapes.RoundRect(-w, -CrusherHeight, w, 0, 12);
        // Comes after the teeth, whose bases sit 4 above the block's underside, so the block hides
        // them and only the points show.
        HouseStyle.ShadowedPart(c, block, TrapMaterials.Iron, O);
        CharacterStyle.Inside(c, block, () =>
        {
            // Slanted stripes 22 wide, shifted 30 to the right from top to bottom. Starting a
            // block height left of the block and running past its right side fills the band edge
            // to edge; the overshoot is why they are drawn through Inside with the block.
            for (float x = -w - CrusherHeight; x < w; x += 46f)
            {
                using SKPath hazard = Shapes.RoundedPolygon(0f, x, -CrusherHeight * 0.72f, x + 22, -CrusherHeight * 0.72f, x + 22 + 30, -CrusherHeight * 0.32f, x + 30, -CrusherHeight * 0.32f);
                CharacterStyle.Fill(c, hazard, TrapMaterials.Brass.Dark);
            }
        });
        // One rivet near each upper corner, above the hazard band: a rivet ends at y -119 and the
        // band starts at -108.
        foreach (float x in new[] { -w + 22, w - 22 })
        {
            using SKPath rivet = Shapes.Circle(x, -CrusherHeight + 22, 9);
            CharacterStyle.Flat(c, rivet, TrapMaterials.Steel, 3f);
        }
    }

    private static void Chain(SKCanvas c)
    {
        using SKPath link = Shapes.RoundRect(-12, -62, 12, -2, 12);
        using SKPath hole = Shapes.RoundRect(-4, -52, 4, -12, 4);
        using SKPath ring = Shapes.Difference(link, hole);
        // The hole is cut out of the link, so what lies behind the chain shows through. The link
        // stops 2 short of each end of its 64-high picture, half the outline's width.
        HouseStyle.Part(c, ring, TrapMaterials.Iron, 4f);
    }

    /// <summary>A mallet head: a dark iron drum lying across, steel end caps, red bands and a row of studs on its face.</summary>
    private static void HammerHead(SKCanvas c)
    {
        float w = HammerWidth / 2f, h = HammerHeight;
        const float studs = 5, stud = 16f;
        for (int i = 0; i < studs; i++)
        {
            // Spreads the studs evenly between insets of 34, dividing by the number of gaps: five
            // studs give a step of 48, at -96, -48, 0, 48 and 96.
            float x = -w + 34f + i * (2f * w - 68f) / (studs - 1);
            using SKPath point = Shapes.RoundedPolygon(3f, x - stud, -10f, x + stud, -10f, x, 12f);
            HouseStyle.Part(c, point, TrapMaterials.Steel, O);
        }
        using SKPath drum = Shapes.RoundRect(-w + 22f, -h + 8f, w - 22f, -8f, 26f);
        // Hides the stud bases, which reach 2 above the drum's underside. The drum is inset 22 at
        // each side, and the caps drawn next overlap its ends by 12.
        HouseStyle.ShadowedPart(c, drum, TrapMaterials.Iron, O);
        // Mirrors one cap and one band about the centre. A cap is 34 wide and flush with the
        // head's outer edge, so its left and right coordinates are chosen by side, while the band
        // only needs its centre flipped.
        foreach (float side in new[] { -1f, 1f })
        {
            using SKPath cap = Shapes.RoundRect(side < 0 ? -w : w - 34f, -h, side < 0 ? -w + 34f : w, 0f, 14f);
            HouseStyle.Part(c, cap, TrapMaterials.Steel, O);
            using SKPath band = Shapes.RoundRect(side * w * 0.42f - 14f, -h + 6f, side * w * 0.42f + 14f, -6f, 6f);
            HouseStyle.Part(c, band, TrapMaterials.Warning, O);
        }
        using SKPath socket = Shapes.RoundRect(-30, -h - 12, 30, -h + 26, 8);
        HouseStyle.Part(c, socket, TrapMaterials.Steel, O);
        using SKPath shine = Shapes.RoundRect(-w + 44f, -h + 22f, w - 44f, -h + 34f, 6f);
        // A translucent highlight laid after the bands, so it runs across them as one continuous
        // reflection.
        CharacterStyle.Fill(c, shine, SKColors.White.WithAlpha(90));
        CharacterStyle.Glint(c, -w * 0.25f, -h * 0.62f, 10f);
    }

    private static void HammerShaft(SKCanvas c)
    {
        using SKPath shaft = Shapes.RoundRect(-18, -64, 18, 0, 0);
        HouseStyle.Gradient(c, shaft, TrapMaterials.Wood.Light, TrapMaterials.Wood.Dark);
        using SKPath grain = Shapes.Line(-6, -60, -6, -4);
        CharacterStyle.Line(c, grain, TrapMaterials.Wood.Deep, 3f);
        using SKPath left = Shapes.Line(-18, -64, -18, 0);
        using SKPath right = Shapes.Line(18, -64, 18, 0);
        // Only the long sides are outlined. A stroke round the whole shaft would also draw a bar
        // across each end, visible wherever one length meets another.
        CharacterStyle.Line(c, left, Palette.Outline, O);
        CharacterStyle.Line(c, right, Palette.Outline, O);
    }

    private static void Sword(SKCanvas c)
    {
        using SKPath blade = Shapes.RoundedPolygon(3f, -20, 70, 20, 70, 20, SwordLength - 40, 0, SwordLength, -20, SwordLength - 40);
        // The blade hangs point down: it keeps its full width to 40 before the tip, then tapers.
        // Its root at y 70 is covered by the guard, which spans 56 to 76.
        HouseStyle.ShadowedPart(c, blade, TrapMaterials.Steel, O);
        using SKPath fuller = Shapes.Line(0, 84, 0, SwordLength - 50);
        CharacterStyle.Line(c, fuller, TrapMaterials.Steel.Deep, 4f);
        using SKPath guard = Shapes.RoundRect(-40, 56, 40, 76, 8);
        HouseStyle.Part(c, guard, TrapMaterials.Brass, O);
        using SKPath grip = Shapes.RoundRect(-10, 8, 10, 58, 5);
        HouseStyle.Part(c, grip, TrapMaterials.Warning, O);
        using SKPath pommel = Shapes.Circle(0, 8, 14);
        HouseStyle.Part(c, pommel, TrapMaterials.Brass, O);
        CharacterStyle.Glint(c, -8, 110, 6f);
    }

    private static void LaserEmitter(SKCanvas c)
    {
        using SKPath body = Shapes.RoundRect(-50, -34, 30, 34, 12);
        HouseStyle.ShadowedPart(c, body, TrapMaterials.Iron, O);
        using SKPath nozzle = Shapes.RoundRect(20, -22, 50, 22, 6);
        HouseStyle.Part(c, nozzle, TrapMaterials.Steel, O);
        using SKPath stripe = Shapes.RoundRect(-40, -10, 10, 10, 5);
        CharacterStyle.Fill(c, stripe, TrapMaterials.Warning.Dark);
        // Painted last so the light spills over the nozzle; the emitter faces right, along
        // positive x.
        TrapMaterials.Glow(c, 44, 0, 26, TrapMaterials.LaserCore, TrapMaterials.LaserGlow);
    }

    private static void LaserHead(SKCanvas c)
    {
        using SKPath mount = Shapes.RoundRect(-60, -60, 60, -30, 10);
        HouseStyle.Part(c, mount, TrapMaterials.Iron, O);
        using SKPath dome = Shapes.Circle(0, 0, 46);
        // The dome covers the lower part of the mount, and the barrel then goes over the dome,
        // pointing straight down with its glow at the mouth.
        HouseStyle.ShadowedPart(c, dome, TrapMaterials.Steel, O);
        using SKPath barrel = Shapes.RoundRect(-16, 20, 16, 78, 6);
        HouseStyle.Part(c, barrel, TrapMaterials.Iron, O);
        using SKPath band = Shapes.RoundRect(-18, 40, 18, 50, 4);
        CharacterStyle.Fill(c, band, TrapMaterials.Warning.Dark);
        TrapMaterials.Glow(c, 0, 76, 24, TrapMaterials.LaserCore, TrapMaterials.LaserGlow);
        CharacterStyle.Glint(c, -16, -14, 9f);
    }

    private static void LaserBeam(SKCanvas c, SKRect b)
    {
        using var glow = new SKPaint { IsAntialias = true };
        // Runs across the beam only, clear at both long edges and brightest at the middle. Nothing
        // varies along its length, so repeated strips join without a step in colour.
        glow.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Left, b.Bottom),
            [TrapMaterials.LaserGlow.WithAlpha(0), TrapMaterials.LaserGlow.WithAlpha(200), TrapMaterials.LaserCore, TrapMaterials.LaserGlow.WithAlpha(200), TrapMaterials.LaserGlow.WithAlpha(0)],
            [0f, 0.3f, 0.5f, 0.7f, 1f], SKShaderTileMode.Clamp);
        c.DrawRect(b, glow);
        // Brighter pulses along the strip: scrolled, they make the beam hum.
        for (int i = 0; i < 3; i++)
        {
            // Centres each pulse in its third of the strip, at about 43, 128 and 213. The gap from
            // the last pulse to the first of the next copy is then the same 85 as between the
            // others, keeping the rhythm even across a join.
            float x = b.Left + b.Width * (i + 0.5f) / 3f;
            using var pulse = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(150), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f) };
            c.DrawOval(new SKRect(x - 26, b.MidY - 4, x + 26, b.MidY + 4), pulse);
        }
    }

    private static void LaserSpark(SKCanvas c, SKRect b)
    {
        // The glow goes first as a backdrop; the nearly opaque white star would be washed over if
        // it were drawn before.
        TrapMaterials.Glow(c, b.MidX, b.MidY, 60f, TrapMaterials.LaserCore, TrapMaterials.LaserHot);
        using SKPath star = Shapes.Star(b.MidX, b.MidY, 52f, 12f, 6, 2f, 15f);
        CharacterStyle.Fill(c, star, SKColors.White.WithAlpha(230));
    }

    private static void CannonBarrel(SKCanvas c)
    {
        using SKPath barrel = Shapes.RoundedPolygon(10f, 50, -40, 50, 40, -120, 52, -120, -52);
        // Points left, widening from 80 high at the back to 104 at the front; the muzzle drawn
        // next covers the front edge.
        HouseStyle.ShadowedPart(c, barrel, TrapMaterials.Iron, O);
        using SKPath muzzle = Shapes.RoundRect(-148, -58, -112, 58, 12);
        HouseStyle.Part(c, muzzle, TrapMaterials.Iron, O);
        using SKPath bore = Shapes.Oval(new SKRect(-144, -36, -124, 36));
        CharacterStyle.Fill(c, bore, Palette.Outline);
        // The bands are 100 high, a little more than the barrel at either place (about 98 and 86),
        // so they stand proud of it.
        foreach (float x in new[] { -80f, 10f })
        {
            using SKPath band = Shapes.RoundRect(x - 10, -50, x + 10, 50, 5);
            HouseStyle.Part(c, band, TrapMaterials.Brass, O);
        }
        CharacterStyle.Glint(c, -40, -28, 10f);
    }

    private static void CannonBase(SKCanvas c)
    {
        using SKPath carriage = Shapes.RoundedPolygon(12f, -100, 40, 100, 40, 60, -30, -60, -30);
        HouseStyle.ShadowedPart(c, carriage, TrapMaterials.Wood, O);
        // The wheels go over the carriage's lower edge and reach y 88, just inside the rectangle's
        // bottom at 90.
        foreach (float x in new[] { -60f, 60f })
        {
            using SKPath wheel = Shapes.Circle(x, 52, 36);
            HouseStyle.Part(c, wheel, TrapMaterials.Wood, O);
            using SKPath hub = Shapes.Circle(x, 52, 10);
            CharacterStyle.Flat(c, hub, TrapMaterials.Iron, 3f);
        }
    }
}
