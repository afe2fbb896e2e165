/*
 * Paints the lava beast's body, its two faces, its arm and its two missiles, and registers each
 * under a picture name. Register gives each part a box in pixels around the point it hangs or
 * turns on, together with its drawing code. PaintBody and PaintFace do the larger pictures, and
 * GlowLine draws the lit cracks for both the body and the arm. Light is laid down before the solid
 * shape it belongs to, so the shape stays crisp with a halo around it.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The lava beast, as its portrait shows it: a hulk of dark cooled rock split by glowing lava, a crown of flame,
/// burning eyes and a molten grin; stunned, the eyes spin. Facing left, in pixels (y down): the body on its base,
/// the face around its middle, each claw arm from its shoulder. Also its fireball and its drop of lava.
/// </summary>
internal static class LavaBossPainters
{
    public const string Kind = "lava_boss";
    public const float Width = 420f;
    public const float Height = 400f;
    /// <summary>
    /// Only the two missiles have named fields; the body, face and arm names are spelled out in
    /// Register, and whoever attaches them must use the same part words.
    /// </summary>
    public static readonly string Fireball = BossSprites.Part(Kind, "fireball");
    public static readonly string Drop = BossSprites.Part(Kind, "drop");
    private static readonly Swatch Rock = new(Tone.Hex(0x7A4A3A), Tone.Hex(0x5A2E2E), Tone.Hex(0x3A2A2A));
    private static readonly Swatch Lava = new(Tone.Hex(0xFFE07A), Tone.Hex(0xFF6A00), Tone.Hex(0xC23A00));
    /// <summary>
    /// The same colour as the middle of the Lava swatch; change the two together to keep glow and
    /// lava matched.
    /// </summary>
    private static readonly SKColor Hot = Tone.Hex(0xFF6A00);

    public static void Register(PainterRegistry registry)
    {
        float w = Width / 2f;
        // The extra 40 pixels on top are for the flames: the tallest reaches 1.1 times 390, or
        // 429, above the base, inside the box's 440.
        CharacterStyle.AddPart(registry, BossSprites.Part(Kind, "body"), new SKRect(-w, -Height - 40f, w, 8f), PaintBody);
        // Shared by both faces, so the change to the dizzy one leaves the face in place on the
        // body.
        var face = new SKRect(-130f, -80f, 130f, 80f);
        CharacterStyle.AddPart(registry, BossSprites.Part(Kind, "face"), face, c => PaintFace(c, false));
        CharacterStyle.AddPart(registry, BossSprites.Part(Kind, "face_dizzy"), face, c => PaintFace(c, true));
        // The origin is the shoulder, near the top of the box, so the arm swings from there when
        // its bone turns.
        CharacterStyle.AddPart(registry, BossSprites.Part(Kind, "arm"), new SKRect(-60f, -30f, 60f, 210f), c =>
        {
            using SKPath arm = Shapes.RoundedPolygon(22f, -40f, -10f, 40f, -10f, 46f, 150f, -46f, 150f);
            HouseStyle.Part(c, arm, Rock, 8f);
            // The claws start at 146, four pixels above the arm's lower edge at 150, and are
            // painted after it, so no gap shows at the join.
            foreach (float x in new[] { -30f, 0f, 30f })
            {
                using SKPath claw = Shapes.RoundedPolygon(4f, x - 14f, 146f, x + 14f, 146f, x, 200f);
                CharacterStyle.Flat(c, claw, Lava, 5f);
            }
            using SKPath crack = Shapes.Polyline(-10f, 10f, 8f, 60f, -6f, 110f);
            GlowLine(c, crack);
        });
        // Drawn flying left: the ball sits ahead of the origin and the tail runs back to 38 on the
        // right. The tail is only a glow, with no solid shape.
        CharacterStyle.AddPart(registry, Fireball, new SKRect(-40f, -30f, 40f, 30f), c =>
        {
            using SKPath tail = Shapes.RoundedPolygon(6f, -8f, -18f, 38f, 0f, -8f, 18f);
            BossPortraitStyle.Glow(c, tail, Hot.WithAlpha(160), 8f);
            using SKPath ball = Shapes.Circle(-12f, 0f, 20f);
            HouseStyle.Part(c, ball, Lava, 5f);
        });
        CharacterStyle.AddPart(registry, Drop, new SKRect(-26f, -34f, 26f, 26f), c =>
        {
            using SKPath drop = CharacterStyle.Path(b =>
            {
                // Two mirrored sides meet in a point at the top. The curve below is pulled towards
                // 22 but reaches only about 18.5, which leaves room in the box for the outline and
                // glow.
                b.MoveTo(0f, -30f);
                b.CubicTo(16f, -8f, 22f, 2f, 22f, 8f);
                b.CubicTo(22f, 22f, -22f, 22f, -22f, 8f);
                b.CubicTo(-22f, 2f, -16f, -8f, 0f, -30f);
                b.Close();
            });
            BossPortraitStyle.Glow(c, drop, Hot.WithAlpha(150), 7f);
            HouseStyle.Part(c, drop, Lava, 5f);
        });
    }

    /// <summary>
    /// Widens the line into a shape 9 pixels thick, so that one path serves for the blurred light
    /// and for the bright core painted over it.
    /// </summary>
    private static void GlowLine(SKCanvas canvas, SKPath line)
    {
        using SKPath stroke = Shapes.Stroke(line, 9f);
        BossPortraitStyle.Glow(canvas, stroke, Hot.WithAlpha(170), 7f);
        HouseStyle.Solid(canvas, stroke, Tone.Hex(0xFFD060));
    }

    private static void PaintBody(SKCanvas canvas)
    {
        float w = Width / 2f - 14f, h = Height - 10f;
        // The flames come before the body so that it hides their roots: they start at 0.85 h,
        // below the body's top edge at 0.95 h. Each tip is set 8 pixels to the right, so the crown
        // leans back from the way the beast faces.
        foreach ((float x, float top) in new[] { (-w * 0.45f, h * 1.05f), (0f, h * 1.1f), (w * 0.45f, h * 1.02f) })
        {
            using SKPath flame = Shapes.RoundedPolygon(10f, x - 50f, -h * 0.85f, x + 50f, -h * 0.85f, x + 8f, -top);
            BossPortraitStyle.Glow(canvas, flame, Hot.WithAlpha(150), 10f);
            HouseStyle.Part(canvas, flame, Lava, 6f);
        }
        using SKPath body = Shapes.RoundedPolygon(40f, -w, 0f, -w * 0.95f, -h * 0.7f, -w * 0.5f, -h * 0.95f, w * 0.5f, -h * 0.95f, w * 0.95f, -h * 0.7f, w, 0f);
        HouseStyle.Shadow(canvas, body, CharacterStyle.Outline);
        HouseStyle.Part(canvas, body, Rock, CharacterStyle.Outline);
        // The clip is needed here: the belly's glow runs to 0.05 h below the base, and without the
        // clip it would spill out under the body.
        CharacterStyle.Inside(canvas, body, () =>
        {
            using SKPath c1 = Shapes.Polyline(-w * 0.7f, -h * 0.2f, -w * 0.5f, -h * 0.4f, -w * 0.6f, -h * 0.6f);
            GlowLine(canvas, c1);
            using SKPath c2 = Shapes.Polyline(w * 0.6f, -h * 0.15f, w * 0.45f, -h * 0.35f, w * 0.65f, -h * 0.55f);
            GlowLine(canvas, c2);
            using SKPath belly = Shapes.Oval(new SKRect(-w * 0.45f, -h * 0.35f, w * 0.45f, h * 0.05f));
            HouseStyle.Solid(canvas, belly, Hot.WithAlpha(90));
        });
    }

    private static void PaintFace(SKCanvas canvas, bool dizzy)
    {
        foreach (float x in new[] { -62f, 34f })
        {
            if (dizzy) BossSprites.Spiral(canvas, x, -24f, 28f);
            else
            {
                using SKPath eye = Shapes.RoundedPolygon(6f, x - 32f, -40f, x + 30f, -28f, x + 22f, -6f, x - 26f, -10f);
                BossPortraitStyle.GlowingEye(canvas, eye, Hot, Tone.Hex(0xFFD060));
            }
        }
        using SKPath mouth = CharacterStyle.Path(b =>
        {
            b.MoveTo(-86f, 24f);
            // The lower lip is pulled less far down when dizzy. The grin's middle then reaches
            // about 39 and not 58.5, and with the upper lip at 33 only a thin slit is left.
            b.CubicTo(-50f, dizzy ? 44f : 70f, 30f, dizzy ? 44f : 70f, 60f, 24f);
            b.CubicTo(20f, 36f, -50f, 36f, -86f, 24f);
            b.Close();
        });
        HouseStyle.Solid(canvas, mouth, Tone.Hex(0x3A0E0A));
        using SKPath molten = Shapes.Oval(new SKRect(-50f, 34f, 24f, 60f));
        // The oval spans 34 to 60 in both faces and is cut to the mouth, so the narrow dizzy mouth
        // shows just a sliver of it. The outline comes afterwards and covers the cut edge.
        CharacterStyle.Inside(canvas, mouth, () => HouseStyle.Solid(canvas, molten, Hot));
        HouseStyle.Outline(canvas, mouth, 5f);
    }
}
