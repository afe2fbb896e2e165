/*
 * Paints the slime boss as separate pieces: body, two faces, crown and a loose drop. Register
 * gives the painter registry a name, a pixel box and a drawing callback for each. Every piece has
 * its own origin, the face around its middle and the body and crown around their bottom middle, so
 * whatever assembles them must place each one. The two faces share one method and one box, and a
 * flag picks the eyes, the mouth's depth, the tongue and the teeth.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The slime boss as its portrait shows it: a big green jelly dome with a tilted gold crown, wide eyes and a
/// toothy grin; when stunned the eyes turn to spirals and the tongue lolls. Drawn facing left in pixels
/// (y down) around the bottom middle of the body, sized by <see cref="Width"/> and <see cref="Height"/>.
/// </summary>
internal static class SlimeBossPainters
{
    public const string Kind = "slime_boss";
    public const float Width = 480f;
    public const float Height = 360f;
    public static readonly string Body = BossSprites.Part(Kind, "body");
    public static readonly string Face = BossSprites.Part(Kind, "face");
    public static readonly string DizzyFace = BossSprites.Part(Kind, "face_dizzy");
    public static readonly string Crown = BossSprites.Part(Kind, "crown");
    public static readonly string Drop = BossSprites.Part(Kind, "drop");
    /// <summary>
    /// Shared by the body and the drop, so they stay the same colour.
    /// </summary>
    private static readonly Swatch Jelly = new(Tone.Hex(0xA8F06A), Tone.Hex(0x4CB02C), Tone.Hex(0x2E7D1F));
    private static readonly SKColor Mouth = Tone.Hex(0x5A1F24);
    private static readonly SKColor Tongue = Tone.Hex(0xFF7F8F);
    /// <summary>
    /// The face box must hold the cheek, which reaches x = -112 of -120, and the dizzy tongue,
    /// which hangs to y = 70 of 75.
    /// </summary>
    private const float FaceWidth = 240f;
    private const float FaceHeight = 150f;

    public static void Register(PainterRegistry registry)
    {
        CharacterStyle.AddPart(registry, Body, new SKRect(-Width / 2f, -Height, Width / 2f, 6f), PaintBody);
        var face = new SKRect(-FaceWidth / 2f, -FaceHeight / 2f, FaceWidth / 2f, FaceHeight / 2f);
        CharacterStyle.AddPart(registry, Face, face, c => PaintFace(c, dizzy: false));
        CharacterStyle.AddPart(registry, DizzyFace, face, c => PaintFace(c, dizzy: true));
        // The crown is drawn upright and symmetrical; no tilt is painted here.
        CharacterStyle.AddPart(registry, Crown, new SKRect(-60f, -96f, 60f, 4f), PaintCrown);
        CharacterStyle.AddPart(registry, Drop, new SKRect(-22f, -30f, 22f, 22f), c =>
        {
            using SKPath drop = CharacterStyle.Path(b =>
            {
                // Starts at the pointed tip and runs clockwise. The round end bottoms out at y =
                // 15.5, not at its control points' 18.
                b.MoveTo(0f, -28f);
                b.CubicTo(14f, -8f, 20f, 2f, 20f, 8f);
                b.CubicTo(20f, 18f, -20f, 18f, -20f, 8f);
                b.CubicTo(-20f, 2f, -14f, -8f, 0f, -28f);
                b.Close();
            });
            CharacterStyle.Flat(c, drop, Jelly, 4f);
        });
    }

    private static void PaintBody(SKCanvas canvas)
    {
        // Gives w = 226 and h = 350. The side control points at w + 6 = 232 then stay within the
        // box's 240.
        float w = Width / 2f - 14f, h = Height - 10f;
        using SKPath body = CharacterStyle.Path(b =>
        {
            b.MoveTo(-w, 0f);
            b.CubicTo(-w - 6f, -h * 0.62f, -w * 0.5f, -h, 0f, -h);
            b.CubicTo(w * 0.5f, -h, w + 6f, -h * 0.62f, w, 0f);
            // A wobbly foot of drips along the ground.
            b.CubicTo(w * 0.7f, 8f, w * 0.5f, -6f, w * 0.3f, 2f);
            // Control points at y = 10 lie outside the box, which ends at 6, but the curve they
            // pull dips to about 5.5 at most. Deeper drips need a taller box in Register.
            b.CubicTo(w * 0.1f, 10f, -w * 0.1f, -6f, -w * 0.35f, 4f);
            b.CubicTo(-w * 0.6f, 10f, -w * 0.8f, -4f, -w, 0f);
            b.Close();
        });
        HouseStyle.Shadow(canvas, body, CharacterStyle.Outline);
        HouseStyle.Part(canvas, body, Jelly, CharacterStyle.Outline);
        // Spots and shine are confined to the body's shape, so moving one near the edge cannot
        // spill it past the jelly.
        CharacterStyle.Inside(canvas, body, () =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(70) };
            canvas.DrawCircle(w * 0.55f, -h * 0.7f, 22f, paint);
            canvas.DrawCircle(w * 0.7f, -h * 0.5f, 12f, paint);
            canvas.DrawCircle(-w * 0.7f, -h * 0.3f, 15f, paint);
            // The same paint is recoloured here, so the circles above are pale bubbles and those
            // below dark ones; their order matters.
            paint.Color = Jelly.Deep.WithAlpha(90);
            canvas.DrawCircle(w * 0.45f, -h * 0.25f, 26f, paint);
            canvas.DrawCircle(-w * 0.25f, -h * 0.16f, 16f, paint);
            using SKPath shine = Shapes.Transformed(Shapes.Oval(new SKRect(-46f, -18f, 46f, 18f)),
                SKMatrix.Concat(SKMatrix.CreateTranslation(-w * 0.55f, -h * 0.72f), SKMatrix.CreateRotationDegrees(-48f)));
            // The oval is turned 48 degrees about its own centre first and then moved to the upper
            // left, about (-124, -252). Swapping the two matrices would swing it around the body's
            // origin instead.
            HouseStyle.Solid(canvas, shine, SKColors.White.WithAlpha(160));
        });
    }

    /// <summary>The face, looking left: two eyes over a grin (spirals and a lolling tongue when dizzy).</summary>
    private static void PaintFace(SKCanvas canvas, bool dizzy)
    {
        // The eyes' midpoint is x = -12, close to the mouth's -13, which shifts the whole face
        // left.
        float[] eyes = [-58f, 34f];
        foreach (float x in eyes)
        {
            if (dizzy) BossSprites.Spiral(canvas, x, -26f, 30f);
            else BossPortraitStyle.Eye(canvas, x, -26f, 32f, 38f, new SKPoint(-9f, 6f), 16f);
        }
        using SKPath cheek = Shapes.Oval(new SKRect(-112f, 8f, -80f, 24f));
        HouseStyle.Solid(canvas, cheek, CharacterStyle.Blush);
        using SKPath mouth = CharacterStyle.Path(b =>
        {
            b.MoveTo(-70f, 22f);
            // The lower lip's control height sets how far the mouth opens: 72 brings the curve
            // down to y = 59.5, and 52 to 44.5. The upper lip stays at 29.5, so the dizzy mouth is
            // about half as deep.
            b.CubicTo(-48f, dizzy ? 52f : 72f, 22f, dizzy ? 52f : 72f, 44f, 22f);
            b.CubicTo(14f, 32f, -40f, 32f, -70f, 22f);
            b.Close();
        });
        HouseStyle.Solid(canvas, mouth, Mouth);
        using SKPath tongue = dizzy ? Shapes.Oval(new SKRect(-30f, 30f, 10f, 70f)) : Shapes.Oval(new SKRect(-34f, 38f, 8f, 64f));
        // The dizzy tongue hangs to y = 70, some 25 px below the lip, so it is drawn unclipped
        // with its own outline. The normal one reaches 64, past the lip's 59.5, and is cut off by
        // the mouth's shape.
        if (dizzy) CharacterStyle.Flat(canvas, tongue, new Swatch(Tongue, Tone.Darken(Tongue, 0.2f), Tone.Darken(Tongue, 0.4f)), 4f);
        else CharacterStyle.Inside(canvas, mouth, () => HouseStyle.Solid(canvas, tongue, Tongue));
        // Tooth tips reach y = 44. Under the left tooth the grin's lip is near 49, but the dizzy
        // lip is near 38, so teeth there would stick out.
        if (!dizzy)
            foreach (float x in new[] { -56f, 26f })
            {
                using SKPath tooth = Shapes.RoundedPolygon(2f, x, 26f, x + 18f, 28f, x + 9f, 44f);
                CharacterStyle.Flat(canvas, tooth, Palette.Glyph, 3f);
            }
        // Last, so the lip line covers the edges of the fill, tongue and teeth.
        HouseStyle.Outline(canvas, mouth, 5f);
    }

    private static void PaintCrown(SKCanvas canvas)
    {
        using SKPath crown = Shapes.RoundedPolygon(5f, -50f, 0f, -56f, -70f, -26f, -40f, 0f, -88f, 26f, -40f, 56f, -70f, 50f, 0f);
        HouseStyle.Shadow(canvas, crown, 6f);
        HouseStyle.Part(canvas, crown, Palette.Gold, 7f);
        using SKPath gem = Shapes.Circle(0f, -24f, 12f);
        // The gem spans y -36 to -12, below the notches at -40, so it stays on the solid band. The
        // glint follows, up and left of its centre.
        CharacterStyle.Flat(canvas, gem, Palette.Red, 4f);
        CharacterStyle.Glint(canvas, -4f, -28f, 4f);
    }
}
