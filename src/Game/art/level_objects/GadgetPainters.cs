/*
 * Gives the gadgets' picture names their sizes and the code that draws them. Each Register method
 * hands the registry a name, a size and one of the private painters. Painters added straight to
 * the registry draw within the bounds they are given, so they follow the registered size. Those
 * added through CharacterStyle.AddPart get only a canvas and draw at fixed coordinates, so their
 * rectangle and their shapes must be changed together. In those coordinates y = 0 is the foot or
 * turning point and up is negative. The painters keep no state between calls.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>The gadgets' pictures (<see cref="GadgetSprites"/>); each kind registers only its own.</summary>
internal static class GadgetPainters
{
    private const float O = ObjectMaterials.Outline;
    private const float Ppu = CharacterStyle.PixelsPerUnit;
    /// <summary>Nine-slice pictures: their size in pixels and the inset that keeps their rims unstretched.</summary>
    public const int SliceSize = 128, SliceInset = 28;
    /// <summary>
    /// Side of the square crate; its picture rectangle and all its shapes derive from this, so
    /// changing it resizes both.
    /// </summary>
    public const float CrateSize = 166f;
    /// <summary>
    /// Distance from the hub's centre to the knob's centre, not the whole height: the knob reaches
    /// 26 further up and the hub 24 below.
    /// </summary>
    public const float LeverLength = 200f;
    /// <summary>
    /// Width of the plinth; the cap is worked out from it and comes out narrower.
    /// </summary>
    public const float ButtonWidth = 150f;
    /// <summary>
    /// Shared by the spring's base, the spring's pad and the force pad, so changing it resizes all
    /// three.
    /// </summary>
    public const float PadWidth = 200f;

    private static readonly Swatch Moss = Palette.Leaf;
    /// <summary>
    /// Colours both the switch's lamp and the force pad, so a change here shows on both.
    /// </summary>
    private static readonly Swatch Glowing = new(Tone.Hex(0xB8FFF0), Tone.Hex(0x3FD9C0), Tone.Hex(0x1E8C80));

    public static void RegisterPlatform(PainterRegistry r)
    {
        // The insets must cover what may not stretch. At the sides, the bolts end 23 pixels in,
        // within the 28. At the top, the iron rim runs from 6 to 20 and so ends exactly at the
        // inset of 20.
        r.Add(GadgetSprites.Platform, SliceSize, 64, (c, b) => Plank(c, b), pixelsPerUnit: Ppu, border: new(SliceInset, 20, SliceInset, 20));
        // Only the top and bottom are kept, 8 pixels each, which covers the rounded ends; the
        // plain middle stretches to the rail's length.
        r.Add(GadgetSprites.Rail, 24, 64, Rail, pixelsPerUnit: Ppu, border: new(0, 8, 0, 8));
    }

    public static void RegisterSlab(PainterRegistry r) =>
        r.Add(GadgetSprites.Slab, SliceSize, SliceSize, Slab, pixelsPerUnit: Ppu, border: new(SliceInset, SliceInset, SliceInset, SliceInset));

    public static void RegisterSpring(PainterRegistry r)
    {
        CharacterStyle.AddPart(r, GadgetSprites.SpringBase, new SKRect(-PadWidth / 2f, -30, PadWidth / 2f, 0), SpringBase);
        CharacterStyle.AddPart(r, GadgetSprites.SpringCoil, new SKRect(-60, -70, 60, 0), SpringCoil);
        CharacterStyle.AddPart(r, GadgetSprites.SpringPad, new SKRect(-PadWidth / 2f, -34, PadWidth / 2f, 0), SpringPad);
    }

    public static void RegisterCrate(PainterRegistry r) =>
        CharacterStyle.AddPart(r, GadgetSprites.Crate, new SKRect(-CrateSize / 2f, -CrateSize, CrateSize / 2f, 0), Crate);

    public static void RegisterLever(PainterRegistry r)
    {
        // The extra 30 on each end makes room for the round knob (radius 26) above and the hub
        // (radius 24) below the origin.
        CharacterStyle.AddPart(r, GadgetSprites.LeverHandle, new SKRect(-30, -LeverLength - 30, 30, 30), LeverHandle);
        CharacterStyle.AddPart(r, GadgetSprites.LeverBase, new SKRect(-70, -40, 70, 0), LeverBase);
    }

    public static void RegisterButton(PainterRegistry r)
    {
        // Taking 14 off each side gives 61 either way from the middle, while the painter draws the
        // cap to 57, leaving 4 pixels spare for its outline.
        CharacterStyle.AddPart(r, GadgetSprites.ButtonCap, new SKRect(-ButtonWidth / 2f + 14, -46, ButtonWidth / 2f - 14, 0), ButtonCap);
        CharacterStyle.AddPart(r, GadgetSprites.ButtonBase, new SKRect(-ButtonWidth / 2f, -24, ButtonWidth / 2f, 0), ButtonBase);
    }

    public static void RegisterSwitch(PainterRegistry r)
    {
        CharacterStyle.AddPart(r, GadgetSprites.Switch, new SKRect(-24, -170, 24, 0), SwitchPost);
        // The glow's radius of 44 in a 96 pixel square leaves 4 pixels clear on each side, so the
        // light is not cut off at the edge.
        r.Add(GadgetSprites.SwitchLamp, 96, 96, (c, b) => TrapMaterials.Glow(c, b.MidX, b.MidY, 44f, SKColors.White, Glowing.Dark), pixelsPerUnit: Ppu);
    }

    public static void RegisterForcePad(PainterRegistry r) =>
        CharacterStyle.AddPart(r, GadgetSprites.ForcePad, new SKRect(-PadWidth / 2f, -56, PadWidth / 2f, 0), ForcePad);

    public static void RegisterWater(PainterRegistry r) => r.Add(GadgetSprites.Water, 256, 64, Water, pixelsPerUnit: Ppu);

    public static void RegisterFern(PainterRegistry r) => CharacterStyle.AddPart(r, GadgetSprites.Fern, new SKRect(-120, -230, 120, 0), Fern);

    private static void Plank(SKCanvas c, SKRect b)
    {
        SKRect body = new(b.Left + 4, b.Top + 6, b.Right - 4, b.Bottom - 6);
        using SKPath board = Shapes.RoundRect(body, 12);
        HouseStyle.Part(c, board, ObjectMaterials.Wood, O);
        using SKPath rim = Shapes.RoundRect(body.Left, body.Top, body.Right, body.Top + 14, 7);
        HouseStyle.Part(c, rim, ObjectMaterials.Iron, 4f);
        foreach (float x in new[] { body.Left + 14, body.Right - 14 })
        {
            using SKPath bolt = Shapes.Circle(x, body.MidY + 6, 5);
            CharacterStyle.Flat(c, bolt, ObjectMaterials.Iron, 2f);
        }
    }

    private static void Rail(SKCanvas c, SKRect b)
    {
        using SKPath rail = Shapes.RoundRect(b.MidX - 6, b.Top, b.MidX + 6, b.Bottom, 4);
        HouseStyle.Gradient(c, rail, ObjectMaterials.Iron.Light.WithAlpha(200), ObjectMaterials.Iron.Dark.WithAlpha(200));
    }

    private static void Slab(SKCanvas c, SKRect b)
    {
        SKRect body = new(b.Left + 4, b.Top + 4, b.Right - 4, b.Bottom - 4);
        using SKPath block = Shapes.RoundRect(body, 14);
        HouseStyle.Part(c, block, ObjectMaterials.MossyStone, O);
        // The moss has tighter corners (8) than the block (14), so it is drawn inside the block's
        // shape to keep it from poking out at the top corners.
        CharacterStyle.Inside(c, block, () =>
        {
            using SKPath moss = Shapes.RoundRect(body.Left, body.Top, body.Right, body.Top + 18, 8);
            CharacterStyle.Fill(c, moss, Moss.Dark);
            using SKPath crack = Shapes.Polyline(body.MidX - 20, body.MidY - 10, body.MidX, body.MidY + 4, body.MidX + 16, body.MidY - 2);
            CharacterStyle.Line(c, crack, ObjectMaterials.MossyStone.Deep, 3f);
        });
    }

    private static void SpringBase(SKCanvas c)
    {
        using SKPath plate = Shapes.RoundRect(-PadWidth / 2f, -26, PadWidth / 2f, 0, 10);
        HouseStyle.ShadowedPart(c, plate, ObjectMaterials.Iron, O);
    }

    private static void SpringCoil(SKCanvas c)
    {
        for (int i = 0; i < 4; i++)
        {
            // Loops are centred at -12, -28, -44 and -60. The step of 16 equals a loop's height,
            // so each one just touches the next and the coil has no gaps.
            float y = -12 - i * 16;
            using SKPath loop = Shapes.Oval(new SKRect(-52, y - 8, 52, y + 8));
            // The wide dark line goes first; the 6 pixel steel line over it leaves 3 pixels of
            // outline showing on either side.
            CharacterStyle.Line(c, loop, Palette.Outline, 12f);
            CharacterStyle.Line(c, loop, Palette.Steel.Dark, 6f);
        }
    }

    private static void SpringPad(SKCanvas c)
    {
        using SKPath pad = Shapes.RoundRect(-PadWidth / 2f, -30, PadWidth / 2f, 0, 14);
        HouseStyle.ShadowedPart(c, pad, Palette.Orange, O);
        using SKPath arrow = Shapes.RoundedPolygon(3f, -22, -8, 0, -26, 22, -8);
        CharacterStyle.Fill(c, arrow, SKColors.White.WithAlpha(220));
    }

    private static void Crate(SKCanvas c)
    {
        float h = CrateSize / 2f;
        using SKPath box = Shapes.RoundRect(-h, -CrateSize, h, 0, 10);
        HouseStyle.ShadowedPart(c, box, ObjectMaterials.Wood, O);
        using SKPath frame = Shapes.RoundRect(-h + 14, -CrateSize + 14, h - 14, -14, 6);
        CharacterStyle.Line(c, frame, ObjectMaterials.Wood.Deep, 5f);
        using SKPath brace = Shapes.Line(-h + 18, -18, h - 18, -CrateSize + 18);
        // Dark before light again: the narrower stroke on top leaves a 2.5 pixel edge along the
        // brace.
        CharacterStyle.Line(c, brace, Palette.Outline, 10f);
        CharacterStyle.Line(c, brace, ObjectMaterials.Wood.Light, 5f);
    }

    private static void LeverHandle(SKCanvas c)
    {
        using SKPath stick = Shapes.RoundRect(-12, -LeverLength, 12, 0, 8);
        HouseStyle.Part(c, stick, ObjectMaterials.Wood, O);
        using SKPath knob = Shapes.Circle(0, -LeverLength, 26);
        // Drawn after the stick and centred on its upper end, so it hides the join; the hub does
        // the same at the lower end.
        HouseStyle.ShadowedPart(c, knob, ObjectMaterials.Ruby, O);
        CharacterStyle.Glint(c, -8, -LeverLength - 9, 7f);
        using SKPath hub = Shapes.Circle(0, 0, 24);
        HouseStyle.Part(c, hub, ObjectMaterials.Gold, O);
        using SKPath pin = Shapes.Circle(0, 0, 7);
        CharacterStyle.Fill(c, pin, ObjectMaterials.Gold.Deep);
    }

    private static void LeverBase(SKCanvas c)
    {
        using SKPath mount = Shapes.RoundedPolygon(10f, -66, 0, 66, 0, 40, -36, -40, -36);
        HouseStyle.ShadowedPart(c, mount, ObjectMaterials.Stone, O);
    }

    private static void ButtonCap(SKCanvas c)
    {
        // Half the cap's width: 150 / 2 - 18 = 57. Keep it below the 61 that RegisterButton
        // allows.
        float w = ButtonWidth / 2f - 18;
        using SKPath cap = Shapes.RoundRect(-w, -42, w, 0, 20);
        HouseStyle.ShadowedPart(c, cap, ObjectMaterials.Ruby, O);
        HouseStyle.Gloss(c, new SKRect(-w + 10, -38, w - 10, -24), 7, 120);
    }

    private static void ButtonBase(SKCanvas c)
    {
        using SKPath plinth = Shapes.RoundRect(-ButtonWidth / 2f, -22, ButtonWidth / 2f, 0, 8);
        HouseStyle.ShadowedPart(c, plinth, ObjectMaterials.Stone, O);
    }

    private static void SwitchPost(SKCanvas c)
    {
        using SKPath post = Shapes.RoundRect(-14, -150, 14, 0, 6);
        HouseStyle.ShadowedPart(c, post, ObjectMaterials.Iron, O);
        using SKPath housing = Shapes.RoundRect(-22, -168, 22, -128, 10);
        // Painted after the post because it overlaps the post's top, from -150 down to -128.
        HouseStyle.Part(c, housing, ObjectMaterials.Gold, O);
    }

    private static void ForcePad(SKCanvas c)
    {
        float w = PadWidth / 2f;
        using SKPath pad = Shapes.RoundRect(-w, -22, w, 0, 10);
        HouseStyle.ShadowedPart(c, pad, ObjectMaterials.Iron, O);
        using SKPath core = Shapes.RoundRect(-w + 16, -18, w - 16, -6, 5);
        CharacterStyle.Fill(c, core, Glowing.Dark);
        // Each value places one chevron, with its feet at y + 10 and its tip at y - 4. For -44 the
        // tip is at -48, which leaves room for the stroke below the picture's top at -56.
        foreach (float y in new[] { -30f, -44f })
        {
            using SKPath chevron = Shapes.Polyline(-26, y + 10, 0, y - 4, 26, y + 10);
            CharacterStyle.Line(c, chevron, Palette.Outline, 11f);
            CharacterStyle.Line(c, chevron, Glowing.Light, 6f);
        }
    }

    private static void Water(SKCanvas c, SKRect b)
    {
        using var body = new SKPaint { IsAntialias = true };
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
            [Tone.Hex(0x8FE7E0).WithAlpha(210), Tone.Hex(0x2E9C9A).WithAlpha(200)], [0f, 1f], SKShaderTileMode.Clamp);
        c.DrawRect(b, body);
        for (int i = 0; i < 4; i++)
        {
            // Left edge of each quarter of the width. The waves are centred 32 further on, at 32,
            // 96, 160 and 224, so the spacing of 64 carries on unbroken when copies stand side by
            // side.
            float x = b.Left + b.Width * i / 4f;
            using SKPath wave = Shapes.Arc(x + 32, b.Top + 22, 22, 200, 140);
            CharacterStyle.Line(c, wave, SKColors.White.WithAlpha(170), 4f);
        }
    }

    private static void Fern(SKCanvas c)
    {
        // Each pair is a lean from upright and a leaf length. Leaves are painted in this order, so
        // the two short, low ones come last and lie in front.
        foreach ((float angle, float length) in new[] { (-40f, 200f), (-15f, 226f), (12f, 214f), (38f, 190f), (-62f, 150f), (60f, 150f) })
        {
            using SKPath leaf = Shapes.RoundedPolygon(12f, -16, 0, 16, 0, 6, -length, -6, -length);
            using SKPath turned = Shapes.Rotated(leaf, angle, 0, 0);
            // The leaf is built upright with its root at the origin and turned about that point,
            // so all the leaves spring from one spot whatever their angle.
            HouseStyle.Part(c, turned, Moss, ObjectMaterials.Outline);
        }
    }
}
