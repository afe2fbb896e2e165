/*
 * Registers the boss's sprites as separate parts, so body and wing are pictures of their own, each
 * drawn around its own origin. Register pairs each key with a rectangle and a callback; PaintBody
 * serves both the normal and the dizzy body, and PaintWing draws a single wing. Sizes follow from
 * BodySize and WingSpan, mostly as fractions, while margins and small details are fixed pixels, so
 * a change of scale needs both checked. Shapes are painted from back to front.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The bat beast, as its portrait shows it: purple fur, tall ears with pink insides, yellow eyes and fangs, and
/// great dark wings; stunned, the eyes spin. Facing left, in pixels (y down): the body around its middle, each
/// wing from its shoulder. Also its aimed shot, its charge-up glow and the shock wave of its slam.
/// </summary>
internal static class BatBossPainters
{
    public const string Kind = "bat_boss";
    /// <summary>
    /// Width of the body oval. The ears come on top of this: their tips are at -140 - 80 = -220, so
    /// the whole figure is 360 pixels tall.
    /// </summary>
    public const float BodySize = 280f;
    public const float WingSpan = 300f;
    public static readonly string Body = BossSprites.Part(Kind, "body");
    public static readonly string DizzyBody = BossSprites.Part(Kind, "body_dizzy");
    public static readonly string Wing = BossSprites.Part(Kind, "wing");
    public static readonly string Shot = BossSprites.Part(Kind, "shot");
    public static readonly string Glow = BossSprites.Part(Kind, "glow");
    public static readonly string Wave = BossSprites.Part(Kind, "wave");
    private static readonly Swatch Fur = new(Tone.Hex(0xB98AF0), Tone.Hex(0x7A45C9), Tone.Hex(0x4F2A8E));
    private static readonly Swatch WingSkin = new(Tone.Hex(0x7A58B8), Tone.Hex(0x452A7A), Tone.Hex(0x2E1A55));
    private static readonly Swatch Muzzle = new(Tone.Hex(0xE9C8FF), Tone.Hex(0xC59AEB), Tone.Hex(0x9368C2));
    private static readonly Swatch Energy = new(Tone.Hex(0xFFF3A8), Tone.Hex(0xFFC43D), Tone.Hex(0xD98A12));
    private static readonly SKColor InnerEar = Tone.Hex(0xFF9FC4);
    private static readonly SKColor EyeHalo = Tone.Hex(0xFFE14A);
    private static readonly SKColor EyeCore = Tone.Hex(0xFFB41F);

    public static void Register(PainterRegistry registry)
    {
        float r = BodySize / 2f;
        // The extra 90 pixels at the top hold the ears, which end 10 below the border. Both bodies
        // share this rectangle and origin, so one can replace the other without a jump.
        var body = new SKRect(-r - 10f, -r - 90f, r + 10f, r + 10f);
        CharacterStyle.AddPart(registry, Body, body, c => PaintBody(c, dizzy: false));
        CharacterStyle.AddPart(registry, DizzyBody, body, c => PaintBody(c, dizzy: true));
        CharacterStyle.AddPart(registry, Wing, new SKRect(-10f, -WingSpan * 0.55f, WingSpan, WingSpan * 0.45f), PaintWing);
        CharacterStyle.AddPart(registry, Shot, new SKRect(-32f, -32f, 32f, 32f), c =>
        {
            using SKPath orb = Shapes.Circle(0f, 0f, 22f);
            BossPortraitStyle.Glow(c, orb, EyeHalo.WithAlpha(190), 9f);
            HouseStyle.Part(c, orb, Energy, 5f);
        });
        CharacterStyle.AddPart(registry, Glow, new SKRect(-70f, -70f, 70f, 70f), c =>
        {
            using SKPath halo = Shapes.Circle(0f, 0f, 50f);
            BossPortraitStyle.Glow(c, halo, EyeHalo.WithAlpha(150), 16f);
            using SKPath core = Shapes.Star(0f, 0f, 44f, 18f, 8, 3f);
            HouseStyle.Solid(c, core, SKColors.White.WithAlpha(220));
        });
        // The origin is on the wave's flat base, not in its middle, so placing it at ground height
        // makes it stand there; only 6 pixels lie below.
        CharacterStyle.AddPart(registry, Wave, new SKRect(-150f, -110f, 150f, 6f), c =>
        {
            using SKPath wave = CharacterStyle.Path(b =>
            {
                b.MoveTo(-140f, 0f);
                // Two mirrored humps meeting in a dip at -60. The curve does not reach its control
                // points: the crests come to about -82, well inside the -110 of the rectangle.
                b.CubicTo(-110f, -90f, -40f, -100f, 0f, -60f);
                b.CubicTo(40f, -100f, 110f, -90f, 140f, 0f);
                b.Close();
            });
            HouseStyle.Part(c, wave, new Swatch(Tone.Hex(0xF6E2B8), Tone.Hex(0xD9B27A), Tone.Hex(0xA8804A)), 6f);
        });
    }

    private static void PaintBody(SKCanvas canvas, bool dizzy)
    {
        float r = BodySize / 2f;
        // The ears come before the body so that it overlaps their bases. With r = 140 they are
        // centred at -77 and 63.
        foreach (float x in new[] { -r * 0.55f, r * 0.45f })
        {
            using SKPath ear = Shapes.RoundedPolygon(10f, x - 44f, -r * 0.55f, x + 40f, -r * 0.6f, x + 6f, -r - 80f);
            HouseStyle.Part(canvas, ear, Fur, CharacterStyle.Outline);
            using SKPath inner = Shapes.RoundedPolygon(8f, x - 22f, -r * 0.65f, x + 20f, -r * 0.68f, x + 4f, -r - 40f);
            HouseStyle.Solid(canvas, inner, InnerEar);
        }
        using SKPath body = Shapes.Oval(new SKRect(-r, -r * 0.85f, r, r));
        HouseStyle.Shadow(canvas, body, CharacterStyle.Outline);
        HouseStyle.Part(canvas, body, Fur, CharacterStyle.Outline);
        using SKPath muzzle = Shapes.Oval(new SKRect(-r * 0.75f, -r * 0.05f, r * 0.35f, r * 0.65f));
        // The muzzle spans -105 to 49, so its middle is 28 pixels left of the body's. Eyes, mouth
        // and fangs are shifted by about the same amount, and this is what makes the beast face
        // left; move them together.
        HouseStyle.Part(canvas, muzzle, Muzzle, 6f);
        foreach (float x in new[] { -r * 0.5f, r * 0.05f })
        {
            // The spiral takes the eye's place at nearly the same centre, -42 against -40.6, and
            // its 26 matches the eye's half width, so the face keeps its layout when stunned.
            if (dizzy) BossSprites.Spiral(canvas, x, -r * 0.3f, 26f);
            else
            {
                using SKPath eye = Shapes.Oval(new SKRect(x - 26f, -r * 0.46f, x + 26f, -r * 0.12f));
                BossPortraitStyle.GlowingEye(canvas, eye, EyeHalo, EyeCore);
            }
        }
        using SKPath mouth = Shapes.Arc(-r * 0.2f, r * 0.2f, 34f, 20f, 140f);
        CharacterStyle.Line(canvas, mouth, Palette.Outline, 6f);
        // Drawn after the mouth so the fangs cover its line; they hang from 53 down to 81, within
        // the muzzle's lower edge at 91.
        foreach (float x in new[] { -r * 0.38f, -r * 0.05f })
        {
            using SKPath fang = Shapes.RoundedPolygon(3f, x - 10f, r * 0.38f, x + 10f, r * 0.38f, x, r * 0.58f);
            CharacterStyle.Flat(canvas, fang, Palette.Glyph, 4f);
        }
    }

    /// <summary>A bat wing from the shoulder at the origin, spreading back (right) with three scalloped fingers.</summary>
    private static void PaintWing(SKCanvas canvas)
    {
        float s = WingSpan;
        using SKPath wing = CharacterStyle.Path(b =>
        {
            // The outline starts 10 above the shoulder and closes from 20 below it, giving the
            // wing a root 30 pixels thick.
            b.MoveTo(0f, -10f);
            b.LineTo(s * 0.55f, -s * 0.5f);
            b.LineTo(s * 0.95f, -s * 0.3f);
            // Each of the three curves ends at a fingertip, (270, 45), (174, 105) and (60, 120),
            // with control points pulled in towards the shoulder so the skin between the tips is
            // scalloped.
            b.CubicTo(s * 0.85f, -s * 0.1f, s * 0.85f, 0f, s * 0.9f, s * 0.15f);
            b.CubicTo(s * 0.7f, s * 0.05f, s * 0.6f, s * 0.15f, s * 0.58f, s * 0.35f);
            b.CubicTo(s * 0.4f, s * 0.2f, s * 0.25f, s * 0.25f, s * 0.2f, s * 0.4f);
            b.CubicTo(s * 0.1f, s * 0.2f, 0f, s * 0.1f, 0f, 20f);
            b.Close();
        });
        HouseStyle.Shadow(canvas, wing, CharacterStyle.Outline);
        HouseStyle.Part(canvas, wing, WingSkin, CharacterStyle.Outline);
        using SKPath bones = Shapes.Polyline(0f, 0f, s * 0.9f, s * 0.15f);
        // The bones end exactly on the first two fingertips of the outline, so their factors have
        // to be changed along with those of the curves.
        CharacterStyle.Line(canvas, bones, WingSkin.Deep, 5f);
        using SKPath bones2 = Shapes.Polyline(0f, 0f, s * 0.58f, s * 0.35f);
        CharacterStyle.Line(canvas, bones2, WingSkin.Deep, 5f);
    }
}
