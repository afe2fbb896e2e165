/*
 * Paints the ogre boss's pieces and names them for the rig. Register gives the painter registry a
 * name, a pixel box and a drawing callback for each body piece, the orb and the rock, and
 * OgreBossRig attaches the body pieces by the same names. The rig also divides BodyWidth and
 * BodyHeight by the pixels per unit to place its joints, so the painted size and the skeleton
 * change together. Within a callback, later shapes cover earlier ones, which makes the order of
 * the drawing calls part of the picture.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The ogre knight of the jungle, as its portrait shows it: olive skin, an iron breastplate, a horned iron helmet
/// with red eyes glaring through the visor and tusks below; stunned, the eyes spin. Facing left, in pixels (y down),
/// each piece around its joint: the body and head on their bottom middle, hands and feet on their middle.
/// </summary>
internal static class OgreBossPainters
{
    public const string Kind = "ogre_boss";
    public const float BodyWidth = 300f;
    public const float BodyHeight = 250f;
    /// <summary>
    /// Scales everything in PaintHead and the head's box. OgreBossRig does not read it, so a bigger
    /// head stays on the same neck joint.
    /// </summary>
    public const float HeadSize = 210f;
    public static readonly string Body = BossSprites.Part(Kind, "body");
    public static readonly string Head = BossSprites.Part(Kind, "head");
    public static readonly string DizzyHead = BossSprites.Part(Kind, "head_dizzy");
    public static readonly string Hand = BossSprites.Part(Kind, "hand");
    public static readonly string Foot = BossSprites.Part(Kind, "foot");
    public static readonly string Shot = BossSprites.Part(Kind, "shot");
    /// <summary>
    /// Named under the arena kind, not under Kind like the pieces above, though it is registered
    /// here with them.
    /// </summary>
    public static readonly string Rock = BossSprites.Part("arena", "rock");
    /// <summary>
    /// Swatch tones run from lightest to darkest; keep that order in a new one.
    /// </summary>
    private static readonly Swatch Iron = new(Tone.Hex(0xA7B3C4), Tone.Hex(0x5E6B7D), Tone.Hex(0x3A4452));
    private static readonly Swatch Skin = new(Tone.Hex(0xC3D98A), Tone.Hex(0x7E9F45), Tone.Hex(0x55702C));
    private static readonly Swatch Bone = new(Tone.Hex(0xFFF6DD), Tone.Hex(0xE6CF9A), Tone.Hex(0xB39660));
    private static readonly Swatch Stone = new(Tone.Hex(0xC9B8A3), Tone.Hex(0x8D7A66), Tone.Hex(0x5B4C3F));
    private static readonly Swatch Magic = new(Tone.Hex(0xFFD0F4), Tone.Hex(0xF062C8), Tone.Hex(0x9E2A86));
    private static readonly SKColor EyeHalo = Tone.Hex(0xFF4A2A);
    private static readonly SKColor EyeCore = Tone.Hex(0xFFB13B);

    public static void Register(PainterRegistry registry)
    {
        float w = BodyWidth / 2f, h = BodyHeight;
        CharacterStyle.AddPart(registry, Body, new SKRect(-w, -h, w, 8f), PaintBody);
        float r = HeadSize / 2f;
        // With r = 105 the box spans x from -135 to 135 and y from -250 to 10. The extra 30 and 40
        // px make room for the horns, whose tips reach x = 124 and y = -231. Both heads share the
        // box, so swapping them does not shift the art.
        var head = new SKRect(-r - 30f, -HeadSize - 40f, r + 30f, 10f);
        CharacterStyle.AddPart(registry, Head, head, c => PaintHead(c, dizzy: false));
        CharacterStyle.AddPart(registry, DizzyHead, head, c => PaintHead(c, dizzy: true));
        CharacterStyle.AddPart(registry, Hand, new SKRect(-44f, -44f, 44f, 44f), c =>
        {
            using SKPath fist = Shapes.Circle(0f, 0f, 38f);
            HouseStyle.Part(c, fist, Skin, 7f);
            using SKPath cuff = Shapes.RoundRect(-30f, -44f, 30f, -22f, 8f);
            // The cuff comes after the fist because it covers the fist's top: it spans y -44 to
            // -22, and the circle begins at -38.
            CharacterStyle.Flat(c, cuff, Iron, 5f);
        });
        CharacterStyle.AddPart(registry, Foot, new SKRect(-60f, -34f, 50f, 30f), c =>
        {
            using SKPath boot = Shapes.RoundRect(-56f, -28f, 46f, 26f, 22f);
            // The boot reaches 56 px left of the joint but 46 px right, so the toe points the way
            // the ogre faces.
            HouseStyle.Part(c, boot, Iron, 7f);
        });
        CharacterStyle.AddPart(registry, Shot, new SKRect(-30f, -30f, 30f, 30f), c =>
        {
            using SKPath orb = Shapes.Circle(0f, 0f, 22f);
            // The glow goes down before the orb, which then covers its middle. An orb of radius 22
            // in a box of half-size 30 leaves 8 px around it for the glow.
            BossPortraitStyle.Glow(c, orb, Magic.Dark.WithAlpha(180), 8f);
            HouseStyle.Part(c, orb, Magic, 5f);
        });
        CharacterStyle.AddPart(registry, Rock, new SKRect(-40f, -36f, 40f, 36f), c =>
        {
            using SKPath rock = Shapes.RoundedPolygon(10f, -34f, -6f, -14f, -30f, 22f, -26f, 34f, 4f, 16f, 28f, -22f, 26f);
            HouseStyle.Part(c, rock, Stone, 6f);
            using SKPath crack = Shapes.Polyline(-8f, -18f, 2f, -2f, -6f, 12f);
            CharacterStyle.Line(c, crack, Stone.Deep, 3f);
        });
    }

    private static void PaintBody(SKCanvas canvas)
    {
        // The insets keep the curves inside the registered box: w = 138 and h = 242, so even the
        // widest control points, at 1.05 * w, stop near 145 of the 150 px available.
        float w = BodyWidth / 2f - 12f, h = BodyHeight - 8f;
        using SKPath belly = CharacterStyle.Path(b =>
        {
            b.MoveTo(-w * 0.8f, 0f);
            b.CubicTo(-w * 1.05f, -h * 0.5f, -w * 0.8f, -h, 0f, -h);
            b.CubicTo(w * 0.8f, -h, w * 1.05f, -h * 0.5f, w * 0.8f, 0f);
            b.Close();
        });
        HouseStyle.Shadow(canvas, belly, CharacterStyle.Outline);
        HouseStyle.Part(canvas, belly, Skin, CharacterStyle.Outline);
        using SKPath plate = CharacterStyle.Path(b =>
        {
            // The plate's lower edge sags to about -0.11h in the middle, where the belt, painted
            // later from -0.18h to -0.04h, hides it.
            b.MoveTo(-w * 0.6f, -h * 0.2f);
            b.CubicTo(-w * 0.7f, -h * 0.7f, -w * 0.4f, -h * 0.92f, 0f, -h * 0.92f);
            b.CubicTo(w * 0.4f, -h * 0.92f, w * 0.7f, -h * 0.7f, w * 0.6f, -h * 0.2f);
            b.CubicTo(w * 0.3f, -h * 0.08f, -w * 0.3f, -h * 0.08f, -w * 0.6f, -h * 0.2f);
            b.Close();
        });
        HouseStyle.Part(canvas, plate, Iron, 7f);
        foreach (float x in new[] { -w * 0.35f, w * 0.35f })
        {
            using SKPath rivet = Shapes.Circle(x, -h * 0.72f, 8f);
            CharacterStyle.Flat(canvas, rivet, Palette.Gold, 3f);
        }
        using SKPath belt = Shapes.RoundRect(-w * 0.82f, -h * 0.18f, w * 0.82f, -h * 0.04f, 6f);
        CharacterStyle.Flat(canvas, belt, Palette.Wood, 5f);
        using SKPath buckle = Shapes.RoundRect(-18f, -h * 0.2f, 18f, -h * 0.02f, 5f);
        // Painted over the belt and 0.02h taller at top and bottom, about 5 px each.
        CharacterStyle.Flat(canvas, buckle, Palette.Gold, 4f);
    }

    /// <summary>The helmet's visor with glaring eyes (or spirals), its horns, and the tusked jaw below, looking left.</summary>
    private static void PaintHead(SKCanvas canvas, bool dizzy)
    {
        float r = HeadSize / 2f;
        using SKPath jaw = Shapes.RoundRect(-r * 0.85f, -r * 0.9f, r * 0.8f, 0f, r * 0.45f);
        HouseStyle.Shadow(canvas, jaw, CharacterStyle.Outline);
        HouseStyle.Part(canvas, jaw, Skin, CharacterStyle.Outline);
        // Each tusk has its base at -0.3r and its tip at -0.78r. The helmet's rim lies at -0.75r
        // and is painted later, so it covers the last 3 px of the tip.
        foreach (float x in new[] { -r * 0.55f, r * 0.2f })
        {
            using SKPath tusk = Shapes.RoundedPolygon(4f, x, -r * 0.3f, x + 26f, -r * 0.3f, x + 8f, -r * 0.78f);
            CharacterStyle.Flat(canvas, tusk, Bone, 5f);
        }
        // The sign mirrors both the horn's place and its outward lean. For -1, x is -84 and the
        // tip lands at x = -124.
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * r * 0.8f;
            using SKPath horn = Shapes.RoundedPolygon(6f, x - 22f, -r * 1.55f, x + 22f, -r * 1.5f, x + side * 40f, -r * 2.2f);
            HouseStyle.Part(canvas, horn, Bone, 6f);
        }
        using SKPath helmet = CharacterStyle.Path(b =>
        {
            // The control points at -1.9r only pull the curve; the dome itself tops out near
            // -1.61r, about 169 px up. The crest, reaching -1.72r, therefore stands some 11 px
            // above it.
            b.MoveTo(-r, -r * 0.75f);
            b.CubicTo(-r * 1.05f, -r * 1.9f, r * 1.05f, -r * 1.9f, r, -r * 0.75f);
            b.Close();
        });
        HouseStyle.Part(canvas, helmet, Iron, CharacterStyle.Outline);
        using SKPath slit = Shapes.RoundRect(-r * 0.8f, -r * 1.22f, r * 0.5f, -r * 0.92f, 12f);
        HouseStyle.Solid(canvas, slit, Palette.Outline);
        // Both eyes sit at -1.07r, the middle of the slit's -1.22r to -0.92r. This loop is the one
        // place where the two heads differ, so a change elsewhere in the method alters both.
        foreach (float x in new[] { -r * 0.52f, r * 0.12f })
        {
            if (dizzy) BossSprites.Spiral(canvas, x, -r * 1.07f, 22f);
            else
            {
                using SKPath eye = Shapes.Oval(new SKRect(x - 20f, -r * 1.15f, x + 20f, -r * 0.99f));
                BossPortraitStyle.GlowingEye(canvas, eye, EyeHalo, EyeCore);
            }
        }
        using SKPath crest = Shapes.RoundRect(-8f, -r * 1.72f, 8f, -r * 1.28f, 6f);
        CharacterStyle.Flat(canvas, crest, Palette.Gold, 4f);
    }
}
